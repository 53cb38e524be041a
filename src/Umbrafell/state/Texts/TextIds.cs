namespace Umbrafell;

/// <summary>Ids of texts that screens ask for by name.</summary>
public static class TextIds
{
    /// <summary>"N/A": the skills page's description of a skill not learned yet.</summary>
    public const int NotAvailable = 423;

    /// <summary>"LEVEL MAX": the skills page's next line of a skill that cannot rise further.</summary>
    public const int LevelMax = 424;

    /// <summary>The last id of the table.</summary>
    public const int Last = LevelMax;
}
