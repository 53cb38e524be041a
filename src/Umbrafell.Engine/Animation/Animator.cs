using System.Reflection;

namespace Umbrafell.Engine;

/// <summary>
/// Plays the named states of an <see cref="AnimationSet"/> on the object's <see cref="SpriteRenderer"/>.
///
/// Timing. A state played during a frame shows its first picture at once. The scene evaluates every animator after all
/// of the frame's updates; the first evaluation of a state fires its frame-0 events without moving time, later ones move
/// time on by the frame time × <see cref="Speed"/> and fire the events of every frame reached since the last. So the
/// events of frame k of a state played in host frame N fire in host frame N + ceil(k / (frame rate × speed / 30)) at 30
/// frames per second, whatever the order of the components. A looping state fires each event once per cycle. When an
/// event plays another state, that state starts in the same evaluation.
///
/// Events call a public or non-public method of that name on the object's other components: parameterless, or taking one
/// int when the event carries an argument. A missing receiver is written to the log once and looked for again later.
/// </summary>
public sealed class Animator : Component
{
    // A frame reached within this fraction of a frame counts as reached, so float frame times land on exact frames.
    private const double FrameEpsilon = 1e-4;
    // Events that keep switching states within one evaluation are cut off here rather than hanging the frame.
    private const int MaxSwitches = 16;

    private static readonly Dictionary<(Type, string, bool), MethodInfo?> MethodCache = new();
    private static readonly Type[] IntParameter = { typeof(int) };

    private readonly Dictionary<(string, bool), Receiver> _receivers = new();
    private HashSet<string>? _reportedMissing;
    private AnimationSet? _set;
    private AnimationClip? _clip;
    private double _time;          // seconds into the state
    private int _lastFrame = -1;   // last frame whose events have fired
    private bool _fresh;           // played since the last evaluation
    private int _playId;           // changes whenever the state changes, so an event's switch is noticed
    private SpriteRenderer? _renderer;

    private readonly record struct Receiver(Component? Target, Action? Call, Action<int>? CallWithInt);

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The set of states; assigning one plays its first state.</summary>
    public AnimationSet? Set
    {
        get => _set;
        set
        {
            _set = value;
            _clip = null;
            _playId++;
            if (value?.DefaultState is { } s) Play(s);
        }
    }

    /// <summary>Swaps the whole set for the one registered at <paramref name="path"/>, keeping the current state and its time if it exists there.</summary>
    public void SetAnimationSet(string path)
    {
        var next = Host.Resources.Load<AnimationSet>(path);
        if (_clip != null && next.Get(_clip.Name) is { } same)
        {
            // Same state at the same moment: what already fired does not fire again.
            _set = next;
            _clip = same;
            _playId++;
            _lastFrame = Math.Min(_lastFrame, same.Frames.Count - 1);
            ShowFrame(CurrentFrame);
            return;
        }
        Set = next;
    }

    public string? CurrentState => _clip?.Name;
    public int CurrentFrame => _clip == null ? 0 : FrameAt(_clip, _time);

    /// <summary>True once a non-looping state has shown its last frame for its full duration.</summary>
    public bool IsFinished => _clip != null && !_clip.Loop && _time * _clip.FrameRate + FrameEpsilon >= _clip.Frames.Count;

    public bool IsPlaying(string state) => _clip?.Name == state;

    /// <summary>Plays a state from its start (restarting it if it is already playing).</summary>
    public void Play(string state)
    {
        var clip = _set?.Get(state);
        if (clip == null)
        {
            if (GameObject != null)
                Host.Services.Log.Write($"Animation state \"{state}\" not found in \"{_set?.Name}\" on \"{GameObject.PathFromRoot}\".");
            return;
        }
        _clip = clip;
        _time = 0;
        _lastFrame = -1;
        _fresh = true;
        _playId++;
        ShowFrame(0);
    }

    /// <summary>Plays a state unless it is already playing.</summary>
    public void CrossPlay(string state)
    {
        if (_clip?.Name != state) Play(state);
    }

    protected internal override void Awake()
    {
        _renderer = GameObject.GetComponent<SpriteRenderer>();
        ShowFrame(CurrentFrame);
    }

    /// <summary>The scene's per-frame evaluation (see the class notes).</summary>
    internal void Tick()
    {
        if (_clip == null) return;
        MoveOn(_fresh ? 0 : Speed / (double)Host.Time.TargetFrameRate);
    }

