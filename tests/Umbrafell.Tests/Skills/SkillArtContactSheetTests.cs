using Umbrafell.Art.Skills;

namespace Umbrafell.Tests.Skills;

/// <summary>
/// The contact sheets of the skill icons, the spell effects and the allies, written to UMBRAFELL_ART_DIR or else to a
/// folder in the temporary directory, for a person to look at.
/// </summary>
public class SkillArtContactSheetTests
{
    [Fact]
    public void ContactSheetsAreWritten()
    {
        string dir = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR") ?? Path.Combine(Path.GetTempPath(), "umbrafell-art");
        Directory.CreateDirectory(dir);
        foreach (var (name, make) in new (string, Func<SkiaSharp.SKBitmap>)[]
                 {
                     ("skill-icons", () => SkillContactSheets.Icons(SkillArt.Glyphs)),
                     ("skill-effects", SkillContactSheets.Effects),
                     ("skill-effects-closeup", () => SkillContactSheets.EffectsCloseUp()),
                     ("allies", SkillContactSheets.Allies),
                     ("allies-closeup", SkillContactSheets.AlliesCloseUp),
                 })
        {
            using var bitmap = make();
            string file = Path.Combine(dir, name + ".png");
            SkillContactSheets.WritePng(bitmap, file);
            Assert.True(new FileInfo(file).Length > 10_000, file);
        }
    }
}
