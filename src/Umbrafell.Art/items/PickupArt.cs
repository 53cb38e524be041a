using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

public enum FlaskForm { Round, Tall, Diamond, Hourglass }

/// <summary>A potion's bottle: its shape and the colour of what is in it.</summary>
public sealed record PotionShape(string Type, FlaskForm Flask, SKColor Liquid, bool Glowing);

/// <summary>
/// The floor pickups of sheet "Game/Pickups": the five potions, each with its own bottle and colour so they tell
/// apart at a glance, the gold coins, and the bobbing arrow of the pick-up tutorial.
/// </summary>
public static class PickupArt
{
    public const string Sheet = "Game/Pickups";
    public const string Gold = "Gold";
    public const string Arrow = "TutoArrow";
    public const string ArrowAnimations = "Animations/Items/TutoArrow";
    public const int ArrowFrames = 8;
    public const float ArrowFrameRate = 10f;

    /// <summary>A pickup's frame in world units: a little smaller than an equipment icon, it lies loose on the floor.</summary>
    public const float Size = 0.4f;
    public static readonly (float W, float H) ArrowSize = (0.3f, 0.4f);

    public static readonly PotionShape[] Potions =
    {
        new("PotionLife", FlaskForm.Round, ArtColors.Hex("#e2283a"), false),
        new("PotionMana", FlaskForm.Round, ArtColors.Hex("#2f6bff"), false),
        new("PotionCarac", FlaskForm.Tall, ArtColors.Hex("#ffb21e"), true),
        new("PotionMagic", FlaskForm.Diamond, ArtColors.Hex("#b048ff"), true),
        new("PotionReset", FlaskForm.Hourglass, ArtColors.Hex("#2ee0b0"), true),
    };

    public static IEnumerable<string> PictureNames => Potions.Select(p => p.Type).Append(Gold);

    public static void Draw(SheetBuilder b)
    {
        foreach (var potion in Potions)
        {
            var p = potion;
            b.Add(p.Type, Size, Size, c => DrawPotion(c, p));
        }
        b.Add(Gold, Size, Size, DrawGold);
        b.AddFrames(Arrow, ArrowFrames, ArrowSize.W, ArrowSize.H, SheetBuilder.Center, DrawArrow);
    }

    private static void DrawPotion(ArtCanvas c, PotionShape s)
    {
        c.GroundShadow(0, -Size * 0.44f, Size * 0.26f, Size * 0.07f);
        using var pen = new IconPen(c, Size / 2);
        using var flask = Flask(s.Flask);
        var liquid = new Material(s.Liquid.Shaded(0.5f), s.Liquid, s.Liquid.Lit(0.4f), SKColors.White);
        if (s.Glowing) pen.Halo(0, -0.22f, 0.74f, s.Liquid, 0.45f);
        // Neck and cork first: the bottle's shoulder overlaps them.
        using (var neck = Rect(0, 0.55f, 0.26f, 0.4f, 0.04f))
            pen.Part(neck, new Material(new SKColor(90, 110, 130, 200), new SKColor(200, 220, 235, 120), new SKColor(255, 255, 255, 200), SKColors.White));
        using (var cork = Rect(0, 0.8f, 0.3f, 0.2f, 0.05f))
            pen.Part(cork, ItemLook.PaleWood);
        pen.Part(flask, liquid, round: s.Flask == FlaskForm.Round);
        pen.Within(flask, () =>
        {
            // The air above the liquid, then the glass's shine.
            using var air = Rect(0, 0.5f, 2f, s.Flask == FlaskForm.Round ? 0.4f : 0.36f);
            pen.Flat(air, new SKColor(215, 230, 245, 150));
            using var surface = Ellipse(0, s.Flask == FlaskForm.Round ? 0.3f : 0.32f, 0.8f, 0.06f);
            pen.Flat(surface, s.Liquid.Lit(0.5f).Alpha(0.9f));
            using var shine = Arc(P(-0.34f, 0.16f), P(-0.42f, -0.24f), P(-0.2f, -0.5f));
            pen.Stroke(shine, 0.07f, SKColors.White.Alpha(0.6f));
        });
        pen.Glint(-0.2f, 0.1f, 0.09f);
        pen.Finish(null);
    }

