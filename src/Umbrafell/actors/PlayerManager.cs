namespace Umbrafell;

/// <summary>The hero: one object, one component for every class; the class only changes its template and its rules.</summary>
public partial class PlayerManager : Sprite
{
}
