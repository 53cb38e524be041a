namespace Umbrafell;

// The stash's record in the whole-game save and in a continued slot, and the shop's hint flag in the game record.
public static partial class GlobalVars
{
    static partial void SaveStash() => BoxMenu?.Save();

    static partial void LoadStash(ref bool done)
    {
        if (BoxMenu == null) return;
        BoxMenu.Load();
        done = true;
    }

    static partial void GetShopTutoOK(ref bool seen)
    {
        if (Shop != null) seen = Shop.TutoOK;
    }

    static partial void SetShopTutoOK(bool seen)
    {
        if (Shop != null) Shop.TutoOK = seen;
    }
}
