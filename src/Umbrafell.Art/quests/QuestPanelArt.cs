using SkiaSharp;

namespace Umbrafell.Art.Quests;

/// <summary>The soldier's panel's own pieces, over the shared frame: the gold rule between story and reward, and the close button.</summary>
public static class QuestPanelArt
{
    public const string Sheet = "UI/Quest";
    public const string Divider = "Divider", CloseButton = "Close";
    public const float DividerHeight = 2.9f, CloseSize = 0.26f;

    public static void Draw(SheetBuilder b)
    {
        b.Add(Divider, 0.12f, DividerHeight, DrawDivider);
        b.Add(CloseButton, CloseSize + 0.06f, CloseSize + 0.06f, DrawClose);
    }

    // A thin gold rule fading out at both ends, with a small lozenge at its middle.
    private static void DrawDivider(ArtCanvas c)
    {
        float h = DividerHeight / 2 - 0.05f;
        using var line = new SKPath();
        line.AddRect(new SKRect(-0.008f, -h, 0.008f, h));
        Worlds.Paint.FillVertical(c, line, -h, ArtCanvas.Trim.WithAlpha(0), 0, ArtCanvas.Trim);
        using var upper = new SKPath();
        upper.AddRect(new SKRect(-0.008f, 0, 0.008f, h));
        Worlds.Paint.FillVertical(c, upper, 0, ArtCanvas.Trim, h, ArtCanvas.Trim.WithAlpha(0));
        using var lozenge = ArtCanvas.Polygon(new(0, 0.06f), new(0.045f, 0), new(0, -0.06f), new(-0.045f, 0));
        c.Shaded(lozenge, Material.Gold, 0.2f);
    }

    // A round red seal with a white cross: the panel's close button.
    private static void DrawClose(ArtCanvas c)
    {
        float r = CloseSize / 2;
        using var disc = new SKPath();
        disc.AddCircle(0, 0, r);
        c.Shaded(disc, Material.From("#9a2a22"), CloseSize * 4, round: true);
        using var rim = ArtCanvas.Stroke(ArtCanvas.Trim, c.Pixel * 2);
        c.Canvas.DrawCircle(0, 0, r - c.Pixel, rim);
        using var cross = ArtCanvas.Stroke(new SKColor(250, 240, 230), r * 0.28f);
        cross.StrokeCap = SKStrokeCap.Round;
        float k = r * 0.42f;
        c.Canvas.DrawLine(-k, -k, k, k, cross);
        c.Canvas.DrawLine(-k, k, k, -k, cross);
    }
}
