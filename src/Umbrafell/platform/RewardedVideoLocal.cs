using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The desktop's stand-in for an advertising service: a short sponsor reel of the game's own pictures. It "loads" after
/// <see cref="LoadDelay"/>, shows the reel full screen with a countdown, and when the player closes a reel that ran to
/// its end reports the reward and then the close; a reel left early reports only the close. Like a real service it
/// raises every notification on a worker thread, never on the caller's.
/// </summary>
public sealed class LocalRewardedVideoService : IRewardedVideoService
{
    /// <summary>Set to "1" in the developer mode, the reel never loads (to look at the greyed offer).</summary>
    public const string FailVariable = "UMBRAFELL_DEV_VIDEO_FAIL";

    private int _pending;
    private readonly ManualResetEventSlim _open = new(true);

    /// <summary>How long a load takes.</summary>
    public TimeSpan LoadDelay { get; set; } = TimeSpan.FromSeconds(1.5);

    /// <summary>Every load fails (no reel to show), as a service without a video would.</summary>
    public bool FailToLoad { get; set; } = StageDevKeys.IsOn && Environment.GetEnvironmentVariable(FailVariable) == "1";

    /// <summary>How long the reel runs before it may be closed with its reward.</summary>
    public float ClipSeconds { get; set; } = RewardedVideoClip.DefaultSeconds;

    public bool IsInitialized { get; private set; }

    /// <summary>The last request a handle was asked to load, for those who check what the game asks for.</summary>
    public RewardedVideoRequest? LastRequest { get; internal set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>
    /// While held, notifications wait on their worker thread instead of being raised (to watch, for instance, that
    /// nothing of the game moves before they arrive); letting go raises them.
    /// </summary>
    public bool Hold
    {
        get => !_open.IsSet;
        set { if (value) _open.Reset(); else _open.Set(); }
    }

    public IRewardedVideo Create(string adUnitId) => new LocalRewardedVideo(this, adUnitId);

    /// <summary>Raises <paramref name="raise"/> on a worker thread after <paramref name="delay"/>.</summary>
    internal void Raise(TimeSpan delay, Action raise)
    {
        Interlocked.Increment(ref _pending);
        Task.Run(async () =>
        {
            try
            {
                if (delay > TimeSpan.Zero) await Task.Delay(delay).ConfigureAwait(false);
                _open.Wait();
                raise();
            }
            finally { Interlocked.Decrement(ref _pending); }
        });
    }

    /// <summary>Waits until every notification under way has been raised (none is while held); false when <paramref name="timeout"/> ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (Volatile.Read(ref _pending) > 0)
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(1);
        }
        return true;
    }
}

/// <summary>One reel of the local service.</summary>
internal sealed class LocalRewardedVideo : IRewardedVideo
{
    private enum State { Idle, Loading, Loaded, Showing, Spent }

    private readonly LocalRewardedVideoService _service;
    private volatile State _state = State.Idle;
    // The frame the reel left the screen in: it still counts as shown then, so the press or key that closed it is
    // not read a second time by the screen under it.
    private Scene? _scene;
    private long _endedFrame = -1;

    public LocalRewardedVideo(LocalRewardedVideoService service, string adUnitId)
    {
        _service = service;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action? Loaded;
    public event Action? RewardEarned;
    public event Action? Closed;
    public event Action<string>? FailedToLoad;

    public bool IsShowing => _state == State.Showing || (_scene != null && _endedFrame == _scene.Host.Time.FrameCount);

    public void Load(RewardedVideoRequest request)
    {
        if (_state != State.Idle) return;
        _state = State.Loading;
        _service.LastRequest = request;
        bool fail = _service.FailToLoad;
        _service.Raise(_service.LoadDelay, () =>
        {
            if (fail)
            {
                _state = State.Idle;
                FailedToLoad?.Invoke("No fill: the sponsor reel of \"" + AdUnitId + "\" is not available.");
                return;
            }
            _state = State.Loaded;
            Loaded?.Invoke();
        });
    }

    public void Show(Scene scene)
    {
        if (_state != State.Loaded) return;
        _state = State.Showing;
        _scene = scene;
        RewardedVideoClip.Play(scene, _service.ClipSeconds, Finish);
    }

    // The reel is gone from the screen: the reward first when it ran to its end, then the close.
    private void Finish(bool watched)
    {
        if (_scene != null) _endedFrame = _scene.Host.Time.FrameCount;
        _state = State.Spent;
        _service.Raise(TimeSpan.Zero, () =>
        {
            if (watched) RewardEarned?.Invoke();
            Closed?.Invoke();
        });
    }
}
