/*
 * Turns short recipes of tones into the game's fighting sounds, from sword swings and spells to
 * wounds, deaths and a boss's entrance. Each method starts a fresh SoundBuilder, mixes tones into
 * its buffer at their own start times and returns it, so no buffer is shared between calls. Echo
 * or Reverb works on what is already in the buffer, so it closes the chain where used; a tone
 * added after it would stay dry. Methods with a variant number use a remainder to choose a recipe.
 * SoundLibrary keeps these methods as recipes and runs them when a clip is made.
 */
namespace Umbrafell.Art.Audio;

// Blows, spells, wounds and deaths.
public static partial class SoundPresets
{
    // A blade's swish, then its ring: a light slash, a bright flick, a heavy cleave.
    private static readonly (float From, float To, float Swish, float[] Ring, float RingAt)[] Blades =
    {
        (9000, 2500, 0.09f, new[] { 1320f, 2970f, 4410f }, 0.07f),
        (4000, 11000, 0.06f, new[] { 1875f, 3190f, 5230f }, 0.05f),
        (5200, 1100, 0.13f, new[] { 880f, 2217f, 3410f }, 0.11f),
    };

    /// <summary>
    /// The number chooses a row of Blades and also shifts the noise seed. SoundLibrary registers
    /// three variants to match the three rows; a variant 3 would reuse row 0 with seed 6 instead of
    /// 3, so a distinct swing needs a new row.
    /// </summary>
    public static SoundBuilder Sword(int variant)
    {
        // The remainder wraps large numbers but keeps a minus sign, so a negative variant that is
        // not a multiple of three would index outside the table.
        var (from, to, swish, ring, ringAt) = Blades[variant % Blades.Length];
        // The ring starts shortly before the swish's duration ends, at 0.07 s against 0.09 s in
        // the first row, so the two overlap. Bell takes its last value as a ratio, hence the
        // division: 4410 / 2970 is about 1.48. The 0.35 s is only a starting length, which Add and
        // Reverb extend when needed.
        return new SoundBuilder(0.35f)
            .Add(new Tone(Wave.Noise, from) { To = to, Duration = swish, Gain = 0.45f, Envelope = new Adsr(swish * 0.25f, swish * 0.5f, 0.3f, 0.04f), HighPass = 900, Seed = (uint)(3 + variant) })
            .Add(new Tone(Wave.Square, ring[0]) { At = ringAt, Duration = 0.01f, Gain = 0.1f, Envelope = new Adsr(0.001f, 0.02f, 1f, 0.2f), LowPass = 5000, Detune = 14 })
            .AddAll(Bell(ringAt, ring[1], 0.12f, 0.3f, 1f, ring[2] / ring[1]))
            .Reverb(0.2f, 0.15f);
    }

    /// <summary>A body blow: a dull thud, a slap, a heavy crunch; each in a small room so it carries.</summary>
    public static SoundBuilder Punch(int variant) => ((variant % 3) switch
    {
        0 => new SoundBuilder(0.2f)
            .Add(Thud(0, 160, 55, 0.07f, 0.8f))
            .Add(Burst(0, 0.06f, 0.45f, 150, 1800, 11)),
        1 => new SoundBuilder(0.2f)
            .Add(Burst(0, 0.1f, 0.6f, 900, 4200, 12))
            .Add(new Tone(Wave.Triangle, 260) { To = 120, Duration = 0.05f, Gain = 0.4f, Envelope = new Adsr(0.001f, 0.05f, 0f, 0.03f) })
            .Add(Burst(0.005f, 0.12f, 0.4f, 100, 700, 14)),
        _ => new SoundBuilder(0.25f)
            .Add(new Tone(Wave.Noise, 500) { Duration = 0.07f, Gain = 0.8f, Envelope = new Adsr(0.001f, 0.06f, 0.3f, 0.06f), LowPass = 420, Seed = 13 })
            .Add(new Tone(Wave.Noise, 2600) { At = 0.008f, Duration = 0.06f, Gain = 0.45f, Envelope = new Adsr(0.001f, 0.04f, 0.3f, 0.05f), LowPass = 2400, Seed = 15 }),
    }).Reverb(0.12f, 0.3f);

