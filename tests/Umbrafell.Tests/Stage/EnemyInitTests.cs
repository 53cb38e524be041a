/*
 * Checks what EnemyManager.Init gives a normal enemy, an elite and a boss: level, life, strength,
 * damage, aura and special texts. The tests go through Make, which sets the hero's level, the
 * stage number and the stage type before Init, since the expected figures follow from them. The
 * results are then held against the unscaled EnemyKinds row, so a change to a kind's base values
 * leaves these tests standing while a change to the scaling breaks them.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

public class EnemyInitTests : GlobalStateTest
{
    private readonly StageWorld _world;

    public EnemyInitTests()
    {
        _world = new StageWorld();
        _world.Grid("BigGrille0", StageWorld.Filled(6, 'g'));
        _world.Start();
    }

    /// <summary>
    /// The three settings are written on each call, so a test can make several enemies without one
    /// call's level or stage leaking into the next. The elite flag is only a request: a boss kind
    /// made with true still comes out with the boss rank.
    /// </summary>
    private EnemyManager Make(string kind, bool elite, int stage = 0, int heroLevel = 1, int type = 0)
    {
        GlobalVars.Sprite!.Level = heroLevel;
        GlobalVars.CurrentStage = stage;
        _world.Stage.Type = type;
        var o = _world.Host.CurrentScene.Instantiate("Enemies/" + kind, Vector3.Zero, _world.Stage.GetBoardHolder());
        var e = o.GetComponent<EnemyManager>()!;
        e.Init(elite);
        return e;
    }

    // The template's own values for a kind, before the level scales them.
    private static EnemyKind Row(string kind) => EnemyKinds.Find(EnemyKinds.KindOf(kind))!;

    [Theory]
    // The hero's level, capped by how far the stage is: 2n + 1.
    [InlineData(0, 5, 0, 1)]
    [InlineData(3, 5, 11, 5)]
    [InlineData(3, 9, 11, 7)]
    // Quest stages: two above the hero.
    [InlineData(-2, 5, 21, 7)]
    public void ANormalEnemyIsScaledToItsLevel(int stage, int hero, int type, int level)
    {
        var e = Make("Village/Dog", false, stage, hero, type);
        var row = Row("Dog");
        Assert.Equal("Enemy", e.Type);
        Assert.Equal((level, EnemyManager.Normal), (e.Level, e.Boss));
        Assert.Equal(row.EnemyLife * level, e.MaxLife);
        Assert.Equal(e.MaxLife, e.Life);
        // Strength grows by 2 a level from a base of 2, so level 7 gives 16. Damage is held to
        // four decimals because it is a product of fractions.
        Assert.Equal(2f * level + 2, e.EnemyStrengh);
        Assert.Equal(row.DmgMin * 0.5f * level, e.DmgMin, 4);
        Assert.Equal(row.DmgMax * 0.75f * level, e.DmgMax, 4);
        Assert.Null(e.Aura);
    }

    [Fact]
    public void LaterCyclesTripleTheMonsters()
    {
        // Stage 30 would allow level 61, so the hero's 10 decides and only the cycle's factor is
        // left to see: strength 2 * 10 + 2 = 22, tripled to 66.
        var e = Make("Village/Dog", false, stage: 30, heroLevel: 10);
        var row = Row("Dog");
        Assert.Equal(10, e.Level);
        Assert.Equal(3 * row.EnemyLife * 10, e.MaxLife);
        Assert.Equal(e.MaxLife, e.Life);
        Assert.Equal(3 * 22f, e.EnemyStrengh);
        Assert.Equal(3 * row.DmgMin * 0.5f * 10, e.DmgMin, 4);
        // Stage 55 gives 6 times the life, not 9: a further cycle adds to the factor and does not
        // triple it again.
        var second = Make("Village/Dog", false, stage: 55, heroLevel: 10);
        Assert.Equal(6 * row.EnemyLife * 10, second.MaxLife);
    }

    [Fact]
    public void ElitesGetEveryAbilityWithItsAura()
    {
        var seen = new HashSet<string>();
        var row = Row("Goatman");
        // The ability is drawn at random, so many elites are made until each of the eleven has
        // surely turned up.
        for (int k = 0; k < 300; k++)
        {
            var e = Make("Village/Goatman", true, stage: 3, heroLevel: 4);
            Assert.Equal(EnemyManager.Elite, e.Boss);
            Assert.Equal(1.3f, e.Scale);
            Assert.Equal(new Vector3(1.3f, 1.3f, 0), e.GameObject.LocalScale);
            Assert.InRange(e.AuraType, 0, 6);
            // Level 4 times the elite's 8 is 32 times the row's life, or 64 with aura type 2.
            // Damage below works alike: 0.5 * 4 * 3 is 6 times the row's minimum, or 12 with aura
            // type 0.
            float life = row.EnemyLife * 4 * 8 * (e.AuraType == 2 ? 2 : 1);
            Assert.Equal(life, e.MaxLife);
            float dmg = row.DmgMin * 0.5f * 4 * 3 * (e.AuraType == 0 ? 2 : 1);
            Assert.Equal(dmg, e.DmgMin, 3);
            Assert.Equal(e.AuraName, e.Aura!.Name);
            Assert.Same(e.GameObject, e.Aura.Parent);
            Assert.Equal(Vector3.Zero, e.Aura.LocalPosition);
            if (e.AuraType == 1) Assert.Equal((15, 10f), (e.Cadence, e.EnemySpeed));
            seen.Add(e.Special);
            // Only the three damage abilities replace the kind's own magic; a Fire Ball elite has
            // the Fire aura but keeps the row's magic type.
            Assert.Equal(e.Special switch { "Ice damage" => "Ice", "Fire damage" => "Fire", "Poison damage" => "Poison", _ => row.MagicType }, e.MagicType);
            if (e.Special == "Fire Ball") Assert.Equal(("Throws Fireballs", "Fire"), (e.SpecialDesc, e.AuraName));
        }
        // Both sides are sorted, so the order of drawing does not matter, and an ability outside
        // this list fails the test as well as a missing one.
        var all = new[] { "Brutal", "Very fast", "Extra Health", "Electrified", "Fire Ball", "Ice Ball", "Ice ring", "Fire damage", "Ice damage", "Poison damage", "Vampire" };
        Assert.Equal(all.Order(), seen.Order());
    }

    [Theory]
    [InlineData("Village/Mage", "Electrified", "Lightning", 3, "")]
    [InlineData("Pyramide/BeetleQueen", "Poison", "GreenCircle", 0, "Poison")]
    [InlineData("Grotte/Dragon", "", "YellowCircle", 0, "Fire")]
    [InlineData("Enfer/Diable", "Vampire", "RedCircle", 6, "Fire")]
    public void BossesAreKnownByName(string kind, string special, string aura, int auraType, string magic)
    {
        // Stage 4 caps the level at 9, so the hero's 6 stands and the strength below is 15 * 6 +
        // 15 = 105.
        var e = Make(kind, true, stage: 4, heroLevel: 6);
        Assert.Equal(EnemyManager.BossRank, e.Boss);
        Assert.Equal((special, aura, auraType, magic), (e.Special, e.AuraName, e.AuraType, e.MagicType));
        Assert.Equal(15f * 6 + 15, e.EnemyStrengh);
        // No elite multipliers on a boss.
        Assert.Equal(Row(kind).EnemyLife * 6, e.MaxLife);
        Assert.Equal(1f, e.Scale);
        Assert.Equal(aura, e.Aura!.Name);
    }

    [Theory]
    [InlineData("Grotte/IceDaemon", "Ice immunity")]
    [InlineData("Enfer/LavaTroll", "Fire immunity")]
    [InlineData("Grotte/Shadow", "Physical attacks resistance")]
    [InlineData("Village/Dog", "")]
    public void NormalEnemiesDescribeTheirImmunity(string kind, string desc)
    {
        var e = Make(kind, false);
        // A normal enemy's immunity shows in the description alone; Special stays empty even for
        // an immune kind.
        Assert.Equal((desc, ""), (e.SpecialDesc, e.Special));
    }
}
