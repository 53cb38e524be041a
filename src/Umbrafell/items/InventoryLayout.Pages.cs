/*
 * Builds the three pages that share one spot on the right of the inventory sheet, and the hint
 * bubbles. Build calls BuildBag, BuildSkills, BuildQuests and then BuildTutorials; the page
 * builders start with Page, which puts a page at PageAt with its title and tabs. The skills and
 * quests pages are then moved to Hidden, so the bag is the page in view at first. The index given
 * to Page, the order of Pages and the order of PageTabAt must agree. Positions inside a page are
 * local to it, so its contents follow when it is moved.
 */
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The three pages on the right of the sheet and the hint bubbles.
public static partial class InventoryLayout
{
    /// <summary>The page names in tab order, with the HUD icon each tab shows.</summary>
    public static readonly (string Page, string Button, string Icon)[] Pages =
    {
        ("Inventory", "InventoryBtn", HudArt.IconBag),
        ("Skills", "SkillsBtn", HudArt.IconSkills),
        ("Quests", "QuestsBtn", HudArt.IconQuests),
    };

    /// <summary>The middle of a page's content, in the page's own units.</summary>
    public const float PageMiddle = 0.94f;

    // Skills page: the four tier tabs along the top, two skill panels, the unspent points on the bottom edge.
    public const float SkillTabY = 1.72f, SkillTabStep = 0.64f, SkillTabLeft = 0f;
    /// <summary>
    /// As wide as SkillTabStep, so the tab boxes touch; the faces are drawn 0.02 narrower to leave
    /// a thin gap between them.
    /// </summary>
    public static readonly Vector2 SkillTabBox = new(0.64f, 0.15f);
    public const float SkillPanelStep = 1.58f, SkillIconSize = 0.42f, SkillPlusSize = 0.19f;
    /// <summary>
    /// Each lower position is the upper one moved down by SkillPanelStep: 1.37 - 1.58 = -0.21 for
    /// the icon, 1.18 - 1.58 = -0.4 for the plus. Change them together.
    /// </summary>
    public static readonly Vector3 UpperIconAt = new(0.58f, 1.37f, 0), LowerIconAt = new(0.58f, -0.21f, 0);
    public static readonly Vector3 UpperPlusAt = new(1.9f, 1.18f, 0), LowerPlusAt = new(1.9f, -0.4f, 0), LeftMagicAt = new(1.12f, -1.9f, 0);
    /// <summary>
    /// Left edge plus half the width gives -0.24 + 1.18 = 0.94, which is PageMiddle, so the text
    /// column stays centred on the page.
    /// </summary>
    public const float SkillTextLeft = -0.24f, SkillTextWidth = 2.36f;
    /// <summary>Where the upper panel's texts start under its icon row, and the most a text may take.</summary>
    public const float SkillStackTop = 1.12f, SkillTextRoom = 0.42f;

    // Quests page.
    public static readonly Vector3 RewardAt = new(0.39f, -0.32f, 0);
    public const float QuestStoryTop = 0.74f, QuestStoryRoom = 0.8f, SkillText = 0.11f;

    private static void BuildBag(GameObject screen, Resources res)
    {
        var page = Page(screen, res, 0, "Inventory", 78, new Vector2(1.109f, PlaqueY), 1.5f);
        var cells = Group(page, "Cells", Vector2.Zero);
        var marks = Group(page, "Marks", Vector2.Zero);
        var star = InventoryArt.Get(res, InventoryPictures.StarMark);
        for (int n = 0; n < Inventory.BagSize; n++)
        {
            // Counts along a row first: cell 5 is column 1, row 1, at (0.866, 0.9), and cell 27 is
            // the last, at (1.838, -1.53). CellAt reads the static defaults, so changing FirstCase
            // or Ecart on a component does not move these frames.
            var at = CellAt(n);
            UiKit.CellButton(cells, "Cell" + n, UiPlace.Centered(new Vector2(CellFrame)), null, L, 4).GameObject.LocalPosition = at;
            // The star sits up and right of the cell's middle. Order 18 puts it above the cell (4)
            // and the selection frame (17), so a selected favourite still shows its mark.
            var mark = Picture(marks, "Fav" + n, star, new Vector2(at.X + 0.15f, at.Y + 0.15f), 18);
            mark.GameObject.SetActive(false);
        }
        // A single frame serves the whole bag; it waits at x = 10, far outside the sheet, whose
        // half width is 3.35.
        Picture(page, "Selected", InventoryArt.Get(res, InventoryPictures.Selected), new Vector2(Hidden.X, 0), 17);
    }

