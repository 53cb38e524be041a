using SkiaSharp;
using Umbrafell.Art.Items;

namespace Umbrafell.Art;

/// <summary>
/// The inventory screen's own pictures, one sheet ("UI/Inventory"): the figure behind the equipment, the six empty
/// slots' silhouettes, the page tabs and the skill tabs (normal, under the pointer, the open one), the "+" button, the
/// favourite stars, the throw-away bin, the selection and placing markers, the title plaque, a coin, a divider, the
/// dark veil over the game and a pointer for the hint bubbles. Everything else comes from the kit's sheet.
/// </summary>
public static class InventoryPictures
{
    public const string Sheet = "UI/Inventory";

    /// <summary>Drawn at the item icons' density: the screen is looked at closely, in a large window too.</summary>
    public const float PixelsPerUnit = ItemIcons.PixelsPerUnit;

    public const string Doll = "Doll", Veil = "Veil", Plaque = "Plaque", Divider = "Divider", Coin = "Coin", Pointer = "Pointer";
    public const string Selected = "Selected", PlaceHere = "PlaceHere";
    public const string Star = "Star", StarEmpty = "StarEmpty", StarMark = "StarMark";
    public static readonly string[] TrashFaces = { "Trash", "TrashHover", "TrashPressed" };
    public static readonly string[] PlusFaces = { "PlusBtn", "PlusBtnHover", "PlusBtnPressed" };
    public static readonly string[] PageTabFaces = { "PageTab", "PageTabHover", "PageTabPressed" };
    public const string PageTabUp = "PageTabUp";
    public static readonly string[] SkillTabFaces = { "SkillTab", "SkillTabHover", "SkillTabPressed" };
    public const string SkillTabUp = "SkillTabUp";

    /// <summary>The engraved silhouette shown in an empty slot: the item type it takes, drawn flat.</summary>
    public static string Empty(string slot) => "Empty" + slot;
    public static readonly (string Slot, string Type, int Aspect)[] Silhouettes =
        { ("Head", "Helmet", 1), ("Neck", "Necklace", 1), ("Chest", "Armor", 1), ("Right", "Sword", 1), ("Left", "Shield", 3), ("Foots", "Boots", 1) };

    public static readonly SKSize DollSize = new(1.5f, 3.2f);
    public const float MarkerSize = 0.54f, PlusSize = 0.24f, StarSize = 0.2f, TrashSize = 0.2f, CoinSize = 0.13f;
    public static readonly SKSize PageTabSize = new(0.3f, 0.4f), SkillTabSize = new(0.62f, 0.16f), PlaqueSize = new(1.2f, 0.3f);
    /// <summary>The plaque's ends, in pixels, for 9-slicing it to any width.</summary>
    public static int PlaqueBorderPixels => (int)MathF.Ceiling(PlaqueSize.Height * 0.5f * PixelsPerUnit);

    private static readonly SKColor Ink = new(20, 14, 12, 235);
    private static readonly SKColor Engraving = new(214, 196, 150);

