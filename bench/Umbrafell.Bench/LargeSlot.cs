/*
 * Builds one big, repeatable save in memory for benchmarks to serialise. The constructor fills the
 * records in a fixed order, through Item for equipment and Stage for maps, and Stage calls Element
 * for each object placed. All random values come from one seeded generator shared by these
 * methods, so adding, removing or moving a single draw changes everything drawn after it. Bundle
 * then gathers the finished records into one object for saving the whole slot at once.
 */
namespace Umbrafell.Bench;

/// <summary>
/// A slot as large as a long game makes it: a full bag and stash, and thirty visited stages of the largest
/// map with everything placed on them. Seeded, so every run saves the same bytes.
/// </summary>
internal sealed class LargeSlot
{
    public const int StageCount = 30, SizeI = 44, SizeJ = 40, BagCells = 28, StashCells = 35;

    private static readonly string[] ItemTypes = ["Arme", "Armor", "Boots", "Helmet", "Necklace", "Shield"];
    private static readonly string[] Layers = ["Floors", "Walls", "Roof", "Sprites"];
    /// <summary>
    /// Field initialisers run before the constructor body, so the generator is ready for the first
    /// Item call.
    /// </summary>
    private readonly Random _rng = new(42);

    public GameDatas Game { get; }
    public GlobalDatas Stats { get; }
    public PlayerDatas Hero { get; }
    public InvDatas Bag { get; }
    public QuestDatas Quest { get; }
    public InvDatas Stash { get; }
    public List<StageDatas> Stages { get; } = new();

    public LargeSlot()
    {
        Game = new GameDatas { Classe = "Necro", MaxStage = StageCount - 1, Killed = 4200, Boss = 6, Experience = 912_000 };
        Stats = new GlobalDatas { Achiev1 = true, Achiev5 = true, TotalKilled = 12_000, TotalGold = 2_000_000, SpriteLvlMax = 61 };
        Hero = new PlayerDatas { Class = "Necro", Life = 812.5f, Mana = 330f, Level = 61, Gold = 91_000, Spells = [5, 4, 3, 10, 0, 2, 7, 1] };
        // Initialisers run in the order written: the six worn items are drawn first, then the
        // package. Reordering these properties changes the generated bytes.
        Bag = new InvDatas
        {
            Head = Item(), Chest = Item(), Foots = Item(), Left = Item(), Right = Item(), Neck = Item(),
            Package = Enumerable.Range(0, BagCells).Select(_ => (ItemsDatas?)Item()).ToList(),
        };
        Quest = new QuestDatas { QuestState = 2, QuestNum = 7, QuestBoss = "Enemies/Enfer/Daemon", QuestPosX = 12, QuestPosY = 30 };
        Stash = new InvDatas { Package = Enumerable.Range(0, StashCells).Select(_ => (ItemsDatas?)Item()).ToList() };
        // Numbered stages 0 to 24 come first, then -1 to -5, which makes StageCount in all. The
        // last entry is therefore stage -5.
        for (int n = 0; n < StageCount - 5; n++) Stages.Add(Stage(n));
        for (int kind = 1; kind <= 5; kind++) Stages.Add(Stage(-kind));
    }

    /// <summary>
    /// The bundle refers to the same record objects as the properties, not to copies, so a change
    /// to one shows in the other. Only the stage list is new on each call.
    /// </summary>
    public SaveDatas Bundle() => new()
    {
        PlayerDatas = Hero, InvDatas = Bag, QuestDatas = Quest, GlobalDatas = Stats, GameDatas = Game, BoxDatas = Stash,
        StageDatas = Stages.Cast<StageDatas?>().ToList(),
    };

    private ItemsDatas Item()
    {
        var item = new ItemsDatas
        {
            Type = ItemTypes[_rng.Next(ItemTypes.Length)],
            Titre = "Épée du dragon " + _rng.Next(100), // built at run time, so each item has its own text
            Special = _rng.Next(3) == 0 ? "Fire" : "",
            Main = "Right",
            Price = _rng.Next(50, 90_000), Rare = _rng.Next(6), Aspect = _rng.Next(12), Favorite = _rng.Next(4) == 0,
            BonusStr = _rng.Next(40), BonusDex = _rng.Next(40), DegatMax = _rng.Next(900), DegatMin = _rng.Next(300),
            Defense = _rng.Next(500), DefFire = _rng.Next(-20, 60),
        };
        // The initialiser above leaves BonusSkill alone, so the record must already hold an array
        // of at least eight entries.
        for (int k = 0; k < 8; k++) item.BonusSkill![k] = _rng.Next(3);
        return item;
    }

