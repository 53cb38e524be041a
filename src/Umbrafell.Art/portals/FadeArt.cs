using Umbrafell.Engine;

namespace Umbrafell.Art.Portals;

/// <summary>The picture the screen fades to between stages: a night-dark veil, a touch lighter at the middle, never a flat black.</summary>
public static class FadeArt
{
    public const string Sheet = "Effect/Fade", Name = "Veil";

    public static void Register(Resources resources) =>
        ArtRegistry.Sheet(resources, Sheet, b => b.Add(Name, 4f, 2.25f, c =>
        {
            c.VerticalGradient(c.Frame, ArtColors.Hex("#0b0a12"), ArtColors.Hex("#050408"));
            c.Glow(0, 0, 1.6f, ArtColors.Hex("#1a1626"), 0.6f);
        }), pixelsPerUnit: 32f);
}
