namespace Umbrafell;

/// <summary>
/// The base values of one kind of ally, as its template sets them: leash and reach, speed, life and damage per skill
/// level, frames between attacks, and the ball it throws (none for the kinds that strike).
/// </summary>
public readonly record struct MinionKind(string Type, float DistDetect, float DistAttack, float MinionSpeed, float MinionLife,
    float DmgMin, float DmgMax, int Cadence, string? Ball = null)
{
    /// <summary>The template the kind is summoned from.</summary>
    public string Template => MinionKinds.Prefix + Type;

    /// <summary>The ends of one blow's damage at skill level <paramref name="k"/>.</summary>
    public float LowDamage(int k) => DmgMin * 0.5f * k;
    public float HighDamage(int k) => DmgMax * 0.75f * k;

    /// <summary>What a blow does on average: the figure the skills page shows.</summary>
    public float AverageDamage(int k) => (LowDamage(k) + HighDamage(k)) / 2;

    /// <summary>The skeleton has the skill level's life, the others twice that.</summary>
    public float MaxLife(int k) => Type == MinionKinds.Skelet ? MinionLife * k : MinionLife * 2 * k;
}

/// <summary>The six kinds of ally, one row each.</summary>
public static class MinionKinds
{
    public const string Prefix = "Minions/";
    public const string Skelet = "Skelet", Efreet = "Efreet", Clone = "Clone", Fairy = "Fairy", Lich = "Lich", Golem = "Golem";

    // The damage ends meet (DmgMin × 0.5 = DmgMax × 0.75), so an ally's blow is the figure its skill shows.
    public static readonly MinionKind[] All =
    {
        new(Skelet, 3f, 0.5f, 5f, 100, 4.5f, 3f, 25),
        new(Efreet, 3f, 2.0f, 4.5f, 60, 3f, 2f, 30, "Projectiles/Sprite/FireBall"),
        new(Clone, 3f, 0.5f, 5f, 80, 3f, 2f, 25),
        new(Fairy, 3f, 0.5f, 6f, 60, 4.5f, 3f, 20),
        new(Lich, 3f, 2.0f, 4f, 80, 6f, 4f, 35, "Projectiles/Sprite/Death"),
        new(Golem, 3f, 0.5f, 3.5f, 150, 6f, 4f, 35),
    };

    public static MinionKind? Find(string type)
    {
        foreach (var k in All) if (k.Type == type) return k;
        return null;
    }
}
