using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>Registers the toolkit's own sheets and every sound. Nothing is drawn or synthesised until it is loaded.</summary>
public static class ArtContent
{
    public static void RegisterAll(Resources resources)
    {
        UiArt.Register(resources);
        HudArt.Register(resources);
        PlaceholderArt.Register(resources);
        SoundLibrary.RegisterAll(resources);
    }
}
