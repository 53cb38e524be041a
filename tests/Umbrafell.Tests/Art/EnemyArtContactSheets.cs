using Umbrafell.Art;
using Umbrafell.Art.Enemies;
using Umbrafell.Art.Projectiles;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>
/// Contact sheets of the monsters, their shots, hit effects and auras for looking at: set UMBRAFELL_ART_DIR to a folder
/// and run this test (a tool; without the folder it does nothing).
/// </summary>
public class EnemyArtContactSheets
{
    [Fact]
    public void WritesContactSheetsWhenAsked()
    {
        string? folder = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR");
        if (folder == null) return;
        Directory.CreateDirectory(folder);
        var r = new Resources();
        Content.RegisterAll(r);
        var worlds = EnemyKinds.All.GroupBy(k => k.Folder).ToList();
        for (int w = 0; w < worlds.Count; w++)
        {
            var ground = w < 5 ? Palettes.World(w).Ground.Base : Palettes.ForLevelType(24).Ground.Base;
            using var sheet = EnemyContactSheet.World(r, worlds[w].Select(k => k.Kind).ToList(), ground);
            EnemyContactSheet.Write(sheet, Path.Combine(folder, $"enemies-{w}-{worlds[w].Key}.png"));
        }
        using var line = EnemyContactSheet.LineUp(r, EnemyKinds.All.Select(k => k.Kind).ToList(), Palettes.World(2).Ground.Base);
        EnemyContactSheet.Write(line, Path.Combine(folder, "enemies-lineup.png"));
        // The auras as the game's templates show them.
        var host = new HeadlessHost();
        GameApp.Configure(host);
        var auras = AuraTemplates.Names.Select(n => (n, host.CurrentScene.Instantiate("Effect/" + n, System.Numerics.Vector3.Zero).GetComponent<Animator>()!.Set!)).ToList();
        using var shots = ProjectileContactSheet.Build(r, Palettes.World(1).Ground.Base, Palettes.World(4).Ground.Base, auras);
        EnemyContactSheet.Write(shots, Path.Combine(folder, "projectiles.png"));
    }
}
