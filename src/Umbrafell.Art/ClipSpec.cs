using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>One animation state made from a run of frames of a sheet (added with <see cref="SheetBuilder.AddFrames"/>).</summary>
public sealed class ClipSpec
{
    public ClipSpec(string state, string frames, float frameRate = 12f, bool loop = true, params AnimationEvent[] events)
    {
        State = state; Frames = frames; FrameRate = frameRate; Loop = loop; Events = events;
    }

    public string State { get; }
    /// <summary>The name the frames were added under.</summary>
    public string Frames { get; }
    public float FrameRate { get; }
    public bool Loop { get; }
    public AnimationEvent[] Events { get; }

    /// <summary>The clip, with every frame named after <see cref="Frames"/> found in <paramref name="sheet"/>, in order.</summary>
    public AnimationClip Build(SpriteSheet sheet, string sheetPath)
    {
        var frames = new List<SpriteAsset?>();
        for (int k = 0; sheet.Find(SheetBuilder.FrameName(Frames, k)) is { } s; k++) frames.Add(s);
        if (frames.Count == 0) throw new KeyNotFoundException($"Sheet \"{sheetPath}\" has no frames named \"{Frames}\".");
        foreach (var e in Events)
            if (e.Frame < 0 || e.Frame >= frames.Count)
                throw new ArgumentOutOfRangeException(nameof(Events), $"Event \"{e.Function}\" at frame {e.Frame} is outside \"{State}\" ({frames.Count} frames).");
        return new AnimationClip(State, frames, FrameRate, Loop, Events);
    }
}
