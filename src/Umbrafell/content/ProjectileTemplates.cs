using System.Numerics;
using SkiaSharp;
using Umbrafell.Art;
using Umbrafell.Art.Projectiles;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The projectile templates ("Projectiles/Sprite/…" for the hero's and the casters' spells, "Projectiles/Enemies/…" for
/// the monsters' own shots), the ice ring, and the hit effects the enemies show ("Effect/Missed", "Effect/Ice",
/// "Effect/Explosion", "Effect/Choc", "Effect/HolyEffect", "Effect/DeathEffect"). A projectile flies in its looping
/// "Fly" state and bursts in its one-shot "Impact"; an effect plays "Play" once; both end with a "Destroy" event.
/// What has no drawings yet plays a stand-in set of plain shapes with the same states and events.
/// </summary>
public static class ProjectileTemplates
{
    public const string Layer = "Sprites";
    /// <summary>Projectiles fly over the actors (orders 1–30), hit effects over those.</summary>
    public const int FlyOrder = 35, EffectOrder = 40;

    private const string StandInSheet = "Placeholder/Projectiles", StandInPrefix = "Placeholder/Animations/";

    /// <summary>
    /// Selects the flight component and the shape of the collision box in BuildShot.
    /// </summary>
    private enum Kind { Arrow, Bolt, Ball }

    /// <summary>
    /// Path names the template and Art names the drawing, so several templates can share one
    /// picture and differ by Tint. Box is the side of a square, except for arrows, where it is only
    /// the height. Type is read for balls alone.
    /// </summary>
    private sealed record Shot(string Path, Kind Kind, string Art, int Speed, float Box, string Type = "", string Tint = "#ffffff");

    /// <summary>
    /// The five arrows share one drawing and are told apart by tint. "DeathBall" and "Death" are
    /// two paths to the same projectile. An Art name added here also needs a picture of that name
    /// in DrawStandIns, or its fallback has nothing to show.
    /// </summary>
    private static readonly Shot[] Shots =
    {
        new("Projectiles/Sprite/Arrow", Kind.Arrow, "Arrow", 15, 0.08f),
        new("Projectiles/Sprite/FireArrow", Kind.Arrow, "Arrow", 15, 0.08f, Tint: "#ffa060"),
        new("Projectiles/Sprite/IceArrow", Kind.Arrow, "Arrow", 15, 0.08f, Tint: "#a0d8ff"),
        new("Projectiles/Sprite/HolyArrow", Kind.Arrow, "Arrow", 15, 0.08f, Tint: "#ffe890"),
        new("Projectiles/Enemies/Arrow", Kind.Arrow, "Arrow", 15, 0.08f, Tint: "#c8b8a8"),
        new("Projectiles/Sprite/Lightning", Kind.Bolt, "Lightning", 6, 0.24f),
        new("Projectiles/Sprite/FireBall", Kind.Ball, "FireBall", 10, 0.18f, "FireBall"),
        new("Projectiles/Sprite/IceBall", Kind.Ball, "IceBall", 10, 0.18f, "IceBall"),
        new("Projectiles/Sprite/FireWave", Kind.Ball, "FireWave", 8, 0.4f, "FireWave"),
        new("Projectiles/Sprite/DeathBall", Kind.Ball, "Death", 10, 0.18f, "Death"),
        new("Projectiles/Sprite/Death", Kind.Ball, "Death", 10, 0.18f, "Death"),
        new("Projectiles/Sprite/ManaBall", Kind.Ball, "ManaBall", 10, 0.18f, "ManaBall"),
        new("Projectiles/Sprite/HolyBall", Kind.Ball, "HolyBall", 10, 0.18f, "HolyBall"),
        new("Projectiles/Enemies/Web", Kind.Ball, "Web", 9, 0.22f, "Web"),
        new("Projectiles/Enemies/Poison", Kind.Ball, "Poison", 9, 0.18f, "Poison"),
        new("Projectiles/Enemies/LavaBall", Kind.Ball, "LavaBall", 8, 0.2f, "LavaBall"),
    };

    /// <summary>
    /// Kept out of the shot table because it has no flight component or collision box; it is built
    /// like a hit effect.
    /// </summary>
    public const string IceRing = "Projectiles/Sprite/IceRing";
    public static readonly string[] Effects = { "Missed", "Ice", "Explosion", "Choc", "HolyEffect", "DeathEffect" };

    /// <summary>Every projectile's and ring's drawing name, each drawn once however many templates share it.</summary>
    private static IEnumerable<string> ArtNames => Shots.Select(s => s.Art).Append("IceRing").Distinct();

    public static void Register(Resources resources)
    {
        // Comes first because the Has checks below decide from what this call registered.
        ProjectileArt.Register(resources);
        ArtRegistry.Sheet(resources, StandInSheet, DrawStandIns);
        foreach (var name in ArtNames)
            if (!resources.Has(ProjectileArt.AnimationsPath(name))) RegisterStandIn(resources, StandInPath(name), name, ("Fly", 1, true), ("Impact", 4, false));
        foreach (var name in Effects)
            if (!resources.Has(ProjectileArt.EffectPath(name))) RegisterStandIn(resources, StandInPath("Effect/" + name), name, ("Play", 8, false));

        foreach (var shot in Shots)
        {
            // Resolved during registration, not when a shot is built, so a drawn set registered
            // after this point is not picked up by the template.
            string set = SetOf(resources, ProjectileArt.AnimationsPath(shot.Art), shot.Art);
            Template(resources, shot.Path, o => BuildShot(o, shot, set));
        }
        string ring = SetOf(resources, ProjectileArt.AnimationsPath("IceRing"), "IceRing");
        // The ring never flies: it goes straight to "Impact", but keeps the projectiles' drawing
        // order rather than the effects'.
        Template(resources, IceRing, o => BuildOneShot(o, ring, "Impact", FlyOrder));
        foreach (var name in Effects)
        {
            string set = SetOf(resources, ProjectileArt.EffectPath(name), "Effect/" + name);
            Template(resources, "Effect/" + name, o => BuildOneShot(o, set, "Play", EffectOrder));
        }
    }

    private static string StandInPath(string name) => StandInPrefix + name;

    private static string SetOf(Resources resources, string drawn, string name) => resources.Has(drawn) ? drawn : StandInPath(name);

    // Another family may already have made one of these; its template stays.
    private static void Template(Resources resources, string path, Action<GameObject> build)
    {
        // The first registration wins, so anything meant to replace one of these templates has to
        // be registered before this class.
        if (!resources.HasTemplate(path)) resources.RegisterTemplate(path, build);
    }

    private static void BuildShot(GameObject o, Shot shot, string set)
    {
        var r = Picture(o, set, FlyOrder);
        // Tints the shared drawing; the table's default is white.
        r.Color = Color.FromHex(shot.Tint);
        o.AddComponent<AnimManager>();
        var box = o.AddComponent<BoxCollider>();
        // An arrow's box is long and thin, 0.3 by 0.08, while other shots get a square, such as
        // 0.4 by 0.4 for "FireWave".
        box.Size = shot.Kind == Kind.Arrow ? new Vector2(0.3f, shot.Box) : new Vector2(shot.Box, shot.Box);
        switch (shot.Kind)
        {
            case Kind.Arrow: o.AddComponent<Arrow>().Speed = shot.Speed; break;
            case Kind.Bolt: o.AddComponent<Lightning>().Speed = shot.Speed; break;
            // Handles Kind.Ball, and would also take any new kind added without a case of its own.
            default:
                var ball = o.AddComponent<MagicBall>();
                ball.Speed = shot.Speed;
                ball.Type = shot.Type;
                break;
        }
    }

    // A picture that plays once where it is made and then goes: a ring, a hit effect.
    private static void BuildOneShot(GameObject o, string set, string state, int order)
    {
        Picture(o, set, order);
        o.AddComponent<AnimManager>();
        // Cannot be null here, because Picture has just added the animator.
        var anim = o.GetComponent<Animator>()!;
        // The object's removal hangs on the clip's "Destroy" event. If the set is missing or lacks
        // the state, that event would never come, so the object is destroyed at once instead of
        // staying in the scene.
        if (anim.Set?.Has(state) == true) anim.Play(state);
        else o.Destroy();
    }

    /// <summary>
    /// Returns the renderer so that BuildShot can tint it; one-shots ignore the result.
    /// </summary>
    private static SpriteRenderer Picture(GameObject o, string set, int order)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingLayerName = Layer;
        r.SortingOrder = order;
        o.AddComponent<Animator>().SetAnimationSet(set);
        return r;
    }

    /// <summary>
    /// Only the recipe is stored here. The sheet lookup and the clips wait until the set is first
    /// requested.
    /// </summary>
    private static void RegisterStandIn(Resources resources, string path, string picture, params (string State, int Frames, bool Loop)[] states)
    {
        resources.Register(path, () =>
        {
            // A missing sheet or an unknown name gives null, and the clips are then made of null
            // frames rather than failing.
            var sprite = resources.TryLoadSheet(StandInSheet)?.Find(picture);
            // Each clip repeats one still sprite, so the frame count sets only its length. A
            // one-shot clip fires "Destroy" on its last frame, index 3 for "Impact" and 7 for
            // "Play". A looping clip has no event, since it would remove the projectile in
            // mid-flight.
            return new AnimationSet(path, states.Select(s => new AnimationClip(s.State, Enumerable.Repeat(sprite, s.Frames).ToArray(), 12f, s.Loop,
                s.Loop ? Array.Empty<AnimationEvent>() : new[] { new AnimationEvent(s.Frames - 1, "Destroy") })).ToArray());
        });
    }

    // ---------------- stand-in pictures ----------------

    private static readonly (string Name, string Core, string Glow)[] Balls =
    {
        ("FireBall", "#ffd070", "#ff6a10"), ("IceBall", "#e8f8ff", "#58b0ff"), ("ManaBall", "#c8d8ff", "#4a60ff"),
        ("HolyBall", "#fff8d0", "#ffd040"), ("Death", "#d0a0ff", "#5a1a8a"), ("LavaBall", "#ffb040", "#c02000"),
        ("Poison", "#d8ff90", "#40a020"),
    };

    /// <summary>
    /// Covers the names in Effects except "Missed", which is drawn as a word instead.
    /// </summary>
    private static readonly (string Name, string Colour)[] Bursts =
    {
        ("Ice", "#a8e0ff"), ("Explosion", "#ff8a20"), ("Choc", "#fff060"), ("HolyEffect", "#ffe890"), ("DeathEffect", "#9a4ae0"),
    };

    /// <summary>
    /// Paints the sheet that RegisterStandIn searches, so each name added must equal an Art or
    /// effect name exactly and be unique on the sheet. Shapes are drawn around the origin and kept
    /// within half the given width and height: the arrow runs from -0.18 to 0.2 in a picture 0.4
    /// wide.
    /// </summary>
    private static void DrawStandIns(SheetBuilder b)
    {
        b.Add("Arrow", 0.4f, 0.1f, c =>
        {
            using var shaft = ArtCanvas.Stroke(ArtColors.Hex("#8a6a3a"), 0.02f);
            c.Canvas.DrawLine(-0.18f, 0, 0.14f, 0, shaft);
            using var head = new SKPath();
            // The tip lies on the positive x side, so an unrotated arrow points right.
            head.MoveTo(0.2f, 0);
            head.LineTo(0.12f, 0.035f);
            head.LineTo(0.12f, -0.035f);
            head.Close();
            c.FillPath(head, ArtColors.Hex("#d8d8e0"));
            using var fletch = ArtCanvas.Stroke(ArtColors.Hex("#e8e0d0"), 0.025f);
            c.Canvas.DrawLine(-0.18f, 0.03f, -0.12f, 0, fletch);
            c.Canvas.DrawLine(-0.18f, -0.03f, -0.12f, 0, fletch);
        });
        b.Add("Lightning", 0.36f, 0.36f, c =>
        {
            c.Glow(0, 0, 0.16f, ArtColors.Hex("#8ad4ff"), 0.9f);
            using var bolt = new SKPath();
            bolt.MoveTo(-0.12f, 0.14f);
            bolt.LineTo(0.02f, 0.02f);
            bolt.LineTo(-0.04f, -0.01f);
            bolt.LineTo(0.12f, -0.14f);
            c.StrokePath(bolt, ArtColors.Hex("#f0fcff"), 0.03f);
        });
        foreach (var (name, core, glow) in Balls)
            b.Add(name, 0.32f, 0.32f, c =>
            {
                c.Glow(0, 0, 0.15f, ArtColors.Hex(glow), 1f);
                using var fill = ArtCanvas.Fill(ArtColors.Hex(core));
                c.Canvas.DrawCircle(0, 0, 0.06f, fill);
            });
        b.Add("FireWave", 0.5f, 0.5f, c =>
        {
            c.Glow(0, 0, 0.22f, ArtColors.Hex("#ff5a10"), 1f);
            using var arc = ArtCanvas.Stroke(ArtColors.Hex("#ffd070"), 0.05f);
            // Starting at -60 degrees and sweeping 120 centres the curve on the positive x axis,
            // so the wave bulges the same way the arrow points. Passing false leaves the arc open,
            // without lines to the centre.
            c.Canvas.DrawArc(ArtCanvas.RectCentered(-0.05f, 0, 0.34f, 0.4f), -60, 120, false, arc);
        });
        b.Add("Web", 0.32f, 0.32f, c =>
        {
            using var thread = ArtCanvas.Stroke(ArtColors.Hex("#f0f0f0").WithAlpha(220), 0.012f);
            // Each line crosses the centre, so four of them at 45-degree steps make eight spokes.
            // For k = 1 the ends lie at about 0.099 and -0.099 on both axes.
            for (int k = 0; k < 4; k++)
            {
                float a = k * MathF.PI / 4;
                c.Canvas.DrawLine(-0.14f * MathF.Cos(a), -0.14f * MathF.Sin(a), 0.14f * MathF.Cos(a), 0.14f * MathF.Sin(a), thread);
            }
            c.Canvas.DrawCircle(0, 0, 0.06f, thread);
            c.Canvas.DrawCircle(0, 0, 0.11f, thread);
        });
        b.Add("IceRing", 1.5f, 0.8f, c =>
        {
            c.Glow(0, 0, 0.5f, ArtColors.Hex("#58b0ff"), 0.5f);
            using var ring = ArtCanvas.Stroke(ArtColors.Hex("#d8f4ff").WithAlpha(230), 0.05f);
            // The radii 0.65 and 0.3 make a flattened ring; with its stroke it measures 1.35 by
            // 0.65, inside the 1.5 by 0.8 picture.
            c.Canvas.DrawOval(0, 0, 0.65f, 0.3f, ring);
        });
        b.Add("Missed", 0.6f, 0.2f, c => c.Text("Missed", 0, -0.05f, 0.14f, ArtColors.Hex("#f0f0f0"), bold: true));
        foreach (var (name, colour) in Bursts)
            b.Add(name, 0.4f, 0.4f, c =>
            {
                c.Glow(0, 0, 0.18f, ArtColors.Hex(colour), 1f);
                using var ray = ArtCanvas.Stroke(ArtColors.Hex(colour), 0.025f);
                // Six rays at 60-degree steps run from radius 0.05 to 0.15, leaving the middle to
                // the glow. For k = 1 the ray goes from about (0.025, 0.043) to (0.075, 0.13).
                for (int k = 0; k < 6; k++)
                {
                    float a = k * MathF.PI / 3;
                    c.Canvas.DrawLine(0.05f * MathF.Cos(a), 0.05f * MathF.Sin(a), 0.15f * MathF.Cos(a), 0.15f * MathF.Sin(a), ray);
                }
            });
    }
}
