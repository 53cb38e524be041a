using Umbrafell.Art.Items;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>
/// The contact sheet of every item icon on its rarity ring, at the bag's 48-pixel cells and at twice that, written
/// to UMBRAFELL_ART_DIR or else to a folder in the temporary directory, for a person to look at.
/// </summary>
public class ItemArtContactSheetTests
{
    [Fact]
    public void ContactSheetIsWritten()
    {
        var resources = new Resources();
        ItemArt.Register(resources);
        string dir = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR") ?? Path.Combine(Path.GetTempPath(), "umbrafell-art");
        Directory.CreateDirectory(dir);
        foreach (int cell in new[] { 48, 96 })
        {
            string file = Path.Combine(dir, $"items-{cell}px.png");
            ItemContactSheet.WritePng(resources, cell, file);
            Assert.True(new FileInfo(file).Length > 10_000, file);
        }
    }
}
