namespace Umbrafell;

/// <summary>The pause menu.</summary>
public partial class PauseMenu : Umbrafell.Engine.Component
{
}
