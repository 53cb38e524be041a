using System.Numerics;
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Stand-in pictures for the stages until the worlds' own art is drawn: every sheet with its full sprite count, and
/// the decoration, town, enemy, chest and effect templates the stage places. Plain shapes in each world's colours,
/// with the sizes and pivots the placing code relies on. Templates registered elsewhere are left alone.
/// </summary>
public static class PlaceholderStageArt
{
    private const float Ppu = 100f;
    private static readonly int[] LevelTypes = { 0, 1, 2, 3, 4, 10, 11, 12, 13, 14, 20, 21, 22, 23, 24 };
    private static readonly string[] HeroClasses = { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };

    /// <summary>One world's colours: ground, road, wall, wall top, and an accent for its props.</summary>
    private readonly record struct Look(SKColor Ground, SKColor Road, SKColor Wall, SKColor Top, SKColor Accent, bool Land);

    private static Look LookOf(int type)
    {
        static SKColor H(string hex) => SKColor.Parse(hex);
        return type switch
        {
            0 => new(H("#6f9a45"), H("#8a6a44"), H("#4f6e33"), H("#87b35a"), H("#c9a25a"), true),
            1 => new(H("#d8b676"), H("#b98a52"), H("#a8844e"), H("#e6c98f"), H("#7a5a3a"), true),
            2 => new(H("#5e9e5a"), H("#8d8f8a"), H("#3f6f3d"), H("#79b874"), H("#b0b2ad"), true),
            3 => new(H("#e6eef5"), H("#9cc7e6"), H("#9fb3c8"), H("#f6fbff"), H("#4b5566"), true),
            4 => new(H("#2b2326"), H("#6b5e5a"), H("#1c1618"), H("#4a3b3d"), H("#ff6a1a"), true),
            10 => new(H("#7d7a72"), H("#8a6a44"), H("#55524c"), H("#6f8f4a"), H("#8a6a44"), false),
            11 => new(H("#b98a52"), H("#d8b676"), H("#8f6a3e"), H("#d8b676"), H("#ffb347"), false),
            12 => new(H("#4a4f57"), H("#8d8f8a"), H("#33373d"), H("#6a707a"), H("#d9d4c7"), false),
            13 => new(H("#4b5566"), H("#9cc7e6"), H("#323a47"), H("#9cc7e6"), H("#7fd4ff"), false),
            14 => new(H("#3a2a2a"), H("#6b5e5a"), H("#241a1b"), H("#ff6a1a"), H("#ff6a1a"), false),
            20 => new(H("#77787a"), H("#9a9b9d"), H("#505154"), H("#a3a5a8"), H("#d9d9d9"), false),
            21 => new(H("#9a7a3a"), H("#c9a25a"), H("#6e5526"), H("#d9b45a"), H("#ffc94a"), false),
            22 => new(H("#4e6b3a"), H("#6f7f4a"), H("#34492a"), H("#7a9a4a"), H("#9acd32"), false),
            23 => new(H("#66704f"), H("#8d8f7a"), H("#454c35"), H("#8aa06a"), H("#b5c98a"), false),
            _ => new(H("#4a3a5a"), H("#6a5a7a"), H("#30253d"), H("#8a6aa8"), H("#c08aff"), false),
        };
    }

    public static void Register(Resources resources)
    {
        foreach (int t in LevelTypes) RegisterSheets(resources, t);
        RegisterDecorations(resources);
        RegisterTown(resources);
        RegisterEnemies(resources);
        RegisterChests(resources);
        RegisterEffects(resources);
        foreach (var c in HeroClasses)
            Template(resources, "Sprites/" + c, o =>
            {
                Picture(o, "Hero" + c, "Sprites", 15, new Vector2(0.35f, 0.1f), new Vector2(0.7f, 1f), (cv, p) => Figure(cv, HeroColour(c), 0.85f));
                o.AddComponent<PlayerManager>();
            });
    }

    // ---------------- sheets ----------------

