namespace Umbrafell;

/// <summary>The hero.</summary>
public partial class PlayerManager : Sprite
{
    /// <summary>Experience level, from 1.</summary>
    public int Level = 0;

    /// <summary>A new game's hero.</summary>
    public void Init()
    {
        Level = 1;
    }
}
