using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

public class SynthTests
{
    private static readonly Lazy<Resources> Library = new(() =>
    {
        var resources = new Resources();
        SoundLibrary.RegisterAll(resources);
        return resources;
    });

    private static AudioClip Load(string path) => Library.Value.Load<AudioClip>(path);

    public static TheoryData<string> AllPaths => new(SoundLibrary.Paths);
    public static TheoryData<string> EffectPaths => new(SoundLibrary.Rows.Where(r => !r.IsLoop).Select(r => r.Path));
    public static TheoryData<string> VariantStems => new(SoundMeasures.VariantGroups(SoundLibrary.Rows).Select(g => g.Stem));

    // Every clip and loop as the game loads it: no offset, peaks at or under −1 dB of full scale, its kind's
    // loudness, and a loop's end leading into its start like any two neighbours.
    [Theory]
    [MemberData(nameof(AllPaths))]
    public void EveryClipIsMasteredForTheMix(string path)
    {
        var row = SoundLibrary.Rows.Single(r => r.Path == path);
        var clip = Load(path);
        var x = SoundMeasures.ToFloats(clip);
        Assert.Equal(44100, clip.SampleRate);
        Assert.True(MathF.Abs(Loudness.Mean(x)) < 0.005f, $"{path}: DC {Loudness.Mean(x)}");
        Assert.True(Loudness.PeakDb(x) <= -1f, $"{path}: peak {Loudness.PeakDb(x)} dBFS");
        float loudness = SoundKinds.Measure(row.Kind, x, clip.SampleRate, row.IsLoop), target = SoundKinds.Of(row.Kind).TargetLufs;
        Assert.True(MathF.Abs(loudness - target) <= 2f, $"{path}: {loudness} LUFS for a target of {target}");
        if (row.IsLoop) Assert.True(SoundMeasures.SeamJump(x) <= 1f, $"{path}: the seam jumps {SoundMeasures.SeamJump(x)} times the largest step");
    }

    // Effects start and end at silence and are short.
    [Theory]
    [MemberData(nameof(EffectPaths))]
    public void EffectsHaveCleanEnds(string path)
    {
        var s = Load(path).Samples;
        Assert.InRange(s.Length / 44100f, 0.05f, 4f);
        Assert.True(Math.Abs((int)s[0]) < 1500, $"{path} starts with a click ({s[0]})");
        Assert.True(s.TakeLast(10).All(v => Math.Abs((int)v) < 300), $"{path} ends with a click");
    }

    // Variants of one sound are heard as different takes, not as one sound copied.
    [Theory]
    [MemberData(nameof(VariantStems))]
    public void VariantsOfOneSoundAreClearlyDifferent(string stem)
    {
        var rows = SoundMeasures.VariantGroups(SoundLibrary.Rows).Single(g => g.Stem == stem).Rows;
        var (a, b, similarity) = SoundMeasures.MostAlike(rows.Select(r => SoundMeasures.ToFloats(Load(r.Path))).ToList(), 44100);
        Assert.True(similarity <= 0.5f, $"{rows[a].Path} and {rows[b].Path} correlate {similarity}");
    }

    // The meter reads a full-scale 1 kHz sine at −3 LUFS, 6 dB less at half the level, and silence as silence.
    [Theory]
    [InlineData(1f, -3.01f)]
    [InlineData(0.5f, -9.03f)]
    [InlineData(0f, Loudness.Silence)]
    public void LoudnessMeterReadsAReferenceTone(float amplitude, float lufs)
    {
        var x = Enumerable.Range(0, 44100).Select(k => amplitude * MathF.Sin(2 * MathF.PI * 1000 * k / 44100f)).ToArray();
        Assert.InRange(Loudness.MomentaryMax(x, 44100), lufs - 0.2f, lufs + 0.2f);
        Assert.InRange(Loudness.Integrated(x, 44100, circular: true), lufs - 0.2f, lufs + 0.2f);
    }

    // A narrow pulse under an envelope is all offset before mastering; after it the offset is gone, the ends are
    // still silent, and a burst far too loud for the ceiling is held under it without a flat top.
    [Fact]
    public void MasteringRemovesOffsetAndHoldsTheCeiling()
    {
        var pulse = new SoundBuilder(0.4f).Add(new Tone(Wave.Square, 110) { Duration = 0.3f, Duty = 0.1f, Gain = 0.5f, Envelope = Adsr.Soft });
        var x = Mastering.Master(pulse.Render(), 44100, SoundKind.Effect, loop: false);
        Assert.True(MathF.Abs(Loudness.Mean(x)) < 1e-4f);
        Assert.True(MathF.Abs(x[0]) < 1e-3f && MathF.Abs(x[^1]) < 1e-3f);

        var b = new SoundBuilder(0.3f);
        for (int k = 0; k < 12; k++) b.Add(new Tone(Wave.Saw, 110 + 37 * k) { Duration = 0.25f, Gain = 1f, Envelope = Adsr.Soft });
        Assert.True(b.Samples.Max(MathF.Abs) > 2f); // far over full scale before mastering
        var s = b.ToClip("Loud").Samples;
        Assert.True(s.All(v => Math.Abs((int)v) <= 29000), "over −1 dBFS");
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
        Assert.True(SoundMeasures.SeamJump(x) <= 1f);
        Assert.True(x.All(v => MathF.Abs(v) <= 1f));

        // Without the wrap the first 20 ms would be the kick alone; the pluck's tail is there too.
        var dry = new MusicLoop(120, Mode.Dorian, 50, bars: 1).Part(Instrument.Pluck, ". . . . . . . 5'", gain: 0.3f).Reverb(0, 0).Render();
        Assert.True(dry.Take(880).Max(MathF.Abs) > 0.01f, "the tail did not wrap into the start");
    }

    [Fact]
    public void RenderingIsDeterministic()
    {
        Assert.Equal(SoundPresets.Electricity().ToClip("a").Samples, SoundPresets.Electricity().ToClip("b").Samples);
        Assert.Equal(MusicPresets.Hell().ToClip("a").Samples, MusicPresets.Hell().ToClip("b").Samples);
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
