using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>
/// One frame as every layer sees it: the facing, the shared skeleton, the class, and the body's shapes on screen, built
/// once so the layer that draws a part and the layers hidden behind it agree on where it is.
/// </summary>
public sealed class HeroFrame
{
    public HeroFrame(HeroClass hero, HeroMove motion, Facing facing, int frame)
    {
        Class = hero;
        Motion = motion;
        Frame = frame;
        View = new HeroView(facing);
        var timing = HeroClips.Timing[motion];
        Pose = HeroPose.From(HeroMotion.Key(motion, frame, timing.Frames), hero.Build);
    }

    public HeroClass Class { get; }
    public HeroMove Motion { get; }
    public int Frame { get; }
    public HeroView View { get; }
    public HeroPose Pose { get; }
    public Facing Facing => View.Facing;

    public SKPoint P(Vector3 v) => View.P(v);
    public float Depth(Vector3 v) => View.Depth(v);

    /// <summary>The torso's middle: what is shallower than this is behind the body.</summary>
    public Vector3 TorsoMiddle => (Pose.Pelvis + Pose.Chest) * 0.5f;

    public bool Behind(Vector3 v) => Depth(v) < Depth(TorsoMiddle) - 0.004f;

    /// <summary>+1 when the chest's front faces the viewer (SE), -1 when its back does (NW).</summary>
    public float FaceSign => View.Faces(Pose.Forward) ? 1f : -1f;

    /// <summary>The visible face of the torso: canonical u across (+1 = the hero's right shoulder), v up (0 pelvis, 1 shoulders).</summary>
    public SKMatrix TorsoFace => Ink.Plane(View, Pose.Pelvis + Pose.Forward * (BodyBuild.TorsoDepth / 2 * FaceSign),
        Pose.Right * Pose.ShoulderHalf, Pose.Up * BodyBuild.Spine);

    public SKMatrix TorsoFar => Ink.Plane(View, Pose.Pelvis - Pose.Forward * (BodyBuild.TorsoDepth / 2 * FaceSign),
        Pose.Right * Pose.ShoulderHalf, Pose.Up * BodyBuild.Spine);

    private HeroPose? _previous;

    /// <summary>The pose of the frame before (the same pose on the first frame): where a swing came from.</summary>
    public HeroPose Previous => _previous ??= Frame == 0 ? Pose
        : HeroPose.From(HeroMotion.Key(Motion, Frame - 1, HeroClips.Timing[Motion].Frames), Class.Build);

    private BodyShapes? _shapes;
    public BodyShapes Shapes => _shapes ??= new BodyShapes(this);

    public float HeadRadius => BodyBuild.HeadRadius;
    public float Limb => BodyBuild.LimbRadius * Class.Build.Bulk;
}
