/*
 * Covers the hero drawn in layers: which state, animation set and speed each layer gets from the
 * weapon and helmet worn, how attacks follow one another, and how the hero is built and destroyed.
 * Dressed equips a hero and refreshes its animators, and Layer then reads the Animator of one
 * named child. Equipment put in the bag later needs another UpdateAnimators call before the layers
 * are read, as the axe test shows.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

// The layered hero: what each layer plays for the equipment worn, and the life of the hero object.
public class HeroDrawingTests : GlobalStateTest
{
    private static readonly string[] Open = { ".....", "..H..", "....." };

    /// <summary>
    /// Builds a Paladin with the weapon in its right hand. A helmetAspect of 0 leaves the head
    /// bare. UpdateAnimators comes last because the layers take their sets from what the bag holds
    /// at that moment.
    /// </summary>
    private static HeroWorld Dressed(string weapon, int aspect, int helmetAspect = 0)
    {
        var w = new HeroWorld("Paladin", layeredHero: true).Map(Open);
        var arme = (Arme)ItemFactory.Create(w.Host.CurrentScene, weapon, ItemKindId.Arme);
        arme.Init(1, 0, aspect, weapon);
        w.Bag.Right = arme;
        if (helmetAspect > 0)
        {
            var helmet = (Helmet)ItemFactory.Create(w.Host.CurrentScene, "Helmet", ItemKindId.Helmet);
            helmet.Init(1, 0, helmetAspect, "Helmet");
            w.Bag.Head = helmet;
        }
        w.Hero.UpdateAnimators();
        return w;
    }

    /// <summary>
    /// A missing layer or animator makes the calling test fail on a null here or at its first use.
    /// </summary>
    private static Animator Layer(HeroWorld w, string name) => w.Hero.GameObject.Find(name)!.GetComponent<Animator>()!;

    /// <summary>
    /// The right layer's state is the played state plus a number: aspect + 1 for most weapons, the
    /// aspect itself for the axe. A sword of aspect 2 on AttackSE3 gives AttackSE33, while an axe
    /// of aspect 2 on AttackNW0 gives AttackNW02. The attack number may be replaced: the axe asks
    /// with 3 and plays 0, and the bow turns Attack into Shoot. A fast attack plays the plain
    /// attack's drawing at 3, twice the usual 1.5.
    /// </summary>
    [Theory]
    [InlineData("Sword", 2, 3, "AttackSE", "AttackSE3", "AttackSE33", 1.5f)]
    [InlineData("Staff", 1, 1, "FastAttackNW", "AttackNW1", "AttackNW12", 3f)]
    [InlineData("Axe", 2, 3, "AttackNW", "AttackNW0", "AttackNW02", 1.5f)]
    [InlineData("Bow", 1, 0, "AttackSE", "ShootSE", "ShootSE2", 1.5f)]
    [InlineData("Sword", 4, 0, "RunningNW", "RunningNW", "RunningNW5", 1.5f)]
    [InlineData("Axe", 4, 0, "StopSE", "StopSE", "StopSE4", 1f)]
    public void EachLayerPlaysTheStateAtTheAppearanceOfWhatIsWornThere(
        string weapon, int aspect, int attNum, string asked, string played, string right, float speed)
    {
        var w = Dressed(weapon, aspect, helmetAspect: 3);
        w.Hero.AttNum = attNum;
        // Emptied so that the value checked below can only come from this call to Play.
        w.Hero.Played = "";
        w.Hero.Play(asked);
        Assert.Equal(played, w.Hero.Played);
        Assert.Equal(right, Layer(w, "Right").CurrentState);
        // The helmet of aspect 3 shows as 4, and the chest, with no armour put on it, shows as 1.
        Assert.Equal(played + "4", Layer(w, "Head").CurrentState);
        Assert.Equal(played + "1", Layer(w, "Chest").CurrentState);
        Assert.All(PlayerManager.BaseLayerNames, l => Assert.Equal(speed, Layer(w, l).Speed));
    }

    [Fact]
    public void ASlowedHeroAnimatesAtHalfSpeedAndTheSameStateAskedAgainDoesNotRestart()
    {
        var w = Dressed("Sword", 1);
        w.Hero.Slow = 50;
        w.Hero.Destination = new Vector3(3, 0, 0);
        w.Host.RunFrames(6);
        Assert.Equal("RunningSE2", Layer(w, "Right").CurrentState);
        // Running goes at 1.5, and a Slow of 50 halves it to 0.75.
        Assert.Equal(0.75f, Layer(w, "Chest").Speed);
        int frame = Layer(w, "Chest").CurrentFrame;
        Assert.True(frame > 0);
        // Asked again, even when it was not the last one asked for, a running state goes on where it is.
        w.Hero.Played = "";
        w.Hero.Play("RunningSE");
        Assert.Equal(frame, Layer(w, "Chest").CurrentFrame);
    }

    [Fact]
    public void TheLayersCarryTheSetsOfTheEquipmentWithTheAxeCountedFromItsAspect()
    {
        var w = Dressed("Sword", 2, helmetAspect: 5);
        Assert.Equal("Animation/Paladin/RightSword3", Layer(w, "Right").Set!.Name);
        Assert.Equal("Animation/Paladin/Head6", Layer(w, "Head").Set!.Name);
        Assert.Equal("Animation/Paladin/Foots1", Layer(w, "Foots").Set!.Name);
        var axe = (Arme)ItemFactory.Create(w.Host.CurrentScene, "Axe", ItemKindId.Arme);
        axe.Init(1, 0, 2, "Axe");
        w.Bag.Right = axe;
        w.Hero.UpdateAnimators();
        Assert.Equal("Animation/Paladin/RightAxe2", Layer(w, "Right").Set!.Name);
        // Showing the last state again after a screen closes uses the axe's own numbering too.
        w.Hero.Played = "StopNW";
        // RePlay works from Played, so setting it here chooses the state to be shown again. The
        // same aspect of 2 that gave the sword a 3 gives the axe a 2.
        w.Hero.RePlay();
        Assert.Equal("StopNW2", Layer(w, "Right").CurrentState);
        Assert.Equal("StopNW6", Layer(w, "Head").CurrentState);
    }

    [Fact]
    public void TheEndOfAnAttackStartsTheCooldownAndTheNextBlowWaitsForIt()
    {
        var w = Dressed("Sword", 1);
        var hero = w.Hero;
        // About 0.28 away, close enough to strike without walking, so no steps blur the timing
        // between blows.
        var enemy = w.Enemy(new Vector3(0.2f, -0.2f, 0));
        hero.SetCible(enemy);
        int interval = hero.GetAttackInterval();
        var attacks = new List<int>();
        string last = "";
        for (int frame = 0; frame < 120; frame++)
        {
            w.Host.Step();
            // Only the frame where Played turns into an attack counts, not the later frames of the
            // same blow.
            if (hero.Played.StartsWith("Attack", StringComparison.Ordinal) && !last.StartsWith("Attack", StringComparison.Ordinal)) attacks.Add(frame);
            last = hero.Played;
        }
        // Three starts give at least two gaps to compare below.
        Assert.True(attacks.Count >= 3, string.Join(",", attacks));
        // Four frames at 12 a second, sped up by half: the attack ends on its fifth host frame, then the interval runs.
        for (int k = 1; k < attacks.Count; k++) Assert.Equal(5 + interval + 1, attacks[k] - attacks[k - 1]);
        Assert.Same(enemy, hero.Cible);
    }

    [Fact]
    public void TheHeroIsBuiltFromItsTemplateAndTakesItsAlliesWithItWhenItGoes()
    {
        var w = new HeroWorld("Necro", layeredHero: true).Map(Open);
        var hero = w.Hero;
        Assert.All(new[] { hero.Chest, hero.Foots, hero.Head, hero.Right, hero.Left }, l => Assert.NotNull(l?.GetComponent<AnimManager>()));
        Assert.Null(hero.Sword);
        // Positions are floats, so centre and extents are compared within a small tolerance.
        // Extents are half the box, hence BoxSize / 2.
        Assert.True(Vector2.Distance(new Vector2(0, 0.41f), hero.Bounds.Center) < 1e-5f);
        Assert.True(Vector2.Distance(TestHero.BoxSize / 2, hero.Bounds.Extents) < 1e-5f);
        Assert.Same(hero.GameObject, hero.Shadow!.Parent);
        Assert.Equal(hero.Level, HeroLink.Level);

        var ally = w.Place<MinionManager>("Skelet", new Vector3(1, 0, 0), "Minion");
        hero.SkeletList.Add(ally);
        hero.GameObject.DestroyImmediate();
        Assert.True(ally.GameObject.IsDestroyed);
        Assert.Empty(hero.SkeletList);
    }
}
