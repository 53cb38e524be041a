using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>Scales as semitone steps from the root.</summary>
public enum Mode { Ionian, Dorian, Phrygian, Lydian, Mixolydian, Aeolian, HarmonicMinor, PentatonicMinor, PentatonicMajor }

/// <summary>
/// A music loop from note patterns: tempo, mode and root, parts written as scale degrees, drums as letters. The loop
/// is rendered as a circle: notes and reverb that ring past the end come back in at the start, so the loop point is
/// seamless.
///
/// Melodic patterns are tokens separated by spaces, one step each: "1".."7" (and up) scale degrees, "'" an octave up,
/// "," an octave down, "#"/"b" a semitone, "1+3+5" a chord, "-" holds the previous step, "." is a rest, "|" is only
/// a bar line. Drum patterns are one letter a step: k kick, s snare, h hat, o open hat, t tom, "." rest.
/// A pattern shorter than the loop repeats.
/// </summary>
public sealed class MusicLoop : ISynthSound
{
    private static readonly Dictionary<Mode, int[]> Scales = new()
    {
        [Mode.Ionian] = new[] { 0, 2, 4, 5, 7, 9, 11 },
        [Mode.Dorian] = new[] { 0, 2, 3, 5, 7, 9, 10 },
        [Mode.Phrygian] = new[] { 0, 1, 3, 5, 7, 8, 10 },
        [Mode.Lydian] = new[] { 0, 2, 4, 6, 7, 9, 11 },
        [Mode.Mixolydian] = new[] { 0, 2, 4, 5, 7, 9, 10 },
        [Mode.Aeolian] = new[] { 0, 2, 3, 5, 7, 8, 10 },
        [Mode.HarmonicMinor] = new[] { 0, 2, 3, 5, 7, 8, 11 },
        [Mode.PentatonicMinor] = new[] { 0, 3, 5, 7, 10 },
        [Mode.PentatonicMajor] = new[] { 0, 2, 4, 7, 9 },
    };

    private readonly List<(float Beat, Tone[] Tones)> _events = new();
    private float _reverbSize = 0.5f, _reverbMix = 0.25f;

    /// <param name="tempo">Beats per minute.</param>
    /// <param name="root">MIDI note of degree 1 (60 = middle C).</param>
    public MusicLoop(float tempo, Mode mode, int root, int bars, int beatsPerBar = 4, int sampleRate = Synth.SampleRate)
    {
        if (tempo <= 0 || bars <= 0 || beatsPerBar <= 0) throw new ArgumentOutOfRangeException(nameof(tempo));
        Tempo = tempo; Mode = mode; Root = root; Bars = bars; BeatsPerBar = beatsPerBar; SampleRate = sampleRate;
    }

    public float Tempo { get; }
    public Mode Mode { get; }
    public int Root { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public int SampleRate { get; }
    public float Beats => Bars * BeatsPerBar;
    public float Seconds => Beats * 60f / Tempo;
    public int Length => (int)Math.Round(Seconds * SampleRate);

    /// <summary>Adds a melodic part; each token lasts <paramref name="stepBeats"/> beats (0.5: eighth notes).</summary>
    public MusicLoop Part(Instrument instrument, string pattern, int octave = 0, float gain = 0.25f, float stepBeats = 0.5f)
    {
        var steps = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
        if (steps.Length == 0) return this;
        int total = (int)Math.Round(Beats / stepBeats);
        for (int k = 0; k < total; k++)
        {
            string token = steps[k % steps.Length];
            if (token is "." or "-") continue;
            int hold = 1;
            while (k + hold < total && steps[(k + hold) % steps.Length] == "-") hold++;
            float gate = hold * stepBeats * 60f / Tempo;
            var tones = new List<Tone>();
            foreach (var note in token.Split('+'))
                tones.AddRange(Instruments.Note(instrument, Synth.Frequency(Midi(note, octave)), gate * 0.92f, gain));
            _events.Add((k * stepBeats, tones.ToArray()));
        }
        return this;
    }

    /// <summary>Adds a drum part; each letter lasts <paramref name="stepBeats"/> beats (0.25: sixteenth notes).</summary>
    public MusicLoop Drums(string pattern, float gain = 0.35f, float stepBeats = 0.25f)
    {
        var steps = pattern.Where(c => c is not (' ' or '|')).ToArray();
        if (steps.Length == 0) return this;
        int total = (int)Math.Round(Beats / stepBeats);
        for (int k = 0; k < total; k++)
        {
            Drum? drum = steps[k % steps.Length] switch
            {
                'k' => Drum.Kick, 's' => Drum.Snare, 'h' => Drum.Hat, 'o' => Drum.OpenHat, 't' => Drum.Tom, _ => null,
            };
            if (drum is { } d) _events.Add((k * stepBeats, Instruments.Hit(d, gain, (uint)(k * 7919 + 17))));
        }
        return this;
    }

    public MusicLoop Reverb(float size, float mix)
    {
        _reverbSize = size; _reverbMix = mix;
        return this;
    }

    /// <summary>The loop's samples; sample 0 follows the last one seamlessly.</summary>
    public float[] Render()
    {
        int n = Length;
        var mix = new float[n];
        double samplesPerBeat = 60.0 / Tempo * SampleRate;
        foreach (var (beat, tones) in _events)
        {
            int start = (int)Math.Round(beat * samplesPerBeat);
            foreach (var tone in tones)
            {
                var voice = Synth.Render(tone, SampleRate);
                for (int k = 0; k < voice.Length; k++) mix[(start + k) % n] += voice[k];
            }
        }
        if (_reverbMix > 0) Dsp.Reverb(mix, _reverbSize, _reverbMix, SampleRate, circular: true);
        Dsp.Normalize(mix, 0.8f);
        return mix;
    }

    public bool Loops => true;

    public AudioClip ToClip(string name) => Mastering.ToClip(name, this, SoundKind.Music);

    private int Midi(string note, int octave)
    {
        var scale = Scales[Mode];
        int k = 0, degree = 0, shift = 0;
        while (k < note.Length && char.IsAsciiDigit(note[k])) degree = degree * 10 + (note[k++] - '0');
        if (degree < 1) throw new FormatException($"\"{note}\" is not a scale degree.");
        for (; k < note.Length; k++)
            shift += note[k] switch
            {
                '\'' => 12, ',' => -12, '#' => 1, 'b' => -1,
                _ => throw new FormatException($"Unknown mark '{note[k]}' in note \"{note}\"."),
            };
        int d = degree - 1;
        return Root + 12 * (octave + d / scale.Length) + scale[d % scale.Length] + shift;
    }
}
