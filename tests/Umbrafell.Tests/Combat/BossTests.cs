/*
 * Checks boss behaviour by playing real enemy templates frame by frame in an Arena. The phase
 * tests place a boss with Boss, lower its Life below a threshold and call Decide, which runs the
 * one frame in which it may act; BossAction then tells how many phases are spent. The loot tests
 * instead kill the boss with a single huge Touched and read the stage's DroppedList. Class, boss
 * and quest flags travel through the shared GlobalVars, so a test sets them before the blow that
 * reads them.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// The bosses' three phases and what each boss does at them, and what killing one gives.
public class BossTests : GlobalStateTest
{
    private readonly Arena _arena;

    /// <summary>
    /// Built here rather than in a field initializer, which would run before the base constructor
    /// and so before the shared state is reset.
    /// </summary>
    public BossTests() => _arena = new Arena();

    /// <summary>
    /// A million life keeps the hero standing through the boss's blows, and the frame run here lets
    /// the boss settle before a test changes its life.
    /// </summary>
    private EnemyManager Boss(string kind, Vector3 at)
    {
        _arena.Hero.Life = 1e6f;
        var boss = _arena.Spawn(kind, at);
        _arena.Step();
        return boss;
    }

    private void Decide(EnemyManager e)
    {
        // Ready to decide at the next frame: no cooldown, no attack running.
        e.Timer = 0;
        e.Attack = e.Hit = false;
        _arena.Step();
    }

    [Fact]
    public void ABossThatLosesMostOfItsLifeAtOnceCatchesUpOnePhasePerDecision()
    {
        var queen = Boss("SpiderQueen", new Vector3(1.2f, 0.3f, 0));
        int before = _arena.Stage.EnemyList.Count;
        // A fifth of its life is low enough for all three phases at once, yet each decision may
        // spend only one.
        queen.Life = 0.2f * queen.MaxLife;
        var broods = new List<int>();
        for (int k = 0; k < 4; k++)
        {
            Decide(queen);
            broods.Add(_arena.Stage.EnemyList.Count - before);
            before = _arena.Stage.EnemyList.Count;
        }
        // Two, three, then four of each spider kind; nothing after the third phase.
        Assert.Equal(new[] { 4, 6, 8, 0 }, broods);
        Assert.Equal(3, queen.BossAction);
        var young = _arena.Stage.EnemyList.Where(e => e != queen).ToList();
        // Nine of each kind is 2 + 3 + 4 over the three phases.
        Assert.Equal(9, young.Count(e => e.Kind == "BlackSpider"));
        Assert.Equal(9, young.Count(e => e.Kind == "Spider"));
        Assert.All(young, e => Assert.InRange(e.InitDest.Length(), 0, 2.0001f));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(21, false)]
    public void TheSkeletonKingRaisesTheDeadExceptOnAQuestStage(int levelType, bool raised)
    {
        GlobalVars.IsBoss = true;
        _arena.Stage.Type = levelType;
        var king = Boss("SkeletKing", new Vector3(1.2f, 0.3f, 0));
        var fallen = _arena.Spawn("BowSkel", new Vector3(-1.2f, 0.3f, 0));
        _arena.Step();
        // The skeleton has to be dead before the king decides, since the phase works on bodies
        // already lying there.
        fallen.Touched(1e6f, "", 0, 0, 0, 0);
        _arena.Step(5);
        Assert.True(fallen.Dead);
        king.Life = 0.7f * king.MaxLife;
        Decide(king);
        // The phase is spent on both stage types, even when nobody is raised.
        Assert.Equal(1, king.BossAction);
        Assert.Equal(!raised, fallen.Dead);
        if (!raised) return;
        Assert.Equal(fallen.MaxLife, fallen.Life);
        Assert.Equal("Sprites", fallen.Renderer!.SortingLayerName);
    }

    [Fact]
    public void TheMageVanishesAndLeavesThreeIllusionsAndTheHeroLosesIt()
    {
        var mage = Boss("Mage", new Vector3(1.5f, 0.3f, 0));
        _arena.Hero.SetCible(mage);
        var from = mage.GameObject.Position;
        mage.Life = 0.7f * mage.MaxLife;
        Decide(mage);
        Assert.Null(_arena.Hero.Cible);
        // The three illusions and the mage itself make four points, each on open ground within one
        // unit inside the attack distance, measured from the origin where the hero stands.
        var copies = _arena.Stage.EnemyList.Where(e => e.Kind == "MageCopy").ToList();
        Assert.Equal(EnemyManager.MageIllusions, copies.Count);
        var points = copies.Select(c => c.GameObject.Position).Append(mage.GameObject.Position).ToList();
        Assert.NotEqual(from, mage.GameObject.Position);
        foreach (var p in points)
        {
            Assert.InRange(p.Length(), mage.DistAttack - 1 - 1e-3f, mage.DistAttack + 1e-3f);
            Assert.All(points.Where(q => q != p), q => Assert.True(Vector3.Distance(p, q) >= 1));
            Assert.NotEqual(0, _arena.Stage.GetMapValue(p));
        }
        Assert.All(copies, c => Assert.Equal((Vector3.Zero, EnemyManager.Normal), (c.InitDest, c.Boss)));
    }

    [Fact]
    public void TheMageNeverWalksAndItsIllusionsNeverChase()
    {
        var mage = Boss("Mage", new Vector3(3f, 0.5f, 0));
        var copy = _arena.Spawn("MageCopy", new Vector3(-3f, 0.5f, 0));
        var at = (mage.GameObject.LocalPosition, copy.GameObject.LocalPosition);
        int balls = 0;
        for (int k = 0; k < 60; k++)
        {
            _arena.Step();
            // Keeps the highest number of hostile fire balls seen in one frame, because a ball may
            // be gone by the last one.
            balls = Math.Max(balls, _arena.OnBoard<MagicBall>().Count(b => b.Type == "FireBall" && !b.Friend));
        }
        Assert.Equal(at, (mage.GameObject.LocalPosition, copy.GameObject.LocalPosition));
        // Out of reach they still attack from where they stand: a fire ball each.
        Assert.Equal(2, balls);
    }

    [Fact]
    public void TheDragonClosesInBeforeItBreathesFire()
    {
        var dragon = Boss("Dragon", new Vector3(1.8f, -0.6f, 0));
        dragon.Riposte = true;
        dragon.Life = 0.7f * dragon.MaxLife;
        float far = dragon.GameObject.Position.Length();
        Decide(dragon);
        // At about 1.9 units the dragon is hurt enough for its phase but too far away, so the
        // decision goes into moving and the phase stays unspent.
        Assert.Equal(0, dragon.BossAction);
        Assert.True(dragon.GameObject.Position.Length() < far);
        _arena.RunUntil(() => dragon.BossAction == 1, 400);
        Assert.Equal(1, dragon.BossAction);
        // The dragon stands to the right of and below the hero, so it breathes up and to the left.
        Assert.Equal("FireNW", dragon.Anim!.CurrentState);
        Assert.True(dragon.Attack);
    }

    [Theory]
    [InlineData("Mage", "Warrior", 5, "Boots")]
    [InlineData("BeetleQueen", "Wizard", 5, "Helmet")]
    [InlineData("SkeletKing", "Necro", 5, "Shield")]
    [InlineData("SkeletKing", "Archer", 5, "Quiver")]
    [InlineData("SkeletKing", "Wizard", 5, "Orb")]
    [InlineData("Dragon", "Paladin", 5, "Sword")]
    [InlineData("Dragon", "Archer", 5, "Bow")]
    [InlineData("Dragon", "Wizard", 5, "Staff")]
    [InlineData("Diable", "Warrior", 2, "")]
    public void AWorldsBossLeavesAPieceForTheHerosClassAndOpensTheWay(string kind, string classe, int rare, string type)
    {
        // The arena's hero was created as a Warrior; the drop follows this global, so changing it
        // before the kill is enough.
        GlobalVars.Classe = classe;
        GlobalVars.IsBoss = true;
        // The way out the boss's fall opens, drawn or not.
        if (!_arena.Host.Resources.HasTemplate(StageManager.PortalPath)) _arena.Host.Resources.RegisterTemplate(StageManager.PortalPath, _ => { });
        var boss = _arena.Spawn(kind, new Vector3(0.8f, 0.3f, 0));
        int bosses = GlobalVars.Boss;
        boss.Touched(1e7f, "", 0, 0, 0, 0);
        var drop = Assert.Single(_arena.Stage.DroppedList);
        Assert.Equal(rare, drop.Rare);
        // An empty type in the data means any type will do, and only the rarity is checked.
        if (type != "") Assert.Equal(type, drop.Type);
        Assert.Equal(bosses + 1, GlobalVars.Boss);
        Assert.NotNull(_arena.Stage.EndStage);
        Assert.Equal(kind is "BeetleQueen" or "Diable", GlobalVars.Achiev1 || GlobalVars.Achiev2);
    }

    /// <summary>
    /// The Skeleton King shows both sides: quest 7 yields the necklace of rarity 5, while quest 4
    /// yields an ordinary drop of rarity 2.
    /// </summary>
    [Theory]
    [InlineData("SpiderQueen", 3, 5, "Armor")]
    [InlineData("SkeletKing", 7, 5, "Necklace")]
    [InlineData("SkeletKing", 4, 2, "")]
    public void AQuestBossGivesItsSetPieceOnlyDuringItsQuest(string kind, int questNum, int rare, string type)
    {
        GlobalVars.IsQuest = true;
        GlobalVars.Quest = _arena.Host.CurrentScene.CreateObject("Quest").AddComponent<Quest>();
        GlobalVars.Quest.QuestNum = questNum;
        var boss = _arena.Spawn(kind, new Vector3(0.8f, 0.3f, 0));
        boss.Touched(1e7f, "", 0, 0, 0, 0);
        var drop = Assert.Single(_arena.Stage.DroppedList);
        Assert.Equal(rare, drop.Rare);
        if (type != "") Assert.Equal(type, drop.Type);
    }
}
