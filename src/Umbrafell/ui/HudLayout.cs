/*
 * Creates the HUD's whole tree of scene objects and keeps the placement tables it is built from.
 * Build loads the picture sheet, makes the root, hangs each group on it in turn and adds the
 * bubbles last, because they are parented by path to groups that must already exist. The object
 * names given here are a contract: GameUI.Awake looks the objects up by those paths and throws
 * when one is missing. GameUI also comes back at run time for sizes, class names and each bubble's
 * wanted place, so changing a table here moves things there too.
 */
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The HUD's scene layout, built of the kit under one root named "HUD" with the scene paths its component looks up:
/// the skill bar down the left edge, the hero panel beside it at the top, the minimap, quest line and menu buttons down
/// the right edge, the enemy panel at the top centre, the two arrows, the three question panels in the middle and the
/// seven bubbles beside what they explain. Sizes are world units at UI scale 1, for a view 4 units high.
/// </summary>
public static class HudLayout
{
    public const string RootName = "HUD";
    /// <summary>
    /// Everything here is drawn in this one sorting layer, so the order numbers alone decide what
    /// covers what.
    /// </summary>
    public const string L = UiStyle.HudLayer;

    /// <summary>
    /// Skill rows are measured from the bar's middle: row i sits at 1.68 - 0.45 * i, so the eighth
    /// is at -1.47 and leaves room for the ally counts at -1.8.
    /// </summary>
    public const float BarHeight = 4f, AptitudesWidth = 0.62f, SkillStep = 0.45f, SkillTop = 1.68f;
    /// <summary>
    /// The menu bubbles' x offset of -1.3 repeats MenuWidth as a literal, so a new width has to be
    /// carried over there to keep them clear of the column.
    /// </summary>
    public const float MenuWidth = 1.3f, RoundButton = 0.5f;
    /// <summary>
    /// GameUI.PlaceGroups reads EnemyInfoSize to keep the enemy panel off the hero panel; the 0.1
    /// it adds is the extra width of the "Back" panel.
    /// </summary>
    public static readonly Vector2 HeroesSize = new(2.62f, 0.92f), EnemyInfoSize = new(2.1f, 0.2f);
    public static readonly Vector2 AnswerButton = new(0.74f, 0.24f), DestinationButton = new(2f, 0.32f);

    /// <summary>Where each tutorial bubble sits: its parent's path below the root, anchor, pivot and offset.</summary>
    private static readonly (string Path, Vector2 Anchor, Vector2 Pivot, Vector2 Offset)[] Bubbles =
    {
        ("TutoMove", UiRect.Bottom, UiRect.Bottom, new(-0.7f, 0.36f)),
        ("Heroes/TutoExp", UiRect.BottomLeft, UiRect.TopLeft, new(0.1f, -0.06f)),
        ("Aptitudes/TutoMagie", UiRect.Right, UiRect.Left, new(0.1f, 0.6f)),
        ("Menu/TutoLevelUp", UiRect.BottomRight, UiRect.Right, new(-1.3f, 1.62f)),
        ("Menu/TutoInv", UiRect.BottomRight, UiRect.Right, new(-1.3f, 1.62f)),
        ("Menu/TutoTown", UiRect.BottomRight, UiRect.Right, new(-1.3f, 1.02f)),
        ("Menu/TutoPotion", UiRect.BottomRight, UiRect.Right, new(-1.3f, 0.42f)),
    };

    /// <summary>Sorting orders of the bubbles' labels, by index; their frames sit two below.</summary>
    public static readonly int[] BubbleOrders = { 16, 13, 13, 11, 11, 11, 11 };

    /// <summary>
    /// Each name serves three times: as the portrait's object name, as the key of its picture, and
    /// as the value compared with GlobalVars.Classe to choose the portrait that shows.
    /// </summary>
    public static readonly string[] ClassNames = { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };
    /// <summary>
    /// The order counts: entry k takes text id 365 + k, and GameUI lists its destination buttons in
    /// the same sequence.
    /// </summary>
    public static readonly string[] Destinations = { "Village", "Desert", "Meadow", "Tundra", "Hell" };

    public static string BubblePath(int i) => Bubbles[i].Path;

    /// <summary>Where bubble <paramref name="i"/> wants to sit in its parent.</summary>
    public static (string Path, Vector2 Anchor, Vector2 Pivot, Vector2 Offset) BubblePlace(int i) => Bubbles[i];