    /// <summary>Where bag cell <paramref name="n"/> lies on the bag page: 4 columns of 7 rows from its first cell.</summary>
    public static Vector3 CellAt(int n) => new(
        Inventory.DefaultFirstCase.X + Inventory.DefaultEcart * (n % Inventory.BagColumns),
        Inventory.DefaultFirstCase.Y - Inventory.DefaultEcart * (n / Inventory.BagColumns), 0);

    private static void BuildSkills(GameObject screen, Resources res)
    {
        var page = Page(screen, res, 1, "Skills", 79, new Vector2(PageMiddle, PlaqueY), 1.7f);
        page.LocalPosition = Hidden;
        var tabs = Group(page, "Tabs", Vector2.Zero);
        var faces = InventoryArt.Faces(res, InventoryPictures.SkillTabFaces);
        var up = InventoryArt.Get(res, InventoryPictures.SkillTabUp);
        var face = new Vector2(SkillTabBox.X - 0.02f, SkillTabBox.Y);
        // Counts from 1 because SkillTabAt and the object names do: tab 1 stands at x = 0, tab 4
        // at 1.92.
        for (int t = 1; t <= 4; t++)
        {
            var tab = Group(tabs, "Tab" + t, SkillTabAt(t));
            // The group's origin is the middle of the tab's top edge, so face and text hang half a
            // tab height (0.075) below it.
            UiKit.PictureButton(tab, "Face", UiPlace.Centered(face), faces[0], faces[1], faces[2], null, L, 5).GameObject.LocalPosition =
                new Vector3(0, -SkillTabBox.Y / 2, 0);
            Text(tab, "LevelTxt", new Vector2(0, -SkillTabBox.Y / 2), new Vector2(face.X - 0.06f, 0.12f), 0.085f, UiStyle.Text, 7, bold: true);
            // The raised twin waits 10 units up. Its parts have the same offsets as the plain
            // tab's, so moving the group to SkillTabAt(t) lays one face exactly over the other.
            var tabUp = Group(tabs, "TabUp" + t, new Vector2(0, 10));
            Picture(tabUp, "Face", up, new Vector2(0, -SkillTabBox.Y / 2), 6).DrawSize = face;
            Text(tabUp, "LevelTxt", new Vector2(0, -SkillTabBox.Y / 2), new Vector2(face.X - 0.06f, 0.12f), 0.085f, UiStyle.DimText, 8, bold: true);
        }
        SkillPanel(page, res, 1, 0f);
        SkillPanel(page, res, 2, -SkillPanelStep);

        var left = Group(page, "LeftPoints", new Vector2(LeftMagicAt.X, LeftMagicAt.Y));
        left.LocalPosition = Hidden;
        Plaque(left, res, new Vector2(0, 0.03f), 1.7f, 4);
        Text(left, "Text", new Vector2(0, 0.03f), new Vector2(1.56f, 0.18f), UiStyle.Body, UiStyle.Title, 15, bold: true);
    }

    /// <summary>Where tier tab <paramref name="t"/> (1 to 4) stands: the middle of its top edge.</summary>
    public static Vector2 SkillTabAt(int t) => new(SkillTabLeft + SkillTabStep * (t - 1), SkillTabY);