    private static SKPath Flask(FlaskForm form) => form switch
    {
        FlaskForm.Tall => SmoothMirrored(0, P(0, 0.42f), P(0.3f, 0.4f), P(0.44f, 0.2f), P(0.44f, -0.82f), P(0, -0.84f)),
        FlaskForm.Diamond => Mirrored(0, P(0, 0.42f), P(0.16f, 0.42f), P(0.58f, -0.2f), P(0.16f, -0.84f), P(0, -0.84f)),
        FlaskForm.Hourglass => SmoothMirrored(0, P(0, 0.44f), P(0.5f, 0.4f), P(0.5f, 0.12f), P(0.16f, -0.2f), P(0.52f, -0.5f), P(0.52f, -0.84f), P(0, -0.86f)),
        _ => Circle(0, -0.3f, 0.56f),
    };

    private static void DrawGold(ArtCanvas c)
    {
        c.GroundShadow(0, -Size * 0.3f, Size * 0.42f, Size * 0.1f);
        using var pen = new IconPen(c, Size / 2);
        // A loose heap: coins lying flat, a short stack, and one coin on its edge catching the light.
        (float X, float Y)[] flat = { (-0.42f, -0.55f), (0.1f, -0.62f), (0.5f, -0.46f), (-0.12f, -0.36f), (0.3f, -0.24f) };
        foreach (var (x, y) in flat) Coin(pen, x, y);
        for (int k = 0; k < 4; k++) Coin(pen, -0.36f, -0.3f + k * 0.13f);
        using (var edge = Ellipse(0.42f, 0.08f, 0.2f, 0.3f))
            pen.Part(edge, ItemLook.Gold, round: true);
        using (var face = Ellipse(0.44f, 0.08f, 0.12f, 0.2f))
            pen.Stroke(face, 0.03f, ItemLook.Gold.Shadow);
        pen.Glint(0.36f, 0.2f, 0.08f);
        pen.Glint(-0.44f, 0.16f, 0.07f);
        pen.Finish(null);
    }

    private static void Coin(IconPen pen, float x, float y)
    {
        using (var side = Ellipse(x, y - 0.04f, 0.3f, 0.13f))
            pen.Part(side, new Material(ItemLook.Gold.Shadow.Darken(0.2f), ItemLook.Gold.Shadow, ItemLook.Gold.Base, SKColors.White));
        using (var top = Ellipse(x, y, 0.3f, 0.13f))
            pen.Part(top, ItemLook.Gold, round: true, outline: IconPen.OutlineWidth * 0.5f);
        using var rim = Ellipse(x, y, 0.2f, 0.08f);
        pen.Stroke(rim, 0.025f, ItemLook.Gold.Shadow.Alpha(0.8f));
    }

    // A gold arrow pointing down at the item, bobbing once per loop.
    private static void DrawArrow(ArtCanvas c, int frame)
    {
        float bob = 0.22f * MathF.Sin(Motion.Cycle(frame, ArrowFrames) * MathF.Tau);
        using var pen = new IconPen(c, ArrowSize.W / 2);
        const float top = 0.85f;
        using var arrow = Poly(P(-0.32f, top + bob), P(0.32f, top + bob), P(0.32f, bob), P(0.74f, bob),
            P(0, -0.82f + bob), P(-0.74f, bob), P(-0.32f, bob));
        pen.Part(arrow, ItemLook.Gold);
        pen.Glint(-0.14f, top * 0.6f + bob, 0.1f);
        pen.Finish(ArtColors.Hex("#fff2a0"));
    }
}
