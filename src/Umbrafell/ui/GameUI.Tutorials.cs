namespace Umbrafell;

// The seven tutorial bubbles: a bubble shows only while it has not been dismissed in this save slot; a press on it,
// or the action it explains, dismisses it for good. Dismissing the experience bubble brings the skills one.
public partial class GameUI
{
    public const int TutoCount = 7;

    /// <summary>Text id of each bubble's explanation (the title is 310, "Info", in every bubble).</summary>
    public static readonly int[] TutoTexts = { 315, 311, 316, 313, 312, 321, 318 };

    public void ShowTuto(int Index)
    {
        if (!Valid(Index) || TutoState[Index] || Tutorials[Index] == null || Tutorials[Index].ActiveSelf) return;
        Tutorials[Index].SetActive(true);
    }

    public void HideTuto(int Index)
    {
        if (!Valid(Index) || Tutorials[Index] == null || !Tutorials[Index].ActiveSelf) return;
        Tutorials[Index].SetActive(false);
        TutoState[Index] = true;
        if (Index == 1) ShowTuto(2);
    }

    /// <summary>Replaces the dismissed flags with a stage record's (a missing or short record keeps the current ones).</summary>
    public void SetTutoState(bool[]? state)
    {
        if (state == null) return;
        for (int i = 0; i < TutoState.Length && i < state.Length; i++)
        {
            TutoState[i] = state[i];
            if (state[i] && Tutorials[i] != null) Tutorials[i].SetActive(false);
        }
    }

    private static bool Valid(int i)
    {
        if ((uint)i < TutoCount) return true;
        GlobalVars.Services.Log.Write($"There is no tutorial bubble {i}.");
        return false;
    }
}
