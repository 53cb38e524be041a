/*
 * Turns live enemies into records with Save, passes them through the save file and loads each into
 * a fresh instance of its template. The restored enemy is then compared with the old one, both as
 * a record and in what Load rebuilds from it: place, scale, aura and life. The aura test edits a
 * record in memory and skips the file.
 */
using System.Numerics;
using Umbrafell.Tests.Save;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// An enemy's record through the real save file: every stored member comes back; life, magic and template values do not
// travel, so a wounded enemy comes back healed and an elite's blows keep its template's magic.
public class EnemySaveTests : GlobalStateTest
{
    private readonly Arena _arena;

    public EnemySaveTests() => _arena = new Arena();

    // A fresh instance of the stored template, restored from the record, as the stage loader makes it.
    private EnemyManager Restore(EnemyDatas d)
    {
        var o = _arena.Host.CurrentScene.Instantiate(d.Path!, Vector3.Zero, _arena.Board);
        var e = o.GetComponent<EnemyManager>()!;
        e.Load(d);
        return e;
    }

    /// <summary>
    /// Writes the record under the key and reads it back from there; IsType also fails when
    /// nothing, or another type, comes back.
    /// </summary>
    private static T ThroughTheFile<T>(T record, string key) where T : class
    {
        GlobalVars.SerializeObject(record, key);
        return Assert.IsType<T>(GlobalVars.DeserializeObject(key));
    }

    [Fact]
    public void AStagesEnemiesComeBackFieldForFieldThroughTheFile()
    {
        _arena.Hero.Level = 6;
        GlobalVars.CurrentStage = 7;
        var enemies = new List<EnemyManager>
        {
            _arena.Spawn("Scorpion", new Vector3(0.7f, 0.3f, 0)),
            _arena.Spawn("Ogre", new Vector3(-0.9f, 0.6f, 0), elite: true),
            _arena.Spawn("BeetleQueen", new Vector3(1.5f, -0.4f, 0)),
            _arena.Spawn("Spitter", new Vector3(-1.1f, -0.8f, 0), elite: true),
        };
        // One enemy is killed and the next wounded, to cover both outcomes of the life check
        // below: the dead one returns with 0, the wounded one with MaxLife instead of 3.
        enemies[0].Touched(1e6f, "", 0, 0, 0, 0);
        enemies[1].Life = 3;
        enemies[2].DroppedRare = 4;
        enemies[2].DroppedType = "Ring";
        var stage = new StageDatas { Stage = 7 };
        foreach (var e in enemies) stage.Enemies!.Add(e.Save());

        var back = ThroughTheFile(stage, GlobalVars.StageKey(0, 7));
        RecordAssert.Equal(stage, back);
        for (int k = 0; k < enemies.Count; k++)
        {
            var was = enemies[k];
            var now = Restore(back.Enemies![k]!);
            // Records are matched by index, so the file has to keep the order of the list.
            RecordAssert.Equal(was.Save(), now.Save());
            Assert.Equal(was.GameObject.LocalPosition, now.GameObject.LocalPosition);
            Assert.Equal((was.Scale, was.GameObject.LocalScale), (now.Scale, now.GameObject.LocalScale));
            Assert.Equal(was.AuraName, now.Aura?.Name ?? "");
            Assert.Equal(now.Dead ? 0 : now.MaxLife, now.Life);
            Assert.Equal(EnemyManager.EnemyType, now.Type);
        }
    }

    [Fact]
    public void AnEliteWithElementalBlowsComesBackWithItsTemplatesMagic()
    {
        EnemyManager e;
        // An elite's Special varies from spawn to spawn, so elites are made until one has the fire
        // blows.
        do e = _arena.Spawn("Goatman", new Vector3(0.8f, 0.2f, 0), elite: true);
        while (e.Special != "Fire damage");
        Assert.Equal("Fire", e.MagicType);
        var now = Restore(ThroughTheFile(e.Save(), "EliteTest"));
        // Special travels in the record, but MagicType does not: "Fire" before saving, the
        // template's empty value after.
        Assert.Equal(("Fire damage", ""), (now.Special, now.MagicType));
    }

    /// <summary>
    /// The Diable row shows that a boss's stored name is replaced even when it is already in the
    /// Circle form.
    /// </summary>
    [Theory]
    [InlineData("Goatman", "Aura2", "RedCircle")]
    [InlineData("Goatman", "Aura4", "BlueCircle")]
    [InlineData("Dragon", "Aura1", "YellowCircle")]
    [InlineData("Diable", "GreenCircle", "RedCircle")]
    public void OlderAuraNamesAndBossAurasAreMendedOnLoad(string kind, string stored, string aura)
    {
        var d = _arena.Spawn(kind, new Vector3(0.8f, 0.2f, 0), elite: true).Save();
        d.AuraName = stored;
        var now = Restore(d);
        Assert.Equal(aura, now.AuraName);
        Assert.Equal(aura, now.Aura!.Name);
    }
}
