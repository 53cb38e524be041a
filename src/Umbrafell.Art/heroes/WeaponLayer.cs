using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>
/// The "Right" layer: the weapon hand and what it holds. Weapons are drawn upright in their own space (grip at the
/// origin, +y along the blade, +x towards the hero's front) and carried onto the screen along the pose's direction, so
/// one drawing serves every frame and both facings.
/// </summary>
internal static partial class WeaponLayer
{
    public static void Draw(ArtCanvas c, HeroFrame f, WeaponLook w)
    {
        var p = f.Pose;
        // While shooting the off hand holds the bow out and this hand draws the string.
        bool bowLeft = w.Kind == WeaponKind.Bow && p.BowInLeft;
        var holder = bowLeft ? p.HandL : p.HandR;
        var dir = w.Kind is WeaponKind.Staff or WeaponKind.Bow ? p.Pole : p.Weapon;
        c.Canvas.Save();
        if (f.Behind(holder)) c.Canvas.ClipPath(f.Shapes.Occluder, SKClipOperation.Difference, antialias: true);
        var m = Frame(f, holder, dir);
        if (w.Kind is WeaponKind.Sword or WeaponKind.Axe or WeaponKind.Staff) Smear(c, f, w);
        switch (w.Kind)
        {
            case WeaponKind.Sword: Sword(c, m, w); break;
            case WeaponKind.Axe: Axe(c, m, w); break;
            case WeaponKind.Staff: Staff(c, f, m, w); break;
            case WeaponKind.Bow: Bow(c, f, m, w, bowLeft ? p.HandR : p.HandL); break;
        }
        if (bowLeft) Fist(c, f, p.HandL, f.Class.Glove);
        c.Canvas.Restore();
        Fist(c, f, p.HandR, f.Class.Glove, clipped: f.Behind(p.HandR));
    }

    /// <summary>The length of a weapon along its direction, in its own space.</summary>
    private static float Reach(WeaponLook w) => w.Kind switch
    {
        WeaponKind.Sword => 0.36f * w.Size, WeaponKind.Axe => 0.4f * w.Size, WeaponKind.Staff => 0.4f * w.Size, _ => 0,
    };

