using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// A monster of a stage. The template sets the per-kind base values (the first block of fields); <see cref="Init"/>
/// scales them to the enemy's level and rank. The kind is the object's name ("LavaTroll" for "Enfer/LavaTroll").
/// </summary>
public partial class EnemyManager : Sprite
{
    public const string EnemyType = "Enemy";
    public const int Normal = 0, Elite = 1, BossRank = 2;

    // Template values.
    /// <summary>Magic type of melee hits: "" (physical), "Fire", "Ice" or "Poison".</summary>
    public string MagicType = "";
    public float DistDetect = 2;
    public float DistAttack = 0.5f;
    /// <summary>Movement speed: EnemySpeed / 100 world units per frame.</summary>
    public float EnemySpeed = 4;
    /// <summary>Life per level.</summary>
    public float EnemyLife = 100;
    /// <summary>Damage factors per level; after Init, the damage range.</summary>
    public float DmgMin = 2, DmgMax = 3;
    /// <summary>Frames between two attacks.</summary>
    public int Cadence = 25;

    /// <summary>Resource path the enemy was made from.</summary>
    public string Path = "";
    /// <summary>0 normal, 1 elite, 2 boss.</summary>
    public int Boss;
    /// <summary>Name of the elite or boss ability.</summary>
    public string Special = "";
    /// <summary>Description key of the ability.</summary>
    public string SpecialDesc = "";
    public float MaxLife = 100;
    /// <summary>Damage bonus in percent.</summary>
    public float EnemyStrengh;
    public SpriteRenderer? Renderer;
    public GameObject? Shadow, Aura;
    public Animator? Anim;
    public Sprite? Cible;
    public bool Hit, Attack, Dead, Riposte;
    public float Life;
    public int Timer, StateCheck;
    public int Level = 1;
    /// <summary>Boss phases already triggered, 0–3.</summary>
    public int BossAction;
    /// <summary>Drawing scale, 1.3 for elites; facing flips it on x.</summary>
    public float Scale = 1;
    public BoxCollider? Collid;
    public Vector2 CollidSize;
    public Vector3 CurrentDest, InitDest;
    public int DroppedRare;
    public string DroppedType = "";
    /// <summary>Frames of freezing left.</summary>
    public int Ice;
    /// <summary>Lightning shock counter: 0 can be shocked, otherwise counting 1..9 back to 0.</summary>
    public int Lightning;
    /// <summary>Elite ability number; for bosses 3 electrified, 4 caster, 6 vampire.</summary>
    public int AuraType;
    /// <summary>Aura effect name: the template "Effect/" + AuraName.</summary>
    public string AuraName = "";

    public void SetPath(string path) => Path = path;
    public void SetInitDest(Vector3 Dest) => InitDest = Dest;
    public void SetCible(Sprite? cible) => Cible = cible;
    public int GetLevel() => Level;
    public float GetLife() => Life;
    public float GetMaxLife() => MaxLife;
    public bool IsDead() => Dead;
    public bool IsBoss() => Boss == BossRank;
}