    /// <summary>
    /// Must have run before GameUI wakes, since its Awake needs the UI root and the named objects
    /// made here.
    /// </summary>
    public static GameObject Build(Scene scene)
    {
        var res = scene.Host.Resources;
        var hud = res.Load<SpriteSheet>(HudArt.Sheet);
        // A picture missing from the sheet stops the build with its name, instead of leaving an
        // empty sprite to be noticed on screen.
        SpriteAsset H(string name) => hud.Find(name) ?? throw new KeyNotFoundException($"The HUD sheet has no picture \"{name}\".");
        var root = UiKit.Root(scene, RootName);

        BuildAptitudes(root, H);
        BuildHeroes(root, H);
        BuildMenu(root, H);
        BuildEnemyInfo(root, H);
        Arrow(root, "QuestDir", H(HudArt.ArrowQuest));
        Arrow(root, "MainDir", H(HudArt.ArrowExit));
        BuildNextLevel(root);
        BuildDeadInfo(root);
        BuildChooseLevel(root, H);
        for (int i = 0; i < Bubbles.Length; i++) BuildBubble(root, i);
        return root;
    }

    private static void BuildAptitudes(GameObject root, Func<string, SpriteAsset> h)
    {
        var apt = UiKit.Panel(root, "Aptitudes", new UiPlace(UiRect.Left, UiRect.Left, Vector2.Zero, new Vector2(AptitudesWidth, BarHeight)), L, 1, UiArt.LeatherPanel);
        // On a low window the bar scales down; PlaceGroups multiplies its width by that scale to
        // keep the hero panel against it.
        apt.Rect.ShrinkToFit = true;
        var o = apt.GameObject;
        // These two starting places are also a ruler: GameUI.Start takes the first as the top
        // skill button and the distance to the second as the row step, then parks both frames off
        // screen. Moving either one moves all eight buttons.
        Frame(o, "SelectAttack", h(HudArt.SelectAttack), new Vector2(0, SkillTop));
        Frame(o, "SelectAura", h(HudArt.SelectAura), new Vector2(0, SkillTop - SkillStep));
        // The living allies: a small figure and a skull, each with its count.
        Count(o, "MinionNb", h(HudArt.IconAlly), new Vector2(-0.14f, -1.8f));
        // The two counts are 0.28 wide and centred at -0.14 and 0.14, so they meet at the bar's
        // middle without overlapping.
        Count(o, "SkeletNb", h(HudArt.IconSkull), new Vector2(0.14f, -1.8f));
    }

    /// <summary>
    /// A bare sprite with no UiRect; GameUI moves it by writing its LocalPosition.
    /// </summary>
    private static void Frame(GameObject parent, string name, SpriteAsset sprite, Vector2 at)
    {
        var f = parent.Scene.CreateObject(name, parent);
        f.LocalPosition = new Vector3(at, 0);
        var r = f.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = L;
        r.SortingOrder = 12;
    }

    /// <summary>
    /// The label's centre lies 0.1 below the given point and the icon 0.16 above that centre, so
    /// the icon ends up 0.06 above the point.
    /// </summary>
    private static void Count(GameObject parent, string name, SpriteAsset icon, Vector2 at)
    {
        var label = UiKit.Label(parent, name, UiPlace.At(UiRect.Center, at + new Vector2(0, -0.1f), new Vector2(0.28f, 0.16f)), UiStyle.Small, UiStyle.Text, L, 5, bold: true);
        var pic = parent.Scene.CreateObject("Icon", label.GameObject);
        pic.LocalPosition = new Vector3(0, 0.16f, 0);
        var r = pic.AddComponent<SpriteRenderer>();
        r.Sprite = icon;
        r.SortingLayerName = L;
        r.SortingOrder = 4;
    }