    public static void Draw(SheetBuilder b)
    {
        b.Add(Doll, DollSize.Width, DollSize.Height, DrawDoll);
        b.Add(Veil, 0.25f, 0.25f, c => { using var p = ArtCanvas.Fill(new SKColor(4, 3, 8, 175)); c.Canvas.DrawRect(c.Frame, p); });
        b.Add(Plaque, PlaqueSize.Width, PlaqueSize.Height, DrawPlaque);
        b.Add(Divider, 1f, 0.05f, DrawDivider);
        b.Add(Coin, CoinSize, CoinSize, DrawCoin);
        b.Add(Pointer, 0.14f, 0.2f, DrawPointer);
        b.Add(Selected, MarkerSize, MarkerSize, c => DrawMarker(c, ArtCanvas.TrimLight, corners: true));
        b.Add(PlaceHere, MarkerSize + 0.04f, MarkerSize + 0.04f, c => DrawMarker(c, new SKColor(110, 235, 120), corners: false));
        b.Add(Star, StarSize, StarSize, c => DrawStar(c, filled: true));
        b.Add(StarEmpty, StarSize, StarSize, c => DrawStar(c, filled: false));
        b.Add(StarMark, 0.13f, 0.13f, c => DrawStar(c, filled: true));
        for (int k = 0; k < 3; k++)
        {
            var face = (ButtonFace)k;
            b.Add(TrashFaces[k], TrashSize, TrashSize, c => DrawTrash(c, face));
            b.Add(PlusFaces[k], PlusSize, PlusSize, c => DrawPlus(c, face));
            b.Add(PageTabFaces[k], PageTabSize.Width, PageTabSize.Height, c => DrawPageTab(c, face, up: false));
            b.Add(SkillTabFaces[k], SkillTabSize.Width, SkillTabSize.Height, c => DrawSkillTab(c, face, up: false));
        }
        b.Add(PageTabUp, PageTabSize.Width, PageTabSize.Height, c => DrawPageTab(c, ButtonFace.Normal, up: true));
        b.Add(SkillTabUp, SkillTabSize.Width, SkillTabSize.Height, c => DrawSkillTab(c, ButtonFace.Normal, up: true));
        foreach (var (slot, type, aspect) in Silhouettes)
        {
            string t = type;
            int a = aspect;
            b.Add(Empty(slot), ItemIcons.Size, ItemIcons.Size, c => DrawSilhouette(c, t, a));
        }
    }

    private static SKPath Path(Action<SKPath> build)
    {
        var p = new SKPath();
        build(p);
        return p;
    }

