/// <summary>A whole slot in one object, the input of the slot screen's import. No file of its own is written.</summary>
[Serializable]
public sealed class SaveDatas
{
    public PlayerDatas? PlayerDatas;
    public InvDatas? InvDatas;
    public QuestDatas? QuestDatas;
    public GlobalDatas? GlobalDatas;
    public GameDatas? GameDatas;
    /// <summary>The stash.</summary>
    public InvDatas? BoxDatas;
    public List<StageDatas?>? StageDatas = new List<StageDatas?>();
}
