/// <summary>The state of the quest chain.</summary>
[Serializable]
public sealed class QuestDatas
{
    public bool Finished;
    public int QuestState = -1;
    public int QuestNum;
    public string? QuestBoss = "";
    public int QuestPosX;
    public int QuestPosY;
}
