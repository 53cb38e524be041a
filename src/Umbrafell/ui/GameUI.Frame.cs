using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The HUD's frame: bars, counters, skill buttons, markers, arrows, the enemy panel, destinations, minimap, quest line.
// Nothing here allocates in a steady frame: a text is rebuilt only when the value it shows has changed.
public partial class GameUI
{
    private int _shownLevel = int.MinValue, _shownLifePotions = int.MinValue, _shownManaPotions = int.MinValue;
    private int _shownMinions = -1, _shownSkelets = -1;
    private EnemyManager? _shownEnemy;
    private int _shownEnemyLevel = int.MinValue;
    private string _shownEnemyName = "";

    protected override void Update() => Frame();

    /// <summary>One HUD frame (the benchmark times it on its own).</summary>
    internal void Frame()
    {
        _controls.Track(Host.Input, Cam, Screens.FirstOpen() == null);
        if (PanelUp != _bubblesAside) ShowBubbles();
        ShowTuto(0);
        if (GlobalVars.Pause > 0) return;
        var hero = GlobalVars.Sprite;
        var stage = GlobalVars.Stage;
        if (hero == null || stage == null) return;

        _town.Tint = Links.TownPortalAllowed(stage) ? Color.White : UiStyle.Dim;
        UpdateBars(hero);
        UpdateCounters(hero);
        UpdateSkillButtons(hero);
        UpdateAptitudeMenu();
        var bag = GlobalVars.Inventory;
        if (bag != null && bag.IsFull())
        {
            ShowTuto(5);
            Full.SetActive(true);
        }
        else Full.SetActive(false);
        Plus.SetActive(hero.CaracPoints + hero.MagicPoints > 0);
        PointArrow(MainDir, Links.EndStagePos(stage));
        PointArrow(QuestDir, Links.QuestDir(stage));
        UpdateEnemyPanel(hero, stage);
        UpdateDestinations();
        UpdateMiniMap(stage);
        UpdateQuestLine(stage);
    }

    private void UpdateBars(PlayerManager hero)
    {
        float life = Ratio(hero.Life, hero.MaxLife);
        Life.LocalScale = new Vector3(life, 1, 0);
        Mana.LocalScale = new Vector3(Ratio(hero.Mana, hero.MaxMana), 1, 0);
        Experience.LocalScale = new Vector3(Ratio(hero.Experience - hero.StartLevel, hero.NextLevel - hero.StartLevel), 1, 0);
        if (life < HudRules.LowLife) ShowTuto(6);
    }

    // A share for a bar: a maximum of 0 (or a damaged number) shows an empty bar rather than breaking the drawing.
    private static float Ratio(float value, float max)
    {
        float r = value / max;
        return float.IsFinite(r) ? Math.Clamp(r, 0f, 1f) : 0f;
    }

    private void UpdateCounters(PlayerManager hero)
    {
        SetNumber(LifeTxt, hero.PotionLife, ref _shownLifePotions);
        SetNumber(ManaTxt, hero.PotionMana, ref _shownManaPotions);
        SetNumber(LvlTxt, hero.Level, ref _shownLevel);
        SetCount(MinionTxt, _minionIcon, Living(hero.MinionList), ref _shownMinions);
        SetCount(SkeletTxt, _skeletIcon, Living(hero.SkeletList), ref _shownSkelets);
    }

    private static void SetNumber(TextBox label, int value, ref int shown)
    {
        if (value == shown) return;
        shown = value;
        label.Text = UiNumbers.Get(value);
    }

    // An ally count shows nothing at all when no ally of that kind lives.
    private static void SetCount(TextBox label, GameObject icon, int n, ref int shown)
    {
        if (n == shown) return;
        shown = n;
        label.Text = n == 0 ? "" : UiNumbers.Get(n);
        icon.SetActive(n > 0);
    }

    private static int Living(List<MinionManager> allies)
    {
        int n = 0;
        for (int k = 0; k < allies.Count; k++)
            if (allies[k] != null && !allies[k].Dead) n++;
        return n;
    }

    private void UpdateSkillButtons(PlayerManager hero)
    {
        string weapon = GlobalVars.Inventory?.GetArmeType() ?? "";
        for (int i = 0; i < _skillButtons.Length; i++)
            _skillButtons[i].Tint = HudRules.SkillTint(GlobalVars.Classe, i, hero.EffectiveSkill(i), weapon, Links.SkillCost(i + 1), hero.Mana);
    }

