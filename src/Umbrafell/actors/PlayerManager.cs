namespace Umbrafell;

/// <summary>The hero.</summary>
public partial class PlayerManager : Sprite
{
}
