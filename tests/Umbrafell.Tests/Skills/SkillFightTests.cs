/*
 * Plays whole fights on generated dungeons through key presses and clicks, then checks what became
 * of the hero, the allies and the monsters. Each test builds one Fight, whose constructor starts a
 * seeded world, moves to stage 1 and strengthens the hero; the test then gathers monsters, presses
 * skill keys and runs frames. The hero and the pause are reached through the static GlobalVars,
 * which the running game shares. Distances to the hero are taken as the length of a world
 * position, so the tests count on the hero standing at the origin.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Actors;
using Umbrafell.Tests.Stage;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Skills;

/// <summary>
/// Fights on generated dungeons, played through the input only: the skill keys and presses on the enemies. Every key
/// of every class is used against the stage's own monsters, and the allies cross a change of stage and fight on.
/// </summary>
public class SkillFightTests : GlobalStateTest
{
    public static IEnumerable<object[]> Classes => SkillCatalogue.Classes.Select(c => new object[] { c });

    private sealed class Fight
    {
        public Fight(string classe, int seed)
        {
            // Set first, so that the class is in place when the world is built and started.
            GlobalVars.Classe = classe;
            World = new StageWorld(seed, TestHero.Register).Start();
            GoTo(1);
            var hero = Hero;
            hero.Level = 12;
            hero.Intelligence = 60;
            hero.Vitality = 300;
            hero.Strength = 30;
            // The maxima are worked out again after the last attribute is set and before life and
            // mana are filled from them; in another order the hero would start with the old
            // maxima.
            hero.UpdateMaxima();
            hero.Life = hero.MaxLife;
            hero.Mana = hero.MaxMana;
            // Written straight into the eight slots, so neither skill points nor required levels
            // come into play.
            for (int k = 0; k < 8; k++) hero.Skills[k] = 3;
        }

        public StageWorld World { get; }
        public HeadlessHost Host => World.Host;
        public StageManager Stage => World.Stage;
        public PlayerManager Hero => GlobalVars.Sprite!;
        public InputManager Input => Host.CurrentScene.FindComponent<InputManager>()!;

        /// <summary>The hero's own change of stage: the fade, the save, the new stage built, the game live again.</summary>
        public void GoTo(int stage)
        {
            Hero.ChangeStage(stage);
            // Both conditions must hold before the caller sends keys or clicks to the new stage;
            // 200 is the limit of the wait, and the check below fails if the stage never changed.
            Host.RunUntil(() => !Hero.IsChangingStage && GlobalVars.Pause == 0, 200);
            Assert.Equal(stage, GlobalVars.CurrentStage);
        }

        /// <summary>
        /// Builds a new list at each read, so a caller can sort it or keep it while the stage's own
        /// list changes.
        /// </summary>
        public List<EnemyManager> Living => Stage.EnemyList.Where(e => e != null && !e.Dead && !e.GameObject.IsDestroyed).ToList();

        /// <summary>The stage's nearest monsters brought onto the free cells around the hero.</summary>
        public List<EnemyManager> Gather(int count)
        {
            var (hi, hj) = Stage.GetHeroCell();
            var cells = new List<(int, int)>();
            // Searches square rings outwards. The larger of the two offsets equals r only on the
            // ring's edge, so r = 1 offers up to 8 cells, r = 2 up to 16 more, and no cell is
            // taken twice. Cells of map value 0 are passed over.
            for (int r = 1; r <= 2 && cells.Count < count; r++)
                for (int i = hi - r; i <= hi + r; i++)
                    for (int j = hj - r; j <= hj + r; j++)
                        if (Math.Max(Math.Abs(i - hi), Math.Abs(j - hj)) == r && Stage.GetMapValue(i, j) != 0 && cells.Count < count) cells.Add((i, j));
            // Pairs each monster with one cell: with 4 wanted but 3 cells found, only 3 are moved.
            // The result can be empty, so callers assert that it is not.
            var chosen = Living.OrderBy(e => e.GameObject.Position.Length()).Take(cells.Count).ToList();
            for (int k = 0; k < chosen.Count; k++)
            {
                // Iso is static and works from the cell alone, so its point is set as a position
                // local to the board, not as a world position.
                chosen[k].GameObject.LocalPosition = StageManager.Iso(cells[k].Item1, cells[k].Item2);
                // Strong enough to last the whole fight.
                chosen[k].MaxLife = chosen[k].Life = 5000;
            }
            return chosen;
        }

        public void Key(int skill)
        {
            // Lets the input's delay from an earlier press run out before the new one. Skill 0
            // gives D1 and skill 7 gives D8; the enum is written with its namespace because Key
            // alone would mean this method.
            Host.RunUntil(() => Input.Delay == 0, 12);
            Host.PressKey(Umbrafell.Engine.Key.D1 + skill);
        }

        /// <summary>A press on the nearest living monster, as the player would touch it.</summary>
        public void PressNearest()
        {
            var target = Living.OrderBy(e => e.GameObject.Position.Length()).FirstOrDefault();
            // With no monster left alive the press is skipped, so callers need not check first.
            if (target == null) return;
            Host.RunUntil(() => Input.Delay == 0, 12);
            // Aims 0.2 above the monster's position and clicks the projected point, so the game's
            // own picking decides what was hit.
            var screen = Host.CurrentScene.Camera.WorldToScreenPoint(target.GameObject.Position + new Vector3(0, 0.2f, 0));
            Host.Click(new Vector2(screen.X, screen.Y));
        }
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void EveryKeyOfTheClassIsUsedAgainstTheMonstersOfAGeneratedDungeon(string classe)
    {
        var f = new Fight(classe, seed: 11);
        var hero = f.Hero;
        var foes = f.Gather(4);
        Assert.NotEmpty(foes);
        float lifeBefore = foes.Sum(e => e.Life);
        int used = 0;
        for (int round = 0; round < 2; round++)
            for (int k = 0; k < 8; k++)
            {
                // Refilled before the snapshot, so an earlier skill's cost cannot starve this one
                // and any mana difference belongs to this key.
                hero.Mana = hero.MaxMana;
                hero.Life = hero.MaxLife;
                // The traces a skill can leave: a mode, an aura, a chosen spell, spent mana or a
                // new ally. Tuples compare field by field, so one difference is enough; the second
                // tuple must keep the same order.
                var before = (hero.AttackType, hero.FlecheType, hero.AuraType, hero.CurrentSpell, hero.Mana,
                    hero.MinionList.Count + hero.SkeletList.Count);
                f.Key(k);
                var after = (hero.AttackType, hero.FlecheType, hero.AuraType, hero.CurrentSpell, hero.Mana,
                    hero.MinionList.Count + hero.SkeletList.Count);
                if (!before.Equals(after) || hero.Actif) used++;
                // Comes after the count, so what the click causes is not credited to the key; the
                // 45 frames then give the blow or spell time to play out.
                f.PressNearest();
                f.Host.RunFrames(45);
            }
        // Every skill does something when its key is pressed, but the necromancer's passive mastery and the skills the
        // weapon in hand forbids.
        string weapon = GlobalVars.Inventory?.GetArmeType() ?? "";
        int active = SkillCatalogue.Of(classe).Count(r => r.Action != SkillAction.Passive && r.RefusedWith != weapon);
        // Two rounds press each active skill twice, and two presses may fail: with 7 active skills
        // at least 12 of the 16 presses must show an effect.
        Assert.True(used >= 2 * active - 2, $"{used} of {2 * 8} presses did something");
        Assert.True(foes.Sum(e => e.Life) < lifeBefore, "the monsters were hurt");
        Assert.False(hero.Dead);
        // Nothing went missing on the way: every effect, projectile, ally and animation state was there.
        Assert.DoesNotContain(f.World.Log.Lines, l => new[] { "failed", "Exception", "no effect template", "no projectile template", "not found", "Summon:" }
            .Any(bad => l.Contains(bad, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void AnAllyFollowsTheHeroToTheNextStageAndFightsThere()
    {
        var f = new Fight("Necro", seed: 7);
        var hero = f.Hero;
        f.Key(0);
        // Single also returns the ally, and that very object is followed through the rest of the
        // test.
        var skeleton = Assert.Single(hero.SkeletList);
        f.Key(4);
        var lich = Assert.Single(hero.MinionList);

        // The hero walks off; its allies keep up.
        f.Host.RunUntil(() => f.Input.Delay == 0, 12);
        // Holds the pointer down for 40 frames to make the hero walk, then allows 80 more for the
        // allies to close up.
        f.Host.Pointer(true, new Vector2(900, 300));
        f.Host.RunFrames(40);
        f.Host.Pointer(false, new Vector2(900, 300));
        f.Host.RunFrames(80);
        Assert.All(new[] { skeleton, lich }, a => Assert.InRange(a.GameObject.Position.Length(), 0, 2.5f));

        f.GoTo(2);
        // Checks identity, not likeness: the same two objects must outlive the old stage, hang
        // under the new board, stand on the hero's spot and have no target left.
        Assert.Same(skeleton, Assert.Single(hero.SkeletList));
        Assert.Same(lich, Assert.Single(hero.MinionList));
        Assert.All(new[] { skeleton, lich }, a =>
        {
            Assert.False(a.GameObject.IsDestroyed);
            Assert.Same(f.Stage.GetBoardHolder(), a.GameObject.Parent);
            Assert.Equal(Vector3.Zero, a.GameObject.Position);
            Assert.Null(a.Cible);
        });

        var foes = f.Gather(2);
        Assert.NotEmpty(foes);
        float before = foes.Sum(e => e.Life);
        bool struck = false, threw = false;
        for (int frame = 0; frame < 400 && !(struck && threw); frame++)
        {
            // Keeps the hero alive however long the allies take to strike.
            hero.Life = hero.MaxLife;
            f.Host.Step();
            // Attack is sampled after every step and latched, since the two allies need not attack
            // in the same frame; the loop ends once both have, or after 400 frames.
            struck |= skeleton.Attack;
            threw |= lich.Attack;
        }
        Assert.True(struck && threw, $"skeleton attacked {struck}, lich attacked {threw}");
        // The blow lands and the ball flies to its target.
        f.Host.RunFrames(60);
        Assert.True(foes.Sum(e => e.Life) < before, "the allies hurt the monsters");
    }

    [Fact]
    public void AnAllyLeftBehindCatchesUpAndOneKilledIsRemovedAfterItsFadeEvenAcrossAStageChange()
    {
        var f = new Fight("Paladin", seed: 3);
        var hero = f.Hero;
        f.Key(4);
        var golem = Assert.Single(hero.MinionList);
        // Puts the golem 12 units away; it must be back on the hero's exact point within the
        // limit, or the distance check below fails.
        golem.GameObject.Position = new Vector3(12, 0, 0);
        f.Host.RunUntil(() => golem.GameObject.Position == Vector3.Zero, 40);
        Assert.True(golem.GameObject.Position.Length() < 0.2f);

        golem.Dismiss();
        Assert.True(golem.Dead);
        // Short enough that the dead golem is still listed after the stage change, so its fade has
        // to finish on the new stage, where it is destroyed and dropped from the list.
        f.Host.RunFrames(30);
        f.GoTo(2);
        Assert.Contains(golem, hero.MinionList);
        f.Host.RunUntil(() => golem.GameObject.IsDestroyed, 120);
        Assert.True(golem.GameObject.IsDestroyed);
        Assert.Empty(hero.MinionList);
    }
}
