namespace Umbrafell;

/// <summary>The blacksmith and the healer; their templates set <see cref="Sprite.Type"/> to "Blacksmith" or "Healer".</summary>
public partial class SellerManager : Sprite
{
    public const string BlacksmithType = "Blacksmith", HealerType = "Healer";
}