    /// <summary>The string's twang and the arrow's whoosh.</summary>
    public static SoundBuilder Bow() => new SoundBuilder(0.35f)
        .Add(new Tone(Wave.Triangle, 220) { To = 180, Duration = 0.02f, Gain = 0.45f, Envelope = new Adsr(0.001f, 0.05f, 0.4f, 0.15f), Vibrato = 0.3f, VibratoRate = 28 })
        .Add(new Tone(Wave.Noise, 6000) { To = 1500, At = 0.02f, Duration = 0.16f, Gain = 0.3f, Envelope = new Adsr(0.03f, 0.05f, 0.5f, 0.08f), HighPass = 1200, LowPass = 6000, Seed = 5 });

    /// <summary>A roaring rush of flame.</summary>
    public static SoundBuilder Fireball() => new SoundBuilder(0.7f)
        .Add(new Tone(Wave.Noise, 2500) { To = 600, Duration = 0.4f, Gain = 0.55f, Envelope = new Adsr(0.04f, 0.2f, 0.6f, 0.25f), LowPass = 2200, Seed = 7 })
        .Add(new Tone(Wave.Saw, 90) { To = 55, Duration = 0.35f, Gain = 0.3f, Envelope = new Adsr(0.05f, 0.2f, 0.5f, 0.2f), LowPass = 400 })
        .Reverb(0.4f, 0.2f);

    /// <summary>Crackling electric arcs.</summary>
    public static SoundBuilder Electricity() => new SoundBuilder(0.6f)
        .Add(new Tone(Wave.Square, 60) { Duration = 0.4f, Gain = 0.25f, Duty = 0.1f, Envelope = new Adsr(0.005f, 0.1f, 0.6f, 0.1f), Vibrato = 7, VibratoRate = 37, LowPass = 4000 })
        .Add(new Tone(Wave.Noise, 3000) { Duration = 0.4f, Gain = 0.3f, Envelope = new Adsr(0.002f, 0.05f, 0.5f, 0.12f), HighPass = 2000, Seed = 13 })
        .Echo(0.045f, 0.3f, 0.3f);

