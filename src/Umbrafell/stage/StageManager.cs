namespace Umbrafell;

/// <summary>The game scene's entry point: builds, runs and saves stages.</summary>
public partial class StageManager : Umbrafell.Engine.Component
{
}
