/*
 * Paints the picture in the middle of a skill icon, chosen by an IconGlyph value. Glyph is one
 * large switch: each case builds its shapes from the FxPen helpers, or strokes straight onto
 * c.Canvas where a plain line will do, and both use the same icon units with the origin at the
 * centre and y up. The static materials are shared by several cases and never changed. Paths and
 * paints made in a case are disposed there, so nothing is carried from one glyph to the next. Hat
 * serves the Clone case alone.
 */
using SkiaSharp;
using static Umbrafell.Art.Skills.FxPen;

namespace Umbrafell.Art.Skills;

// The pictures, one per glyph, within about 0.2 of the icon's centre.
public static partial class SkillIcons
{
    /// <summary>
    /// The four colours of each material here run from darkest to lightest. The material Rock
    /// shares its name with the drawing method FxPen.Rock, which is why calls to that method carry
    /// the class name.
    /// </summary>
    private static readonly Material Fire = new(H("#a8201a"), H("#f06a22"), H("#ffd66a"), SKColors.White);
    private static readonly Material Frost = new(H("#2a6a9a"), H("#8ad0f4"), H("#e8faff"), SKColors.White);
    private static readonly Material Mana = new(H("#143a9a"), H("#3a86ff"), H("#b8dcff"), SKColors.White);
    private static readonly Material Holy = new(H("#9a6a10"), H("#f4c43a"), H("#fff6c0"), SKColors.White);
    private static readonly Material Blood = new(H("#5a0810"), H("#c81e2e"), H("#ff7a7a"), SKColors.White);
    private static readonly Material Void = new(H("#1a0a2a"), H("#6a2aa8"), H("#c890ff"), SKColors.White);
    private static readonly Material Life = new(H("#1a6a2a"), H("#3ac85a"), H("#b8ffb0"), SKColors.White);
    private static readonly Material Rock = new(H("#4a4238"), H("#8a7e6a"), H("#c0b49a"), H("#e8e0d0"));

