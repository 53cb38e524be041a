/*
 * Checks the whole sound library by numbers. Run renders each row raw, masters it into a clip,
 * measures both and prints a line, keeping the finished samples by path. Those samples then serve
 * the comparison of variants and the optional spectrogram sheet, while the clips feed the mixer
 * test and the WAV files. The rendering loop therefore has to finish before the rest.
 */
using System.Diagnostics;
using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>Renders every registered clip and loop and prints the mix: how long, how loud, how clean, how alike.</summary>
public sealed class SoundsBench : IBenchCase
{
    public string Name => "sounds";
    public string About => "every clip and loop: duration, peak, loudness against its kind's target, DC, limiting, render time; " +
        "variant likeness; the mixer's frame cost. UMBRAFELL_SOUND_DIR=folder also writes each clip as WAV and a spectrogram sheet";

    public void Run()
    {
        // The column widths here repeat those of the row printed in the loop; change both
        // together.
        Console.WriteLine($"{"path",-26} {"kind",-8} {"s",6} {"raw pk",7} {"raw LU",7} {"peak",6} {"LUFS",6} {"target",6} {"DC",8} {"limit",6} {"seam",5} {"ms",6}");
        var rendered = new Dictionary<string, float[]>();
        var clips = new List<AudioClip>();
        foreach (var row in SoundLibrary.Rows)
        {
            var sound = row.Make();
            var raw = sound.Render();
            int rate = sound.SampleRate;
            // Measured before mastering; set against the finished clip's figures, these show how
            // far mastering moved the level and how much peak was held back.
            float rawPeak = Loudness.PeakDb(raw), rawLoud = SoundKinds.Measure(row.Kind, raw, rate, row.IsLoop);
            var time = Stopwatch.StartNew();
            // Makes a fresh sound inside the timed span, so the time covers construction and
            // mastering and takes nothing from the raw render above.
            var clip = Mastering.ToClip(row.Name, row.Make(), row.Kind);
            double ms = time.Elapsed.TotalMilliseconds;
            clips.Add(clip);
            var x = SoundMeasures.ToFloats(clip);
            rendered[row.Path] = x;
            float loud = SoundKinds.Measure(row.Kind, x, rate, row.IsLoop), target = SoundKinds.Of(row.Kind).TargetLufs;
            // What the limiter took: the peak the loudness alone would have given, over the peak there is.
            float limit = MathF.Max(0, rawPeak + (loud - rawLoud) - Loudness.PeakDb(x));
            // The jump from end to start matters only where playback wraps round, so one-shot
            // sounds leave the column blank.
            string seam = row.IsLoop ? SoundMeasures.SeamJump(x).ToString("F2") : "";
            Console.WriteLine($"{row.Path,-26} {row.Kind,-8} {x.Length / (float)rate,6:F2} {rawPeak,7:F1} {rawLoud,7:F1} {Loudness.PeakDb(x),6:F1} {loud,6:F1} {target,6:F0} {Loudness.Mean(x),8:F5} {limit,6:F1} {seam,5} {ms,6:F0}");
        }
        Console.WriteLine();
        Console.WriteLine("variants: the most alike pair of each sound (1 = copies)");
        foreach (var (stem, rows) in SoundMeasures.VariantGroups(SoundLibrary.Rows))
        {
            // Compares the mastered samples, so the likeness is that of what is played, not of the
            // raw renders.
            var (a, b, worst) = SoundMeasures.MostAlike(rows.Select(r => rendered[r.Path]).ToList(), 44100);
            Console.WriteLine($"{stem,-26} {rows.Length} variants  {worst:F2} ({a} and {b})");
        }
        Mixer(clips);
        // The pattern fails for an unset variable and for an empty one, and then nothing is
        // written.
        if (Environment.GetEnvironmentVariable("UMBRAFELL_SOUND_DIR") is { Length: > 0 } dir) Write(dir, clips, rendered);
    }

    // A busy fight: every voice the device allows sounding and fading at once, the music crossfading under it.
    private static void Mixer(List<AudioClip> clips)
    {
        var host = new HeadlessHost();
        var mixer = host.Mixer;
        // At least one clip must pass this filter, since its count is the divisor of the index
        // below; the music needs two clips in the list.
        var effects = clips.Where(c => c.Length < 4f).ToList();
        mixer.PlayMusic(clips[^1]);
        // Asks for eight voices more than the maximum, so the mixer is pushed to its limit.
        // Looping keeps short effects from ending during the 3,000 measured frames.
        for (int k = 0; k < AudioMixer.MaxVoices + 8; k++) mixer.Play(effects[k % effects.Count], loop: true, voicesPerClip: 3, fadeIn: 0.2f);
        mixer.PlayMusic(clips[^2]);
        mixer.Duck(0.4f, 1f);
        // Steps the host before the counters are read, which keeps the setup and first frames out
        // of the figures.
        for (int k = 0; k < 30; k++) host.Step();
        const int frames = 3000;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var time = Stopwatch.StartNew();
        for (int k = 0; k < frames; k++)
        {
            // Ducks again every half second of mixer time, so the measured frames include level
            // changes as well as steady playing.
            if (k % 15 == 0) mixer.Duck(0.5f, 0.3f);
            mixer.Update(1f / 30);
        }
        double us = time.Elapsed.TotalMilliseconds * 1000 / frames;
        // Whole-number division: fewer than 3,000 bytes over the run prints as 0 per frame.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / frames;
        Console.WriteLine();
        Console.WriteLine($"mixer: {mixer.Voices.Count} voices, {us:F2} µs per frame update, {perFrame} B allocated per frame");
    }

    private static void Write(string dir, List<AudioClip> clips, Dictionary<string, float[]> rendered)
    {
        Directory.CreateDirectory(dir);
        foreach (var clip in clips) SoundSheet.WriteWav(Path.Combine(dir, clip.Name + ".wav"), clip);
        // Follows the library's row order, which sets each sound's place in the picture.
        var rows = SoundLibrary.Rows.Select(r => (r.Path, rendered[r.Path])).ToList();
        SoundSheet.WritePicture(Path.Combine(dir, "sounds.png"), rows);
        Console.WriteLine($"wrote {clips.Count} WAV files and sounds.png to {dir}");
    }
}
