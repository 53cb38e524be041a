/*
 * Draws the inside of a stone tower for the quest maps: coursed walls with their tops, wall and
 * parapet decorations, plank floors and standing props. It overrides the drawing steps of
 * QuestSurface, and a variant number picks the decoration, floor features or prop. Wall pieces are
 * mostly drawn inside Iso.In, where x runs along the wall and y is the height on it, while the
 * plank floor is drawn inside Iso.Ground in cell coordinates. Random shifts and tones come from
 * the canvas's Random, so the order of those draws affects the picture.
 */
using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// Inside the old watchtower: plank floors, walls of dressed grey ashlar hung with banners, weapon racks and torches,
/// arrow slits letting in a blade of daylight; pillars, racks, barrels and armour stands.
/// </summary>
internal sealed class TowerSurface : QuestSurface
{
    public TowerSurface(WorldLook look) : base(look) { }

    /// <summary>
    /// Fixed colours that do not follow the WorldLook. ClothTrim is shared by the banner's edging
    /// and sign and by the shield's rim, so changing it alters both pieces.
    /// </summary>
    private static readonly SKColor Cloth = ArtColors.Hex("#8a2a22"), ClothTrim = ArtColors.Hex("#d8b04a");

    /// <summary>
    /// Only the stone is turned for light or shade; the mortar keeps one colour on both kinds of
    /// face.
    /// </summary>
    protected override void Face(ArtCanvas c, float t0, float t1, float h0, float h1, bool lit, bool back) =>
        Courses(c, Turned(Look.Stone, lit), Look.Mortar, t0, t1, h0, h1, 0.18f, 3, 1f, 0.018f, 0.07f);

    /// <summary>
    /// The slight white tint sets the wall's top apart from the stone of its faces.
    /// </summary>
    protected override void Cap(ArtCanvas c, SKPath cap, float height) => PlainCap(c, cap, Look.Stone.Tinted(SKColors.White, 0.06f));

    protected override void DressBack(ArtCanvas c, Side side, int variant)
    {
        // Variants 1 to 5 hang something on the wall, and other numbers leave it bare. Banner,
        // torch and shield get a random shift along the wall, while the rack and the slit stay
        // centred.
        switch (variant)
        {
            case 1: Banner(c, side, c.Random.Range(-0.12f, 0.12f)); break;
            case 2: Masonry.Torch(c, Look, side, c.Random.Range(-0.15f, 0.15f)); break;
            case 3: Rack(c, side); break;
            case 4: Slit(c, side); break;
            case 5:
                // The stains go on first so that the shield hangs over them.
                QuestDress.Stains(c, side, Look.Growth, 3);
                Shield(c, side, c.Random.Range(-0.2f, 0.2f));
                break;
        }
    }

    protected override void DressFront(ArtCanvas c, Side side, int variant, SKPoint top)
    {
        switch (variant)
        {
            case 1: Paint.Flame(c, top.X, top.Y + 0.01f, 0.07f, Look.Glow); break;
            case 2:
                // A helmet left on the parapet.
                using (var helm = new SKPath())
                {
                    // The negative sweep keeps the upper half of the circle, a dome 0.07 high, and
                    // Close draws its flat lower edge just above the parapet point.
                    helm.AddArc(ArtCanvas.RectCentered(top.X, top.Y + 0.01f, 0.14f, 0.14f), 180, -180);
                    helm.Close();
                    c.Shaded(helm, Material.Steel, 0.2f);
                }
                break;
            case 3: Paint.Spot(c, top.X, top.Y, 0.12f, 0.05f, Look.Growth, 0.5f); break;
        }
    }

    // A banner in the tower's colours hanging from a rod, its tail cut in a swallowtail.
    private static void Banner(ArtCanvas c, Side side, float t)
    {
        // Inside this block coordinates are places on the wall, so the banner slants with it. With
        // a shift of up to 0.12, half the width and the rod's overhang, it stays within 0.29 of
        // the wall's middle.
        using (Iso.In(c, side.FacePlane(-0.02f)))
        {
            const float w = 0.26f, top = 0.95f, bottom = 0.35f;
            // The tail's middle point is 0.08 above its two corners, which cuts the notch.
            using var cloth = ArtCanvas.Polygon(new(t - w / 2, top), new(t + w / 2, top), new(t + w / 2, bottom), new(t, bottom + 0.08f), new(t - w / 2, bottom));
            c.Shaded(cloth, Material.From(side.FaceLit() ? Cloth : Cloth.Darken(0.3f)), 0.6f);
            using var trim = ArtCanvas.Stroke(ClothTrim, 0.015f);
            // The trim stops at 0.38 because the slanting tail is already at about 0.37 this far
            // in from the corner; a longer line would hang below the cloth.
            c.Canvas.DrawLine(t - w / 2 + 0.03f, top - 0.04f, t - w / 2 + 0.03f, bottom + 0.03f, trim);
            c.Canvas.DrawLine(t + w / 2 - 0.03f, top - 0.04f, t + w / 2 - 0.03f, bottom + 0.03f, trim);
            // A tower on the cloth, the keep's sign.
            using var sign = ArtCanvas.Fill(ClothTrim);
            c.Canvas.DrawRect(new SKRect(t - 0.04f, 0.55f, t + 0.04f, 0.75f), sign);
            // Three battlements, 0.024 wide and 0.035 apart, stand on the sign's body at 0.75. The
            // outer two reach 0.047 from the middle and so jut 0.007 past the body on both sides.
            for (int k = -1; k <= 1; k++) c.Canvas.DrawRect(new SKRect(t + k * 0.035f - 0.012f, 0.75f, t + k * 0.035f + 0.012f, 0.79f), sign);
            using var rod = ArtCanvas.Stroke(ArtColors.Hex("#3a2a1a"), 0.02f);
            // Drawn last so that the rod covers the cloth's top edge, and 0.04 longer than the
            // cloth at both ends.
            c.Canvas.DrawLine(t - w / 2 - 0.04f, top, t + w / 2 + 0.04f, top, rod);
        }
    }

