using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Enemies;

/// <summary>A monster's colours: its hide, its lighter belly, a darker second tone, horn or bone, and its eyes.</summary>
internal readonly record struct Paint(Material Skin, Material Belly, Material Dark, Material Horn, SKColor Eye)
{
    public static Paint Of(string skin, string belly, string dark, string horn, string eye) =>
        new(Material.From(skin), Material.From(belly, 0.8f), Material.From(dark), Material.From(horn, 0.9f), ArtColors.Hex(eye));

    /// <summary>A see-through, bluish copy of the colours (the mage's illusions).</summary>
    public Paint Ghostly(SKColor tint, float amount) =>
        new(Skin.Tinted(tint, amount), Belly.Tinted(tint, amount), Dark.Tinted(tint, amount), Horn.Tinted(tint, amount), Eye.Mix(tint, amount * 0.5f));
}

/// <summary>One frame a rig poses: the movement, its frame and length, and where it is in it.</summary>
internal readonly record struct Beat(EnemyMove Move, int Frame, int Frames)
{
    /// <summary>0 at the first frame of a one-shot movement, 1 at its last.</summary>
    public float T => Motion.Progress(Frame, Frames);
    /// <summary>Phase of a looping movement, 0 ≤ p &lt; 1.</summary>
    public float Phase => Motion.Cycle(Frame, Frames);
    public float Angle => Phase * MathF.Tau;

    /// <summary>The attack's drive: wind-up below 0, 1 on the blow frame, settling back to 0.</summary>
    public float Blow(int blowFrame)
    {
        if (Frame < blowFrame) return -0.4f * Motion.Ease(Frame / (float)Math.Max(1, blowFrame - 1));
        if (Frame == blowFrame) return 1f;
        return 1f - Motion.Ease((Frame - blowFrame) / (float)Math.Max(1, Frames - 1 - blowFrame));
    }

    /// <summary>The hit's jolt: strongest on the first frame, gone by the last.</summary>
    public float Jolt => Frame switch { 0 => 1f, 1 => 0.8f, 2 => 0.45f, _ => 0.12f };

    public int BlowFrame => EnemyClips.Of(Move).BlowFrame;
    public float Drive => Move is EnemyMove.Attack or EnemyMove.Fire ? Blow(BlowFrame) : 0f;
    public float Fall => Move == EnemyMove.Dead ? Motion.Ease(Motion.Progress(Frame, Frames - 1)) : 0f;
}

/// <summary>
/// A family of bodies with its skeleton and how it moves: a row of numbers per kind chooses the proportions and the
/// features, and one drawing poses them all.
/// </summary>
internal abstract record Rig
{
    /// <summary>Poses the body for the beat and adds its pieces to the figure.</summary>
    public abstract void Build(Figure f, EnemyLook look, Beat beat);

    /// <summary>The body's size at scale 1 (width, height), for the touch box.</summary>
    public abstract Vector2 Body { get; }

    /// <summary>The body's height at scale 1, which sets the outline's width.</summary>
    public virtual float Height => Body.Y;

    /// <summary>Seen as the hero is (upright bodies) rather than along the floor (long bodies).</summary>
    public virtual bool Upright => false;
}

/// <summary>A kind's look: its rig with the rig's numbers, its scale and its colours.</summary>
internal sealed record EnemyLook(string Kind, float Scale, Paint Paint, Rig Rig)
{
    /// <summary>The whole body's opacity (ghosts, illusions).</summary>
    public float Alpha { get; init; } = 1f;
    /// <summary>Drawn with the fire-breath states.</summary>
    public bool BreathesFire { get; init; }
    /// <summary>A soft light around the body (illusions, spirits).</summary>
    public SKColor? Aura { get; init; }

    public Vector2 Body => Rig.Body * Scale;

    public float OutlineFor => Math.Clamp(Rig.Height * Scale, 0.7f, 1.4f);

    public Figure Pose(EnemyMove move, Facing facing, int frame)
    {
        var f = new Figure(facing, Scale, OutlineFor, Rig.Upright) { Alpha = Alpha };
        Rig.Build(f, this, new Beat(move, frame, EnemyClips.Of(move).Frames));
        if (Aura is { } glow)
        {
            var b = f.Bounds;
            var centre = new Vector3(0, 0, (b.Top + b.Bottom) / 2 / Scale);
            f.Glow(centre, b.Height / 2 / Scale * 1.1f, glow, 0.35f, -100f);
        }
        return f;
    }
}
