/*
 * Holds deletions back behind one reusable question panel. Ask stores the action and sets the
 * question's text, then pushes the panel; Yes runs the stored action through Confirmed, while No
 * only pops the panel. BuildConfirm must run before Ask, which uses the label and layer it
 * creates.
 */
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// Deleting asks first: one question panel, for one slot or for all three.
public partial class SlotMenu
{
    private void BuildConfirm(GameObject layout)
    {
        var body = Fitted(Canvas, "ConfirmPanel", new Vector2(3.8f, 1.7f)).GameObject;
        // Made before the buttons, which take this layer as an argument.
        _confirm = Panel(body);
        Frame(body, "Frame", UiPlace.Centered(new Vector2(3.8f, 1.7f)), order: PanelOrder, picture: UiArt.LeatherPanel);
        _question = Label(body, "Question", UiPlace.At(UiRect.Top, new Vector2(0, -0.16f), new Vector2(3.4f, 0.8f)), UiStyle.Body, UiStyle.Text, wrap: true, order: PanelOrder + 4);
        _confirmYes = TextButton(body, "YesBtn", UiPlace.At(UiRect.BottomLeft, new Vector2(0.25f, 0.2f), new Vector2(1.5f, 0.36f)), TextIds.Delete, Confirmed, _confirm);
        _confirmNo = TextButton(body, "NoBtn", UiPlace.At(UiRect.BottomRight, new Vector2(-0.25f, 0.2f), new Vector2(1.5f, 0.36f)), TextIds.Cancel, () => Pop(_confirm), _confirm);
        _confirmYes.LabelColor = UiStyle.Bad;
        Hide(_confirm);
    }

    /// <summary>The bin of a card: asks, then deletes the slot.</summary>
    public void AskDelete(int slot) => Ask(TextIds.DeleteQuestion, () => DeleteSlot(slot));

    /// <summary>"Erase all": asks, then deletes the three slots.</summary>
    public void AskEraseAll() => Ask(TextIds.EraseAllQuestion, () =>
    {
        // Each pass also rereads its slot and refreshes its card.
        for (int k = 0; k < 3; k++) DeleteSlot(k);
    });

    protected override void DevOpen(string panel)
    {
        if (panel == "delete") AskDelete(0);
        else base.DevOpen(panel);
    }

    private void Ask(int question, Action confirmed)
    {
        _question.Text = GlobalVars.SetText(question);
        // Replaces an action left by a cancelled question, so Yes runs only the latest one.
        _confirmed = confirmed;
        Push(_confirm);
    }

    private void Confirmed()
    {
        Pop(_confirm);
        // Cleared before the call, so a repeated press finds null and does nothing.
        var action = _confirmed;
        _confirmed = null;
        action?.Invoke();
    }
}
