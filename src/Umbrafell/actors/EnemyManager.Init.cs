using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

public partial class EnemyManager
{
    /// <summary>A boss kind's ability, aura and the changes it brings.</summary>
    internal readonly record struct BossKind(string Special, string SpecialDesc, string Aura, int AuraType = 0, string? MagicType = null);

    internal static readonly Dictionary<string, BossKind> Bosses = new(StringComparer.Ordinal)
    {
        ["Mage"] = new("Electrified", "Electrified", "Lightning", AuraType: 3),
        ["BeetleQueen"] = new("Poison", "Throws poisoned balls", "GreenCircle", MagicType: "Poison"),
        ["SkeletKing"] = new("", "Resurects Skeletons", "RedStar"),
        ["Dragon"] = new("", "All magic immunity", "YellowCircle", MagicType: "Fire"),
        ["Diable"] = new("Vampire", "Life leech - Fire immunity", "RedCircle", AuraType: 6),
        ["SpiderQueen"] = new("", "", "RedStar"),
    };

    /// <summary>What a normal enemy's description says about it, by kind.</summary>
    internal static readonly Dictionary<string, string> NormalDescriptions = new(StringComparer.Ordinal)
    {
        ["IceDaemon"] = "Ice immunity",
        ["LavaTroll"] = "Fire immunity",
        ["FireSkelet"] = "Fire immunity",
        ["Daemon"] = "Fire immunity",
        ["Bat"] = "Lightning immunity",
        ["Ghost"] = "Physical attacks resistance",
        ["Shadow"] = "Physical attacks resistance",
    };

    /// <summary>An elite ability variant: its names, aura, and the magic type of its blows when it has one.</summary>
    internal readonly record struct EliteKind(string Special, string SpecialDesc, string Aura, string? MagicType = null);

    // Elite abilities by AuraType; 4 (caster) and 5 (elemental blows) come in three variants each.
    internal static readonly EliteKind[][] EliteKinds =
    {
        new EliteKind[] { new("Brutal", "Extra damage", "YellowCircle") },
        new EliteKind[] { new("Very fast", "Very fast", "RedCircle") },
        new EliteKind[] { new("Extra Health", "Extra Health", "RedBubbles") },
        new EliteKind[] { new("Electrified", "Electrified", "Lightning") },
        new EliteKind[] { new("Fire Ball", "Throws Fireballs", "Fire"), new("Ice Ball", "Throws Iceballs", "BlueCircle"), new("Ice ring", "Ice ring", "BlueCircle") },
        new EliteKind[] { new("Fire damage", "Gives fire damage", "Fire", "Fire"), new("Ice damage", "Gives ice damage", "BlueCircle", "Ice"), new("Poison damage", "Gives poison damage", "GreenCircle", "Poison") },
        new EliteKind[] { new("Vampire", "Life leech", "RedCircle") },
    };

    /// <summary>
    /// Sets the enemy up for its level and rank right after it is made from its template: bosses by kind, elites
    /// (<paramref name="special"/>) with a random ability, and the stronger monsters of later cycles.
    /// </summary>
    public void Init(bool special)
    {
        Type = EnemyType;
        GameObject.Name = GameObject.Name.Replace("(Clone)", "");
        string kind = GameObject.Name;
        var random = GlobalVars.Services.Random;

        int L = StageLevel();
        MaxLife = Life = EnemyLife * L;
        EnemyStrengh = 2 * L + 2;
        Level = L;
        DmgMin = DmgMin * 0.5f * L;
        DmgMax = DmgMax * 0.75f * L;

        if (Bosses.TryGetValue(kind, out var boss))
        {
            Boss = BossRank;
            EnemyStrengh = 15 * L + 15;
            Special = boss.Special;
            SpecialDesc = boss.SpecialDesc;
            AuraName = boss.Aura;
            if (boss.AuraType != 0) AuraType = boss.AuraType;
            if (boss.MagicType != null) MagicType = boss.MagicType;
        }
        else if (!special)
        {
            if (NormalDescriptions.TryGetValue(kind, out var desc)) SpecialDesc = desc;
        }
        else
        {
            Boss = Elite;
            Scale = 1.3f;
            GameObject.LocalScale = new Vector3(1.3f, 1.3f, 0);
            DmgMin *= 3;
            DmgMax *= 3;
            MaxLife = Life = MaxLife * 8;
            AuraType = random.Range(0, 7);
            var variants = EliteKinds[AuraType];
            var elite = variants[variants.Length > 1 ? random.Range(0, variants.Length) : 0];
            Special = elite.Special;
            SpecialDesc = elite.SpecialDesc;
            AuraName = elite.Aura;
            if (elite.MagicType != null) MagicType = elite.MagicType;
            switch (AuraType)
            {
                case 0: DmgMin *= 2; DmgMax *= 2; break;
                case 1: Cadence = 15; EnemySpeed = 10; break;
                case 2: MaxLife = Life = MaxLife * 2; break;
            }
        }

        if (Boss != Normal) MakeAura();

        // Each cycle of the campaign after the first makes the monsters stronger.
        int k = 3 * GlobalVars.GetCycle(GlobalVars.CurrentStage);
        if (k >= 1)
        {
            DmgMin *= k;
            DmgMax *= k;
            MaxLife *= k;
            EnemyStrengh *= k;
            Life = MaxLife;
        }
    }

    /// <summary>The level of a new enemy: above the hero's on quest stages, else the hero's, capped by how far the stage is.</summary>
    internal static int StageLevel()
    {
        int hero = Math.Max(1, GlobalVars.Sprite?.Level ?? 1);
        bool quest = (GlobalVars.Stage?.Type ?? 0) >= 20;
        return quest ? hero + 2 : Math.Min(hero, 2 * GlobalVars.CurrentStage + 1);
    }
}