    // One skill's panel: level and icon, name, requirement, what it does now and at the next level, its "+".
    private static void SkillPanel(GameObject page, Resources res, int k, float dy)
    {
        // The group stays at the page's origin and dy is added to each child instead, so page
        // positions such as LowerPlusAt also hold inside the panel.
        var p = Group(page, "Skill" + k, Vector2.Zero);
        Panel(p, "Back", new Vector2(PageMiddle, 0.79f + dy), new Vector2(2.46f, 1.52f), 3, UiArt.HoverPanel);
        // The heading row is packed tightly: level from -0.24 to 0.34, icon from 0.37 to 0.79,
        // title from 0.85 to 1.77, then the plus from about 1.8. Widening one runs it into the
        // next.
        Text(p, "Level" + k, new Vector2(0.05f, 1.37f + dy), new Vector2(0.58f, 0.18f), RowText, UiStyle.Title, 15, bold: true);
        Text(p, "Titre" + k, new Vector2(1.31f, 1.37f + dy), new Vector2(0.92f, 0.36f), UiStyle.Body, UiStyle.Title, 15, wrap: true, bold: true);
        // Being 0.2 narrower and 0.1 further left keeps the left edge at SkillTextLeft and ends
        // the box at 1.92 instead of 2.12.
        Text(p, "Req" + k, new Vector2(PageMiddle - 0.1f, 1.08f + dy), new Vector2(SkillTextWidth - 0.2f, 0.14f), RowText, UiStyle.Bad, 15, bold: true);
        float mid = SkillTextLeft + SkillTextWidth / 2;
        Text(p, "Desc" + k, new Vector2(mid, 0.77f + dy), new Vector2(SkillTextWidth, 0.38f), SkillText, UiStyle.Text, 15, TextAlign.Left, wrap: true);
        Text(p, "NextLbl" + k, new Vector2(mid, 0.5f + dy), new Vector2(SkillTextWidth, 0.13f), RowText, UiStyle.Title, 15, TextAlign.Left, bold: true);
        Text(p, "Next" + k, new Vector2(mid, 0.24f + dy), new Vector2(SkillTextWidth, 0.38f), SkillText, UiStyle.Text, 15, TextAlign.Left, wrap: true);
        var plus = PlusButton(p, res, "PlusBtn" + k, new Vector2(Hidden.X, Hidden.Y), SkillPlusSize, 8);
        plus.GameObject.LocalPosition = Hidden;
    }

    private static void BuildQuests(GameObject screen, Resources res)
    {
        var page = Page(screen, res, 2, "Quests", 235, new Vector2(PageMiddle, PlaqueY), 1.5f);
        page.LocalPosition = Hidden;
        var box = new Vector2(2.4f, 0.18f);
        var main = Group(page, "Main", Vector2.Zero);
        Text(main, "Title", new Vector2(PageMiddle, 1.52f), box, UiStyle.Body, UiStyle.Title, 15, bold: true);
        Text(main, "QuestTxt", new Vector2(PageMiddle, 1.22f), new Vector2(2.4f, 0.34f), RowText, UiStyle.Text, 15, wrap: true);
        Divider(page, res, new Vector2(PageMiddle, 0.99f), 2.2f, 4);
        var second = Group(page, "Secondary", Vector2.Zero);
        Text(second, "Title", new Vector2(PageMiddle, 0.86f), box, UiStyle.Body, UiStyle.Title, 15, bold: true);
        Text(second, "QuestTxt", new Vector2(PageMiddle, 0.39f), new Vector2(2.4f, 0.72f), DescText, UiStyle.Text, 15, wrap: true);
        // Nested in the secondary quest's group, so the reward moves with it but can also be moved
        // alone.
        var reward = Group(second, "Reward", Vector2.Zero);
        UiKit.CellButton(reward, "Cell", UiPlace.Centered(new Vector2(CellFrame)), null, L, 4).GameObject.LocalPosition = RewardAt;
        // The box starts at 1.41 - 0.75 = 0.66, just right of the reward cell, which ends at 0.39
        // + 0.24 = 0.63.
        Text(reward, "Title", new Vector2(1.41f, -0.21f), new Vector2(1.5f, 0.17f), UiStyle.Body, Color.White, 15, bold: true);
        Text(reward, "MainTxt", new Vector2(1.41f, -0.43f), new Vector2(1.5f, 0.3f), RowText, UiStyle.Text, 15, wrap: true);
        Text(reward, "SpecialTxt", new Vector2(PageMiddle, -0.98f), new Vector2(2.4f, 0.74f), DescText, UiStyle.Text, 15, wrap: true);
        Text(reward, "ExperienceTxt", new Vector2(PageMiddle, -1.55f), box, UiStyle.Body, UiStyle.Title, 15, bold: true);
    }

