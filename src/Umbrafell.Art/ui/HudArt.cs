using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>
/// The HUD's own pictures, one sheet ("UI/Hud"): the five class portraits drawn from the heroes' own layers, the bars'
/// fills, potion and marker icons, the menu buttons' icons, the direction arrows, the two skill frames, the minimap's
/// frame and hero marker, and the emblems a skill button shows while its skill has no icon of its own.
/// </summary>
public static class HudArt
{
    public const string Sheet = "UI/Hud";

    public static string Portrait(string classe) => "Portrait" + classe;
    public const float PortraitSize = 0.72f;

    public const string FillLife = "FillLife", FillMana = "FillMana", FillExp = "FillExp", FillEnemy = "FillEnemy";
    public const string PotionLife = "PotionLife", PotionMana = "PotionMana", Plus = "Plus", Full = "Full";
    public const string IconPause = "IconPause", IconBag = "IconBag", IconSkills = "IconSkills", IconQuests = "IconQuests",
        IconTown = "IconTown", IconAlly = "IconAlly", IconSkull = "IconSkull", IconClose = "IconClose";
    public const string ArrowExit = "ArrowExit", ArrowQuest = "ArrowQuest";
    public const string SelectAttack = "SelectAttack", SelectAura = "SelectAura";
    public const string MiniMapFrame = "MiniMapFrame", HeroMarker = "HeroMarker";
    public const float IconSize = 0.4f, ArrowLength = 0.34f, SkillCell = 0.46f, MiniMapSize = 1.16f;

    /// <summary>The stand-in emblem of skill button <paramref name="i"/>, tinted per class by the game.</summary>
    public static string SkillEmblem(int i) => "Skill" + i;
    public const int SkillCount = 8;

    public static void Register(Resources resources) => ArtRegistry.Sheet(resources, Sheet, Draw);

    internal static void Draw(SheetBuilder b)
    {
        foreach (var hero in HeroClasses.All)
        {
            var h = hero;
            b.Add(Portrait(h.Name), PortraitSize, PortraitSize, c => DrawPortrait(c, h));
        }
        var fill = new Vector2(0.5f, UiArt.BarSize.Y * 0.62f);
        b.Add(FillLife, fill.X, fill.Y, UiArt.FillPivot, c => c.BarFill(c.Frame, ArtColors.Hex("#c8242a")));
        b.Add(FillMana, fill.X, fill.Y, UiArt.FillPivot, c => c.BarFill(c.Frame, ArtColors.Hex("#2f62d8")));
        b.Add(FillExp, fill.X, fill.Y, UiArt.FillPivot, c => c.BarFill(c.Frame, ArtColors.Hex("#d8a92a")));
        b.Add(FillEnemy, fill.X, fill.Y, UiArt.FillPivot, c => c.BarFill(c.Frame, ArtColors.Hex("#9c1a30")));

        b.Add(PotionLife, IconSize, IconSize, c => HudIcons.Potion(c, ArtColors.Hex("#e0282e")));
        b.Add(PotionMana, IconSize, IconSize, c => HudIcons.Potion(c, ArtColors.Hex("#2f6ae8")));
        b.Add(Plus, 0.24f, 0.24f, HudIcons.Plus);
        b.Add(Full, 0.24f, 0.24f, HudIcons.Full);
        b.Add(IconPause, IconSize, IconSize, HudIcons.Pause);
        b.Add(IconBag, IconSize, IconSize, HudIcons.Bag);
        b.Add(IconSkills, IconSize, IconSize, HudIcons.Skills);
        b.Add(IconQuests, IconSize, IconSize, HudIcons.Scroll);
        b.Add(IconTown, IconSize, IconSize, HudIcons.Portal);
        b.Add(IconAlly, 0.22f, 0.22f, HudIcons.Ally);
        b.Add(IconSkull, 0.22f, 0.22f, HudIcons.Skull);
        b.Add(IconClose, 0.24f, 0.24f, HudIcons.Close);
        b.Add(ArrowExit, ArrowLength, ArrowLength * 0.6f, c => HudIcons.Arrow(c, Material.Gold));
        b.Add(ArrowQuest, ArrowLength, ArrowLength * 0.6f, c => HudIcons.Arrow(c, Material.From("#3fcf5a")));
        b.Add(SelectAttack, SkillCell + 0.08f, SkillCell + 0.08f, c => HudIcons.SkillFrame(c, ArtColors.Hex("#ff8a2a")));
        b.Add(SelectAura, SkillCell + 0.08f, SkillCell + 0.08f, c => HudIcons.SkillFrame(c, ArtColors.Hex("#58b8ff")));
        b.Add(MiniMapFrame, MiniMapSize, MiniMapSize, HudIcons.MiniMapFrame);
        b.Add(HeroMarker, 0.1f, 0.1f, HudIcons.HeroMarker);
        for (int i = 0; i < SkillCount; i++)
        {
            int k = i;
            b.Add(SkillEmblem(k), IconSize, IconSize, c => HudIcons.SkillEmblem(c, k));
        }
    }

    // A medallion of the hero's head and shoulders, drawn with its own body and head layers so it always matches the
    // figure on the stage: the class's colours behind, a gold rim around.
    private static void DrawPortrait(ArtCanvas c, HeroClass hero)
    {
        float r = PortraitSize / 2 - c.Pixel * 2;
        using var disc = new SKPath();
        disc.AddCircle(0, 0, r);
        using (var p = ArtCanvas.Fill(hero.Cloth.Base))
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(-r * 0.3f, r * 0.4f), r * 1.5f,
                   new[] { hero.Cloth.Base.Mix(SKColors.White, 0.25f).Darken(0.3f), hero.Cloth.Shadow.Darken(0.55f) }, null, SKShaderTileMode.Clamp))
        {
            p.Shader = shader;
            c.Canvas.DrawPath(disc, p);
        }
        c.Canvas.Save();
        c.Canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        const float zoom = 1.2f, centre = 0.7f;
        c.Canvas.Translate(-0.02f, -centre * zoom);
        c.Canvas.Scale(zoom, zoom);
        var frame = new HeroFrame(hero, HeroMove.Stop, Facing.SE, 0);
        foreach (var layer in new[] { HeroLayer.Chest, HeroLayer.Head })
            HeroArt.DrawLayer(c, frame, HeroArt.DefaultSet(hero, layer));
        c.Canvas.Restore();
        using (var inner = ArtCanvas.Stroke(SKColors.Black.Alpha(0.6f), r * 0.12f))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.05f))
        {
            inner.MaskFilter = blur;
            c.Canvas.DrawCircle(0, 0, r, inner);
        }
        c.GoldRing(0, 0, r, 0.09f);
    }
}
