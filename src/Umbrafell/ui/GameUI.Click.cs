/*
 * Turns a pointer press on the HUD into one action and reports whether the HUD took it.
 * ManageClick asks the press latch for an earlier answer and otherwise passes the world point to
 * Press. Press tries the tutorial bubbles, the skill buttons, the menu buttons through MenuPress,
 * and then whichever of the three panels is up. True means the press is used up; false leaves it
 * to the caller.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// A press while no menu is open, checked in a fixed order; the first control hit decides. Each press is answered once:
// the input component offers a held press again after every rest, and the answer stays the one its first frame gave.
public partial class GameUI
{
    public const string ManaEffect = "Effect/Mana", HealingEffect = "Effect/Healing", TownPortalEffect = "Effect/TownPortal";
    private static readonly Vector3 EffectAt = new(0, 0.2f, 0);

    public bool ManageClick()
    {
        var input = Host.Input;
        if (_press.Answered(input, out bool taken)) return taken;
        var p = Cam.ScreenToWorldPoint(input.PointerPosition);
        return _press.Answer(input, Press(p));
    }

    /// <summary>
    /// The order of the tests is the priority where controls overlap: a bubble lying over a button
    /// takes the press and the button stays untouched.
    /// </summary>
    private bool Press(Vector2 p)
    {
        for (int i = 0; i < Tutorials.Length; i++)
        {
            if (Tutorials[i] == null || !Tutorials[i].ActiveInHierarchy || !_bubbles[i].Panel.Rect.Contains(p)) continue;
            _sounds.Play(false);
            HideTuto(i);
            return true;
        }
        var hero = GlobalVars.Sprite;
        for (int i = 0; i < _skillButtons.Length; i++)
        {
            // A hit counts as taken even without a hero, so it never falls through to what lies
            // beneath. Activate gets the zero-based index.
            if (_skillButtons[i] == null || !_skillButtons[i].Contains(p)) continue;
            _sounds.Play(_skillButtons[i]);
            hero?.Activate(i);
            return true;
        }
        if (MenuPress(p, hero)) return true;
        // A press on neither Yes nor No is not swallowed: it goes on to the panels below and may
        // end as false.
        if (NextLevel.ActiveSelf)
        {
            if (_yes.Contains(p))
            {
                _sounds.Play(false);
                // At the end of a cycle the pause is lifted and the end menu's coroutine starts;
                // otherwise the hero moves on to the next stage. The panel closes either way.
                if (HudRules.EndsCycle(GlobalVars.CurrentStage))
                {
                    GlobalVars.Pause = 0;
                    StartCoroutine(EndMenu());
                }
                else hero?.NextStage();
                NextLevel.SetActive(false);
                return true;
            }
            if (_no.Contains(p))
            {
                _sounds.Play(false);
                NextLevel.SetActive(false);
                GlobalVars.Pause = 0;
                return true;
            }
        }
        if (DeadInfo.ActiveSelf && _deadClose.Contains(p))
        {
            _sounds.Play(false);
            DeadInfo.SetActive(false);
            GlobalVars.Pause = 0;
            // A boss fight is restarted through the hero, any other stage through the stage
            // itself.
            if (GlobalVars.IsBoss) hero?.RestartStage();
            else GlobalVars.Stage?.RestartStage();
            return true;
        }
        return ChooseLevel.ActiveSelf && DestinationPress(p, hero);
    }

    /// <summary>
    /// Runs before the panels are tested, so these buttons win over a panel lying on them. A button
    /// whose screen is missing still takes the press and reports the lack through Links.
    /// </summary>
    private bool MenuPress(Vector2 p, PlayerManager? hero)
    {
        if (_pause.Contains(p))
        {
            _sounds.Play(false);
            Screens.Pause?.Open();
            if (Screens.Pause == null) Links.Missing("the pause menu");
            return true;
        }
        if (_manaBtn.Contains(p))
        {
            _sounds.Play(false);
            hero?.DrinkMana();
            // The effect plays whatever DrinkMana did, since its outcome is not looked at here.
            Effect(ManaEffect, EffectAt, null);
            return true;
        }
        if (_lifeBtn.Contains(p))
        {
            _sounds.Play(false);
            // Bubble 6 is the one Frame shows when life is low, so drinking answers it.
            HideTuto(6);
            hero?.DrinkLife();
            Effect(HealingEffect, EffectAt, null);
            return true;
        }
        if (_invBtn.Contains(p))
        {
            _sounds.Play(false);
            HideTuto(4);
            if (Screens.Bag is { } bag) bag.OpenInventory(); else Links.Missing("the bag screen");
            return true;
        }
        if (_skillsBtn.Contains(p))
        {
            _sounds.Play(false);
            HideTuto(3);
            if (Screens.Bag is { } bag) bag.OpenSkills(); else Links.Missing("the bag screen");
            return true;
        }
        if (_questsBtn.Contains(p))
        {
            _sounds.Play(false);
            Links.OpenQuests();
            return true;
        }
        if (_town.Contains(p))
        {
            var stage = GlobalVars.Stage;
            // No portal here: the press is not the HUD's, and the hero walks to the touched point.
            if (stage == null || !Links.TownPortalAllowed(stage))
            {
                _sounds.Play(true);
                // False also lets Press go on to the open panels before the answer is settled. The
                // latch then keeps that answer, so holding the press does not repeat the sound.
                return false;
            }
            _sounds.Play(false);
            HideTuto(5);
            Effect(TownPortalEffect, Vector3.Zero, GameObject);
            hero?.EnterTown();
            return true;
        }
        return false;
    }

    private bool DestinationPress(Vector2 p, PlayerManager? hero)
    {
        if (_chooseClose.Contains(p))
        {
            _sounds.Play(false);
            ChooseLevel.SetActive(false);
            GlobalVars.Pause = 0;
            return true;
        }
        // A negative target means nothing was hit. The current button is tested first, and the
        // loop stops as soon as a target is set, so the first hit wins.
        int target = -1;
        if (_current.Contains(p)) target = GlobalVars.MaxStage;
        for (int k = 0; k < _destinations.Length && target < 0; k++)
        {
            // A dim destination is not there for the pointer at all.
            if (!HudRules.DestinationOpen(k, GlobalVars.MaxStage, GlobalVars.CurrentStage)) continue;
            if (_destinations[k].Contains(p)) target = HudRules.DestinationStage(k, GlobalVars.MaxStage);
        }
        // A press beside the buttons leaves the panel open and is not taken.
        if (target < 0) return false;
        _sounds.Play(false);
        hero?.ChangeStage(target);
        ChooseLevel.SetActive(false);
        return true;
    }

    // An effect over the hero or on the HUD; an effect nobody has drawn yet is named once in the log.
    private void Effect(string path, Vector3 at, GameObject? parent)
    {
        // A missing template only costs the picture: the caller's action goes ahead and the press
        // stays taken.
        if (Host.Resources.TryGetTemplate(path) is { } template) Scene.Instantiate(template, at, parent);
        else Links.Missing("the effect \"" + path + "\"");
    }
}
