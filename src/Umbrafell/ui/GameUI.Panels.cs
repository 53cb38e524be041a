using System.Collections;
using System.Globalization;
using Umbrafell.Engine;

namespace Umbrafell;

// The three question panels, the texts of every label, and the campaign's end.
public partial class GameUI
{
    public const string EndScene = "End";

    /// <summary>Asks whether to go on to the next stage (the hero's step has paused the game).</summary>
    public void NextLvlPannel()
    {
        NextLevel.SetActive(true);
        ShowBubbles();
    }

    /// <summary>Offers the destinations of the level-choice portal.</summary>
    public void ChooseLvlPannel()
    {
        UpdateDestinations();
        ChooseLevel.SetActive(true);
        ShowBubbles();
    }

    /// <summary>The death notice with the gold lost.</summary>
    public void DeadInfoPannel(int LostGold)
    {
        Part<TextBox>("DeadInfo/Text").Text = GlobalVars.SetText(359, LostGold.ToString(CultureInfo.InvariantCulture));
        DeadInfo.SetActive(true);
        ShowBubbles();
    }

    /// <summary>Hides the next-stage question and the destination chooser; the death notice stays until answered.</summary>
    public void ClosePannels()
    {
        NextLevel.SetActive(false);
        ChooseLevel.SetActive(false);
        ShowBubbles();
    }

    /// <summary>Rewrites every label from the text table (at start and after a change of language).</summary>
    public void UpdateTexts()
    {
        Part<TextBox>("NextLevel/Text").Text = GlobalVars.SetText(360);
        _yes.UpdateText();
        _no.UpdateText();
        Part<TextBox>("DeadInfo/Text").Text = GlobalVars.SetText(359, "0");
        _deadClose.UpdateText();
        Part<TextBox>("ChooseLevel/Text").Text = GlobalVars.SetText(363);
        _current.UpdateText();
        foreach (var d in _destinations) d.UpdateText();
        for (int i = 0; i < TutoCount; i++)
            _bubbles[i]?.SetTexts(GlobalVars.SetText(310), GlobalVars.SetText(TutoTexts[i]));
        StackMenuBubbles();
        _questShown = new(int.MinValue, 0, 0, 0, 0);
        _shownEnemy = null;
    }

    /// <summary>The end of the campaign: the screen darkens, the game is saved one stage on, and the end scene follows.</summary>
    public IEnumerator EndMenu()
    {
        var stage = GlobalVars.Stage;
        var fading = stage?.GetComponent<Fading>();
        yield return new WaitForSeconds(fading?.BeginFade(1) ?? 0.8f);
        GlobalVars.MaxStage = Math.Max(GlobalVars.MaxStage, GlobalVars.CurrentStage + 1);
        GlobalVars.SaveGame();
        stage?.DeleteStage();
        Host.LoadScene(EndScene);
    }
}
