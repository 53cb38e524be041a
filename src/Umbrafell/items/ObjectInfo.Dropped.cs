using System.Numerics;

namespace Umbrafell;

// Every item shows itself in an item panel the same way.
public partial class Dropped
{
    /// <summary>Shows this item in <paramref name="info"/> beside <paramref name="Position"/> (world units); with <paramref name="TrashBtn"/> the bin and the star too.</summary>
    public void FillObjectInfo(ObjectInfo info, Vector3 Position, bool TrashBtn) =>
        info.SetInfo(Titre, Main, Type, Special, Price, Rare, Position, TrashBtn, Favorite);
}
