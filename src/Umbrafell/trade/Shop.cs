namespace Umbrafell;

/// <summary>The merchants' screen.</summary>
public partial class Shop : Umbrafell.Engine.Component
{
}
