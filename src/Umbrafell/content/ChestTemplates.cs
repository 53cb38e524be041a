using Umbrafell.Art.Chests;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The chest templates "Game/Chest0" to "Game/Chest4": the three big designs first, then the two small ones, each drawn
/// in the look of the world whose stage is being built, with its lid animations and its chest component.
/// </summary>
public static class ChestTemplates
{
    public const string Prefix = "Game/Chest";

    public static void Register(Resources resources)
    {
        ChestArt.Register(resources);
        for (int b = 0; b < ChestArt.Designs; b++)
        {
            int design = b;
            resources.RegisterTemplate(Prefix + design, o =>
            {
                int world = World();
                SheetSprite.Show(o, ChestArt.Sheet(world), SheetBuilder(design), "Sprites", 1);
                o.AddComponent<Animator>().SetAnimationSet(ChestArt.AnimationsPath(world, design));
                o.AddComponent<ChestManager>().Type = ChestManager.ChestType;
            });
        }
    }

    private static string SheetBuilder(int design) => Art.SheetBuilder.FrameName(ChestArt.Frames(design) + "Shut", 0);

    // Quest stages take the look of the world their tint comes from.
    private static int World() => (GlobalVars.Stage?.Type ?? 0) % 10 % 5;
}
