using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The skills page: four tier tabs of two skills each; each panel tells what its skill does at its level and at the
// next, what hero level it asks for, and has a "+" to spend a skill point. Every figure comes from the skill catalogue.
public partial class Inventory
{
    public TextBox Titre1 = null!, Level1 = null!, Desc1 = null!, Next1 = null!, Req1 = null!;
    public TextBox Titre2 = null!, Level2 = null!, Desc2 = null!, Next2 = null!, Req2 = null!;
    public GameObject[] Capacities = new GameObject[8];
    public GameObject[] SkillTabs = new GameObject[4];
    public GameObject[] SkillTabUps = new GameObject[4];
    /// <summary>The open tier tab, 1 to 4: tab t shows skills 2t − 1 and 2t.</summary>
    public int SkillTab = 1;

    private TextBox _nextLbl1 = null!, _nextLbl2 = null!;
    private UiButton _plus1 = null!, _plus2 = null!;
    private int _shownMagicPoints = int.MinValue;

    private void FindSkillsPage()
    {
        TextBox T(string path) => Need<TextBox>("Skills/" + path);
        Titre1 = T("Skill1/Titre1");
        Level1 = T("Skill1/Level1");
        Desc1 = T("Skill1/Desc1");
        Next1 = T("Skill1/Next1");
        Req1 = T("Skill1/Req1");
        _nextLbl1 = T("Skill1/NextLbl1");
        Titre2 = T("Skill2/Titre2");
        Level2 = T("Skill2/Level2");
        Desc2 = T("Skill2/Desc2");
        Next2 = T("Skill2/Next2");
        Req2 = T("Skill2/Req2");
        _nextLbl2 = T("Skill2/NextLbl2");
        PlusBtn1 = Part("Skills/Skill1/PlusBtn1");
        PlusBtn2 = Part("Skills/Skill2/PlusBtn2");
        LeftMagic = Part("Skills/LeftPoints");
        LeftMagicTxt = T("LeftPoints/Text");
        for (int t = 1; t <= 4; t++)
        {
            SkillTabs[t - 1] = Part("Skills/Tabs/Tab" + t)!;
            SkillTabUps[t - 1] = Part("Skills/Tabs/TabUp" + t)!;
        }
    }

    private void TrackSkillsPage()
    {
        foreach (var tab in SkillTabs) Track(tab.Find("Face")!);
        _plus1 = Track(PlusBtn1!);
        _plus2 = Track(PlusBtn2!);
    }

    // The class's eight skill icons, drawn on the menus' layer and parked out of sight until a tab shows them.
    private void CreateSkillIcons()
    {
        for (int k = 0; k < Capacities.Length; k++)
        {
            string path = HudTemplates.SkillButtonPath(GlobalVars.Classe, k);
            var template = Host.Resources.TryGetTemplate(path);
            var icon = template != null ? Scene.Instantiate(template, Vector3.Zero, SkillsMenu) : Scene.CreateObject("Skills_" + k, SkillsMenu);
            if (template == null) GlobalVars.Services.Log.Write($"Inventory: no skill icon \"{path}\".");
            icon.Name = "Skills_" + k;
            if (icon.GetComponent<UiRect>() is { } rect) rect.Size = new Vector2(InventoryLayout.SkillIconSize);
            foreach (var r in icon.GetComponentsInChildren<SpriteRenderer>())
            {
                r.SortingLayerName = MenuLayer;
                r.SortingOrder += 2;
            }
            icon.LocalPosition = InventoryLayout.Hidden;
            Capacities[k] = icon;
        }
    }

    /// <summary>Tab 1 with its two skills; every icon out of sight first.</summary>
    private void ResetSkillsPage() => ShowSkillTab(1);

    private void ShowSkillTab(int t)
    {
        foreach (var icon in Capacities) if (icon != null) icon.LocalPosition = InventoryLayout.Hidden;
        foreach (var up in SkillTabUps) up.LocalPosition = new Vector3(0, 10, 0);
        SkillTab = t;
        SkillTabUps[t - 1].LocalPosition = SkillTabs[t - 1].LocalPosition;
        setDescCapa(2 * t - 1);
        setDescCapa(2 * t);
    }

    // A tab's box: its width, and the height below its top edge.
    private bool SkillTabPress(Vector2 t)
    {
        if (Page != 1) return false;
        for (int k = 0; k < SkillTabs.Length; k++)
        {
            var local = SkillTabs[k].Parent!.InverseTransformPoint(t);
            var at = SkillTabs[k].LocalPosition;
            if (MathF.Abs(local.X - at.X) >= InventoryLayout.SkillTabBox.X / 2 || local.Y <= at.Y - InventoryLayout.SkillTabBox.Y || local.Y >= at.Y) continue;
            _sounds!.Play(false);
            ShowSkillTab(k + 1);
            return true;
        }
        return false;
    }

    private bool SkillPlusPress(Vector2 t)
    {
        var hero = GlobalVars.Sprite;
        if (hero == null || Page != 1) return false;
        int upper = 2 * SkillTab - 1;
        if (_plus1.Contains(t) && PlusShown(1)) return Spend(hero, upper);
        if (_plus2.Contains(t) && PlusShown(2)) return Spend(hero, upper + 1);
        return false;
    }

    private bool Spend(PlayerManager hero, int num)
    {
        _sounds!.Play(false);
        hero.AddSkillPoint(num - 1);
        setDescCapa(num);
        return true;
    }

