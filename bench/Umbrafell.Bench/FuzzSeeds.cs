using Umbrafell.Bot;
using Umbrafell.Platform.Nrbf;

namespace Umbrafell.Bench;

/// <summary>Real record files to damage: a headless game's own saves of a town, dungeons, a boss and a quest stage, a
/// bag with items, and a whole large slot in one bundle.</summary>
internal static class FuzzSeeds
{
    public sealed record Seed(string Key, byte[] Bytes);

    public static List<Seed> Make()
    {
        var seeds = new List<Seed>();
        using (var game = new GameSession(seed: 5, rethrow: false))
        {
            game.EnterGame("Necro");
            var bag = GlobalVars.Inventory!;
            for (int k = 0; k < 8; k++) bag.AddObjectInInventory(10 + k, k % 6, 1 + k % 8, ItemTypes[k % ItemTypes.Length]);
            GlobalVars.SaveGame();
            foreach (int stage in new[] { 1, 4, 13, -1, -5 })
            {
                GlobalVars.Stage!.ClearForDeveloper();
                GlobalVars.CurrentStage = stage;
                GlobalVars.Stage.InitStage();
                GlobalVars.SaveGame();
            }
            foreach (var file in Directory.GetFiles(game.Folder, "*.dat"))
                seeds.Add(new Seed(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)));
        }
        var large = new LargeSlot();
        seeds.Add(new Seed("0_Inventory", NrbfWriter.Serialize(large.Bag)));
        seeds.Add(new Seed("0_Box", NrbfWriter.Serialize(large.Stash)));
        seeds.Add(new Seed("0_Quest", NrbfWriter.Serialize(large.Quest)));
        seeds.Add(new Seed("Bundle", NrbfWriter.Serialize(large.Bundle())));
        return seeds;
    }

    private static readonly string[] ItemTypes = ["Sword", "Armor", "Boots", "Helmet", "Necklace", "Shield", "Staff", "Bow"];
}