    /// <summary>Moves time on by <paramref name="seconds"/> (times <see cref="Speed"/>) now, firing every event frame reached.</summary>
    public void Advance(float seconds) => MoveOn(seconds * (double)Speed);

    private void MoveOn(double seconds)
    {
        if (_clip == null) return;
        _fresh = false;
        _time = Math.Max(0, _time + seconds);
        for (int switches = 0; switches < MaxSwitches && _clip != null; switches++)
        {
            if (Evaluate(_clip)) return;
            _fresh = false; // an event played a state: it starts now
        }
    }

    // Fires the events reached and shows the frame; false when an event changed the state.
    private bool Evaluate(AnimationClip clip)
    {
        int id = _playId;
        int count = clip.Frames.Count;
        double position = _time * clip.FrameRate;
        if (clip.Loop && position + FrameEpsilon >= count)
        {
            // Finish the cycle's remaining events, then wrap.
            if (!FireRange(clip, _lastFrame + 1, count - 1, id)) return false;
            double cycles = Math.Floor((position + FrameEpsilon) / count);
            _time = Math.Max(0, _time - cycles * count / clip.FrameRate);
            _lastFrame = -1;
        }
        int frame = FrameAt(clip, _time);
        if (frame > _lastFrame)
        {
            if (!FireRange(clip, _lastFrame + 1, frame, id)) return false;
            _lastFrame = frame;
        }
        ShowFrame(frame);
        return true;
    }

    private static int FrameAt(AnimationClip clip, double time) =>
        Math.Min((int)(time * clip.FrameRate + FrameEpsilon), clip.Frames.Count - 1);

    private void ShowFrame(int frame)
    {
        if (_clip == null || GameObject == null) return;
        _renderer ??= GameObject.GetComponent<SpriteRenderer>();
        if (_renderer != null) _renderer.Sprite = _clip.Frames[Math.Clamp(frame, 0, _clip.Frames.Count - 1)];
    }

    private bool FireRange(AnimationClip clip, int from, int to, int id)
    {
        var events = clip.Events;
        for (int e = 0; e < events.Count; e++)
        {
            var ev = events[e];
            if (ev.Frame < from) continue;
            if (ev.Frame > to) break;
            Invoke(ev);
            if (_playId != id) return false;
        }
        return true;
    }

    private void Invoke(AnimationEvent ev)
    {
        bool withInt = ev.Argument.HasValue;
        var key = (ev.Function, withInt);
        if (!_receivers.TryGetValue(key, out var receiver) || receiver.Target!.Destroyed)
        {
            receiver = Resolve(ev.Function, withInt);
            if (receiver.Target == null)
            {
                _receivers.Remove(key);
                _reportedMissing ??= new HashSet<string>(StringComparer.Ordinal);
                if (_reportedMissing.Add(ev.Function))
                    Host.Services.Log.Write($"Animation event \"{ev.Function}\" has no receiver on \"{GameObject.PathFromRoot}\".");
                return;
            }
            _receivers[key] = receiver;
        }
        if (withInt) receiver.CallWithInt!(ev.Argument!.Value);
        else receiver.Call!();
    }

    private Receiver Resolve(string function, bool withInt)
    {
        var components = GameObject.Components;
        for (int k = 0; k < components.Count; k++)
        {
            var c = components[k];
            if (c == this || c.Destroyed) continue;
            var m = FindMethod(c.GetType(), function, withInt);
            if (m == null) continue;
            return withInt
                ? new Receiver(c, null, (Action<int>)Delegate.CreateDelegate(typeof(Action<int>), c, m))
                : new Receiver(c, (Action)Delegate.CreateDelegate(typeof(Action), c, m), null);
        }
        return default;
    }

    private static MethodInfo? FindMethod(Type type, string name, bool withInt)
    {
        var key = (type, name, withInt);
        lock (MethodCache)
            if (MethodCache.TryGetValue(key, out var known)) return known;
        MethodInfo? found = null;
        // Each class up to the engine's own: a base class's private method counts, the component hooks do not.
        for (var t = type; found == null && t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, withInt ? IntParameter : Type.EmptyTypes, null);
            if (m != null && m.ReturnType == typeof(void)) found = m;
        }
        lock (MethodCache) MethodCache[key] = found;
        return found;
    }
}
