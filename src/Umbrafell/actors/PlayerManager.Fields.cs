using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The hero's state, in the order the game has always declared it.
public partial class PlayerManager
{
    public float SpriteSpeed = 5;
    public float MaxLife = 270;
    public float MaxMana = 70;
    public GameObject? Shadow;
    public GameObject? Aura;
    public GameObject? Effect1;
    public GameObject? Effect2;
    /// <summary>The one transient effect on the hero (level-up, "Missed", ice...); it removes itself when done.</summary>
    public GameObject? Effect3;
    public List<MinionManager> MinionList = new();
    public List<MinionManager> SkeletList = new();
    public Sprite? Cible;
    /// <summary>0 faces the bottom of the screen (SE states), 1 the top (NW states).</summary>
    public int Direction = 0;
    public string Played = "StopSE";
    public bool Dead = false;
    public float Life = 0;
    public float Mana = 0;
    public float Acceleration = 0;
    public Vector3 Destination = Vector3.Zero;
    public string CurrentSpell = "";
    public bool Actif = false;
    public int ActionNb = 0;
    public Bounds Bounds;
    public bool InPortal = true;
    public bool OutPortal = true;
    public int Timer = 0;
    public int Magic = 0;
    public int Fast = 0;
    public int AttNum = 0;
    public int Slow = 0;
    public int Ice = 0;
    public int Poison = 0;
    public int AuraType = 0;
    public int AttackType = 0;
    public int FlecheType = 0;
    public int Level = 0;
    public int Strength = 0;
    public int Intelligence = 0;
    public int Dexterity = 0;
    public int Vitality = 0;
    public int Experience = 0;
    public int NextLevel = 0;
    public int StartLevel = 0;
    public List<int> Skills = new() { 0, 0, 0, 0, 0, 0, 0, 0 };
    public int CaracPoints = 0;
    public int MagicPoints = 0;

    // Drawing layers; the first five exist on every class, the others may be missing.
    public Animator? Chest, Foots, Head, Left, Right;
    public Animator? Armor, Axe, Boots, Bow, Epaulet, Helmet, Orb, Shield, Staff, Sword;

    public int PotionMana = 2;
    public int PotionLife = 2;
    public int Gold = 0;

    public const int MaxPotions = 15;
}
