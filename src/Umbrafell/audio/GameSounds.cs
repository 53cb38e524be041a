using System.Runtime.CompilerServices;
using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The game's sounds in one line: <c>GameSounds.Play(Cue.GoldPickup)</c> in the game scene (through the stage's host),
/// <c>GameSounds.Play(Cue.UiClick, Host)</c> from a component anywhere. Plays only while sound effects are on
/// (<see cref="GlobalVars.Effects"/>); variants take turns; the clips are looked up once per host. It also ties the
/// mixer's two switches to the game's settings, so turning effects or music off silences what already sounds.
/// </summary>
public static class GameSounds
{
    // The floor each world is made of, on its land and in its dungeons (quest stages are dungeons of their own).
    private static readonly Ground[] LandGround = { Ground.Grass, Ground.Sand, Ground.Grass, Ground.Snow, Ground.Ash };
    private static readonly Ground[] DungeonGround = { Ground.Stone, Ground.Sand, Ground.Stone, Ground.Stone, Ground.Ash };
    private static readonly string[] StepStems = Enum.GetValues<Ground>().Select(SoundLibrary.Footstep).ToArray();

    // Each host's clips by stem, found on first use.
    private static readonly ConditionalWeakTable<Host, Dictionary<string, Sound>> Found = new();

    /// <summary>Ties a host's mixer to the game's switches and lets the big moments duck its music. Once per host.</summary>
    public static void Attach(Host host)
    {
        host.Mixer.IsBusOn = IsOn;
        foreach (var row in CueTable.Rows)
        {
            if (row.Duck >= 1f) continue;
            foreach (var path in Paths(row.Sound)) host.Mixer.DuckUnder(Name(path), row.Duck, row.DuckSeconds);
        }
    }

    private static bool IsOn(AudioBus bus) => bus == AudioBus.Music ? GlobalVars.Music : GlobalVars.Effects;

    /// <summary>Plays the cue's sound in the game scene, when sound effects are on.</summary>
    public static void Play(Cue cue) => Play(cue, GlobalVars.Stage?.Host);

    /// <summary>Plays the cue's sound on <paramref name="host"/>, when sound effects are on.</summary>
    public static void Play(Cue cue, Host? host)
    {
        if (!GlobalVars.Effects || host == null) return;
        string stem = cue == Cue.Footstep ? StepStems[(int)GroundOf(GlobalVars.GetLevelType(GlobalVars.CurrentStage))] : CueTable.Of(cue).Sound;
        if (Find(host, stem).Next() is { } clip) host.Mixer.Play(clip);
    }

    /// <summary>What the floor of a level type is made of.</summary>
    public static Ground GroundOf(int levelType)
    {
        if ((uint)levelType < (uint)LandGround.Length) return LandGround[levelType];
        int dungeon = levelType - GlobalVars.DungeonLevelType;
        return (uint)dungeon < (uint)DungeonGround.Length ? DungeonGround[dungeon] : Ground.Stone;
    }

    /// <summary>Starts making every cue's clips (and each floor's footsteps) on worker threads, so the first time a sound
    /// plays in a session does not stop a frame while it is made.</summary>
    public static void Prefetch(Host host) =>
        host.Resources.Prefetch(CueTable.Rows.Select(row => row.Sound).Concat(StepStems).SelectMany(Paths));

    /// <summary>The gold, potion or item cue of a pickup's type.</summary>
    public static Cue PickupCue(string type) =>
        type == "Gold" ? Cue.GoldPickup : PickupTable.IsPotion(type) ? Cue.PotionPickup : Cue.ItemPickup;

    private static Sound Find(Host host, string stem)
    {
        var sounds = Found.GetValue(host, static _ => new Dictionary<string, Sound>(StringComparer.Ordinal));
        return sounds.TryGetValue(stem, out var sound) ? sound : sounds[stem] = Load(host.Resources, stem);
    }

    // Apart from the look-up, so a sound already found costs no closure.
    private static Sound Load(Resources resources, string stem)
    {
        var clips = Paths(stem).Select(p => resources.TryLoad<AudioClip>(p)).OfType<AudioClip>().ToArray();
        if (clips.Length == 0) GlobalVars.Services.Log.Write($"Sound: nothing registered at \"{stem}\".");
        return new Sound(clips);
    }

    // A stem with variants is its variants; any other stem is one sound.
    private static IEnumerable<string> Paths(string stem)
    {
        int n = SoundLibrary.VariantCount(stem);
        return n == 0 ? new[] { stem } : Enumerable.Range(0, n).Select(k => stem + k);
    }

    private static string Name(string path) => path[(path.LastIndexOf('/') + 1)..];

    // One sound's clips, played in turn.
    private sealed class Sound
    {
        private readonly AudioClip[] _clips;
        private int _turn;

        public Sound(AudioClip[] clips) { _clips = clips; }

        public AudioClip? Next() => _clips.Length == 0 ? null : _clips[_turn++ % _clips.Length];
    }
}
