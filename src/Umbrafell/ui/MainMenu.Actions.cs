namespace Umbrafell;

// The title screen's buttons.
public partial class MainMenu
{
    /// <summary>A new game: in slot 0 when nothing is stored there, otherwise the player picks the slot.</summary>
    public void NewGame()
    {
        GlobalVars.Load = false;
        if (Slots.Length > 0 && Slots[0].IsUsed) FadeAndLoad(Scenes.LoadSlot);
        else
        {
            GlobalVars.Slot = 0;
            FadeAndLoad(Scenes.Perso);
        }
    }

    public void LoadGame()
    {
        GlobalVars.Load = true;
        FadeAndLoad(Scenes.LoadSlot);
    }

    public void Achievements() => FadeAndLoad(Scenes.Achievements);

    public void MoreGames() => FadeAndLoad(Scenes.MoreGames);

    public void QuitGame() => GlobalVars.Services.App.Quit();

    /// <summary>Quitting asks first (a slip of the back key on the title never closes the game).</summary>
    public void AskQuit() => Push(_quit);

    public void ShowPrivacy() => Push(_privacy);

    public void AcceptPrivacy() => SetPrivacy(true);

    public void RefusePrivacy() => SetPrivacy(false);

    private void SetPrivacy(bool accepted)
    {
        GlobalVars.Privacy = accepted;
        var s = GlobalVars.Services.Settings;
        s.SetInt(PrivacyKey, accepted ? 1 : 0);
        s.Save();
        Pop(_privacy);
    }

    public void GoToURL() => GlobalVars.Services.App.OpenUrl(BuildSettings.PrivacyPolicyUrl);

    public void GooglePlay() => GlobalVars.Services.App.OpenUrl(BuildSettings.StorePageUrl);

    public void AshencrownBtn() => GlobalVars.Services.App.OpenUrl(BuildSettings.AshencrownUrl);

    /// <summary>Deletes every key of the settings store (the saves stay).</summary>
    public void EraseAll()
    {
        var s = GlobalVars.Services.Settings;
        s.DeleteAll();
        s.Save();
    }

    public void OpenSettings() => Settings.Open();

    protected override void DevOpen(string panel)
    {
        if (panel == "privacy") ShowPrivacy();
        else if (panel == "quit") AskQuit();
        else base.DevOpen(panel);
    }
}
