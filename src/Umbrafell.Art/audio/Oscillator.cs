namespace Umbrafell.Art.Audio;

public enum Wave { Sine, Square, Saw, Triangle, Noise }

/// <summary>One oscillator's running state: phase for the periodic waves, a seeded generator for noise.</summary>
internal struct Oscillator
{
    private double _phase;
    private uint _noise;
    private float _held;

    public Oscillator(uint seed) { _phase = 0; _noise = seed == 0 ? 0x1234567u : seed; _held = 0; }

    /// <summary>
    /// The next sample at <paramref name="frequency"/> Hz. Noise is sample-and-hold at that rate (a high rate is white
    /// noise, a low one a rumble). <paramref name="duty"/> is the square wave's high share.
    /// </summary>
    public float Next(Wave wave, double frequency, int sampleRate, float duty = 0.5f)
    {
        double step = frequency / sampleRate;
        double p = _phase;
        _phase += step;
        bool wrapped = _phase >= 1;
        _phase -= Math.Floor(_phase);
        switch (wave)
        {
            case Wave.Sine: return (float)Math.Sin(p * 2 * Math.PI);
            // Zero-mean at any duty: a narrow pulse rides a small negative floor instead of lifting the whole wave.
            case Wave.Square: return (p < duty ? 1.6f : 0f) - 1.6f * duty;
            case Wave.Saw: return (float)(2 * p - 1) * 0.8f;
            case Wave.Triangle: return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            default:
                if (wrapped || step >= 1)
                {
                    _noise ^= _noise << 13; _noise ^= _noise >> 17; _noise ^= _noise << 5;
                    _held = (_noise >> 8) * (2f / (1 << 24)) - 1f;
                }
                return _held;
        }
    }
}