    private static void RegisterSheets(Resources r, int t)
    {
        var look = LookOf(t);
        string root = "Decors/Textures/Level" + t + "/";
        // Tiles overlap their neighbours by a pixel so no seam shows between them.
        var tile = new SheetSpec(new Vector2(1.30f, 0.98f), new Vector2(0.65f, 0.49f));
        r.RegisterSheet(root + "Sol", () => Sheet("Sol" + t, tile, StageManager.FloorCount, (c, v) => Floor(c, look, v)));
        r.RegisterSheet(root + "Roads", () => Sheet("Roads" + t, tile, StageManager.RoadCount, (c, v) => Road(c, look, v)));
        var column = new SheetSpec(new Vector2(0.5f, 1.45f), new Vector2(0.25f, 0.12f));
        r.RegisterSheet(root + "Columns", () => Sheet("Columns" + t, column, StageManager.ColumnCount, (c, v) => Column(c, look, v)));
        var wall = new SheetSpec(new Vector2(0.7f, 1.7f), new Vector2(0.35f, 0.3f));
        r.RegisterSheet(root + "Walls", () => Sheet("Walls" + t, wall, StageManager.WallCount, (c, v) => Wall(c, look, v)));
        var corner = new SheetSpec(new Vector2(1.3f, 1.7f), new Vector2(0.65f, 0.5f));
        r.RegisterSheet(root + "Corners", () => Sheet("Corners" + t, corner, StageManager.CornerCount, (c, v) => Corner(c, look, v)));
        var building = new SheetSpec(new Vector2(2.8f, 3.0f), new Vector2(2.04f, 1.05f));
        r.RegisterSheet(root + "Buildings", () => Sheet("Buildings" + t, building, StageManager.BuildingCount, (c, v) => Building(c, look, v)));
    }

    /// <summary>Size of each sprite of a sheet and its pivot, in world units from the bottom-left.</summary>
    private readonly record struct SheetSpec(Vector2 Size, Vector2 Pivot);

    // Sheets are drawn once per process and shared by every host that asks.
    private static readonly Dictionary<string, SpriteSheet> Sheets = new();

    private static SpriteSheet Sheet(string name, SheetSpec spec, int count, Action<SKCanvas, int> draw)
    {
        lock (Sheets)
        {
            if (!Sheets.TryGetValue(name, out var sheet)) Sheets[name] = sheet = DrawSheet(name, spec, count, draw);
            return sheet;
        }
    }

    private static SpriteSheet DrawSheet(string name, SheetSpec spec, int count, Action<SKCanvas, int> draw)
    {
        int w = (int)MathF.Round(spec.Size.X * Ppu), h = (int)MathF.Round(spec.Size.Y * Ppu);
        var texture = Paint(name, w * count, h, canvas =>
        {
            for (int v = 0; v < count; v++)
            {
                canvas.Save();
                canvas.Translate(v * w + spec.Pivot.X * Ppu, h - spec.Pivot.Y * Ppu);
                canvas.Scale(Ppu, -Ppu);
                draw(canvas, v);
                canvas.Restore();
            }
        });
        var pivot = new Vector2(spec.Pivot.X / spec.Size.X, spec.Pivot.Y / spec.Size.Y);
        var sprites = new SpriteAsset[count];
        for (int v = 0; v < count; v++) sprites[v] = new SpriteAsset(texture, new RectInt(v * w, 0, w, h), pivot, Ppu, name + "_" + v);
        return new SpriteSheet(texture, sprites);
    }

    private static readonly SKPoint[] Diamond = { new(-0.65f, 0), new(0, 0.49f), new(0.65f, 0), new(0, -0.49f) };

    private static void Floor(SKCanvas c, Look look, int v)
    {
        Fill(c, Diamond, look.Ground);
        // A faint bevel: light from the upper left.
        Stroke(c, new SKPoint[] { new(-0.63f, 0), new(0, 0.47f) }, Lighten(look.Ground, 0.12f), 0.02f);
        Stroke(c, new SKPoint[] { new(0, -0.47f), new(0.63f, 0) }, Darken(look.Ground, 0.12f), 0.02f);
        if (v == 0) return;
        var rnd = new Random(v * 7919);
        int spots = 3 + v % 5;
        for (int k = 0; k < spots; k++)
        {
            float x = (float)(rnd.NextDouble() - 0.5) * 0.8f, y = (float)(rnd.NextDouble() - 0.5) * 0.5f;
            if (MathF.Abs(x) / 0.6f + MathF.Abs(y) / 0.45f > 0.85f) continue;
            var colour = k % 2 == 0 ? Darken(look.Ground, 0.18f) : (look.Land ? look.Accent : Lighten(look.Ground, 0.15f));
            Oval(c, x, y, 0.05f + 0.03f * (float)rnd.NextDouble(), 0.03f, colour);
        }
    }

