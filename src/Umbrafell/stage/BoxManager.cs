namespace Umbrafell;

/// <summary>The stash box; its template sets <see cref="Sprite.Type"/> to "Box".</summary>
public partial class BoxManager : Sprite
{
    public const string BoxType = "Box";
}
