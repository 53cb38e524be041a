namespace Umbrafell;

public partial class StageManager
{
    /// <summary>
    /// Empties the board and the backdrop so the developer keys can build another stage in its place. Nothing is saved.
    /// </summary>
    internal void ClearForDeveloper()
    {
        for (int k = boardHolder.ChildCount - 1; k >= 0; k--) boardHolder.GetChild(k).DestroyImmediate();
        Background?.DestroyImmediate();
        Background = Stair = EndStage = QuestEntry = Portal = RedPortal = QuestBall = null;
        Blacksmith = Healer = null;
        Soldat = null;
        Box = null;
    }
}
