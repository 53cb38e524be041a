using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The carousel: choosing a class, turning, the swipe and the keys; and starting the new game.
public partial class PersoMenu
{
    /// <summary>A swipe turns the carousel when it ends further than this share of the window's width from where it began.</summary>
    public const float SwipeShare = 0.2f;
    /// <summary>A press moving further than this (pixels, times the UI scale) is a swipe, not a press on a class.</summary>
    public const float DragPixels = 10f;

    private long _swipeSerial = -1;
    private Vector2 _swipeFrom;
    private bool _tracking, _dragging;
    private int _pressedClass = -1;

    public void SelectWarrior() => Select(0);
    public void SelectArcher() => Select(1);
    public void SelectWizard() => Select(2);
    public void SelectPaladin() => Select(3);
    public void SelectNecro() => Select(4);

    /// <summary>The next class.</summary>
    public void ButtonL() => Select((Selected + 1) % 5);

    /// <summary>The previous class (from the first, the last).</summary>
    public void ButtonR() => Select(Selected == 0 ? 4 : Selected - 1);

    private void Select(int index)
    {
        Selected = index;
        GlobalVars.Classe = ClassNames[index];
        Refresh();
    }

    /// <summary>Every class to its place around the chosen one; the description shows the chosen class.</summary>
    public void Refresh()
    {
        // A class name the game does not know is taken as the necromancer.
        if (Array.IndexOf(ClassNames, GlobalVars.Classe) < 0)
        {
            GlobalVars.Classe = "Necro";
            Selected = 4;
        }
        for (int i = 0; i < 5; i++) Place(i, 0f);
        var icons = Host.Resources.TryLoadSheet(HudTemplates.SkillIconSheet(ClassNames[Selected]));
        for (int k = 0; k < 8; k++) _skills[k].Sprite = icons?.Find(Art.Skills.SkillIcons.SpriteName(k));
        UpdateTexts();
    }

    // Portrait i at its place, moved along the carousel by `shift` (a swipe under way, in world units).
    private void Place(int i, float shift)
    {
        int place = (i - Selected + 5) % 5;
        var o = _portraits[i];
        o.LocalPosition = Positions[place] + new Vector3(shift * PlaceScale[place], 0, 0);
        float s = PlaceScale[place];
        o.LocalScale = new Vector3(s, s, 1);
        _figures[i].Color = place == 0 ? Color.White : Shade;
        _figures[i].SortingOrder = PlaceOrder[place];
    }

    /// <summary>Starts the new game: after the fade the slot's old game goes (its stash stays) and the intro loads.</summary>
    public void SelectPerso() => FadeAndLoad(Scenes.Intro, () =>
    {
        GlobalVars.ClearSlotForNewGame(GlobalVars.Slot);
        GlobalVars.CurrentStage = 0;
        GlobalVars.MaxStage = 0;
        GlobalVars.ResetGameCounters();
        GlobalVars.Load = false;
    });

    protected override void ScreenKeys(Input input)
    {
        if (input.GetKeyDown(Key.Left)) ButtonL();
        else if (input.GetKeyDown(Key.Right)) ButtonR();
        else if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) SelectPerso();
    }

    // One press at a time is followed: moved far enough it becomes a swipe (the carousel follows it, the press clicks
    // nothing); released, a long enough swipe turns the carousel, and a press that stayed on a class chooses it.
    protected override void ScreenPointer(Input input, Camera camera)
    {
        var world = camera.ScreenToWorldPoint(input.PointerPosition);
        if (input.PointerHeld && input.PressSerial != _swipeSerial)
        {
            _swipeSerial = input.PressSerial;
            var on = Screen.Clicks.At(world);
            _tracking = input.PointerInWindow && (on == null || on.GetComponent<PressHandler>() == null);
            _dragging = false;
            _swipeFrom = input.PointerPosition;
            _pressedClass = on == null ? ClassAt(world) : -1;
        }
        if (!_tracking) return;
        float dx = input.PointerPosition.X - _swipeFrom.X;
        if (input.PointerHeld)
        {
            if (!_dragging && MathF.Abs(dx) > DragPixels * UiSettings.Scale)
            {
                _dragging = true;
                Screen.Clicks.CancelPress();
            }
            if (_dragging)
            {
                float shift = Math.Clamp(dx / camera.PixelsPerUnit / Persos.LossyScale.X, -1.2f, 1.2f) * 0.5f;
                for (int i = 0; i < 5; i++) Place(i, shift);
            }
            return;
        }
        _tracking = false;
        float share = dx / Math.Max(1, camera.ScreenWidth);
        if (share > SwipeShare) ButtonL();
        else if (share < -SwipeShare) ButtonR();
        else if (!_dragging && _pressedClass >= 0 && _pressedClass == ClassAt(world) && _pressedClass != Selected)
        {
            Sounds.Play(false);
            Select(_pressedClass);
        }
        else Refresh();
    }

    // The class whose figure is under a world point, front ones first.
    private int ClassAt(Vector2 world)
    {
        int best = -1, order = -1;
        for (int i = 0; i < 5; i++)
        {
            var r = _figures[i];
            if (r.SortingOrder > order && r.Bounds.Contains(world))
            {
                best = i;
                order = r.SortingOrder;
            }
        }
        return best;
    }
}
