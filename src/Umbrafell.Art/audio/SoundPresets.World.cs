namespace Umbrafell.Art.Audio;

// Walking, travelling, growing and the quest-giver's calls.
public static partial class SoundPresets
{
    // Each ground: its noise band, grain (the noise's rate), length, body pitch and how much body and room it has.
    private static readonly Dictionary<Ground, (float High, float Low, float Grain, float Length, float Body, float BodyGain, float Room)> Grounds = new()
    {
        [Ground.Grass] = (300, 2600, 20000, 0.07f, 95, 0.25f, 0),
        [Ground.Sand] = (700, 4200, 7000, 0.09f, 0, 0f, 0),
        [Ground.Stone] = (1500, 7000, 20000, 0.02f, 210, 0.45f, 0.25f),
        [Ground.Snow] = (900, 5200, 11000, 0.11f, 70, 0.15f, 0),
        [Ground.Ash] = (500, 3000, 3200, 0.06f, 120, 0.3f, 0.1f),
    };

    /// <summary>One footstep; variant 0 and 1 are the two feet (other grain, other body, other timing).</summary>
    public static SoundBuilder Footstep(Ground ground, int variant)
    {
        var (high, low, grain, length, body, bodyGain, room) = Grounds[ground];
        bool right = variant % 2 == 1;
        float lean = right ? 1.18f : 1f;
        var b = new SoundBuilder(0.25f)
            .Add(new Tone(Wave.Noise, grain) { Duration = length * 0.4f, Gain = 0.45f, Envelope = new Adsr(0.006f * lean, length * 0.4f, 0.35f, length * 0.6f), HighPass = high * lean, LowPass = low / lean, Seed = (uint)(200 + 10 * (int)ground + variant) });
        if (ground is Ground.Snow or Ground.Sand)
            b.Add(Burst(length * (right ? 0.55f : 0.35f), length * 0.5f, 0.25f, high * 1.5f, low, (uint)(300 + 10 * (int)ground + variant)));
        // The two feet land differently: the second one's body is a fifth higher and rounder.
        if (bodyGain > 0)
            b.Add(new Tone(right ? Wave.Triangle : Wave.Sine, body * (right ? 1.5f : 1f)) { At = right ? 0.006f : 0, To = body * (right ? 1.2f : 0.65f), Duration = 0.03f, Gain = bodyGain, Envelope = new Adsr(0.001f, 0.03f, 0f, 0.015f) });
        return room > 0 ? b.Reverb(0.15f, room) : b;
    }

    /// <summary>Stepping through a portal: a rising, swirling shimmer over a rush of air.</summary>
    public static SoundBuilder Portal() => new SoundBuilder(1.2f)
        .Add(new Tone(Wave.Sine, 300) { To = 1200, Duration = 0.7f, Gain = 0.25f, Envelope = new Adsr(0.15f, 0.2f, 0.7f, 0.35f), Vibrato = 0.5f, VibratoRate = 6, Detune = 12 })
        .Add(new Tone(Wave.Sine, 450) { To = 1800, At = 0.08f, Duration = 0.6f, Gain = 0.15f, Envelope = new Adsr(0.15f, 0.2f, 0.6f, 0.35f), Vibrato = 0.4f, VibratoRate = 7.5f })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.7f, Gain = 0.2f, Envelope = new Adsr(0.2f, 0.2f, 0.6f, 0.3f), HighPass = 1500, LowPass = 7000, Seed = 111 })
        .Reverb(0.7f, 0.35f);

    /// <summary>A new place: a soft low swell and an open fifth.</summary>
    public static SoundBuilder StageEnter() => new SoundBuilder(1.4f)
        .Add(new Tone(Wave.Sine, 82.4f) { To = 110, Duration = 0.6f, Gain = 0.4f, Envelope = new Adsr(0.3f, 0.2f, 0.6f, 0.5f) })
        .Add(new Tone(Wave.Triangle, 220) { At = 0.2f, Duration = 0.5f, Gain = 0.12f, Envelope = Adsr.Pad, LowPass = 2000 })
        .Add(new Tone(Wave.Triangle, 330) { At = 0.2f, Duration = 0.5f, Gain = 0.1f, Envelope = Adsr.Pad, LowPass = 2000 })
        .Reverb(0.8f, 0.35f);

    /// <summary>A rising major arpeggio with a bright chord on top.</summary>
    public static SoundBuilder LevelUp()
    {
        var b = new SoundBuilder(1.2f);
        int[] notes = { 72, 76, 79, 84 };
        for (int k = 0; k < notes.Length; k++)
            b.Add(new Tone(Wave.Square, Synth.Frequency(notes[k])) { At = k * 0.09f, Duration = 0.08f, Gain = 0.16f, Duty = 0.25f, Envelope = Adsr.Pluck, LowPass = 4500 });
        foreach (int n in notes)
            b.Add(new Tone(Wave.Triangle, Synth.Frequency(n)) { At = 0.36f, Duration = 0.35f, Gain = 0.14f, Envelope = Adsr.Soft, Vibrato = 0.1f });
        return b.Reverb(0.6f, 0.3f);
    }

    /// <summary>A quest taken: a short horn call rising a fourth.</summary>
    public static SoundBuilder QuestAccepted() => Horn(new[] { (0f, 62, 0.16f), (0.2f, 67, 0.4f) }, 1.0f);

    /// <summary>A quest done: a brass fanfare, three quick notes and a held chord.</summary>
    public static SoundBuilder QuestCompleted()
    {
        var b = Horn(new[] { (0f, 67, 0.1f), (0.13f, 67, 0.1f), (0.26f, 72, 0.12f) }, 1.8f);
        foreach (int n in new[] { 60, 64, 67, 72 })
            b.Add(new Tone(Wave.Saw, Synth.Frequency(n)) { At = 0.42f, Duration = 0.6f, Gain = 0.08f, Envelope = new Adsr(0.03f, 0.15f, 0.7f, 0.4f), LowPass = 2200, Detune = 7 });
        return b.AddAll(Bell(0.42f, Synth.Frequency(84), 0.12f, 0.8f, 1f, 2.76f)).Reverb(0.6f, 0.3f);
    }

    // A brass-like voice: a filtered saw with a softer octave under it, one tone per (start, MIDI note, gate).
    private static SoundBuilder Horn((float At, int Note, float Gate)[] notes, float seconds)
    {
        var b = new SoundBuilder(seconds);
        foreach (var (at, note, gate) in notes)
        {
            float f = Synth.Frequency(note);
            b.Add(new Tone(Wave.Saw, f) { At = at, Duration = gate, Gain = 0.22f, Envelope = new Adsr(0.025f, 0.08f, 0.75f, 0.12f), LowPass = 1800, Vibrato = 0.08f })
             .Add(new Tone(Wave.Triangle, f / 2) { At = at, Duration = gate, Gain = 0.15f, Envelope = new Adsr(0.03f, 0.08f, 0.8f, 0.12f) });
        }
        return b.Reverb(0.5f, 0.25f);
    }
}
