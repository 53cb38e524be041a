using Umbrafell.Art;
using Umbrafell.Art.Heroes;
using Umbrafell.Art.Menus;
using Umbrafell.Art.Portals;
using Umbrafell.Art.Quests;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The scene "Game", where every game is played: its sounds and the stage object, whose StageManager builds the rest.</summary>
public static class GameScene
{
    public const string Name = Scenes.Game;
    public const string StageObjectName = "Stage";

    private static readonly string[] SoundNames =
    {
        "Bow", "Electricity", "Fireball", "Magic0", "Magic1", "Earthquake", "ChestOpen0", "ChestOpen1",
        "Punch0", "Punch1", "Punch2", "Sword0", "Sword1", "Sword2",
    };

    // The pictures every game scene puts up at once, whatever the class and the stage.
    private static readonly string[] ScenePictures =
        { HudArt.Sheet, UiArt.Sheet, InventoryPictures.Sheet, QuestPanelArt.Sheet, FadeArt.Sheet, MenuArt.IconSheet };

    // A new hero first wears its class's starting set; a continued one dresses from its bag, drawn as it loads.
    private static IEnumerable<string> NewHeroPictures()
    {
        if (GlobalVars.Load || HeroClasses.All.FirstOrDefault(h => h.Name == GlobalVars.Classe) is not { } hero) return [];
        return Enum.GetValues<HeroLayer>().Select(layer => HeroArt.DefaultSet(hero, layer))
            .SelectMany(set => new[] { set.SheetPath, set.AnimationPath });
    }

    public static void Build(Scene scene)
    {
        var resources = scene.Host.Resources;
        int firstStage = GlobalVars.Load ? GlobalVars.MaxStage : 0;
        // Made side by side on worker threads while the scene is put together; each load below waits for its own.
        resources.Prefetch(GameMusic.Candidates(firstStage).Where(resources.Has).Take(1).Concat(SoundNames.Select(n => "Sounds/" + n)).Concat(ScenePictures)
            .Concat(NewHeroPictures()));
        var sounds = scene.CreateObject("Sounds");
        var music = sounds.AddComponent<AudioSource>();
        music.Loop = true;
        music.Bus = AudioBus.Music;
        // The music of the stage the game starts on; each stage change then asks for its own.
        music.Clip = GameMusic.ClipFor(firstStage, resources);
        foreach (var name in SoundNames)
            scene.CreateObject(name, sounds).AddComponent<AudioSource>().Clip = resources.TryLoad<AudioClip>("Sounds/" + name);

        // Before the stage, so a frame's touch reaches the hero in the same frame and the bag holds the starting
        // weapon before the hero first draws itself. The bag lies out of view until its screen opens it.
        scene.CreateObject("InputManager").AddComponent<InputManager>();
        InventoryLayout.Build(scene).AddComponent<Inventory>();

        // The HUD before the stage, so the stage can hand it the minimap of the first stage it builds.
        HudLayout.Build(scene).AddComponent<GameUI>();
        scene.CreateObject("PauseMenu").AddComponent<PauseMenu>();

        var stage = scene.CreateObject(StageObjectName);
        stage.AddComponent(new Fading { fadeOutTexture = StageEffects.FadeVeil(resources) });
        stage.AddComponent<StageManager>();
        stage.AddComponent<Footsteps>();
        if (StageDevKeys.IsOn) stage.AddComponent<StageDevKeys>();

        // The shop and the stash before the stage starts, so a continued slot's hint flag and stash have somewhere to go.
        TradeLayout.BuildShop(scene);
        TradeLayout.BuildStash(scene);

        // After the stage, so a continued game's quest is read before the quest adjusts its stage requirements.
        QuestArt.CreatePanel(scene, Quest.HiddenPosition).AddComponent<Quest>();
    }
}