    // A rack of spears leaning on pegs.
    private void Rack(ArtCanvas c, Side side)
    {
        using (Iso.In(c, side.FacePlane(-0.03f)))
        {
            var wood = Turned(Look.Wood, side.FaceLit());
            using var bar = ArtCanvas.Fill(wood.Base);
            // Both bars are painted before the spears, so the shafts pass in front of them.
            c.Canvas.DrawRect(new SKRect(-0.35f, 0.62f, 0.35f, 0.67f), bar);
            c.Canvas.DrawRect(new SKRect(-0.35f, 0.12f, 0.35f, 0.16f), bar);
            for (int k = 0; k < 4; k++)
            {
                // The shafts start at -0.26, -0.09, 0.08 and 0.25, inside the bars' reach of 0.35
                // either way.
                float x = -0.26f + k * 0.17f;
                using var shaft = ArtCanvas.Stroke(wood.Shadow, 0.02f);
                c.Canvas.DrawLine(x, 0.02f, x + 0.02f, 0.9f, shaft);
                // The head is centred on the shaft's leaning upper end, 0.02 along from its foot,
                // and starts at 0.88 to overlap the shaft's end at 0.9 without a gap.
                using var head = ArtCanvas.Polygon(new(x + 0.02f - 0.025f, 0.88f), new(x + 0.02f + 0.025f, 0.88f), new(x + 0.02f, 1.0f));
                c.Shaded(head, Material.Steel, 0.2f);
            }
        }
    }

    // An arrow slit with a blade of daylight falling in across the floor.
    private void Slit(ArtCanvas c, Side side)
    {
        using (Iso.In(c, side.FacePlane()))
        {
            using var slit = new SKPath();
            slit.AddRoundRect(new SKRect(-0.035f, 0.45f, 0.035f, 0.85f), 0.03f, 0.03f);
            // A flat fill with no shading, so the opening looks equally bright on lit and unlit
            // walls.
            c.FillPath(slit, ArtColors.Hex("#e8f0ff"));
            using var sill = ArtCanvas.Stroke(Look.Stone.Light, 0.02f);
            c.Canvas.DrawLine(-0.07f, 0.44f, 0.07f, 0.44f, sill);
        }
        // The glow is placed after the wall block has ended because Side.Screen already gives a
        // canvas point; inside the block it would be transformed a second time. Height 0.65 is the
        // middle of the slit, which runs from 0.45 to 0.85.
        var at = side.Screen(0, 0, 0.65f);
        c.Glow(at.X, at.Y, 0.25f, ArtColors.Hex("#fff6d8"), 0.35f);
    }

    private static void Shield(ArtCanvas c, Side side, float t)
    {
        using (Iso.In(c, side.FacePlane(-0.02f)))
        {
            using var shield = new SKPath();
            shield.MoveTo(t - 0.12f, 0.82f);
            shield.LineTo(t + 0.12f, 0.82f);
            // The two curves mirror each other about t and meet in the point at 0.5, so a change
            // to one needs the same change in the other.
            shield.CubicTo(t + 0.12f, 0.65f, t + 0.06f, 0.55f, t, 0.5f);
            shield.CubicTo(t - 0.06f, 0.55f, t - 0.12f, 0.65f, t - 0.12f, 0.82f);
            shield.Close();
            c.Shaded(shield, Material.From(side.FaceLit() ? "#2a4a8a" : "#1e3462"), 0.5f);
            using var rim = ArtCanvas.Stroke(ClothTrim, 0.015f);
            c.Canvas.DrawPath(shield, rim);
        }
    }

    // ---------------- floors: planks laid along the tower's floorboards ----------------