    // Which of the four edges a road tile joins, by variant: bottom-left (i − 1), top-right (i + 1), top-left (j − 1), bottom-right (j + 1).
    private static readonly (bool L, bool R, bool D, bool U)[] RoadJoins =
    {
        (true, true, false, false), (false, false, true, true), (false, true, false, true), (true, false, false, true),
        (true, false, true, false), (false, true, true, false), (true, true, false, true), (true, false, true, true),
        (true, true, true, false), (false, true, true, true), (true, true, true, true),
        (false, true, false, false), (false, false, false, true), (true, false, false, false), (false, false, true, false),
    };

    private static void Road(SKCanvas c, Look look, int v)
    {
        Floor(c, look, 0);
        var (l, r, d, u) = RoadJoins[v];
        using var paint = new SKPaint { Color = look.Road, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.34f, StrokeCap = SKStrokeCap.Round };
        void Arm(float x, float y) => c.DrawLine(0, 0, x, y, paint);
        if (l) Arm(-0.33f, -0.25f);
        if (r) Arm(0.33f, 0.25f);
        if (d) Arm(-0.33f, 0.25f);
        if (u) Arm(0.33f, -0.25f);
        Oval(c, 0, 0, 0.17f, 0.13f, look.Road);
    }

    private static void Column(SKCanvas c, Look look, int v)
    {
        Oval(c, 0, 0, 0.2f, 0.1f, new SKColor(0, 0, 0, 90));
        float h = 0.9f + 0.08f * v;
        var body = new SKPoint[] { new(-0.12f, 0), new(-0.12f, h), new(0.12f, h), new(0.12f, 0) };
        Fill(c, body, look.Wall);
        Fill(c, new SKPoint[] { new(0.02f, 0), new(0.02f, h), new(0.12f, h), new(0.12f, 0) }, Darken(look.Wall, 0.2f));
        Fill(c, new SKPoint[] { new(-0.16f, h), new(-0.16f, h + 0.08f), new(0.16f, h + 0.08f), new(0.16f, h) }, look.Top);
    }

    // Walls 0–3 lie on the bottom-right edge, 4–7 bottom-left, 8–13 top-right, 14–19 top-left. Back walls are tall,
    // front walls stay low so nothing behind them is hidden; land edges are low hedges.
    private static void Wall(SKCanvas c, Look look, int v)
    {
        bool back = v >= 8;
        bool rising = v < 4 || v >= 14;
        float height = look.Land ? 0.22f : back ? 1.1f : 0.3f;
        float dy = rising ? 0.24f : -0.24f;
        var a = new SKPoint(-0.32f, -dy);
        var b = new SKPoint(0.32f, dy);
        var shade = back ? Darken(look.Wall, (v % 3) * 0.05f) : Lighten(look.Wall, 0.05f);
        Fill(c, new[] { a, b, new SKPoint(b.X, b.Y + height), new SKPoint(a.X, a.Y + height) }, shade);
        Stroke(c, new[] { new SKPoint(a.X, a.Y + height), new SKPoint(b.X, b.Y + height) }, look.Top, 0.05f);
        if (back && !look.Land)
        {
            // Mortar lines so the wall reads as masonry.
            for (float y = 0.25f; y < height; y += 0.25f)
                Stroke(c, new[] { new SKPoint(a.X, a.Y + y), new SKPoint(b.X, b.Y + y) }, Darken(look.Wall, 0.25f), 0.015f);
        }
    }

