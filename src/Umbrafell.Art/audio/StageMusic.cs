using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>
/// The moods under the worlds' towns: each world's dungeons have a darker loop of their own, and the bosses one
/// heavy loop; <see cref="DungeonMusic"/> and <see cref="BossMusic"/> name them. Registered beside the world loops.
/// </summary>
public static class StageMusic
{
    public const string BossMusic = "Sounds/Music/Boss";

    /// <summary>The dungeon loop of world 0..4 (any number wraps).</summary>
    public static string DungeonMusic(int world) => "Sounds/Music/Dungeon" + (((world % 5) + 5) % 5);

    private static readonly Func<string, AudioClip>[] Dungeons = { Cellar, Tomb, Crypt, IceCave, Volcano };

    public static IEnumerable<string> Paths => Enumerable.Range(0, 5).Select(DungeonMusic).Append(BossMusic);

    public static void Register(Resources resources)
    {
        for (int w = 0; w < Dungeons.Length; w++)
        {
            var make = Dungeons[w];
            string path = DungeonMusic(w);
            ArtRegistry.Sound(resources, path, () => make(path[(path.LastIndexOf('/') + 1)..]));
        }
        ArtRegistry.Sound(resources, BossMusic, () => Boss("Boss"));
    }

    // The village cellar: dripping plucks over a low drone, a slow waltz gone quiet.
    public static AudioClip Cellar(string name) => new MusicLoop(78, Mode.Aeolian, 50, bars: 4, beatsPerBar: 3)
        .Part(Instrument.Drone, "1+5 - - | - - - | 6,+3 - - | - - -", octave: -1, gain: 0.16f, stepBeats: 1f)
        .Part(Instrument.Pluck, "5 . 3 | . 2 . | 1 . 7, | . . 5, | 6, . 1 | . 3 . | 2 . 7, | . . .", octave: 1, gain: 0.18f, stepBeats: 0.5f)
        .Drums("t.....t.....", 0.12f).Reverb(0.85f, 0.45f).ToClip(name);

    // The desert tomb: a harmonic-minor line on a hollow drum, like a procession below the sand.
    public static AudioClip Tomb(string name) => new MusicLoop(84, Mode.HarmonicMinor, 45, bars: 4)
        .Part(Instrument.Drone, "1+5 - - - - - - - - - - - - - - -", octave: -1, gain: 0.18f)
        .Part(Instrument.Flute, "1 - 2 - 3 - 2 1 | 7, - - - 1 - - - | 5 - 6 - 5 - 3 - | 2 - 1 - 7, - - -", octave: 1, gain: 0.16f)
        .Drums("k...t...k.t.t...", 0.22f).Reverb(0.7f, 0.4f).ToClip(name);

    // The meadow crypt: an organ's slow chords with a toll now and then.
    public static AudioClip Crypt(string name) => new MusicLoop(60, Mode.Dorian, 48, bars: 4)
        .Part(Instrument.Organ, "1+3+5 - - - - - - - | 7,+2+4 - - - - - - - | 6,+1+3 - - - - - - - | 5,+7,+2 - - - - - - -", gain: 0.12f)
        .Part(Instrument.Bell, "1 . . . . . . . | . . . . 5, . . . | 1 . . . . . . . | . . . . . . . .", octave: 0, gain: 0.14f)
        .Reverb(0.9f, 0.5f).ToClip(name);

    // The ice cave: glassy bells far apart, a pad like wind through the tunnels.
    public static AudioClip IceCave(string name) => new MusicLoop(56, Mode.Lydian, 55, bars: 4)
        .Part(Instrument.Pad, "1+5 - - - - - - - | 2+6 - - - - - - -", octave: -1, gain: 0.12f)
        .Part(Instrument.Bell, "8 . . 5 . . . . | . . 9 . . 4# . . | 8 . . . 7 . . . | . . . . . . . .", octave: 1, gain: 0.13f)
        .Reverb(0.97f, 0.55f).ToClip(name);

    // The volcanic halls: a grinding drone, low hammering and a phrygian growl.
    public static AudioClip Volcano(string name) => new MusicLoop(100, Mode.Phrygian, 38, bars: 2)
        .Part(Instrument.Drone, "1+5 - - - - - - - | 2+5 - - - - - - -", gain: 0.22f)
        .Part(Instrument.Bass, "1 . 1 . 2 . 1 . | 1 . 1 . 7, . 1 .", octave: 0, gain: 0.3f)
        .Drums("k..k..s.k..k.ks.", 0.35f).Reverb(0.6f, 0.3f).ToClip(name);

    // Every boss: a driving bass, organ stabs and a snare that does not let up.
    public static AudioClip Boss(string name) => new MusicLoop(132, Mode.HarmonicMinor, 40, bars: 2)
        .Part(Instrument.Bass, "1 1 . 1 1 . 2 . | 1 1 . 1 7, . 5, .", octave: 0, gain: 0.34f)
        .Part(Instrument.Organ, "1+3+5 . . . 2+4+6 . . . | 7,+2+4 . . . 5,+7,+2 . . .", octave: 1, gain: 0.13f)
        .Part(Instrument.Pluck, "5 6 5 3 5 6 7 8 | 7 6 5 3 2 3 2 7,", octave: 1, gain: 0.14f)
        .Drums("k.h.s.h.k.k.s.hh", 0.42f).Reverb(0.45f, 0.2f).ToClip(name);
}
