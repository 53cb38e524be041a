/*
 * Registers the sheet for the shop and the stash, and lists which painter makes each picture.
 * Register passes Draw to ArtRegistry as a callback along with the doubled density, and Draw gives
 * each name and size to a method of TradePortraits, TradeFrames, TradeIcons or SponsorArt. The
 * border constants serve twice: the frame painters draw to them, and the pixel properties convert
 * them at the sheet's own density for slicing, so both uses have to stay in step.
 */
using Umbrafell.Engine;

namespace Umbrafell.Art.Trade;

/// <summary>
/// The shop's and the stash's pictures, one sheet ("UI/Trade") drawn at twice the usual density so the portraits and
/// glyphs stay crisp on large windows: the merchants' portraits, the two frames and their boards, the selection frame,
/// the price tag, coins, the action glyphs and the markers.
/// </summary>
public static class TradeArt
{
    public const string Sheet = "UI/Trade";
    /// <summary>
    /// Used both to register the sheet and to convert the borders to pixels; a different density in
    /// either place would put the slices beside the painted borders.
    /// </summary>
    public const float PixelsPerUnit = ArtScale.PixelsPerUnit * 2;

    public const string PortraitBlacksmith = "PortraitBlacksmith", PortraitHealer = "PortraitHealer";
    public static readonly System.Numerics.Vector2 PortraitSize = new(1.0f, 1.12f);

    /// <summary>9-sliced frames and boards, and their border in world units.</summary>
    public const string ShopFrame = "ShopFrame", StashFrame = "StashFrame", OfferBoard = "OfferBoard", BagBoard = "BagBoard", ChestBoard = "ChestBoard";
    /// <summary>
    /// FrameSize must stay above twice the border, or no middle is left to stretch: 1.2 leaves 0.92
    /// between the frame borders and 0.96 between the board borders.
    /// </summary>
    public const float FrameBorder = 0.14f, BoardBorder = 0.12f, FrameSize = 1.2f;
    /// <summary>
    /// Rounded up, so a border that ends partway through a pixel keeps that pixel out of the
    /// stretched middle. At 100 pixels per unit, for instance, a border of 0.125 would be 12.5 and
    /// become 13.
    /// </summary>
    public static int FrameBorderPixels => (int)MathF.Ceiling(FrameBorder * PixelsPerUnit);
    public static int BoardBorderPixels => (int)MathF.Ceiling(BoardBorder * PixelsPerUnit);

    public const string Selected = "Selected", PriceTag = "PriceTag", Coin = "Coin", CoinPile = "CoinPile";
    public const string Buy = "Buy", Sell = "Sell", ToBag = "ToBag", ToStash = "ToStash", Sort = "Sort", Expensive = "Expensive";
    public const string Play = "Play", Favourite = "Favourite", Veil = "Veil", StashEmblem = "StashEmblem";
    public const float SelectedSize = 0.56f, IconSize = 0.3f;
    public static readonly System.Numerics.Vector2 PriceTagSize = new(0.46f, 0.13f);

    public static void Register(Resources resources) => ArtRegistry.Sheet(resources, Sheet, Draw, PixelsPerUnit);

    internal static void Draw(SheetBuilder b)
    {
        b.Add(PortraitBlacksmith, PortraitSize.X, PortraitSize.Y, TradePortraits.Blacksmith);
        b.Add(PortraitHealer, PortraitSize.X, PortraitSize.Y, TradePortraits.Healer);
        b.Add(ShopFrame, FrameSize, FrameSize, c => TradeFrames.Shop(c, FrameBorder));
        b.Add(StashFrame, FrameSize, FrameSize, c => TradeFrames.Stash(c, FrameBorder));
        // The three boards differ only in the colour of their cloth.
        b.Add(OfferBoard, FrameSize, FrameSize, c => TradeFrames.Board(c, BoardBorder, ArtColors.Hex("#1e3325")));
        b.Add(BagBoard, FrameSize, FrameSize, c => TradeFrames.Board(c, BoardBorder, ArtColors.Hex("#2a1c14")));
        b.Add(ChestBoard, FrameSize, FrameSize, c => TradeFrames.Board(c, BoardBorder, ArtColors.Hex("#24180e")));
        b.Add(Selected, SelectedSize, SelectedSize, TradeFrames.Selected);
        b.Add(PriceTag, PriceTagSize.X, PriceTagSize.Y, TradeFrames.PriceTag);
        b.Add(Coin, 0.18f, 0.18f, TradeIcons.CoinIcon);
        b.Add(CoinPile, IconSize, IconSize, TradeIcons.CoinPile);
        b.Add(Buy, IconSize, IconSize, TradeIcons.Buy);
        b.Add(Sell, IconSize, IconSize, TradeIcons.Sell);
        b.Add(ToBag, IconSize, IconSize, TradeIcons.ToBag);
        b.Add(ToStash, IconSize, IconSize, TradeIcons.ToStash);
        b.Add(Sort, IconSize, IconSize, TradeIcons.Sort);
        b.Add(Expensive, IconSize, IconSize, TradeIcons.Expensive);
        b.Add(Play, IconSize, IconSize, TradeIcons.Play);
        b.Add(Favourite, 0.16f, 0.16f, TradeIcons.Favourite);
        // A plain white square without edge or shading, so it can be stretched to any shape
        // without showing it.
        b.Add(Veil, 0.25f, 0.25f, c =>
        {
            using var white = ArtCanvas.Fill(SkiaSharp.SKColors.White);
            c.Canvas.DrawRect(c.Frame, white);
        });
        // The sponsor reel's chest at a smaller size, so a change to DrawChest shows in both. It
        // keeps the Feet pivot because that painter measures upwards from the ground.
        b.Add(StashEmblem, 1.0f, 0.9f, SheetBuilder.Feet, SponsorArt.DrawChest);
    }
}
