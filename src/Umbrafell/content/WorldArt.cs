using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Registers the worlds' pictures: the six sheets of every level type, the stage decorations in the look of the
/// level being built, and the town's people and stash. Nothing is drawn until a stage asks for it.
/// </summary>
public static partial class WorldArt
{
    /// <summary>Where a decoration's picture for a level type is kept: one small sheet each, drawn on first use.</summary>
    public static string DecorationSheet(int type, string name) => "Decors/Art/Level" + type + "/" + name;

    public const string TownSheet = "Decors/Art/Town";

    /// <summary>
    /// Only land stages (and their towns) stand buildings: dungeon and quest stages are made of pieces without any, so
    /// their building sheets are not registered at all (neither drawn ahead nor held); their row of buildings stays empty.
    /// </summary>
    public static bool HasBuildings(int type) => type is >= 0 and < 10;

    public static void Register(Resources resources)
    {
        foreach (int type in WorldLooks.LevelTypes)
        {
            foreach (var sheet in WorldSheets.Names)
                if (sheet != WorldSheets.Buildings || HasBuildings(type))
                    ArtRegistry.Sheet(resources, WorldSheets.PathOf(type, sheet), b => WorldSheets.Draw(b, type, sheet), WorldSheets.PixelsPerUnit);
            foreach (var name in DecorationArt.Names)
            {
                var frame = DecorationArt.Frame(name);
                // The backdrop is a smooth gradient stretched over the view: a few pixels are enough.
                float ppu = name == DecorationArt.Fond ? 40f : WorldSheets.PixelsPerUnit;
                ArtRegistry.Sheet(resources, DecorationSheet(type, name),
                    b => b.Add(name, frame.Width, frame.Height, frame.Pivot, c => DecorationArt.Draw(c, WorldLooks.For(type), name)), ppu);
            }
        }
        ArtRegistry.Sheet(resources, TownSheet, DrawTown, WorldSheets.PixelsPerUnit);

        RegisterTemplates(resources);
    }

    private static void DrawTown(SheetBuilder b)
    {
        foreach (var name in TownArt.Names)
        {
            var frame = TownArt.Frame(name);
            b.Add(name, frame.Width, frame.Height, frame.Pivot, c => TownArt.Draw(c, name));
        }
    }
}
