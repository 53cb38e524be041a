namespace Umbrafell;

/// <summary>
/// The game scene's entry point: builds, runs and saves stages. Split by concern: fields, start-up, generation,
/// template reading, map and coordinates, minimap, population, roads, walls, enemies, chests, decorations.
/// </summary>
public partial class StageManager : Umbrafell.Engine.Component
{
}
