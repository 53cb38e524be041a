/*
 * Exercises the class selection screen in a MenuWorld, with arrows, keys, swipes and presses on
 * the figures. The outcome is read from GlobalVars.Classe, which the screen keeps in step with its
 * own Selected index, and from the position, size and colour of the figures. The last test follows
 * the choice on into the intro and back to the title.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Menus;

// The hero carousel: its arrows, keys and swipes, and where each class stands.
public class PersoScreenTests : MenuTest
{
    private static (MenuWorld W, PersoMenu Perso) Perso()
    {
        var w = new MenuWorld(Scenes.Perso);
        return (w, w.Screen<PersoMenu>());
    }

    [Fact]
    public void TheArrowsAndKeysTurnTheCarouselRoundBothEnds()
    {
        var (w, perso) = Perso();
        Assert.Equal(("Warrior", 0), (GlobalVars.Classe, perso.Selected));
        // Right from index 0 wraps to Necro at index 4, and left brings it back. The two left keys
        // further down start at Necro, pass Warrior and end on Archer.
        w.Press(perso.RightBtn);
        Assert.Equal("Necro", GlobalVars.Classe);
        w.Press(perso.LeftBtn);
        Assert.Equal("Warrior", GlobalVars.Classe);
        w.Key(Key.Right);
        Assert.Equal("Necro", GlobalVars.Classe);
        w.Key(Key.Left);
        w.Key(Key.Left);
        Assert.Equal("Archer", GlobalVars.Classe);
        // Starts from the last index without turning, so the one step left must wrap from 4 to 0.
        perso.SelectNecro();
        perso.ButtonL();
        Assert.Equal("Warrior", GlobalVars.Classe);
    }

    [Fact]
    public void TheChosenClassStandsInFrontInFullColourWithItsDescription()
    {
        var (w, perso) = Perso();
        perso.SelectPaladin();
        var front = perso.Paladin.GetComponent<SpriteRenderer>()!;
        Assert.Equal(perso.Positions[0], perso.Paladin.LocalPosition);
        Assert.Equal(1f, perso.Paladin.LocalScale.X);
        Assert.Equal(Color.White, front.Color);
        // The next class is at place 1, the one after at place 2, shaded and smaller.
        Assert.Equal(perso.Positions[1], perso.Necro.LocalPosition);
        // Size falls by a tenth for each place away from the front: 1, 0.9, 0.8.
        Assert.Equal(0.9f, perso.Necro.LocalScale.X, 3);
        Assert.Equal(perso.Positions[2], perso.Warrior.LocalPosition);
        Assert.Equal(0.8f, perso.Warrior.LocalScale.X, 3);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f), perso.Warrior.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(GlobalVars.SetText(48), perso.Description.Find("Title")!.GetComponent<TextBox>()!.Text);
        Assert.Equal(GlobalVars.SetText(48 + 8), perso.Description.Find("Capa8")!.GetComponent<TextBox>()!.Text);
        Assert.NotNull(perso.Description.Find("Skill1")!.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Theory]
    // A share of the window's width: exactly a fifth does not turn it.
    [InlineData(0.2f, "Warrior")]
    [InlineData(0.25f, "Archer")]
    [InlineData(-0.25f, "Necro")]
    [InlineData(0.05f, "Warrior")]
    public void ASwipeLongerThanAFifthOfTheWindowTurnsTheCarousel(float share, string classe)
    {
        var (w, _) = Perso();
        // The start leaves room both ways. On the 1280-pixel window a share of 0.2 is exactly 256
        // pixels and does nothing, while 0.25 is 320 and turns; a drag to the right acts like the
        // left arrow.
        var from = new Vector2(500, 360);
        w.Drag(from, from + new Vector2(share * w.Camera.ScreenWidth, 0));
        Assert.Equal(classe, GlobalVars.Classe);
    }

    [Fact]
    public void ASwipeStartedOnSelectDoesNotStartTheGameAndAPressOnAClassChoosesIt()
    {
        var (w, perso) = Perso();
        var select = w.ScreenOf(perso.SelectBtn.Rect);
        // 300 pixels exceed the 256 needed for a swipe, so the release turns the carousel and the
        // button under the first touch must stay quiet.
        w.Drag(select, select + new Vector2(300, 0));
        Assert.False(perso.Leaving);
        Assert.Equal("Archer", GlobalVars.Classe);
        // Pressing a class standing at the side brings it to the front.
        var warrior = perso.Warrior.GetComponent<SpriteRenderer>()!.Bounds.Center;
        var s = w.Camera.WorldToScreenPoint(new Vector3(warrior, 0));
        w.PressAt(new Vector2(s.X, s.Y));
        Assert.Equal("Warrior", GlobalVars.Classe);
    }

    [Fact]
    public void AnUnknownClassIsTakenAsTheNecromancer()
    {
        var (_, perso) = Perso();
        // Written behind the screen's back; Refresh reads it, and also writes the replacement name
        // to GlobalVars.
        GlobalVars.Classe = "Druid";
        perso.Refresh();
        Assert.Equal(("Necro", 4), (GlobalVars.Classe, perso.Selected));
    }

    [Fact]
    public void SelectStartsTheNewGameInTheChosenSlotThroughTheIntro()
    {
        var (w, perso) = Perso();
        // Progress is given nonzero values so that the zeros expected in the intro show a real
        // reset.
        GlobalVars.Slot = 1;
        GlobalVars.MaxStage = 12;
        GlobalVars.Killed = 3;
        perso.SelectWizard();
        w.Key(Key.Enter);
        w.Reach(Scenes.Intro);
        Assert.Equal((0, 0, 0, false), (GlobalVars.MaxStage, GlobalVars.CurrentStage, GlobalVars.Killed, GlobalVars.Load));
        Assert.True(w.Scene.Find("Intro/Wizard")!.ActiveSelf);
        w.Key(Key.Escape);
        w.Reach(Scenes.Main);
    }
}
