using Umbrafell.Art.Audio;

namespace Umbrafell;

/// <summary>The game's one-line sounds: what happened, not which clip. <see cref="GameSounds.Play"/> picks the clip.</summary>
public enum Cue
{
    UiClick,
    Refused,
    Footstep,
    HeroHit,
    EnemyHit,
    EnemyDeath,
    HeroDeath,
    BossAppears,
    LevelUp,
    GoldPickup,
    ItemPickup,
    PotionPickup,
    PotionDrink,
    Equip,
    Unequip,
    Portal,
    StageEnter,
    QuestAccepted,
    QuestCompleted,
    Buy,
    Sell,
    StashOpen,
    StashMove,
}

/// <summary>
/// One cue: the sound it plays (a stem with variants plays them in turn, never the same one twice running), and how
/// far it ducks the music (1: not at all) for how long.
/// </summary>
public sealed record CueRow(Cue Cue, string Sound, float Duck = 1f, float DuckSeconds = 0f);

/// <summary>Every cue's sound, one row each.</summary>
public static class CueTable
{
    public static readonly CueRow[] Rows =
    {
        new(Cue.UiClick, SoundLibrary.UiClick),
        new(Cue.Refused, SoundLibrary.Refused),
        new(Cue.Footstep, ""), // by the ground of the stage: see GameSounds.GroundOf
        new(Cue.HeroHit, SoundLibrary.HeroHit),
        new(Cue.EnemyHit, SoundLibrary.EnemyHit),
        new(Cue.EnemyDeath, SoundLibrary.EnemyDeath),
        new(Cue.HeroDeath, SoundLibrary.HeroDeath, Duck: 0.3f, DuckSeconds: 2.5f),
        new(Cue.BossAppears, SoundLibrary.BossAppears, Duck: 0.35f, DuckSeconds: 2.5f),
        new(Cue.LevelUp, SoundLibrary.LevelUp, Duck: 0.5f, DuckSeconds: 1.5f),
        new(Cue.GoldPickup, SoundLibrary.GoldPickup),
        new(Cue.ItemPickup, SoundLibrary.ItemPickup),
        new(Cue.PotionPickup, SoundLibrary.PotionPickup),
        new(Cue.PotionDrink, SoundLibrary.PotionDrink),
        new(Cue.Equip, SoundLibrary.Equip),
        new(Cue.Unequip, SoundLibrary.Unequip),
        new(Cue.Portal, SoundLibrary.Portal),
        new(Cue.StageEnter, SoundLibrary.StageEnter),
        new(Cue.QuestAccepted, SoundLibrary.QuestAccepted),
        new(Cue.QuestCompleted, SoundLibrary.QuestCompleted, Duck: 0.45f, DuckSeconds: 2.5f),
        new(Cue.Buy, SoundLibrary.Buy),
        new(Cue.Sell, SoundLibrary.Sell),
        new(Cue.StashOpen, SoundLibrary.StashOpen),
        new(Cue.StashMove, SoundLibrary.StashMove),
    };

    public static CueRow Of(Cue cue) => Rows[(int)cue];
}
