using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Quests;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// Registers the quests' and achievements' pictures: the quest entrances "Decors/Tower" … "Decors/SpiderLair" in the
/// look of the land they stand on, the achievement icons and banners, and builds the soldier's panel with its buttons and
/// labels. Nothing is drawn until first loaded.
/// </summary>
public static class QuestArt
{
    public const string PanelName = "Quest";

    /// <summary>The panel's size in its own units; it is scaled down to fit small windows.</summary>
    public static readonly Vector2 PanelSize = new(6.0f, 3.5f);
    public static readonly Vector3 AcceptAt = new(-1.95f, -1.36f, 0), DeclineAt = new(-0.45f, -1.36f, 0), QuitAt = new(-1.2f, -1.36f, 0);
    public static readonly Vector3 CloseAt = new(2.72f, 1.47f, 0);
    public static readonly Vector3 QuestHeaderAt = new(-1.2f, 1.45f, 0), RewardHeaderAt = new(1.88f, 1.54f, 0);
    public static readonly Vector3 StoryAt = new(-1.2f, 0.22f, 0), TitleAt = new(1.88f, 0.68f, 0);
    /// <summary>The room the story has, beside the reward column.</summary>
    public static readonly Vector2 StoryBox = new(3.3f, 2.15f);
    public const float RewardColumnWidth = 2.0f;
    public static readonly Vector2 ButtonSize = new(1.2f, 0.32f);
    public const float CloseSize = 0.24f;


    public static void Register(Resources resources)
    {
        ArtRegistry.Sheet(resources, AchievementArt.IconSheet, AchievementArt.DrawIcons);
        ArtRegistry.Sheet(resources, AchievementArt.BannerSheet, AchievementArt.DrawBanners);
        ArtRegistry.Sheet(resources, QuestPanelArt.Sheet, QuestPanelArt.Draw);
        RegisterEntrances(resources);
        RegisterQuestStages(resources);
        RegisterQuestBall(resources);
    }

    public const string SoldierTemplate = "Decors/Soldat";

    // The soldier's marker bobs and glows: the soldier's own template is kept, its marker given a breathing halo.
    private static void RegisterQuestBall(Resources resources)
    {
        ArtRegistry.Sheet(resources, QuestBallArt.Sheet, QuestBallArt.Draw);
        ArtRegistry.Animations(resources, QuestBallArt.Animations, QuestBallArt.Sheet, new ClipSpec(QuestBallArt.State, QuestBallArt.Frames, QuestBallArt.FrameRate));
        var soldier = resources.TryGetTemplate(SoldierTemplate);
        if (soldier == null) return;
        resources.RegisterTemplate(SoldierTemplate, o =>
        {
            soldier.Build(o);
            var ball = o.Find("QuestBall");
            if (ball?.GetComponent<SpriteRenderer>() is not { } r) return;
            ball.AddComponent<QuestBallBob>();
            var halo = o.Scene.CreateObject("Halo", ball);
            var glow = halo.AddComponent<SpriteRenderer>();
            glow.Sprite = resources.Load<SpriteSheet>(QuestBallArt.Sheet).Find(SheetBuilder.FrameName(QuestBallArt.Frames, 0));
            glow.SortingLayerName = r.SortingLayerName;
            glow.SortingOrder = r.SortingOrder - 1;
            var animator = halo.AddComponent<Animator>();
            animator.Set = resources.Load<AnimationSet>(QuestBallArt.Animations);
            animator.Play(QuestBallArt.State);
        });
    }