    private static void BuildHeroes(GameObject root, Func<string, SpriteAsset> h)
    {
        // This x is only a starting value: PlaceGroups replaces it with the skill bar's scaled
        // width at each new layout.
        var heroes = UiKit.Panel(root, "Heroes", UiPlace.At(UiRect.TopLeft, new Vector2(AptitudesWidth, 0), HeroesSize), L, 1).GameObject;
        // All the portraits are stacked on the same spot, 0.46 in from the left edge; GameUI.Start
        // leaves active only the hero's own.
        foreach (var classe in ClassNames)
        {
            var p = heroes.Scene.CreateObject(classe, heroes);
            p.LocalPosition = new Vector3(-HeroesSize.X / 2 + 0.46f, 0.04f, 0);
            var r = p.AddComponent<SpriteRenderer>();
            r.Sprite = h(HudArt.Portrait(classe));
            r.SortingLayerName = L;
            r.SortingOrder = 6;
        }
        // The level on a small plate under the portrait.
        var plate = UiKit.RoundButton(heroes, "LvlPlate", UiPlace.At(UiRect.BottomLeft, new Vector2(0.3f, 0.0f), new Vector2(0.32f)), null, L, 10);
        plate.GameObject.SetActive(true);
        // A sibling of the plate, not its child, because it is looked up as "Heroes/LvlTxt"; order
        // 12 keeps it above the plate's 10.
        UiKit.Label(heroes, "LvlTxt", UiPlace.At(UiRect.BottomLeft, new Vector2(0.32f, 0.06f), new Vector2(0.28f, 0.2f)), UiStyle.Body, UiStyle.Title, L, 12, bold: true);
        // The bars start right of the portrait and stop 0.1 short of the edge: 2.62 - 0.86 - 0.1
        // gives a width of 1.66.
        float x = 0.86f, w = HeroesSize.X - x - 0.1f;
        // The fill is named apart from its frame and given the hero panel as parent, which is why
        // GameUI finds it at "Heroes/Life" and not below "LifeBar".
        UiKit.Bar(heroes, "LifeBar", UiPlace.At(UiRect.TopLeft, new Vector2(x, -0.12f), new Vector2(w, 0.24f)), h(HudArt.FillLife), "Life", heroes, L, 3);
        UiKit.Bar(heroes, "ManaBar", UiPlace.At(UiRect.TopLeft, new Vector2(x, -0.42f), new Vector2(w, 0.24f)), h(HudArt.FillMana), "Mana", heroes, L, 3);
        UiKit.Bar(heroes, "ExpFrame", UiPlace.At(UiRect.TopLeft, new Vector2(x, -0.72f), new Vector2(w, 0.13f)), h(HudArt.FillExp), "ExpBar", heroes, L, 3);
    }

