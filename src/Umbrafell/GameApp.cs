using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>Connects the game to a host: services, resources and the named scenes.</summary>
public static class GameApp
{
    public static readonly string[] SceneNames = { "Main", "LoadSlot", "Perso", "Intro", "Game", "End", "Achievements", "MoreGames" };

    /// <summary>Scenes for looking at the art, started only by name from the command line.</summary>
    public static readonly string[] PreviewSceneNames = { EnemyPreview.SceneName, HeroPreview.SceneName };

    /// <summary>Registers every scene and resource with the host. Call once, before loading the first scene.</summary>
    public static void Configure(Host host)
    {
        GlobalVars.Services = host.Services;
        // The totals and achievements are shared by every slot: read them before anything can write them.
        GlobalVars.LoadGlobalDatas();
        // The player's choices, whichever scene comes first: switches, language, volumes, window, keys.
        MenuScreen.ReadSwitches();
        GlobalVars.LoadStoredLanguage();
        GameSettings.Apply(host);
        GameSounds.Attach(host);
        Content.RegisterAll(host.Resources);
        Scenes.RegisterAll(host);
        // Back on the title every save of the game left is on the disk.
        host.SceneLoaded += scene => { if (scene.Name == Scenes.Main) GlobalVars.FlushSaves(); };
    }
}
