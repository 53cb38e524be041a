using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The game scene's input: each frame the touch goes to the first open screen, else to the HUD, else to the hero; keys
/// are read when no touch was handled. A handled touch or key makes input rest for the next nine frames, so one press
/// is one action; a touch on open ground is not "handled", so a held button is followed frame by frame.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>Input rests while this is above 0; it counts 1, 2 … 9 and wraps to 0.</summary>
    public int Delay = 0;

    private const int RestCycle = 10;

    private HeroDevInput? _script;

    protected override void Awake()
    {
        if (StageDevKeys.IsOn) _script = HeroDevInput.FromEnvironment();
    }

    protected override void Start() => Screens.ReportUnplugged(GlobalVars.Services.Log);

    protected override void Update()
    {
        var input = Host.Input;
        _script?.Feed(this, input);
        Focus(input);
        // The pause menu's settings panel waits for keys (a new binding) even while input rests after a press.
        if (GlobalVars.PauseMenu != null && GlobalVars.PauseMenu.TakeKeys(input)) return;
        if (Delay > 0)
        {
            Delay = (Delay + 1) % RestCycle;
            return;
        }
        if (input.PointerHeld)
        {
            var screen = Screens.FirstOpen();
            if (screen != null)
            {
                // An open screen owns the touch: whether it used it or not, nothing else reads this frame's input.
                if (screen.ManageClick()) Delay += 1;
                return;
            }
            if ((Screens.Hud?.ManageClick() ?? false) || (GlobalVars.Sprite?.ManageClick() ?? false))
            {
                Delay += 1;
                return;
            }
        }
        if (ReadKeys(input)) Delay += 1;
    }

    // The first key of the frame, in this order: back, bag, skills, life potion, mana potion, the eight skills. Escape
    // is always back; the other keys are the player's (KeyBindings).
    private static bool ReadKeys(Input input)
    {
        // The sponsor's reel lies over everything and takes the keys itself, the back key included.
        if (GlobalVars.Shop?.RewardedAd?.IsShowing == true) return false;
        if (input.GetKeyDown(Key.Escape) || KeyBindings.Pressed(input, GameAction.Back))
        {
            Back();
            return true;
        }
        var bag = Screens.Bag;
        bool bagClosed = bag != null && !bag.IsOpen();
        if (bagClosed && KeyBindings.Pressed(input, GameAction.Bag))
        {
            bag!.OpenInventory();
            return true;
        }
        if (bagClosed && KeyBindings.Pressed(input, GameAction.Skills))
        {
            bag!.OpenSkills();
            return true;
        }
        var hero = GlobalVars.Sprite;
        if (hero == null) return false;
        if (KeyBindings.Pressed(input, GameAction.LifePotion))
        {
            hero.DrinkLife();
            return true;
        }
        if (KeyBindings.Pressed(input, GameAction.ManaPotion))
        {
            hero.DrinkMana();
            return true;
        }
        for (int k = 0; k < 8; k++)
        {
            if (!KeyBindings.Pressed(input, GameAction.Skill1 + k)) continue;
            hero.Activate(k);
            return true;
        }
        return false;
    }

    // Back: from the pause menu to the title; else close the open screen (the pause it set drops by one); else pause.
    private static void Back()
    {
        var pause = Screens.Pause;
        if (Screens.IsOpen(pause))
        {
            GlobalVars.Pause = 0;
            if (pause is Component c) c.StartCoroutine(pause.MainMenu());
            return;
        }
        var open = Screens.IsOpen(Screens.Shop) ? Screens.Shop
            : Screens.IsOpen(Screens.Quest) ? Screens.Quest
            : Screens.IsOpen(Screens.Bag) ? Screens.Bag
            : Screens.IsOpen(Screens.Stash) ? Screens.Stash
            : null;
        if (open != null)
        {
            GlobalVars.Pause -= 1;
            open.Close();
        }
        else pause?.Open();
    }

    // Coming back to the window brings the music back; leaving it mid-game pauses the game, unless a trade or bag screen is up.
    private static void Focus(Input input)
    {
        var music = GlobalVars.Stage?.Music;
        if (input.FocusGained && music != null)
        {
            if (!GlobalVars.Music) music.Stop();
            else if (!music.IsPlaying) music.Play();
        }
        if (input.FocusLost && !Screens.IsOpen(Screens.Shop) && !Screens.IsOpen(Screens.Quest) && !Screens.IsOpen(Screens.Bag))
        {
            Screens.Hud?.ClosePannels();
            Screens.Pause?.Open();
            music?.Stop();
        }
    }
}
