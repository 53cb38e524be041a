using System.Numerics;
using Umbrafell.Engine;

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
        SetLabel(AcceptBtn?.Find(ButtonLabel.TrimStart('/')), GlobalVars.SetText(237), 11);
        SetLabel(DeclineBtn?.Find(ButtonLabel.TrimStart('/')), GlobalVars.SetText(238), 11);
        SetLabel(QuitBtn?.Find(ButtonLabel.TrimStart('/')), GlobalVars.SetText(84), 11);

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
        FitLabels();
        SetRewardInfo();
    }

    // The story and the reward's lines shrink, never below 60 % of their size, until they fit their room.
    private void FitLabels()
    {
        _nominal ??= new[] { TitreTxt, MainTxt, SpecialTxt, ExperienceTxt, QuestTxt }.Select(o => Label(o)?.FontSize ?? 0).ToArray();
        var boxes = new[] { RewardBox, RewardBox, RewardBox, RewardBox, QuestArt.StoryBox };
        var labels = new[] { TitreTxt, MainTxt, SpecialTxt, ExperienceTxt, QuestTxt };
        for (int k = 0; k < labels.Length; k++)
        {
            if (Label(labels[k]) is not { } label || _nominal[k] <= 0) continue;
            label.FontSize = _nominal[k];
            var size = label.MeasuredSize;
            float fit = MathF.Min(1, MathF.Min(boxes[k].X / MathF.Max(size.X, 1e-4f), boxes[k].Y / MathF.Max(size.Y, 1e-4f)));
            if (fit < 1) label.FontSize = _nominal[k] * MathF.Max(MinFit, fit);
        }
    }

    private float[]? _nominal;
    private const float MinFit = 0.6f;
    private static readonly Vector2 RewardBox = new(QuestArt.RewardColumnWidth, 1.2f);

    /// <summary>
    /// Lays the reward's lines out under its picture: the title (violet for a rare item), then the main and the special
    /// lines when there are any, then the experience, each a little under the one before.
    /// </summary>
    public void SetRewardInfo()
    {
        var title = Label(TitreTxt);
        if (title == null) return;
        title.Color = Reward != null && Reward.Rare != 0 ? RareTitleColor : Color.White;
        var last = title;
        foreach (var next in new[] { Label(MainTxt), Label(SpecialTxt) })
        {
            if (next == null || next.Text.Length == 0) continue;
            Below(last, next);
            last = next;
        }
        if (Label(ExperienceTxt) is { } experience) Below(last, experience);
    }

    // Puts a label's top a line gap under the bottom of the one above it.
    private static void Below(TextLabel above, TextLabel label)
    {
        var at = above.GameObject.LocalPosition;
        float y = at.Y - above.MeasuredSize.Y / 2 - LineGap - label.MeasuredSize.Y / 2;
        label.GameObject.LocalPosition = new Vector3(label.GameObject.LocalPosition.X, y, 0);
    }

    private static TextLabel? Label(GameObject? o) => o?.GetComponent<TextLabel>();

    private static void SetText(GameObject? o, string text)
    {
        if (Label(o) is { } label) label.Text = text;
    }

    private static void SetLabel(GameObject? o, string text, int order)
    {
        if (Label(o) is not { } label) return;
        label.Text = text;
        label.SortingLayerName = TextLayer;
        label.SortingOrder = order;
    }
}
