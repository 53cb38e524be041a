using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The screen's three hint bubbles: 0 spend the attribute points, 1 select an item, 2 equip it. A bubble shows until it
// is dismissed (a press on it, or the action it explains); a dismissed bubble never comes back in this save slot.
public partial class Inventory
{
    public const int TutoPoints = 0, TutoSelect = 1, TutoPlace = 2;
    /// <summary>Each bubble's explanation; the title is "Info" in all three.</summary>
    public static readonly int[] TutoTexts = { 317, 320, 314 };

    public void ShowTuto(int Index)
    {
        if (!ValidTuto(Index) || TutoState[Index] || Tutorials[Index] == null || Tutorials[Index].ActiveSelf) return;
        Tutorials[Index].SetActive(true);
    }

    public void HideTuto(int Index)
    {
        if (!ValidTuto(Index) || Tutorials[Index] == null || !Tutorials[Index].ActiveSelf) return;
        Tutorials[Index].SetActive(false);
        TutoState[Index] = true;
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

    private static bool ValidTuto(int i)
    {
        if ((uint)i < 3u) return true;
        GlobalVars.Services.Log.Write($"The inventory has no hint bubble {i}.");
        return false;
    }

    private void UpdateTutoTexts()
    {
        // The points bubble's text ends "… by clicking on": the "+" it means stands on a line of its own under it.
        for (int i = 0; i < _bubbles.Length; i++) _bubbles[i].SetTexts(GlobalVars.SetText(310), GlobalVars.SetText(TutoTexts[i]));
        var plus = Tutorials[TutoPoints].Find("Plus");
        if (plus != null)
        {
            const float row = 0.2f;
            var points = _bubbles[TutoPoints];
            var rect = points.Panel.Rect;
            rect.Size = new Vector2(rect.Size.X, rect.Size.Y + row);
            points.Body.Rect.Offset += new Vector2(0, row);
            plus.LocalPosition = new Vector3(0, -rect.Size.Y / 2 + 0.17f, 0);
        }
        // The points bubble waits over the sheet, pointing at the panel with the "+" buttons; the selecting bubble in the
        // figure's free middle between the hands and the feet, pointing at the bag: neither covers what it asks for.
        PlaceTuto(TutoPoints, new Vector2(InventoryLayout.LevelUpCentre.X - InventoryLayout.LevelUpPanel.X / 2, 0.6f), leftOf: true);
        var bubble = Tutorials[TutoSelect];
        float half = _bubbles[TutoSelect].Panel.Rect.LaidOutSize.X / 2;
        bubble.LocalPosition = new Vector3(InventoryLayout.LevelUpCentre.X, (LeftPos.Y + FootsPos.Y) / 2, 0);
        Point(bubble, half, right: true);
    }

    /// <summary>
    /// Puts bubble <paramref name="index"/> just right of <paramref name="target"/> (the right edge of what it points at),
    /// or just left of it (its left edge), its tip towards it.
    /// </summary>
    private void PlaceTuto(int index, Vector2 target, bool leftOf = false)
    {
        var bubble = Tutorials[index];
        float half = _bubbles[index].Panel.Rect.LaidOutSize.X / 2;
        const float tip = 0.12f, right = 3.3f, left = -3.3f;
        float x = leftOf ? MathF.Max(target.X - tip - half, left + half) : MathF.Min(target.X + tip + half, right - half);
        bubble.LocalPosition = new Vector3(x, target.Y, 0);
        Point(bubble, half, right: leftOf);
    }

    // The bubble's tip on its left side (pointing left) or on its right side (pointing right).
    private static void Point(GameObject bubble, float half, bool right)
    {
        var pointer = bubble.Find("Pointer");
        if (pointer == null) return;
        pointer.LocalPosition = new Vector3(right ? half + 0.05f : -half - 0.05f, 0, 0);
        pointer.LocalScale = new Vector3(right ? -1 : 1, 1, 1);
    }

    // The placing bubble points at the slot the selected item would go to.
    private void PlacePlacingTuto(Vector3 slot) => PlaceTuto(TutoPlace, new Vector2(slot.X + InventoryLayout.SlotBox / 2, slot.Y));
}
