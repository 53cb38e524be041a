using System.Numerics;
using SkiaSharp;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Stand-in pictures for the stages until the worlds' own art is drawn: every stage sheet with its full sprite count,
/// and the decoration, town, enemy, chest, effect and hero templates the stage places. Plain shapes in each world's
/// palette, with the sizes and pivots the placing code relies on. Sheets and templates registered before this leave
/// theirs in place.
/// </summary>
public static class PlaceholderStageArt
{
    private static readonly int[] LevelTypes = { 0, 1, 2, 3, 4, 10, 11, 12, 13, 14, 20, 21, 22, 23, 24 };
    private static readonly string[] HeroClasses = { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };
    private const string MiscSheet = "Placeholder/Stage", EnemySheet = "Placeholder/Enemies";
    private static string DecorSheet(int type) => "Placeholder/Level" + type + "/Decors";

    private static readonly string[] Decorations =
        { "Camp", "Start", "End", "Underground", "Pyramide", "Mausoleum", "Grotte", "Volcano", "Church", "Fond" };
    private static readonly string[] Rings = { "YellowCircle", "RedCircle", "RedBubbles", "Lightning", "Fire", "BlueCircle", "GreenCircle", "RedStar" };
    private static readonly string[] RingColours = { "#ffe14a", "#ff3a3a", "#ff5a7a", "#8ad4ff", "#ff8a1a", "#4a8aff", "#4aff6a", "#ff2a5a" };

    public static void Register(Resources resources)
    {
        foreach (int t in LevelTypes)
        {
            RegisterSheets(resources, t);
            Sheet(resources, DecorSheet(t), b => DrawDecorations(b, LookOf(t), t < 10));
        }
        Sheet(resources, MiscSheet, DrawMisc);
        Sheet(resources, EnemySheet, DrawEnemies);

        foreach (var d in Decorations.Where(d => d != "Fond"))
            Template(resources, "Decors/" + d, o => Show(o, DecorOf(o), d, "Floors", 3));
        Template(resources, "Decors/Fond", o =>
        {
            // Behind everything and stretched over any window shape; it does not move with the board.
            var r = Show(o, DecorOf(o), "Fond", "Default", 0);
            r.DrawSize = new Vector2(25.6f, 14.4f);
        });
        Fixture<SellerManager>(resources, "Blacksmith", SellerManager.BlacksmithType);
        Fixture<SellerManager>(resources, "Healer", SellerManager.HealerType);
        Fixture<BoxManager>(resources, "Box", BoxManager.BoxType);
        Template(resources, "Decors/Soldat", o =>
        {
            Show(o, MiscSheet, "Soldat", "Sprites", 1);
            o.AddComponent<SoldatManager>().Type = SoldatManager.SoldatType;
            var ball = o.Scene.CreateObject("QuestBall", o);
            ball.LocalPosition = new Vector3(0, 1.05f, 0);
            Show(ball, MiscSheet, "QuestBall", "Sprites", 2);
        });
        foreach (var path in EnemyPaths())
            Template(resources, path, o =>
            {
                var r = Show(o, EnemySheet, path, "Sprites", 1);
                var size = r.Sprite?.Size ?? Vector2.One;
                o.AddComponent<BoxCollider>().Size = new Vector2(size.X * 0.7f, size.Y * 0.7f);
                o.AddComponent<EnemyManager>();
            });
        for (int b = 0; b < 5; b++)
            Template(resources, "Game/Chest" + b, o =>
            {
                Show(o, MiscSheet, o.Name == "Chest0" || o.Name == "Chest1" || o.Name == "Chest2" ? "ChestBig" : "ChestSmall", "Sprites", 1);
                o.AddComponent<ChestManager>().Type = "Chest";
            });
        foreach (var ring in Rings) Template(resources, "Effect/" + ring, o => Show(o, MiscSheet, ring, "Sprites", 0));
        Template(resources, "Effect/RedPortal", o => Show(o, MiscSheet, "RedPortal", "Sprites", 1));
        foreach (var c in HeroClasses)
            Template(resources, "Sprites/" + c, o =>
            {
                Show(o, MiscSheet, "Hero" + c, "Sprites", 15);
                o.AddComponent<PlayerManager>();
            });
    }

