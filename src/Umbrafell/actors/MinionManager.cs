namespace Umbrafell;

/// <summary>A summoned ally.</summary>
public partial class MinionManager : Sprite
{
}
