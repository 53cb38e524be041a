using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// A press while the menu is open: the first control hit decides; the settings panel, when up, takes every press.
public partial class PauseMenu
{
    public virtual bool ManageClick()
    {
        var input = Host.Input;
        if (_press.Answered(input, out bool taken)) return taken;
        var p = Scene.Camera.ScreenToWorldPoint(input.PointerPosition);
        return _press.Answer(input, Press(p));
    }

    private bool Press(Vector2 p)
    {
        if (_leaving) return true;
        if (Settings.IsOpen) return Settings.Press(p);
        if (_resume.Contains(p)) { _sounds.Play(false); Close(); return true; }
        if (_save.Contains(p)) { _sounds.Play(false); Save(); return true; }
        if (_music.Contains(p)) { _sounds.Play(false); MusicBtnClick(); return true; }
        if (_sound.Contains(p)) { _sounds.Play(false); SoundBtnClick(); return true; }
        if (_settings.Contains(p)) { _sounds.Play(false); Settings.Open(); return true; }
        if (_mainMenu.Contains(p))
        {
            _sounds.Play(false);
            GlobalVars.Pause = 0;
            StartCoroutine(MainMenu());
            return true;
        }
        foreach (string code in LanguageOrder)
        {
            if (!_languages[code].Contains(p)) continue;
            _sounds.Play(false);
            SelectLanguage(code);
            return true;
        }
        return false;
    }

    /// <summary>The music switch: the stage's music stops or starts, the label names the next press, "Music" is stored.</summary>
    public void MusicBtnClick()
    {
        GlobalVars.Music = !GlobalVars.Music;
        var music = GlobalVars.Stage?.Music;
        if (GlobalVars.Music) music?.Play();
        else music?.Stop();
        UpdateTexts();
        var s = GlobalVars.Services.Settings;
        s.SetInt(MenuScreen.MusicKey, GlobalVars.Music ? 1 : 0);
        s.Save();
    }

    /// <summary>The sound switch: every sound effect follows <see cref="GlobalVars.Effects"/>; "Effects" is stored.</summary>
    public void SoundBtnClick()
    {
        GlobalVars.Effects = !GlobalVars.Effects;
        UpdateTexts();
        var s = GlobalVars.Services.Settings;
        s.SetInt(MenuScreen.EffectsKey, GlobalVars.Effects ? 1 : 0);
        s.Save();
    }

    /// <summary>A language button: the code is stored, then every screen of the scene writes its texts again.</summary>
    public void SelectLanguage(string code)
    {
        GlobalVars.SetLanguage(code);
        GlobalVars.Inventory?.UpdateTexts();
        GlobalVars.GameUI?.UpdateTexts();
        GlobalVars.Stage?.UpdateTexts();
        GlobalVars.Shop?.UpdateTexts();
        GlobalVars.Quest?.UpdateTexts();
        GlobalVars.BoxMenu?.UpdateTexts();
        UpdateTexts();
    }

    public void UpdateTexts()
    {
        _resume.UpdateText();
        _save.UpdateText();
        _mainMenu.UpdateText();
        _settings.UpdateText();
        _music.Label!.Text = GlobalVars.SetText(GlobalVars.Music ? 383 : 384);
        _sound.Label!.Text = GlobalVars.SetText(GlobalVars.Effects ? 385 : 386);
        PauseLbl.Text = GlobalVars.SetText(388);
        _gameTitle.Text = GlobalVars.SetText(419);
        _totalTitle.Text = GlobalVars.SetText(420, "");
        Settings.UpdateTexts();
        _shownLanguage = null;
        WriteStatistics();
    }
}