    private static IEnumerable<string> EnemyPaths() =>
        StageManager.AllEnemyPaths().Append("Enemies/Divers/SpiderQueen").Append("Enemies/Village/MageCopy").Distinct();

    // ---------------- stage sheets ----------------

    private static void RegisterSheets(Resources r, int t)
    {
        var p = LookOf(t);
        bool land = t < 10;
        string root = "Decors/Textures/Level" + t + "/";
        Sheet(r, root + "Sol", b => Each(b, "Sol", StageManager.FloorCount, TileW, TileH, SheetBuilder.Center, (c, v) => Floor(c, p, land, v)));
        Sheet(r, root + "Roads", b => Each(b, "Road", StageManager.RoadCount, TileW, TileH, SheetBuilder.Center, (c, v) => Road(c, p, v)));
        Sheet(r, root + "Columns", b => Each(b, "Column", StageManager.ColumnCount, 0.6f, 1.6f, new Vector2(0.5f, 0.1f), (c, v) => Column(c, p, v)));
        Sheet(r, root + "Walls", b => Each(b, "Wall", StageManager.WallCount, 0.9f, 1.8f, new Vector2(0.5f, 0.22f), (c, v) => Wall(c, p, land, v)));
        Sheet(r, root + "Corners", b => Each(b, "Corner", StageManager.CornerCount, TileW, 1.8f, new Vector2(0.5f, 0.3f), (c, v) => Corner(c, p, land, v)));
        Sheet(r, root + "Buildings", b => Each(b, "Building", StageManager.BuildingCount, 2.8f, 3.0f, new Vector2(0.73f, 0.35f), (c, v) => Building(c, p, v)));
    }

    // Land stages walk on the world's ground; dungeons on its stone, between darker walls.
    private static Palette LookOf(int type)
    {
        var p = Palettes.ForLevelType(type);
        if (type < 10) return p;
        return p with { Ground = p.Wall.Tinted(p.Ground.Base, 0.12f), Wall = p.Wall.Tinted(p.Shadow, 0.35f) };
    }

    private const float TileW = ArtScale.CellWidth + 0.04f, TileH = ArtScale.CellHeight + 0.04f;

    private static void Each(SheetBuilder b, string name, int count, float w, float h, Vector2 pivot, Action<ArtCanvas, int> draw)
    {
        for (int v = 0; v < count; v++)
        {
            int variant = v;
            b.Add(name + v, w, h, pivot, c => draw(c, variant));
        }
    }

    private static void Floor(ArtCanvas c, Palette p, bool land, int v)
    {
        c.FloorTile(0, 0, p.Ground, out var clip);
        if (v > 0)
        {
            c.Mottle(clip, p.Ground, 0.4f, 0.12f + 0.01f * (v % 5));
            c.Speckle(clip, p.Ground, 80f + 25f * v, 0.014f, 0.5f);
            if (land && v % 3 == 0)
            {
                using var dot = ArtCanvas.Fill(p.Accent);
                for (int k = 0; k < 4; k++) c.Canvas.DrawCircle(c.Random.Range(-0.3f, 0.3f), c.Random.Range(-0.16f, 0.16f), 0.016f, dot);
            }
        }
        clip.Dispose();
    }

    // Which edges a road tile joins, by variant: bottom-left (i − 1), top-right (i + 1), top-left (j − 1), bottom-right (j + 1).
    private static readonly (bool L, bool R, bool D, bool U)[] RoadJoins =
    {
        (true, true, false, false), (false, false, true, true), (false, true, false, true), (true, false, false, true),
        (true, false, true, false), (false, true, true, false), (true, true, false, true), (true, false, true, true),
        (true, true, true, false), (false, true, true, true), (true, true, true, true),
        (false, true, false, false), (false, false, false, true), (true, false, false, false), (false, false, true, false),
    };

