using Umbrafell.Art.Enemies;
using Umbrafell.Art.Heroes;
using Umbrafell.Art.Menus;
using Umbrafell.Art.Skills;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Pictures that only one part of the game shows are let go when a scene of the other part loads: in play, the menus'
/// backdrops, figures and slot cards and the other classes' hero layers and skill icons; back in the menus, the
/// game's heroes, stages, enemies and spell effects. A process that plays game after game, class after class, so holds
/// one game's pictures rather than every one it has shown (what is let go is drawn again on its next use).
/// </summary>
public static class SceneArt
{
    // Drawn for the menu scenes only (the icons serve the pause menu and the settings too, so they stay).
    private static readonly string[] MenuOnly =
        { MenuArt.TitleSheet, MenuArt.EndSheet, MenuArt.FigureSheet, MenuArt.DollRoot, MenuArt.IntroRoot };

    // Drawn for the game scene only: no menu scene shows any of them.
    private static readonly string[] GameOnly =
    {
        HeroArt.SheetRoot, HeroArt.AnimationRoot, "Decors/", EnemyArt.SheetPath(""), EnemyArt.AnimationsPath(""),
        SpellEffects.SheetRoot, SpellEffects.AnimationRoot,
    };

    public static void SceneLoaded(Scene scene)
    {
        var resources = scene.Host.Resources;
        if (scene.Name == Scenes.Game)
        {
            string classe = GlobalVars.Classe;
            resources.Release(path => StartsWithAny(path, MenuOnly) || OfAnotherClass(path, classe));
        }
        else if (Array.IndexOf(GameApp.SceneNames, scene.Name) >= 0)
            resources.Release(path => StartsWithAny(path, GameOnly));
    }

    // A hero layer, hero animation or skill icon sheet of a class other than the one in play.
    private static bool OfAnotherClass(string path, string classe)
    {
        foreach (var hero in HeroClasses.All)
        {
            if (hero.Name == classe) continue;
            if (path.StartsWith(HeroArt.SheetRoot + hero.Name + "/", StringComparison.Ordinal)
                || path.StartsWith(HeroArt.AnimationRoot + hero.Name + "/", StringComparison.Ordinal)
                || path == HudTemplates.SkillIconSheet(hero.Name))
                return true;
        }
        return false;
    }

    private static bool StartsWithAny(string path, string[] prefixes)
    {
        foreach (var p in prefixes) if (path.StartsWith(p, StringComparison.Ordinal)) return true;
        return false;
    }
}