    /// <summary>A shimmering spell (healing, buffs).</summary>
    public static SoundBuilder Magic() => new SoundBuilder(0.9f)
        .Add(new Tone(Wave.Sine, 660) { To = 1320, Duration = 0.35f, Gain = 0.3f, Envelope = Adsr.Soft, Vibrato = 0.25f, VibratoRate = 9 })
        .Add(new Tone(Wave.Sine, 990) { To = 1980, At = 0.05f, Duration = 0.3f, Gain = 0.2f, Envelope = Adsr.Soft, Vibrato = 0.25f, VibratoRate = 11 })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.3f, Gain = 0.05f, Envelope = Adsr.Soft, HighPass = 6000, Seed = 17 })
        .Reverb(0.7f, 0.4f);

    /// <summary>A long low rumble with cracks.</summary>
    public static SoundBuilder Earthquake() => new SoundBuilder(1.6f)
        .Add(new Tone(Wave.Noise, 120) { Duration = 1.1f, Gain = 0.8f, Envelope = new Adsr(0.15f, 0.3f, 0.8f, 0.4f), LowPass = 180, Seed = 19 })
        .Add(new Tone(Wave.Sine, 42) { To = 30, Duration = 1.1f, Gain = 0.5f, Envelope = new Adsr(0.1f, 0.3f, 0.7f, 0.4f), Vibrato = 1.5f, VibratoRate = 6 })
        .Add(new Tone(Wave.Noise, 20000) { At = 0.25f, Duration = 0.02f, Gain = 0.4f, Envelope = Adsr.Hit, LowPass = 2500, Seed = 23 })
        .Add(new Tone(Wave.Noise, 20000) { At = 0.7f, Duration = 0.02f, Gain = 0.3f, Envelope = Adsr.Hit, LowPass = 2000, Seed = 29 });

    /// <summary>The hero is hurt: a blunt knock under a short strained voice, a different contour each time.</summary>
    public static SoundBuilder HeroHit(int variant)
    {
        // Parity alone picks the contour, so variant 2 would sound like variant 0 apart from the
        // seed of the shared burst.
        bool second = variant % 2 == 1;
        // The voice enters 0.01 s after the knock. It barely sinks in the first contour, 165 to
        // 150 Hz, but falls from 196 to 130 Hz in the second, with a darker filter and slower
        // vibrato, which keeps the two apart.
        return new SoundBuilder(0.3f)
            .Add(second ? Burst(0, 0.07f, 0.55f, 80, 500, 43) : Thud(0, 180, 75, 0.06f, 0.6f))
            .Add(Burst(0, 0.04f, 0.3f, 200, 2000, (uint)(41 + variant)))
            .Add(new Tone(Wave.Saw, second ? 196 : 165) { At = 0.01f, To = second ? 130 : 150, Duration = 0.13f, Gain = 0.28f, Envelope = new Adsr(0.01f, 0.05f, 0.6f, 0.06f), LowPass = second ? 800 : 1200, Vibrato = 0.4f, VibratoRate = second ? 13 : 21 })
            .Reverb(0.12f, 0.25f);
    }

    /// <summary>An enemy is struck: a wet smack, a dry double crack, a deep knock.</summary>
    public static SoundBuilder EnemyHit(int variant) => (variant % 3) switch
    {
        0 => new SoundBuilder(0.2f)
            .Add(Burst(0, 0.09f, 0.55f, 400, 5000, 51))
            .Add(Thud(0, 300, 120, 0.05f, 0.4f))
            .Add(new Tone(Wave.Noise, 1200) { At = 0.01f, Duration = 0.05f, Gain = 0.25f, Envelope = new Adsr(0.005f, 0.05f, 0.3f, 0.05f), LowPass = 900, Seed = 54 })
            .Reverb(0.12f, 0.25f),
        1 => new SoundBuilder(0.2f)
            .Add(Burst(0, 0.05f, 0.7f, 2500, 9000, 52))
            .Add(new Tone(Wave.Triangle, 520) { To = 340, Duration = 0.03f, Gain = 0.35f, Envelope = new Adsr(0.001f, 0.03f, 0f, 0.03f) })
            .Add(Burst(0.035f, 0.06f, 0.5f, 1800, 7000, 55))
            .Reverb(0.25f, 0.4f),
        _ => new SoundBuilder(0.25f)
            .Add(new Tone(Wave.Triangle, 150) { To = 62, Duration = 0.06f, Gain = 0.7f, Envelope = new Adsr(0.001f, 0.07f, 0f, 0.04f) })
            .Add(Burst(0.005f, 0.07f, 0.35f, 150, 1200, 53))
            .Echo(0.03f, 0.25f, 0.25f),
    };

    /// <summary>An enemy falls: a sinking growl and a collapse, or a dry rattle of bones and a clatter.</summary>
    public static SoundBuilder EnemyDeath(int variant)
    {
        // In the even variant the collapse lands at 0.36 s, just before the growl's 0.38 s
        // duration is over, so no gap opens between them.
        if (variant % 2 == 0)
            return new SoundBuilder(0.8f)
                .Add(new Tone(Wave.Saw, 230) { To = 70, Duration = 0.38f, Gain = 0.35f, Envelope = new Adsr(0.02f, 0.1f, 0.7f, 0.12f), LowPass = 1100, Vibrato = 0.6f, VibratoRate = 17 })
                .Add(Thud(0.36f, 90, 38, 0.12f, 0.8f))
                .Add(Burst(0.36f, 0.09f, 0.35f, 0, 700, 61))
                .Reverb(0.3f, 0.15f);
        // The builder is held in a variable because the loop below adds to it. Add changes that
        // same object, so its return value can be ignored there.
        var b = new SoundBuilder(0.8f)
            .Add(new Tone(Wave.Noise, 20000) { Duration = 0.25f, Gain = 0.25f, Envelope = new Adsr(0.01f, 0.1f, 0.5f, 0.1f), HighPass = 1800, LowPass = 6000, Vibrato = 0, Seed = 62 });
        // Uneven gaps keep the clatter from sounding like a steady beat. The step (k * 3) % 5
        // scatters the pitches: 900, 1590, 1130, 1820, 1360 Hz, repeating after five. Gain drops
        // by 0.04 per clack, from 0.35 to 0.19, and would go below zero from a tenth entry on.
        float[] clacks = { 0.22f, 0.27f, 0.34f, 0.38f, 0.47f };
        for (int k = 0; k < clacks.Length; k++)
            b.Add(new Tone(Wave.Triangle, 900 + 230 * ((k * 3) % 5)) { At = clacks[k], To = 600, Duration = 0.008f, Gain = 0.35f - 0.04f * k, Envelope = new Adsr(0.0005f, 0.01f, 0f, 0.02f) });
        // The thud comes at 0.44 s, ahead of the last clack at 0.47 s, so the bones still rattle
        // as the body lands.
        return b.Add(Thud(0.44f, 120, 70, 0.05f, 0.4f)).Reverb(0.35f, 0.2f);
    }

    /// <summary>The hero falls: a last knock, then a low minor chord sinking into silence.</summary>
    public static SoundBuilder HeroDeath()
    {
        // The knock starts at zero and the chord at 0.12 s, so the blow is heard first.
        var b = new SoundBuilder(2.2f).Add(Thud(0, 120, 45, 0.15f, 0.7f)).Add(Burst(0, 0.08f, 0.3f, 0, 900, 71));
        // MIDI notes 45, 48, 52 and 57 form A minor. Each glides down two semitones, so the whole
        // chord sinks in parallel and keeps its shape.
        foreach (int note in new[] { 45, 48, 52, 57 })
            b.Add(new Tone(Wave.Saw, Synth.Frequency(note)) { At = 0.12f, To = Synth.Frequency(note - 2), Duration = 1.1f, Gain = 0.1f, Envelope = new Adsr(0.25f, 0.4f, 0.7f, 0.7f), LowPass = 900, Detune = 8 });
        // Note 33 puts the bell an octave below the chord's lowest note, starting with it at 0.12
        // s. Reverb of size 0.8 first adds 1.1 s to the buffer for its tail.
        return b.AddAll(Bell(0.12f, Synth.Frequency(33), 0.3f, 1.6f, 1f, 2.02f, 2.98f)).Reverb(0.8f, 0.35f);
    }

    /// <summary>A boss shows itself: a gong under a swelling low horn and a rumble.</summary>
    public static SoundBuilder BossAppears()
    {
        // The gong and rumble both start at zero, ahead of the horn at 0.15 s, so the strike opens
        // the sound.
        var b = new SoundBuilder(2.6f)
            .AddAll(Bell(0, 98, 0.45f, 2.2f, 1f, 1.52f, 2.31f, 3.17f, 4.08f))
            .Add(new Tone(Wave.Noise, 90) { Duration = 1.2f, Gain = 0.45f, Envelope = new Adsr(0.3f, 0.4f, 0.7f, 0.6f), LowPass = 160, Seed = 81 });
        // The horn is a root, its fifth and its octave, in the ratio 1 : 1.5 : 2. The top voice
        // shares the gong's 98 Hz, so changing one pitch means retuning the others. The 0.6 s
        // attack makes the swell.
        foreach (float f in new[] { 49f, 73.5f, 98f })
            b.Add(new Tone(Wave.Saw, f) { At = 0.15f, Duration = 1.3f, Gain = 0.16f, Envelope = new Adsr(0.6f, 0.3f, 0.8f, 0.6f), LowPass = 700, Detune = 10 });
        // Size 0.85 adds 1.15 s, making at least about 3.75 s in all.
        return b.Reverb(0.85f, 0.35f);
    }
}
