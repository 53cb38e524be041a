using Umbrafell.Engine;

namespace Umbrafell.Art.Heroes;

/// <summary>The soft ground shadow under the hero (and anything else that stands on the floor).</summary>
public static class ShadowArt
{
    public const string Sheet = "Game/Shadow";
    public const float Width = 0.56f, Height = 0.24f;

    public static void Register(Resources resources) =>
        ArtRegistry.Sheet(resources, Sheet, b => b.Add("Shadow", Width + 0.1f, Height + 0.1f, SheetBuilder.Center,
            c => c.GroundShadow(0, 0, Width / 2, Height / 2)));
}
