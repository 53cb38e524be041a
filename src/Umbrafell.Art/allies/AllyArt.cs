using SkiaSharp;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell.Art.Allies;

/// <summary>The four things an ally does on screen.</summary>
public enum AllyMotion { Stop, Walking, Attack, Dead }

/// <summary>
/// How one kind of ally is drawn: the hero motion its frames are posed from for each of its own motions, its size, and
/// the painter that dresses the shared skeleton.
/// </summary>
public sealed record AllyLook(string Kind, HeroMove AttackMove, float Width, float Height, float Scale, Action<AllyCanvas> Paint,
    float Hover = 0f, BodyBuild Build = default)
{
    /// <summary>The proportions its skeleton is posed with (a plain build unless the kind is broader or slighter).</summary>
    public BodyBuild Proportions => Build.Shoulders == 0 ? new BodyBuild() : Build;
}

/// <summary>
/// The six allies, each posed frame by frame on the heroes' skeleton and drawn by its own painter, in both facings:
/// standing, walking, attacking and dying. An ally's set holds "StopSE", "StopNW", "WalkingSE", "WalkingNW",
/// "AttackSE", "AttackNW" (the blow calls "Strike", the last frame "AttackEnd") and "Dead" (held on its last frame).
/// Every ally wears a cool blue rim light, the mark of a friend.
/// </summary>
public static class AllyArt
{
    public const string SheetRoot = "Allies/", AnimationRoot = "Animations/Allies/";
    public const string Strike = "Strike", AttackEnd = "AttackEnd";

    public static string SheetPath(string kind) => SheetRoot + kind;
    public static string AnimationPath(string kind) => AnimationRoot + kind;

    /// <summary>The friendly rim light every ally wears.</summary>
    public static readonly SKColor Friend = ArtColors.Hex("#7cc4ff");

    public static readonly IReadOnlyList<AllyLook> Looks = new AllyLook[]
    {
        new("Skelet", HeroMove.Attack0, 1.0f, 1.15f, 0.95f, AllyBodies.Skeleton),
        new("Efreet", HeroMove.Magic, 1.2f, 1.5f, 1.08f, AllyBodies.Efreet, Hover: 0.16f, new BodyBuild(1.5f, 1.2f, 1.3f)),
        new("Clone", HeroMove.Attack0, 1.1f, 1.3f, 1.0f, AllyBodies.Clone),
        new("Fairy", HeroMove.Attack2, 0.8f, 1.0f, 0.55f, AllyBodies.Fairy, Hover: 0.32f, new BodyBuild(0.9f, 0.9f, 0.9f)),
        new("Lich", HeroMove.Magic, 1.1f, 1.65f, 1.05f, AllyBodies.Lich, Hover: 0.06f, new BodyBuild(1.15f, 1.1f, 1f)),
        new("Golem", HeroMove.Attack0, 1.4f, 1.5f, 1.25f, AllyBodies.Golem, Build: new BodyBuild(1.8f, 1.5f, 1.6f)),
    };

    public static AllyLook? Find(string kind)
    {
        foreach (var l in Looks) if (l.Kind == kind) return l;
        return null;
    }

    /// <summary>The hero motion posing an ally's motion, and how many frames it runs at what pace.</summary>
    public static (HeroMove Move, int Frames, float FrameRate, bool Loop) Timing(AllyLook look, AllyMotion motion)
    {
        var move = motion switch
        {
            AllyMotion.Stop => HeroMove.Stop,
            AllyMotion.Walking => HeroMove.Running,
            AllyMotion.Attack => look.AttackMove,
            _ => HeroMove.Dead,
        };
        var t = HeroClips.Timing[move];
        return (move, t.Frames, motion == AllyMotion.Walking ? 10f : t.FrameRate, t.Loop);
    }

    /// <summary>The frame of an attack whose blow lands (or whose ball leaves).</summary>
    public static int BlowFrame(AllyLook look) => look.AttackMove == HeroMove.Magic ? HeroClips.SpellFrame : HeroClips.BlowFrame;

    public static void Register(Resources resources)
    {
        foreach (var look in Looks)
        {
            var l = look;
            ArtRegistry.Sheet(resources, SheetPath(l.Kind), b => DrawSheet(b, l));
            ArtRegistry.Animations(resources, AnimationPath(l.Kind), SheetPath(l.Kind), Clips(l).ToArray());
        }
    }

    private static string Frames(AllyMotion motion, Facing facing) => $"{motion}{facing}";

    public static IEnumerable<ClipSpec> Clips(AllyLook look)
    {
        foreach (var facing in new[] { Facing.SE, Facing.NW })
            foreach (var motion in new[] { AllyMotion.Stop, AllyMotion.Walking, AllyMotion.Attack })
            {
                var t = Timing(look, motion);
                var events = motion == AllyMotion.Attack
                    ? new[] { new AnimationEvent(BlowFrame(look), Strike), new AnimationEvent(t.Frames - 1, AttackEnd) }
                    : Array.Empty<AnimationEvent>();
                string name = (motion == AllyMotion.Walking ? "Walking" : motion.ToString()) + facing;
                yield return new ClipSpec(name, Frames(motion, facing), t.FrameRate, t.Loop, events);
            }
        var dead = Timing(look, AllyMotion.Dead);
        yield return new ClipSpec("Dead", Frames(AllyMotion.Dead, Facing.SE), dead.FrameRate, false);
    }

    private static void DrawSheet(SheetBuilder b, AllyLook look)
    {
        foreach (var facing in new[] { Facing.SE, Facing.NW })
            foreach (var motion in new[] { AllyMotion.Stop, AllyMotion.Walking, AllyMotion.Attack, AllyMotion.Dead })
            {
                if (motion == AllyMotion.Dead && facing == Facing.NW) continue;
                var t = Timing(look, motion);
                var m = motion;
                var f = facing;
                b.AddFrames(Frames(motion, facing), t.Frames, look.Width, look.Height, SheetBuilder.Feet,
                    (c, k) => DrawFrame(c, look, m, f, k));
            }
    }

    /// <summary>Draws one frame of an ally (also used by contact sheets).</summary>
    public static void DrawFrame(ArtCanvas c, AllyLook look, AllyMotion motion, Facing facing, int frame)
    {
        var t = Timing(look, motion);
        var canvas = new AllyCanvas(c, look, motion, facing, frame, t.Move, t.Frames);
        c.GroundShadow(0, 0, 0.22f * look.Scale, 0.08f * look.Scale);
        c.Canvas.Save();
        c.Canvas.Scale(look.Scale, look.Scale);
        look.Paint(canvas);
        c.Canvas.Restore();
    }
}
