using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>
/// The modal rule of a screen: opening shows its body and sets <see cref="GlobalVars.Pause"/> to 10, so every actor
/// stands still; closing hides it and sets 9, which the stage's step then counts down. A screen keeps one of these and
/// answers IsOpen, Open and Close through it (see the kit's README for a whole screen).
/// </summary>
public sealed class UiModal
{
    public const int OpenPause = 10, ClosePause = 9;

    public UiModal(GameObject body)
    {
        Body = body;
        body.SetActive(false);
    }

    public GameObject Body { get; }
    public bool IsOpen { get; private set; }

    /// <summary>Shows the screen; false if it was open already.</summary>
    public bool Open()
    {
        if (IsOpen) return false;
        IsOpen = true;
        Body.SetActive(true);
        GlobalVars.Pause = OpenPause;
        return true;
    }

    /// <summary>Hides the screen; false if it was closed already.</summary>
    public bool Close()
    {
        if (!IsOpen) return false;
        IsOpen = false;
        Body.SetActive(false);
        GlobalVars.Pause = ClosePause;
        return true;
    }
}
