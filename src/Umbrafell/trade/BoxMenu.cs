namespace Umbrafell;

/// <summary>The stash screen.</summary>
public partial class BoxMenu : Umbrafell.Engine.Component
{
}