    // A faint engraved figure standing behind the six slots: head, shoulders, arms, legs, one simple outline.
    private static void DrawDoll(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        using var body = Path(p =>
        {
            p.AddCircle(0, h * 0.39f, w * 0.13f);
            // Torso and arms.
            p.MoveTo(-w * 0.2f, h * 0.29f);
            p.CubicTo(-w * 0.36f, h * 0.28f, -w * 0.4f, h * 0.2f, -w * 0.42f, h * 0.1f);
            p.LineTo(-w * 0.46f, -h * 0.08f);
            p.LineTo(-w * 0.36f, -h * 0.09f);
            p.LineTo(-w * 0.3f, h * 0.1f);
            p.LineTo(-w * 0.24f, -h * 0.06f);
            // Legs.
            p.LineTo(-w * 0.26f, -h * 0.44f);
            p.LineTo(-w * 0.06f, -h * 0.44f);
            p.LineTo(0, -h * 0.1f);
            p.LineTo(w * 0.06f, -h * 0.44f);
            p.LineTo(w * 0.26f, -h * 0.44f);
            p.LineTo(w * 0.24f, -h * 0.06f);
            p.LineTo(w * 0.3f, h * 0.1f);
            p.LineTo(w * 0.36f, -h * 0.09f);
            p.LineTo(w * 0.46f, -h * 0.08f);
            p.LineTo(w * 0.42f, h * 0.1f);
            p.CubicTo(w * 0.4f, h * 0.2f, w * 0.36f, h * 0.28f, w * 0.2f, h * 0.29f);
            p.Close();
        });
        using var one = body.Simplify() ?? new SKPath(body);
        using (var fill = ArtCanvas.Fill(Engraving.Alpha(0.06f)))
            c.Canvas.DrawPath(one, fill);
        using (var glow = ArtCanvas.Stroke(Engraving.Alpha(0.12f), w * 0.035f))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.012f))
        {
            glow.MaskFilter = blur;
            c.Canvas.DrawPath(one, glow);
        }
        using var line = ArtCanvas.Stroke(Engraving.Alpha(0.22f), c.Pixel * 1.5f);
        c.Canvas.DrawPath(one, line);
    }

    // A dark enamel plate with gold ends, for page titles mounted on the frame; 9-sliced along its length.
    private static void DrawPlaque(ArtCanvas c)
    {
        var r = ArtCanvas.RectCentered(0, 0, c.Width - c.Pixel * 2, c.Height - c.Pixel * 2);
        float corner = r.Height * 0.45f;
        using (var p = ArtCanvas.Fill(new SKColor(40, 24, 16)))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Bottom), new SKPoint(0, r.Top),
                   new[] { new SKColor(92, 60, 38), new SKColor(52, 32, 20), new SKColor(30, 18, 12) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        {
            p.Shader = shader;
            c.Canvas.DrawRoundRect(r, corner, corner, p);
        }
        using (var rim = ArtCanvas.Stroke(ArtCanvas.Trim, MathF.Max(c.Pixel * 2f, r.Height * 0.09f)))
        using (var shader = ArtCanvas.LitGradient(r, Material.Gold))
        {
            rim.Shader = shader;
            var inset = ArtCanvas.RectCentered(0, 0, r.Width - r.Height * 0.12f, r.Height * 0.88f);
            c.Canvas.DrawRoundRect(inset, corner * 0.9f, corner * 0.9f, rim);
        }
        using var edge = ArtCanvas.Stroke(SKColors.Black.Alpha(0.85f), c.Pixel * 1.5f);
        c.Canvas.DrawRoundRect(r, corner, corner, edge);
    }

    // A thin gold line that fades out at both ends.
    private static void DrawDivider(ArtCanvas c)
    {
        var r = ArtCanvas.RectCentered(0, 0, c.Width, c.Height * 0.4f);
        using var p = ArtCanvas.Fill(ArtCanvas.Trim);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
            new[] { ArtCanvas.Trim.Alpha(0), ArtCanvas.TrimLight.Alpha(0.8f), ArtCanvas.Trim.Alpha(0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        p.Shader = shader;
        c.Canvas.DrawRect(r, p);
    }

    private static void DrawCoin(ArtCanvas c)
    {
        float r = c.Height / 2 - c.Pixel;
        using var disc = Path(p => p.AddCircle(0, 0, r));
        c.Shaded(disc, Material.Gold, round: true);
        c.StrokePath(disc, Ink, MathF.Max(c.Pixel * 1.2f, r * 0.12f));
        using var inner = ArtCanvas.Stroke(ArtCanvas.TrimDark.Alpha(0.8f), r * 0.12f);
        c.Canvas.DrawCircle(0, 0, r * 0.58f, inner);
    }

    // A small triangle pointing left: the bubble's tip towards what it explains.
    private static void DrawPointer(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        using var tip = Path(p =>
        {
            p.MoveTo(-w * 0.48f, 0);
            p.LineTo(w * 0.5f, h * 0.42f);
            p.LineTo(w * 0.5f, -h * 0.42f);
            p.Close();
        });
        c.FillPath(tip, new SKColor(40, 54, 88));
        c.StrokePath(tip, ArtCanvas.TrimLight.Alpha(0.85f), c.Pixel * 1.5f);
    }

    // A glowing square frame round a cell: gold corners for the selection, a soft green ring where the item would go.
    private static void DrawMarker(ArtCanvas c, SKColor color, bool corners)
    {
        float s = c.Width - c.Pixel * 8;
        var r = ArtCanvas.RectCentered(0, 0, s, s);
        float corner = s * 0.14f;
        using (var glow = ArtCanvas.Stroke(color.Alpha(0.6f), s * 0.09f))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.035f))
        {
            glow.MaskFilter = blur;
            c.Canvas.DrawRoundRect(r, corner, corner, glow);
        }
        using (var line = ArtCanvas.Stroke(color.Lighten(0.35f), MathF.Max(c.Pixel * 2f, s * 0.035f)))
            c.Canvas.DrawRoundRect(r, corner, corner, line);
        if (!corners) return;
        float arm = s * 0.26f;
        using var bracket = ArtCanvas.Stroke(SKColors.White.Mix(color, 0.4f), s * 0.06f);
        bracket.StrokeCap = SKStrokeCap.Round;
        foreach (var (x, y, dx, dy) in new[] { (r.Left, r.Top, 1f, -1f), (r.Right, r.Top, -1f, -1f), (r.Left, r.Bottom, 1f, 1f), (r.Right, r.Bottom, -1f, 1f) })
        {
            // SKRect's Top is the smaller y: with y up it is the lower edge.
            c.Canvas.DrawLine(x, y, x + dx * arm, y, bracket);
            c.Canvas.DrawLine(x, y, x, y - dy * arm, bracket);
        }
    }

    private static SKPath StarPath(float r, float inner)
    {
        var p = new SKPath();
        for (int k = 0; k < 10; k++)
        {
            float a = MathF.PI / 2 + k * MathF.PI / 5;
            float rr = k % 2 == 0 ? r : inner;
            var pt = new SKPoint(rr * MathF.Cos(a), rr * MathF.Sin(a));
            if (k == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    private static void DrawStar(ArtCanvas c, bool filled)
    {
        float r = c.Height / 2 - c.Pixel * 2;
        using var star = StarPath(r, r * 0.45f);
        if (filled)
        {
            c.Glow(0, 0, r * 1.05f, ArtCanvas.TrimLight.Alpha(0.55f));
            c.Shaded(star, Material.Gold, round: true);
            c.StrokePath(star, Ink, MathF.Max(c.Pixel * 1.3f, r * 0.1f));
        }
        else
        {
            c.FillPath(star, new SKColor(20, 16, 18, 170));
            c.StrokePath(star, ArtCanvas.Trim, MathF.Max(c.Pixel * 1.5f, r * 0.1f));
        }
    }

    private static Material Brighter(Material m, ButtonFace face) => face switch
    {
        ButtonFace.Hover => new Material(m.Shadow.Lighten(0.1f), m.Base.Lighten(0.18f), m.Light.Lighten(0.2f), m.Specular),
        ButtonFace.Pressed => new Material(m.Shadow.Darken(0.15f), m.Base.Darken(0.18f), m.Light.Darken(0.1f), m.Specular),
        _ => m,
    };

    // A small bin with its lid and ribs; red under the pointer so throwing away never looks harmless.
    private static void DrawTrash(ArtCanvas c, ButtonFace face)
    {
        float s = c.Height;
        float sink = face == ButtonFace.Pressed ? s * 0.03f : 0f;
        var metal = Brighter(face == ButtonFace.Normal ? Material.Steel : Material.From("#c84a3c"), face);
        using var can = Path(p =>
        {
            p.MoveTo(-s * 0.28f, s * 0.2f - sink);
            p.LineTo(s * 0.28f, s * 0.2f - sink);
            p.LineTo(s * 0.22f, -s * 0.4f - sink);
            p.LineTo(-s * 0.22f, -s * 0.4f - sink);
            p.Close();
        });
        c.Shaded(can, metal);
        c.StrokePath(can, Ink, MathF.Max(c.Pixel * 1.3f, s * 0.05f));
        using var lid = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(0, s * 0.28f - sink, s * 0.7f, s * 0.1f), s * 0.03f, s * 0.03f));
        c.Shaded(lid, metal);
        c.StrokePath(lid, Ink, MathF.Max(c.Pixel * 1.3f, s * 0.05f));
        using var knob = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(0, s * 0.37f - sink, s * 0.2f, s * 0.07f), s * 0.02f, s * 0.02f));
        c.Shaded(knob, metal);
        c.StrokePath(knob, Ink, MathF.Max(c.Pixel * 1.2f, s * 0.04f));
        using var rib = ArtCanvas.Stroke(Ink.Alpha(0.7f), MathF.Max(c.Pixel * 1.2f, s * 0.04f));
        foreach (float x in new[] { -s * 0.1f, 0f, s * 0.1f })
            c.Canvas.DrawLine(x, s * 0.1f - sink, x * 0.85f, -s * 0.3f - sink, rib);
    }

    // A round green button with a white cross: spends a point.
    private static void DrawPlus(ArtCanvas c, ButtonFace face)
    {
        float s = c.Height;
        float sink = face == ButtonFace.Pressed ? s * 0.04f : 0f;
        var green = Brighter(Material.From("#2f9a3a"), face);
        if (face == ButtonFace.Hover) c.Glow(0, 0, s * 0.5f, ArtCanvas.TrimLight.Alpha(0.6f));
        using var disc = Path(p => p.AddCircle(0, -sink, s * 0.42f));
        c.Shaded(disc, green, round: true);
        c.StrokePath(disc, Ink, MathF.Max(c.Pixel * 1.5f, s * 0.05f));
        using (var rim = ArtCanvas.Stroke(face == ButtonFace.Hover ? ArtCanvas.TrimLight : ArtCanvas.Trim, MathF.Max(c.Pixel * 1.5f, s * 0.05f)))
            c.Canvas.DrawCircle(0, -sink, s * 0.36f, rim);
        using var cross = Path(p =>
        {
            p.AddRect(ArtCanvas.RectCentered(0, -sink, s * 0.46f, s * 0.13f));
            p.AddRect(ArtCanvas.RectCentered(0, -sink, s * 0.13f, s * 0.46f));
        });
        using var one = cross.Simplify() ?? new SKPath(cross);
        c.FillPath(one, SKColors.White);
        c.StrokePath(one, Ink.Alpha(0.6f), c.Pixel);
    }

    private static readonly Material OpenPageTab = new(ArtColors.Hex("#4a2e18"), ArtColors.Hex("#8a5a30"), ArtColors.Hex("#c08a50"), SKColors.White);
    private static readonly Material PageTab = new(ArtColors.Hex("#1e130c"), ArtColors.Hex("#3a2618"), ArtColors.Hex("#5a3c26"), SKColors.White);
    private static readonly Material OpenSkillTab = new(ArtColors.Hex("#6a4a1c"), ArtColors.Hex("#b08436"), ArtColors.Hex("#e8c472"), SKColors.White);
    private static readonly Material SkillTab = new(ArtColors.Hex("#1c1510"), ArtColors.Hex("#33261a"), ArtColors.Hex("#4e3a28"), SKColors.White);

    // A leather tab on the sheet's right edge with an inner gold line; the open page's tab is lit.
    private static void DrawPageTab(ArtCanvas c, ButtonFace face, bool up)
    {
        var (r, corner) = Tab(c, face, up, up ? OpenPageTab : PageTab, 0.35f * (c.Width / c.Height), ArtCanvas.Trim);
        var rim = up || face == ButtonFace.Hover ? ArtCanvas.TrimLight : ArtCanvas.Trim;
        using var trim = ArtCanvas.Stroke(rim, MathF.Max(c.Pixel * 1.5f, r.Width * 0.05f));
        c.Canvas.DrawRoundRect(ArtCanvas.RectCentered(0, 0, r.Width * 0.84f, r.Height * 0.88f), corner * 0.8f, corner * 0.8f, trim);
    }

    // A flat tab of the skills page's tier row, its edge lit when open or under the pointer.
    private static void DrawSkillTab(ArtCanvas c, ButtonFace face, bool up) =>
        Tab(c, face, up, up ? OpenSkillTab : SkillTab, 0.4f, ArtCanvas.TrimDark.Mix(ArtCanvas.Trim, 0.6f), edge: true);

    // The body both tabs share: a rounded shaded shape (corner a share of its height), outlined.
    private static (SKRect Rect, float Corner) Tab(ArtCanvas c, ButtonFace face, bool up, Material m, float corner, SKColor rim, bool edge = false)
    {
        var r = ArtCanvas.RectCentered(0, 0, c.Width - c.Pixel * 2, c.Height - c.Pixel * 2);
        float radius = r.Height * corner;
        using var shape = Path(p => p.AddRoundRect(r, radius, radius));
        c.Shaded(shape, up ? m : Brighter(m, face));
        if (edge) c.StrokePath(shape, up || face == ButtonFace.Hover ? ArtCanvas.TrimLight : rim, MathF.Max(c.Pixel * 1.5f, r.Height * 0.07f));
        else c.StrokePath(shape, SKColors.Black.Alpha(0.85f), c.Pixel * 1.5f);
        return (r, radius);
    }

    // The item type's own icon, flattened to one pale engraved tone, so an empty slot shows what belongs in it.
    private static void DrawSilhouette(ArtCanvas c, string type, int aspect)
    {
        using var flat = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Engraving.Alpha(0.3f), SKBlendMode.SrcIn) };
        c.Canvas.SaveLayer(flat);
        ItemIcons.Draw(c, type, aspect);
        c.Canvas.Restore();
    }
}
