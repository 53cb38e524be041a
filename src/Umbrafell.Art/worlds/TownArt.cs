/*
 * Draws a fixed set of named town figures as vector art, with y growing upward from the pivot. A
 * name goes to two switches that must agree: Frame gives the room around the pivot, and Draw picks
 * the method that paints inside it. The people are layered from the shared Person, Arm and Head
 * helpers, with clothes and props painted between or after those calls. Nothing here sorts by
 * depth, so the order of calls alone decides what covers what. Body parts scale with the height h,
 * while many props use fixed offsets that have to be kept in step by hand.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// The town's people and the stash, pivoted at their feet: the blacksmith at his anvil, the healer with her
/// potions, the soldier who gives quests (and the marker that floats over him when he has one), the stash chest.
/// They stand in every world's town, so they keep one look.
/// </summary>
public static class TownArt
{
    /// <summary>
    /// These strings are the keys matched in both Frame and Draw. A new name needs a case in each,
    /// or it falls through to the chest's frame and drawing.
    /// </summary>
    public const string Blacksmith = "Blacksmith", Healer = "Healer", Soldat = "Soldat", QuestBall = "QuestBall", Box = "Box";
    public static readonly string[] Names = { Blacksmith, Healer, Soldat, QuestBall, Box };

    /// <summary>The height of a grown-up, as the heroes'.</summary>
    public const float PersonHeight = 0.88f;

    /// <summary>
    /// Around takes the reach to the left, right, below and above the pivot. The reaches follow the
    /// props: the blacksmith gets 0.75 on the right because his anvil ends at 0.42 + 0.26 = 0.68,
    /// and the soldier gets 1.3 above for his spear. Moving a prop outward means widening its frame
    /// here.
    /// </summary>
    public static ArtFrame Frame(string name) => name switch
    {
        Blacksmith => ArtFrame.Around(0.45f, 0.75f, 0.12f, 1.02f),
        Healer => ArtFrame.Around(0.5f, 0.5f, 0.12f, 1.05f),
        Soldat => ArtFrame.Around(0.45f, 0.45f, 0.12f, 1.3f),
        QuestBall => new ArtFrame(0.36f, 0.36f, new Vector2(0.5f, 0.5f)),
        _ => ArtFrame.Around(0.36f, 0.36f, 0.14f, 0.5f),
    };

    /// <summary>
    /// Expects the canvas origin to lie on the figure's pivot. An unknown name raises no error and
    /// draws the chest, matching the default in Frame.
    /// </summary>
    public static void Draw(ArtCanvas c, string name)
    {
        switch (name)
        {
            case Blacksmith: DrawBlacksmith(c); break;
            case Healer: DrawHealer(c); break;
            case Soldat: DrawSoldat(c); break;
            case QuestBall: DrawQuestBall(c); break;
            default: DrawBox(c); break;
        }
    }

    /// <summary>
    /// Shared by faces, necks and hands, and also passed as the sleeve of the blacksmith's arms,
    /// which makes them bare.
    /// </summary>
    private static readonly Material Skin = Material.From("#e0b18e", 0.8f);

    /// <summary>What a person wears: shirt, legs, boots, and an optional long robe.</summary>
    private readonly record struct Outfit(Material Shirt, Material Legs, Material Boots, Material? Robe = null);

    // A standing person facing the viewer, feet at the origin; the caller adds head gear and what they hold.
    private static void Person(ArtCanvas c, Outfit o, float h, float breadth = 1f)
    {
        // The unit for all widths of the body; the shoulders reach 1.2 w to each side. Arm takes
        // the same w separately, so a caller that sets breadth must pass 0.13 × breadth there too:
        // 1.2 gives 0.156 and 1.1 gives 0.143.
        float w = 0.13f * breadth;
        c.GroundShadow(0.02f, 0, 0.24f * breadth, 0.08f);
        // A robe replaces the legs and boots and also colours the torso below, so with one set the
        // outfit's Shirt, Legs and Boots have no effect.
        if (o.Robe is { } robe)
        {
            using var gown = new SKPath();
            // The gown flares from w at 0.7 h to 1.35 w at the hem. Its upper part is then covered
            // by the torso, which starts at 0.38 h.
            gown.MoveTo(-w * 1.35f, 0.02f);
            gown.CubicTo(-w * 1.2f, h * 0.3f, -w * 1.05f, h * 0.55f, -w, h * 0.7f);
            gown.LineTo(w, h * 0.7f);
            gown.CubicTo(w * 1.05f, h * 0.55f, w * 1.2f, h * 0.3f, w * 1.35f, 0.02f);
            gown.Close();
            c.Shaded(gown, robe, h);
            using var fold = ArtCanvas.Stroke(robe.Shadow.Alpha(0.6f), 0.01f);
            c.Canvas.DrawLine(-w * 0.3f, h * 0.05f, -w * 0.2f, h * 0.5f, fold);
            c.Canvas.DrawLine(w * 0.5f, h * 0.05f, w * 0.35f, h * 0.45f, fold);
        }
        else
        {
            // Each leg is centred half a w from the middle and is 0.84 w wide, leaving a gap of
            // 0.16 w between them. The boot is painted over the leg's lower end, and the torso
            // later hides the leg's top, since the leg ends at 0.42 h and the torso begins at 0.38
            // h.
            foreach (float side in new[] { -1f, 1f })
            {
                using var leg = new SKPath();
                leg.AddRoundRect(ArtCanvas.Rect(side * w * 0.5f - w * 0.42f, h * 0.06f, w * 0.84f, h * 0.36f), 0.02f, 0.02f);
                c.Shaded(leg, o.Legs, h);
                using var boot = new SKPath();
                boot.AddRoundRect(ArtCanvas.Rect(side * w * 0.5f - w * 0.48f, 0, w * 0.96f, h * 0.12f), 0.025f, 0.025f);
                c.Shaded(boot, o.Boots, h);
            }
        }
        using var torso = new SKPath();
        torso.MoveTo(-w * 1.05f, h * 0.38f);
        torso.LineTo(-w * 1.2f, h * 0.68f);
        torso.QuadTo(-w * 1.15f, h * 0.76f, -w * 0.6f, h * 0.76f);
        torso.LineTo(w * 0.6f, h * 0.76f);
        torso.QuadTo(w * 1.15f, h * 0.76f, w * 1.2f, h * 0.68f);
        torso.LineTo(w * 1.05f, h * 0.38f);
        torso.Close();
        c.Shaded(torso, o.Robe ?? o.Shirt, h);
        // The neck spans 0.74 h to 0.79 h, overlapping both the torso's top at 0.76 h and the chin
        // at about 0.755 h. Head has to be called after Person so that the face covers the neck's
        // upper end.
        using var neck = ArtCanvas.Fill(Skin.Shadow);
        c.Canvas.DrawRect(ArtCanvas.Rect(-w * 0.25f, h * 0.74f, w * 0.5f, h * 0.05f), neck);
    }

    /// <summary>
    /// The hand sits at the sleeve's lower end, at (side × 1.2 w, (0.42 + raise) h). Raise shifts
    /// the whole arm up without bending it, so things held must be placed to match that point.
    /// </summary>
    private static void Arm(ArtCanvas c, Material sleeve, float h, float side, float w = 0.13f, float raise = 0f)
    {
        float x = side * w * 1.2f;
        using var arm = new SKPath();
        arm.AddRoundRect(ArtCanvas.Rect(x - w * 0.33f, h * (0.42f + raise), w * 0.66f, h * 0.32f), w * 0.3f, w * 0.3f);
        c.Shaded(arm, sleeve, h);
        using var hand = new SKPath();
        hand.AddCircle(x, h * (0.42f + raise), w * 0.3f);
        c.Shaded(hand, Skin, h, round: true);
    }

    private static void Head(ArtCanvas c, float h, SKColor? hair = null, SKColor? beard = null)
    {
        // Every feature is measured in r from the centre cy. With h = 0.88, r is about 0.101 and
        // cy about 0.766, which puts the top of the head at 0.985 h, or about 0.867.
        float r = h * 0.115f, cy = h * 0.87f;
        using var head = new SKPath();
        head.AddOval(ArtCanvas.RectCentered(0, cy, r * 1.85f, r * 2f));
        c.Shaded(head, Skin, h, round: true);
        if (hair is { } hc)
        {
            // Hair over the crown of the head, falling at the sides.
            c.Canvas.Save();
            using var crown = new SKPath();
            crown.AddRect(ArtCanvas.Rect(-r * 1.2f, cy + r * 0.35f, r * 2.4f, r * 1.2f));
            crown.AddRect(ArtCanvas.Rect(-r * 1.2f, cy - r * 0.9f, r * 0.4f, r * 1.4f));
            crown.AddRect(ArtCanvas.Rect(r * 0.8f, cy - r * 0.9f, r * 0.4f, r * 1.4f));
            // The hair is an oval slightly larger than the head, so unclipped it would cover the
            // face. The clip keeps only a band above cy + 0.35 r and a strip on each side beyond
            // 0.8 r.
            c.Canvas.ClipPath(crown, SKClipOperation.Intersect, true);
            using var hairShape = new SKPath();
            hairShape.AddOval(ArtCanvas.RectCentered(0, cy + r * 0.08f, r * 2.05f, r * 2.15f));
            c.Shaded(hairShape, Material.From(hc), h, round: true);
            // Lifts the clip again; otherwise the beard, the eyes and whatever the caller draws
            // next would be cut to the hair's area.
            c.Canvas.Restore();
        }
        if (beard is { } bc)
        {
            using var b = new SKPath();
            // The beard starts at the cheeks and hangs about 0.45 r at most below the chin. Its
            // upper edge sags to about cy − 0.33 r in the middle, leaving skin showing above it.
            b.MoveTo(-r * 0.8f, cy - r * 0.1f);
            b.QuadTo(-r * 0.7f, cy - r * 1.35f, 0, cy - r * 1.45f);
            b.QuadTo(r * 0.7f, cy - r * 1.35f, r * 0.8f, cy - r * 0.1f);
            b.QuadTo(0, cy - r * 0.55f, -r * 0.8f, cy - r * 0.1f);
            c.Shaded(b, Material.From(bc), h);
        }
        using var eye = ArtCanvas.Fill(ArtColors.Hex("#241a16"));
        // The eyes come last so that nothing in this method covers them. Their lower edge, at cy −
        // 0.08 r, just clears the beard's corners at cy − 0.1 r.
        c.Canvas.DrawCircle(-r * 0.35f, cy + r * 0.05f, r * 0.13f, eye);
        c.Canvas.DrawCircle(r * 0.35f, cy + r * 0.05f, r * 0.13f, eye);
    }

    // ---------------- the blacksmith ----------------

    private static void DrawBlacksmith(ArtCanvas c)
    {
        const float h = PersonHeight;
        // The anvil on its stump, in front of him to the right.
        var anvilAt = new SKPoint(0.42f, -0.02f);
        c.GroundShadow(anvilAt.X + 0.05f, anvilAt.Y, 0.25f, 0.08f);
        using (var stump = new SKPath())
        {
            // The stump's top at 0.26 above anvilAt is where the anvil's foot begins, and the
            // anvil's face lies at 0.38. Stump, anvil, blade and glow are all offset from anvilAt,
            // so they move together.
            stump.AddRect(ArtCanvas.Rect(anvilAt.X - 0.1f, anvilAt.Y, 0.2f, 0.26f));
            c.Shaded(stump, Material.Wood, 0.5f);
        }
        using (var anvil = ArtCanvas.Polygon(new(anvilAt.X - 0.2f, anvilAt.Y + 0.38f), new(anvilAt.X + 0.26f, anvilAt.Y + 0.38f), new(anvilAt.X + 0.16f, anvilAt.Y + 0.32f),
                   new(anvilAt.X + 0.08f, anvilAt.Y + 0.32f), new(anvilAt.X + 0.06f, anvilAt.Y + 0.26f), new(anvilAt.X - 0.08f, anvilAt.Y + 0.26f), new(anvilAt.X - 0.1f, anvilAt.Y + 0.32f), new(anvilAt.X - 0.14f, anvilAt.Y + 0.33f)))
            c.Shaded(anvil, Material.Steel, 0.5f);
        c.Specular(anvilAt.X, anvilAt.Y + 0.37f, 0.03f, Material.Steel);
        // A glowing blade on the anvil.
        using (var blade = ArtCanvas.Stroke(ArtColors.Hex("#ff8a2a"), 0.02f)) c.Canvas.DrawLine(anvilAt.X - 0.12f, anvilAt.Y + 0.4f, anvilAt.X + 0.12f, anvilAt.Y + 0.41f, blade);
        c.Glow(anvilAt.X, anvilAt.Y + 0.41f, 0.12f, ArtColors.Hex("#ffb347"), 0.6f);
        var outfit = new Outfit(Material.From("#a8402e"), Material.From("#4a3a2e"), Material.From("#2a201a"));
        Person(c, outfit, h, 1.2f);
        // The leather apron.
        using (var apron = ArtCanvas.Polygon(new(-0.12f, h * 0.72f), new(0.12f, h * 0.72f), new(0.15f, h * 0.15f), new(-0.15f, h * 0.15f)))
            c.Shaded(apron, Material.Leather, h);
        Arm(c, Skin, h, -1f, 0.156f);
        // The raise puts this hand at (0.187, 0.48 h), right by the hammer's grip at (0.19, 0.49
        // h). Change one and the other must follow.
        Arm(c, Skin, h, 1f, 0.156f, raise: 0.06f);
        Head(c, h, hair: null, beard: ArtColors.Hex("#3a2a20"));
        // His hammer, raised in the right hand.
        var grip = new SKPoint(0.19f, h * 0.49f);
        using var handle = ArtCanvas.Stroke(Material.Wood.Base, 0.03f);
        c.Canvas.DrawLine(grip.X, grip.Y - 0.04f, grip.X + 0.06f, grip.Y + 0.24f, handle);
        using var head = ArtCanvas.Polygon(new(grip.X - 0.02f, grip.Y + 0.22f), new(grip.X + 0.14f, grip.Y + 0.26f), new(grip.X + 0.14f, grip.Y + 0.33f), new(grip.X - 0.02f, grip.Y + 0.29f));
        // Drawn after the handle so that the steel hides the handle's upper end.
        c.Shaded(head, Material.Steel, 0.5f);
    }

    // ---------------- the healer ----------------

    private static void DrawHealer(ArtCanvas c)
    {
        const float h = PersonHeight * 0.96f;
        var robe = Material.From("#e8e2d2");
        // Robe is what gets painted; the first three arguments only fill the required places of
        // the record.
        Person(c, new Outfit(robe, robe, robe, Robe: robe), h);
        // A green sash and a red cross of a healer's order on the breast.
        using (var sash = ArtCanvas.Stroke(ArtColors.Hex("#3f8a4a"), 0.035f)) c.Canvas.DrawLine(-0.12f, h * 0.72f, 0.13f, h * 0.42f, sash);
        using (var cross = ArtCanvas.Stroke(ArtColors.Hex("#c0392b"), 0.022f))
        {
            // The sash passes behind this spot, at about 0.64 h where x is −0.05, so the cross has
            // to be drawn after it to stay whole.
            c.Canvas.DrawLine(-0.05f, h * 0.56f, -0.05f, h * 0.66f, cross);
            c.Canvas.DrawLine(-0.1f, h * 0.61f, 0f, h * 0.61f, cross);
        }
        Arm(c, robe, h, -1f);
        Arm(c, robe, h, 1f, raise: 0.08f);
        Head(c, h, hair: ArtColors.Hex("#8a5a30"));
        // Her hood falling on the shoulders.
        using (var hood = new SKPath())
        {
            // Angles run from +x towards +y, which is up here. The arc therefore goes from the
            // upper left down under the chin to the upper right, leaving 120 degrees open over the
            // head.
            hood.AddArc(ArtCanvas.RectCentered(0, h * 0.86f, h * 0.3f, h * 0.32f), 150, 240);
            c.StrokePath(hood, ArtColors.Hex("#3f8a4a"), 0.03f);
        }
        // A potion held up, glowing red.
        var flask = new SKPoint(0.16f, h * 0.55f);
        using var glass = new SKPath();
        // The flask's centre lies just above the raised hand at (0.156, 0.5 h). Being drawn later,
        // it overlaps the hand and looks held.
        glass.AddCircle(flask.X, flask.Y, 0.05f);
        glass.AddRect(ArtCanvas.Rect(flask.X - 0.017f, flask.Y + 0.03f, 0.034f, 0.05f));
        c.Shaded(glass, Material.From("#d8283a"), 0.4f, round: true);
        c.Specular(flask.X - 0.02f, flask.Y + 0.02f, 0.014f, Material.Steel);
        c.Glow(flask.X, flask.Y, 0.14f, ArtColors.Hex("#ff5a6a"), 0.4f);
        // A basket of herbs at her feet.
        var basket = new SKPoint(-0.3f, 0.02f);
        c.GroundShadow(basket.X + 0.02f, basket.Y, 0.13f, 0.05f);
        using (var weave = new SKPath())
        {
            weave.AddRoundRect(ArtCanvas.Rect(basket.X - 0.11f, basket.Y, 0.22f, 0.13f), 0.04f, 0.04f);
            c.Shaded(weave, Material.From("#b08850"), 0.3f);
        }
        using var herb = ArtCanvas.Fill(ArtColors.Hex("#4f9a4a"));
        // Five leaves run from 0.08 left to 0.08 right of the basket's middle, with the odd ones
        // 0.01 higher for an uneven row. Their lower edges rest just above the rim at 0.13.
        for (int k = 0; k < 5; k++) c.Canvas.DrawOval(basket.X - 0.08f + k * 0.04f, basket.Y + 0.15f + 0.01f * (k % 2), 0.025f, 0.018f, herb);
    }

    // ---------------- the soldier ----------------

    private static void DrawSoldat(ArtCanvas c)
    {
        const float h = PersonHeight;
        // The spear stands behind him.
        using (var shaft = ArtCanvas.Stroke(Material.Wood.Shadow, 0.025f)) c.Canvas.DrawLine(0.2f, 0.02f, 0.2f, 1.18f, shaft);
        // The point ends at 1.3, exactly the height Frame gives the soldier. The spear does not
        // scale with h, and since it is drawn before the body, the right hand later falls over the
        // shaft and seems to grip it.
        using (var tip = ArtCanvas.Polygon(new(0.175f, 1.16f), new(0.2f, 1.3f), new(0.225f, 1.16f))) c.Shaded(tip, Material.Steel, 0.5f);
        var plate = Material.Steel;
        Person(c, new Outfit(plate, Material.From("#3a3f4a"), Material.From("#2a2624")), h, 1.1f);
        // A blue tabard over the mail.
        using (var tabard = ArtCanvas.Polygon(new(-0.09f, h * 0.74f), new(0.09f, h * 0.74f), new(0.1f, h * 0.3f), new(-0.1f, h * 0.3f)))
            c.Shaded(tabard, Material.From("#2f4f9a"), h);
        using (var belt = ArtCanvas.Fill(Material.Leather.Base)) c.Canvas.DrawRect(ArtCanvas.Rect(-0.15f, h * 0.42f, 0.3f, 0.035f), belt);
        Arm(c, plate, h, -1f, 0.143f);
        Arm(c, plate, h, 1f, 0.143f, raise: 0.04f);
        Head(c, h, beard: ArtColors.Hex("#6a4a2a"));
        // A steel cap with a red plume.
        using (var helm = new SKPath())
        {
            // The negative sweep goes from left over the top to right, making a dome, and Close
            // adds the flat rim. That rim lies at 0.9 h, just above the eyes, which end at about
            // 0.89 h.
            helm.AddArc(ArtCanvas.RectCentered(0, h * 0.9f, h * 0.24f, h * 0.22f), 180, -180);
            helm.Close();
            c.Shaded(helm, plate, h, round: true);
        }
        using (var plume = new SKPath())
        {
            plume.MoveTo(0, h * 1.0f);
            plume.QuadTo(0.05f, h * 1.12f, -0.1f, h * 1.1f);
            plume.QuadTo(-0.02f, h * 1.05f, 0, h * 1.0f);
            c.Shaded(plume, Material.From("#c0392b"), h);
        }
        // His shield with the town's colours.
        var at = new SKPoint(-0.2f, h * 0.42f);
        // Painted last and centred at the height of the lowered left hand, so it covers that hand
        // as if carried.
        using var shield = new SKPath();
        shield.MoveTo(at.X - 0.1f, at.Y + 0.14f);
        shield.LineTo(at.X + 0.1f, at.Y + 0.14f);
        shield.QuadTo(at.X + 0.1f, at.Y - 0.06f, at.X, at.Y - 0.14f);
        shield.QuadTo(at.X - 0.1f, at.Y - 0.06f, at.X - 0.1f, at.Y + 0.14f);
        c.Shaded(shield, Material.From("#2f4f9a"), h);
        using var rim = ArtCanvas.Stroke(Material.Gold.Base, 0.015f);
        c.Canvas.DrawPath(shield, rim);
        using var mark = ArtCanvas.Stroke(Material.Gold.Light, 0.02f);
        c.Canvas.DrawLine(at.X, at.Y + 0.1f, at.X, at.Y - 0.08f, mark);
        c.Canvas.DrawLine(at.X - 0.06f, at.Y + 0.04f, at.X + 0.06f, at.Y + 0.04f, mark);
    }

    // A golden orb with a mark of exclamation: the soldier has a task to give.
    private static void DrawQuestBall(ArtCanvas c)
    {
        // The origin is the orb's centre here, not a pair of feet, in line with the centred pivot
        // in Frame. The glow goes first so that the ball stays crisp on top of it.
        c.Glow(0, 0, 0.17f, ArtColors.Hex("#ffd700"), 0.7f);
        using var ball = new SKPath();
        ball.AddCircle(0, 0, 0.1f);
        c.Shaded(ball, Material.Gold, 0.2f, round: true);
        using var bar = ArtCanvas.Fill(ArtColors.Hex("#5a3a08"));
        c.Canvas.DrawRoundRect(ArtCanvas.RectCentered(0, 0.02f, 0.03f, 0.1f), 0.012f, 0.012f, bar);
        // The dot's top at −0.038 leaves a thin gap below the bar, which ends at −0.03.
        c.Canvas.DrawCircle(0, -0.055f, 0.017f, bar);
        c.Specular(-0.04f, 0.05f, 0.025f, Material.Gold);
    }

    // The stash: a big iron-bound chest with a golden lock.
    private static void DrawBox(ArtCanvas c)
    {
        var wood = Material.From("#6a4428");
        var iron = new Material(ArtColors.Hex("#1e1e22"), ArtColors.Hex("#3c3c44"), ArtColors.Hex("#70707c"), SKColors.White);
        c.GroundShadow(0.05f, 0, 0.34f, 0.12f);
        // A fixed look, not the current world's, keeps the chest the same in every town.
        var look = WorldLooks.For(0);
        Masonry.Block(c, look, -0.26f, 0.26f, -0.2f, 0.2f, 0, 0.24f, wood);
        // The lid, a little wider than the chest.
        Masonry.Block(c, look, -0.28f, 0.28f, -0.22f, 0.22f, 0.24f, 0.34f, wood.Tinted(SKColors.White, 0.1f));
        using var band = ArtCanvas.Stroke(iron.Base, 0.03f);
        foreach (float u in new[] { -0.17f, 0.17f })
        {
            // The bands follow the lid's planes, v = 0.22 and u = −0.28, which are the sides
            // facing the viewer. Each front band climbs to the lid's top at 0.34 and then runs
            // back across it.
            c.Canvas.DrawLine(Iso.P(u, 0.22f, 0), Iso.P(u, 0.22f, 0.34f), band);
            c.Canvas.DrawLine(Iso.P(u, 0.22f, 0.34f), Iso.P(u, -0.22f, 0.34f), band);
        }
        foreach (float v in new[] { -0.12f, 0.12f }) c.Canvas.DrawLine(Iso.P(-0.28f, v, 0), Iso.P(-0.28f, v, 0.34f), band);
        // Sits in the middle of the front, just above the seam between chest and lid at 0.24, so
        // the plate spans both. It is drawn after the bands and blocks to lie on top.
        var lockAt = Iso.P(0, 0.22f, 0.25f);
        using var plate = new SKPath();
        plate.AddRoundRect(ArtCanvas.RectCentered(lockAt.X, lockAt.Y, 0.07f, 0.09f), 0.015f, 0.015f);
        c.Shaded(plate, Material.Gold, 0.3f);
        c.Specular(lockAt.X - 0.01f, lockAt.Y + 0.02f, 0.015f, Material.Gold);
    }
}
