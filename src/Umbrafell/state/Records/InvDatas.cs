/// <summary>A bag with its equipment, or the stash (which uses only <see cref="Package"/>).
/// An equipment slot that holds nothing is null.</summary>
[Serializable]
public sealed class InvDatas
{
    public ItemsDatas? Head;
    public ItemsDatas? Chest;
    public ItemsDatas? Foots;
    public ItemsDatas? Left;
    public ItemsDatas? Right;
    public ItemsDatas? Neck;
    /// <summary>The cells in order; an empty cell is null.</summary>
    public List<ItemsDatas?>? Package = new List<ItemsDatas?>();
}
