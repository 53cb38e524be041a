using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

public partial class StageManager
{
    private static readonly string[] SheetNames = { "Sol", "Columns", "Walls", "Corners", "Roads", "Buildings" };

    /// <summary>When the game scene is built: sounds, enemy table, frame rate, the shared references and the hero.</summary>
    protected override void Awake()
    {
        FindSounds();
        Enemies = NewEnemyTable();
        if (!GlobalVars.Load) PrefetchStage(0); // a new game's first stage draws on worker threads meanwhile
        PrefetchPlayArt();
        if (Music != null)
        {
            if (GlobalVars.Music) Music.Play();
            else Music.Stop();
        }
        Host.Time.VSync = false;
        Host.Time.TargetFrameRate = 30;
        GlobalVars.Stage = this;
        var hero = Scene.Instantiate("Sprites/" + GlobalVars.Classe, Vector3.Zero);
        GlobalVars.Sprite = hero.GetComponent<PlayerManager>();
    }

    /// <summary>Before the first frame: the board, then a new game or the slot's saved game.</summary>
    protected override void Start()
    {
        boardHolder = Scene.CreateObject("Board");
        if (GlobalVars.Load) ContinueSavedGame();
        else StartNewGame();
    }

    private void StartNewGame()
    {
        GlobalVars.CurrentStage = 0;
        GlobalVars.MaxStage = 0;
        GlobalVars.Sprite?.Init();
        GlobalVars.InitQuestState();
        InitStage();
        GlobalVars.SaveGame();
    }

    // Continuing a slot: the game record, then the hero, stash, bag and quest, then the stage MaxStage. A game saved
    // on a boss stage continues just beyond the exit of the stage before it.
    private void ContinueSavedGame()
    {
        GlobalVars.LoadGameDatas();
        GlobalVars.CurrentStage = GlobalVars.MaxStage;
        GlobalVars.IsBoss = GlobalVars.IsBossStage(GlobalVars.MaxStage);
        Guarded("Load Sprite eror:\n", LoadHero);
        Guarded("Load BoxMenu eror:\n", GlobalVars.RestoreStash);
        Guarded("Load Inventory eror:\n", LoadBag);
        Guarded("Load Quest eror:\n", GlobalVars.RestoreQuest);
        bool boss = GlobalVars.IsBoss;
        if (boss) GlobalVars.CurrentStage--;
        PrefetchStage(GlobalVars.CurrentStage);
        Guarded("Load Stage eror:\n", Load);
        if (boss) SetPlayerPos(OpenCellNear(new Vector2(EndPos.X, EndPos.Y + 2)));
    }

    // A hero without a record (or with one that reads as nothing) starts as a new hero rather than at level 0 with no life.
    private static void LoadHero()
    {
        var hero = GlobalVars.Sprite;
        if (hero == null) return;
        hero.Load();
        if (hero.Level >= 1) return;
        GlobalVars.Services.Log.Write("Load Sprite: no hero in the slot; a new one starts.");
        hero.Init();
    }

    private static void LoadBag() => GlobalVars.Inventory?.Load();

    // One subject's restore: its failure is written to the log and the next subject is restored all the same.
    private static void Guarded(string failure, Action restore)
    {
        try { restore(); }
        catch (Exception e) { GlobalVars.Services.Log.Write(failure + e.Message); }
    }

    private void FindSounds()
    {
        Music = FindSound("Sounds");
        Bow = FindSound("Sounds/Bow");
        Electricity = FindSound("Sounds/Electricity");
        Fireball = FindSound("Sounds/Fireball");
        Magic = FindSound("Sounds/Magic0");
        LevelUp = FindSound("Sounds/Magic1");
        Earthquake = FindSound("Sounds/Earthquake");
        for (int k = 0; k < Chest.Length; k++) Chest[k] = FindSound("Sounds/ChestOpen" + k);
        for (int k = 0; k < Punch.Length; k++) Punch[k] = FindSound("Sounds/Punch" + k);
        for (int k = 0; k < Sword.Length; k++) Sword[k] = FindSound("Sounds/Sword" + k);
    }

    private AudioSource? FindSound(string path) => Scene.Find(path)?.GetComponent<AudioSource>();

    /// <summary>
    /// Fills row <paramref name="t"/> of the six sprite tables from the sheets "Decors/Textures/Level" + t + "/...",
    /// once per scene. Rows are filled when a stage of their type is first built, so only the worlds played get drawn.
    /// The first asset of a sheet is its picture; a missing or short sheet leaves the rest of its row empty.
    /// </summary>
    public void EnsureSpriteRow(int t)
    {
        if ((uint)t >= LevelTypes || _rowLoaded[t]) return;
        ReleaseLevelArtBut(t);
        _rowLoaded[t] = true;
        var tables = SpriteTables;
        for (int s = 0; s < SheetNames.Length; s++)
        {
            var all = Host.Resources.LoadAll("Decors/Textures/Level" + t + "/" + SheetNames[s]);
            var table = tables[s];
            int n = table.GetLength(1);
            for (int k = 0; k < n && k + 1 < all.Count; k++) table[t, k] = all[k + 1] as SpriteAsset;
        }
    }

    private readonly bool[] _rowLoaded = new bool[LevelTypes];

    private SpriteAsset?[][,] SpriteTables => new[] { imgFloors, imgColumns, imgWalls, imgCorners, imgRoads, imgBuildings };
}
