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

    public static void Build(Scene scene)
    {
        var resources = scene.Host.Resources;
        var sounds = scene.CreateObject("Sounds");
        var music = sounds.AddComponent<AudioSource>();
        music.Loop = true;
        music.Bus = AudioBus.Music;
        // The music of the stage the game starts on; each stage change then asks for its own.
        music.Clip = GameMusic.ClipFor(GlobalVars.Load ? GlobalVars.MaxStage : 0, resources);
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
