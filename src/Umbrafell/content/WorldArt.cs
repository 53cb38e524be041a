using Umbrafell.Art;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Registers the worlds' pictures: the six sheets of every level type, the decorations and the town fixtures.
/// Nothing is drawn until a stage asks for it.
/// </summary>
public static class WorldArt
{
    public static void Register(Resources resources)
    {
        foreach (int type in WorldLooks.LevelTypes)
            foreach (var sheet in WorldSheets.Names)
            {
                int t = type;
                string s = sheet;
                ArtRegistry.Sheet(resources, WorldSheets.PathOf(t, s), b => WorldSheets.Draw(b, t, s), WorldSheets.PixelsPerUnit);
            }
    }
}
