using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

public partial class StageManager
{
    /// <summary>Weight of the plain floor variant when a floor tile is drawn.</summary>
    public int CleanLvl = 24;
    /// <summary>Enemy templates by level type (paths under "Enemies/"); rows without enemies are empty.</summary>
    public string[][] Enemies = NewEnemyTable();
    public int SizeI, SizeJ;
    /// <summary>Level type of the current stage: 0–4 land, 10–14 dungeon and boss, 20–24 quest.</summary>
    public int Type;
    /// <summary>Layout number 0–3 of the current dungeon stage.</summary>
    public int GrilleNb;
    public int AchievTimer;
    /// <summary>Map matrix: 0 blocked, 1 floor, 2 road.</summary>
    public int[,] Map = new int[0, 0];
    /// <summary>Stage to return to when the town is left.</summary>
    public int CurrentStage;
    /// <summary>Board position to restore when the town is left.</summary>
    public Vector2 CurrentPos;
    /// <summary>Cells of the two guarded chests, (0, 0) for none.</summary>
    public Vector2 Chest1, Chest2;
    /// <summary>Cells of the entrance and the exit, (0, 0) for none.</summary>
    public Vector2 StartPos, EndPos;
    public List<EnemyManager> EnemyList = new();
    public List<ChestManager> ChestList = new();
    /// <summary>Columns, buildings and the church: drawn in order of their height on the screen.</summary>
    public List<GameObject> ColumnList = new();
    /// <summary>Items lying on the floor.</summary>
    public List<Dropped> DroppedList = new();
    public GameObject? Background, Stair, EndStage, QuestEntry, Portal, RedPortal, Achiev;
    public SellerManager? Blacksmith, Healer;
    public SoldatManager? Soldat;
    public BoxManager? Box;
    public GameObject? QuestBall;
    /// <summary>Template pieces while a stage is generated.</summary>
    public List<GameObject> Grids = new();
    /// <summary>Floor tiles, roads, walls and corners.</summary>
    public List<GameObject> Elements = new();
    public List<GameObject> Projectiles = new();
    /// <summary>The board "Board": everything on the stage hangs under it and it moves so the hero's cell is at the origin.</summary>
    public GameObject boardHolder = null!;
    public Texture? MiniMap;
    /// <summary>Minimap kind per cell (0 none, 1 floor, 2 column or road, 3 chest or boss, 4 exit, 5 building); +10 once revealed.</summary>
    public int[,] MMAlpha = new int[0, 0];
    public SpriteAsset?[,] imgFloors = new SpriteAsset?[LevelTypes, FloorCount];
    public SpriteAsset?[,] imgColumns = new SpriteAsset?[LevelTypes, ColumnCount];
    public SpriteAsset?[,] imgWalls = new SpriteAsset?[LevelTypes, WallCount];
    public SpriteAsset?[,] imgCorners = new SpriteAsset?[LevelTypes, CornerCount];
    public SpriteAsset?[,] imgRoads = new SpriteAsset?[LevelTypes, RoadCount];
    public SpriteAsset?[,] imgBuildings = new SpriteAsset?[LevelTypes, BuildingCount];
    public AudioSource? Music, Bow, Electricity, Fireball, Magic, LevelUp, Earthquake;
    public AudioSource?[] Punch = new AudioSource?[3];
    public AudioSource?[] Sword = new AudioSource?[3];
    public AudioSource?[] Chest = new AudioSource?[2];

    /// <summary>One sound of a set (<see cref="Punch"/>, <see cref="Sword"/>, <see cref="Chest"/>) at random, while effects are on.</summary>
    public static void PlayOneOf(AudioSource?[] set)
    {
        if (!GlobalVars.Effects || set.Length == 0) return;
        set[GlobalVars.Services.Random.Range(0, set.Length)]?.Play();
    }
    /// <summary>Pick-up hint panel, created by the loot code.</summary>
    public GameObject? TutoPickUp;
    /// <summary>The pick-up hint has been seen.</summary>
    public bool TutoOK;

    public const int LevelTypes = 30;
    public const int FloorCount = 24, ColumnCount = 4, WallCount = 20, CornerCount = 10, RoadCount = 15, BuildingCount = 12;

    // The shuffled candidate order of the stage being generated: o0 entrance, o1 exit or boss piece, o2 and o3 chests.
    private readonly int[] _order = { 0, 1, 2, 3 };
}
