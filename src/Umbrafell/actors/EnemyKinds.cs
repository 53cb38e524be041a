namespace Umbrafell;

/// <summary>
/// The base values an enemy template carries for its kind, before the level scales them: life per level, the damage
/// factors, speed, frames between attacks, wake-up and attack distances, the magic of its blows, and whether its
/// attack animation fires a shot instead of landing a blow.
/// </summary>
public sealed record EnemyKind(
    string Folder, string Kind, float EnemyLife, float DmgMin, float DmgMax, float EnemySpeed, int Cadence,
    float DistDetect, float DistAttack, string MagicType = "", bool Shoots = false)
{
    /// <summary>The template's resource path, "Enemies/" + folder + "/" + kind.</summary>
    public string Path => "Enemies/" + Folder + "/" + Kind;

    /// <summary>Puts the row's values on a freshly made enemy, as its template sets them.</summary>
    public void Apply(EnemyManager e)
    {
        e.MagicType = MagicType;
        e.DistDetect = DistDetect;
        e.DistAttack = DistAttack;
        e.EnemySpeed = EnemySpeed;
        e.EnemyLife = EnemyLife;
        e.DmgMin = DmgMin;
        e.DmgMax = DmgMax;
        e.Cadence = Cadence;
    }
}

/// <summary>
/// Every enemy kind of the five worlds, the quest monsters, the bosses and the mage's illusions. Each world is a little
/// stronger than the one before and the hero grows through it; inside a world, kinds differ in build: swarmers are
/// fast and frail, brutes slow and heavy-handed, archers and spitters keep their distance, bosses are a long fight.
/// Numbers are per level: a level-1 hero kills a village monster in four to seven blows and survives a pack.
/// </summary>
public static class EnemyKinds
{
    public static readonly EnemyKind[] All =
    {
        //   folder       kind            life  dmin  dmax  speed cad  detect attack magic     shoots
        new("Village",   "Dog",            10,   6,    9,   5f,   22,  2.2f, 0.5f),
        new("Village",   "Rat",             5,   3,    5,   6f,   16,  2f,   0.45f),
        new("Village",   "Wasp",            6,   4,    6,   6.5f, 18,  2.4f, 0.5f,  "Poison"),
        new("Village",   "Goatman",        14,   7,   10,   4f,   26,  2.2f, 0.5f),
        new("Village",   "Minotaur",       26,  12,   17,   2.8f, 40,  2f,   0.55f),
        new("Village",   "GoatmanBow",      8,   5,    7,   4.2f, 34,  3.2f, 2.4f,  "",       true),
        new("Village",   "Mage",           35,   4,    6,   0f,   50,  4f,   2.5f,  "",       true),
        new("Village",   "MageCopy",        4,   2,    3,   0f,   80,  4f,   2.5f,  "",       true),

        new("Pyramide",  "Beetle",         18,   7,   10,   3f,   28,  2f,   0.5f),
        new("Pyramide",  "Chacal",         11,   6,    9,   5.5f, 20,  2.4f, 0.5f),
        new("Pyramide",  "Snake",           9,   5,    8,   4.5f, 22,  2f,   0.5f,  "Poison"),
        new("Pyramide",  "Scorpion",       14,   7,   10,   4f,   26,  2f,   0.5f,  "Poison"),
        new("Pyramide",  "Mummy",          28,  11,   15,   2.4f, 36,  2f,   0.5f),
        new("Pyramide",  "Spitter",        10,   6,    8,   3.5f, 36,  3f,   2.2f,  "Poison", true),
        new("Pyramide",  "BeetleQueen",    60,   5,    7,   2.5f, 30,  3f,   0.6f,  "Poison"),

        new("Dungeon",   "Viper",          10,   6,    9,   5f,   20,  2.2f, 0.5f,  "Poison"),
        new("Dungeon",   "Zombie",         24,   9,   12,   2.2f, 34,  1.8f, 0.5f),
        new("Dungeon",   "SkeletWarrior",  17,   8,   11,   3.8f, 24,  2.2f, 0.5f),
        new("Dungeon",   "Spider",         10,   6,    8,   5.5f, 20,  2.4f, 0.5f,  "Poison"),
        new("Dungeon",   "Ghost",          12,   7,   10,   3.5f, 26,  2.4f, 0.5f,  "Ice"),
        new("Dungeon",   "BowSkel",        11,   6,    8,   3.5f, 32,  3.4f, 2.5f,  "",       true),
        new("Dungeon",   "SkeletKing",     70,   5,    7,   3f,   28,  3f,   0.6f),

        new("Grotte",    "Skelet",         14,   7,   10,   4f,   22,  2.2f, 0.5f),
        new("Grotte",    "IceDaemon",      22,   9,   12,   3.5f, 28,  2.2f, 0.5f,  "Ice"),
        new("Grotte",    "Ogre",           32,  14,   19,   2.6f, 40,  2f,   0.6f),
        new("Grotte",    "Wolf",           13,   7,   10,   5.8f, 18,  2.6f, 0.5f),
        new("Grotte",    "Bat",             7,   4,    6,   6.5f, 16,  2.6f, 0.45f),
        new("Grotte",    "Shadow",         13,   8,   11,   4.5f, 22,  2.4f, 0.5f),
        new("Grotte",    "Dragon",         80,   5,    8,   2.5f, 34,  3.5f, 0.9f,  "Fire"),

        new("Enfer",     "BlackWolf",      14,   8,   11,   6f,   18,  2.6f, 0.5f),
        new("Enfer",     "LavaTroll",      28,  10,   14,   2.5f, 38,  3f,   2f,    "Fire",   true),
        new("Enfer",     "FireScorpion",   17,   8,   12,   4f,   24,  2.2f, 0.5f,  "Fire"),
        new("Enfer",     "FireSkelet",     16,   8,   11,   4f,   22,  2.2f, 0.5f,  "Fire"),
        new("Enfer",     "FireSpider",     11,   7,   10,   5.5f, 20,  2.4f, 0.5f,  "Fire"),
        new("Enfer",     "Daemon",         24,  11,   15,   3.5f, 28,  2.4f, 0.5f,  "Fire"),
        new("Enfer",     "Diable",         90,   6,    8,   3f,   28,  3.5f, 0.7f,  "Fire"),

        new("Divers",    "GreenSpider",    11,   6,    9,   4.5f, 34,  3f,   2f,    "Poison", true),
        new("Divers",    "Croco",          24,  10,   14,   3f,   30,  2f,   0.55f),
        // Bites what is close, webs what is farther (its blow becomes a shot from 0.5 on).
        new("Divers",    "BlackSpider",    14,   8,   11,   4.5f, 28,  3f,   1.6f,  "Poison"),
        new("Divers",    "SpiderQueen",    70,   5,    7,   3.5f, 26,  3.5f, 0.7f,  "Poison"),
    };

    private static readonly Dictionary<string, EnemyKind> ByKind = All.ToDictionary(k => k.Kind, StringComparer.Ordinal);

    /// <summary>The row of a kind (the template's name), or none for a kind the table does not know.</summary>
    public static EnemyKind? Find(string kind) => ByKind.GetValueOrDefault(kind);

    /// <summary>The kind named by a template path's last part ("Enemies/Enfer/LavaTroll" is "LavaTroll").</summary>
    public static string KindOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
