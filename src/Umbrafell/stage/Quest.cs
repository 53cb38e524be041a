using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The soldier's chain of quests and his panel. One quest at a time: offered (0), accepted (1), cleared with the
/// reward waiting (2), or none (−1); after the tenth there is none any more.
/// </summary>
public partial class Quest : Component, IInputScreen
{
    /// <summary>Where the panel waits while it is closed: out of every view.</summary>
    public static readonly Vector3 HiddenPosition = new(10, 0, 0);

    // The panel's parts, found by path under the panel.
    public const string ClosePath = "/Close", AcceptPath = "/Accept", DeclinePath = "/Decline", QuitPath = "/Quit";
    public const string TitrePath = "/TitreTxt", MainPath = "/MainTxt", SpecialPath = "/SpecialTxt", QuestTextPath = "/QuestTxt", ExperiencePath = "/ExperienceTxt";
    public const string TextLayer = "Menus";
    public const int TextOrder = 22;

    protected override void Awake()
    {
        GlobalVars.Quest = this;
        CloseBtn = Part(ClosePath);
        AcceptBtn = Part(AcceptPath);
        DeclineBtn = Part(DeclinePath);
        QuitBtn = Part(QuitPath);
        TitreTxt = Part(TitrePath);
        MainTxt = Part(MainPath);
        SpecialTxt = Part(SpecialPath);
        QuestTxt = Part(QuestTextPath);
        ExperienceTxt = Part(ExperiencePath);
        foreach (var text in new[] { TitreTxt, MainTxt, SpecialTxt, QuestTxt, ExperienceTxt })
        {
            if (LabelOf(text) is not { } label) continue;
            label.SortingLayerName = TextLayer;
            label.SortingOrder = TextOrder;
        }
        foreach (var button in new[] { CloseBtn, AcceptBtn, DeclineBtn, QuitBtn })
            if (button?.GetComponent<UiButton>() is { } b) _controls.Add(b);
    }

    private readonly UiControls _controls = new();

    // The buttons light up under the pointer while the panel is the screen on top.
    protected override void Update()
    {
        if (Opened) _controls.Track(Host.Input, Scene.Camera, owner: Screens.FirstOpen() == this);
    }

    protected override void Start()
    {
        GameObject.Position = HiddenPosition;
        // A game continued in a later cycle asks for more before the first eight quests come.
        int shift = 20 * (GlobalVars.CurrentStage / 20);
        for (int k = 0; k < 8 && k < QuestLvl.Length; k++) QuestLvl[k] += shift;
        StartDeveloperQuest();
    }

    // A part of the panel by its path under the panel.
    private GameObject? Part(string path) => GameObject.Find(path.TrimStart('/'));

    /// <summary>A new game: the first quest is offered.</summary>
    public void Init()
    {
        QuestState = 0;
        QuestNum = 0;
        CreateQuest();
    }

    // ---------------- the panel ----------------

    /// <summary>The soldier was reached: the panel shows the quest, with Accept and Decline only while it is on offer.</summary>
    public void Open()
    {
        bool offered = QuestState == 0;
        AcceptBtn?.SetActive(offered);
        DeclineBtn?.SetActive(offered);
        QuitBtn?.SetActive(!offered);
        FitToView();
        GameObject.Position = Vector3.Zero;
        GlobalVars.Pause = 10;
        Opened = true;
    }

    public bool IsOpen() => Opened;

    // The panel keeps its size on wide windows and shrinks to fit narrow ones; the buttons' touch areas follow.
    private void FitToView()
    {
        var cam = Scene.Camera;
        var size = QuestArt.PanelSize;
        float fit = MathF.Min(1, MathF.Min(2 * cam.HalfWidth * 0.96f / size.X, 2 * cam.OrthographicSize * 0.94f / size.Y));
        GameObject.LocalScale = new Vector3(fit, fit, 1);
        Scale = fit;
    }

    /// <summary>Hands a waiting reward over and prepares the next quest, then hides the panel and lets the hero go on.</summary>
    public void Close()
    {
        if (Finished && HandOverReward())
        {
            ResetQuest();
            CreateQuest();
            // The bag, the hero and the quest record go to disk together, so no reward is lost or given twice.
            GlobalVars.SaveGame();
        }
        GameObject.Position = HiddenPosition;
        Opened = false;
        GlobalVars.Sprite?.RePlay();
    }

    /// <summary>The touch of this frame against the buttons shown; true when one was hit.</summary>
    public bool ManageClick()
    {
        var point = Scene.Camera.ScreenToWorldPoint(new Vector3(Host.Input.PointerPosition, 10f));
        var p = new Vector2(point.X, point.Y);
        var closing = Hit(CloseBtn, p, 0.12f, 0.12f) ? CloseBtn : Hit(DeclineBtn, p, 0.6f, 0.16f) ? DeclineBtn : Hit(QuitBtn, p, 0.6f, 0.16f) ? QuitBtn : null;
        if (closing != null)
        {
            Click(closing);
            GlobalVars.Pause -= 1;
            Close();
            return true;
        }
        if (Hit(AcceptBtn, p, 0.6f, 0.16f))
        {
            Click(AcceptBtn!);
            GlobalVars.Pause -= 1;
            AddQuest();
            return true;
        }
        return false;
    }

    private void Click(GameObject button) => UiKit.Sounds(GameObject).Play(button.GetComponent<UiButton>());

    // A button that is shown, hit within its half-sizes (scaled by the panel's button scale) round its centre.
    private bool Hit(GameObject? button, Vector2 p, float halfWidth, float halfHeight)
    {
        if (button == null || button.IsDestroyed || !button.ActiveInHierarchy) return false;
        var c = button.Position;
        return MathF.Abs(p.X - c.X) <= halfWidth * Scale && MathF.Abs(p.Y - c.Y) <= halfHeight * Scale;
    }

    /// <summary>The quest is accepted: its entrance appears if the hero stands on its stage.</summary>
    public void AddQuest()
    {
        QuestState = 1;
        GlobalVars.Stage?.CreateQuest();
        Close();
    }

    /// <summary>The quest stage is cleared: the reward waits at the soldier.</summary>
    public void FinishQuest()
    {
        QuestState = 2;
        Finished = true;
        UpdateTexts();
    }

    /// <summary>After the hand-over: the quest stage is forgotten, the entrance goes, the next quest number comes up.</summary>
    public void ResetQuest()
    {
        if (QuestType != 0) GlobalVars.DeleteSerialized(GlobalVars.StageKey(GlobalVars.Slot, GlobalVars.GetQuestStage(QuestType)));
        GlobalVars.Stage?.DeleteQuest();
        Finished = false;
        QuestState = -1;
        QuestNum++;
        QuestType = 0;
        QuestStage = 0;
        QuestPos = Vector2.Zero;
        DestroyReward();
        UpdateTexts();
        Save();
    }

    // ---------------- getters ----------------

    public int GetQuestType() => QuestType;
    public int GetQuestState() => QuestState;
    public int GetQuestStage() => QuestStage;
    public int GetQuestNum() => QuestNum;
    public Dropped? GetReward() => Reward;
    public int GetExpReward() => Exp;
    public string GetQuestBoss() => QuestBoss;
    public int GetLastQuestNum() => QuestLvl.Length - 1;

    /// <summary>The entrance's cell while the hero is on the stage that holds it, else (0, 0).</summary>
    public Vector2 GetQuestPos() => GlobalVars.CurrentStage == QuestStage ? QuestPos : Vector2.Zero;
}
