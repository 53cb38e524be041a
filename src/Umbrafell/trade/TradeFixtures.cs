namespace Umbrafell;

// The town's merchants and stash open their screens when the hero reaches them.

public partial class SellerManager
{
    partial void OpenShop(ref bool opened)
    {
        if (GlobalVars.Shop is not { } shop) return;
        shop.Open(Type);
        opened = true;
    }
}

public partial class BoxManager
{
    partial void OpenStash(ref bool opened)
    {
        if (GlobalVars.BoxMenu is not { } box) return;
        box.Open();
        opened = true;
    }
}
