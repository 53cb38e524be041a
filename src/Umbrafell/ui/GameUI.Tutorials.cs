using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The seven tutorial bubbles: a bubble shows only while it has not been dismissed in this save slot; a press on it,
// or the action it explains, dismisses it for good. Dismissing the experience bubble brings the skills one. While a
// question panel is up the bubbles step aside (they come back with the game), and the bubbles beside the menu buttons
// stack so that two of them never cover each other.
public partial class GameUI
{
    public const int TutoCount = 7;

    /// <summary>Text id of each bubble's explanation (the title is 310, "Info", in every bubble).</summary>
    public static readonly int[] TutoTexts = { 315, 311, 316, 313, 312, 321, 318 };

    /// <summary>The bubbles beside the menu buttons, top first.</summary>
    private static readonly int[] MenuBubbles = { 3, 4, 5, 6 };
    private const float BubbleGap = 0.04f;
    // The menu's bubbles stay between the move bubble's height and the minimap (heights above the menu's bottom).
    private const float StackFloor = 0.95f, StackCeiling = 2.7f;

    // Bubble i is up (shown and not yet dismissed), whether or not a panel hides it for the moment.
    private readonly bool[] _up = new bool[TutoCount];
    private bool _bubblesAside;

    public void ShowTuto(int Index)
    {
        if (!Valid(Index) || TutoState[Index] || _up[Index] || Tutorials[Index] == null) return;
        _up[Index] = true;
        ShowBubbles();
    }

    public void HideTuto(int Index)
    {
        if (!Valid(Index) || !_up[Index]) return;
        _up[Index] = false;
        TutoState[Index] = true;
        ShowBubbles();
        if (Index == 1) ShowTuto(2);
    }

    /// <summary>Replaces the dismissed flags with a stage record's (a missing or short record keeps the current ones).</summary>
    public void SetTutoState(bool[]? state)
    {
        if (state == null) return;
        for (int i = 0; i < TutoState.Length && i < state.Length; i++)
        {
            TutoState[i] = state[i];
            if (state[i]) _up[i] = false;
        }
        ShowBubbles();
    }

    private bool PanelUp => NextLevel.ActiveSelf || DeadInfo.ActiveSelf || ChooseLevel.ActiveSelf;

    /// <summary>Shows the bubbles that are up, unless a question panel is; stacks the menu's.</summary>
    private void ShowBubbles()
    {
        _bubblesAside = PanelUp;
        for (int i = 0; i < TutoCount; i++)
            if (Tutorials[i] != null && Tutorials[i].ActiveSelf != (_up[i] && !_bubblesAside)) Tutorials[i].SetActive(_up[i] && !_bubblesAside);
        StackMenuBubbles();
    }

    // Each menu bubble wants to sit at its button's row; one that would overlap the bubble above it moves down, and a
    // stack that would run too low moves up as a whole (never above the minimap).
    private void StackMenuBubbles()
    {
        Span<float> ys = stackalloc float[MenuBubbles.Length];
        float floor = float.MaxValue, lowest = float.MaxValue, highest = float.MinValue, wantedLow = float.MaxValue;
        for (int n = 0; n < MenuBubbles.Length; n++)
        {
            int i = MenuBubbles[n];
            if (Tutorials[i] == null || !Tutorials[i].ActiveSelf) continue;
            float half = _bubbles[i].Panel.Rect.LaidOutSize.Y / 2, y = HudLayout.BubblePlace(i).Offset.Y;
            wantedLow = y - half;
            if (y + half > floor - BubbleGap) y = floor - BubbleGap - half;
            ys[n] = y;
            floor = lowest = y - half;
            highest = MathF.Max(highest, y + half);
        }
        if (lowest == float.MaxValue) return;
        // Only a stack pushed below where its lowest bubble wants to be is lifted.
        float lift = MathF.Max(0, MathF.Min(MathF.Min(StackFloor, wantedLow) - lowest, StackCeiling - highest));
        for (int n = 0; n < MenuBubbles.Length; n++)
        {
            int i = MenuBubbles[n];
            if (Tutorials[i] == null || !Tutorials[i].ActiveSelf) continue;
            _bubbles[i].Panel.Rect.Offset = new Vector2(HudLayout.BubblePlace(i).Offset.X, ys[n] + lift);
        }
    }

    private static bool Valid(int i)
    {
        if ((uint)i < TutoCount) return true;
        GlobalVars.Services.Log.Write($"There is no tutorial bubble {i}.");
        return false;
    }
}