    private static void BuildMenu(GameObject root, Func<string, SpriteAsset> h)
    {
        var menu = UiKit.Rect(root, "Menu", new UiPlace(UiRect.Right, UiRect.Right, Vector2.Zero, new Vector2(MenuWidth, BarHeight)));
        menu.ShrinkToFit = true;
        var m = menu.GameObject;

        var map = UiKit.Rect(m, "MiniMap", UiPlace.At(UiRect.TopRight, new Vector2(-0.06f, -0.06f), new Vector2(HudArt.MiniMapSize)));
        var frame = map.GameObject.AddComponent<SpriteRenderer>();
        frame.Sprite = h(HudArt.MiniMapFrame);
        frame.SortingLayerName = L;
        frame.SortingOrder = 1;
        // Stays without a sprite until SetMiniMap supplies the stage's picture, which then also
        // sets its scale and position.
        var cadre = map.Scene.CreateObject("Cadre", map.GameObject).AddComponent<SpriteRenderer>();
        cadre.SortingLayerName = L;
        cadre.SortingOrder = 2;
        UiKit.RoundButton(map.GameObject, "PauseBtn", UiPlace.At(UiRect.BottomLeft, new Vector2(-0.02f, -0.02f), new Vector2(0.38f)), h(HudArt.IconPause), L, 8);

        // The quest line on a dark plate that follows its text, so it reads over any floor.
        UiKit.Panel(m, "QuestBack", new UiPlace(UiRect.TopRight, UiRect.Right, new Vector2(-0.02f, -1.5f), new Vector2(1.8f, 0.52f)), L, 4, UiArt.HoverPanel);
        // The text runs from -1.28 down to -1.72, so its middle falls on -1.5, the height the
        // plate is pivoted on; move both together.
        UiKit.Label(m, "QuestTxt", UiPlace.At(UiRect.TopRight, new Vector2(-0.14f, -1.28f), new Vector2(1.7f, 0.44f)), UiStyle.Small, UiStyle.Title, L, 5, wrap: true, align: TextAlign.Right);

        var tray = UiKit.Panel(m, "Buttons", UiPlace.At(UiRect.BottomRight, new Vector2(-0.04f, 0.04f), new Vector2(1.22f, 1.88f)), L, 1, UiArt.LeatherPanel).GameObject;
        // Column 0 is left and row 0 is the top, giving heights 0.6, 0 and -0.6. A pitch of 0.6
        // leaves 0.1 between buttons 0.5 wide.
        Vector2 Cell(int col, int row) => new(col == 0 ? -0.3f : 0.3f, 0.6f - 0.6f * row);
        Menu(tray, "InventoryBtn", Cell(0, 0), h(HudArt.IconBag));
        Menu(tray, "SkillsBtn", Cell(1, 0), h(HudArt.IconSkills));
        Menu(tray, "QuestsBtn", Cell(0, 1), h(HudArt.IconQuests));
        Menu(tray, "TownBtn", Cell(1, 1), h(HudArt.IconTown));
        Menu(tray, "LifeBtn", Cell(0, 2), h(HudArt.PotionLife));
        Menu(tray, "ManaBtn", Cell(1, 2), h(HudArt.PotionMana));
        // The markers sit on the upper right of the bag and skills buttons but belong to the tray,
        // so they can be shown or hidden without touching the buttons.
        Marker(tray, "Full", h(HudArt.Full), Cell(0, 0) + new Vector2(0.2f, 0.2f));
        Marker(tray, "Plus", h(HudArt.Plus), Cell(1, 0) + new Vector2(0.2f, 0.2f));
        UiKit.Label(tray, "LifeTxt", UiPlace.Centered(new Vector2(0.3f, 0.18f), Cell(0, 2) + new Vector2(0.16f, -0.17f)), UiStyle.Body, Color.White, L, 6, bold: true);
        UiKit.Label(tray, "ManaTxt", UiPlace.Centered(new Vector2(0.3f, 0.18f), Cell(1, 2) + new Vector2(0.16f, -0.17f)), UiStyle.Body, Color.White, L, 6, bold: true);
    }

    private static void Menu(GameObject tray, string name, Vector2 at, SpriteAsset icon) =>
        UiKit.RoundButton(tray, name, UiPlace.Centered(new Vector2(RoundButton), at), icon, L, 3);

