namespace Umbrafell.Art.Audio;

// Treasure, gear, potions and trade.
public static partial class SoundPresets
{
    // A lid that creaks in one long pull or in two short jerks, the latch, then a sparkle of reward.
    private static readonly (float From, float To, float[] Creaks, float Latch, int[] Sparkle)[] Lids =
    {
        (140, 220, new[] { 0f }, 0.27f, new[] { 91, 96 }),
        (260, 180, new[] { 0f, 0.13f }, 0.22f, new[] { 88, 95, 100 }),
    };

    public static SoundBuilder ChestOpen(int variant)
    {
        var (from, to, creaks, latch, sparkle) = Lids[variant % Lids.Length];
        float pull = creaks.Length == 1 ? 0.25f : 0.09f;
        var b = new SoundBuilder(0.9f);
        foreach (float at in creaks)
            b.Add(new Tone(Wave.Saw, from) { At = at, To = to, Duration = pull, Gain = 0.18f, Envelope = new Adsr(0.03f, 0.05f, 0.7f, 0.06f), Vibrato = 2.5f, VibratoRate = 23 + 9 * variant, LowPass = 1500 });
        b.Add(Burst(latch, 0.03f, 0.45f, 0, 3000, (uint)(31 + variant)));
        for (int k = 0; k < sparkle.Length; k++)
            b.AddAll(Bell(latch + 0.05f + 0.07f * k, Synth.Frequency(sparkle[k]), 0.14f, 0.4f, 1f, 2.76f));
        return b.Reverb(0.4f, 0.25f);
    }

    /// <summary>A few coins landing in the purse: bright pings, unevenly spaced.</summary>
    public static SoundBuilder GoldPickup()
    {
        var b = new SoundBuilder(0.5f);
        (float At, float F)[] coins = { (0, 2637), (0.045f, 3322), (0.08f, 2960), (0.13f, 3951) };
        foreach (var (at, f) in coins) b.AddAll(Bell(at, f, 0.22f, 0.18f, 1f, 2.41f, 3.87f));
        return b.Reverb(0.25f, 0.15f);
    }

    /// <summary>Something goes into the bag: a leather rustle and a soft knock.</summary>
    public static SoundBuilder ItemPickup() => new SoundBuilder(0.3f)
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.08f, Gain = 0.35f, Envelope = new Adsr(0.03f, 0.04f, 0.5f, 0.06f), HighPass = 900, LowPass = 4000, Seed = 91 })
        .Add(new Tone(Wave.Sine, 520) { At = 0.1f, To = 360, Duration = 0.02f, Gain = 0.45f, Envelope = new Adsr(0.001f, 0.03f, 0f, 0.03f) });

    /// <summary>A flask picked up: two glass clinks and a little slosh.</summary>
    public static SoundBuilder PotionPickup() => new SoundBuilder(0.4f)
        .AddAll(Bell(0, 2380, 0.25f, 0.16f, 1f, 2.43f))
        .AddAll(Bell(0.07f, 2710, 0.18f, 0.14f, 1f, 2.43f))
        .Add(new Tone(Wave.Noise, 900) { At = 0.03f, Duration = 0.12f, Gain = 0.15f, Envelope = new Adsr(0.02f, 0.05f, 0.5f, 0.06f), LowPass = 1200, Vibrato = 0, Seed = 93 });

    /// <summary>Three gulps rising in pitch, then a soft glow of the restored strength.</summary>
    public static SoundBuilder PotionDrink()
    {
        var b = new SoundBuilder(0.9f);
        for (int k = 0; k < 3; k++)
            b.Add(new Tone(Wave.Sine, 170 + 25 * k) { At = 0.15f * k, To = 330 + 40 * k, Duration = 0.05f, Gain = 0.55f, Envelope = new Adsr(0.008f, 0.05f, 0f, 0.03f) })
             .Add(Burst(0.15f * k + 0.01f, 0.04f, 0.15f, 200, 1500, (uint)(95 + k)));
        foreach (int note in new[] { 79, 84, 88 })
            b.Add(new Tone(Wave.Sine, Synth.Frequency(note)) { At = 0.48f, Duration = 0.15f, Gain = 0.09f, Envelope = new Adsr(0.05f, 0.05f, 0.8f, 0.25f), Vibrato = 0.1f });
        return b.Reverb(0.4f, 0.2f);
    }

    /// <summary>Gear put on: a buckle's snap and a short ring of metal.</summary>
    public static SoundBuilder Equip() => new SoundBuilder(0.4f)
        .Add(Burst(0, 0.015f, 0.5f, 2000, 9000, 101))
        .AddAll(Bell(0.005f, 1180, 0.25f, 0.18f, 1f, 2.25f, 3.48f))
        .Add(Thud(0.004f, 220, 140, 0.03f, 0.3f));

    /// <summary>Gear taken off: leather sliding, then a soft drop into the bag.</summary>
    public static SoundBuilder Unequip() => new SoundBuilder(0.35f)
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.12f, Gain = 0.3f, Envelope = new Adsr(0.05f, 0.05f, 0.6f, 0.05f), HighPass = 1400, LowPass = 3200, Seed = 103 })
        .Add(Thud(0.13f, 180, 110, 0.04f, 0.45f));

    /// <summary>Bought: a pour of coins and the merchant's bell.</summary>
    public static SoundBuilder Buy()
    {
        var b = new SoundBuilder(0.9f);
        for (int k = 0; k < 6; k++)
            b.AddAll(Bell(0.025f * k + 0.004f * (k % 3), 2300 + 370 * ((k * 2) % 5), 0.12f, 0.09f, 1f, 2.41f));
        return b.AddAll(Bell(0.2f, Synth.Frequency(91), 0.22f, 0.6f, 1f, 2f, 3f)).Reverb(0.3f, 0.15f);
    }

    /// <summary>Sold: three coins counted into the hand, each lower, and the purse closing.</summary>
    public static SoundBuilder Sell()
    {
        var b = new SoundBuilder(0.6f);
        float[] coins = { 3520, 2960, 2490 };
        for (int k = 0; k < coins.Length; k++) b.AddAll(Bell(0.1f * k, coins[k], 0.2f, 0.14f, 1f, 2.41f));
        return b.Add(Burst(0.32f, 0.05f, 0.25f, 300, 2500, 107)).Add(Thud(0.32f, 200, 120, 0.03f, 0.3f));
    }
}
