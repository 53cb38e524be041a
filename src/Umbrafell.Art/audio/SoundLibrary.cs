using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>Registers every sound under its resource path, synthesised on first load.</summary>
public static class SoundLibrary
{
    public const string UiClick = "Sounds/UiClick";
    public const string MenuMusic = "Sounds/Music/Menu";

    /// <summary>The world music loops, by world number 0..4.</summary>
    public static string WorldMusic(int world) => "Sounds/Music/World" + (((world % 5) + 5) % 5);

    private static readonly (string Path, Func<string, AudioClip> Make)[] Table =
    {
        ("Sounds/Sword0", n => SoundPresets.Sword(n, 0)),
        ("Sounds/Sword1", n => SoundPresets.Sword(n, 1)),
        ("Sounds/Sword2", n => SoundPresets.Sword(n, 2)),
        ("Sounds/Punch0", n => SoundPresets.Punch(n, 0)),
        ("Sounds/Punch1", n => SoundPresets.Punch(n, 1)),
        ("Sounds/Punch2", n => SoundPresets.Punch(n, 2)),
        ("Sounds/Bow", SoundPresets.Bow),
        ("Sounds/Fireball", SoundPresets.Fireball),
        ("Sounds/Electricity", SoundPresets.Electricity),
        ("Sounds/Magic0", SoundPresets.Magic),
        ("Sounds/Magic1", SoundPresets.LevelUp),
        ("Sounds/Earthquake", SoundPresets.Earthquake),
        ("Sounds/ChestOpen0", n => SoundPresets.ChestOpen(n, 0)),
        ("Sounds/ChestOpen1", n => SoundPresets.ChestOpen(n, 1)),
        (UiClick, SoundPresets.UiClick),
        ("Sounds/UiPress", UiSoundPresets.Press),
        ("Sounds/UiDim", UiSoundPresets.Dim),
        (MenuMusic, MusicPresets.Menu),
        ("Sounds/Music/World0", MusicPresets.Village),
        ("Sounds/Music/World1", MusicPresets.Desert),
        ("Sounds/Music/World2", MusicPresets.Meadow),
        ("Sounds/Music/World3", MusicPresets.Tundra),
        ("Sounds/Music/World4", MusicPresets.Hell),
    };

    public static IEnumerable<string> Paths => Table.Select(t => t.Path);

    public static void RegisterAll(Resources resources)
    {
        foreach (var (path, make) in Table)
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            ArtRegistry.Sound(resources, path, () => make(name));
        }
    }
}
