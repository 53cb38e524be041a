namespace Umbrafell.Engine;

/// <summary>The game clock: fixed steps, so every run of the same inputs gives the same frames.</summary>
public sealed class GameTime
{
    public const int DefaultFrameRate = 30;
    private int _rate = DefaultFrameRate;

    public GameTime(int framesPerSecond = DefaultFrameRate) { TargetFrameRate = framesPerSecond; }

    /// <summary>
    /// Frames per second the host aims for; game time always advances by 1 / this per frame.
    /// Zero or less ("as fast as possible" elsewhere) means the default, so time never stops or runs backwards.
    /// </summary>
    public int TargetFrameRate
    {
        get => _rate;
        set => _rate = value > 0 ? value : DefaultFrameRate;
    }

    public bool VSync { get; set; }

    public float DeltaTime => 1f / TargetFrameRate;

    /// <summary>Seconds of game time since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Frames completed since the host started.</summary>
    public long FrameCount { get; private set; }

    internal void Advance()
    {
        FrameCount++;
        Time += 1.0 / TargetFrameRate;
    }
}