    public override void Floor(ArtCanvas c, int variant)
    {
        // This dark fill stays visible between the planks as their gaps, so it has to be laid
        // first.
        c.Canvas.DrawColor(Look.Ground.Shadow.Darken(0.35f));
        using (Iso.Ground(c))
        {
            for (int k = 0; k < 5; k++)
            {
                // Five rows of 0.2 cover the cell from -0.5 to 0.5. The insets on the rectangle
                // below leave gaps of 0.024 between rows and 0.016 where two planks meet end to
                // end.
                float v0 = -0.5f + k * 0.2f, v1 = v0 + 0.2f;
                // Each row is cut once, at a random place. Keeping the cut within 0.3 of the
                // middle makes the shortest plank about 0.2 long, which leaves room for its nails
                // and for grain that starts 0.05 from both ends.
                float split = c.Random.Range(-0.3f, 0.3f);
                foreach (var (u0, u1) in new[] { (-0.5f, split), (split, 0.5f) })
                {
                    float tone = c.Random.Range(-0.1f, 0.1f);
                    // Tone runs from -0.1 to 0.1. Its sign chooses between lightening and
                    // darkening, and the minus keeps the amount passed to Darken from being
                    // negative.
                    var plank = tone > 0 ? Look.Ground.Base.Lighten(tone) : Look.Ground.Base.Darken(-tone);
                    var r = new SKRect(u0 + 0.008f, v0 + 0.012f, u1 - 0.008f, v1 - 0.012f);
                    // The gradient runs across the plank, lighter at v0 and darker at v1, which
                    // makes the board look slightly rounded. It takes the place of the paint's own
                    // colour.
                    using var shader = SKShader.CreateLinearGradient(new SKPoint(0, v0), new SKPoint(0, v1),
                        new[] { plank.Mix(Look.Ground.Light, 0.25f), plank, plank.Mix(Look.Ground.Shadow, 0.35f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                    using var p = ArtCanvas.Fill(plank);
                    p.Shader = shader;
                    c.Canvas.DrawRect(r, p);
                    // Grain along the plank, and its two nails.
                    using var grain = ArtCanvas.Stroke(Look.Ground.Shadow.Alpha(0.35f), 0.006f);
                    for (int g = 0; g < 2; g++)
                    {
                        // Grain starts at least 0.04 from the row's edge and drifts by at most
                        // 0.015, so it does not run into the gap.
                        float gv = c.Random.Range(v0 + 0.04f, v1 - 0.04f);
                        c.Canvas.DrawLine(u0 + 0.05f, gv, u1 - 0.05f, gv + c.Random.Range(-0.015f, 0.015f), grain);
                    }
                    using var nail = ArtCanvas.Fill(ArtColors.Hex("#2a2420"));
                    c.Canvas.DrawCircle(u0 + 0.04f, (v0 + v1) / 2, 0.008f, nail);
                    c.Canvas.DrawCircle(u1 - 0.04f, (v0 + v1) / 2, 0.008f, nail);
                }
            }
        }
        // Called once the Iso.Ground block is closed, so features go on top of the planks and are
        // drawn on the plain canvas.
        Scatter(c, TowerFeatures, variant);
    }

    /// <summary>
    /// Handed to Scatter with the floor's variant. Straw and Arrows are entered twice.
    /// </summary>
    private static readonly FloorFeature[] TowerFeatures =
    {
        FloorFeature.Straw, FloorFeature.Arrows, FloorFeature.Stain, FloorFeature.Bones, FloorFeature.Rug, FloorFeature.Straw,
        FloorFeature.Candle, FloorFeature.Pebbles, FloorFeature.Arrows, FloorFeature.Skull,
    };

    // ---------------- props ----------------

    public override ArtFrame PropFrame(int variant) => variant switch
    {
        0 => Standing(1.1f, 1.9f),
        1 => Standing(1.1f, 1.35f),
        2 => Standing(1.2f, 1.0f),
        _ => Standing(1.0f, 1.25f),
    };

    public override void Prop(ArtCanvas c, int variant)
    {
        // One shadow of a fixed size serves all the props, and it is drawn first so that they
        // stand on it. The cases below must match the frames PropFrame gives for the same numbers.
        c.GroundShadow(0.08f, -0.02f, 0.36f, 0.14f);
        switch (variant)
        {
            case 0:
                Block(c, -0.2f, 0.2f, -0.2f, 0.2f, 0, 1.55f);
                // The wider slab starts at 1.55, exactly where the shaft ends; move the two
                // together.
                Block(c, -0.25f, 0.25f, -0.25f, 0.25f, 1.55f, 1.65f);
                // The flame sits at height 1.0 on the pillar's -0.2 side and is pushed 0.04
                // further left on the canvas. It follows the blocks so that they do not cover it.
                var torch = Iso.P(-0.2f, 0, 1.0f);
                Paint.Flame(c, torch.X - 0.04f, torch.Y, 0.16f, Look.Glow);
                break;
            case 1:
                QuestDress.WeaponStand(c, Look);
                break;
            case 2:
                QuestDress.Barrel(c, Look, -0.14f, 0.05f, 0.17f, 0.42f);
                QuestDress.Barrel(c, Look, 0.16f, -0.06f, 0.15f, 0.36f);
                // The raised value equals the first barrel's 0.42, so this barrel rests at that
                // one's top. It is drawn last, over the two below.
                QuestDress.Barrel(c, Look, 0.02f, 0.1f, 0.14f, 0.32f, raised: 0.42f);
                break;
            default:
                QuestDress.ArmourStand(c, Look);
                break;
        }
    }
}
