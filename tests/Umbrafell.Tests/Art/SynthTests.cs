using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

public class SynthTests
{
    public static TheoryData<string> SoundPaths => new(SoundLibrary.Paths.Where(p => !p.Contains("/Music/")));

    // Every effect is audible, never clips (no run of samples pinned near full scale) and starts and ends at silence.
    [Theory]
    [MemberData(nameof(SoundPaths))]
    public void EffectsStayInRangeWithCleanEnds(string path)
    {
        var resources = new Resources();
        SoundLibrary.RegisterAll(resources);
        var clip = resources.Load<AudioClip>(path);
        var s = clip.Samples;
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 3f);
        int peak = s.Max(v => Math.Abs((int)v));
        Assert.True(peak > 3000, $"{path} is nearly silent ({peak})");
        Assert.True(peak < 32767, $"{path} reaches full scale");
        Assert.True(Math.Abs((int)s[0]) < 1500, $"{path} starts with a click ({s[0]})");
        Assert.True(s.TakeLast(10).All(v => Math.Abs((int)v) < 300), $"{path} ends with a click");
    }

    // Many loud voices at once are bent by the limiter, never wrapped or clipped flat.
    [Fact]
    public void LoudMixIsLimitedNotClipped()
    {
        var b = new SoundBuilder(0.3f);
        for (int k = 0; k < 12; k++) b.Add(new Tone(Wave.Saw, 110 + 37 * k) { Duration = 0.25f, Gain = 1f, Envelope = Adsr.Soft });
        Assert.True(b.Samples.Max(MathF.Abs) > 2f); // far over full scale before limiting
        var s = b.ToClip("Loud").Samples;
        Assert.True(s.All(v => v > short.MinValue && v < short.MaxValue));
        int longestFlat = 0, run = 0;
        for (int k = 1; k < s.Length; k++) { run = s[k] == s[k - 1] && Math.Abs((int)s[k]) > 20000 ? run + 1 : 0; longestFlat = Math.Max(longestFlat, run); }
        Assert.True(longestFlat < 4, $"flat top of {longestFlat} samples");
    }

    // A loop's last sample leads into its first like any two neighbours, and a note ringing past the end comes back in at the start.
    [Fact]
    public void MusicLoopsAreSeamless()
    {
        var loop = new MusicLoop(120, Mode.Dorian, 50, bars: 1)
            .Part(Instrument.Pad, "1+3+5 - - - - - - -")          // held over the whole bar: its release crosses the loop point
            .Part(Instrument.Pluck, ". . . . . . . 5'", gain: 0.3f) // the last step rings past the end
            .Drums("k...s...k...s...");
        var x = loop.Render();
        Assert.Equal(loop.Length, x.Length);
        Assert.Equal((int)Math.Round(2.0 * 44100), x.Length); // one bar of 4 beats at 120 bpm
        float maxStep = 0;
        for (int k = 1; k < x.Length; k++) maxStep = MathF.Max(maxStep, MathF.Abs(x[k] - x[k - 1]));
        Assert.True(MathF.Abs(x[0] - x[^1]) <= maxStep);
        Assert.True(x.All(v => MathF.Abs(v) <= 1f));

        // Without the wrap the first 20 ms would be the kick alone; the pluck's tail is there too.
        var dry = new MusicLoop(120, Mode.Dorian, 50, bars: 1).Part(Instrument.Pluck, ". . . . . . . 5'", gain: 0.3f).Reverb(0, 0).Render();
        Assert.True(dry.Take(880).Max(MathF.Abs) > 0.01f, "the tail did not wrap into the start");
    }

    [Fact]
    public void RenderingIsDeterministic()
    {
        Assert.Equal(SoundPresets.Electricity("a").Samples, SoundPresets.Electricity("b").Samples);
        Assert.Equal(MusicPresets.Hell("a").Samples, MusicPresets.Hell("b").Samples);
    }

    [Theory]
    [InlineData("1", 0, 50)]
    [InlineData("3", 0, 53)]   // dorian third is minor
    [InlineData("8", 0, 62)]   // next octave
    [InlineData("5'", 0, 69)]
    [InlineData("1,", 1, 50)]
    [InlineData("4#", 0, 56)]
    public void PatternDegreesFollowTheMode(string token, int octave, int midi)
    {
        var loop = new MusicLoop(60, Mode.Dorian, 50, bars: 1, beatsPerBar: 1).Part(Instrument.Organ, token, octave, gain: 0.3f, stepBeats: 1f).Reverb(0, 0);
        var x = loop.Render();
        // Count zero crossings of the dominant sine over the steady middle of the note.
        int up = 0;
        for (int k = 8000; k < 30000; k++) if (x[k - 1] < 0 && x[k] >= 0) up++;
        float measured = up / (22000f / 44100f);
        Assert.InRange(measured, Synth.Frequency(midi) * 0.97f, Synth.Frequency(midi) * 1.03f);
    }
}