    /// <summary>
    /// Later calls cover earlier ones, so the order of lines within a case is part of the picture:
    /// glows and backdrops come first, details last. A value without a case draws nothing and
    /// raises no error.
    /// </summary>
    private static void Glyph(ArtCanvas c, IconGlyph g)
    {
        switch (g)
        {
            // ---------------- warrior ----------------
            case IconGlyph.FireSword:
                // The flame goes first so that the blade stands in front of it. BoneBlade makes
                // these two calls with the same coordinates and other materials, so move both
                // together to keep the pair alike.
                Flame(c, 0.02f, -0.1f, 0.12f, 0.3f, 0.15f);
                Sword(c, Pt(-0.13f, -0.15f), Pt(0.13f, 0.17f), Material.Steel, Material.Gold);
                break;
            case IconGlyph.Charge:
                for (int k = 0; k < 3; k++)
                {
                    using var streak = new SKPath();
                    // Gives y = 0.07, 0 and -0.07. The k % 2 term below makes the middle streak
                    // longer, ending at -0.02 instead of -0.05.
                    float y = 0.07f - k * 0.07f;
                    streak.MoveTo(-0.2f, y);
                    streak.LineTo(-0.05f + 0.03f * (k % 2), y);
                    Stroke(c, streak, H("#f4e2b0"), 0.02f);
                }
                using (var shield = ShieldPath(0.07f, 0, 0.2f, 0.26f)) Solid(c, shield, Material.From("#b3262a"));
                using (var boss = Heroes.Ink.Circle(Pt(0.07f, 0.03f), 0.03f)) Solid(c, boss, Material.Steel, round: true);
                break;
            case IconGlyph.ManaBall:
            case IconGlyph.HolyBall:
                // Both balls share one drawing; this flag picks the colours and adds the cross.
                bool holy = g == IconGlyph.HolyBall;
                Orb(c, 0, 0, 0.12f, holy ? Holy : Mana, holy ? H("#ffe07a") : H("#5aa8ff"));
                using (var swirl = new SKPath())
                {
                    // Starts at 200 degrees and sweeps 220 to reach 420, that is 60. With y up,
                    // the open part of the swirl is at the upper left.
                    swirl.AddArc(ArtCanvas.RectCentered(0, 0, 0.17f, 0.17f), 200, 220);
                    using var pen = ArtCanvas.Stroke(SKColors.White.Alpha(0.8f), 0.014f);
                    c.Canvas.DrawPath(swirl, pen);
                }
                if (holy)
                {
                    using var cross = new SKPath();
                    cross.AddRect(ArtCanvas.RectCentered(0, 0, 0.03f, 0.13f));
                    cross.AddRect(ArtCanvas.RectCentered(0, 0.02f, 0.1f, 0.03f));
                    // Four equal colours leave the material no light or dark side, so the cross
                    // stays plain white against the shaded orb.
                    Solid(c, cross, new Material(SKColors.White, SKColors.White, SKColors.White, SKColors.White));
                }
                break;
            case IconGlyph.PowerUp:
                Sword(c, Pt(0, -0.2f), Pt(0, 0.2f), Material.Steel, Material.Gold, 0.045f);
                Chevrons(c, -0.11f, -0.08f, 3, 0.05f, H("#ffd23a"));
                Chevrons(c, 0.11f, -0.08f, 3, 0.05f, H("#ffd23a"));
                break;
            case IconGlyph.Efreet:
                Flame(c, 0, 0.02f, 0.22f, 0.2f, 0.1f);
                using (var face = Heroes.Ink.Oval(Pt(0, -0.02f), 0.1f, 0.11f)) Solid(c, face, Material.From("#de4a22"), round: true);
                // s mirrors eye and ear about x = 0: the ear's tip is at 0.16 for s = 1 and at
                // -0.16 for s = -1. The wings further down are paired in the same way.
                foreach (float s in new[] { -1f, 1f })
                {
                    c.Glow(s * 0.04f, 0, 0.03f, H("#fff07a"), 1);
                    using var ear = new SKPath();
                    ear.MoveTo(s * 0.09f, 0.01f); ear.LineTo(s * 0.16f, 0.06f); ear.LineTo(s * 0.1f, -0.04f); ear.Close();
                    Solid(c, ear, Material.From("#de4a22"));
                }
                using (var mouth = ArtCanvas.Stroke(H("#4a1008"), 0.012f)) c.Canvas.DrawLine(-0.035f, -0.06f, 0.035f, -0.06f, mouth);
                break;
            case IconGlyph.Zeal:
            case IconGlyph.HolyZeal:
                var slash = g == IconGlyph.Zeal ? H("#f2f2f2") : H("#ffe27a");
                for (int k = 0; k < 3; k++)
                {
                    using var arc = new SKPath();
                    // o is -0.08, 0 and 0.08. The first cut runs from (-0.24, -0.136) to (0.136,
                    // 0.08), the last from (-0.08, -0.184) to (0.184, 0.24), and each is 0.004
                    // thinner than the one before.
                    float o = (k - 1) * 0.08f;
                    arc.MoveTo(-0.16f + o, -0.16f - o * 0.3f);
                    arc.QuadTo(-0.02f + o, 0.02f, 0.16f + o * 0.3f, 0.16f + o);
                    Stroke(c, arc, slash, 0.03f - k * 0.004f);
                }
                break;
            case IconGlyph.ManaShield:
                c.Glow(0, 0, 0.22f, H("#5ab4ff"), 0.7f);
                using (var shield = ShieldPath(0, -0.01f, 0.22f, 0.28f)) Solid(c, shield, Material.Steel);
                // Stroked after the shield so that the bubble passes in front and seems to enclose
                // it.
                using (var bubble = ArtCanvas.Stroke(H("#8ad0ff").Alpha(0.95f), 0.02f)) c.Canvas.DrawCircle(0, 0, 0.19f, bubble);
                Spark(c, -0.06f, 0.06f, 0.04f, H("#bfe6ff"));
                break;
            case IconGlyph.Jump:
            case IconGlyph.Earthquake:
                using (var ground = new SKPath())
                {
                    // The slab's top at y = -0.1 is the level the rest is fitted to: the cracks
                    // start there, Jump's arrow stops just above it at -0.08, and Earthquake's
                    // ring is centred on it. Move them together.
                    ground.MoveTo(-0.22f, -0.1f); ground.LineTo(0.22f, -0.1f); ground.LineTo(0.22f, -0.22f); ground.LineTo(-0.22f, -0.22f); ground.Close();
                    Solid(c, ground, Rock);
                }
                using (var cracks = new SKPath())
                {
                    cracks.MoveTo(0, -0.1f); cracks.LineTo(-0.04f, -0.15f); cracks.LineTo(-0.01f, -0.2f);
                    cracks.MoveTo(0, -0.1f); cracks.LineTo(0.07f, -0.16f); cracks.LineTo(0.12f, -0.15f);
                    cracks.MoveTo(0, -0.1f); cracks.LineTo(-0.11f, -0.13f);
                    Stroke(c, cracks, H("#ffb050"), 0.012f);
                }
                if (g == IconGlyph.Jump)
                {
                    using var arrow = new SKPath();
                    arrow.MoveTo(-0.05f, 0.2f); arrow.LineTo(0.05f, 0.2f); arrow.LineTo(0.05f, 0.02f); arrow.LineTo(0.1f, 0.02f);
                    arrow.LineTo(0, -0.08f); arrow.LineTo(-0.1f, 0.02f); arrow.LineTo(-0.05f, 0.02f); arrow.Close();
                    Solid(c, arrow, Material.Steel);
                }
                else
                {
                    FxPen.Rock(c, -0.1f, 0.05f, 0.04f, Rock, 0.3f);
                    FxPen.Rock(c, 0.08f, 0.11f, 0.05f, Rock, 1.2f);
                    FxPen.Rock(c, 0.0f, -0.01f, 0.035f, Rock, 2.2f);
                    Ring(c, 0, -0.1f, 0.16f, H("#ffe27a"), 0.012f);
                }
                break;

            // ---------------- archer ----------------
            case IconGlyph.FireArrow:
                ArrowShape(c, Pt(-0.17f, -0.17f), Pt(0.15f, 0.15f), H("#e8e2d0"), Fire);
                Flame(c, 0.1f, 0.05f, 0.1f, 0.15f, 0.3f);
                break;
            case IconGlyph.IceArrow:
                ArrowShape(c, Pt(-0.17f, -0.17f), Pt(0.15f, 0.15f), H("#e8e2d0"), Frost);
                Snowflake(c, 0.1f, 0.1f, 0.08f, H("#d8f4ff"));
                break;
            case IconGlyph.MultiArrow:
                foreach (float a in new[] { -0.45f, 0f, 0.45f })
                {
                    // a leans each arrow away from straight up. For a = -0.45, ca is about 0.43
                    // and sa 0.90, so the arrow runs from (-0.02, -0.18) to (0.10, 0.16). The
                    // tail's minus sign puts it on the other side of the centre, so the three
                    // shafts cross near the bottom. The smaller x factor keeps the fan narrow.
                    float ca = MathF.Cos(MathF.PI / 2 + a), sa = MathF.Sin(MathF.PI / 2 + a);
                    ArrowShape(c, Pt(-ca * 0.05f, -0.18f), Pt(ca * 0.22f, -0.18f + sa * 0.38f), H("#e8d88a"), null, 0.8f);
                }
                break;
            case IconGlyph.PierceArrow:
                foreach (float x in new[] { -0.07f, 0.07f })
                {
                    using var ring = ArtCanvas.Stroke(H("#e02a2a"), 0.022f);
                    // Bare Ink is a colour, while Heroes.Ink builds shapes. This wider oval is
                    // drawn under the red one and shows (0.04 - 0.022) / 2 = 0.009 as a dark edge
                    // on either side.
                    using var halo = ArtCanvas.Stroke(Ink, 0.04f);
                    c.Canvas.DrawOval(x, 0, 0.03f, 0.09f, halo);
                    c.Canvas.DrawOval(x, 0, 0.03f, 0.09f, ring);
                }
                // Drawn after both rings, so the whole shaft passes in front of them.
                ArrowShape(c, Pt(-0.22f, 0), Pt(0.22f, 0), H("#e8e2d0"));
                break;
            case IconGlyph.Fairy:
                c.Glow(0, 0, 0.2f, H("#c8ff9a"), 0.7f);
                foreach (float s in new[] { -1f, 1f })
                {
                    using var wing = new SKPath();
                    wing.AddOval(ArtCanvas.RectCentered(s * 0.09f, 0.05f, 0.14f, 0.2f));
                    using var fill = ArtCanvas.Fill(H("#e8fff4").Alpha(0.75f));
                    using var rim = ArtCanvas.Stroke(Ink, 0.012f);
                    // Rim before fill: the fill, three quarters opaque, then veils the inner half
                    // of the outline and softens the wing's edge.
                    c.Canvas.DrawPath(wing, rim);
                    c.Canvas.DrawPath(wing, fill);
                }
                using (var body = Heroes.Ink.Capsule(Pt(0, -0.12f), Pt(0, 0.02f), 0.035f, 0.025f)) Solid(c, body, Life);
                using (var head = Heroes.Ink.Circle(Pt(0, 0.07f), 0.04f)) Solid(c, head, Material.From("#f2d2b8"), round: true);
                Spark(c, 0.14f, -0.1f, 0.035f, H("#fff6a0"));
                break;
            case IconGlyph.BowPower:
                using (var bow = new SKPath())
                {
                    // The arc runs from -70 to 70 degrees, the right side of the oval. Its ends
                    // are at x = -0.02 + 0.12 * cos 70 = 0.02 and y = 0.19 * sin 70 = 0.18, above
                    // and below, which is where the string is drawn. Change the oval or the angles
                    // and the string's ends must follow.
                    bow.AddArc(ArtCanvas.RectCentered(-0.02f, 0, 0.24f, 0.38f), -70, 140);
                    Stroke(c, bow, Material.Wood.Light, 0.028f);
                    using var str = ArtCanvas.Stroke(H("#f0f0e0"), 0.008f);
                    c.Canvas.DrawLine(0.02f, 0.18f, 0.02f, -0.18f, str);
                }
                Chevrons(c, -0.07f, -0.06f, 3, 0.05f, H("#ffd23a"));
                break;
            case IconGlyph.RingArrow:
                for (int k = 0; k < 8; k++)
                {
                    // Steps of 45 degrees, starting to the right. For k = 2 the arrow runs
                    // straight up, from (0, 0.05) to (0, 0.21).
                    float a = k * MathF.PI / 4, ca = MathF.Cos(a), sa = MathF.Sin(a);
                    ArrowShape(c, Pt(ca * 0.05f, sa * 0.05f), Pt(ca * 0.21f, sa * 0.21f), H("#e8d88a"), null, 0.55f);
                }
                // Comes last and reaches past the arrows' inner ends at 0.05, so it brightens the
                // spot where they meet.
                c.Glow(0, 0, 0.07f, H("#fff0a8"), 1);
                break;
            case IconGlyph.LifeLeech:
            case IconGlyph.VampireLeech:
                using (var drop = DropPath(0, -0.04f, 0.11f)) Solid(c, drop, Blood, round: true);
                // The highlight has to follow the fill, which would otherwise cover it.
                c.Specular(-0.035f, -0.02f, 0.025f, Blood);
                if (g == IconGlyph.VampireLeech)
                    foreach (float s in new[] { -1f, 1f })
                    {
                        using var wing = new SKPath();
                        wing.MoveTo(s * 0.08f, 0.02f);
                        wing.LineTo(s * 0.22f, 0.12f);
                        wing.LineTo(s * 0.2f, 0.02f);
                        wing.LineTo(s * 0.15f, 0.05f);
                        wing.LineTo(s * 0.13f, -0.03f);
                        wing.Close();
                        Solid(c, wing, Void);
                    }
                else
                    using (var heart = new SKPath())
                    {
                        // Despite its name, the path is an open ring of radius 0.17. It sweeps 300
                        // degrees from 120 to 420, that is 60, leaving a gap of 60 degrees at the
                        // top. ManaLeech draws the same ring.
                        heart.AddArc(ArtCanvas.RectCentered(0, 0, 0.34f, 0.34f), 120, 300);
                        Stroke(c, heart, H("#ff9a9a"), 0.014f);
                    }
                break;

            // ---------------- wizard ----------------
            case IconGlyph.FireBall:
                // Three flames step back to the left and slightly up, at x = -0.08, -0.12 and
                // -0.16. The orb follows, so it covers the near ends of its own trail.
                for (int k = 0; k < 3; k++) Flame(c, -0.08f - k * 0.04f, -0.06f + k * 0.02f, 0.08f, 0.12f, -1.2f, 0.8f);
                Orb(c, 0.04f, 0.02f, 0.1f, Fire, H("#ff7a1a"));
                break;
            case IconGlyph.IceBall:
                Orb(c, 0, 0, 0.13f, Frost, H("#8ad8ff"));
                Snowflake(c, 0, 0, 0.09f, SKColors.White);
                break;
            case IconGlyph.MagicUp:
                // The ring is laid down first so that the staff stands in front of it; the orb
                // comes after the staff and hides its top.
                Ring(c, 0, -0.1f, 0.16f, H("#ff3b24"), 0.016f);
                using (var staff = Heroes.Ink.Capsule(Pt(0, -0.18f), Pt(0, 0.1f), 0.016f, 0.016f)) Solid(c, staff, Material.Wood);
                Orb(c, 0, 0.13f, 0.055f, Fire, H("#ff6a3a"));
                Chevrons(c, -0.12f, 0.0f, 2, 0.04f, H("#ffb06a"));
                Chevrons(c, 0.12f, 0.0f, 2, 0.04f, H("#ffb06a"));
                break;
            case IconGlyph.FireWave:
                using (var wave = new SKPath())
                {
                    // Sweeps from -60 to 60 degrees, so only the right side of the oval is drawn,
                    // furthest out at x = -0.12 + 0.21 = 0.09. The same path is then stroked
                    // again, thinner and lighter, as the hot core.
                    wave.AddArc(ArtCanvas.RectCentered(-0.12f, 0, 0.42f, 0.38f), -60, 120);
                    Stroke(c, wave, H("#ff6a1a"), 0.05f);
                    using var hot = ArtCanvas.Stroke(H("#ffe27a"), 0.02f);
                    c.Canvas.DrawPath(wave, hot);
                }
                // Sets the flames along the bulge of the wave: the middle one at x = 0.07, the
                // outer two drawn back to 0.04.
                for (int k = -1; k <= 1; k++) Flame(c, 0.07f - MathF.Abs(k) * 0.03f, k * 0.1f - 0.02f, 0.06f, 0.09f, 0.6f, 0.9f);
                break;
            case IconGlyph.Clone:
                Hat(c, -0.06f, -0.02f, 0.9f, Material.From("#2f55b8"), 1f);
                // The pale copy is drawn second at 55 percent, so the solid hat shows through
                // where the two overlap.
                Hat(c, 0.07f, 0.0f, 1f, Material.From("#8ad0ff"), 0.55f);
                break;
            case IconGlyph.Healing:
                c.Glow(0, 0, 0.2f, H("#6aff7a"), 0.6f);
                using (var cross = new SKPath())
                {
                    cross.AddRect(ArtCanvas.RectCentered(0, 0, 0.08f, 0.26f));
                    cross.AddRect(ArtCanvas.RectCentered(0, 0, 0.26f, 0.08f));
                    // Joins the two bars into a single outline, so no edges are drawn across the
                    // middle of the cross. Simplify can return null, in which case the unjoined
                    // path is used.
                    using var merged = cross.Simplify();
                    Solid(c, merged ?? cross, Life);
                }
                Spark(c, 0.13f, 0.13f, 0.035f, H("#f0ffb0"));
                break;
            case IconGlyph.Lightning:
                c.Glow(0, 0, 0.18f, H("#b8a0ff"), 0.7f);
                using (var bolt = BoltPath(0, 0, 0.38f)) Solid(c, bolt, new Material(H("#7a6ad8"), H("#d8d0ff"), SKColors.White, SKColors.White));
                break;
            case IconGlyph.ManaLeech:
                using (var drop = DropPath(0, -0.04f, 0.11f)) Solid(c, drop, Mana, round: true);
                c.Specular(-0.035f, -0.02f, 0.025f, Mana);
                using (var swirl = new SKPath())
                {
                    swirl.AddArc(ArtCanvas.RectCentered(0, 0, 0.34f, 0.34f), 120, 300);
                    Stroke(c, swirl, H("#9ad0ff"), 0.014f);
                }
                break;

            // ---------------- necromancer ----------------
            case IconGlyph.Skeleton:
                SkullFace(c, 0, 0.02f, 0.12f, H("#6ad0ff"));
                using (var bones = new SKPath())
                {
                    // The two bones cross at (0, -0.125), and being drawn after the skull they lie
                    // over its lower part.
                    bones.MoveTo(-0.17f, -0.17f); bones.LineTo(0.17f, -0.08f);
                    bones.MoveTo(0.17f, -0.17f); bones.LineTo(-0.17f, -0.08f);
                    Stroke(c, bones, H("#e6e0cf"), 0.025f);
                }
                break;
            case IconGlyph.DeathBall:
                Orb(c, 0, 0, 0.13f, Void, H("#9a5aff"));
                SkullFace(c, 0, -0.005f, 0.06f, H("#a8e6ff"));
                break;
            case IconGlyph.SummonMastery:
                SkullFace(c, -0.1f, -0.07f, 0.065f, H("#6ad0ff"));
                SkullFace(c, 0.1f, -0.07f, 0.065f, H("#6ad0ff"));
                // The upper skull is drawn after the lower pair and so sits in front where they
                // touch.
                SkullFace(c, 0, 0.08f, 0.075f, H("#6ad0ff"));
                Chevrons(c, 0, 0.17f, 1, 0.05f, H("#c890ff"));
                break;
            case IconGlyph.BoneBlade:
                Flame(c, 0.02f, -0.1f, 0.12f, 0.3f, 0.15f);
                Sword(c, Pt(-0.13f, -0.15f), Pt(0.13f, 0.17f), new Material(H("#8e8878"), H("#e2dccb"), H("#fffaee"), SKColors.White), Void);
                break;
            case IconGlyph.Lich:
                c.Glow(0, 0, 0.2f, H("#7affc4"), 0.5f);
                // Has to precede the skull, which would otherwise vanish behind the hood.
                using (var hood = Heroes.Ink.Oval(Pt(0, 0.0f), 0.16f, 0.17f)) Solid(c, hood, Void, round: true);
                SkullFace(c, 0, -0.02f, 0.1f, H("#7affc4"), crown: true);
                break;
            case IconGlyph.IceRing:
                Ring(c, 0, -0.02f, 0.17f, H("#9a5aff"), 0.02f, 1, 0.12f);
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4;
                    // The shards stand on the ring's own ellipse, 0.17 by 0.12 around (0, -0.02),
                    // so these numbers must match the Ring call. The angle is PI / 2 + 0.4 at the
                    // right, PI / 2 - 0.4 at the left and upright at top and bottom. As k grows
                    // the upper shards are drawn before the lower ones, which puts the lower ones
                    // in front.
                    Shard(c, MathF.Cos(a) * 0.17f, MathF.Sin(a) * 0.12f - 0.02f, 0.09f, MathF.PI / 2 + MathF.Cos(a) * 0.4f, H("#a8e6ff"));
                }
                Snowflake(c, 0, -0.02f, 0.06f, H("#e8f8ff"));
                break;

            // ---------------- paladin ----------------
            case IconGlyph.HolySword:
                c.Glow(0.02f, 0.04f, 0.2f, H("#ffe27a"), 0.8f);
                Sword(c, Pt(-0.13f, -0.15f), Pt(0.13f, 0.17f), new Material(H("#b8b8a8"), H("#f4f4e8"), SKColors.White, SKColors.White), Material.Gold);
                // Lies on the blade: the line from (-0.13, -0.15) to (0.13, 0.17) passes x = 0.06
                // at about y = 0.08. If the sword moves, this ring must move with it.
                Ring(c, 0.06f, 0.09f, 0.06f, H("#ffe27a"), 0.012f, 1, 0.03f);
                break;
            case IconGlyph.HolyArrow:
                c.Glow(0.1f, 0.1f, 0.12f, H("#ffe27a"), 0.9f);
                ArrowShape(c, Pt(-0.17f, -0.17f), Pt(0.15f, 0.15f), H("#f4f4f4"), Holy);
                Spark(c, 0.12f, 0.12f, 0.05f, H("#fff6c0"));
                break;
            case IconGlyph.Blessing:
                c.Glow(0, 0.02f, 0.22f, H("#fff0a0"), 0.7f);
                for (int k = 0; k < 12; k++)
                {
                    // Twelve rays, 30 degrees apart, start at 0.09, just outside the sun's radius
                    // of 0.08. Even k reach 0.2 and odd k 0.15, so long and short take turns.
                    float a = k * MathF.PI / 6;
                    using var ray = new SKPath();
                    ray.MoveTo(MathF.Cos(a) * 0.09f, MathF.Sin(a) * 0.09f);
                    ray.LineTo(MathF.Cos(a) * (k % 2 == 0 ? 0.2f : 0.15f), MathF.Sin(a) * (k % 2 == 0 ? 0.2f : 0.15f));
                    Stroke(c, ray, H("#ffe27a"), 0.018f);
                }
                using (var sun = Heroes.Ink.Circle(Pt(0, 0), 0.08f)) Solid(c, sun, Holy, round: true);
                break;
            case IconGlyph.Golem:
                // Body first, then the head overlapping it. The glows come after both stones,
                // since a stone drawn later would put them out; the eyes sit at the head's height
                // of 0.08, the core at the body's centre.
                FxPen.Rock(c, 0, -0.07f, 0.13f, Rock, 0.2f);
                FxPen.Rock(c, 0, 0.08f, 0.08f, Rock, 1.0f);
                foreach (float s in new[] { -1f, 1f }) c.Glow(s * 0.03f, 0.08f, 0.025f, H("#5ad8ff"), 1);
                c.Glow(0, -0.07f, 0.04f, H("#5ad8ff"), 0.9f);
                break;
        }
    }

    // A wizard's pointed hat: the clone's sign.
    private static void Hat(ArtCanvas c, float x, float y, float scale, Material m, float alpha)
    {
        // scale stretches the offsets but not x and y, so the hat grows about its own anchor. At
        // scale 1 the base is 0.26 wide and the tip leans right, to (x + 0.08, y + 0.18).
        using var hat = new SKPath();
        hat.MoveTo(x - 0.13f * scale, y - 0.1f * scale);
        hat.LineTo(x + 0.13f * scale, y - 0.1f * scale);
        hat.LineTo(x + 0.03f * scale, y + 0.08f * scale);
        hat.LineTo(x + 0.08f * scale, y + 0.18f * scale);
        hat.LineTo(x - 0.04f * scale, y + 0.1f * scale);
        hat.Close();
        // With alpha below 1, cone, brim and spark are painted opaque into a layer that is then
        // blended once; fading each by itself would show the cone through the brim. An alpha of
        // 0.55 becomes 140 of 255. At 1 or more the paint is null and no layer is opened.
        using var layer = alpha < 1 ? new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) } : null;
        if (layer != null) c.Canvas.SaveLayer(layer);
        Solid(c, hat, m);
        // Follows the cone so that the brim covers its straight lower edge.
        using (var brim = Heroes.Ink.Oval(Pt(x, y - 0.1f * scale), 0.16f * scale, 0.035f * scale)) Solid(c, brim, m);
        Spark(c, x, y - 0.01f * scale, 0.03f * scale, H("#ffe27a"));
        // Blends the layer into the icon. It must run under the same condition as SaveLayer, or
        // the canvas's save stack would be left out of step for whatever is drawn next.
        if (layer != null) c.Canvas.Restore();
    }
}