    // Each quest stage's own sheets and, in its look, the decorations it shows (the way in, the dark behind), in place
    // of the dungeon looks the worlds' art would give them.
    private static void RegisterQuestStages(Resources resources)
    {
        foreach (int type in QuestSheets.LevelTypes)
        {
            foreach (var sheet in WorldSheets.Names)
                if (sheet != WorldSheets.Buildings || WorldArt.HasBuildings(type))
                    ArtRegistry.Sheet(resources, WorldSheets.PathOf(type, sheet), b => QuestSheets.Draw(b, type, sheet), WorldSheets.PixelsPerUnit);
            foreach (var name in DecorationArt.Names)
            {
                var frame = DecorationArt.Frame(name);
                float ppu = name == DecorationArt.Fond ? 40f : WorldSheets.PixelsPerUnit;
                ArtRegistry.Sheet(resources, WorldArt.DecorationSheet(type, name),
                    b => b.Add(name, frame.Width, frame.Height, frame.Pivot, c => DecorationArt.Draw(c, QuestSurfaces.LookOf(type), name)), ppu);
            }
        }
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
                // Every entrance stands among the actors, behind or in front of them by where its middle stands; the open
                // church takes its order from the church it stands over.
                SheetSprite.Show(o, EntranceSheet(LandType(), name), name, "Sprites", 1);
                if (name != QuestEntranceArt.ChurchOpen) o.AddComponent<QuestEntranceDepth>().MiddleAbove = QuestEntranceArt.MiddleAbove(name);
            });
        }
    }

    // The land whose look an entrance takes: the stage's, or the village's world when the stage is no land.
    private static int LandType() => WorldLooks.Normalize(GlobalVars.Stage?.Type ?? 0) % 10;

    /// <summary>
    /// The panel "Quest", made of the interface kit: a frame, the story on the left, the reward in its cell on the right,
    /// the buttons along the bottom and the close seal in the corner. Its own rectangle is its size; the quest moves and
    /// scales it. Built in place rather than as a template, since the kit's pieces lay themselves out as they wake.
    /// </summary>
    public static GameObject CreatePanel(Scene scene, Vector3 position)
    {
        var o = scene.CreateObject(PanelName);
        o.Position = position;
        var resources = scene.Host.Resources;
        o.AddComponent<UiRect>().Size = PanelSize;
        UiKit.Panel(o, "Frame", UiPlace.Centered(PanelSize), UiStyle.MenuLayer, 1);

        var parts = resources.Load<SpriteSheet>(QuestPanelArt.Sheet);
        Picture(o, "Divider", new Vector3(0.62f, -0.1f, 0), parts.Find(QuestPanelArt.Divider), 2);
        var cell = Picture(o, "RewardCell", Quest.RewardPosition, UiSprites.Get(resources, UiArt.Slot), 12);
        cell.DrawSize = new Vector2(RewardCell);

        var headers = UiKit.Rect(o, "Quest", UiPlace.Centered(PanelSize));
        Text(headers.GameObject, "QuestLbl", QuestHeaderAt, new Vector2(3.0f, 0.3f), UiStyle.Heading, UiStyle.Title, 2, wrap: false, bold: true);
        Text(headers.GameObject, "RewardLbl", RewardHeaderAt, new Vector2(RewardColumnWidth, 0.26f), 0.18f, UiStyle.Title, 2, wrap: false, bold: true);

        Text(o, "QuestTxt", StoryAt, StoryBox, 0.15f, UiStyle.Text, Quest.TextOrder, wrap: true, bold: false);
        Text(o, "TitreTxt", TitleAt, new Vector2(RewardColumnWidth, 0.4f), 0.15f, Color.White, Quest.TextOrder, wrap: true, bold: true);
        Text(o, "MainTxt", TitleAt, new Vector2(RewardColumnWidth, 0.3f), 0.12f, UiStyle.Text, Quest.TextOrder, wrap: true, bold: false);
        Text(o, "SpecialTxt", TitleAt, new Vector2(RewardColumnWidth, 0.95f), 0.11f, UiStyle.Text, Quest.TextOrder, wrap: true, bold: false);
        Text(o, "ExperienceTxt", TitleAt, new Vector2(RewardColumnWidth, 0.22f), 0.13f, UiStyle.Title, Quest.TextOrder, wrap: false, bold: false);

        UiKit.TextButton(o, "Accept", UiPlace.Centered(ButtonSize, Flat(AcceptAt)), 237, UiStyle.MenuLayer, 10);
        UiKit.TextButton(o, "Decline", UiPlace.Centered(ButtonSize, Flat(DeclineAt)), 238, UiStyle.MenuLayer, 10);
        UiKit.TextButton(o, "Quit", UiPlace.Centered(ButtonSize, Flat(QuitAt)), 84, UiStyle.MenuLayer, 10);
        UiKit.RoundButton(o, "Close", UiPlace.Centered(new Vector2(CloseSize), Flat(CloseAt)), parts.Find(QuestPanelArt.CloseButton), UiStyle.MenuLayer, 10);
        return o;
    }

    /// <summary>The reward's cell, behind the item and its rarity ring.</summary>
    public const float RewardCell = 0.66f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static SpriteRenderer Picture(GameObject panel, string name, Vector3 at, SpriteAsset? sprite, int order)
    {
        var o = panel.Scene.CreateObject(name, panel);
        o.LocalPosition = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = UiStyle.MenuLayer;
        r.SortingOrder = order;
        return r;
    }

    private static TextBox Text(GameObject parent, string name, Vector3 at, Vector2 box, float size, Color color, int order, bool wrap, bool bold) =>
        UiKit.Label(parent, name, UiPlace.Centered(box, Flat(at)), size, color, UiStyle.MenuLayer, order, wrap, TextAlign.Center, bold);
}
