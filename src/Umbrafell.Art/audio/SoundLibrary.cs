using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>One registered sound: where the game finds it, its place in the mix, and its recipe.</summary>
/// <param name="Stem">The sound this is a variant of ("Sounds/Punch" for "Sounds/Punch1"); null for a sound of its own.</param>
public sealed record SoundRow(string Path, SoundKind Kind, Func<ISynthSound> Make, string? Stem = null)
{
    public bool IsLoop => Kind == SoundKind.Music;
    /// <summary>The clip's name: the last part of its path.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}

/// <summary>
/// Every sound of the game, one row each, registered under its resource path and synthesised and mastered on first
/// load. Variants of one sound are the stem with 0, 1, 2 … appended ("Sounds/Punch0" …); a player picks one per play.
/// Music loops live under "Sounds/Music/": the menus' theme, each world's land, and — where a mood has its own loop —
/// "Dungeon" + world, "Boss" + world or "Boss", "Quest" + kind or "Quest".
/// </summary>
public static class SoundLibrary
{
    public const string UiClick = "Sounds/UiClick";
    public const string Refused = "Sounds/Refused";
    public const string HeroHit = "Sounds/HeroHit";
    public const string EnemyHit = "Sounds/EnemyHit";
    public const string EnemyDeath = "Sounds/EnemyDeath";
    public const string HeroDeath = "Sounds/HeroDeath";
    public const string BossAppears = "Sounds/BossAppears";
    public const string GoldPickup = "Sounds/GoldPickup";
    public const string ItemPickup = "Sounds/ItemPickup";
    public const string PotionPickup = "Sounds/PotionPickup";
    public const string PotionDrink = "Sounds/PotionDrink";
    public const string Equip = "Sounds/Equip";
    public const string Unequip = "Sounds/Unequip";
    public const string Portal = "Sounds/Portal";
    public const string StageEnter = "Sounds/StageEnter";
    public const string QuestAccepted = "Sounds/QuestAccepted";
    public const string QuestCompleted = "Sounds/QuestCompleted";
    public const string Buy = "Sounds/Buy";
    public const string Sell = "Sounds/Sell";
    public const string StashOpen = "Sounds/StashOpen";
    public const string StashMove = "Sounds/StashMove";
    public const string LevelUp = "Sounds/Magic1";
    public const string MusicFolder = "Sounds/Music/";
    public const string MenuMusic = MusicFolder + "Menu";

    /// <summary>The land music loops, by world number 0..4.</summary>
    public static string WorldMusic(int world) => MusicFolder + "World" + (((world % 5) + 5) % 5);

    /// <summary>The stem of a ground's footsteps (variants 0 and 1: the two feet).</summary>
    public static string Footstep(Ground ground) => "Sounds/Step/" + ground;

    private static readonly SoundRow[] Table = Build().ToArray();

    private static IEnumerable<SoundRow> Build()
    {
        foreach (var row in Variants("Sounds/Sword", 3, SoundKind.Effect, SoundPresets.Sword)) yield return row;
        foreach (var row in Variants("Sounds/Punch", 3, SoundKind.Effect, SoundPresets.Punch)) yield return row;
        yield return Effect("Sounds/Bow", SoundPresets.Bow);
        yield return Effect("Sounds/Fireball", SoundPresets.Fireball);
        yield return Effect("Sounds/Electricity", SoundPresets.Electricity);
        yield return Effect("Sounds/Magic0", SoundPresets.Magic);
        yield return Effect(LevelUp, SoundPresets.LevelUp);
        yield return Effect("Sounds/Earthquake", SoundPresets.Earthquake);
        foreach (var row in Variants("Sounds/ChestOpen", 2, SoundKind.Effect, SoundPresets.ChestOpen)) yield return row;
        foreach (var row in Variants(HeroHit, 2, SoundKind.Effect, SoundPresets.HeroHit)) yield return row;
        foreach (var row in Variants(EnemyHit, 3, SoundKind.Effect, SoundPresets.EnemyHit)) yield return row;
        foreach (var row in Variants(EnemyDeath, 2, SoundKind.Effect, SoundPresets.EnemyDeath)) yield return row;
        yield return Effect(HeroDeath, SoundPresets.HeroDeath);
        yield return Effect(BossAppears, SoundPresets.BossAppears);
        yield return Effect(Portal, SoundPresets.Portal);
        yield return Effect(QuestCompleted, SoundPresets.QuestCompleted);
        yield return Ui(StageEnter, SoundPresets.StageEnter);
        yield return Ui(QuestAccepted, SoundPresets.QuestAccepted);
        yield return Ui(GoldPickup, SoundPresets.GoldPickup);
        yield return Ui(ItemPickup, SoundPresets.ItemPickup);
        yield return Ui(PotionPickup, SoundPresets.PotionPickup);
        yield return Ui(PotionDrink, SoundPresets.PotionDrink);
        yield return Ui(Equip, SoundPresets.Equip);
        yield return Ui(Unequip, SoundPresets.Unequip);
        yield return Ui(Buy, SoundPresets.Buy);
        yield return Ui(Sell, SoundPresets.Sell);
        yield return Effect(StashOpen, SoundPresets.StashOpen);
        yield return Ui(StashMove, SoundPresets.StashMove);
        yield return Ui(UiClick, SoundPresets.UiClick);
        yield return Ui("Sounds/UiPress", UiSoundPresets.Press);
        yield return Ui("Sounds/UiDim", UiSoundPresets.Dim);
        yield return Ui(Refused, SoundPresets.Refused);
        foreach (var ground in Enum.GetValues<Ground>())
            foreach (var row in Variants(Footstep(ground), 2, SoundKind.Footstep, v => SoundPresets.Footstep(ground, v))) yield return row;
        yield return Music(MenuMusic, MusicPresets.Menu);
        yield return Music(WorldMusic(0), MusicPresets.Village);
        yield return Music(WorldMusic(1), MusicPresets.Desert);
        yield return Music(WorldMusic(2), MusicPresets.Meadow);
        yield return Music(WorldMusic(3), MusicPresets.Tundra);
        yield return Music(WorldMusic(4), MusicPresets.Hell);
    }

    private static SoundRow Effect(string path, Func<ISynthSound> make) => new(path, SoundKind.Effect, make);
    private static SoundRow Ui(string path, Func<ISynthSound> make) => new(path, SoundKind.Ui, make);
    private static SoundRow Music(string path, Func<ISynthSound> make) => new(path, SoundKind.Music, make);

    private static IEnumerable<SoundRow> Variants(string stem, int count, SoundKind kind, Func<int, ISynthSound> make) =>
        Enumerable.Range(0, count).Select(v => new SoundRow(stem + v, kind, () => make(v), stem));

    public static IReadOnlyList<SoundRow> Rows => Table;

    public static IEnumerable<string> Paths => Table.Select(t => t.Path);

    /// <summary>How many variants "stem0", "stem1" … are registered; 0 when the stem is a sound of its own or unknown.</summary>
    public static int VariantCount(string stem) => Table.Count(r => r.Stem == stem);

    public static void RegisterAll(Resources resources)
    {
        foreach (var row in Table)
            ArtRegistry.Sound(resources, row.Path, () => Mastering.ToClip(row.Name, row.Make(), row.Kind));
    }
}
