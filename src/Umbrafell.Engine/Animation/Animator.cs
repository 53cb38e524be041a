using System.Reflection;

namespace Umbrafell.Engine;

/// <summary>
/// Plays the named states of an <see cref="AnimationSet"/> on the object's <see cref="SpriteRenderer"/>.
/// Events call a public or non-public parameterless method of that name on the object's components,
/// resolved once per component type and name.
/// </summary>
public sealed class Animator : Component
{
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();
    private readonly Dictionary<string, Action?> _handlers = new(StringComparer.Ordinal);
    private AnimationSet? _set;
    private AnimationClip? _clip;
    private float _time;
    private int _lastFrame = -1;
    private SpriteRenderer? _renderer;

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    public AnimationSet? Set
    {
        get => _set;
        set
        {
            _set = value;
            _clip = null;
            if (value?.DefaultState is { } s) Play(s);
        }
    }

    /// <summary>Swaps the whole set for the one registered at <paramref name="path"/>, keeping the current state if it exists there.</summary>
    public void SetAnimationSet(string path)
    {
        var next = Host.Resources.Load<AnimationSet>(path);
        string? state = _clip?.Name;
        float time = _time;
        _set = next;
        _clip = null;
        if (state != null && next.Has(state)) { Play(state); _time = time; _lastFrame = FrameAt(time) ; ApplyFrame(); }
        else if (next.DefaultState is { } d) Play(d);
    }

    public string? CurrentState => _clip?.Name;
    public float NormalizedTime => _clip == null ? 0 : _time / _clip.Length;
    public int CurrentFrame => _clip == null ? 0 : Math.Min(FrameAt(_time), _clip.Frames.Count - 1);

    /// <summary>True once a non-looping state has shown its last frame for its full duration.</summary>
    public bool IsFinished => _clip != null && !_clip.Loop && _time >= _clip.Length;

    public bool IsPlaying(string state) => _clip?.Name == state;

    /// <summary>Plays a state from its start (restarting it if it is already playing).</summary>
    public void Play(string state)
    {
        var clip = _set?.Get(state);
        if (clip == null)
        {
            Host.Services.Log.Write($"Animation state \"{state}\" not found in \"{_set?.Name}\" on \"{GameObject.PathFromRoot}\".");
            return;
        }
        _clip = clip;
        _time = 0;
        _lastFrame = -1;
        FireAndShow(0);
    }

    /// <summary>Plays a state unless it is already playing.</summary>
    public void CrossPlay(string state)
    {
        if (_clip?.Name != state) Play(state);
    }

    protected internal override void Awake() => _renderer = GameObject.GetComponent<SpriteRenderer>();

    protected internal override void Update() => Advance(Host.Time.DeltaTime);

    /// <summary>Moves time on by <paramref name="seconds"/> (times <see cref="Speed"/>), firing every event frame reached.</summary>
    public void Advance(float seconds)
    {
        if (_clip == null) return;
        _time += seconds * Speed;
        int frameCount = _clip.Frames.Count;
        if (_clip.Loop && _time >= _clip.Length)
        {
            // Finish the cycle's remaining events, then wrap.
            FireRange(_lastFrame + 1, frameCount - 1);
            _time %= _clip.Length;
            _lastFrame = -1;
        }
        FireAndShow(FrameAt(_time));
    }

    private int FrameAt(float t) => _clip == null ? 0 : Math.Min((int)(t * _clip.FrameRate + 1e-4f), _clip.Frames.Count - 1);

    private void FireAndShow(int frame)
    {
        if (frame > _lastFrame)
        {
            var clip = _clip;
            FireRange(_lastFrame + 1, frame);
            if (clip != _clip) return; // an event switched state
            _lastFrame = frame;
        }
        ApplyFrame();
    }

    private void ApplyFrame()
    {
        _renderer ??= GameObject.GetComponent<SpriteRenderer>();
        if (_renderer != null && _clip != null) _renderer.Sprite = _clip.Frames[Math.Clamp(_lastFrame, 0, _clip.Frames.Count - 1)];
    }

    private void FireRange(int from, int to)
    {
        var clip = _clip;
        if (clip == null) return;
        for (int e = 0; e < clip.Events.Count; e++)
        {
            var ev = clip.Events[e];
            if (ev.Frame < from || ev.Frame > to) continue;
            Invoke(ev.Function);
            if (_clip != clip) return;
        }
    }

    private void Invoke(string function)
    {
        if (!_handlers.TryGetValue(function, out var handler))
        {
            handler = Resolve(function);
            _handlers[function] = handler;
            if (handler == null) Host.Services.Log.Write($"Animation event \"{function}\" has no receiver on \"{GameObject.PathFromRoot}\".");
        }
        handler?.Invoke();
    }

    private Action? Resolve(string function)
    {
        foreach (var c in GameObject.Components)
        {
            if (c == this) continue;
            var key = (c.GetType(), function);
            MethodInfo? m;
            lock (MethodCache)
            {
                if (!MethodCache.TryGetValue(key, out m))
                {
                    m = c.GetType().GetMethod(function, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                    MethodCache[key] = m;
                }
            }
            if (m != null && m.ReturnType == typeof(void)) return (Action)Delegate.CreateDelegate(typeof(Action), c, m);
        }
        return null;
    }
}
