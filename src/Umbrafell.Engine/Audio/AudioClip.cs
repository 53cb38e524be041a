namespace Umbrafell.Engine;

/// <summary>Sound data: 16-bit PCM, interleaved when stereo.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name; Samples = samples; SampleRate = sampleRate; Channels = channels;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public float Length => Samples.Length / (float)(SampleRate * Channels);
    /// <summary>Opaque host data (the device's buffer), owned by the host.</summary>
    public object? HostData { get; set; }
}
