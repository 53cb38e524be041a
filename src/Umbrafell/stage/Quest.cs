namespace Umbrafell;

/// <summary>The quest giver and the quest log.</summary>
public partial class Quest : Umbrafell.Engine.Component
{
}
