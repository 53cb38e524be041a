using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// What the panel and the HUD say about the quest, rewritten from text ids whenever something changes.
public partial class Quest
{
    public const string QuestLabelPath = "Quest/QuestLbl", RewardLabelPath = "Quest/RewardLbl", ButtonLabel = "/ButtonLbl";
    /// <summary>Space between the reward's stacked lines.</summary>
    public const float LineGap = 0.1f;

    // The "find" text and the place of each quest while it is under way.
    private static readonly (int Text, int Place)[] FindTexts =
    {
        (252, 260), (253, 260), (254, 261), (255, 261), (254, 262), (256, 262), (254, 263), (256, 263), (257, 264), (258, 264),
    };

    /// <summary>The HUD's line on the quest stage while the quest is accepted; <paramref name="Var"/> the enemies still alive.</summary>
    public string GetQuestText(int Var) => QuestNum switch
    {
        1 => GlobalVars.SetText(242),
        4 => GlobalVars.SetText(243),
        7 => GlobalVars.SetText(244),
        8 => GlobalVars.SetText(245),
        _ => GlobalVars.SetText(241, Var.ToString(System.Globalization.CultureInfo.InvariantCulture)),
    };

    /// <summary>The HUD's line elsewhere: a quest on offer, where to find the accepted one, or the reward waiting.</summary>
    public string GetQuestInfo()
    {
        switch (QuestState)
        {
            case 0: return GlobalVars.SetText(250);
            case 1:
                if ((uint)QuestNum >= (uint)FindTexts.Length) return "";
                var (text, place) = FindTexts[QuestNum];
                return GlobalVars.SetText(text, GlobalVars.SetText(place));
            case 2: return GlobalVars.SetText(251);
            default: return "";
        }
    }

    /// <summary>Every label of the panel in the current language.</summary>
    public void UpdateTexts()
    {
        SetLabel(GameObject.Find(QuestLabelPath), GlobalVars.SetText(235), 2);
        SetLabel(GameObject.Find(RewardLabelPath), GlobalVars.SetText(236), 2);
        SetLabel(AcceptBtn?.Find(ButtonLabel.TrimStart('/')), GlobalVars.SetText(237), 12);
        SetLabel(DeclineBtn?.Find(ButtonLabel.TrimStart('/')), GlobalVars.SetText(238), 12);
        SetLabel(QuitBtn?.Find(ButtonLabel.TrimStart('/')), GlobalVars.SetText(84), 12);

        if (Reward != null)
        {
            Reward.UpdateTexts();
            SetText(TitreTxt, Reward.Titre);
            SetText(MainTxt, Reward.Main);
            SetText(SpecialTxt, Reward.Special);
            SetText(ExperienceTxt, GlobalVars.SetText(209, Exp.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        else
        {
            SetText(TitreTxt, "");
            SetText(MainTxt, "");
            SetText(SpecialTxt, "");
            SetText(ExperienceTxt, "");
        }
        SetText(QuestTxt, QuestState switch
        {
            2 => GlobalVars.SetText(240),
            -1 => GlobalVars.SetText(239),
            _ => GlobalVars.SetText(400 + QuestNum),
        });
        SetRewardInfo();
    }

    /// <summary>
    /// Lays the reward's lines out under its picture: the title (violet for a rare item), then the main and the special
    /// lines when there are any, then the experience, each a little under the one before.
    /// </summary>
    public void SetRewardInfo()
    {
        if (TitreTxt == null || LabelOf(TitreTxt) is not { } title) return;
        title.Color = Reward != null && Reward.Rare != 0 ? RareTitleColor : Color.White;
        var last = TitreTxt;
        foreach (var next in new[] { MainTxt, SpecialTxt })
        {
            if (next == null || TextOf(next).Length == 0) continue;
            Below(last, next);
            last = next;
        }
        if (ExperienceTxt != null) Below(last, ExperienceTxt);
    }

    // Puts a line's top a gap under the bottom of the one above it; its box follows, the text drawn at its middle.
    private static void Below(GameObject above, GameObject line)
    {
        float y = above.LocalPosition.Y - TextHeight(above) / 2 - LineGap - TextHeight(line) / 2;
        if (line.GetComponent<UiRect>() is { } rect) rect.Offset = new Vector2(rect.Offset.X, y);
        else line.LocalPosition = new Vector3(line.LocalPosition.X, y, 0);
    }

    // The height the text of a line takes as it is drawn (a fitted box's text, or a plain label's).
    private static float TextHeight(GameObject o) =>
        o.GetComponent<TextBox>() is { } box ? box.Fitted.Measured.Y : o.GetComponent<TextLabel>()?.MeasuredSize.Y ?? 0;

    /// <summary>The label that draws a text object: a fitted box's, or the object's own.</summary>
    public static TextLabel? LabelOf(GameObject? o) => o?.GetComponent<TextBox>() is { } box ? box.Label : o?.GetComponent<TextLabel>();

    /// <summary>The text of a text object, before any fitting.</summary>
    public static string TextOf(GameObject? o) => o?.GetComponent<TextBox>() is { } box ? box.Text : o?.GetComponent<TextLabel>()?.Text ?? "";

    private static void SetText(GameObject? o, string text)
    {
        if (o?.GetComponent<TextBox>() is { } box) box.Text = text;
        else if (o?.GetComponent<TextLabel>() is { } label) label.Text = text;
    }

    private static void SetLabel(GameObject? o, string text, int order)
    {
        SetText(o, text);
        if (LabelOf(o) is not { } label) return;
        label.SortingLayerName = TextLayer;
        label.SortingOrder = order;
    }
}
