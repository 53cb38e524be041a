using Umbrafell.Art.Audio;
using Umbrafell.Art.Backdrop;
using Umbrafell.Art.Portals;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The stage's effects: the town portal "Effect/Portal" and the level-choice portal "Effect/RedPortal" (looping, with
/// the sound of their opening), the town-portal spell "Effect/TownPortal" and the chest traps' bursts (playing once),
/// a town's far horizon, the fade's veil, and the dungeons' and bosses' music.
/// </summary>
public static class StageEffects
{
    public const string HorizonTemplate = "Decors/Horizon";

    public static string BurstTemplate(string name) => "Effect/" + name;

    public static void Register(Resources resources)
    {
        PortalArt.Register(resources);
        FadeArt.Register(resources);
        HorizonArt.Register(resources);
        StageMusic.Register(resources);

        foreach (var name in PortalArt.Portals)
        {
            string portal = name;
            resources.RegisterTemplate("Effect/" + portal, o =>
            {
                SheetSprite.Show(o, PortalArt.Sheet, Art.SheetBuilder.FrameName(portal, 0), "Sprites", 1);
                o.AddComponent<Animator>().SetAnimationSet(PortalArt.AnimationsPath(portal));
                // The town portal and the boss's way out open as the hero watches; the level-choice portal always stands.
                if (portal == PortalArt.Portal) Sound(o, SoundLibrary.Portal);
            });
        }
        foreach (var name in PortalArt.Bursts)
        {
            string burst = name;
            resources.RegisterTemplate(BurstTemplate(burst), o =>
            {
                // Over the hero, who stands on the orders below.
                SheetSprite.Show(o, PortalArt.Sheet, Art.SheetBuilder.FrameName(burst, 0), "Sprites", 29);
                o.AddComponent<Animator>().SetAnimationSet(PortalArt.AnimationsPath(burst));
                o.AddComponent<AnimManager>();
            });
        }
        resources.RegisterTemplate(HorizonTemplate, o =>
        {
            var r = SheetSprite.Show(o, HorizonArt.Path(World()), HorizonArt.Name, "Default", -10);
            o.AddComponent<FarView>();
        });
    }

    /// <summary>The veil the stage's screen fades to.</summary>
    public static SpriteAsset? FadeVeil(Resources resources) => resources.TryLoadSheet(FadeArt.Sheet)?.Find(FadeArt.Name);

    private static void Sound(GameObject o, string clip)
    {
        if (!GlobalVars.Effects) return;
        var a = o.AddComponent<AudioSource>();
        a.Clip = o.Scene.Host.Resources.TryLoad<AudioClip>(clip);
        a.PlayOnAwake = true;
    }

    private static int World() => (GlobalVars.Stage?.Type ?? 0) % 10 % 5;
}