    // Corners 0–5 are posts at a diamond's left or right point; 6–9 (land only) are fringes over a whole cell.
    private static void Corner(SKCanvas c, Look look, int v)
    {
        if (v >= 6)
        {
            var fringe = v switch
            {
                6 => new SKPoint[] { new(-0.65f, 0), new(0, -0.49f), new(0.65f, 0), new(0, -0.3f) },
                7 => new SKPoint[] { new(-0.65f, 0), new(0, 0.49f), new(0.65f, 0), new(0, 0.3f) },
                8 => new SKPoint[] { new(0, 0.49f), new(0.65f, 0), new(0.3f, 0.1f) },
                _ => new SKPoint[] { new(-0.65f, 0), new(0, -0.49f), new(-0.3f, -0.1f) },
            };
            Fill(c, fringe, look.Wall);
            return;
        }
        bool front = v is 2 or 3;
        float height = look.Land ? 0.24f : front ? 0.32f : 1.12f;
        Fill(c, new SKPoint[] { new(-0.07f, -0.04f), new(-0.07f, height), new(0.07f, height), new(0.07f, -0.04f) }, Darken(look.Wall, 0.1f));
        Fill(c, new SKPoint[] { new(-0.09f, height), new(-0.09f, height + 0.05f), new(0.09f, height + 0.05f), new(0.09f, height) }, look.Top);
    }

    // A house over its cell and the three cells behind it: footprint centred 0.64 to the left of the pivot.
    private static void Building(SKCanvas c, Look look, int v)
    {
        float cx = -0.64f, h = 0.7f + 0.05f * (v % 4);
        var left = new SKPoint(cx - 1.2f, 0); var bottom = new SKPoint(cx, -0.9f); var right = new SKPoint(cx + 1.2f, 0);
        Oval(c, cx, -0.05f, 1.3f, 0.9f, new SKColor(0, 0, 0, 70));
        Fill(c, new[] { left, bottom, new SKPoint(bottom.X, bottom.Y + h), new SKPoint(left.X, left.Y + h) }, Lighten(look.Wall, 0.25f));
        Fill(c, new[] { bottom, right, new SKPoint(right.X, right.Y + h), new SKPoint(bottom.X, bottom.Y + h) }, look.Wall);
        var roof = v % 3 == 0 ? look.Accent : v % 3 == 1 ? Darken(look.Road, 0.15f) : Darken(look.Accent, 0.25f);
        float peak = 0.65f + 0.05f * (v % 5);
        var top = new SKPoint(cx, h + peak);
        Fill(c, new[] { new SKPoint(left.X - 0.05f, left.Y + h), new SKPoint(bottom.X, bottom.Y + h - 0.05f), top }, Lighten(roof, 0.1f));
        Fill(c, new[] { new SKPoint(bottom.X, bottom.Y + h - 0.05f), new SKPoint(right.X + 0.05f, right.Y + h), top }, Darken(roof, 0.1f));
        Fill(c, new SKPoint[] { new(cx - 0.45f, -0.55f), new(cx - 0.45f, -0.15f), new(cx - 0.25f, -0.05f), new(cx - 0.25f, -0.45f) }, Darken(look.Wall, 0.4f));
    }

    // ---------------- templates ----------------

