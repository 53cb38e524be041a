using Umbrafell.Engine;

namespace Umbrafell;

// The town's people and the stash when the hero reaches them, and where they can be touched. The shop and the stash
// screens plug their opening into OpenShop and OpenStash in files of their own; until they do, the log says so.

public partial class SellerManager
{
    /// <summary>Where the seller is drawn; the stage's touch search tests the touch against it.</summary>
    public Bounds GetBounds() => StageManager.RenderedBounds(this);

    /// <summary>Opens the shop of this seller's kind.</summary>
    public override void Action()
    {
        bool opened = false;
        OpenShop(ref opened);
        if (!opened) GlobalVars.Services.Log.Write($"The {Type} was reached, but there is no shop to open yet.");
    }

    /// <summary>Shop.Open(Type), and <paramref name="opened"/> set.</summary>
    partial void OpenShop(ref bool opened);
}

public partial class BoxManager
{
    public Bounds GetBounds() => StageManager.RenderedBounds(this);

    /// <summary>Opens the stash.</summary>
    public override void Action()
    {
        bool opened = false;
        OpenStash(ref opened);
        if (!opened) GlobalVars.Services.Log.Write("The stash was reached, but there is no stash screen to open yet.");
    }

    /// <summary>BoxMenu.Open(), and <paramref name="opened"/> set.</summary>
    partial void OpenStash(ref bool opened);
}

public partial class SoldatManager
{
    public Bounds GetBounds() => StageManager.RenderedBounds(this);
}
