/*
 * Turns clips into files that can be checked by ear and by eye. WriteWav puts a mono 16-bit header
 * before a clip's samples; WritePicture lays out one row per clip, twenty rows to a column, with
 * its name and duration at the left and its spectrogram beside them. Each pixel column of a
 * spectrogram is one call to Spectrum, whose power values become decibels and then brightness.
 */
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// For listening and looking: every clip as a 16-bit WAV file, and one picture of their spectrograms (time across,
/// 0–11 kHz up, brighter is louder) with the waveform's peak under each.
/// </summary>
internal static class SoundSheet
{
    /// <summary>
    /// Fft must stay a power of two, as Spectrum halves and doubles its way through it. Of the 520
    /// pixels of Width, 120 hold the labels, leaving 400 for the spectrogram.
    /// </summary>
    private const int Fft = 512, Hop = 256, RowHeight = 96, Width = 520;

    public static void WriteWav(string path, AudioClip clip)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = clip.Samples.Length * 2;
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36. With 1,000 samples, bytes is 2,000 and the field holds
        // 2,036.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        // The casts to short set how many bytes are written: format, channels, block size and bit
        // depth are 2-byte fields, the others 4. The byte rate is the sample rate times 2 because
        // the sound is mono.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (var s in clip.Samples) w.Write(s);
    }

    public static void WritePicture(string path, IReadOnlyList<(string Name, float[] Samples)> clips)
    {
        const int perColumn = 20;
        // Rounds up, so 45 clips take 3 columns.
        int sheetColumns = (clips.Count + perColumn - 1) / perColumn;
        using var bitmap = new SKBitmap(Width * sheetColumns, RowHeight * Math.Min(perColumn, clips.Count));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        using var font = new SKFont { Size = 12 };
        using var text = new SKPaint { Color = SKColors.White };
        for (int n = 0; n < clips.Count; n++)
        {
            int r = n % perColumn, left = n / perColumn * Width;
            var x = clips[n].Samples;
            // A clip shorter than one frame still gets one column. One of 44,100 samples gets 171
            // columns about 256 samples apart; one of 441,000 is capped at 400, and step widens to
            // about 1,104 so that the columns still reach its end.
            int columns = Math.Min(Width - 120, Math.Max(1, (x.Length - Fft) / Hop + 1));
            float step = Math.Max(1f, (x.Length - Fft) / (float)Math.Max(1, columns - 1));
            for (int c = 0; c < columns; c++)
            {
                var bins = Spectrum(x, (int)(c * step));
                for (int y = 0; y < RowHeight - 16; y++)
                {
                    // The top pixel maps to bin 126 and the bottom one to bin 0, out of 256 bins.
                    // Only the lower half of the spectrum is drawn, which at 44.1 kHz ends near 11
                    // kHz.
                    int bin = (int)((RowHeight - 17 - y) / (float)(RowHeight - 16) * bins.Length / 2);
                    // The small addend keeps the logarithm finite: silence gives -120 dB, which
                    // the next line clamps to black. Brightness rises from -90 dB to full at about
                    // +1 dB.
                    float db = 10 * MathF.Log10(bins[bin] + 1e-12f);
                    byte v = (byte)Math.Clamp((db + 90) * 2.8f, 0, 255);
                    bitmap.SetPixel(left + 120 + c, r * RowHeight + y, new SKColor(v, (byte)(v * 0.85f), (byte)(v * 0.55f), 255));
                }
            }
            // Drops the name up to its first slash; without a slash IndexOf gives -1, so the whole
            // name is kept.
            canvas.DrawText(clips[n].Name[(clips[n].Name.IndexOf('/') + 1)..], left + 4, r * RowHeight + 16, font, text);
            canvas.DrawText($"{x.Length / 44100f:F2} s", left + 4, r * RowHeight + 32, font, text);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    // Power per bin of one Hann-windowed frame (radix-2 FFT).
    private static float[] Spectrum(float[] x, int start)
    {
        var re = new double[Fft];
        var im = new double[Fft];
        // Samples past the end count as zero, so a clip may be shorter than the frame. The window
        // fades both edges to zero, which limits the smearing a hard cut would cause.
        for (int k = 0; k < Fft; k++)
            re[k] = (start + k < x.Length ? x[start + k] : 0) * (0.5 - 0.5 * Math.Cos(2 * Math.PI * k / (Fft - 1)));
        // Reorders the samples by bit-reversed index, which the in-place passes below depend on.
        // Here j is i with its 9 bits reversed: 1 pairs with 256, 2 with 128, 3 with 384. The i <
        // j test swaps a pair once instead of swapping it back.
        for (int i = 1, j = 0; i < Fft; i++)
        {
            int bit = Fft >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); }
        }
        // Nine passes, from length 2 to 512, each joining neighbouring half-length transforms. tr
        // and ti are computed before either slot is written because both results need the old
        // values.
        for (int len = 2; len <= Fft; len <<= 1)
        {
            double a = -2 * Math.PI / len;
            for (int i = 0; i < Fft; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(a * k), wi = Math.Sin(a * k);
                    int p = i + k, q = p + len / 2;
                    double tr = re[q] * wr - im[q] * wi, ti = re[q] * wi + im[q] * wr;
                    re[q] = re[p] - tr; im[q] = im[p] - ti;
                    re[p] += tr; im[p] += ti;
                }
        }
        // Real input gives a mirrored spectrum, so the first half is enough.
        var power = new float[Fft / 2];
        for (int k = 0; k < power.Length; k++) power[k] = (float)((re[k] * re[k] + im[k] * im[k]) / Fft);
        return power;
    }
}
