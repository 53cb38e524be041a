namespace Umbrafell;

/// <summary>Ids of texts that screens ask for by name.</summary>
public static class TextIds
{
    /// <summary>"N/A": the skills page's description of a skill not learned yet.</summary>
    public const int NotAvailable = 423;

    /// <summary>"LEVEL MAX": the skills page's next line of a skill that cannot rise further.</summary>
    public const int LevelMax = 424;

    /// <summary>The item panel's rarity in words, rarity 0 ("Basic item") to 5 ("Summoning set"): this id + rarity.</summary>
    public const int RarityFirst = 425;

    /// <summary>"If equipped:": heads what equipping the item would change.</summary>
    public const int IfEquipped = 431;

    /// <summary>Fire, ice, poison and lightning resistance, in that order, for the item panel's changes.</summary>
    public const int FireResistance = 432, IceResistance = 433, PoisonResistance = 434, LightningResistance = 435;

    /// <summary>Life leech, mana leech and summoned minions, for the item panel's changes.</summary>
    public const int LifeLeech = 436, ManaLeech = 437, Minions = 438;

    // The menus' texts, after the item panel's.
    public const int Settings = Minions + 1, Privacy = Settings + 1, PrivacyNotice = Settings + 2, Accept = Settings + 3,
        Refuse = Settings + 4, PrivacyPolicy = Settings + 5, DeleteQuestion = Settings + 6, EraseAll = Settings + 7,
        EraseAllQuestion = Settings + 8, Delete = Settings + 9, Cancel = Settings + 10, Unreadable = Settings + 11,
        UnreadableHint = Settings + 12, LevelLabel = Settings + 13, StageLabel = Settings + 14;
    public const int MusicVolume = StageLabel + 1, EffectsVolume = MusicVolume + 1, Fullscreen = MusicVolume + 2,
        WindowSize = MusicVolume + 3, UiScale = MusicVolume + 4, Keys = MusicVolume + 5, ResetDefaults = MusicVolume + 6,
        PressAKey = MusicVolume + 7, ActionBack = MusicVolume + 8, ActionBag = MusicVolume + 9, ActionSkills = MusicVolume + 10,
        ActionLife = MusicVolume + 11, ActionMana = MusicVolume + 12, ActionSkill = MusicVolume + 13, On = MusicVolume + 14,
        Off = MusicVolume + 15, KeyRefused = MusicVolume + 16, KeyMoved = MusicVolume + 17, Locked = MusicVolume + 18,
        Unlocked = MusicVolume + 19;
    /// <summary>How achievement flag f is earned: id AchievementGoal + f − 1.</summary>
    public const int AchievementGoal = Unlocked + 1;
    /// <summary>The introduction of class k (Warrior, Archer, Wizard, Paladin, Necro): id IntroLine + k.</summary>
    public const int IntroLine = AchievementGoal + 8;

    /// <summary>The last id of the table.</summary>
    public const int Last = IntroLine + 4;
}
