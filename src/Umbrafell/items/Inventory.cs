using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The bag of 28 cells and the six equipment slots: what the hero carries, what it may wear, and the totals that the
/// hero's formulas read. The same component runs the inventory screen.
/// </summary>
public partial class Inventory : Component
{
    public const int BagSize = 28;
    public const int BagColumns = 4;
    public const string MenuLayer = "Menus";
    public const int MenuOrder = 15;

    /// <summary>The bag: entry n is cell n, null for an empty cell; new entries are appended.</summary>
    public List<Dropped?> Package = new();
    public Arme? Right;
    public Helmet? Head;
    public Shield? Left;
    public Boots? Foots;
    public Necklace? Neck;
    public Armor? Chest;

    // Slot positions inside this object, and the bag grid inside InventoryMenu.
    public static readonly Vector3 DefaultRightPos = new(-1.14f, -0.18f, 0), DefaultHeadPos = new(-0.53f, 1.36f, 0),
        DefaultLeftPos = new(0.1f, -0.18f, 0), DefaultFootsPos = new(-0.53f, -1.4f, 0), DefaultNeckPos = new(0.09f, 1.06f, 0),
        DefaultChestPos = new(-0.53f, 0.51f, 0);
    public Vector3 RightPos = DefaultRightPos;
    public Vector3 HeadPos = DefaultHeadPos;
    public Vector3 LeftPos = DefaultLeftPos;
    public Vector3 FootsPos = DefaultFootsPos;
    public Vector3 NeckPos = DefaultNeckPos;
    public Vector3 ChestPos = DefaultChestPos;
    public static readonly Vector3 DefaultFirstCase = new(0.38f, 1.386f, 0);
    public const float DefaultEcart = 0.486f;
    public Vector3 FirstCase = DefaultFirstCase;
    public float Ecart = DefaultEcart;

    /// <summary>The bag page, child "Inventory" of this object.</summary>
    public GameObject? InventoryMenu;

    protected override void Awake() => GlobalVars.Inventory = this;

    protected override void Start()
    {
        FindInventoryMenu();
        FindScreen();
        if (!GlobalVars.Load) CreateStartingWeapon();
        StartScreen();
    }

    /// <summary>The bag page; made empty when the screen's tree has none, so bag items always have a parent.</summary>
    public GameObject FindInventoryMenu()
    {
        if (InventoryMenu != null && !InventoryMenu.IsDestroyed) return InventoryMenu;
        InventoryMenu = GameObject.Find("Inventory");
        if (InventoryMenu == null)
        {
            GlobalVars.Services.Log.Write("Inventory: no \"Inventory\" page under the bag; an empty one was made.");
            InventoryMenu = Scene.CreateObject("Inventory", GameObject);
        }
        return InventoryMenu;
    }

    public List<Dropped?> GetPackage() => Package;
    public Arme? GetRight() => Right;
    public Helmet? GetHead() => Head;
    public Shield? GetLeft() => Left;
    public Boots? GetFoots() => Foots;
    public Necklace? GetNeck() => Neck;
    public Armor? GetChest() => Chest;

    /// <summary>The name of skill <paramref name="num"/> (0 to 7) of the current class.</summary>
    public string GetSkillName(int num) => SkillNames.Get(num);

    // The screen clears its selection and hides its placing hint when the bag changes under it.
    partial void ClearSelection();
    partial void HidePlacingTutorial();
    // The screen finds its objects before the starting weapon is made, and sets itself up after.
    partial void FindScreen();
    partial void StartScreen();
}