    // A page at its place with its title on a plaque, the lit tab of its own and the buttons to the two others.
    private static GameObject Page(GameObject screen, Resources res, int index, string name, int titleId, Vector2 titleAt, float plaque)
    {
        var page = Group(screen, name, new Vector2(PageAt.X, PageAt.Y));
        Plaque(page, res, titleAt, plaque);
        Text(page, "TitleLbl", titleAt, new Vector2(plaque - 0.14f, 0.2f), UiStyle.Large, UiStyle.Title, 15, bold: true).Text = GlobalVars.SetText(titleId);
        var faces = InventoryArt.Faces(res, InventoryPictures.PageTabFaces);
        // Every page carries its own set of tabs, since a page moved out of sight takes them
        // along. PageTabAt needs an entry for each page, or the lookup throws.
        for (int k = 0; k < Pages.Length; k++)
        {
            var icon = InventoryArt.Hud(res, Pages[k].Icon);
            var at = PageTabAt[k];
            if (k == index)
            {
                var current = Picture(page, "Current", InventoryArt.Get(res, InventoryPictures.PageTabUp), new Vector2(at.X, at.Y), 5);
                current.DrawSize = PageTabSize;
                var r = Picture(current.GameObject, "Icon", icon, Vector2.Zero, 6);
                // Scales the icon to 0.72 of the tab's width (0.216) and keeps its proportions:
                // one twice as high as wide becomes 0.216 by 0.432.
                r.DrawSize = icon.Size * (PageTabSize.X * 0.72f / icon.Size.X);
                continue;
            }
            UiKit.PictureButton(page, Pages[k].Button, UiPlace.Centered(PageTabSize), faces[0], faces[1], faces[2], icon, L, 5, 0.72f)
                .GameObject.LocalPosition = at;
        }
        return page;
    }

    /// <summary>The three hint bubbles: attribute points, choosing an item, equipping it.</summary>
    public static readonly string[] TutoNames = { "TutoPoints", "TutoSelect", "TutoPlace" };

    /// <summary>
    /// "TutoPoints" is looked up again after the loop and must stay in TutoNames; without it
    /// Picture would get a null parent and building the screen would fail.
    /// </summary>
    private static void BuildTutorials(GameObject screen, Resources res)
    {
        var tutos = Group(screen, "Tutos", Vector2.Zero);
        foreach (var name in TutoNames)
        {
            var bubble = UiKit.TextPanel(tutos, name, UiPlace.Centered(new Vector2(1.4f, 0.6f)), UiArt.Bubble, L, 28, UiStyle.Body, UiStyle.Small);
            bubble.MaxWidth = 1.9f;
            // A child of the bubble, so it moves with it, drawn one order above the bubble's 28.
            var tip = Picture(bubble.GameObject, "Pointer", InventoryArt.Get(res, InventoryPictures.Pointer), Vector2.Zero, 29);
            tip.DrawSize = new Vector2(0.14f, 0.2f);
            bubble.GameObject.SetActive(false);
        }
        // The points bubble ends with "… by clicking on": the button it means follows its text.
        var plus = Picture(tutos.Find("TutoPoints")!, "Plus", InventoryArt.Get(res, InventoryPictures.PlusFaces[0]), Vector2.Zero, 31);
        plus.DrawSize = new Vector2(0.16f);
    }
}
