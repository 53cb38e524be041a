using SkiaSharp;

namespace Umbrafell.Art;

/// <summary>The tones of one material: shadow, base and light faces, plus a specular touch for metal and gems.</summary>
public readonly record struct Material(SKColor Shadow, SKColor Base, SKColor Light, SKColor Specular)
{
    /// <summary>Three tones from one base colour: warmer and lighter lit, cooler and darker shaded.</summary>
    public static Material From(SKColor baseColor, float contrast = 1f) =>
        new(baseColor.Shaded(0.42f * contrast), baseColor, baseColor.Lit(0.30f * contrast), baseColor.Lit(0.8f).WithAlpha(235));

    public static Material From(string hex, float contrast = 1f) => From(ArtColors.Hex(hex), contrast);

    /// <summary>The outline colour drawn around this material.</summary>
    public SKColor Outline => ArtColors.OutlineOf(Base);

    /// <summary>The same material blended towards another colour (quest tints, elite glows).</summary>
    public Material Tinted(SKColor tint, float amount) =>
        new(Shadow.Mix(tint.Darken(0.4f), amount), Base.Mix(tint, amount), Light.Mix(tint.Lighten(0.3f), amount), Specular);

    public static readonly Material Steel = new(ArtColors.Hex("#4d5660"), ArtColors.Hex("#8e99a4"), ArtColors.Hex("#cfd8df"), SKColors.White);
    public static readonly Material Gold = new(ArtColors.Hex("#7a5516"), ArtColors.Hex("#c9a24a"), ArtColors.Hex("#f0d68a"), new SKColor(255, 250, 225));
    public static readonly Material Wood = From("#7a5332");
    public static readonly Material Leather = From("#6b4528");
    public static readonly Material DarkStone = new(ArtColors.Hex("#17161a"), ArtColors.Hex("#2a2724"), ArtColors.Hex("#3d3833"), ArtColors.Hex("#6a625a"));
    public static readonly Material Flesh = From("#e0b18e", 0.8f);
}
