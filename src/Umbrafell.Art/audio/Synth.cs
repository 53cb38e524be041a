namespace Umbrafell.Art.Audio;

/// <summary>Renders single tones; <see cref="SoundBuilder"/> and <see cref="MusicLoop"/> put them together.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>A tone's samples from its start to the end of its release.</summary>
    public static float[] Render(Tone t, int rate = SampleRate)
    {
        int n = Math.Max(1, (int)(t.Length * rate));
        var x = new float[n];
        var osc = new Oscillator(t.Seed);
        var osc2 = new Oscillator(t.Seed * 2654435761u + 1);
        bool sweep = !float.IsNaN(t.To) && t.To > 0 && t.Frequency > 0;
        double ratio = sweep ? Math.Log(t.To / t.Frequency) : 0;
        double detune = Math.Pow(2, t.Detune / 1200.0);
        for (int k = 0; k < n; k++)
        {
            float time = k / (float)rate;
            double f = t.Frequency;
            if (sweep) f *= Math.Exp(ratio * Math.Min(1f, time / MathF.Max(t.Duration, 1e-4f)));
            if (t.Vibrato != 0) f *= Math.Pow(2, t.Vibrato / 12 * Math.Sin(2 * Math.PI * t.VibratoRate * time));
            float s = osc.Next(t.Wave, f, rate, t.Duty);
            if (t.Detune != 0) s = 0.5f * (s + osc2.Next(t.Wave, f * detune, rate, t.Duty));
            x[k] = s * t.Envelope.Level(time, t.Duration) * t.Gain;
        }
        if (t.LowPass > 0) Dsp.LowPass(x, t.LowPass, rate);
        if (t.HighPass > 0) Dsp.HighPass(x, t.HighPass, rate);
        return x;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
