using System.Diagnostics;
using Umbrafell.Art.Audio;

namespace Umbrafell.Bench;

/// <summary>Renders every registered clip and loop and prints the mix: how long, how loud, how clean, how alike.</summary>
public sealed class SoundsBench : IBenchCase
{
    public string Name => "sounds";
    public string About => "every clip and loop: duration, peak, loudness against its kind's target, DC, limiting, render time; variant likeness";

    public void Run()
    {
        Console.WriteLine($"{"path",-26} {"kind",-8} {"s",6} {"raw pk",7} {"raw LU",7} {"peak",6} {"LUFS",6} {"target",6} {"DC",8} {"limit",6} {"seam",5} {"ms",6}");
        var rendered = new Dictionary<string, float[]>();
        foreach (var row in SoundLibrary.Rows)
        {
            var sound = row.Make();
            var raw = sound.Render();
            int rate = sound.SampleRate;
            float rawPeak = Loudness.PeakDb(raw), rawLoud = SoundKinds.Measure(row.Kind, raw, rate, row.IsLoop);
            var time = Stopwatch.StartNew();
            var x = SoundMeasures.ToFloats(Mastering.ToClip(row.Name, row.Make(), row.Kind));
            double ms = time.Elapsed.TotalMilliseconds;
            rendered[row.Path] = x;
            float loud = SoundKinds.Measure(row.Kind, x, rate, row.IsLoop), target = SoundKinds.Of(row.Kind).TargetLufs;
            // What the limiter took: the peak the loudness alone would have given, over the peak there is.
            float limit = MathF.Max(0, rawPeak + (loud - rawLoud) - Loudness.PeakDb(x));
            string seam = row.IsLoop ? SoundMeasures.SeamJump(x).ToString("F2") : "";
            Console.WriteLine($"{row.Path,-26} {row.Kind,-8} {x.Length / (float)rate,6:F2} {rawPeak,7:F1} {rawLoud,7:F1} {Loudness.PeakDb(x),6:F1} {loud,6:F1} {target,6:F0} {Loudness.Mean(x),8:F5} {limit,6:F1} {seam,5} {ms,6:F0}");
        }
        Console.WriteLine();
        Console.WriteLine("variants: the most alike pair of each sound (1 = copies)");
        foreach (var (stem, rows) in SoundMeasures.VariantGroups(SoundLibrary.Rows))
        {
            var (a, b, worst) = SoundMeasures.MostAlike(rows.Select(r => rendered[r.Path]).ToList(), 44100);
            Console.WriteLine($"{stem,-26} {rows.Length} variants  {worst:F2} ({a} and {b})");
        }
    }
}
