/*
 * Composes each loop by chaining calls on a new MusicLoop, which returns itself from Part, Drums
 * and Reverb. The chain just collects events and settings; sound is computed when Render or ToClip
 * is called on the result. Steps per loop are bars × beatsPerBar / stepBeats, so a change of bars
 * or step length also changes how the patterns line up.
 */
namespace Umbrafell.Art.Audio;

/// <summary>One loop per mood: the menus and each world (village pastoral, desert modal, meadow calm, tundra sparse, hell heavy).</summary>
public static class MusicPresets
{
    /// <summary>
    /// 16 beats in eighth notes make 32 steps, about 11.4 s. Degree 8 is the root an octave up: 50
    /// + 12 = MIDI 62 before the part's octave.
    /// </summary>
    public static MusicLoop Menu() => new MusicLoop(84, Mode.Dorian, 50, bars: 4)
        .Part(Instrument.Pad, "1+3+5 - - - - - - - | 4+6+8 - - - - - - - | 3+5+7 - - - - - - - | 5+7+9 - - - - - - -", octave: 0, gain: 0.14f)
        .Part(Instrument.Pluck, "5 . 3 5 8 . 7 5 | 6 . 4 6 8 . 9 8 | 7 . 5 3 5 . 3 2 | 1 . 2 3 5 - . .", octave: 1, gain: 0.22f)
        .Part(Instrument.Bass, "1 - - - 1 - 5, - | 4, - - - 4, - 1 - | 3, - - - 3, - 7,, - | 5,, - - - 5,, - - -", octave: -1, gain: 0.3f)
        .Reverb(0.7f, 0.35f);

    /// <summary>
    /// In three-beat bars the 12 drum letters, at a quarter beat each, fill one bar and play four
    /// times.
    /// </summary>
    public static MusicLoop Village() => new MusicLoop(104, Mode.Ionian, 55, bars: 4, beatsPerBar: 3)
        .Part(Instrument.Flute, "3 - 5 | 8 - 7 | 6 5 4 | 5 - - | 3 - 5 | 6 - 8 | 7 5 2 | 1 - -", octave: 1, gain: 0.22f, stepBeats: 1f)
        .Part(Instrument.Pluck, "1+3+5 . 1+3+5 | 4+6+8 . 4+6+8 | 2+4+6 . 5+7+9 | 1+3+5 . 1+3+5", gain: 0.12f, stepBeats: 1f)
        .Part(Instrument.Bass, "1 5, 5, | 4, 1 1 | 2, 6, 5, | 1 5, 1", octave: -1, gain: 0.28f, stepBeats: 1f)
        .Drums("k...h...h...", 0.25f).Reverb(0.5f, 0.25f);

    /// <summary>
    /// In this mode "7," lies a semitone under the root: 52 + 12 + 11 − 12 = 63 against 64.
    /// </summary>
    public static MusicLoop Desert() => new MusicLoop(92, Mode.HarmonicMinor, 52, bars: 4)
        .Part(Instrument.Drone, "1+5 - - - - - - - - - - - - - - -", octave: -1, gain: 0.2f)
        .Part(Instrument.Pluck, "1 2 3 . 5 . 6 5 | 3 2 1 . 7, . 1 . | 5 6 7 8 7 6 5 . | 3 2 3 2 1 - . .", octave: 1, gain: 0.22f)
        .Drums("t..t..t.t..t.t..", 0.3f).Reverb(0.6f, 0.3f);

    /// <summary>
    /// The pad's 16 steps play twice under the bell's 32.
    /// </summary>
    public static MusicLoop Meadow() => new MusicLoop(76, Mode.Lydian, 53, bars: 4)
        .Part(Instrument.Pad, "1+3+5 - - - - - - - | 2+4+6 - - - - - - -", gain: 0.14f)
        .Part(Instrument.Bell, "5 . . 8 . . 9 . | 7 . . 5 . . 4# . | 3 . . 5 . . 8 . | 9 . . 7 . . . .", octave: 1, gain: 0.16f)
        .Reverb(0.8f, 0.4f);

    /// <summary>
    /// The bell rests through the last bar, leaving the pad and the reverb tail.
    /// </summary>
    public static MusicLoop Tundra() => new MusicLoop(64, Mode.Aeolian, 57, bars: 4)
        .Part(Instrument.Pad, "1+5 - - - - - - - | 6,+3 - - - - - - -", octave: -1, gain: 0.12f)
        .Part(Instrument.Bell, "5 . . . . . 3 . | . . . . 2 . . . | 1 . . . . . 7, . | . . . . . . . .", octave: 1, gain: 0.16f)
        .Reverb(0.95f, 0.5f);

    /// <summary>
    /// Two bars last 4 s. Degree 2 is one semitone above the root here, so the drone shifts from 40
    /// to 41.
    /// </summary>
    public static MusicLoop Hell() => new MusicLoop(120, Mode.Phrygian, 40, bars: 2)
        .Part(Instrument.Drone, "1+5 - - - - - - - | 2+6 - - - - - - -", octave: 0, gain: 0.25f)
        .Part(Instrument.Bass, "1 1 . 1 2 . 1 . | 1 1 . 1 5, . 4, .", octave: 0, gain: 0.32f)
        .Part(Instrument.Organ, "5 - - 6 - - 5 - | 4 - - 2 - - 1 -", octave: 1, gain: 0.12f)
        .Drums("k.k.s..kk.k.s.o.", 0.4f).Reverb(0.5f, 0.25f);
}
