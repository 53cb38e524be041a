namespace Umbrafell;

// The few rules that differ by kind; everything else is the same for every monster.
public partial class EnemyManager
{
    /// <summary>What a kind's shot is: the projectile template, whether it is an arrow (else a ball), and its sound.</summary>
    internal readonly record struct ShotKind(string Template, bool IsArrow);

    internal static readonly Dictionary<string, ShotKind> Shots = new(StringComparer.Ordinal)
    {
        ["Mage"] = new("Projectiles/Sprite/FireBall", false),
        ["MageCopy"] = new("Projectiles/Sprite/FireBall", false),
        ["BlackSpider"] = new("Projectiles/Enemies/Web", false),
        ["Spitter"] = new("Projectiles/Enemies/Poison", false),
        ["GreenSpider"] = new("Projectiles/Enemies/Poison", false),
        ["LavaTroll"] = new("Projectiles/Enemies/LavaBall", false),
        ["BowSkel"] = new("Projectiles/Enemies/Arrow", true),
        ["GoatmanBow"] = new("Projectiles/Enemies/Arrow", true),
    };

    /// <summary>Kinds that crawl: their shots and hit effects start at their feet.</summary>
    private static readonly HashSet<string> FeetLevel = new(StringComparer.Ordinal) { "Beetle", "Spitter", "Scorpion", "Snake" };

    /// <summary>Kinds whose hit effects show at their feet (the low crawlers and the bat).</summary>
    private static readonly HashSet<string> FeetEffects = new(StringComparer.Ordinal) { "Beetle", "Spitter", "Bat", "Scorpion", "Snake" };

    /// <summary>Kinds that swing a blade: their attacks end with a sword sound instead of a punch.</summary>
    private static readonly HashSet<string> Swordsmen = new(StringComparer.Ordinal) { "SkeletKing", "Skelet", "FireSkelet", "Diable", "SkeletWarrior" };

    private static readonly HashSet<string> FireImmune = new(StringComparer.Ordinal) { "LavaTroll", "FireSkelet", "Daemon", "Diable" };

    /// <summary>Kinds that three hits in four of plain weapons pass through.</summary>
    private static readonly HashSet<string> Ethereal = new(StringComparer.Ordinal) { "Ghost", "Shadow" };

    private const string Mage = "Mage", MageCopy = "MageCopy", GoatmanBow = "GoatmanBow", BlackSpider = "BlackSpider";
    private const string Dragon = "Dragon", IceDaemon = "IceDaemon", Bat = "Bat", SpiderQueen = "SpiderQueen";

    /// <summary>The kind is the object's name, the template's.</summary>
    public string Kind => GameObject.Name;

    /// <summary>The mage and its illusions stand and cast; they never walk to the hero nor flinch.</summary>
    private bool IsMageKind => Kind is Mage or MageCopy;

    private bool ShootsAtFeet => FeetLevel.Contains(Kind);

    /// <summary>What the kind's nature takes out of a hit: elements it is immune to, and plain blows that pass a spirit by.</summary>
    private void ApplyImmunities(ref string type, ref float degats, ref float fire, ref float ice, ref float lightning)
    {
        string kind = Kind;
        if (kind == Dragon)
        {
            if (type is "Ice" or "Fire" or "Lightning") type = "";
            fire = ice = lightning = 0;
        }
        else if (kind == IceDaemon)
        {
            if (type == "Ice") type = "";
            ice = 0;
        }
        else if (FireImmune.Contains(kind))
        {
            if (type == "Fire") type = "";
            fire = 0;
        }
        else if (kind == Bat)
        {
            if (type == "Lightning") type = "";
            lightning = 0;
        }
        else if (Ethereal.Contains(kind) && type != "Choc" && GlobalVars.Services.Random.Range(0f, 1f) < 0.75f)
        {
            degats = 0;
        }
    }

    /// <summary>Kinds that never freeze.</summary>
    private bool ResistsFreezing => Kind is IceDaemon or Dragon;
}
