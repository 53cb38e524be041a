using System.Numerics;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The menu scenes' trees: a painted backdrop that covers the window, the menus' music, the screen's fade and the
/// scene's controller, which builds its own controls.
/// </summary>
public static class MenuScenes
{
    public const string BackdropName = "Backdrop", VeilName = "Veil";
    private static readonly Color Night = new(0.05f, 0.04f, 0.08f);

    public static void BuildSlots(Scene scene) => Build<SlotMenu>(scene, "SlotMenu", MenuArt.TitleSheet, MenuArt.Backdrop, veil: 0.45f);

    public static void BuildPerso(Scene scene) => Build<PersoMenu>(scene, "PersoMenu", MenuArt.TitleSheet, MenuArt.Backdrop, veil: 0.5f);

    public static void BuildIntro(Scene scene) => Build<Intro>(scene, "IntroMenu", null, null, veil: 0f);

    public static void BuildEnd(Scene scene) => Build<EndMenu>(scene, "EndMenu", MenuArt.EndSheet, MenuArt.Dawn, veil: 0.1f);

    public static void BuildAchievements(Scene scene) => Build<AchievMenu>(scene, "AchievMenu", MenuArt.TitleSheet, MenuArt.Backdrop, veil: 0.5f);

    public static void BuildMoreGames(Scene scene) => Build<MoreGames>(scene, "MoreGamesMenu", MenuArt.TitleSheet, MenuArt.Backdrop, veil: 0.4f);

    /// <summary>Camera, backdrop (when given), veil, music and fade; then the controller.</summary>
    public static T Build<T>(Scene scene, string name, string? sheet, string? picture, float veil) where T : MenuScreen, new()
    {
        Prepare(scene, sheet, picture, veil);
        return scene.CreateObject(name).AddComponent<T>();
    }

    /// <summary>Everything of a menu scene but its controller.</summary>
    public static void Prepare(Scene scene, string? sheet, string? picture, float veil)
    {
        scene.Camera.OrthographicSize = 2f;
        scene.Camera.Background = Night;
        if (sheet != null && picture != null) Backdrop(scene, BackdropName, scene.Host.Resources.Load<SpriteSheet>(sheet).Find(picture), -100);
        if (veil > 0)
        {
            var v = Backdrop(scene, VeilName, SolidSprite(scene.Host.Resources), -90);
            v.Color = new Color(0.02f, 0.015f, 0.04f, veil);
        }
        MenuMusic.Create(scene);
        scene.CreateObject(MenuScreen.ScreenName).AddComponent<Fading>();
    }

    /// <summary>A picture stretched (keeping its shape) to cover the whole view, on the floor layer behind everything.</summary>
    public static SpriteRenderer Backdrop(Scene scene, string name, SpriteAsset? sprite, int order, GameObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Floors";
        r.SortingOrder = order;
        o.AddComponent<CoverView>();
        return r;
    }

    /// <summary>A plain white picture, tinted to a veil.</summary>
    public static SpriteAsset SolidSprite(Resources resources)
    {
        const string path = "Menus/Solid";
        if (!resources.Has(path))
            resources.Register(path, () =>
            {
                var t = new Texture(4, 4, "MenuSolid");
                t.Fill(new Color32(255, 255, 255, 255));
                t.Apply();
                return SpriteAsset.Whole(t, new Vector2(0.5f, 0.5f), 1);
            });
        return resources.Load<SpriteAsset>(path);
    }
}
