using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The HUD's templates: the minimap's hero marker "Game/MMSprite" and each class's eight skill buttons
/// "Skills/" + class + "/Skills_" + i. A skill button shows the skill's icon from the sheet "Skills/" + class + "/Icons"
/// (picture "Skill" + i) once one is drawn; until then the HUD's emblem for that slot in the class's colour.
/// </summary>
public static class HudTemplates
{
    public const string MMSpritePath = "Game/MMSprite";

    public static string SkillButtonPath(string classe, int i) => "Skills/" + classe + "/Skills_" + i;
    public static string SkillIconSheet(string classe) => "Skills/" + classe + "/Icons";

    public static void Register(Resources resources)
    {
        resources.RegisterTemplate(MMSpritePath, o =>
        {
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = Hud(resources, HudArt.HeroMarker);
            r.SortingLayerName = UiStyle.HudLayer;
            r.SortingOrder = 9;
        });
        foreach (var hero in HeroClasses.All)
            for (int i = 0; i < HudArt.SkillCount; i++)
            {
                string classe = hero.Name;
                int k = i;
                var tint = hero.Cloth.Base.Mix(SkiaSharp.SKColors.White, 0.45f).ToColor();
                resources.RegisterTemplate(SkillButtonPath(classe, k), o => BuildSkillButton(o, resources, classe, k, tint));
            }
    }

    private static void BuildSkillButton(GameObject o, Resources resources, string classe, int i, Color tint)
    {
        var icon = resources.TryLoadSheet(SkillIconSheet(classe))?.Find("Skill" + i);
        var button = UiKit.CellButtonOn(o, new Vector2(HudArt.SkillCell), icon ?? Hud(resources, HudArt.SkillEmblem(i)), UiStyle.HudLayer, 8);
        if (icon == null) button.IconBaseColor = tint;
    }

    private static SpriteAsset Hud(Resources resources, string name) =>
        resources.Load<SpriteSheet>(HudArt.Sheet).Find(name) ?? throw new KeyNotFoundException($"The HUD sheet has no picture \"{name}\".");
}
