using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Quests;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Registers the quests' and achievements' pictures: the quest entrances "Decors/Tower" … "Decors/SpiderLair" in the
/// look of the land they stand on, the achievement icons and banners, and the soldier's panel "Menus/Quest" with its
/// buttons and labels. Nothing is drawn until first loaded.
/// </summary>
public static class QuestArt
{
    public const string PanelTemplate = "Menus/Quest";
    public const string PanelName = "Quest";

    /// <summary>The panel's size in its own units; it is scaled down to fit small windows.</summary>
    public static readonly Vector2 PanelSize = new(6.0f, 3.5f);
    public static readonly Vector3 AcceptAt = new(-1.95f, -1.36f, 0), DeclineAt = new(-0.45f, -1.36f, 0), QuitAt = new(-1.2f, -1.36f, 0);
    public static readonly Vector3 CloseAt = new(2.72f, 1.47f, 0);
    public static readonly Vector3 QuestHeaderAt = new(-1.2f, 1.42f, 0), RewardHeaderAt = new(1.88f, 1.5f, 0);
    public static readonly Vector3 StoryAt = new(-1.2f, 0.22f, 0), TitleAt = new(1.88f, 0.68f, 0);
    /// <summary>The room the story has, beside the reward column.</summary>
    public static readonly Vector2 StoryBox = new(3.3f, 2.15f);
    public const float RewardColumnWidth = 2.0f;
    public static readonly Vector2 ButtonSize = new(1.2f, 0.32f);
    public const float CloseSize = 0.24f;

    public static readonly Color HeaderColor = new(0.96f, 0.84f, 0.46f);
    public static readonly Color TextColor = new(0.93f, 0.91f, 0.86f);

    public static void Register(Resources resources)
    {
        ArtRegistry.Sheet(resources, AchievementArt.IconSheet, AchievementArt.DrawIcons);
        ArtRegistry.Sheet(resources, AchievementArt.BannerSheet, AchievementArt.DrawBanners);
        ArtRegistry.Sheet(resources, QuestPanelArt.Sheet, QuestPanelArt.Draw);
        resources.RegisterTemplate(PanelTemplate, BuildPanel);
        RegisterEntrances(resources);
    }

    /// <summary>Where an entrance's picture for a land type is kept: one small sheet each, drawn on first use.</summary>
    public static string EntranceSheet(int landType, string name) => "Decors/Art/Level" + landType + "/" + name;

    // Each entrance is drawn once per land look; the template takes the look of the stage being built.
    private static void RegisterEntrances(Resources resources)
    {
        for (int land = 0; land < GlobalVars.NbStage; land++)
        {
            int type = land;
            foreach (var name in QuestEntranceArt.Names)
            {
                var frame = QuestEntranceArt.Frame(name);
                ArtRegistry.Sheet(resources, EntranceSheet(type, name),
                    b => b.Add(name, frame.Width, frame.Height, frame.Pivot, c => QuestEntranceArt.Draw(c, WorldLooks.For(type), name)), WorldSheets.PixelsPerUnit);
            }
        }
        foreach (var name in QuestEntranceArt.Names)
        {
            resources.RegisterTemplate("Decors/" + name, o =>
            {
                bool tall = QuestEntranceArt.IsTall(name);
                // Low entrances lie on the ground under everyone; tall ones stand among the actors.
                SheetSprite.Show(o, EntranceSheet(LandType(), name), name, tall ? "Sprites" : "Floors", tall ? 1 : 3);
                if (tall && name != QuestEntranceArt.ChurchOpen) o.AddComponent<QuestEntranceDepth>().MiddleAbove = StageManager.Iso(1, 0).Y;
            });
        }
    }

    // The land whose look an entrance takes: the stage's, or the village's world when the stage is no land.
    private static int LandType() => WorldLooks.Normalize(GlobalVars.Stage?.Type ?? 0) % 10;

    // The panel: a frame, the story on the left, the reward on the right, the buttons along the bottom.
    private static void BuildPanel(GameObject o)
    {
        var resources = o.Scene.Host.Resources;
        var frame = o.Scene.CreateObject("Frame", o).AddComponent<NineSlice>();
        frame.Border = UiArt.PanelBorderPixels;
        frame.Sprite = resources.Load<SpriteSheet>(UiArt.Sheet).Find(UiArt.Panel);
        frame.Size = PanelSize;
        frame.SortingLayerName = Quest.TextLayer;
        frame.SortingOrder = 1;

        var parts = resources.Load<SpriteSheet>(QuestPanelArt.Sheet);
        var divider = o.Scene.CreateObject("Divider", o);
        divider.LocalPosition = new Vector3(0.62f, -0.1f, 0);
        Picture(divider, parts.Find(QuestPanelArt.Divider), 2);

        var headers = o.Scene.CreateObject("Quest", o);
        Label(headers, "QuestLbl", QuestHeaderAt, 0.22f, HeaderColor, bold: true, order: 2);
        Label(headers, "RewardLbl", RewardHeaderAt, 0.2f, HeaderColor, bold: true, order: 2);

        Label(o, "QuestTxt", StoryAt, 0.15f, TextColor, bold: false, order: Quest.TextOrder);
        Label(o, "TitreTxt", TitleAt, 0.15f, Color.White, bold: true, order: Quest.TextOrder);
        Label(o, "MainTxt", TitleAt, 0.12f, TextColor, bold: false, order: Quest.TextOrder);
        Label(o, "SpecialTxt", TitleAt, 0.11f, TextColor, bold: false, order: Quest.TextOrder);
        Label(o, "ExperienceTxt", TitleAt, 0.13f, HeaderColor, bold: false, order: Quest.TextOrder);

        var ui = resources.Load<SpriteSheet>(UiArt.Sheet);
        TextButton(o, "Accept", AcceptAt, ui);
        TextButton(o, "Decline", DeclineAt, ui);
        TextButton(o, "Quit", QuitAt, ui);
        var close = o.Scene.CreateObject("Close", o);
        close.LocalPosition = CloseAt;
        Picture(close, parts.Find(QuestPanelArt.CloseButton), 10);
    }

    private static void TextButton(GameObject panel, string name, Vector3 at, SpriteSheet ui)
    {
        var b = panel.Scene.CreateObject(name, panel);
        b.LocalPosition = at;
        var face = panel.Scene.CreateObject("Face", b);
        face.LocalScale = new Vector3(ButtonSize.X / UiArt.ButtonSize.X, ButtonSize.Y / UiArt.ButtonSize.Y, 0);
        Picture(face, ui.Find(UiArt.ButtonFaces[0]), 10);
        Label(b, "ButtonLbl", Vector3.Zero, 0.15f, Color.White, bold: true, order: 11);
    }

    private static void Picture(GameObject o, SpriteAsset? sprite, int order)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = Quest.TextLayer;
        r.SortingOrder = order;
    }

    private static TextLabel Label(GameObject parent, string name, Vector3 at, float size, Color color, bool bold, int order)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.LocalPosition = at;
        var label = o.AddComponent<TextLabel>();
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.SortingLayerName = Quest.TextLayer;
        label.SortingOrder = order;
        return label;
    }
}
