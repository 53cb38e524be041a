using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>Base of every object on a stage that the player can touch.</summary>
public class Sprite : Component
{
    /// <summary>The kind of the object, compared by name ("Enemy", "Chest", "Gold", an item kind...).</summary>
    public string Type = "";

    /// <summary>What happens when the hero reaches the object after the player touched it.</summary>
    public virtual void Action() { }
}
