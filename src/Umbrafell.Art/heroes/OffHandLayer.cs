/*
 * Draws the hero's left hand and what the class carries in it, in one clipped pass over the
 * canvas. Draw chooses between bare fist, orb and shield, and whether the fist goes under or over
 * the item. Shield builds one matrix from the pose and shares it with Mark, so field, studs,
 * emblem and runes follow the same tilted plane. Outline and Inset give matching shapes in that
 * plane's own units, and paint order decides what covers what.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>
/// The "Left" layer: the off hand, and the shield or orb of the aspect worn there (aspect 0 is the empty hand, which is
/// also how a quiver shows: the quiver itself rides on the archer's back).
/// </summary>
internal static class OffHandLayer
{
    public static void Draw(ArtCanvas c, HeroFrame f, int aspect)
    {
        var p = f.Pose;
        c.Canvas.Save();
        // With the hand behind the body, the body's shape is cut out of the drawable area; Save
        // and Restore keep that cut from reaching whatever is drawn next.
        if (f.Behind(p.HandL)) c.Canvas.ClipPath(f.Shapes.Occluder, SKClipOperation.Difference, antialias: true);
        // Orb and Shield are reached only from aspect 1 up. Outline and Inset rely on this, as
        // their last arm would turn 0 into a heater.
        if (aspect <= 0) WeaponLayer.Fist(c, f, p.HandL, f.Class.Glove);
        else if (f.Class.OffHand == OffHand.Orb)
        {
            WeaponLayer.Fist(c, f, p.HandL, f.Class.Glove);
            Orb(c, f, aspect);
        }
        else
        {
            // The shield faces out: from the front its inner side is towards the body, so the hand shows over its rim.
            bool shieldFirst = f.Facing == Facing.SE;
            if (!shieldFirst) WeaponLayer.Fist(c, f, p.HandL, f.Class.Glove);
            Shield(c, f, HeroAspects.Get(aspect, f.Class), aspect);
            if (shieldFirst) WeaponLayer.Fist(c, f, p.HandL, f.Class.Glove);
        }
        c.Canvas.Restore();
    }

    private static void Orb(ArtCanvas c, HeroFrame f, int aspect)
    {
        var p = f.Pose;
        var color = HeroWeapons.Gems[Math.Clamp(aspect, 0, HeroWeapons.Gems.Length - 1)];
        var at = f.P(p.HandL + p.OffUp * 0.075f + p.Forward * 0.01f);
        float r = 0.036f + 0.0035f * aspect;
        // Half the glow stays when the pose has none: a pose Glow of 0 gives a halo of 2.8 r at
        // alpha 0.625, and 1 gives 3.4 r at 0.8.
        float glow = 0.5f + 0.5f * p.Glow;
        c.Glow(at.X, at.Y, r * (2.2f + 1.2f * glow), color, 0.45f + 0.35f * glow);
        var m = new Material(color.Shaded(0.55f), color, color.Lighten(0.55f), SKColors.White);
        using var ball = Ink.Circle(at, r);
        Ink.Part(c, ball, m, round: true);
        // A swirl of light inside the glass.
        using var swirl = ArtCanvas.Stroke(color.Lighten(0.7f).Alpha(0.75f), c.Pixel * 1.3f);
        // Each frame adds 0.7 radians; 57.3 turns that into the degrees DrawArc takes, about 40 a
        // frame, so the swirl spins as the clip plays.
        float turn = f.Frame * 0.7f;
        c.Canvas.DrawArc(new SKRect(at.X - r * 0.6f, at.Y - r * 0.6f, at.X + r * 0.6f, at.Y + r * 0.6f), turn * 57.3f, 200, false, swirl);
        c.Specular(at.X - r * 0.35f, at.Y + r * 0.4f, r * 0.3f, m);
        if (aspect >= 5)
        {
            // A gilded cradle under the sphere.
            using var cradle = ArtCanvas.Stroke(Material.Gold.Base, c.Pixel * 1.8f);
            // Angles 200 to 340 have a negative sine, which means the lower side here because y
            // points up.
            c.Canvas.DrawArc(new SKRect(at.X - r * 1.1f, at.Y - r * 1.15f, at.X + r * 1.1f, at.Y + r * 1.05f), 200, 140, false, cradle);
        }
    }

    // Shapes by aspect: a round buckler, a studded round shield, a kite, then heaters; the field carries the class's emblem.
    private static void Shield(ArtCanvas c, HeroFrame f, AspectLook a, int aspect)
    {
        var p = f.Pose;
        var centre = p.HandL + p.Forward * 0.015f - p.Right * 0.04f + p.Up * 0.015f;
        // Normalising drops the foreshortening, so the shield keeps its size however the arm
        // points, narrowed by a fixed 0.82. The tiny x offset gives Normalize a direction even if
        // forward projects to nothing.
        var across = Vector2.Normalize(f.View.Dir(p.Forward) + new Vector2(0.001f, 0)) * 0.82f;
        var up = Vector2.Normalize(f.View.Dir(p.OffUp));
        var m = Ink.Affine(f.P(centre), across, up);
        using var outline = Ink.Map(Outline(aspect), m);
        var field = aspect switch
        {
            1 or 2 => Material.Wood,
            3 => f.Class.Cloth,
            _ => aspect >= 6 ? a.Main : f.Class.Cloth,
        };
        var rim = aspect switch { 1 => Material.Leather, 2 or 3 => Material.Steel, 4 => Material.Steel, _ => a.Trim };
        if (a.Glow is { } g) Ink.Halo(c, outline, g, 0.035f, 0.55f);
        // The rim material fills the whole outline and the field is then painted over its middle,
        // so the rim is just the ring left between Outline and Inset.
        Ink.Part(c, outline, rim, round: true);
        using var inner = Ink.Map(Inset(aspect), m);
        // Always the painted face: the emblem is what tells the shield apart, so it shows in both facings.
        Ink.Part(c, inner, field, outline: false);
        if (aspect <= 2)
            for (int k = -1; k <= 1; k++)
                Ink.Line(c, m.MapPoint(k * 0.035f, -0.09f), m.MapPoint(k * 0.035f, 0.09f), Material.Wood.Shadow.Alpha(0.6f), c.Pixel);
        if (a.Studs)
            for (int k = 0; k < 8; k++)
            {
                // Eight studs stand 45 degrees apart. On the aspect 2 shield a stud spans 0.082 to
                // 0.094 from the centre, across the field's edge at 0.09.
                float t = k * MathF.Tau / 8;
                Ink.Stud(c, m.MapPoint(0.088f * MathF.Cos(t), 0.088f * MathF.Sin(t)), 0.006f, Material.Steel);
            }
        Mark(c, f, m, a, aspect);
        if (a.Runes && a.Glow is { } rg)
            foreach (var (x, y) in new[] { (-0.05f, 0.05f), (0.05f, 0.05f), (0f, -0.07f) }) Ink.Rune(c, m.MapPoint(x, y), 0.01f, rg);
        if (aspect == 7)
            foreach (float s in new[] { -1f, 1f })
            {
                // The root lies inside the shield and the point clears its corner: at aspect 7 the
                // corner is at (0.109, 0.137) and the point at (0.13, 0.15).
                using var spike = Ink.Capsule(m.MapPoint(s * 0.09f, 0.09f), m.MapPoint(s * 0.13f, 0.15f), 0.01f, 0.002f);
                Ink.Part(c, spike, a.Trim);
            }
        // Bottom is the largest y, so with y up it is the visual top, and the highlight lands
        // upper left, where the light comes from.
        var b = outline.Bounds;
        if (aspect >= 4) c.Specular(b.Left + b.Width * 0.3f, b.Bottom - b.Height * 0.25f, 0.015f, rim, 0.7f);
    }

    /// <summary>
    /// Shields up to aspect 2 get a boss whatever the class's emblem; after that the emblem
    /// decides, and any that is neither boss nor cross gets the skull.
    /// </summary>
    private static void Mark(ArtCanvas c, HeroFrame f, SKMatrix m, AspectLook a, int aspect)
    {
        var metal = aspect >= 5 ? a.Trim : Material.Steel;
        if (aspect <= 2 || f.Class.Emblem == Emblem.Boss)
        {
            using var boss = Ink.Circle(m.MapPoint(0, 0.01f), 0.028f);
            Ink.Part(c, boss, metal, round: true);
            c.Specular(m.MapPoint(-0.008f, 0.02f).X, m.MapPoint(-0.008f, 0.02f).Y, 0.008f, metal);
            // Only a class with the boss emblem gets this far at aspect 3 or more; its vertical
            // band is painted over the boss.
            if (aspect >= 3)
                Ink.Line(c, m.MapPoint(0, 0.1f), m.MapPoint(0, -0.11f), metal.Base.Alpha(0.9f), 0.012f);
            return;
        }
        if (f.Class.Emblem == Emblem.Cross)
        {
            var gold = Material.Gold;
            using var v = Ink.Map(ArtCanvas.Polygon(new(-0.016f, -0.08f), new(-0.016f, 0.08f), new(0.016f, 0.08f), new(0.016f, -0.08f)), m);
            using var h = Ink.Map(ArtCanvas.Polygon(new(-0.06f, 0.02f), new(-0.06f, 0.05f), new(0.06f, 0.05f), new(0.06f, 0.02f)), m);
            // Joining the bars first gives the cross one outline, with no lines where they
            // overlap.
            using var cross = Ink.Union(v, h);
            Ink.Part(c, cross, gold);
            return;
        }
        Ink.Skull(c, m.MapPoint(0, 0.01f), 0.032f);
    }

    private static SKPath Outline(int aspect) => aspect switch
    {
        1 => Ink.Circle(new SKPoint(0, 0), 0.095f),
        2 => Ink.Circle(new SKPoint(0, 0), 0.105f),
        3 => Kite(0.1f, 0.14f),
        _ => Heater(0.1f + 0.003f * (aspect - 4), 0.125f + 0.004f * (aspect - 4)),
    };

    /// <summary>
    /// Must grow in step with Outline. From aspect 4 both add 0.003 and 0.004 per aspect, which
    /// holds the rim at 0.014 across and 0.015 in height.
    /// </summary>
    private static SKPath Inset(int aspect) => aspect switch
    {
        1 => Ink.Circle(new SKPoint(0, 0), 0.082f),
        2 => Ink.Circle(new SKPoint(0, 0), 0.09f),
        3 => Kite(0.085f, 0.125f),
        _ => Heater(0.086f + 0.003f * (aspect - 4), 0.11f + 0.004f * (aspect - 4)),
    };

    /// <summary>
    /// Smooth uses these points as controls and does not pass through them, so the kite ends at
    /// 0.9375 h above and below the centre, about 0.131 for h = 0.14.
    /// </summary>
    private static SKPath Kite(float w, float h) => Ink.Smooth(new SKPoint[]
    {
        new(-w, h * 0.75f), new(0, h), new(w, h * 0.75f), new(w * 0.85f, 0), new(0, -h * 1.25f), new(-w * 0.85f, 0),
    });

    /// <summary>
    /// Here w and h are half extents: a flat top, straight sides down to 0.1 h, then two curves
    /// meeting in a point at -h.
    /// </summary>
    private static SKPath Heater(float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(-w, h);
        p.LineTo(w, h);
        p.LineTo(w, h * 0.1f);
        p.QuadTo(w * 0.9f, -h * 0.7f, 0, -h);
        p.QuadTo(-w * 0.9f, -h * 0.7f, -w, h * 0.1f);
        p.Close();
        return p;
    }
}
