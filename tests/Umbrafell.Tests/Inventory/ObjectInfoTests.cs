/*
 * Checks the item panel in its two uses, the one for the selected item and the one for the worn
 * item. Some tests fill it directly with SetInfo, others go through Show or an item's own
 * FillObjectInfo, and then read back texts, active buttons and drawn bounds. Anchors at the origin
 * expose the raw offsets from the anchor, while anchors near an edge expose the push back into the
 * view. The last test covers how the panels behave when the whole screen is scaled down.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Bag;

// The item panel: its texts and their colours, its size, its place beside the anchor and inside the view, and its buttons.
public class ObjectInfoTests : GlobalStateTest
{
    /// <summary>
    /// Takes the background's rectangle, so placement is judged by what the panel covers on screen
    /// and not by its object's position.
    /// </summary>
    private static Bounds Drawn(ObjectInfo info) => info.Fond.GetComponent<UiRect>()!.WorldBounds;

    [Fact]
    public void WithNoMainLineAndNoDescriptionThePanelShowsTitleRarityAndPriceAndIsAsWideAsTheWidestPlus02()
    {
        var w = new BagWorld();
        var info = w.Info;
        info.SetInfo("Old helmet", "", "Helmet", "", 120, 1, Vector3.Zero, false, false);
        Assert.False(info.MainTxt.ActiveSelf || info.SpecialTxt.ActiveSelf);
        Assert.Equal(ObjectInfo.RarityColors[1], info.TitreTxt.GetComponent<TextBox>()!.Label.Color);
        Assert.Equal("Magical item", info.GameObject.Find("RareTxt")!.GetComponent<TextBox>()!.Text);
        Assert.Equal("120", info.PriceTxt.GetComponent<TextBox>()!.Text);
        // The width of the text itself, not of the box around it, since the panel is sized from
        // its texts.
        float Measured(string n) => info.GameObject.Find(n)!.GetComponent<TextBox>()!.Fitted.Measured.X;
        // The price row carries its coin before the number.
        float priceRow = Measured("PriceTxt") + Umbrafell.Art.InventoryPictures.CoinSize + 0.04f;
        // With a title 1.0 wide, a rarity line of 0.8 and a price row of 0.5, the panel would be
        // 1.0 + 0.2 = 1.2 wide.
        Assert.Equal(MathF.Max(MathF.Max(Measured("TitreTxt"), Measured("RareTxt")), priceRow) + 0.2f, info.Width, 3);
        Assert.False(info.Trash.ActiveSelf || info.Star.ActiveSelf || info.StarE.ActiveSelf);

        // Another rarity code keeps the colour; every shown label fits its box.
        info.SetInfo("Odd", "", "Helmet", "", 1, 9, Vector3.Zero, false, false);
        // Code 9 leaves the title in the colour set by the first SetInfo, so this result depends
        // on the order of the two calls.
        Assert.Equal(ObjectInfo.RarityColors[1], info.TitreTxt.GetComponent<TextBox>()!.Label.Color);
        foreach (var box in info.GameObject.GetComponentsInChildren<TextBox>())
            Assert.Equal(TextFitKind.Fits, box.Fitted.Kind);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void APanelNearAnEdgeIsPushedBackSoThatItTouchesTheEdgeAndStaysInTheView(int width, int height)
    {
        var w = new BagWorld(width: width, height: height);
        w.Host.Step();
        var view = w.Camera.ViewBounds;
        var item = w.Give("Necklace", level: 20, rare: 2);
        // The panel opens 0.1 right of its anchor, so its left edge would start 0.05 beyond the
        // view, and only 0.2 of height remains below its top. It has to move both left and up.
        w.Info.Show(item, new Vector3(view.Max.X - 0.05f, view.Min.Y + 0.3f, 0), trash: true);
        var b = Drawn(w.Info);
        Assert.Equal(view.Max.X, b.Max.X, 3);
        Assert.True(b.Min.Y >= view.Min.Y - 1e-3f && b.Max.Y <= view.Max.Y + 1e-3f, $"{b} leaves {view}");

        // This panel opens to the left, so its right edge would lie at 0.1 - 0.26 = -0.16 from the
        // view's left edge, with its top a whole unit too high. Both edges end up exactly on the
        // border.
        w.Equipped.Show(item, new Vector3(view.Min.X + 0.1f, view.Max.Y + 1f, 0), trash: false);
        b = Drawn(w.Equipped);
        Assert.Equal(view.Min.X, b.Min.X, 3);
        Assert.Equal(view.Max.Y, b.Max.Y, 3);
    }

    [Fact]
    public void TheEquippedPanelOpensLeftOfItsAnchorWithItsHeaderAndTheOtherRightAndJustBelow()
    {
        var w = new BagWorld();
        var item = w.Give("Boots", rare: 3);
        // With the anchor at the origin, the bounds below are the offsets themselves: 0.1 right
        // and 0.1 down here, 0.26 left and level with the anchor for the worn panel.
        w.Info.Show(item, Vector3.Zero, trash: false);
        var b = Drawn(w.Info);
        Assert.Equal(0.1f, b.Min.X, 3);
        Assert.Equal(-0.1f, b.Max.Y, 3);
        w.Equipped.Show(item, Vector3.Zero, trash: false);
        b = Drawn(w.Equipped);
        Assert.Equal(-0.26f, b.Max.X, 3);
        Assert.Equal(0f, b.Max.Y, 3);
        Assert.Equal("Equipped", w.Equipped.Header!.Text);
        Assert.Null(w.Info.Header);
        // Hiding also lets go of the item, so a hidden panel has no stale one to act on.
        w.Equipped.Hide();
        Assert.False(w.Equipped.IsShown);
        Assert.Null(w.Equipped.Item);
    }

    [Fact]
    public void AnItemFillsThePanelWithItsOwnTextsAndTheStarFollowsItsFavourite()
    {
        var w = new BagWorld();
        var item = w.Give("Armor", level: 8, rare: 2);
        item.Favorite = true;
        item.FillObjectInfo(w.Info, new Vector3(-1, 0, 0), TrashBtn: true);
        Assert.Equal(item.Titre, w.Info.TitreTxt.GetComponent<TextBox>()!.Text);
        Assert.Equal(item.Main, w.Info.MainTxt.GetComponent<TextBox>()!.Text);
        Assert.True(w.Info.Star.ActiveSelf && !w.Info.StarE.ActiveSelf && w.Info.Trash.ActiveSelf);
        // Swaps the two stars in place, without filling the panel again.
        w.Info.SetFavorite(false);
        Assert.True(w.Info.StarE.ActiveSelf && !w.Info.Star.ActiveSelf);
        // The panel's origin is the middle of its top edge, so this is 0.16 in from the lower left
        // corner. A panel 2 wide and 1.5 high puts the star at (-0.84, -1.34).
        Assert.Equal(new Vector3(-w.Info.Width / 2 + 0.16f, 0.16f - w.Info.Height, 0), w.Info.StarE.LocalPosition);
    }

    [Fact]
    public void InANarrowViewTheScreenShrinksWhileThePanelsKeepTheirSize()
    {
        var w = new BagWorld(width: 1024, height: 1024);
        w.Host.Step();
        Assert.True(w.Bag.Scale < 1, $"scale {w.Bag.Scale}");
        // Scale times the sheet's width comes to 4: a sheet 5 wide would be drawn at 0.8.
        Assert.Equal(4f / InventoryLayout.SheetSize.X, w.Bag.Scale, 3);
        // World scale stays at 1 despite the smaller screen, which keeps item texts at their
        // normal size.
        Assert.Equal(1f, w.Info.GameObject.LossyScale.X, 3);
        Assert.Equal(1f, w.Equipped.GameObject.LossyScale.Y, 3);
        // The whole sheet is in the view.
        var frame = w.Find("Frame").GetComponent<UiRect>()!.WorldBounds;
        w.OpenBag();
        frame = w.Find("Frame").GetComponent<UiRect>()!.WorldBounds;
        var view = w.Camera.ViewBounds;
        Assert.True(view.Contains(frame.Min) && view.Contains(frame.Max), $"{frame} leaves {view}");
    }
}
