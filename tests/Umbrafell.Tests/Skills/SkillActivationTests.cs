/*
 * Presses skill keys in a SkillWorld and compares the hero's state with the SkillCatalogue row.
 * EachKeyDoesWhatItsSkillSays resets the world for each row and level, then hands the row to the
 * helper for its action; passive skills are checked on the spot. The helpers share that one world
 * and build on the state left by their own earlier presses, so their steps must stay in order.
 * Mana sums use the value Press returns, the mana from before the key, and allow for one frame of
 * regeneration.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Skills;

/// <summary>
/// Every skill of every class pressed on its key at a few levels: modes and auras switch on and off, spells are paid
/// and wait for the cast, summons stop at their limit, blows carry the skill's element, and the cooldowns follow.
/// </summary>
public class SkillActivationTests : GlobalStateTest
{
    /// <summary>
    /// xUnit wants each case as an object array, so each class name is wrapped in one.
    /// </summary>
    public static IEnumerable<object[]> Classes => SkillCatalogue.Classes.Select(c => new object[] { c });

    private static readonly int[] Levels = { 1, 4, 9 };

    [Theory]
    [MemberData(nameof(Classes))]
    public void EachKeyDoesWhatItsSkillSays(string classe)
    {
        var w = new SkillWorld(classe);
        var hero = w.Hero;
        foreach (var row in SkillCatalogue.Of(classe))
            foreach (int s in Levels)
            {
                // Goes into the assertion messages, since one test case covers all the skills and
                // levels of a class. Skills are numbered from 1 here and from 0 in the code.
                string at = $"{classe} skill {row.Index + 1} at level {s}";
                w.Reset();
                hero.Skills[row.Index] = s;
                if (row.Action == SkillAction.Passive)
                {
                    // A passive skill's key must change no mode, aura or pending spell, and mana
                    // may only grow by the frame's regeneration.
                    var before = (hero.AttackType, hero.FlecheType, hero.AuraType, hero.CurrentSpell);
                    float was = w.Press(row.Index);
                    Assert.True(before == (hero.AttackType, hero.FlecheType, hero.AuraType, hero.CurrentSpell), at);
                    Assert.Equal(was + SkillWorld.RegenPerFrame, hero.Mana, 3);
                    continue;
                }
                // Worked out for the level just set and before the press, so the helpers compare
                // the mana spent with a figure the press cannot influence.
                float cost = row.Cost(SkillCatalogue.LevelOf(hero, row.Index));
                switch (row.Action)
                {
                    case SkillAction.AttackMode:
                    case SkillAction.ArrowMode:
                        Toggles(w, row, at);
                        break;
                    case SkillAction.Aura:
                        AuraSwitches(w, row, at);
                        break;
                    case SkillAction.Spell:
                        SpellIsPaidAndCast(w, row, cost, at);
                        break;
                    case SkillAction.Summon:
                        SummonIsPaidAndLimited(w, row, cost, at);
                        break;
                }
            }
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void ASkillAtLevelZeroDoesNothing(string classe)
    {
        var w = new SkillWorld(classe);
        var hero = w.Hero;
        for (int k = 0; k < 8; k++)
        {
            w.Reset();
            float mana = w.Press(k);
            // Shows that Reset leaves the skills at zero as well as the modes, which the other
            // test relies on when it sets a single level.
            Assert.Equal((0, 0, 0, ""), (hero.AttackType, hero.FlecheType, hero.AuraType, hero.CurrentSpell));
            Assert.Empty(hero.MinionList.Concat(hero.SkeletList));
            Assert.Equal(mana + SkillWorld.RegenPerFrame, hero.Mana, 3);
        }
    }

    /// <summary>
    /// Meaningful only for the two mode actions; any action other than AttackMode reads the arrow
    /// field.
    /// </summary>
    private static int FieldOf(PlayerManager hero, SkillRow row) => row.Action == SkillAction.AttackMode ? hero.AttackType : hero.FlecheType;

    // On, off, on again; a blow then carries the mode's element, and the mode outlasts the fight.
    private static void Toggles(SkillWorld w, SkillRow row, string at)
    {
        var hero = w.Hero;
        w.Press(row.Index);
        Assert.True(FieldOf(hero, row) == row.Mode, at + " is on");
        w.Press(row.Index);
        Assert.True(FieldOf(hero, row) == 0, at + " is off");
        w.Press(row.Index);
        Assert.True(FieldOf(hero, row) == row.Mode, at + " is on again");
        // Only attack modes 1 to 4 are followed through a real strike. Arrow modes and the other
        // attack modes are checked by their field alone.
        if (row.Action == SkillAction.AttackMode && row.Mode is 1 or 2 or 3 or 4) BlowThroughTheAnimation(w, row, at);
        Assert.True(FieldOf(hero, row) == row.Mode, at + " lasts after the fight");
    }

    // The enemy is touched, the hero walks up and strikes; the animation's blow carries the mode.
    private static void BlowThroughTheAnimation(SkillWorld w, SkillRow row, string at)
    {
        var hero = w.Hero;
        var enemy = w.Enemy(new Vector3(0.6f, -0.3f, 0));
        // Gives the input delay up to 12 frames to run out before the click. The result is not
        // asserted here; a click that was not taken shows up in the target check below.
        w.Host.RunUntil(() => w.W.Input.Delay == 0, 12);
        // Counted before the click, so the wait below ends on a new strike and LastBlow belongs to
        // this fight.
        int blows = hero.Blows;
        w.W.ClickWorld(enemy.GameObject.Position + new Vector3(0, 0.1f, 0));
        Assert.Same(enemy, hero.Cible);
        Assert.True(w.Host.RunUntil(() => hero.Blows > blows, 200), at + " strikes");
        var blow = hero.LastBlow;
        var level = SkillCatalogue.LevelOf(hero, row.Index);
        // Mode 1, and mode 3 for classes other than the Warrior, match no case: for them only the
        // strike and the cooldown are checked.
        switch (row.Mode)
        {
            case 2:
                Assert.True(blow.Type == "Choc", at + " stuns");
                break;
            case 3 when GlobalVars.Classe == "Warrior":
                Assert.True(blow.Type == "Fire" && blow.Fire == SkillFigures.ElementBonus(level.F, level.S), at + " burns");
                break;
            case 4:
                Assert.True(blow.Type == "Holy" && blow.Holy == SkillFigures.ElementBonus(level.F, level.S), at + " is holy");
                break;
        }
        // The attack's end starts the cooldown (zeal's series first runs out).
        Assert.True(w.Host.RunUntil(() => hero.Timer >= 1 && hero.Fast == 0, 300), at + " cools down");
        // Drops the target so that the hero does not go on fighting during the checks that follow.
        hero.SetCible(null);
    }

    /// <summary>
    /// Keyed by the aura row's mode. An aura with a mode missing here fails with a
    /// KeyNotFoundException, so a new aura needs an entry.
    /// </summary>
    private static readonly Dictionary<int, string> AuraTemplates = new()
    {
        [1] = "RedCircle", [2] = "BlueCircle", [3] = "Shield", [4] = "YellowCircle", [5] = "RedBubbles", [6] = "HolyAura",
    };

    // On with its picture on the hero, off with the picture gone; another aura replaces it.
    private static void AuraSwitches(SkillWorld w, SkillRow row, string at)
    {
        var hero = w.Hero;
        w.Press(row.Index);
        Assert.True(hero.AuraType == row.Mode, at + " is on");
        // Kept in a local because hero.Aura is null once the aura is off, and the destroyed
        // picture can then be reached only through this reference.
        var picture = hero.Aura;
        Assert.True(picture != null && picture.Name == AuraTemplates[row.Mode] && picture.Parent == hero.GameObject, at + " shows");
        w.Press(row.Index);
        Assert.True(hero.AuraType == 0 && picture!.IsDestroyed && hero.Aura == null, at + " is off");

        // Needs a class with at least two aura skills, otherwise First throws. The other aura gets
        // level 1 because a skill at level zero does nothing.
        var other = SkillCatalogue.Of(GlobalVars.Classe).First(r => r.Action == SkillAction.Aura && r.Index != row.Index);
        hero.Skills[other.Index] = 1;
        w.Press(other.Index);
        var first = hero.Aura;
        w.Press(row.Index);
        Assert.True(hero.AuraType == row.Mode && first!.IsDestroyed && hero.Aura!.Name == AuraTemplates[row.Mode], at + " replaces another");
    }

    /// <summary>
    /// Keyed by the spell row's name, with the expected names of Effect1 and Effect2; null means
    /// that the slot must be empty. A new spell needs an entry, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, (string?, string?)> SpellEffects = new()
    {
        ["ManaBall"] = ("BlueMagic-Bottom", "BlueMagic-Top"),
        ["HolyBall"] = ("HolyMagic", null),
        ["Jump"] = ("Earth", null),
        ["Earthquake"] = ("Earth", "Quake"),
        ["Healing"] = ("Healing", null),
        ["Lightning"] = ("Lightning-Top", "Lightning-Bottom"),
        ["DeathMagic"] = (null, null),
    };

    // Paid at the press with its effects on the hero, refused while pending or without the mana, then cast by the
    // animation, which starts the spell cooldown.
    private static void SpellIsPaidAndCast(SkillWorld w, SkillRow row, float cost, string at)
    {
        var hero = w.Hero;
        float mana = w.Press(row.Index);
        Assert.True(hero.CurrentSpell == row.Name || hero.Actif, at + " is asked for");
        // With 100 mana and a cost of 12, the hero must hold 88 plus one frame's regeneration,
        // within a thousandth.
        Assert.True(MathF.Abs(mana - cost + SkillWorld.RegenPerFrame - hero.Mana) < 1e-3f, at + $" costs {cost}");
        var (first, second) = SpellEffects[row.Name];
        Assert.True(hero.Effect1?.Name == first && hero.Effect2?.Name == second, at + " shows its effects");
        float pending = hero.Mana;
        // Activate is called directly, without a frame, so no regeneration comes in and the mana
        // can be compared exactly.
        hero.Activate(row.Index);
        Assert.True(hero.Mana == pending, at + " is not paid twice while pending");

        // The cast is seen by the spell name clearing while Magic has started to count. Both are
        // needed, because an empty name alone could also mean a spell that was dropped.
        Assert.True(w.Host.RunUntil(() => hero.CurrentSpell == "" && hero.Magic >= 1, 120), at + " is cast");
        // Magic must be back at zero within the hero's own cooldown, with three frames to spare.
        Assert.True(w.Host.RunUntil(() => hero.Magic == 0, hero.GetSpellCooldown() + 3), at + " cools down");

        // Half a point short of the price: a cost of 12 leaves 11.5, which must stay untouched.
        hero.Mana = cost - 0.5f;
        hero.Activate(row.Index);
        Assert.True(hero.CurrentSpell == "" && hero.Mana == cost - 0.5f, at + " is refused without the mana");
    }

    // Paid and standing on the hero; one at a time without a summoning bonus, skeletons as many as the mastery allows.
    private static void SummonIsPaidAndLimited(SkillWorld w, SkillRow row, float cost, string at)
    {
        // The effective level is used because the ally's life is checked against it below, and it
        // may differ from the level set in Skills.
        int s = w.Hero.EffectiveSkill(row.Index);
        var hero = w.Hero;
        bool skeleton = row.Name == MinionKinds.Skelet;
        var list = skeleton ? hero.SkeletList : hero.MinionList;
        float mana = w.Press(row.Index);
        Assert.True(list.Count == 1 && list[0].Type == row.Name, at + " summons");
        Assert.True(MathF.Abs(mana - cost + SkillWorld.RegenPerFrame - hero.Mana) < 1e-3f, at + $" costs {cost}");
        // The ally hangs on the board and not on the hero, so its position is the board's, and
        // within 0.3 of the origin counts as on the hero.
        Assert.True(list[0].GameObject.Parent == w.W.Stage.GetBoardHolder() && list[0].GameObject.Position.Length() < 0.3f, at + " stands on the hero");
        Assert.True(list[0].Life == MinionKinds.Find(row.Name)!.Value.MaxLife(s), at + " has its life");

        // Skeletons take their limit from the skill at index 2, the other allies are held to one.
        // With a limit of 1 the loop presses three more times, four in all, and one ally must be
        // left.
        int limit = skeleton ? SkillFigures.SkeletonLimit(hero.EffectiveSkill(2)) : 1;
        for (int k = 0; k < limit + 2; k++)
        {
            // Refilled before each press, so that it is the limit and not a lack of mana that
            // stops the summoning.
            w.Refill();
            w.Press(row.Index);
        }
        // Counts the living instead of the list's length, so a fallen ally that is still listed
        // would not disturb the check.
        Assert.True(PlayerManager.CountLiving(list) == limit, at + $" stops at {limit}");
        // A fallen ally makes room for a new one.
        list[0].Dismiss();
        w.Refill();
        w.Press(row.Index);
        Assert.True(PlayerManager.CountLiving(list) == limit, at + " summons again after a loss");
    }
}
