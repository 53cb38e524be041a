using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Which music plays where. Each stage asks for the loop of its mood, most particular first, and gets the first one
/// that exists, so a mood without a loop of its own falls back to its world's music. The menus share one theme, which
/// plays on from one menu scene to the next. Changing loops crossfades (the mixer's music slot), behind the screen fade.
/// </summary>
public static class GameMusic
{
    private enum Mood { Land, Dungeon, Boss, Quest }

    // "{w}" is the stage's world (on a quest stage: the world of the furthest stage reached), "{q}" the quest kind.
    private static readonly (Mood Mood, string[] Loops)[] Moods =
    {
        (Mood.Land, new[] { "World{w}" }),
        (Mood.Dungeon, new[] { "Dungeon{w}", "Dungeon", "World{w}" }),
        (Mood.Boss, new[] { "Boss{w}", "Boss", "Dungeon{w}", "World{w}" }),
        (Mood.Quest, new[] { "Quest{q}", "Quest", "Dungeon{w}", "World{w}" }),
    };

    /// <summary>The loops stage <paramref name="stage"/> asks for, most particular first.</summary>
    public static IEnumerable<string> Candidates(int stage)
    {
        var mood = GlobalVars.IsQuestStage(stage) ? Mood.Quest
            : GlobalVars.IsBossStage(stage) ? Mood.Boss
            : GlobalVars.IsLandStage(stage) ? Mood.Land
            : Mood.Dungeon;
        int world = GlobalVars.IsQuestStage(stage) ? Math.Max(0, GlobalVars.GetWorld(GlobalVars.MaxStage)) : GlobalVars.GetWorld(stage);
        string w = world.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string q = GlobalVars.GetQuestKind(stage).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var loop in Array.Find(Moods, m => m.Mood == mood).Loops)
            yield return SoundLibrary.MusicFolder + loop.Replace("{w}", w).Replace("{q}", q);
    }

    /// <summary>The loop stage <paramref name="stage"/> plays: the first of its candidates that is registered.</summary>
    public static AudioClip? ClipFor(int stage, Resources resources)
    {
        foreach (var path in Candidates(stage))
            if (resources.Has(path)) return resources.TryLoad<AudioClip>(path);
        return resources.TryLoad<AudioClip>(SoundLibrary.WorldMusic(0));
    }

    /// <summary>
    /// At every stage change: the stage's music source takes the loop of stage <paramref name="stage"/> and, when music
    /// is on, crossfades to it. The loop already playing goes on undisturbed.
    /// </summary>
    public static void PlayFor(int stage)
    {
        if (GlobalVars.Stage is not { } manager || manager.Music is not { } source) return;
        var clip = ClipFor(stage, manager.Host.Resources);
        if (clip == null) return;
        source.Clip = clip;
        if (GlobalVars.Music) source.Play();
    }

    /// <summary>A menu scene's music: a source on the scene's "Music" object, playing the menus' theme when music is on.</summary>
    public static AudioSource PlayMenu(Scene scene)
    {
        var source = scene.CreateObject("Music").AddComponent<AudioSource>();
        source.Bus = AudioBus.Music;
        source.Clip = scene.Host.Resources.TryLoad<AudioClip>(SoundLibrary.MenuMusic);
        if (GlobalVars.Music) source.Play();
        return source;
    }
}
