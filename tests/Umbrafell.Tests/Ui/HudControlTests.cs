/*
 * Presses the HUD's buttons, bubbles and panels in a HudWorld and reads the outcome from the hero,
 * GlobalVars, the fakes and the sound counters. A test first sets the state the control depends on
 * and, where the HUD must notice it, steps the host a frame before pressing. Hero.Destination
 * serves as the detector for presses that fall through: it stays zero when a control took the
 * press and changes when the press reached the ground.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Ui;

// Every control of the HUD pressed where it is drawn, through the input component, and what the press does.
public class HudControlTests : GlobalStateTest
{
    [Fact]
    public void TheMenuButtonsReachThePauseMenuThePotionsAndTheBagPages()
    {
        var w = new HudWorld();
        var bag = w.FakeBag();
        w.Press("Menu/MiniMap/PauseBtn");
        Assert.Equal(1, w.PauseMenu.Opens);
        w.PauseMenu.Opened = false;

        // Mana starts at 1, so ending above half of the maximum can only come from the potion.
        w.Hero.Mana = 1;
        w.Press("Menu/Buttons/ManaBtn");
        Assert.Equal(1, w.Hero.PotionMana);
        Assert.True(w.Hero.Mana > 0.5f * w.Hero.MaxMana);

        w.Hero.Life = 10;
        // The bubble is decided during a frame, so the low life must be seen by one step before
        // bubble 6 can be expected.
        w.Host.Step();
        Assert.True(w.Hud.Tutorials[6].ActiveSelf, $"pause {GlobalVars.Pause}, life {w.Hero.Life}/{w.Hero.MaxLife}, state {w.Hud.TutoState[6]}");
        w.Press("Menu/Buttons/LifeBtn");
        Assert.Equal(1, w.Hero.PotionLife);
        Assert.True(w.Hero.Life > 0.25f * w.Hero.MaxLife);
        // Using the life potion dismisses its bubble as well, though the bubble itself was not
        // pressed.
        Assert.True(w.Hud.TutoState[6]);

        // Bubble 4 belongs to the bag button and bubble 3 to the skills button: each is shown
        // first so that the press on its button has something to dismiss.
        w.Hud.ShowTuto(4);
        w.Press("Menu/Buttons/InventoryBtn");
        w.Hud.ShowTuto(3);
        w.Press("Menu/Buttons/SkillsBtn");
        w.Press("Menu/Buttons/QuestsBtn");
        Assert.Equal((1, 1, 1), (bag.Inventories, bag.Skills, bag.Quests));
        Assert.True(w.Hud.TutoState[4] && w.Hud.TutoState[3]);
        // None of these presses walked the hero.
        Assert.Equal(Vector3.Zero, w.Hero.Destination);
        // One sound per press: pause, mana, life, bag, skills and quests.
        Assert.Equal(6, w.Sounds.Pressed);
    }

    [Fact]
    public void ASkillButtonTakesItsPressAndABubbleGoesWhenPressed()
    {
        var w = new HudWorld();
        for (int i = 0; i < 8; i++)
        {
            w.Press(w.Hud.Capacities[i]);
            Assert.Equal(Vector3.Zero, w.Hero.Destination);
        }
        // Learned and unlearned skills may sound different, so the two counters are added: eight
        // presses, eight sounds.
        Assert.Equal(8, w.Sounds.Pressed + w.Sounds.DimPressed);

        // A learned skill's button does what the skill does: the warrior's second skill is an attack mode, framed on the bar.
        w.Hero.Skills[1] = 1;
        w.Press(w.Hud.Capacities[1]);
        // Skills and buttons count from 0 but attack modes from 1 here, so index 1 gives attack
        // type 2.
        Assert.Equal(2, w.Hero.AttackType);
        Assert.Equal(w.Hud.Capacities[1].LocalPosition, w.Hud.SelectAttack.LocalPosition);

        Assert.True(w.Hud.Tutorials[0].ActiveSelf);
        w.Press(w.Hud.Tutorials[0]);
        Assert.False(w.Hud.Tutorials[0].ActiveSelf);
        Assert.True(w.Hud.TutoState[0]);
        // Shown every frame until dismissed; never again after.
        w.Host.Step();
        Assert.False(w.Hud.Tutorials[0].ActiveSelf);
    }

    [Fact]
    public void TheTownButtonOpensAPortalWhereOneIsAllowedAndElseLetsTheHeroWalk()
    {
        var w = new HudWorld();
        GlobalVars.IsBoss = true;
        w.Host.Step();
        Assert.Equal(0.2f, w.Hud.TownBtn.GetComponent<Umbrafell.Ui.UiButton>()!.Tint.A);
        w.Press("Menu/Buttons/TownBtn");
        // A faded button does not keep the press: it goes on to the ground and gives the hero a
        // destination.
        Assert.NotEqual(Vector3.Zero, w.Hero.Destination);
        Assert.Equal(1, w.Sounds.DimPressed);
        Assert.False(w.Hero.IsChangingStage);

        GlobalVars.IsBoss = false;
        GlobalVars.CurrentStage = 2;
        w.Hero.Destination = Vector3.Zero;
        w.Hud.ShowTuto(5);
        w.Host.Step();
        w.Press("Menu/Buttons/TownBtn");
        Assert.True(w.Hero.IsChangingStage);
        Assert.True(w.Hud.TutoState[5]);
    }

    /// <summary>
    /// Stage 24 is the campaign's last. Yes at 23 starts a stage change; at 24 it starts none,
    /// loads the end scene and raises MaxStage to 25, which opens the next round of worlds.
    /// </summary>
    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void YesOnTheNextStageQuestionGoesOnOrEndsTheCampaign(int stage, bool ends)
    {
        var w = new HudWorld();
        GlobalVars.MaxStage = GlobalVars.CurrentStage = stage;
        GlobalVars.Pause = 10;
        w.Hud.NextLvlPannel();
        w.Press(w.Hud.YesBtn);
        Assert.False(w.Hud.NextLevel.ActiveSelf);
        Assert.Equal(!ends, w.Hero.IsChangingStage);
        if (!ends) return;
        Assert.True(w.Host.RunUntil(() => w.Host.CurrentScene.Name == GameUI.EndScene, 60));
        Assert.Equal(25, GlobalVars.MaxStage);
    }

    [Fact]
    public void NoAndTheDeathNoticesCloseGiveTheGameBack()
    {
        var w = new HudWorld();
        GlobalVars.Pause = 10;
        w.Hud.NextLvlPannel();
        w.Press(w.Hud.NoBtn);
        Assert.False(w.Hud.NextLevel.ActiveSelf);
        Assert.False(w.Hero.IsChangingStage);
        Assert.True(GlobalVars.Pause <= 0);

        w.Hero.Die();
        w.Hero.Life = 0;
        GlobalVars.Pause = 10;
        // The number passed in, 37, must turn up in the notice's text.
        w.Hud.DeadInfoPannel(37);
        Assert.Contains("37", w.Find("DeadInfo/Text").GetComponent<Umbrafell.Engine.TextBox>()!.Text);
        w.Press(w.Hud.CloseBtn);
        Assert.False(w.Hud.DeadInfo.ActiveSelf);
        Assert.False(w.Hero.Dead);
        // Closing the notice is what revives the hero, with life back at its maximum.
        Assert.Equal(w.Hero.MaxLife, w.Hero.Life);
    }

    [Fact]
    public void TheDestinationsLeadToTheirWorldsAndADimOneIsNotThere()
    {
        var w = new HudWorld();
        // With MaxStage 30 the worlds start at 25, 30, 35, 40 and 45, so hell at 45 is still out
        // of reach and its press leaves the panel open.
        GlobalVars.MaxStage = 30;
        GlobalVars.CurrentStage = 27;
        GlobalVars.Pause = 10;
        w.Hud.ChooseLvlPannel();
        w.Press(w.Hud.HellBtn);
        Assert.True(w.Hud.ChooseLevel.ActiveSelf);
        Assert.False(w.Hero.IsChangingStage);

        w.Press("ChooseLevel/CloseBtn");
        Assert.False(w.Hud.ChooseLevel.ActiveSelf);
        Assert.True(GlobalVars.Pause <= 0);

        foreach (var (button, target) in new[] { (w.Hud.VillageBtn, 25), (w.Hud.DesertBtn, 30), (w.Hud.CurrentBtn, 30) })
        {
            // The trip before has changed the current stage, so the starting state is set again
            // for each button.
            GlobalVars.CurrentStage = 27;
            GlobalVars.MaxStage = 30;
            GlobalVars.Pause = 10;
            w.Hud.ChooseLvlPannel();
            w.Press(button);
            Assert.False(w.Hud.ChooseLevel.ActiveSelf);
            // The stage number is read after the change has run its course, which takes a number
            // of frames.
            Assert.True(w.Host.RunUntil(() => !w.Hero.IsChangingStage, 200));
            Assert.Equal(target, GlobalVars.CurrentStage);
        }
    }
}