    private StageDatas Stage(int n)
    {
        // Negative stages map to types 20 to 24 (-1 gives 20, -5 gives 24). Of the others, each
        // multiple of five gives 0 to 4 (15 gives 3) and the rest give 10 to 14 (17 gives 10 + 3 =
        // 13).
        var stage = new StageDatas
        {
            Stage = n, Type = n < 0 ? 19 - n : n % 5 == 0 ? n / 5 % 5 : 10 + n / 5 % 5, GrilleNb = _rng.Next(8),
            SizeI = SizeI, SizeJ = SizeJ, StartPosX = 3, StartPosY = 4, EndPosX = 40, EndPosY = 35,
            Map = new int[SizeI, SizeJ], MMAlpha = new int[SizeI, SizeJ],
            GUITutos = [true, true, false, true, false], INVTutos = [true, false, true],
        };
        for (int i = 0; i < SizeI; i++)
            for (int j = 0; j < SizeJ; j++)
            {
                // About 70% of cells become 1, and the remaining 30% split evenly between 2 and 0.
                // The second draw happens only when the first one fails.
                int cell = _rng.Next(10) < 7 ? 1 : _rng.Next(10) < 5 ? 2 : 0;
                stage.Map[i, j] = cell;
                // Blocked cells get 0; open ones get 1 to 6 or 11 to 16.
                stage.MMAlpha[i, j] = cell == 0 ? 0 : 1 + _rng.Next(6) + 10 * _rng.Next(2);
                // A floor tile on every open cell; walls and corners on the blocked ones.
                stage.Elements!.Add(Element(cell == 0 ? "Decors/Dungeon/Wall" : "Decors/Dungeon/Tile", i, j, cell == 0 ? 1 : 0));
                if (cell == 2) stage.Elements.Add(Element("Decors/Dungeon/Road", i, j, 0));
                if (cell == 0 && _rng.Next(3) == 0) stage.Elements.Add(Element("Decors/Dungeon/Corner", i, j, 1));
            }
        // With one element or more on each of the 44 x 40 cells, these 40 columns bring a stage to
        // at least 1,800 elements.
        for (int k = 0; k < 40; k++) stage.Elements!.Add(Element("Decors/Dungeon/Column", _rng.Next(SizeI), _rng.Next(SizeJ), 3));
        for (int k = 0; k < 60; k++)
            stage.Enemies!.Add(new EnemyDatas
            {
                Path = "Enemies/Dungeon/Skeleton" + _rng.Next(4), PosX = _rng.Next(50), PosY = -_rng.Next(20), Level = 60,
                AuraType = _rng.Next(4), AuraName = "Aura", Dead = _rng.Next(3) == 0, Special = "", SpecialDesc = "",
                DmgMin = 40, DmgMax = 90, Cadence = 30, EnemySpeed = 0.05f, MaxLife = 2200, EnemyStrengh = 1.4f,
                DroppedRare = _rng.Next(6), DroppedType = "",
            });
        for (int k = 0; k < 8; k++)
            stage.Chests!.Add(new ChestDatas { Path = "Decors/Chest", Size = k % 2 == 0 ? "Big" : "Small", PosX = k, PosY = -k, Dir = k % 4, IsOpen = k < 3 });
        return stage;
    }

    /// <summary>
    /// Turns a grid cell into a placed object; layer is an index into Layers. Cell (3, 1) lands at
    /// PosX 2.56 and PosY 0.96 with Order 2.
    /// </summary>
    private ElementDatas Element(string stem, int i, int j, int layer)
    {
        // The save splits each object name at ";", so every path is a text of its own.
        string name = stem + ";" + _rng.Next(1, 9);
        // "Decors/Dungeon/Wall;7" is cut into the path "Decors/Dungeon/Wall" and the number 7.
        // Slicing allocates a new string, which keeps equal paths from being one shared object.
        int cut = name.IndexOf(';');
        return new ElementDatas
        {
            Path = name[..cut], EltNb = int.Parse(name.AsSpan(cut + 1)),
            PosX = 0.64f * (i + j), PosY = 0.48f * (i - j), Layer = Layers[layer], Order = i - j,
        };
    }
}