    private static void RegisterDecorations(Resources r)
    {
        Decoration(r, "Decors/Camp", new Vector2(1.0f, 0.8f), new Vector2(0.5f, 0.3f), (c, look) =>
        {
            Fill(c, new SKPoint[] { new(-0.4f, 0), new(0, 0.5f), new(0.4f, 0) }, look.Accent);
            Fill(c, new SKPoint[] { new(-0.08f, 0), new(0, 0.2f), new(0.08f, 0) }, Darken(look.Accent, 0.5f));
        });
        Decoration(r, "Decors/Start", new Vector2(1.3f, 1.2f), new Vector2(0.65f, 0.5f), (c, look) => Stairs(c, look, up: true));
        Decoration(r, "Decors/End", new Vector2(1.3f, 1.2f), new Vector2(0.65f, 0.5f), (c, look) => Stairs(c, look, up: false));
        Decoration(r, "Decors/Underground", new Vector2(1.3f, 1.2f), new Vector2(0.65f, 0.5f), (c, look) => Stairs(c, look, up: false));
        // The exit monuments cover the cells they block, relative to the exit cell at the pivot.
        Monument(r, "Decors/Pyramide", 0, 2, -1, 1, 1.9f, pyramid: true);
        Monument(r, "Decors/Mausoleum", -2, 2, -1, 1, 0.9f, pyramid: false);
        Monument(r, "Decors/Grotte", 0, 2, -1, 1, 1.1f, pyramid: true);
        Monument(r, "Decors/Volcano", 1, 2, -3, 1, 2.0f, pyramid: true);
        Decoration(r, "Decors/Church", new Vector2(2.8f, 3.6f), new Vector2(2.04f, 1.05f), (c, look) =>
        {
            Building(c, new Look(look.Ground, look.Road, SKColor.Parse("#7d7a72"), look.Top, SKColor.Parse("#5a4a6a"), true), 1);
            Fill(c, new SKPoint[] { new(-0.8f, 1.0f), new(-0.8f, 2.2f), new(-0.48f, 2.2f), new(-0.48f, 1.0f) }, SKColor.Parse("#8d8a82"));
            Fill(c, new SKPoint[] { new(-0.85f, 2.2f), new(-0.64f, 2.5f), new(-0.43f, 2.2f) }, SKColor.Parse("#5a4a6a"));
        });
        Template(r, "Decors/Fond", o =>
        {
            var look = LookOf(GlobalVars.Stage?.Type ?? 10);
            Picture(o, "Fond@" + (GlobalVars.Stage?.Type ?? 10), "Default", 0, new Vector2(0.32f, 0.18f), new Vector2(0.64f, 0.36f), (c, p) =>
            {
                using var paint = new SKPaint { IsAntialias = true };
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 0.4f, new[] { Darken(look.Wall, 0.55f), Darken(look.Wall, 0.85f) }, SKShaderTileMode.Clamp);
                c.DrawRect(-0.32f, -0.18f, 0.64f, 0.36f, paint);
            });
            // Stretched over any window shape; it does not move with the board.
            o.GetComponent<SpriteRenderer>()!.DrawSize = new Vector2(25.6f, 14.4f);
        });
    }

    private static void RegisterTown(Resources r)
    {
        Fixture<SellerManager>(r, "Decors/Blacksmith", SellerManager.BlacksmithType, SKColor.Parse("#7a4a2a"));
        Fixture<SellerManager>(r, "Decors/Healer", SellerManager.HealerType, SKColor.Parse("#e8e0d0"));
        Fixture<BoxManager>(r, "Decors/Box", BoxManager.BoxType, SKColor.Parse("#8a6a44"), crate: true);
        Template(r, "Decors/Soldat", o =>
        {
            Picture(o, "Soldat", "Sprites", 1, new Vector2(0.35f, 0.1f), new Vector2(0.7f, 1f), (c, p) => Figure(c, SKColor.Parse("#3a5a9a"), 0.85f));
            o.AddComponent<SoldatManager>().Type = SoldatManager.SoldatType;
            var ball = o.Scene.CreateObject("QuestBall", o);
            ball.LocalPosition = new Vector3(0, 1.05f, 0);
            Picture(ball, "QuestBall", "Sprites", 2, new Vector2(0.1f, 0.1f), new Vector2(0.2f, 0.2f), (c, p) => Oval(c, 0, 0, 0.08f, 0.08f, SKColor.Parse("#ffd700")));
        });
    }

    private static void RegisterEnemies(Resources r)
    {
        var bosses = StageManager.BossTable.Values.Append("Enemies/Divers/SpiderQueen").ToHashSet();
        foreach (var path in StageManager.AllEnemyPaths().Append("Enemies/Divers/SpiderQueen").Append("Enemies/Village/MageCopy"))
        {
            bool boss = bosses.Contains(path);
            float size = boss ? 1.5f : 0.7f;
            var colour = NameColour(path);
            Template(r, path, o =>
            {
                Picture(o, path, "Sprites", 1, new Vector2(size * 0.5f, size * 0.1f), new Vector2(size, size * 1.1f), (c, p) => Creature(c, colour, size));
                o.AddComponent<BoxCollider>().Size = new Vector2(size * 0.7f, size * 0.8f);
                o.AddComponent<EnemyManager>();
            });
        }
    }

    private static void RegisterChests(Resources r)
    {
        for (int b = 0; b < 5; b++)
        {
            bool big = b < 3;
            var colour = big ? SKColor.Parse("#8a5a2a") : SKColor.Parse("#6a5a4a");
            float w = big ? 0.5f : 0.36f;
            Template(r, "Game/Chest" + b, o =>
            {
                Picture(o, "Chest" + (big ? "Big" : "Small"), "Sprites", 1, new Vector2(w * 0.5f, 0.05f), new Vector2(w, w), (c, p) => Crate(c, colour, w));
                o.AddComponent<ChestManager>().Type = "Chest";
            });
        }
    }

    private static void RegisterEffects(Resources r)
    {
        var rings = new (string Name, string Colour)[]
        {
            ("YellowCircle", "#ffe14a"), ("RedCircle", "#ff3a3a"), ("RedBubbles", "#ff5a7a"), ("Lightning", "#8ad4ff"),
            ("Fire", "#ff8a1a"), ("BlueCircle", "#4a8aff"), ("GreenCircle", "#4aff6a"), ("RedStar", "#ff2a5a"),
        };
        foreach (var (name, hex) in rings)
            Template(r, "Effect/" + name, o =>
                Picture(o, "Aura" + name, "Sprites", 0, new Vector2(0.4f, 0.2f), new Vector2(0.8f, 0.4f), (c, p) =>
                {
                    using var paint = new SKPaint { Color = SKColor.Parse(hex).WithAlpha(200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.04f };
                    c.DrawOval(0, 0, 0.34f, 0.15f, paint);
                }));
        Template(r, "Effect/RedPortal", o =>
            Picture(o, "RedPortal", "Sprites", 1, new Vector2(0.4f, 0.05f), new Vector2(0.8f, 1.1f), (c, p) =>
            {
                Oval(c, 0, 0.5f, 0.32f, 0.48f, SKColor.Parse("#ff3a3a").WithAlpha(160));
                Oval(c, 0, 0.5f, 0.2f, 0.34f, SKColor.Parse("#ffb0a0").WithAlpha(200));
            }));
    }

    private static void Decoration(Resources r, string path, Vector2 size, Vector2 pivot, Action<SKCanvas, Look> draw) =>
        Template(r, path, o =>
        {
            // The look follows the world being built.
            int type = GlobalVars.Stage?.Type ?? 0;
            var look = LookOf(type);
            Picture(o, path + "@" + type, "Floors", 3, pivot, size, (c, p) => draw(c, look));
        });

    private static void Fixture<T>(Resources r, string path, string type, SKColor colour, bool crate = false) where T : Sprite, new() =>
        Template(r, path, o =>
        {
            if (crate) Picture(o, path, "Sprites", 1, new Vector2(0.25f, 0.05f), new Vector2(0.5f, 0.5f), (c, p) => Crate(c, colour, 0.45f));
            else Picture(o, path, "Sprites", 1, new Vector2(0.35f, 0.1f), new Vector2(0.7f, 1f), (c, p) => Figure(c, colour, 0.85f));
            o.AddComponent<T>().Type = type;
        });

    private static void Template(Resources r, string path, Action<GameObject> build)
    {
        if (!r.HasTemplate(path)) r.RegisterTemplate(path, build);
    }

    // Pictures are made once per name and shared by every instance.
    private static readonly Dictionary<string, SpriteAsset> Pictures = new();

    private static void Picture(GameObject o, string key, string layer, int order, Vector2 pivot, Vector2 size, Action<SKCanvas, Vector2> draw)
    {
        SpriteAsset? sprite;
        lock (Pictures)
        {
            if (!Pictures.TryGetValue(key, out sprite))
            {
                int w = (int)MathF.Ceiling(size.X * Ppu), h = (int)MathF.Ceiling(size.Y * Ppu);
                var texture = Paint(key, w, h, c =>
                {
                    c.Translate(pivot.X * Ppu, h - pivot.Y * Ppu);
                    c.Scale(Ppu, -Ppu);
                    draw(c, pivot);
                });
                sprite = SpriteAsset.Whole(texture, new Vector2(pivot.X / size.X, pivot.Y / size.Y), Ppu);
                Pictures[key] = sprite;
            }
        }
        var rend = o.AddComponent<SpriteRenderer>();
        rend.Sprite = sprite;
        rend.SortingLayerName = layer;
        rend.SortingOrder = order;
    }

    // ---------------- shapes ----------------

    private static void Stairs(SKCanvas c, Look look, bool up)
    {
        Fill(c, Diamond, up ? Lighten(look.Ground, 0.1f) : new SKColor(20, 16, 14));
        for (int k = 1; k <= 3; k++)
        {
            float s = 1f - 0.22f * k;
            var step = Diamond.Select(p => new SKPoint(p.X * s, p.Y * s + (up ? 0.06f * k : -0.03f * k))).ToArray();
            Fill(c, step, up ? Lighten(look.Wall, 0.1f * k) : Darken(look.Accent, 0.2f * k));
        }
    }

    // A box or a pyramid over the cells i0..i1 × j0..j1 around the pivot cell, with a dark doorway at the pivot.
    private static void Monument(Resources r, string path, int i0, int i1, int j0, int j1, float height, bool pyramid)
    {
        static SKPoint P(float i, float j) => new(0.64f * (i + j), 0.48f * (i - j));
        var left = P(i0 - 0.5f, j0 - 0.5f); var right = P(i1 + 0.5f, j1 + 0.5f);
        var top = P(i1 + 0.5f, j0 - 0.5f); var bottom = P(i0 - 0.5f, j1 + 0.5f);
        var centre = new SKPoint((left.X + right.X) / 2, (top.Y + bottom.Y) / 2);
        float minX = left.X - 0.1f, minY = bottom.Y - 0.1f;
        var size = new Vector2(right.X + 0.1f - minX, (pyramid ? centre.Y : top.Y) + height + 0.1f - minY);
        Decoration(r, path, size, new Vector2(-minX, -minY), (c, look) =>
        {
            var lit = look.Land ? look.Top : Lighten(look.Wall, 0.2f);
            var shade = Darken(lit, 0.3f);
            SKPoint Up(SKPoint p) => new(p.X, p.Y + height);
            if (pyramid)
            {
                var apex = new SKPoint(centre.X, centre.Y + height);
                Fill(c, new[] { left, bottom, apex }, lit);
                Fill(c, new[] { bottom, right, apex }, shade);
            }
            else
            {
                Fill(c, new[] { left, bottom, Up(bottom), Up(left) }, lit);
                Fill(c, new[] { bottom, right, Up(right), Up(bottom) }, shade);
                Fill(c, new[] { Up(left), Up(bottom), Up(right), Up(top) }, Lighten(lit, 0.2f));
            }
            Oval(c, 0, 0.05f, 0.26f, 0.2f, new SKColor(15, 10, 10));
            Oval(c, 0, 0.02f, 0.14f, 0.1f, look.Accent.WithAlpha(200));
        });
    }

    private static void Figure(SKCanvas c, SKColor colour, float height)
    {
        Oval(c, 0, 0, 0.24f, 0.09f, new SKColor(0, 0, 0, 90));
        Fill(c, new SKPoint[] { new(-0.18f, 0), new(-0.12f, height * 0.72f), new(0.12f, height * 0.72f), new(0.18f, 0) }, colour);
        Oval(c, 0, height * 0.82f, 0.12f, 0.12f, SKColor.Parse("#e8c4a0"));
        Stroke(c, new SKPoint[] { new(-0.18f, 0), new(-0.12f, height * 0.72f), new(0.12f, height * 0.72f), new(0.18f, 0), new(-0.18f, 0) }, Darken(colour, 0.5f), 0.015f);
    }

    private static void Creature(SKCanvas c, SKColor colour, float size)
    {
        Oval(c, 0, 0, size * 0.35f, size * 0.12f, new SKColor(0, 0, 0, 90));
        Oval(c, 0, size * 0.35f, size * 0.32f, size * 0.3f, colour);
        Oval(c, -size * 0.1f, size * 0.45f, size * 0.05f, size * 0.05f, SKColors.White);
        Oval(c, size * 0.1f, size * 0.45f, size * 0.05f, size * 0.05f, SKColors.White);
        Oval(c, -size * 0.1f, size * 0.45f, size * 0.02f, size * 0.02f, SKColors.Black);
        Oval(c, size * 0.1f, size * 0.45f, size * 0.02f, size * 0.02f, SKColors.Black);
    }

    private static void Crate(SKCanvas c, SKColor colour, float w)
    {
        Oval(c, 0, 0, w * 0.55f, w * 0.15f, new SKColor(0, 0, 0, 90));
        Fill(c, new SKPoint[] { new(-w * 0.45f, 0), new(-w * 0.45f, w * 0.55f), new(w * 0.45f, w * 0.55f), new(w * 0.45f, 0) }, colour);
        Fill(c, new SKPoint[] { new(-w * 0.48f, w * 0.55f), new(-w * 0.4f, w * 0.8f), new(w * 0.4f, w * 0.8f), new(w * 0.48f, w * 0.55f) }, Lighten(colour, 0.15f));
        Fill(c, new SKPoint[] { new(-w * 0.06f, w * 0.4f), new(-w * 0.06f, w * 0.6f), new(w * 0.06f, w * 0.6f), new(w * 0.06f, w * 0.4f) }, SKColor.Parse("#e0c060"));
    }

    private static SKColor HeroColour(string c) => c switch
    {
        "Warrior" => SKColor.Parse("#b03030"),
        "Archer" => SKColor.Parse("#3a8a3a"),
        "Wizard" => SKColor.Parse("#3050b0"),
        "Paladin" => SKColor.Parse("#e8e0c0"),
        _ => SKColor.Parse("#40305a"),
    };

    private static SKColor NameColour(string path)
    {
        uint h = 2166136261;
        foreach (char ch in path) h = (h ^ ch) * 16777619;
        return SKColor.FromHsv(h % 360, 45 + h / 360 % 30, 55 + h / 10800 % 30);
    }

    private static void Fill(SKCanvas c, SKPoint[] points, SKColor colour)
    {
        using var path = new SKPath();
        path.AddPoly(points, close: true);
        using var paint = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };
        c.DrawPath(path, paint);
    }

    private static void Stroke(SKCanvas c, SKPoint[] points, SKColor colour, float width)
    {
        using var path = new SKPath();
        path.AddPoly(points, close: false);
        using var paint = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        c.DrawPath(path, paint);
    }

    private static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };
        c.DrawOval(x, y, rx, ry, paint);
    }

    private static SKColor Lighten(SKColor c, float k) =>
        new((byte)(c.Red + (255 - c.Red) * k), (byte)(c.Green + (255 - c.Green) * k), (byte)(c.Blue + (255 - c.Blue) * k), c.Alpha);

    private static SKColor Darken(SKColor c, float k) =>
        new((byte)(c.Red * (1 - k)), (byte)(c.Green * (1 - k)), (byte)(c.Blue * (1 - k)), c.Alpha);

    /// <summary>Draws with Skia and copies into an engine texture: rows flipped (the texture's origin is the bottom-left), alpha made straight.</summary>
    private static Texture Paint(string name, int w, int h, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var texture = new Texture(w, h, name);
        var src = bitmap.GetPixelSpan();
        var dst = texture.Pixels;
        for (int y = 0; y < h; y++)
        {
            int row = (h - 1 - y) * w * 4;
            for (int x = 0; x < w; x++)
            {
                int k = row + x * 4;
                byte a = src[k + 3];
                dst[y * w + x] = a == 0 ? default
                    : new Color32((byte)(src[k] * 255 / a), (byte)(src[k + 1] * 255 / a), (byte)(src[k + 2] * 255 / a), a);
            }
        }
        texture.Apply();
        return texture;
    }
}
