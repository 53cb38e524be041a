using Umbrafell.Engine;

namespace Umbrafell;

// The screen's words, rewritten in the current language at start and at every opening, and the quests page with the
// copy of the current quest's reward.
public partial class Inventory
{
    public void UpdateTexts()
    {
        if (!HasScreen) return;
        Label("Character/Labels/TitleLbl").Text = GlobalVars.SetText(60);
        for (int k = 0; k < _labels.Length; k++) _labels[k].Text = GlobalVars.SetText(InventoryLayout.SheetRows[k].TextId) + " : ";
        Label("Inventory/TitleLbl").Text = GlobalVars.SetText(78);
        if (EquippedInfo!.Header is { } header) header.Text = GlobalVars.SetText(59);
        Label("Skills/TitleLbl").Text = GlobalVars.SetText(79);
        Label("Quests/TitleLbl").Text = GlobalVars.SetText(235);
        Label("Quests/Main/Title").Text = GlobalVars.SetText(267);
        Label("Quests/Main/QuestTxt").Text = GlobalVars.SetText(268);
        Label("Quests/Secondary/Title").Text = GlobalVars.SetText(269);
        foreach (var (_, desc, _, id, _) in InventoryLayout.LevelUpRows) Label("Character/LevelUp/" + desc).Text = GlobalVars.SetText(id);
        UpdateTutoTexts();
        UpdateSkillTexts();
        UpdateQuestTexts();

        // Every item's texts follow the language.
        foreach (var slot in AllSlots) GetSlot(slot)?.UpdateTexts();
        foreach (var item in Package) item?.UpdateTexts();
        ForceSheet();
    }

    private TextBox Label(string path) => Need<TextBox>(path);

    // The secondary quest: its text and its reward while it runs or waits to be rewarded; nothing otherwise.
    private void UpdateQuestTexts()
    {
        var quest = GlobalVars.Quest;
        bool running = quest != null && quest.QuestState is 1 or 2 && Reward != null;
        const string reward = "Quests/Secondary/Reward/";
        Label(reward + "Title").Text = running ? Reward!.Titre : "";
        Label(reward + "Title").Label.Color = running && (uint)Reward!.Rare < (uint)ObjectInfo.RarityColors.Length ? ObjectInfo.RarityColors[Reward.Rare] : Color.White;
        Label(reward + "MainTxt").Text = running ? Reward!.Main : "";
        Label(reward + "SpecialTxt").Text = running ? Reward!.Special.TrimEnd('\n') : "";
        Label(reward + "ExperienceTxt").Text = running ? GlobalVars.SetText(209, UiNumbersOf(quest!.Exp)) : "";
        // With no quest under way the soldier's word says whether one waits for the hero.
        Label("Quests/Secondary/QuestTxt").Text = running ? GlobalVars.SetText(quest!.QuestState == 2 ? 240 : 400 + quest.QuestNum)
            : quest is { QuestState: 0 } ? quest.GetQuestInfo() : GlobalVars.SetText(239);
        Part(reward + "Cell")!.SetActive(running);

        // The story under its heading; the reward's name and main line beside its picture, its bonuses and the
        // experience under it.
        StackDown(Label("Quests/Secondary/QuestTxt"), InventoryLayout.QuestStoryTop, 0, InventoryLayout.QuestStoryRoom);
        float y = StackDown(Label(reward + "Title"), InventoryLayout.RewardAt.Y + 0.24f, 0.03f);
        StackDown(Label(reward + "MainTxt"), y, 0);
        y = StackDown(Label(reward + "SpecialTxt"), InventoryLayout.RewardAt.Y - 0.3f, 0.1f, InventoryLayout.QuestStoryRoom);
        StackDown(Label(reward + "ExperienceTxt"), y, 0);
    }

    private static string UiNumbersOf(int n) => Ui.UiNumbers.Get(n);

    /// <summary>Makes a new copy of the current quest's reward for the quests page (none when no quest runs).</summary>
    public void UpdateQuestReward()
    {
        if (Reward != null && !Reward.GameObject.IsDestroyed) Reward.GameObject.DestroyImmediate();
        Reward = null;
        var quest = GlobalVars.Quest;
        if (!HasScreen || quest == null || quest.QuestState is not (1 or 2) || quest.Reward == null) return;
        var source = quest.Reward;
        Dropped copy;
        if (PickupTable.IsPotion(source.Type))
        {
            var o = Scene.Instantiate(ItemArt.PickupFolder + source.Type, System.Numerics.Vector3.Zero, QuestsMenu);
            copy = o.GetComponent<Dropped>() ?? o.AddComponent<Dropped>();
        }
        else copy = ItemFactory.CreateForStoredType(Scene, source.Type, QuestsMenu);
        copy.Copy(source);
        copy.Floor = false;
        copy.InitDropped(MenuLayer, MenuOrder);
        copy.GameObject.SetParent(QuestsMenu);
        copy.GameObject.LocalPosition = InventoryLayout.RewardAt;
        copy.UpdateTexts();
        Reward = copy;
    }
}
