using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art.Skills;

/// <summary>The pictures a skill icon can show, one per idea (a class's eight icons never share one).</summary>
public enum IconGlyph
{
    FireSword, Charge, ManaBall, PowerUp, Efreet, Zeal, ManaShield, Jump,
    FireArrow, IceArrow, MultiArrow, PierceArrow, Fairy, BowPower, RingArrow, LifeLeech,
    FireBall, IceBall, MagicUp, FireWave, Clone, Healing, Lightning, ManaLeech,
    Skeleton, DeathBall, SummonMastery, BoneBlade, Lich, IceRing, VampireLeech,
    HolySword, HolyArrow, HolyBall, Blessing, Golem, HolyZeal, Earthquake,
}

/// <summary>The frame of a class's icons: its signature cloth as the ground, its trim as the border.</summary>
/// <param name="Inner">A second, inner border (the paladin's white plate round its blue tabard); none for the others.</param>
/// <param name="Stars">Small stars scattered on the ground (the wizard's robe).</param>
public sealed record IconFrame(SKColor Deep, SKColor Cloth, Material Trim, SKColor? Inner = null, bool Stars = false);

/// <summary>
/// The skill icons: a badge in the class's colours with one bold picture, drawn at 192 px per unit so a 0.5-unit icon
/// stays crisp on the skill bar and reads at 48 px. A class's eight icons are one sheet, "Skill0" to "Skill7".
/// </summary>
public static partial class SkillIcons
{
    public const float Size = 0.5f, PixelsPerUnit = 192f;

    /// <summary>The sheet of a class's icons: "Skills/" + class + "/Icons".</summary>
    public static string SheetPath(string classe) => "Skills/" + classe + "/Icons";
    public static string SpriteName(int index) => "Skill" + index;

    private static SKColor H(string hex) => ArtColors.Hex(hex);

    public static readonly IReadOnlyDictionary<string, IconFrame> Frames = new Dictionary<string, IconFrame>(StringComparer.Ordinal)
    {
        ["Warrior"] = new(H("#3a0c0e"), H("#a4242a"), Material.Steel),
        ["Archer"] = new(H("#10280f"), H("#3a7f35"), Material.From("#8a5e36")),
        ["Wizard"] = new(H("#0a1030"), H("#2a44b8"), Material.Gold, Stars: true),
        ["Paladin"] = new(H("#101a36"), H("#3c5696"), Material.Gold, Inner: H("#eef0f4")),
        ["Necro"] = new(H("#150a1e"), H("#3e2356"), Material.From("#9a968c")),
    };

    /// <summary>Registers one class's sheet of eight icons, drawn when first shown.</summary>
    public static void Register(Resources resources, string classe, IReadOnlyList<IconGlyph> glyphs)
    {
        var frame = Frames.TryGetValue(classe, out var f) ? f : Frames["Warrior"];
        var list = glyphs.ToArray();
        ArtRegistry.Sheet(resources, SheetPath(classe), b => DrawSheet(b, frame, list), PixelsPerUnit);
    }

    private static void DrawSheet(SheetBuilder b, IconFrame frame, IconGlyph[] glyphs)
    {
        for (int k = 0; k < glyphs.Length; k++)
        {
            var g = glyphs[k];
            b.Add(SpriteName(k), Size, Size, c => Draw(c, frame, g));
        }
    }

    /// <summary>One icon: the badge, then the picture, centred on the origin.</summary>
    public static void Draw(ArtCanvas c, IconFrame frame, IconGlyph glyph)
    {
        Badge(c, frame);
        c.Canvas.Save();
        c.Canvas.ClipRoundRect(new SKRoundRect(ArtCanvas.RectCentered(0, 0, Size * 0.86f, Size * 0.86f), 0.045f), antialias: true);
        Glyph(c, glyph);
        c.Canvas.Restore();
    }

    // A rounded square of the class's cloth, darker towards its edges, with a bevelled trim.
    private static void Badge(ArtCanvas c, IconFrame frame)
    {
        var outer = ArtCanvas.RectCentered(0, 0, Size * 0.98f, Size * 0.98f);
        var inner = ArtCanvas.RectCentered(0, 0, Size * 0.86f, Size * 0.86f);
        using (var shadow = ArtCanvas.Fill(new SKColor(0, 0, 0, 200))) c.Canvas.DrawRoundRect(outer, 0.06f, 0.06f, shadow);
        using (var trimShader = SKShader.CreateLinearGradient(new SKPoint(outer.Left, outer.Bottom), new SKPoint(outer.Right, outer.Top),
                   new[] { frame.Trim.Light, frame.Trim.Base, frame.Trim.Shadow }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        using (var trim = ArtCanvas.Fill(frame.Trim.Base))
        {
            trim.Shader = trimShader;
            c.Canvas.DrawRoundRect(ArtCanvas.RectCentered(0, 0, Size * 0.94f, Size * 0.94f), 0.055f, 0.055f, trim);
        }
        using (var ground = SKShader.CreateRadialGradient(new SKPoint(-0.04f, 0.06f), Size * 0.62f,
                   new[] { frame.Cloth, frame.Cloth.Mix(frame.Deep, 0.55f), frame.Deep }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var fill = ArtCanvas.Fill(frame.Cloth))
        {
            fill.Shader = ground;
            c.Canvas.DrawRoundRect(inner, 0.045f, 0.045f, fill);
        }
        using var edge = ArtCanvas.Stroke(new SKColor(0, 0, 0, 150), c.Pixel * 1.5f);
        c.Canvas.DrawRoundRect(inner, 0.045f, 0.045f, edge);
        if (frame.Inner is { } white)
        {
            using var plate = ArtCanvas.Stroke(white, 0.014f);
            c.Canvas.DrawRoundRect(ArtCanvas.RectCentered(0, 0, Size * 0.8f, Size * 0.8f), 0.038f, 0.038f, plate);
        }
        if (frame.Stars)
        {
            var random = new ArtRandom("IconStars");
            using var star = ArtCanvas.Fill(new SKColor(255, 236, 170, 110));
            for (int k = 0; k < 14; k++)
                c.Canvas.DrawCircle(random.Range(-0.19f, 0.19f), random.Range(-0.19f, 0.19f), random.Range(0.003f, 0.007f), star);
        }
    }
}
