namespace Umbrafell;

/// <summary>The stash's items as the bag's owned-item checks and re-scaling read them.</summary>
public static class StashLink
{
    /// <summary>Stands in for the stash's list until the stash provides it.</summary>
    internal static readonly List<Dropped?> Fallback = new();

    public static IReadOnlyList<Dropped?> Items => Fallback;
}
