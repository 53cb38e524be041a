using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;
using ArtMotion = Umbrafell.Art.Motion;

namespace Umbrafell.Art.Allies;

/// <summary>
/// One frame of one ally as its painter sees it: the canvas, the shared skeleton posed for the frame, the view of the
/// facing, and a queue of parts drawn back to front by their depth, each with the friendly rim light.
/// </summary>
public sealed class AllyCanvas
{
    private readonly List<(float Depth, int Order, Action Draw)> _parts = new();

    public AllyCanvas(ArtCanvas c, AllyLook look, AllyMotion motion, Facing facing, int frame, HeroMove move, int frames)
    {
        C = c;
        Look = look;
        Motion = motion;
        Frame = frame;
        Frames = frames;
        View = new HeroView(facing);
        Pose = HeroPose.From(HeroMotion.Key(move, frame, frames), look.Proportions);
        Move = move;
        // Fliers bob on the air; the dead come down to the ground.
        float bob = motion == AllyMotion.Dead ? 0 : 0.02f * MathF.Sin(Motion == AllyMotion.Walking ? frame / (float)frames * MathF.Tau * 2 : frame / (float)frames * MathF.Tau);
        float fall = motion == AllyMotion.Dead ? ArtMotion.Progress(frame, frames) : 0;
        Lift = look.Hover > 0 ? look.Hover * (1 - fall) + bob : 0;
    }

    public ArtCanvas C { get; }
    public AllyLook Look { get; }
    public AllyMotion Motion { get; }
    public HeroMove Move { get; }
    public int Frame { get; }
    public int Frames { get; }
    public HeroView View { get; }
    public HeroPose Pose { get; }
    public Facing Facing => View.Facing;
    /// <summary>How far above the ground a flier floats in this frame.</summary>
    public float Lift { get; }

    /// <summary>Progress through the motion, 0 to 1.</summary>
    public float T => ArtMotion.Progress(Frame, Frames);

    /// <summary>A body-space point on the picture, lifted for fliers.</summary>
    public SKPoint P(Vector3 v)
    {
        var p = View.P(v);
        return new SKPoint(p.X, p.Y + Lift);
    }

    public float Depth(Vector3 v) => View.Depth(v);

    /// <summary>The chest faces the viewer (SE): the face and front are seen.</summary>
    public bool FrontSeen => View.Faces(Pose.Forward);

    /// <summary>Queues a part at the depth of a body-space point; nearer parts are drawn later.</summary>
    public void Part(Vector3 at, Action draw, float bias = 0) => _parts.Add((Depth(at) + bias, _parts.Count, draw));

    /// <summary>Draws the queued parts back to front and empties the queue.</summary>
    public void Flush()
    {
        _parts.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
        foreach (var p in _parts) p.Draw();
        _parts.Clear();
    }

    /// <summary>Fills a shape with a lit material, outlines it and adds the friendly rim light on its back edge.</summary>
    public void Fill(SKPath path, Material m, bool round = false)
    {
        C.Shaded(path, m, 0.85f, round);
        Rim(path);
    }

    /// <summary>The cool rim light along a shape's lower right edge.</summary>
    public void Rim(SKPath path, float strength = 0.6f)
    {
        float d = 0.011f;
        C.Canvas.Save();
        C.Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var pen = ArtCanvas.Stroke(AllyArt.Friend.Alpha(strength), 0.012f);
        C.Canvas.Translate(-d, d);
        C.Canvas.DrawPath(path, pen);
        C.Canvas.Restore();
    }

    /// <summary>A limb between two joints, tapering from <paramref name="ra"/> to <paramref name="rb"/>.</summary>
    public void Limb(Vector3 a, Vector3 b, float ra, float rb, Material m)
    {
        using var path = Ink.Capsule(P(a), P(b), ra, rb);
        Fill(path, m);
    }

    /// <summary>A round body part (head, joint, fist) of radius <paramref name="r"/>.</summary>
    public void Ball(Vector3 at, float r, Material m)
    {
        using var path = Ink.Circle(P(at), r);
        Fill(path, m, round: true);
    }

    /// <summary>A glowing point (eyes, gems, runes).</summary>
    public void Gleam(SKPoint at, float r, SKColor color, float strength = 1f)
    {
        C.Glow(at.X, at.Y, r * 3, color, 0.6f * strength);
        using var dot = ArtCanvas.Fill(color.Lighten(0.5f).Alpha(strength));
        C.Canvas.DrawCircle(at.X, at.Y, r, dot);
    }

    /// <summary>The point on the head where the eyes sit, pushed towards the face.</summary>
    public Vector3 Eye(float side, float headRadius) =>
        Pose.Head + Pose.HeadForward * headRadius * 0.8f + Pose.Right * side * headRadius * 0.42f + Pose.HeadUp * headRadius * 0.05f;
}