    /// <summary>Whether the "+" of panel <paramref name="panel"/> (1 upper, 2 lower) is shown: a point to spend, the tier's level reached, and room to rise.</summary>
    private bool PlusShown(int panel)
    {
        var hero = GlobalVars.Sprite;
        if (hero == null || hero.MagicPoints < 1 || hero.Level < 4 * SkillTab - 4) return false;
        int index = 2 * SkillTab - 3 + panel;
        var row = SkillCatalogue.Get(GlobalVars.Classe, index);
        return row == null || row.Reaches(hero.EffectiveSkill(index) + 1);
    }

    /// <summary>Fills the panel of skill <paramref name="num"/> (1 to 8; the upper panel for odd numbers); any other number does nothing.</summary>
    public void setDescCapa(int num)
    {
        if (num < 1 || num > SkillCatalogue.Count || !HasScreen) return;
        bool upper = num % 2 == 1;
        var (titre, level, desc, next, req, nextLbl) = upper ? (Titre1, Level1, Desc1, Next1, Req1, _nextLbl1) : (Titre2, Level2, Desc2, Next2, Req2, _nextLbl2);
        int index = num - 1;
        string classe = GlobalVars.Classe;
        var hero = GlobalVars.Sprite;
        var row = SkillCatalogue.Get(classe, index);
        var at = hero != null ? SkillCatalogue.LevelOf(hero, index) : new SkillLevel(0, 0);
        titre.Text = GetSkillName(index);
        desc.Text = row == null ? "" : at.S <= 0 ? GlobalVars.SetText(TextIds.NotAvailable) : SkillCatalogue.Describe(classe, index, at);
        next.Text = row == null ? "" : row.Reaches(at.S + 1) ? SkillCatalogue.DescribeNext(classe, index, at) : GlobalVars.SetText(TextIds.LevelMax);
        // "Level s" heads the description now, "Next" the one after.
        string lines = GlobalVars.SetText(81, UiNumbers.Get(at.S));
        int cut = lines.IndexOf('\n');
        level.Text = cut < 0 ? lines : lines[..cut];
        nextLbl.Text = cut < 0 ? "" : lines[(cut + 1)..];

        var icon = Capacities[index];
        var button = icon?.GetComponent<UiButton>();
        if (num >= 3)
        {
            int required = row?.RequiredLevel ?? 4 * (index / 2);
            bool locked = (hero?.Level ?? 0) < required;
            req.Text = locked ? GlobalVars.SetText(80, UiNumbers.Get(required)) : "";
            if (button != null) button.Tint = locked ? UiStyle.Dim : Color.White;
        }
        else req.Text = "";
        if (icon != null) icon.LocalPosition = upper ? InventoryLayout.UpperIconAt : InventoryLayout.LowerIconAt;
        Stack(upper ? 0f : -InventoryLayout.SkillPanelStep, req, desc, nextLbl, next);
    }

    // The requirement, the two descriptions and the "Next" heading stack down under the icon, each as tall as its text.
    private static void Stack(float dy, TextBox req, TextBox desc, TextBox nextLbl, TextBox next)
    {
        float y = InventoryLayout.SkillStackTop + dy;
        y = StackDown(req, y, 0.05f);
        y = StackDown(desc, y, 0.08f);
        y = StackDown(nextLbl, y, 0.02f);
        StackDown(next, y, 0);
    }

    /// <summary>Makes a label as tall as its text (wrapped to its width, within <paramref name="room"/>) with its top at <paramref name="top"/>; returns the next top.</summary>
    private static float StackDown(TextBox box, float top, float gap, float room = InventoryLayout.SkillTextRoom)
    {
        if (box.Text.Length == 0) return top;
        var size = box.Rect.Size;
        box.Rect.Size = new Vector2(size.X, room);
        float h = box.Fitted.Measured.Y + 0.01f;
        box.Rect.Size = new Vector2(size.X, h);
        var at = box.GameObject.LocalPosition;
        box.GameObject.LocalPosition = new Vector3(at.X, top - h / 2, 0);
        return top - h - gap;
    }

    // Each frame: the two "+" and the unspent points show while a point can be spent on this tab.
    private void UpdateSkillsPage()
    {
        var hero = GlobalVars.Sprite;
        if (hero == null) return;
        Move(PlusBtn1!, PlusShown(1) ? InventoryLayout.UpperPlusAt : InventoryLayout.Hidden);
        Move(PlusBtn2!, PlusShown(2) ? InventoryLayout.LowerPlusAt : InventoryLayout.Hidden);
        bool points = hero.MagicPoints >= 1 && hero.Level >= 4 * SkillTab - 4;
        Move(LeftMagic!, points ? InventoryLayout.LeftMagicAt : InventoryLayout.Hidden);
        if (hero.MagicPoints != _shownMagicPoints)
        {
            _shownMagicPoints = hero.MagicPoints;
            LeftMagicTxt.Text = GlobalVars.SetText(83, UiNumbers.Get(hero.MagicPoints));
        }
    }

    private static void Move(GameObject o, Vector3 at)
    {
        if (o.LocalPosition != at) o.LocalPosition = at;
    }

    private void UpdateSkillTexts()
    {
        for (int t = 1; t <= 4; t++)
        {
            string text = GlobalVars.SetText(82, UiNumbers.Get(t));
            SkillTabs[t - 1].Find("LevelTxt")!.GetComponent<TextBox>()!.Text = text;
            SkillTabUps[t - 1].Find("LevelTxt")!.GetComponent<TextBox>()!.Text = text;
        }
        _shownMagicPoints = int.MinValue;
        if (Opened && Page == 1)
        {
            setDescCapa(2 * SkillTab - 1);
            setDescCapa(2 * SkillTab);
        }
    }
}
