using Umbrafell.Art.Trade;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Registers the shop's and the stash's sheet ("UI/Trade") and the sponsor reel's ("UI/Sponsor"); neither is drawn
/// before a screen or a reel first needs it. <see cref="Get"/> finds a picture of the trade sheet by name.
/// </summary>
public static class TradeSprites
{
    public static void Register(Resources resources)
    {
        TradeArt.Register(resources);
        SponsorArt.Register(resources);
    }

    public static SpriteAsset Get(Resources resources, string name) =>
        resources.Load<SpriteSheet>(TradeArt.Sheet).Find(name) ?? throw new KeyNotFoundException($"The trade sheet has no picture \"{name}\".");

    public static SpriteAsset Sponsor(Resources resources, string name) =>
        resources.Load<SpriteSheet>(SponsorArt.Sheet).Find(name) ?? throw new KeyNotFoundException($"The sponsor sheet has no picture \"{name}\".");
}
