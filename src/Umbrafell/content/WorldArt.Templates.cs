using System.Numerics;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell;

public static partial class WorldArt
{
    // The decoration and town templates the stage places: one sprite renderer each, in the layer the stage expects,
    // and the town fixtures' components.
    private static void RegisterTemplates(Resources resources)
    {
        foreach (var name in DecorationArt.Names)
        {
            if (name == DecorationArt.Fond) continue;
            resources.RegisterTemplate("Decors/" + name, o => SheetSprite.Show(o, DecorationSheet(LevelType(), name), name, "Floors", 3));
        }
        resources.RegisterTemplate("Decors/Fond", o =>
        {
            // Behind everything and over the whole view; it does not move with the board.
            var r = SheetSprite.Show(o, DecorationSheet(LevelType(), DecorationArt.Fond), DecorationArt.Fond, "Default", 0);
            var cam = o.Scene.Camera;
            r.DrawSize = new Vector2(cam.HalfWidth * 2, cam.OrthographicSize * 2) * 1.2f;
        });

        Fixture<SellerManager>(resources, TownArt.Blacksmith, SellerManager.BlacksmithType);
        Fixture<SellerManager>(resources, TownArt.Healer, SellerManager.HealerType);
        Fixture<BoxManager>(resources, TownArt.Box, BoxManager.BoxType);
        resources.RegisterTemplate("Decors/Soldat", o =>
        {
            SheetSprite.Show(o, TownSheet, TownArt.Soldat, "Sprites", 1);
            o.AddComponent<SoldatManager>().Type = SoldatManager.SoldatType;
            var ball = o.Scene.CreateObject(TownArt.QuestBall, o);
            ball.LocalPosition = new Vector3(0, 1.25f, 0);
            SheetSprite.Show(ball, TownSheet, TownArt.QuestBall, "Sprites", 2);
        });
    }

    private static void Fixture<T>(Resources r, string name, string type) where T : Sprite, new() =>
        r.RegisterTemplate("Decors/" + name, o =>
        {
            SheetSprite.Show(o, TownSheet, name, "Sprites", 1);
            o.AddComponent<T>().Type = type;
        });

    // The decorations take the look of the stage being built.
    private static int LevelType() => WorldLooks.Normalize(GlobalVars.Stage?.Type ?? 0);
}
