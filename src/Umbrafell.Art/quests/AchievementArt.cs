/*
 * Paints two sheets from vector shapes: a bright and a locked medallion for each achievement flag,
 * and a plaque for each banner picture. DrawIcons and DrawBanners give the sheet builder a name, a
 * size, a pivot and a drawing callback; both kinds of callback end in Sign, which lays rim, field
 * and studs and lets Symbol pick the picture in the middle. A colour function passed down to the
 * pictures greys them when locked, so one drawing serves both looks. Y grows upwards, and later
 * parts cover earlier ones, so the order of calls is the stacking order.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Items;
using Umbrafell.Engine;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The eight achievements' icons, each a medallion with its own colour and sign, and the banner shown when one is
/// earned: a framed plaque with the medallion on its left and room on its right for two lines of text the game writes.
/// The icon sheet is for every screen that shows achievements; the banner sheet holds banner p at entry p + 1 of its
/// loaded assets, p being the achievement's banner picture (0 the hero's item, 1 … 7 the others in flag order).
/// </summary>
public static class AchievementArt
{
    public const string IconSheet = "UI/AchievementIcons";
    public const string BannerSheet = "Game/Achievements";

    /// <summary>An icon's side, in world units.</summary>
    public const float IconSize = 1f;
    public const float BannerWidth = 3.3f, BannerHeight = 1.1f;
    /// <summary>Where the banner's two text lines go (banner units, from its centre), their size, and the room they have.</summary>
    public static readonly Vector2 TitleLine = new(0.47f, 0.21f), NameLine = new(0.47f, -0.13f);
    /// <summary>
    /// TextWidth is centred on x 0.47, so the text runs from -0.505 to 1.445. That clears the
    /// medallion's rim, which ends near -0.66, and the plaque's right edge at 1.63. Moving one of
    /// these means checking the others.
    /// </summary>
    public const float TitleSize = 0.17f, NameSize = 0.27f, TextWidth = 1.95f;
    public static readonly Color TitleColor = new(0.96f, 0.84f, 0.46f);

    /// <summary>The icon of achievement flag 1 … 8, and its locked look.</summary>
    public static string IconName(int flag) => "Achiev" + flag;
    public static string LockedName(int flag) => "Lock" + flag;

    /// <summary>The achievement flag (1 … 8) a banner picture shows: picture 0 is the eighth.</summary>
    public static int FlagOfPicture(int picture) => picture == 0 ? 8 : picture;

    /// <summary>
    /// The pivot is the middle of the picture, for icons and banners alike, which is why the
    /// drawing code measures from the centre.
    /// </summary>
    private static readonly Vector2 IconPivot = new(0.5f, 0.5f);

    /// <summary>
    /// Registers sixteen pictures: the bright icons of flags 1 to 8 first, then the locked ones in
    /// the same order.
    /// </summary>
    public static void DrawIcons(SheetBuilder b)
    {
        for (int flag = 1; flag <= 8; flag++)
        {
            // A for loop has one variable for its whole run, so a callback that captured flag and
            // ran later would see 9. The copy gives each callback its own number.
            int f = flag;
            b.Add(IconName(f), IconSize, IconSize, IconPivot, c => Medallion(c, f, locked: false));
        }
        for (int flag = 1; flag <= 8; flag++)
        {
            int f = flag;
            b.Add(LockedName(f), IconSize, IconSize, IconPivot, c => Medallion(c, f, locked: true));
        }
    }

    public static void DrawBanners(SheetBuilder b)
    {
        // Goes by picture number, not by flag, because banners are looked up by their place in the
        // sheet. Achievement0 therefore comes first and shows flag 8, while Achievement1 to
        // Achievement7 show the flag of the same number.
        for (int picture = 0; picture < 8; picture++)
        {
            // Declared inside the loop body, so each callback keeps its own flag.
            int flag = FlagOfPicture(picture);
            b.Add("Achievement" + picture, BannerWidth, BannerHeight, IconPivot, c => Banner(c, flag));
        }
    }

    // ---------------- the banner ----------------

    private static void Banner(ArtCanvas c, int flag)
    {
        // The banner reaches from -1.65 to 1.65 across and -0.55 to 0.55 up. The plaque is inset
        // to ±0.41 in height, so the medallion, about 0.47 in radius, stands out a little above
        // and below it.
        float w = BannerWidth, h = BannerHeight;
        // The plaque starts under the medallion and runs to the right edge.
        var plaque = new SKRect(-w / 2 + 0.32f, -h / 2 + 0.14f, w / 2 - 0.02f, h / 2 - 0.14f);
        // The shadow is painted before the panel, so that just its soft edge shows. Top holds the
        // smaller y, the lower edge on screen, so lowering Top and Bottom drops the shadow
        // downwards.
        using (var shadow = ArtCanvas.Fill(SKColors.Black.Alpha(0.45f)))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.04f))
        {
            shadow.MaskFilter = blur;
            c.Canvas.DrawRoundRect(new SKRect(plaque.Left + 0.03f, plaque.Top - 0.05f, plaque.Right + 0.02f, plaque.Bottom - 0.03f), 0.08f, 0.08f, shadow);
        }
        c.Panel(plaque, PanelSurface.Stone, border: 0.14f);
        // A thin gold rule between the two lines of text.
        float ruleY = (TitleLine.Y + NameLine.Y) / 2 + 0.03f;
        // The rule lies at y 0.07: the mean of 0.21 and -0.13 is 0.04, plus 0.03 because the name
        // below is set larger than the title. Its width counts in pixels, so it stays thin at any
        // sheet resolution.
        using (var rule = ArtCanvas.Stroke(ArtCanvas.Trim.Alpha(0.55f), c.Pixel * 1.5f))
            c.Canvas.DrawLine(TitleLine.X - TextWidth * 0.42f, ruleY, TitleLine.X + TextWidth * 0.42f, ruleY, rule);
        // Moves the origin to x -1.13, the medallion's centre, so Sign can draw as it does for an
        // icon. Restore undoes the shift after the pen has been finished and disposed.
        c.Canvas.Save();
        c.Canvas.Translate(-w / 2 + 0.52f, 0);
        // The glow goes down before the medallion and reaches to 0.62, beyond the rim at 0.47, so
        // it shows as a halo on the stone.
        c.Glow(0, 0, 0.62f, Colours(flag).Glow, 0.45f);
        using (var pen = new IconPen(c, 0.5f))
        {
            // The banner announces an earned achievement, so its sign is drawn unlocked.
            Sign(pen, flag, false);
            pen.Finish(null);
        }
        c.Canvas.Restore();
    }

    // ---------------- the icons ----------------

    private readonly record struct IconColours(SKColor Field, SKColor Glow);

    /// <summary>
    /// Field is the enamel's dark colour, Glow the light round it. The last arm serves flag 8, and
    /// a number outside 1 to 8 would land there too, just as it gets the sword in Symbol.
    /// </summary>
    private static IconColours Colours(int flag) => flag switch
    {
        1 => new(ArtColors.Hex("#5a4210"), ArtColors.Hex("#ffcc55")),
        2 => new(ArtColors.Hex("#5a1010"), ArtColors.Hex("#ff5a3a")),
        3 => new(ArtColors.Hex("#451818"), ArtColors.Hex("#e04a4a")),
        4 => new(ArtColors.Hex("#173656"), ArtColors.Hex("#7fc8ff")),
        5 => new(ArtColors.Hex("#36185a"), ArtColors.Hex("#c58aff")),
        6 => new(ArtColors.Hex("#12443e"), ArtColors.Hex("#6fe8d0")),
        7 => new(ArtColors.Hex("#1c4420"), ArtColors.Hex("#ffe066")),
        _ => new(ArtColors.Hex("#0c4636"), ArtColors.Hex("#5dffb0")),
    };

    private static void Medallion(ArtCanvas c, int flag, bool locked)
    {
        // Half the icon's side makes one pen unit, so a shape of radius 0.94 comes to 0.47 and
        // stays inside the icon's edge.
        using var pen = new IconPen(c, IconSize / 2);
        Sign(pen, flag, locked);
        pen.Finish(null);
    }

    // The medallion: a gold rim round an enamelled field, and the achievement's sign on it. A locked one is grey stone
    // with the sign in shadow and a padlock over it.
    private static void Sign(IconPen pen, int flag, bool locked)
    {
        var colours = Colours(flag);
        var rim = locked ? Material.From("#6d6a66") : Material.Gold;
        var field = locked ? Material.From("#2e2c2b") : Material.From(colours.Field);
        // The whole disc is laid in rim material and the smaller field set on top, which leaves a
        // ring from 0.78 to 0.94 as the rim.
        using (var outer = Circle(0, 0, 0.94f)) pen.Part(outer, rim, round: true);
        using (var inner = Circle(0, 0, 0.78f)) pen.Part(inner, field, round: true, outline: IconPen.OutlineWidth * 0.5f);
        if (!locked) pen.Halo(0, 0.05f, 0.7f, colours.Glow, 0.35f);
        for (int k = 0; k < 8; k++)
        {
            // Eight studs stand 45 degrees apart, turned by 22.5 so that none sits straight above,
            // below or beside the centre. Radius 0.86 is the middle of the ring between 0.78 and
            // 0.94.
            float a = k * MathF.Tau / 8 + MathF.PI / 8;
            pen.Stud(MathF.Cos(a) * 0.86f, MathF.Sin(a) * 0.86f, 0.045f, rim);
        }
        // The sign is clipped just inside the field's edge at 0.78, so long shapes end at the rim
        // instead of running over it. The beetle's blade and the daemon's horn tips do reach past
        // 0.77 and are cut here.
        using (var clip = Circle(0, 0, 0.77f))
            pen.Within(clip, () => Symbol(pen, flag, locked));
        // Comes after the clipped sign so that the lock lies over it.
        if (locked) Padlock(pen);
    }

    /// <summary>
    /// Hands each picture the function M in place of fixed materials. Colours fetched through M
    /// turn grey by themselves; pictures that also use glows, gems or raw colours take the locked
    /// flag to change those on their own.
    /// </summary>
    private static void Symbol(IconPen pen, int flag, bool locked)
    {
        // A locked sign is a dim relief of the same drawing.
        Material M(string hex) => locked ? Material.From(ArtColors.Hex(hex).Mix(new SKColor(70, 68, 66), 0.8f), 0.5f) : Material.From(hex);
        switch (flag)
        {
            case 1: Beetle(pen, M); break;
            case 2: DemonHead(pen, M, locked); break;
            case 3: Cleaver(pen, M, locked); break;
            case 4: Laurel(pen, M, 1); break;
            case 5: Laurel(pen, M, 3); break;
            case 6: Chest(pen, M, locked); break;
            case 7: Coins(pen, M); break;
            default: HeroSword(pen, M, locked); break;
        }
    }

    // A beetle seen from above, struck through by a blade.
    private static void Beetle(IconPen pen, Func<string, Material> m)
    {
        var shell = m("#c98a1e");
        var dark = m("#3a2a12");
        for (int k = 0; k < 3; k++)
        {
            // The three pairs of legs start at y 0.12, -0.08 and -0.28. Their feet drop by 0.1,
            // drop by 0.04 and rise by 0.02, so the legs fan out.
            float y = 0.12f - k * 0.2f;
            pen.Line(-0.28f, y, -0.55f, y - 0.1f + k * 0.06f, 0.06f, dark.Base);
            pen.Line(0.28f, y, 0.55f, y - 0.1f + k * 0.06f, 0.06f, dark.Base);
        }
        using (var head = Ellipse(0, 0.42f, 0.16f, 0.12f)) pen.Part(head, dark, round: true);
        pen.Line(-0.06f, 0.5f, -0.18f, 0.66f, 0.04f, dark.Base);
        pen.Line(0.06f, 0.5f, 0.18f, 0.66f, 0.04f, dark.Base);
        // The body is painted after the legs and head and covers the places where they join it.
        using (var body = Ellipse(0, -0.05f, 0.32f, 0.44f)) pen.Part(body, shell, round: true);
        pen.Line(0, 0.36f, 0, -0.46f, 0.025f, shell.Shadow);
        pen.Glint(-0.13f, 0.12f, 0.09f, 0.6f);
        // The blade across it.
        var steel = m("#c8d0d8");
        using (var blade = Poly(P(-0.62f, -0.5f), P(0.5f, 0.52f), P(0.58f, 0.46f), P(-0.55f, -0.58f))) pen.Part(blade, steel);
        // A short bar across the blade's lower left end makes its guard.
        pen.Line(-0.66f, -0.44f, -0.48f, -0.64f, 0.09f, m("#c9a24a").Base);
    }

    // A horned daemon's head with burning eyes.
    private static void DemonHead(IconPen pen, Func<string, Material> m, bool locked)
    {
        var horn = m("#e8dcc2");
        // The horns go down before the face, which then hides their roots.
        using (var left = Poly(P(-0.22f, 0.28f), P(-0.62f, 0.42f), P(-0.58f, 0.7f), P(-0.42f, 0.44f), P(-0.12f, 0.36f))) pen.Part(left, horn);
        using (var right = Poly(P(0.22f, 0.28f), P(0.62f, 0.42f), P(0.58f, 0.7f), P(0.42f, 0.44f), P(0.12f, 0.36f))) pen.Part(right, horn);
        using (var face = SmoothMirrored(0, P(0, 0.42f), P(0.3f, 0.32f), P(0.36f, 0f), P(0.22f, -0.36f), P(0, -0.5f))) pen.Part(face, m("#b8302a"));
        // The eyes bypass the colour function, so the locked grey is chosen by hand, and their
        // halos are left out below for the same reason: a locked sign must not shine.
        var eye = locked ? new SKColor(90, 88, 86) : ArtColors.Hex("#ffe14a");
        using (var l = Poly(P(-0.22f, 0.08f), P(-0.06f, 0.02f), P(-0.18f, -0.04f))) pen.Flat(l, eye);
        using (var r = Poly(P(0.22f, 0.08f), P(0.06f, 0.02f), P(0.18f, -0.04f))) pen.Flat(r, eye);
        if (!locked)
        {
            pen.Halo(-0.15f, 0.03f, 0.14f, eye, 0.6f);
            pen.Halo(0.15f, 0.03f, 0.14f, eye, 0.6f);
        }
        using (var mouth = Poly(P(-0.14f, -0.22f), P(0.14f, -0.22f), P(0.08f, -0.3f), P(-0.08f, -0.3f))) pen.Flat(mouth, ArtColors.Hex("#2a0808"));
        pen.Line(-0.08f, -0.22f, -0.06f, -0.28f, 0.03f, horn.Light);
        pen.Line(0.08f, -0.22f, 0.06f, -0.28f, 0.03f, horn.Light);
    }

    // A butcher's cleaver over a heap of skulls: a thousand foes.
    private static void Cleaver(IconPen pen, Func<string, Material> m, bool locked)
    {
        var bone = m("#e6dcc6");
        // The middle skull is 0.06 higher and comes last, so it lies in front of the other two.
        foreach (var (x, y) in new[] { (-0.34f, -0.42f), (0.34f, -0.42f), (0f, -0.36f) })
        {
            using (var skull = Ellipse(x, y, 0.17f, 0.15f)) pen.Part(skull, bone, round: true, outline: IconPen.OutlineWidth * 0.6f);
            using (var eyes = Circle(x - 0.06f, y, 0.035f)) pen.Flat(eyes, ArtColors.Hex("#1a1210"));
            using (var eyes2 = Circle(x + 0.06f, y, 0.035f)) pen.Flat(eyes2, ArtColors.Hex("#1a1210"));
        }
        // From here to Straight the shapes are given in the cleaver's own upright frame and tilted
        // together. The skulls were drawn earlier and stay level.
        pen.Turn(-30f);
        using (var blade = Poly(P(-0.38f, 0.0f), P(0.3f, 0.0f), P(0.36f, 0.56f), P(-0.38f, 0.5f))) pen.Part(blade, m("#aab4bc"));
        pen.Line(-0.36f, 0.03f, 0.3f, 0.03f, 0.04f, m("#e8eef2").Base);
        using (var hole = Circle(-0.22f, 0.36f, 0.06f)) pen.Flat(hole, m("#3a1818").Base);
        using (var handle = Rect(0.0f, -0.26f, 0.14f, 0.5f, 0.04f)) pen.Part(handle, m("#6b4528"));
        // Drops of blood fall away when locked, since their red does not pass through the colour
        // function.
        if (!locked)
            foreach (var (x, y) in new[] { (0.1f, 0.1f), (0.22f, 0.02f) })
                using (var drop = Poly(P(x, y), P(x + 0.04f, y - 0.08f), P(x - 0.04f, y - 0.08f))) pen.Flat(drop, ArtColors.Hex("#b01818"));
        // The padlock is drawn later with the same pen, so the tilt has to be taken off here.
        pen.Straight();
    }

    // A laurel wreath round its stars: one for the experienced, three for the veteran.
    private static void Laurel(IconPen pen, Func<string, Material> m, int stars)
    {
        var leaf = m("#6aa84a");
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 6; k++)
            {
                // Leaves are placed by angle from the bottom of the ring, mirrored by side. They
                // begin 0.45 radians away and end at 2.45, which leaves the wreath open at the top
                // by about 79 degrees.
                float a = -MathF.PI / 2 + side * (0.45f + k * 0.4f);
                float x = MathF.Cos(a) * 0.56f, y = MathF.Sin(a) * 0.56f;
                float t = a + side * MathF.PI / 2;
                using var l = Ellipse(0, 0, 0.07f, 0.15f);
                // The leaf is an upright ellipse at the origin, turned and moved into place. T is
                // the ring's tangent, and the added 90 degrees lays the leaf's long axis along it
                // instead of along the radius. Straight follows just once, after the loops, so
                // each Turn has to replace the one before.
                pen.Turn(t * 180 / MathF.PI + 90, 1f, x, y);
                pen.Part(l, leaf, outline: IconPen.OutlineWidth * 0.5f);
            }
        pen.Straight();
        pen.Line(-0.08f, -0.6f, 0.08f, -0.6f, 0.08f, m("#c9a24a").Base);
        var gold = m("#f0c84a");
        // A single star fills the wreath and gets a glint; other counts draw the group of three
        // below.
        if (stars == 1)
        {
            using var star = Star(0, 0.02f, 0.36f);
            pen.Part(star, gold);
            pen.Glint(-0.08f, 0.12f, 0.08f, 0.6f);
            return;
        }
        using (var s1 = Star(-0.22f, -0.08f, 0.18f)) pen.Part(s1, gold);
        using (var s2 = Star(0.22f, -0.08f, 0.18f)) pen.Part(s2, gold);
        using (var s3 = Star(0, 0.2f, 0.24f)) pen.Part(s3, gold);
    }

    private static SKPath Star(float cx, float cy, float r)
    {
        var pts = new SKPoint[10];
        for (int k = 0; k < 10; k++)
        {
            // Starts straight up and steps 36 degrees, switching between the tips at r and the
            // notches at 0.45 r. With r 0.36 the notches lie at 0.162.
            float a = MathF.PI / 2 + k * MathF.PI / 5, d = k % 2 == 0 ? r : r * 0.45f;
            pts[k] = P(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d);
        }
        return Poly(pts);
    }

    // An open chest brimming with finds.
    private static void Chest(IconPen pen, Func<string, Material> m, bool locked)
    {
        var wood = m("#8a5a2a");
        var iron = m("#5a5e66");
        // The chest is built from back to front: lid, treasure, then the body, whose top edge at
        // -0.01 hides the lower part of what sticks out.
        using (var lid = Poly(P(-0.5f, 0.06f), P(0.5f, 0.06f), P(0.42f, 0.46f), P(-0.42f, 0.46f))) pen.Part(lid, m("#6e4520"));
        // What pokes out: a sword's hilt, a gem, gold.
        pen.Line(0.18f, 0.0f, 0.36f, 0.5f, 0.07f, m("#c8d0d8").Base);
        pen.Line(0.22f, 0.34f, 0.44f, 0.26f, 0.06f, m("#c9a24a").Base);
        for (int k = 0; k < 5; k++)
            using (var coin = Ellipse(-0.36f + k * 0.14f, 0.02f + (k % 2) * 0.05f, 0.09f, 0.05f)) pen.Part(coin, m("#e6b93a"), outline: IconPen.OutlineWidth * 0.4f);
        pen.Gem(-0.14f, 0.12f, 0.08f, locked ? new SKColor(90, 90, 90) : ArtColors.Hex("#3ad0ff"));
        using (var body = Rect(0, -0.26f, 1.0f, 0.5f, 0.04f)) pen.Part(body, wood);
        pen.Line(-0.5f, -0.12f, 0.5f, -0.12f, 0.06f, iron.Base);
        pen.Line(-0.3f, -0.5f, -0.3f, -0.02f, 0.06f, iron.Base);
        pen.Line(0.3f, -0.5f, 0.3f, -0.02f, 0.06f, iron.Base);
        using (var lockPlate = Rect(0, -0.2f, 0.14f, 0.16f, 0.02f)) pen.Part(lockPlate, m("#c9a24a"), outline: IconPen.OutlineWidth * 0.4f);
    }

    // Stacks of gold coins beside a fat purse.
    private static void Coins(IconPen pen, Func<string, Material> m)
    {
        var purse = m("#7a5230");
        // The outline is given for the right half only, from top to bottom, and mirrored about x
        // -0.22. The x values are absolute, so moving the purse means moving the axis and the
        // points together.
        using (var bag = SmoothMirrored(-0.22f, P(-0.22f, 0.42f), P(0.06f, 0.28f), P(0.14f, -0.12f), P(0.02f, -0.52f), P(-0.22f, -0.56f))) pen.Part(bag, purse, round: true);
        pen.Line(-0.38f, 0.3f, -0.06f, 0.3f, 0.06f, m("#c9a24a").Base);
        var gold = m("#e6b93a");
        // Each stack is painted from the bottom up so that a coin overlaps the one beneath. Five
        // coins at steps of 0.12 put the top one at -0.46 + 4 × 0.12 = 0.02.
        foreach (var (x, n) in new[] { (0.16f, 5), (0.46f, 3) })
            for (int k = 0; k < n; k++)
                using (var coin = Ellipse(x, -0.46f + k * 0.12f, 0.2f, 0.08f))
                    pen.Part(coin, gold, outline: IconPen.OutlineWidth * 0.45f);
        // Repaints that top coin in a lighter gold; its y must follow if the number of coins
        // changes.
        using (var top = Ellipse(0.16f, 0.02f, 0.2f, 0.08f)) pen.Part(top, m("#f5d66a"), outline: IconPen.OutlineWidth * 0.45f);
        pen.Glint(0.1f, 0.04f, 0.07f, 0.7f);
    }

    // The hero's sword, upright and gleaming emerald and gold.
    private static void HeroSword(IconPen pen, Func<string, Material> m, bool locked)
    {
        // The halo comes first so that it shines from behind the blade.
        if (!locked) pen.Halo(0, 0.1f, 0.7f, ArtColors.Hex("#5dffb0"), 0.45f);
        var steel = m("#d6e2e8");
        using (var blade = Mirrored(0, P(0, 0.72f), P(0.1f, 0.56f), P(0.1f, -0.2f))) pen.Part(blade, steel);
        pen.Line(0, 0.5f, 0, -0.16f, 0.03f, m("#5dffb0").Base);
        // Guard and grip follow the blade, and the guard covers its cut end at y -0.2. The gem is
        // then set on the guard.
        using (var guard = Rect(0, -0.24f, 0.62f, 0.1f, 0.04f)) pen.Part(guard, m("#e0b84a"));
        using (var grip = Rect(0, -0.44f, 0.1f, 0.3f, 0.03f)) pen.Part(grip, m("#2e6a4a"));
        pen.Gem(0, -0.24f, 0.07f, locked ? new SKColor(90, 90, 90) : ArtColors.Hex("#2ee88a"));
        using (var pommel = Circle(0, -0.62f, 0.08f)) pen.Part(pommel, m("#e0b84a"), round: true);
        pen.Glint(-0.04f, 0.4f, 0.06f, 0.7f);
    }

    private static void Padlock(IconPen pen)
    {
        var iron = Material.From("#8e8a84");
        // The shackle's ends reach down to -0.06, inside the body whose top is at -0.02, so the
        // body drawn next hides them and leaves no gap.
        using (var shackle = Open(P(-0.16f, -0.06f), P(-0.16f, 0.18f), P(-0.08f, 0.3f), P(0.08f, 0.3f), P(0.16f, 0.18f), P(0.16f, -0.06f)))
            pen.Stroke(shackle, 0.08f, iron.Shadow);
        using (var body = Rect(0, -0.2f, 0.48f, 0.36f, 0.05f)) pen.Part(body, iron);
        using (var hole = Circle(0, -0.17f, 0.05f)) pen.Flat(hole, ArtColors.Hex("#222022"));
    }
}
