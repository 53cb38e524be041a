namespace Umbrafell.Engine;

/// <summary>
/// An animation event: at frame <see cref="Frame"/> call the method <see cref="Function"/> of the object's components,
/// with no parameter, or with the integer <see cref="Argument"/> when it is given (as in SetAlpha(40)).
/// </summary>
public readonly record struct AnimationEvent(int Frame, string Function, int? Argument = null);

/// <summary>One named state: a run of sprites played at a frame rate, looping or holding its last frame.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IReadOnlyList<SpriteAsset?> frames, float frameRate = 12f, bool loop = true, params AnimationEvent[] events)
    {
        if (frames.Count == 0) throw new ArgumentException($"Animation \"{name}\" has no frame.", nameof(frames));
        if (!(frameRate > 0)) throw new ArgumentOutOfRangeException(nameof(frameRate), $"Animation \"{name}\" needs a positive frame rate.");
        foreach (var e in events)
            if (e.Frame < 0 || e.Frame >= frames.Count)
                throw new ArgumentOutOfRangeException(nameof(events), $"Event \"{e.Function}\" of animation \"{name}\" is at frame {e.Frame}, outside its {frames.Count} frames.");
        Name = name; Frames = frames; FrameRate = frameRate; Loop = loop;
        // By frame, keeping the given order within a frame, so a long step fires them in the order they are met.
        Events = events.OrderBy(e => e.Frame).ToArray();
    }

    public string Name { get; }
    public IReadOnlyList<SpriteAsset?> Frames { get; }
    public float FrameRate { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationEvent> Events { get; }
    public float Length => Frames.Count / FrameRate;
}

/// <summary>The states an animator can play; swapped whole by resource path.</summary>
public sealed class AnimationSet
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public AnimationSet(string name, IEnumerable<AnimationClip> clips)
    {
        Name = name;
        foreach (var c in clips)
        {
            _clips[c.Name] = c;
            DefaultState ??= c.Name;
        }
    }

    public string Name { get; }
    public AnimationClip? Get(string state) => _clips.GetValueOrDefault(state);
    public bool Has(string state) => _clips.ContainsKey(state);
    public IEnumerable<string> States => _clips.Keys;
    /// <summary>The state played when the set is assigned (the first one given).</summary>
    public string? DefaultState { get; }
}
