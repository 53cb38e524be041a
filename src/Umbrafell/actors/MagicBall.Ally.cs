namespace Umbrafell;

/// <summary>Something that throws balls carrying its own damage roll: the allies that fight with magic.</summary>
public interface IBallThrower
{
    /// <summary>One damage roll of the thrower; a thrower without its own roll deals nothing.</summary>
    float CalculDegats() => 0;
}

// An ally's public damage roll, once it has one, is the roll its balls carry.
public partial class MinionManager : IBallThrower { }

public partial class MagicBall
{
    private static float AllyDamage(MinionManager minion) => ((IBallThrower)minion).CalculDegats();
}
