using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The slot screen ("LoadSlot"): three cards, one per slot, each showing what its files hold: the hero drawn wearing its
/// equipment, its class portrait and name, its level and stage and its eight skills (faded where no point is spent); an
/// empty slot says so, a damaged one too. A card picks its slot (to continue it, or for a new game); the bin deletes
/// the slot after asking; "Erase all" empties the three after asking.
/// </summary>
public partial class SlotMenu : MenuScreen
{
    public static readonly Vector2 LayoutSize = new(6.9f, 3.9f), CardSize = new(2.1f, 2.9f);
    private const float CardStep = 2.25f;

    /// <summary>The hero record of each slot; null where there is none.</summary>
    public PlayerDatas?[] Players = new PlayerDatas?[3];
    public SlotSummary[] Slots = { SlotSummary.Read(0), SlotSummary.Read(1), SlotSummary.Read(2) };
    public readonly SlotCard[] Cards = new SlotCard[3];
    public GameObject? GooglePlayBtn;

    public UiButton BackBtn = null!, EraseAllBtn = null!;
    private TextBox _title = null!;
    private MenuLayer _confirm = null!;
    private TextBox _question = null!;
    private UiButton _confirmYes = null!, _confirmNo = null!;
    private Action? _confirmed;

    protected override void Build()
    {
        var layout = Fitted(Canvas, "Layout", LayoutSize).GameObject;
        _title = Label(layout, "TitleTxt", UiPlace.At(UiRect.Top, new Vector2(0, -0.05f), new Vector2(4f, 0.34f)), UiStyle.Heading, UiStyle.Title, bold: true);
        BackBtn = TextButton(layout, "BackBtn", UiPlace.At(UiRect.TopLeft, Vector2.Zero, new Vector2(1.3f, 0.34f)), 0, BackBtnClick);
        EraseAllBtn = TextButton(layout, "EraseAllBtn", UiPlace.At(UiRect.BottomRight, Vector2.Zero, new Vector2(1.6f, 0.3f)), TextIds.EraseAll, AskEraseAll, fontSize: UiStyle.Small);
        for (int k = 0; k < 3; k++)
        {
            int slot = k;
            var place = UiPlace.At(UiRect.Center, new Vector2((k - 1) * CardStep, -0.05f), CardSize);
            var card = UiKit.Rect(layout, "Slot" + k, place).GameObject;
            var bkg = TextButton(card, "SlotBkg", UiPlace.Centered(CardSize), -1, () => SelectSlot(slot));
            var delete = IconButton(card, "DeleteBtn", UiPlace.At(UiRect.TopRight, new Vector2(-0.08f, -0.08f), new Vector2(0.36f)),
                MenuPictures.Icon(Host.Resources, Art.Menus.MenuArt.Trash), () => AskDelete(slot), order: 16);
            Cards[k] = new SlotCard(card, bkg, delete);
        }
        BuildConfirm(layout);
    }

    protected override void Start()
    {
        GooglePlayBtn?.SetActive(false);
        for (int k = 0; k < 3; k++) Fill(k);
        UpdateTexts();
    }

    public override void UpdateTexts()
    {
        _title.Text = GlobalVars.SetText(7);
        BackBtn.UpdateText();
        EraseAllBtn.UpdateText();
        _confirmYes.UpdateText();
        _confirmNo.UpdateText();
        for (int k = 0; k < 3; k++) Cards[k].UpdateTexts(Slots[k]);
    }

    /// <summary>Reads slot <paramref name="k"/> from its files and shows it.</summary>
    public void Fill(int k)
    {
        Slots[k] = SlotSummary.Read(k);
        Players[k] = Slots[k].Hero;
        Cards[k].Show(Slots[k], Host.Resources);
    }

    /// <summary>
    /// A card pressed: to continue, only a slot with a hero; for a new game, any slot (what it held is cleared when the
    /// hero is chosen). A press on an empty slot while loading does nothing.
    /// </summary>
    public void SelectSlot(int SlotNum)
    {
        if (GlobalVars.Load && !Slots[SlotNum].HasHero) return;
        GlobalVars.Slot = SlotNum;
        StartGame(Slots[SlotNum]);
    }

    // Continuing: this game's counters start from 0 and the slot's class is the hero's; the game scene reads the rest.
    private void StartGame(SlotSummary slot)
    {
        if (!GlobalVars.Load)
        {
            FadeAndLoad(Scenes.Perso);
            return;
        }
        FadeAndLoad(Scenes.Game, () =>
        {
            GlobalVars.MaxStage = 0;
            GlobalVars.Pause = 0;
            GlobalVars.CurrentStage = 0;
            GlobalVars.ResetGameCounters();
            GlobalVars.Classe = slot.Classe;
        });
    }

    /// <summary>Deletes every file of the slot (its stash too) and shows it empty.</summary>
    public void DeleteSlot(int SlotNum)
    {
        GlobalVars.DeleteSlot(SlotNum);
        Fill(SlotNum);
        Cards[SlotNum].UpdateTexts(Slots[SlotNum]);
    }

    public void BackBtnClick() => FadeAndLoad(Scenes.Main);

    protected override void Back() => BackBtnClick();

    /// <summary>
    /// Applies a whole slot in one record to the current slot: its shared record, hero, bag, quest, game record and
    /// stash under their keys, each of its stages under its own, then continues that game.
    /// </summary>
    public void LoadSave(SaveDatas Datas)
    {
        int s = GlobalVars.Slot;
        GlobalVars.SerializeObject(Datas.GlobalDatas, GlobalVars.StatsKey);
        GlobalVars.SerializeObject(Datas.PlayerDatas, GlobalVars.SlotKey(s, GlobalVars.PlayerSubject));
        GlobalVars.SerializeObject(Datas.InvDatas, GlobalVars.SlotKey(s, GlobalVars.InventorySubject));
        GlobalVars.SerializeObject(Datas.QuestDatas, GlobalVars.SlotKey(s, GlobalVars.QuestSubject));
        GlobalVars.SerializeObject(Datas.GameDatas, GlobalVars.SlotKey(s, GlobalVars.GameSubject));
        GlobalVars.SerializeObject(Datas.BoxDatas, GlobalVars.SlotKey(s, GlobalVars.BoxSubject));
        foreach (var stage in Datas.StageDatas ?? new List<StageDatas?>())
            if (stage != null) GlobalVars.SerializeObject(stage, GlobalVars.StageKey(s, stage.Stage));
        GlobalVars.MaxStage = Datas.GameDatas?.MaxStage ?? 0;
        Players[s] = Datas.PlayerDatas;
        GlobalVars.LoadGlobalDatas();
        GlobalVars.Load = true;
        Slots[s] = SlotSummary.Read(s);
        StartGame(Slots[s]);
    }
}
