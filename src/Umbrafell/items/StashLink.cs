namespace Umbrafell;

/// <summary>The stash's items as the bag's owned-item checks and re-scaling read them.</summary>
public static class StashLink
{
    /// <summary>What is read while there is no stash screen (a bag on its own, in tests and tools).</summary>
    internal static readonly List<Dropped?> Fallback = new();

    public static IReadOnlyList<Dropped?> Items => GlobalVars.BoxMenu?.BoxLst ?? Fallback;
}
