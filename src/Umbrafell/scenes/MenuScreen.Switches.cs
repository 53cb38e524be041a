using System.Numerics;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The music and sound switches and the three language buttons that several menus share.
public abstract partial class MenuScreen
{
    public const string EffectsKey = "Effects", MusicKey = "Music", OldSoundKey = "Sound", PrivacyKey = "Privacy";
    public static readonly string[] LanguageCodes = { "en", "fr", "ru" };

    /// <summary>The two pictures of the sound switch and of the music switch ("SoundON", "SoundOFF", "MusicON", "MusicOFF").</summary>
    public GameObject SoundON = null!, SoundOFF = null!, MusicON = null!, MusicOFF = null!;

    /// <summary>The menu music's source (on the scene's "Music" object).</summary>
    public AudioSource? Music;

    private GameObject? _languageMark;
    private readonly Dictionary<string, UiButton> _languageButtons = new(StringComparer.Ordinal);

    /// <summary>
    /// The stored switches: the older combined "Sound" first (both switches), then "Effects" and "Music" on their own.
    /// A stored 1 is on, anything else off.
    /// </summary>
    public static void ReadSwitches()
    {
        var s = GlobalVars.Services.Settings;
        if (s.HasKey(OldSoundKey)) GlobalVars.Music = GlobalVars.Effects = s.GetInt(OldSoundKey) == 1;
        if (s.HasKey(EffectsKey)) GlobalVars.Effects = s.GetInt(EffectsKey) == 1;
        if (s.HasKey(MusicKey)) GlobalVars.Music = s.GetInt(MusicKey) == 1;
    }

    /// <summary>The stored privacy choice, when there is one.</summary>
    public static void ReadPrivacy()
    {
        var s = GlobalVars.Services.Settings;
        if (s.HasKey(PrivacyKey)) GlobalVars.Privacy = s.GetInt(PrivacyKey) == 1;
    }

    /// <summary>The sound and music switches side by side, from <paramref name="at"/> (their group's centre).</summary>
    protected void BuildSwitches(GameObject parent, Vector2 anchor, Vector2 at, float size = 0.42f)
    {
        var res = Host.Resources;
        var group = UiKit.Rect(parent, "Switches", UiPlace.At(anchor, at, new Vector2(size * 2 + 0.08f, size)));
        var music = IconButton(group.GameObject, "MusicBtn", UiPlace.At(UiRect.Left, Vector2.Zero, new Vector2(size)), null, MusicBtn);
        var sound = IconButton(group.GameObject, "SoundBtn", UiPlace.At(UiRect.Right, Vector2.Zero, new Vector2(size)), null, SoundBtn);
        MusicON = SwitchPicture(music, "MusicON", MenuPictures.Icon(res, MenuArt.MusicOn), size);
        MusicOFF = SwitchPicture(music, "MusicOFF", MenuPictures.Icon(res, MenuArt.MusicOff), size);
        SoundON = SwitchPicture(sound, "SoundON", MenuPictures.Icon(res, MenuArt.SoundOn), size);
        SoundOFF = SwitchPicture(sound, "SoundOFF", MenuPictures.Icon(res, MenuArt.SoundOff), size);
    }

    private static GameObject SwitchPicture(UiButton button, string name, SpriteAsset picture, float size)
    {
        var o = button.Scene.CreateObject(name, button.GameObject);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = picture;
        r.DrawSize = new Vector2(size * 0.68f);
        r.SortingLayerName = UiStyle.MenuLayer;
        r.SortingOrder = 10;
        return o;
    }

    /// <summary>Shows each switch's picture for its state, and stops the music source while music is off.</summary>
    protected void ShowSwitches()
    {
        SoundON.SetActive(GlobalVars.Effects);
        SoundOFF.SetActive(!GlobalVars.Effects);
        MusicON.SetActive(GlobalVars.Music);
        MusicOFF.SetActive(!GlobalVars.Music);
        if (!GlobalVars.Music) Music?.Stop();
    }

    /// <summary>The sound switch: flips the effects, shows the new state, stores "Effects" and writes the store.</summary>
    public void SoundBtn()
    {
        GlobalVars.Effects = !GlobalVars.Effects;
        ShowSwitches();
        var s = GlobalVars.Services.Settings;
        s.SetInt(EffectsKey, GlobalVars.Effects ? 1 : 0);
        s.Save();
    }

    /// <summary>The music switch: flips the music, shows the new state, stores "Music", plays or stops the menu music.</summary>
    public void MusicBtn()
    {
        GlobalVars.Music = !GlobalVars.Music;
        ShowSwitches();
        var s = GlobalVars.Services.Settings;
        s.SetInt(MusicKey, GlobalVars.Music ? 1 : 0);
        if (GlobalVars.Music) Music?.Play();
        s.Save();
    }

    /// <summary>The three language buttons (flags), named by their codes, with a mark under the current one.</summary>
    protected void BuildLanguages(GameObject parent, Vector2 anchor, Vector2 at, float size = 0.42f)
    {
        var res = Host.Resources;
        var group = UiKit.Rect(parent, "Languages", UiPlace.At(anchor, at, new Vector2(size * 3 + 0.16f, size)));
        for (int k = 0; k < LanguageCodes.Length; k++)
        {
            string code = LanguageCodes[k];
            var place = UiPlace.At(UiRect.Left, new Vector2(k * (size + 0.08f), 0), new Vector2(size));
            _languageButtons[code] = IconButton(group.GameObject, code, place, MenuPictures.Icon(res, MenuArt.Flag(code)), () => SelectLanguage(code));
        }
        _languageMark = Scene.CreateObject("Current", group.GameObject);
        var mark = _languageMark.AddComponent<SpriteRenderer>();
        mark.Sprite = UiSprites.Get(res, Art.UiArt.BarFill);
        mark.Color = UiStyle.Title;
        mark.SortingLayerName = UiStyle.MenuLayer;
        mark.SortingOrder = 11;
        mark.DrawSize = new Vector2(size * 0.55f, 0.035f);
    }

    /// <summary>Puts the mark under the current language's flag.</summary>
    protected void ShowLanguage()
    {
        if (_languageMark == null) return;
        string current = Array.IndexOf(LanguageCodes, GlobalVars.Language) >= 0 ? GlobalVars.Language : "en";
        if (!_languageButtons.TryGetValue(current, out var button)) return;
        var local = button.GameObject.LocalPosition;
        var size = button.Rect.LaidOutSize;
        // Under the flag's button, a little inside its bottom edge.
        _languageMark.LocalPosition = new Vector3(local.X - size.X * 0.275f, local.Y - size.Y * 0.5f - 0.03f, 0);
    }

    /// <summary>The button of a language code, for tests and layouts.</summary>
    public UiButton? LanguageButton(string code) => _languageButtons.GetValueOrDefault(code);
}