    // A swept blur behind a fast swing: the blade's path since the last frame.
    private static void Smear(ArtCanvas c, HeroFrame f, WeaponLook w)
    {
        // Only the blow itself blurs: the swing, the frame it lands and the follow-through; a leap only as it crashes down.
        bool swing = f.Motion is HeroMove.Attack0 or HeroMove.Attack1 or HeroMove.Attack2 or HeroMove.Attack3
            ? f.Frame >= HeroClips.BlowFrame - 1 && f.Frame <= HeroClips.BlowFrame + 1
            : f.Motion == HeroMove.Jump && f.Frame == HeroClips.SpellFrame;
        if (!swing) return;
        var prev = f.Previous;
        var a = prev.Weapon;
        var b = f.Pose.Weapon;
        if (Vector3.Dot(a, b) > 0.82f && Vector3.Distance(prev.HandR, f.Pose.HandR) < 0.08f) return;
        float len = Reach(w);
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        const int n = 8;
        for (int k = 0; k <= n; k++)
        {
            float t = k / (float)n;
            var d = Vector3.Normalize(Vector3.Lerp(a, b, t) + new Vector3(0, 0, 1e-4f));
            var hand = Vector3.Lerp(prev.HandR, f.Pose.HandR, t);
            var m = Frame(f, hand, d);
            outer.Add(m.MapPoint(0, len));
            inner.Add(m.MapPoint(0, len * (0.62f + 0.2f * (1 - t))));
        }
        inner.Reverse();
        using var path = ArtCanvas.Polygon(outer.Concat(inner).ToArray());
        var color = w.Glow ?? new SKColor(255, 250, 235);
        using var shader = SKShader.CreateLinearGradient(outer[0], outer[^1],
            new[] { color.WithAlpha(0), color.Alpha(0.42f) }, null, SKShaderTileMode.Clamp);
        using var paint = ArtCanvas.Fill(color);
        paint.Shader = shader;
        c.Canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The weapon's space on screen: y along the direction as seen (shortened when it points at or away from the viewer,
    /// never to nothing), x a unit across it turned towards the hero's front.
    /// </summary>
    public static SKMatrix Frame(HeroFrame f, Vector3 at, Vector3 dir)
    {
        var y = f.View.Dir(dir);
        float len = y.Length();
        if (len < 0.3f) y = len < 1e-4f ? new Vector2(0, 0.3f) : y / len * 0.3f;
        var x = Vector2.Normalize(new Vector2(y.Y, -y.X));
        if (Vector2.Dot(x, f.View.Dir(f.Pose.Forward)) < 0) x = -x;
        return Ink.Affine(f.P(at), x, y);
    }

    public static void Fist(ArtCanvas c, HeroFrame f, Vector3 at, Material glove, bool clipped)
    {
        c.Canvas.Save();
        if (clipped) c.Canvas.ClipPath(f.Shapes.Occluder, SKClipOperation.Difference, antialias: true);
        Fist(c, f, at, glove);
        c.Canvas.Restore();
    }

    public static void Fist(ArtCanvas c, HeroFrame f, Vector3 at, Material glove)
    {
        var centre = f.P(at);
        float r = f.Limb * 0.95f;
        using var fist = Ink.Circle(centre, r);
        Ink.Part(c, fist, glove, round: true);
        Ink.Line(c, new SKPoint(centre.X - r * 0.5f, centre.Y - r * 0.1f), new SKPoint(centre.X + r * 0.5f, centre.Y - r * 0.1f), glove.Shadow.Alpha(0.6f), c.Pixel);
    }

    private static void Sword(ArtCanvas c, SKMatrix m, WeaponLook w)
    {
        float len = Reach(w), half = 0.019f + 0.0012f * w.Aspect, guard = 0.04f + 0.003f * w.Aspect;
        using var blade = Ink.Map(ArtCanvas.Polygon(new(-half, 0.04f), new(-half * 0.92f, len - 0.06f), new(0, len), new(half * 0.92f, len - 0.06f), new(half, 0.04f)), m);
        if (w.Glow is { } g) Ink.Halo(c, blade, g, 0.03f, 0.6f);
        Ink.Part(c, blade, w.Blade);
        Ink.Line(c, m.MapPoint(-half * 0.45f, 0.06f), m.MapPoint(-half * 0.35f, len - 0.05f), w.Blade.Light.Alpha(0.85f), c.Pixel * 1.2f);
        Ink.Line(c, m.MapPoint(0, 0.07f), m.MapPoint(0, len - 0.08f), w.Blade.Shadow.Alpha(0.6f), c.Pixel * 1.1f);
        if (w.Runes && w.Glow is { } rg)
            for (int k = 0; k < 3; k++) Ink.Rune(c, m.MapPoint(0, 0.1f + k * (len - 0.16f) / 2.5f), 0.009f, rg);
        using var grip = Ink.Map(ArtCanvas.Polygon(new(-0.011f, -0.045f), new(-0.011f, 0.035f), new(0.011f, 0.035f), new(0.011f, -0.045f)), m);
        Ink.Part(c, grip, w.Grip);
        using var cross = Ink.Capsule(m.MapPoint(-guard, 0.037f), m.MapPoint(guard, 0.037f), 0.011f, 0.011f);
        Ink.Part(c, cross, w.Fitting);
        if (w.Spikes)
            foreach (float s in new[] { -1f, 1f })
            {
                using var spike = Ink.Capsule(m.MapPoint(s * guard, 0.037f), m.MapPoint(s * (guard + 0.012f), 0.075f), 0.008f, 0.002f);
                Ink.Part(c, spike, w.Fitting);
            }
        using var pommel = Ink.Circle(m.MapPoint(0, -0.055f), 0.015f + 0.001f * w.Aspect);
        Ink.Part(c, pommel, w.Fitting, round: true);
        if (w.Aspect >= 5)
        {
            var gemAt = m.MapPoint(0, 0.037f);
            c.Glow(gemAt.X, gemAt.Y, 0.018f, w.Gem, 0.7f);
            using var gem = Ink.Circle(gemAt, 0.007f);
            c.FillPath(gem, w.Gem);
        }
    }

    private static void Axe(ArtCanvas c, SKMatrix m, WeaponLook w)
    {
        float s = w.Size;
        using var haft = Ink.Capsule(m.MapPoint(0, -0.09f), m.MapPoint(0, 0.36f * s), 0.012f, 0.011f);
        Ink.Part(c, haft, w.Aspect >= 6 ? w.Grip : Material.Wood);
        if (w.Studs) for (int k = 0; k < 3; k++) Ink.Stud(c, m.MapPoint(0, 0.05f + 0.08f * k), 0.006f, Material.Steel);
        SKPath Head(float side) => Ink.Map(Ink.Smooth(new SKPoint[]
        {
            new(side * 0.012f, 0.35f * s), new(side * 0.06f, 0.37f * s), new(side * 0.12f * s, 0.4f * s), new(side * 0.135f * s, 0.31f * s),
            new(side * 0.115f * s, 0.23f * s), new(side * 0.06f, 0.27f * s), new(side * 0.012f, 0.285f * s),
        }), m);
        using var head = Head(1);
        if (w.Glow is { } g) Ink.Halo(c, head, g, 0.03f, 0.6f);
        Ink.Part(c, head, w.Blade);
        // The edge catches the light.
        Ink.Line(c, m.MapPoint(0.12f * s, 0.385f * s), m.MapPoint(0.125f * s, 0.245f * s), w.Blade.Light, c.Pixel * 1.5f);
        if (w.Aspect == 4 || w.Aspect >= 6)
        {
            using var back = Head(-0.75f);
            Ink.Part(c, back, w.Blade);
        }
        else if (w.Spikes || w.Aspect >= 3)
        {
            using var spike = Ink.Capsule(m.MapPoint(-0.01f, 0.32f * s), m.MapPoint(-0.07f * s, 0.33f * s), 0.012f, 0.002f);
            Ink.Part(c, spike, w.Fitting);
        }
        using var socket = Ink.Capsule(m.MapPoint(0, 0.27f * s), m.MapPoint(0, 0.37f * s), 0.017f, 0.017f);
        Ink.Part(c, socket, w.Fitting);
        if (w.Runes && w.Glow is { } rg) Ink.Rune(c, m.MapPoint(0.07f * s, 0.32f * s), 0.012f, rg);
    }
}
