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

    public static void Register(Resources resources)
    {
        foreach (int type in WorldLooks.LevelTypes)
        {
            int t = type;
            foreach (var sheet in WorldSheets.Names)
            {
                string s = sheet;
                ArtRegistry.Sheet(resources, WorldSheets.PathOf(t, s), b => WorldSheets.Draw(b, t, s), WorldSheets.PixelsPerUnit);
            }
            foreach (var name in DecorationArt.Names)
            {
                string d = name;
                var frame = DecorationArt.Frame(d);
                // The backdrop is a smooth gradient stretched over the view: a few pixels are enough.
                float ppu = d == DecorationArt.Fond ? 40f : WorldSheets.PixelsPerUnit;
                ArtRegistry.Sheet(resources, DecorationSheet(t, d),
                    b => b.Add(d, frame.Width, frame.Height, frame.Pivot, c => DecorationArt.Draw(c, WorldLooks.For(t), d)), ppu);
            }
        }
        ArtRegistry.Sheet(resources, TownSheet, DrawTown, WorldSheets.PixelsPerUnit);

        RegisterTemplates(resources);
    }

    private static void DrawTown(SheetBuilder b)
    {
        foreach (var name in TownArt.Names)
        {
            string n = name;
            var frame = TownArt.Frame(n);
            b.Add(n, frame.Width, frame.Height, frame.Pivot, c => TownArt.Draw(c, n));
        }
    }
}
