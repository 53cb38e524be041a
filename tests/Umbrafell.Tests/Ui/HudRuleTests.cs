/*
 * Checks the HUD at the values where its display changes. Some tests call the pure functions of
 * HudRules directly with a table of cases; the others build a HudWorld, change the hero, stage or
 * enemies, step the host one frame and read the controls. The step matters, because the HUD takes
 * over the game's numbers during a frame and not when they are set. Expected positions are mostly
 * compared with those of the skill buttons or with GameUI.OffScreen, where unused frames and
 * panels are parked.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Ui;

// The HUD's rules: what a control shows for the game's numbers, and the edge cases where a rule turns.
public class HudRuleTests : GlobalStateTest
{
    /// <summary>
    /// Level 0 gives dim even with plenty of mana. A learned skill is red when mana is below its
    /// cost or the weapon does not suit it: with a bow the Paladin's skills 0 and 5 are red and 1
    /// is plain, with a sword 0 is plain and 1 is red.
    /// </summary>
    [Theory]
    // class, skill, level, weapon, cost, mana, expected: plain / red / dim
    [InlineData("Wizard", 3, 2, "Staff", 20f, 20f, "plain")]
    [InlineData("Wizard", 3, 2, "Staff", 20f, 19f, "red")]
    [InlineData("Wizard", 3, 0, "Staff", 0f, 999f, "dim")]
    [InlineData("Paladin", 0, 1, "Bow", 0f, 99f, "red")]
    [InlineData("Paladin", 5, 1, "Bow", 0f, 99f, "red")]
    [InlineData("Paladin", 1, 1, "Bow", 0f, 99f, "plain")]
    [InlineData("Paladin", 1, 1, "Sword", 0f, 99f, "red")]
    [InlineData("Paladin", 0, 1, "Sword", 0f, 99f, "plain")]
    [InlineData("Warrior", 5, 1, "Axe", 0f, 99f, "red")]
    [InlineData("Warrior", 5, 1, "Sword", 0f, 99f, "plain")]
    public void ASkillButtonIsPlainRedOrFaded(string classe, int i, int level, string weapon, float cost, float mana, string expected)
    {
        var tint = HudRules.SkillTint(classe, i, level, weapon, cost, mana);
        var want = expected switch { "plain" => Color.White, "red" => UiStyle.Red, _ => UiStyle.Dim };
        Assert.Equal(want, tint);
    }

    [Fact]
    public void OnTheBarASkillCostingExactlyTheManaLeftIsPlainAndOneMoreIsRed()
    {
        var w = new HudWorld("Wizard");
        w.Hero.Skills[0] = 1;
        // The bag numbers skills from 1, so the skill at index 0 is asked for as 1.
        float cost = GlobalVars.Inventory!.GetSkillCost(1);
        // A free skill would make the step from exact cost to one less meaningless, so the cost
        // must be positive.
        Assert.True(cost > 0);
        var button = w.Hud.Capacities[0].GetComponent<UiButton>()!;
        w.Hero.Mana = cost;
        w.Host.Step();
        Assert.Equal(Color.White, button.Tint);
        w.Hero.Mana = cost - 1;
        w.Host.Step();
        Assert.Equal(UiStyle.Red, button.Tint);
        // Skill 1 was not learned, so its button is dim whatever the mana.
        Assert.Equal(UiStyle.Dim, w.Hud.Capacities[1].GetComponent<UiButton>()!.Tint);
    }

    /// <summary>
    /// World k leads to stage 5k, or to 25 + 5k in the round reached with MaxStage 30. It is open
    /// when that stage is not above MaxStage and is not the very stage the hero is on: from 27 the
    /// village at 25 is open, while from 5 the desert at 5 is closed.
    /// </summary>
    [Theory]
    // MaxStage, CurrentStage, the five worlds bright (V D M T H), where each leads
    [InlineData(30, 27, "11000", new[] { 25, 30, 35, 40, 45 })]
    [InlineData(24, 5, "10111", new[] { 0, 5, 10, 15, 20 })]
    [InlineData(24, 0, "01111", new[] { 0, 5, 10, 15, 20 })]
    [InlineData(4, 3, "10000", new[] { 0, 5, 10, 15, 20 })]
    public void DestinationsOpenWithTheCampaignAndNotWhereTheHeroStands(int max, int current, string bright, int[] targets)
    {
        for (int k = 0; k < 5; k++)
        {
            Assert.Equal(bright[k] == '1', HudRules.DestinationOpen(k, max, current));
            Assert.Equal(targets[k], HudRules.DestinationStage(k, max));
        }
    }

    /// <summary>
    /// Angles are in degrees, counterclockwise from the positive x axis, and the length of the
    /// vector does not matter. A vector too short to have a direction gives null instead of 0, so
    /// that it is not taken for pointing right.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 2f, 90f)]
    [InlineData(-3f, 0f, 180f)]
    [InlineData(1f, -1f, -45f)]
    public void AnArrowTurnsTowardsItsTarget(float x, float y, float degrees)
    {
        Assert.Equal(degrees, HudRules.ArrowAngle(new Vector2(x, y))!.Value, 3);
        Assert.Null(HudRules.ArrowAngle(new Vector2(1e-6f, 0)));
    }

    [Fact]
    public void ArrowsCircleTheHeroAndHideWithNothingToPointAt()
    {
        var w = new HudWorld();
        w.Stage.EndStage = null;
        w.Host.Step();
        Assert.False(w.Hud.MainDir.ActiveSelf);
        // The exit three units up and to the left of the hero: the arrow points there from 0.9 of the view's half-height.
        var exit = w.Host.CurrentScene.CreateObject("Exit", w.Stage.boardHolder);
        exit.Position = new Vector3(-3, 3, 0);
        w.Stage.EndStage = exit;
        w.Host.Step();
        var arrow = w.Hud.MainDir;
        Assert.True(arrow.ActiveSelf);
        // From the hero to (-3, 3) is up and left in equal parts, which is 180 - 45 = 135 degrees.
        Assert.Equal(135f, arrow.Rotation, 3);
        var at = new Vector2(arrow.Position.X, arrow.Position.Y);
        Assert.Equal(0.9f * w.Camera.OrthographicSize, at.Length(), 3);
        Assert.True(at.X < 0 && at.Y > 0);
        Assert.False(w.Hud.QuestDir.ActiveSelf);
    }

    [Fact]
    public void ThePotionBubbleShowsBelowFifteenPercentUntilDismissedAndNeverAgain()
    {
        var w = new HudWorld();
        // Exactly 15 percent is not yet low; the bubble needs life strictly below it.
        w.Hero.Life = w.Hero.MaxLife * 0.15f;
        w.Host.Step();
        Assert.False(w.Hud.Tutorials[6].ActiveSelf);
        w.Hero.Life = w.Hero.MaxLife * 0.15f - 1;
        w.Host.Step();
        Assert.True(w.Hud.Tutorials[6].ActiveSelf);
        w.Press(w.Hud.Tutorials[6]);
        Assert.True(w.Hud.TutoState[6]);
        // Life is far below the limit again, but the dismissal recorded in TutoState keeps the
        // bubble away.
        w.Hero.Life = 1;
        w.Host.Step();
        Assert.False(w.Hud.Tutorials[6].ActiveSelf);
    }

    [Fact]
    public void DismissingTheExperienceBubbleBringsTheSkillsOneAndAFrameDismissesThat()
    {
        var w = new HudWorld("Warrior");
        w.Hud.ShowTuto(1);
        w.Hud.HideTuto(1);
        Assert.True(w.Hud.Tutorials[2].ActiveSelf);
        // Hiding a bubble that is not shown changes nothing.
        w.Hud.HideTuto(5);
        // The state stays false, so bubble 5 has not been used up and can still be shown later.
        Assert.False(w.Hud.TutoState[5]);
        w.Hero.AttackType = 2;
        w.Host.Step();
        // The same step that frames the chosen attack on button 1 also dismisses bubble 2.
        Assert.True(w.Hud.TutoState[2]);
        Assert.Equal(w.Hud.Capacities[1].LocalPosition, w.Hud.SelectAttack.LocalPosition);
    }

    /// <summary>
    /// Type numbers are not button indexes, and the mapping differs by class: aura 3 is on button 6
    /// and aura 4 on button 3 for the Warrior, but aura 4 is on button 5 for the Archer. The
    /// Archer's attack button follows FlecheType. For the Paladin, attack 4 is on button 0 without
    /// arrows, while FlecheType 6 moves the frame to button 1. A type with no button, such as the
    /// Warrior's attack 9, parks the frame off screen.
    /// </summary>
    [Theory]
    // class, AttackType, FlecheType, AuraType, attack frame's button (-1 none), aura frame's button
    [InlineData("Warrior", 3, 0, 4, 0, 3)]
    [InlineData("Warrior", 9, 0, 3, -1, 6)]
    [InlineData("Archer", 0, 5, 4, 6, 5)]
    [InlineData("Wizard", 6, 0, 1, 3, 2)]
    [InlineData("Necro", 8, 0, 5, 1, 7)]
    [InlineData("Paladin", 4, 0, 6, 0, 3)]
    [InlineData("Paladin", 4, 6, 3, 1, 6)]
    [InlineData("Paladin", 0, 0, 0, -1, -1)]
    public void TheFramesMarkTheActiveAttackAndAura(string classe, int attack, int arrows, int aura, int attackButton, int auraButton)
    {
        var w = new HudWorld(classe);
        (w.Hero.AttackType, w.Hero.FlecheType, w.Hero.AuraType) = (attack, arrows, aura);
        w.Host.Step();
        Assert.Equal(attackButton < 0 ? GameUI.OffScreen : w.Hud.Capacities[attackButton].LocalPosition, w.Hud.SelectAttack.LocalPosition);
        Assert.Equal(auraButton < 0 ? GameUI.OffScreen : w.Hud.Capacities[auraButton].LocalPosition, w.Hud.SelectAura.LocalPosition);
    }

    [Fact]
    public void TheMiniMapUncoversCellsWithinSixOnceAndUploadsOnlyWhenItDid()
    {
        var w = new HudWorld();
        // Each of the 30 by 30 cells takes 3 by 3 pixels, hence 90. The array is indexed row
        // first, so cell [15, 13] lies at x from 39 and y from 45.
        var texture = new Texture(90, 90, "MiniMapTest");
        var alpha = new int[30, 30];
        for (int i = 0; i < 30; i++) for (int j = 0; j < 30; j++) alpha[i, j] = 1;
        alpha[15, 13] = 3;
        w.Hud.SetMiniMap(texture, alpha);
        // The board placed so that the hero stands on cell (10, 10).
        w.Stage.boardHolder!.Position = new Vector3(-12.8f, 0, 0);
        int uploads = w.Hud.MiniMapUploads;
        w.Host.Step();
        // Many cells are uncovered in this one step, yet the texture is uploaded once.
        Assert.Equal(uploads + 1, w.Hud.MiniMapUploads);
        Assert.Equal(1, alpha[16, 10]);     // six rows away: still hidden
        Assert.Equal(13, alpha[15, 13]);    // √34 away: uncovered, in its kind's colour
        Assert.Equal(new Color(1f, 0.92f, 0.01f).ToColor32(), texture.GetPixel(3 * 13 + 1, 3 * 15 + 2));
        // Uncovering adds 10 to a cell's kind: 1 becomes 11 and 3 becomes 13.
        Assert.Equal(11, alpha[10, 10]);
        Assert.True(Vector3.Distance(new Vector3(0.3f, 0.3f, 0), w.Hud.MMSprite.LocalPosition) < 1e-5f);
        // The hero has not moved, so nothing new is uncovered: no second upload, and the 13 is not
        // raised to 23.
        w.Host.Step();
        Assert.Equal(uploads + 1, w.Hud.MiniMapUploads);
        Assert.Equal(13, alpha[15, 13]);
    }

    [Fact]
    public void TheEnemyPanelSkipsTheDeadAndFallsBackToTheTarget()
    {
        var w = new HudWorld();
        var dead = w.World.Enemy(new Vector3(1.5f, 0.5f, 0), "Rat");
        var target = w.World.Enemy(new Vector3(-1.5f, -0.5f, 0), "Wolf");
        dead.Dead = true;
        target.Level = 7;
        w.Host.Pointer(false, w.World.Screen(dead.GameObject.Position));
        w.Host.Step();
        // The pointer is on a dead enemy and the hero has no target yet, so the panel stays
        // parked.
        Assert.Equal(GameUI.OffScreen, w.Hud.EnemyInfo.LocalPosition);

        w.Hero.SetCible(target);
        w.Host.Step();
        Assert.NotEqual(GameUI.OffScreen, w.Hud.EnemyInfo.LocalPosition);
        Assert.Equal("Wolf (Level 7)", w.Hud.EnemyTxt.Text);

        // Alive again, the enemy under the pointer takes precedence over the hero's target.
        dead.Dead = false;
        dead.Life = dead.MaxLife / 2;
        w.Host.Step();
        Assert.StartsWith("Rat", w.Hud.EnemyTxt.Text);
        Assert.Equal(0.5f, w.Hud.EnemyLife.LocalScale.X, 3);
    }

    [Fact]
    public void WhileThePauseHoldsTheHudStandsStill()
    {
        var w = new HudWorld();
        // One frame before the pause gives the bar a settled scale to compare with.
        w.Host.Step();
        float before = w.Hud.Life.LocalScale.X;
        GlobalVars.Pause = 10;
        w.Hero.Life = w.Hero.MaxLife / 3;
        w.Host.Step();
        Assert.Equal(before, w.Hud.Life.LocalScale.X);
        // The life lost during the pause shows up with the first frame after it.
        GlobalVars.Pause = 0;
        w.Host.Step();
        Assert.Equal(1f / 3, w.Hud.Life.LocalScale.X, 2);
    }

    [Fact]
    public void DismissedBubblesAreKeptWithTheStageRecord()
    {
        var w = new HudWorld();
        w.Hud.ShowTuto(4);
        w.Hud.HideTuto(4);
        var record = w.Stage.CreateStageDatas();
        Assert.True(record.GUITutos![4]);
        Assert.False(record.GUITutos[3]);
        // Clearing the flag by hand makes sure that it is SetTutoState that brings it back from
        // the record.
        w.Hud.TutoState[4] = false;
        w.Hud.SetTutoState(record.GUITutos);
        Assert.True(w.Hud.TutoState[4]);
        // A restored dismissal counts like a fresh one: ShowTuto leaves the bubble hidden.
        w.Hud.ShowTuto(4);
        Assert.False(w.Hud.Tutorials[4].ActiveSelf);
    }
}
