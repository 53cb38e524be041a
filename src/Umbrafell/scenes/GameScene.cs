using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The scene "Game", where every game is played: its sounds and the stage object, whose StageManager builds the rest.</summary>
public static class GameScene
{
    public const string StageObjectName = "Stage";

    private static readonly string[] SoundNames =
    {
        "Bow", "Electricity", "Fireball", "Magic0", "Magic1", "Earthquake", "ChestOpen0", "ChestOpen1",
        "Punch0", "Punch1", "Punch2", "Sword0", "Sword1", "Sword2",
    };

    public static void Build(Scene scene)
    {
        var sounds = scene.CreateObject("Sounds");
        sounds.AddComponent<AudioSource>().Loop = true;
        foreach (var name in SoundNames) scene.CreateObject(name, sounds).AddComponent<AudioSource>();

        var stage = scene.CreateObject(StageObjectName);
        stage.AddComponent<Fading>();
        stage.AddComponent<StageManager>();
        if (StageDevKeys.IsOn) stage.AddComponent<StageDevKeys>();
    }
}
