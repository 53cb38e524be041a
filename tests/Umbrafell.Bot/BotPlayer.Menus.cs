using Umbrafell.Ui;

namespace Umbrafell.Bot;

// From the title to the game scene, as a player starting the executable: new game, the hero chosen, the intro read.
public sealed partial class BotPlayer
{
    private const int SceneWait = 200;

    private void StartFromTitle()
    {
        Doing("title");
        if (Eyes.Scene.Name != Scenes.Main) _session.StartTitle();
        Reach(Scenes.Main);
        Press(Screen<MainMenu>().NewGameBtn);
        ReachAny(Scenes.Perso, Scenes.LoadSlot);
        if (Eyes.Scene.Name == Scenes.LoadSlot)
        {
            Press(Screen<SlotMenu>().Cards[0].Background);
            Reach(Scenes.Perso);
        }
        var perso = Screen<PersoMenu>();
        for (int k = 0; k < PersoMenu.ClassNames.Length && GlobalVars.Classe != _options.Classe; k++) Press(perso.RightBtn);
        if (GlobalVars.Classe != _options.Classe) throw new BotFailure($"the hero selection never showed the {_options.Classe}");
        Press(perso.SelectBtn);
        Reach(Scenes.Intro);
        Press(Screen<Intro>().NextBtn);
        Reach(Scenes.Game);
        while (!Eyes.InGame || GlobalVars.Pause > 0) Hands.Frame();
        Journal.Add(Frames, $"new {_options.Classe}");
    }

    /// <summary>Back to the title from the game, as a player does: the back key opens the pause menu, whose button leads there.</summary>
    public void ReturnToTitle()
    {
        Doing("back to the title");
        for (int k = 0; k < 3 && Eyes.Scene.Name == Scenes.Game; k++)
        {
            var pause = GlobalVars.PauseMenu;
            if (pause == null) throw new BotFailure("the game scene has no pause menu");
            if (!pause.IsOpen())
            {
                // Whatever screen is open closes first; the next back opens the pause menu.
                Hands.Key(Umbrafell.Engine.Key.Escape);
                Hands.Rest();
                continue;
            }
            Press(pause.MainMenuBtn);
            ReachAny(Scenes.Main);
        }
        if (Eyes.Scene.Name != Scenes.Main) throw new BotFailure("the pause menu did not lead back to the title");
    }

    private T Screen<T>() where T : class =>
        Eyes.Scene.FindComponent<T>() ?? throw new BotFailure($"no {typeof(T).Name} in the scene {Eyes.Scene.Name}");

    private void Reach(string scene) => ReachAny(scene);

    private void ReachAny(params string[] scenes)
    {
        for (int k = 0; k < SceneWait && Array.IndexOf(scenes, Eyes.Scene.Name) < 0; k++) Hands.Frame();
        if (Array.IndexOf(scenes, Eyes.Scene.Name) < 0) throw new BotFailure($"still in {Eyes.Scene.Name}, not {string.Join(" or ", scenes)}");
        Hands.Wait(3);
    }
}
