namespace Umbrafell;

/// <summary>The bag, the equipment and their totals.</summary>
public partial class Inventory : Umbrafell.Engine.Component
{
}
