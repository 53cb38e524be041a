namespace Umbrafell;

public partial class StageManager
{
    /// <summary>
    /// Empties the board and the backdrop so the developer keys can build another stage in its place. Nothing is saved.
    /// </summary>
    internal void ClearForDeveloper() => DeleteStage();
}
