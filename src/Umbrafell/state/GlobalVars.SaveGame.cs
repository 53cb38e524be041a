namespace Umbrafell;

/// <summary>The whole-game save, and the two records it fills itself: the slot's game record and the shared one.</summary>
public static partial class GlobalVars
{
    /// <summary>
    /// Saves everything, in this order: sound settings, the game record, the shared record, the current stage,
    /// the bag, the hero, the quest, the stash; then the settings are flushed.
    /// </summary>
    public static void SaveGame()
    {
        var settings = Services.Settings;
        settings.SetInt("Effects", Effects ? 1 : 0);
        settings.SetInt("Music", Music ? 1 : 0);
        SaveGameDatas();
        SaveGlobalDatas();
        SaveCurrentStage();
        SaveBag();
        SaveHero();
        SaveQuest();
        SaveStash();
        settings.Save();
    }

    // Each subject that owns a record plugs its own save in by implementing its method in a file of its own
    // (for example GlobalVars.SaveStage.cs: `static partial void SaveCurrentStage() => Stage?.Save();`).
    // Until then the step is compiled away; the order above stays as it is.

    /// <summary>StageManager.Save: the current stage under its stage key.</summary>
    static partial void SaveCurrentStage();
    /// <summary>Inventory.Save: the bag and equipment.</summary>
    static partial void SaveBag();
    /// <summary>PlayerManager.Save: the hero.</summary>
    static partial void SaveHero();
    /// <summary>Quest.Save: the quest chain.</summary>
    static partial void SaveQuest();
    /// <summary>BoxMenu.Save: the stash.</summary>
    static partial void SaveStash();

    // Continuing a slot restores the stash and the quest, and a new game prepares the quest, through these steps, which
    // the stash and the quest giver implement in files of their own (for example
    // `static partial void LoadStash(ref bool done) { BoxMenu?.Load(); done = true; }`). A step nobody implements yet
    // says so in the log, so a slot that comes back without its stash or quest is never silent about it.

    /// <summary>BoxMenu.Load: the stash.</summary>
    static partial void LoadStash(ref bool done);
    /// <summary>Quest.Load: the quest chain.</summary>
    static partial void LoadQuest(ref bool done);
    /// <summary>Quest.Init: a new game's first quest.</summary>
    static partial void InitQuest(ref bool done);

    /// <summary>Restores the slot's stash.</summary>
    public static void RestoreStash()
    {
        bool done = false;
        LoadStash(ref done);
        if (!done) Services.Log.Write("Load BoxMenu: there is no stash screen to restore the stash into yet.");
    }

    /// <summary>Restores the slot's quest state.</summary>
    public static void RestoreQuest()
    {
        bool done = false;
        LoadQuest(ref done);
        if (!done) Services.Log.Write("Load Quest: there is no quest giver to restore the quest into yet.");
    }

    /// <summary>A new game's quest state.</summary>
    public static void InitQuestState()
    {
        bool done = false;
        InitQuest(ref done);
        if (!done) Services.Log.Write("New game: there is no quest giver to prepare a quest yet.");
    }

    // The two hint flags of the game record belong to the shop and the stage; their code reads and writes
    // them here (for example `static partial void GetShopTutoOK(ref bool seen) { if (Shop != null) seen = Shop.TutoOK; }`).

    /// <summary>Shop.TutoOK into <paramref name="seen"/>.</summary>
    static partial void GetShopTutoOK(ref bool seen);
    /// <summary><paramref name="seen"/> into Shop.TutoOK.</summary>
    static partial void SetShopTutoOK(bool seen);
    /// <summary>StageManager.TutoOK into <paramref name="seen"/>.</summary>
    static partial void GetPickUpTutoOK(ref bool seen);
    /// <summary><paramref name="seen"/> into StageManager.TutoOK.</summary>
    static partial void SetPickUpTutoOK(bool seen);

    public static GameDatas CreateGameDatas()
    {
        bool shopTuto = false, pickUpTuto = false;
        GetShopTutoOK(ref shopTuto);
        GetPickUpTutoOK(ref pickUpTuto);
        return new GameDatas
        {
            ShopTutoOK = shopTuto,
            PickUpTutoOK = pickUpTuto,
            Classe = Classe,
            MaxStage = MaxStage,
            Killed = Killed,
            Boss = Boss,
            Dead = Dead,
            Objects = Objects,
            Chests = Chests,
            Experience = Experience,
        };
    }

    public static void SaveGameDatas() => SerializeObject(CreateGameDatas(), SlotKey(Slot, GameSubject));

    /// <summary>Reads the slot's game record back into place; with no record nothing changes.</summary>
    public static void LoadGameDatas()
    {
        if (DeserializeObject(SlotKey(Slot, GameSubject)) is not GameDatas d) return;
        SetShopTutoOK(d.ShopTutoOK);
        SetPickUpTutoOK(d.PickUpTutoOK);
        // A record without a class keeps the one chosen; every class name is a resource path.
        Classe = d.Classe ?? Classe;
        MaxStage = d.MaxStage;
        Killed = d.Killed;
        Boss = d.Boss;
        Dead = d.Dead;
        Objects = d.Objects;
        Chests = d.Chests;
        Experience = d.Experience;
    }

    public static GlobalDatas CreateGlobalDatas() => new()
    {
        Achiev1 = Achiev1,
        Achiev2 = Achiev2,
        Achiev3 = Achiev3,
        Achiev4 = Achiev4,
        Achiev5 = Achiev5,
        Achiev6 = Achiev6,
        Achiev7 = Achiev7,
        Achiev8 = Achiev8,
        TotalKilled = TotalKilled,
        TotalBoss = TotalBoss,
        TotalDead = TotalDead,
        TotalObjects = TotalObjects,
        TotalChests = TotalChests,
        TotalGold = TotalGold,
        ExpMax = ExpMax,
        SpriteLvlMax = SpriteLvlMax,
    };

    /// <summary>
    /// Writes the shared record. It is read first if this process has not read it yet, so totals and achievements
    /// earned in other games are never overwritten by a fresh start's zeros.
    /// </summary>
    public static void SaveGlobalDatas()
    {
        if (!_statsRead)
        {
            Services.Log.Write("Save \"Stats\": read before its first write.");
            LoadGlobalDatas();
        }
        SerializeObject(CreateGlobalDatas(), StatsKey);
    }

    // Whether this process has read the shared record (at start-up, whichever scene comes first).
    private static bool _statsRead = false;

    /// <summary>Reads the shared record back into place; with no record nothing changes.</summary>
    public static void LoadGlobalDatas()
    {
        _statsRead = true;
        if (DeserializeObject(StatsKey) is not GlobalDatas d) return;
        Achiev1 = d.Achiev1;
        Achiev2 = d.Achiev2;
        Achiev3 = d.Achiev3;
        Achiev4 = d.Achiev4;
        Achiev5 = d.Achiev5;
        Achiev6 = d.Achiev6;
        Achiev7 = d.Achiev7;
        Achiev8 = d.Achiev8;
        TotalKilled = d.TotalKilled;
        TotalBoss = d.TotalBoss;
        TotalDead = d.TotalDead;
        TotalObjects = d.TotalObjects;
        TotalChests = d.TotalChests;
        TotalGold = d.TotalGold;
        ExpMax = d.ExpMax;
        SpriteLvlMax = d.SpriteLvlMax;
    }
}
