namespace Umbrafell;

/// <summary>The soldier who gives quests; its template sets <see cref="Sprite.Type"/> to "Soldat".</summary>
public partial class SoldatManager : Sprite
{
    public const string SoldatType = "Soldat";
}