    // An arrow around the hero pointing at v (a world position, and so a direction from the hero); hidden for none.
    private void PointArrow(GameObject arrow, Vector3 v)
    {
        var angle = HudRules.ArrowAngle(new Vector2(v.X, v.Y));
        if (angle == null)
        {
            arrow.SetActive(false);
            return;
        }
        arrow.SetActive(true);
        arrow.Rotation = angle.Value;
        float phi = arrow.Rotation * (MathF.PI / 180f), s = Cam.OrthographicSize;
        arrow.Position = new Vector3(0.9f * s * MathF.Cos(phi), 0.9f * s * MathF.Sin(phi), 0);
    }

    private void UpdateEnemyPanel(PlayerManager hero, StageManager stage)
    {
        EnemyDesc.SetActive(false);
        var point = Cam.ScreenToWorldPoint(Host.Input.PointerPosition);
        EnemyManager? shown = null;
        var enemies = stage.EnemyList;
        for (int k = 0; k < enemies.Count; k++)
        {
            var e = enemies[k];
            if (e == null || e.Dead || e.GameObject.IsDestroyed) continue;
            if (Links.EnemyBounds(e).Contains(point)) { shown = e; break; }
        }
        if (shown == null && hero.Cible is EnemyManager target && target.Type == EnemyManager.EnemyType && !target.GameObject.IsDestroyed) shown = target;
        if (shown == null)
        {
            EnemyInfo.LocalPosition = OffScreen;
            _shownEnemy = null;
            return;
        }
        EnemyLife.LocalScale = new Vector3(Ratio(shown.Life, shown.MaxLife), 1, 0);
        if (shown != _shownEnemy || shown.Level != _shownEnemyLevel || shown.GameObject.Name != _shownEnemyName)
        {
            _shownEnemy = shown;
            _shownEnemyLevel = shown.Level;
            _shownEnemyName = shown.GameObject.Name;
            // The same words in every language.
            EnemyTxt.Text = shown.GameObject.Name + " (Level " + UiNumbers.Get(shown.Level) + ")";
            EnemyDescTxt.Text = Links.EnemyDesc(shown);
        }
        EnemyDesc.SetActive(EnemyDescTxt.Text.Length > 0);
        EnemyInfo.LocalPosition = _enemyPanelAt;
    }

    private void UpdateDestinations()
    {
        for (int k = 0; k < _destinations.Length; k++)
        {
            bool open = HudRules.DestinationOpen(k, GlobalVars.MaxStage, GlobalVars.CurrentStage);
            _destinations[k].Tint = open ? Color.White : UiStyle.Dim;
            _destinationTexts[k].Label.Color = open ? UiStyle.Title : UiStyle.DimText;
        }
    }

    private QuestLineKey _questShown = new(int.MinValue, 0, 0, 0, 0);

    // What the quest line shows depends on these; it is asked for again only when one of them changes.
    private readonly record struct QuestLineKey(int State, int Num, int Type, int Remaining, int StageType);

    private void UpdateQuestLine(StageManager stage)
    {
        var quest = GlobalVars.Quest;
        bool counting = stage.Type >= 20 && quest != null && quest.QuestState == 1;
        int remaining = counting ? stage.CountLivingEnemies() : 0;
        var key = new QuestLineKey(quest?.QuestState ?? -2, quest?.QuestNum ?? 0, quest?.QuestType ?? 0, remaining, counting ? 1 : 0);
        if (key == _questShown) return;
        _questShown = key;
        QuestTxt.Text = counting ? Links.QuestText(quest!, remaining) : Links.QuestInfo(quest);
        FitQuestBack();
    }

    // The plate behind the quest line: the text's drawn size and a margin, none without a text.
    private void FitQuestBack()
    {
        _questBack ??= Path("Menu/QuestBack").GetComponent<UiRect>()!;
        bool shown = QuestTxt.Text.Length > 0;
        _questBack.GameObject.SetActive(shown);
        if (!shown) return;
        var m = QuestTxt.Fitted.Measured;
        _questBack.Size = new Vector2(m.X + 0.24f, m.Y + 0.1f);
    }

    private UiRect? _questBack;
}