    private static void Marker(GameObject parent, string name, SpriteAsset sprite, Vector2 at)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Place(UiRect.Center, UiRect.Center, at, sprite.Size);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = L;
        r.SortingOrder = 7;
    }

    /// <summary>
    /// EnemyInfoSize covers the name row only; the rest hangs below its bottom edge. The back panel
    /// reaches 0.32 below that edge, enough for the life bar, which ends at 0.2, and the
    /// description starts at 0.34, just clear of it.
    /// </summary>
    private static void BuildEnemyInfo(GameObject root, Func<string, SpriteAsset> h)
    {
        var info = UiKit.Rect(root, "EnemyInfo", UiPlace.Centered(EnemyInfoSize)).GameObject;
        UiKit.Panel(info, "Back", new UiPlace(UiRect.Top, UiRect.Top, new Vector2(0, 0.12f), new Vector2(EnemyInfoSize.X + 0.1f, 0.64f)), L, 6);
        UiKit.Label(info, "EnemyTxt", UiPlace.Centered(new Vector2(EnemyInfoSize.X - 0.2f, 0.2f)), UiStyle.Body, UiStyle.Title, L, 10, bold: true);
        UiKit.Bar(info, "EnemyLifeFrame", new UiPlace(UiRect.Bottom, UiRect.Top, new Vector2(0, -0.04f), new Vector2(EnemyInfoSize.X - 0.3f, 0.16f)),
            h(HudArt.FillEnemy), "EnemyLife", info, L, 7);
        UiKit.Panel(info, "EnemyDesc", new UiPlace(UiRect.Bottom, UiRect.Top, new Vector2(0, -0.34f), new Vector2(EnemyInfoSize.X + 0.1f, 0.4f)), L, 6, UiArt.HoverPanel);
        // A sibling of the "EnemyDesc" panel, so switching that panel off does not hide this text.
        UiKit.Label(info, "EnemyDescTxt", new UiPlace(UiRect.Bottom, UiRect.Top, new Vector2(0, -0.39f), new Vector2(EnemyInfoSize.X - 0.2f, 0.3f)),
            UiStyle.Small, UiStyle.Text, L, 10, wrap: true);
    }

    private static void Arrow(GameObject root, string name, SpriteAsset sprite)
    {
        var o = root.Scene.CreateObject(name, root);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = L;
        r.SortingOrder = 3;
    }

    /// <summary>
    /// Gives each question panel its centred frame and a child that must be named "Text", which
    /// GameUI fills from the text table. The caller adds the buttons to the returned object.
    /// </summary>
    private static GameObject Question(GameObject root, string name, Vector2 size, float textHeight, int textOrder)
    {
        var panel = UiKit.Panel(root, name, UiPlace.Centered(size), L, 7);
        panel.Rect.ShrinkToFit = true;
        UiKit.Label(panel.GameObject, "Text", UiPlace.At(UiRect.Top, new Vector2(0, -0.16f), new Vector2(size.X - 0.4f, textHeight)),
            UiStyle.Large, UiStyle.Text, L, textOrder, wrap: true);
        return panel.GameObject;
    }

    private static void BuildNextLevel(GameObject root)
    {
        var p = Question(root, "NextLevel", new Vector2(3.4f, 1.3f), 0.6f, 10);
        // Centres 1.1 apart with buttons 0.74 wide leave a gap of 0.36 between the answers.
        UiKit.TextButton(p, "YesBtn", UiPlace.At(UiRect.Bottom, new Vector2(-0.55f, 0.2f), AnswerButton), 361, L, 8);
        UiKit.TextButton(p, "NoBtn", UiPlace.At(UiRect.Bottom, new Vector2(0.55f, 0.2f), AnswerButton), 362, L, 8);
    }

    private static void BuildDeadInfo(GameObject root)
    {
        var p = Question(root, "DeadInfo", new Vector2(3.4f, 1.3f), 0.6f, 10);
        UiKit.TextButton(p, "CloseBtn", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.2f), AnswerButton), 84, L, 8);
    }

    private static void BuildChooseLevel(GameObject root, Func<string, SpriteAsset> h)
    {
        // Buttons are 0.32 tall, so this step leaves 0.08 between rows; the fifth destination ends
        // 2.92 below the top of a panel 3.3 high. A further row would not fit without a taller
        // panel.
        const float step = 0.4f;
        var p = Question(root, "ChooseLevel", new Vector2(2.7f, 3.3f), 0.34f, 12);
        UiKit.TextButton(p, "Current", UiPlace.At(UiRect.Top, new Vector2(0, -0.6f), DestinationButton), 364, L, 8);
        for (int k = 0; k < Destinations.Length; k++)
            UiKit.TextButton(p, Destinations[k], UiPlace.At(UiRect.Top, new Vector2(0, -0.6f - step * (k + 1)), DestinationButton), 365 + k, L, 8)
                .Label!.Label.SortingOrder = 12;
        UiKit.RoundButton(p, "CloseBtn", UiPlace.At(UiRect.TopRight, new Vector2(-0.06f, -0.06f), new Vector2(0.24f)), h(HudArt.IconClose), L, 8);
        // "Back to the dungeon" shares the destinations' order.
        p.Find("Current/ButtonLbl/Text")!.GetComponent<TextLabel>()!.SortingOrder = 12;
    }

    private static void BuildBubble(GameObject root, int i)
    {
        var (path, anchor, pivot, offset) = Bubbles[i];
        int slash = path.LastIndexOf('/');
        // "Heroes/TutoExp" splits into parent "Heroes" and name "TutoExp"; "TutoMove" has no
        // slash, so it hangs on the root and the slice from index 0 keeps its whole name.
        var parent = slash < 0 ? root : root.Find(path[..slash])!;
        int order = BubbleOrders[i];
        var bubble = UiKit.TextPanel(parent, path[(slash + 1)..], new UiPlace(anchor, pivot, offset, new Vector2(1.2f, 0.5f)), UiArt.Bubble, L, order - 2, UiStyle.Body, UiStyle.Small);
        // The menu's bubbles have the room left of the buttons: wider, so they stay a few lines tall.
        bubble.MaxWidth = path.StartsWith("Menu/", StringComparison.Ordinal) ? 2.5f : 2.1f;
    }
}
