namespace Umbrafell;

/// <summary>The in-game HUD.</summary>
public partial class GameUI : Umbrafell.Engine.Component
{
}