    private static void Road(ArtCanvas c, Palette p, int v)
    {
        c.FloorTile(0, 0, p.Ground, out var clip);
        c.Canvas.Save();
        c.Canvas.ClipPath(clip, antialias: true);
        var (l, r, d, u) = RoadJoins[v];
        using var band = ArtCanvas.Stroke(p.Road.Base, 0.36f);
        using var edge = ArtCanvas.Stroke(p.Road.Shadow.Alpha(0.5f), 0.42f);
        foreach (var paint in new[] { edge, band })
        {
            if (l) c.Canvas.DrawLine(0, 0, -0.4f, -0.3f, paint);
            if (r) c.Canvas.DrawLine(0, 0, 0.4f, 0.3f, paint);
            if (d) c.Canvas.DrawLine(0, 0, -0.4f, 0.3f, paint);
            if (u) c.Canvas.DrawLine(0, 0, 0.4f, -0.3f, paint);
        }
        using var road = ArtCanvas.Polygon(new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f));
        c.Speckle(road, p.Road, 200f, 0.012f, 0.35f);
        c.Canvas.Restore();
        clip.Dispose();
    }

    private static void Column(ArtCanvas c, Palette p, int v)
    {
        c.GroundShadow(0.05f, 0, 0.3f, 0.12f);
        float h = 0.95f + 0.06f * v;
        c.IsoBox(0, 0, 0.34f, 0.255f, h, IsoFaces.Of(p.Wall));
        c.IsoBox(0, h, 0.42f, 0.315f, 0.07f, IsoFaces.Of(p.Wall.Tinted(p.Accent, 0.15f)));
    }

    // Walls 0–3 lie on a cell's bottom-right edge, 4–7 bottom-left, 8–13 top-right, 14–19 top-left, pivot at the
    // edge's middle. Back walls are tall; front walls stay low so nothing behind them is hidden; land edges are hedges.
    private static void Wall(ArtCanvas c, Palette p, bool land, int v)
    {
        bool back = v >= 8;
        bool rising = v < 4 || v >= 14;
        float height = land ? 0.22f : back ? 1.1f : 0.3f;
        float dy = rising ? 0.24f : -0.24f;
        var m = land ? Hedge(p) : back ? p.Wall : p.Wall.Tinted(p.Shadow, 0.15f);
        var front = c.IsoWall(new SKPoint(-0.32f, -dy), new SKPoint(0.32f, dy), height, land ? 0.06f : 0.08f, m);
        if (back && !land)
        {
            // Mortar courses so the wall reads as masonry.
            c.Canvas.Save();
            c.Canvas.ClipPath(front, antialias: true);
            using var mortar = ArtCanvas.Stroke(m.Shadow.Alpha(0.5f), c.Pixel * 1.5f);
            for (float y = 0.22f; y < height; y += 0.22f)
                c.Canvas.DrawLine(-0.5f, -dy + y - 0.1f, 0.5f, dy + y - 0.1f, mortar);
            c.Canvas.Restore();
        }
        front.Dispose();
    }

    private static Material Hedge(Palette p) => Material.From(p.Ground.Base.Mix(p.Shadow, 0.45f));

    // Corners 0–5 are posts at a diamond's left or right point; 6–9 (land only) are fringes over a whole cell.
    private static void Corner(ArtCanvas c, Palette p, bool land, int v)
    {
        if (v >= 6)
        {
            SKPoint[] shape = v switch
            {
                6 => new SKPoint[] { new(-0.64f, 0), new(0, -0.48f), new(0.64f, 0), new(0, -0.28f) },
                7 => new SKPoint[] { new(-0.64f, 0), new(0, 0.48f), new(0.64f, 0), new(0, 0.28f) },
                8 => new SKPoint[] { new(0, 0.48f), new(0.64f, 0), new(0.28f, 0.1f) },
                _ => new SKPoint[] { new(-0.64f, 0), new(0, -0.48f), new(-0.28f, -0.1f) },
            };
            using var fringe = ArtCanvas.Polygon(shape);
            c.Shaded(fringe, Hedge(p), 0.3f);
            return;
        }
        bool front = v is 2 or 3;
        float height = land ? 0.24f : front ? 0.32f : 1.12f;
        c.IsoBox(0, 0, 0.18f, 0.135f, height, IsoFaces.Of(land ? Hedge(p) : p.Wall.Tinted(p.Shadow, 0.1f)));
    }

    // A house over its cell and the three cells behind it: the footprint is centred 0.64 to the left of the pivot.
    private static void Building(ArtCanvas c, Palette p, int v)
    {
        const float cx = -0.64f;
        float h = 0.65f + 0.06f * (v % 4);
        c.GroundShadow(cx + 0.1f, -0.05f, 1.3f, 0.9f);
        c.IsoBox(cx, 0, 2.3f, 1.72f, h, IsoFaces.Of(v % 2 == 0 ? p.Wall.Tinted(SKColors.White, 0.35f) : p.Wood));
        var roofs = new[] { p.Wood, Material.From(p.Accent), Material.From("#8a3a2a"), Material.From("#5a5a62") };
        var roof = roofs[v % roofs.Length];
        float peak = 0.7f + 0.05f * (v % 5);
        var top = new SKPoint(cx, h + peak);
        using var left = ArtCanvas.Polygon(new(cx - 1.25f, h), new(cx, h - 0.93f), top);
        using var right = ArtCanvas.Polygon(new(cx, h - 0.93f), new(cx + 1.25f, h), top);
        c.Shaded(left, roof, h + peak);
        c.Shaded(right, new Material(roof.Shadow.Darken(0.1f), roof.Shadow, roof.Base, roof.Specular), h + peak);
        using var door = ArtCanvas.Polygon(new(cx - 0.5f, -0.5f), new(cx - 0.5f, -0.1f), new(cx - 0.28f, 0.06f), new(cx - 0.28f, -0.34f));
        c.Shaded(door, Material.DarkStone, 0.4f);
    }

    // ---------------- decorations ----------------

    private static void DrawDecorations(SheetBuilder b, Palette p, bool land)
    {
        b.Add("Camp", 1.2f, 1.0f, new Vector2(0.5f, 0.25f), c =>
        {
            c.GroundShadow(0, 0, 0.45f, 0.2f);
            using var tent = ArtCanvas.Polygon(new(-0.4f, -0.05f), new(0, 0.55f), new(0.4f, -0.05f));
            c.Shaded(tent, Material.From("#b8a27a"), 0.6f);
            using var flap = ArtCanvas.Polygon(new(-0.08f, -0.05f), new(0, 0.2f), new(0.08f, -0.05f));
            c.Shaded(flap, Material.DarkStone);
            c.Glow(0.45f, -0.1f, 0.18f, ArtColors.Hex("#ffb347"), 0.9f);
        });
        b.Add("Start", TileW, 1.2f, new Vector2(0.5f, 0.42f), c => Stairs(c, p, up: true));
        b.Add("End", TileW, 1.2f, new Vector2(0.5f, 0.42f), c => Stairs(c, p, up: false));
        b.Add("Underground", TileW, 1.2f, new Vector2(0.5f, 0.42f), c => Stairs(c, p, up: false));
        // The exit monuments cover the cells they block, relative to the exit cell at the pivot.
        Monument(b, "Pyramide", p, 0, 2, -1, 1, 1.9f, pyramid: true);
        Monument(b, "Mausoleum", p, -2, 2, -1, 1, 0.9f, pyramid: false);
        Monument(b, "Grotte", p, 0, 2, -1, 1, 1.1f, pyramid: true);
        Monument(b, "Volcano", p, 1, 2, -3, 1, 2.0f, pyramid: true);
        b.Add("Church", 2.8f, 4.2f, new Vector2(0.73f, 0.25f), c =>
        {
            Building(c, p with { Wall = Material.From("#8d8a82"), Wood = Material.From("#8d8a82"), Accent = ArtColors.Hex("#5a4a6a") }, 1);
            c.IsoBox(-0.64f, 0.5f, 0.5f, 0.375f, 1.9f, IsoFaces.Of(Material.From("#9a978f")));
            using var spire = ArtCanvas.Polygon(new(-0.9f, 2.4f), new(-0.64f, 2.95f), new(-0.38f, 2.4f));
            c.Shaded(spire, Material.From("#5a4a6a"), 0.6f);
        });
        b.Add("Fond", 3.2f, 1.8f, c =>
        {
            using var fill = ArtCanvas.Fill(p.Shadow);
            c.Canvas.DrawRect(c.Frame, fill);
            c.Vignette(c.Frame, p.Shadow.Darken(0.6f), 0.2f);
        });
    }

    private static void Stairs(ArtCanvas c, Palette p, bool up)
    {
        if (up)
        {
            for (int k = 0; k < 3; k++)
                c.IsoBox(0.1f * k, 0.075f * k, 0.9f - 0.2f * k, 0.675f - 0.15f * k, 0.08f, IsoFaces.Of(p.Wall.Tinted(SKColors.White, 0.2f)));
            return;
        }
        using var hole = ArtCanvas.Diamond(0, 0, 1.0f, 0.75f);
        c.Shaded(hole, Material.DarkStone, 0.4f);
        c.Glow(0, 0, 0.35f, p.Accent, 0.5f);
        using var step = ArtCanvas.Stroke(p.Wall.Light.Alpha(0.6f), 0.03f);
        for (int k = 1; k <= 3; k++) c.Canvas.DrawLine(-0.4f + 0.1f * k, 0.1f * k - 0.2f, 0.1f * k, 0.1f * k + 0.05f - 0.2f, step);
    }

    // A box or a pyramid over the cells i0..i1 × j0..j1 around the exit cell at the pivot, with a dark doorway there.
    private static void Monument(SheetBuilder b, string name, Palette p, int i0, int i1, int j0, int j1, float height, bool pyramid)
    {
        static SKPoint P(float i, float j) => new(0.64f * (i + j), 0.48f * (i - j));
        var left = P(i0 - 0.5f, j0 - 0.5f); var right = P(i1 + 0.5f, j1 + 0.5f);
        var top = P(i1 + 0.5f, j0 - 0.5f); var bottom = P(i0 - 0.5f, j1 + 0.5f);
        var centre = new SKPoint((left.X + right.X) / 2, (top.Y + bottom.Y) / 2);
        float minX = left.X - 0.1f, minY = bottom.Y - 0.1f;
        float w = right.X + 0.1f - minX, h = (pyramid ? centre.Y : top.Y) + height + 0.1f - minY;
        b.Add(name, w, h, new Vector2(-minX / w, -minY / h), c =>
        {
            var m = p.Wall.Tinted(p.Accent, 0.1f);
            if (pyramid)
            {
                var apex = new SKPoint(centre.X, centre.Y + height);
                using var lit = ArtCanvas.Polygon(left, bottom, apex);
                using var shade = ArtCanvas.Polygon(bottom, right, apex);
                c.Shaded(lit, m, height);
                c.Shaded(shade, new Material(m.Shadow.Darken(0.1f), m.Shadow, m.Base, m.Specular), height);
            }
            else
            {
                SKPoint Up(SKPoint q) => new(q.X, q.Y + height);
                using var front = ArtCanvas.Polygon(left, bottom, Up(bottom), Up(left));
                using var side = ArtCanvas.Polygon(bottom, right, Up(right), Up(bottom));
                using var roof = ArtCanvas.Polygon(Up(left), Up(bottom), Up(right), Up(top));
                c.Shaded(front, m, height);
                c.Shaded(side, new Material(m.Shadow.Darken(0.1f), m.Shadow, m.Base, m.Specular), height);
                c.Shaded(roof, new Material(m.Base, m.Light, m.Light.Lit(0.15f), m.Specular), height);
            }
            using var door = ArtCanvas.Diamond(0, 0.02f, 0.6f, 0.45f);
            c.Shaded(door, Material.DarkStone, 0.3f);
            c.Glow(0, 0.02f, 0.25f, p.Accent, 0.6f);
        });
    }

    // ---------------- actors and small things ----------------

    private static void DrawMisc(SheetBuilder b)
    {
        var heroes = new[] { "#b03030", "#3a8a3a", "#3050b0", "#e8e0c0", "#40305a" };
        for (int k = 0; k < HeroClasses.Length; k++)
        {
            var m = Material.From(heroes[k]);
            b.Add("Hero" + HeroClasses[k], 0.8f, 1.05f, new Vector2(0.5f, 0.1f), c => Figure(c, m, 0.85f));
        }
        b.Add("Blacksmith", 0.8f, 1.05f, new Vector2(0.5f, 0.1f), c => { Figure(c, Material.From("#7a4a2a"), 0.85f); c.IsoBox(0.28f, 0, 0.2f, 0.15f, 0.18f, IsoFaces.Of(Material.Steel)); });
        b.Add("Healer", 0.8f, 1.05f, new Vector2(0.5f, 0.1f), c => Figure(c, Material.From("#e8e0d0"), 0.85f));
        b.Add("Soldat", 0.8f, 1.05f, new Vector2(0.5f, 0.1f), c =>
        {
            Figure(c, Material.From("#3a5a9a"), 0.85f);
            using var spear = ArtCanvas.Stroke(Material.Wood.Base, 0.03f);
            c.Canvas.DrawLine(0.25f, 0, 0.25f, 0.92f, spear);
        });
        b.Add("QuestBall", 0.25f, 0.25f, c => { c.Glow(0, 0, 0.12f, ArtColors.Hex("#ffd700")); using var ball = new SKPath(); ball.AddCircle(0, 0, 0.07f); c.Shaded(ball, Material.Gold, 0.14f, round: true); });
        b.Add("Box", 0.6f, 0.6f, new Vector2(0.5f, 0.15f), c => Crate(c, Material.Wood, 0.45f));
        b.Add("ChestBig", 0.7f, 0.7f, new Vector2(0.5f, 0.15f), c => Crate(c, Material.From("#8a5a2a"), 0.5f));
        b.Add("ChestSmall", 0.5f, 0.5f, new Vector2(0.5f, 0.15f), c => Crate(c, Material.From("#6a5a4a"), 0.36f));
        for (int k = 0; k < Rings.Length; k++)
        {
            var colour = ArtColors.Hex(RingColours[k]);
            b.Add(Rings[k], 0.9f, 0.45f, c =>
            {
                using var ring = ArtCanvas.Stroke(colour.Alpha(0.8f), 0.04f);
                c.Canvas.DrawOval(0, 0, 0.36f, 0.16f, ring);
            });
        }
        b.Add("RedPortal", 0.9f, 1.2f, new Vector2(0.5f, 0.05f), c =>
        {
            c.Glow(0, 0.5f, 0.45f, ArtColors.Hex("#ff3a3a"), 0.8f);
            using var core = ArtCanvas.Fill(ArtColors.Hex("#ffb0a0").Alpha(0.8f));
            c.Canvas.DrawOval(0, 0.5f, 0.18f, 0.34f, core);
        });
    }

    private static void DrawEnemies(SheetBuilder b)
    {
        var bosses = StageManager.BossTable.Values.Append("Enemies/Divers/SpiderQueen").ToHashSet();
        foreach (var path in EnemyPaths())
        {
            float size = bosses.Contains(path) ? 1.5f : 0.7f;
            var m = Material.From(EnemyColour(path));
            b.Add(path, size * 1.1f, size * 1.15f, new Vector2(0.5f, 0.1f), c => Creature(c, m, size));
        }
    }

    // Each world's monsters share its palette; the name moves the hue a little so kinds stay apart.
    private static SKColor EnemyColour(string path)
    {
        string folder = path.Split('/')[1];
        int world = Array.IndexOf(new[] { "Village", "Pyramide", "Dungeon", "Grotte", "Enfer" }, folder);
        var p = world >= 0 ? Palettes.World(world) : Palettes.ForLevelType(24);
        var hash = ArtRandom.StableHash(path);
        var accents = new[] { p.Accent, p.Road.Base, p.Wood.Base, p.Wall.Light };
        return accents[(int)(hash % 4)].Mix(SKColor.FromHsv(hash % 360, 60, 70), 0.35f);
    }

    private static void Figure(ArtCanvas c, Material m, float height)
    {
        c.GroundShadow(0, 0, 0.26f, 0.1f);
        using var body = ArtCanvas.Polygon(new(-0.18f, 0), new(-0.12f, height * 0.72f), new(0.12f, height * 0.72f), new(0.18f, 0));
        c.Shaded(body, m, height);
        using var head = new SKPath();
        head.AddCircle(0, height * 0.83f, 0.12f);
        c.Shaded(head, Material.Flesh, height, round: true);
    }

    private static void Creature(ArtCanvas c, Material m, float size)
    {
        c.GroundShadow(0, 0, size * 0.36f, size * 0.13f);
        using var body = new SKPath();
        body.AddOval(ArtCanvas.RectCentered(0, size * 0.36f, size * 0.66f, size * 0.62f));
        c.Shaded(body, m, size, round: true);
        using var white = ArtCanvas.Fill(SKColors.White);
        using var pupil = ArtCanvas.Fill(SKColors.Black);
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            c.Canvas.DrawCircle(x * size, size * 0.45f, size * 0.05f, white);
            c.Canvas.DrawCircle(x * size, size * 0.45f, size * 0.022f, pupil);
        }
    }

    private static void Crate(ArtCanvas c, Material m, float w)
    {
        c.GroundShadow(0, 0, w * 0.6f, w * 0.2f);
        c.IsoBox(0, 0, w, w * 0.75f, w * 0.5f, IsoFaces.Of(m));
        c.IsoBox(0, w * 0.5f, w * 1.04f, w * 0.78f, w * 0.12f, IsoFaces.Of(m.Tinted(SKColors.White, 0.1f)));
        using var lockPlate = ArtCanvas.Fill(Material.Gold.Base);
        c.Canvas.DrawRect(ArtCanvas.RectCentered(-w * 0.25f, w * 0.2f, w * 0.1f, w * 0.14f), lockPlate);
    }

    // ---------------- registration ----------------

    private static void Sheet(Resources r, string path, Action<SheetBuilder> draw)
    {
        if (!r.Has(path)) ArtRegistry.Sheet(r, path, draw);
    }

    private static void Template(Resources r, string path, Action<GameObject> build)
    {
        if (!r.HasTemplate(path)) r.RegisterTemplate(path, build);
    }

    private static void Fixture<T>(Resources r, string name, string type) where T : Sprite, new() =>
        Template(r, "Decors/" + name, o =>
        {
            Show(o, MiscSheet, name, "Sprites", 1);
            o.AddComponent<T>().Type = type;
        });

    // The decorations follow the world being built.
    private static string DecorOf(GameObject o)
    {
        int type = GlobalVars.Stage?.Type ?? 0;
        return o.Scene.Host.Resources.Has(DecorSheet(type)) ? DecorSheet(type) : DecorSheet(0);
    }

    private static SpriteRenderer Show(GameObject o, string sheet, string name, string layer, int order)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = o.Scene.Host.Resources.TryLoadSheet(sheet)?.Find(name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
