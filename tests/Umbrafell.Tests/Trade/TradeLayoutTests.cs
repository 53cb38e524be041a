/*
 * Lays out the shop and the stash under demanding conditions and checks that texts and grids still
 * fit. The first test opens both screens in one language with a real font and collects every text
 * box that had to cut its text. The second sets a window size and UI scale, then compares the
 * shop's frame and article panel with the camera's view and presses cells to see that they are
 * still hit.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Engine.MonoGame;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Trade;

// The two screens in the three languages with the font the window draws with: every label fits its box with its
// widest value; on small windows and at large UI scales the grids stay in view and presses still land on their cells.
public class TradeLayoutTests : TradeTest
{
    /// <summary>
    /// Looked up once, on first use, and shared by the three language cases; null when no suitable
    /// font is found.
    /// </summary>
    private static readonly Lazy<FontSet?> Fonts = new(() =>
        FontFiles.Locate(null, new MemoryLog()) is { } files ? new FontSet(files) : null);

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void EveryLabelFitsItsBoxWithTheRealFont(string language)
    {
        var fonts = Fonts.Value;
        Assert.True(fonts != null, "No TrueType font with Latin and Cyrillic letters is installed (scripts/setup.sh installs DejaVu Sans).");
        GlobalVars.Language = language;
        var w = new TradeWorld();
        w.Host.UseTextMeasurer(new FontTextMeasurer(fonts!, () => w.Camera));
        // Seven digits of gold and the full fifteen potions make the number labels as wide as the
        // test needs them.
        w.Hero.Gold = 9_999_999;
        w.Hero.PotionLife = w.Hero.PotionMana = 15;
        var failures = new List<string>();
        // Functions rather than screens, so that the stash is opened only after the shop has been
        // closed.
        foreach (var open in new Func<TradeScreen>[] { () => w.OpenShop("Healer", hint: true), w.OpenBox })
        {
            var screen = open();
            w.Shop.UpdateTexts();
            w.Box.UpdateTexts();
            w.Host.RunFrames(2);
            foreach (var b in screen.GameObject.GetComponentsInChildren<TextBox>(includeInactive: false))
            {
                b.Invalidate();
                // Only cut text counts as a failure. The cases are collected, so one run reports
                // every label that is too long.
                if (b.Fitted.Kind == TextFitKind.Truncated) failures.Add($"{b.GameObject.PathFromRoot}: \"{b.Text}\" → \"{b.Fitted.Text}\" in {b.Rect.LaidOutSize}");
            }
            screen.Close();
            w.Host.RunFrames(12);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(1024, 600, 1f)]
    [InlineData(1024, 600, 1.5f)]
    [InlineData(1280, 1024, 1f)]
    [InlineData(2560, 1080, 1.5f)]
    public void TheGridsStayInViewAndPressesLandOnTheirCells(int width, int height, float scale)
    {
        // Set before the world is built, and put back at the end because the setting is static and
        // would carry over into other tests.
        UiSettings.Scale = scale;
        var w = new TradeWorld();
        w.Camera.ScreenWidth = width;
        w.Camera.ScreenHeight = height;
        w.Give("Boots");
        var shop = w.OpenShop();
        w.Host.RunFrames(2);
        var view = w.Camera.ViewBounds;
        var frame = shop.GameObject.Find("Frame")!.GetComponent<UiRect>()!.WorldBounds;
        // The corners are drawn in by 0.01, so a frame that touches the edge of the view still
        // counts as inside.
        Assert.True(view.Contains(frame.Min + new Vector2(0.01f)) && view.Contains(frame.Max - new Vector2(0.01f)), $"{frame} leaves {view}");
        // The screen may shrink to fit but is never enlarged beyond its own size, even at a UI
        // scale of 1.5.
        Assert.True(shop.Scale <= 1f);

        // The last article lies furthest along the grid, where an error in scaling would shift the
        // press the most.
        int last = shop.GridItems().Count - 1;
        w.PressCell(shop, grid: true, last);
        Assert.Equal((last, false), (shop.SelectedObj, shop.InInv));
        var panel = shop.ArticleInfo.Fond.GetComponent<UiRect>()!.WorldBounds;
        Assert.True(panel.Min.X >= view.Min.X - 1e-3f && panel.Max.X <= view.Max.X + 1e-3f && panel.Min.Y >= view.Min.Y - 1e-3f && panel.Max.Y <= view.Max.Y + 1e-3f,
            $"the article panel {panel} leaves the view {view}");
        // Index 0 exists in both grids, so InInv is needed to show that the bag was hit and not
        // the offer.
        w.PressCell(shop, grid: false, 0);
        Assert.Equal((0, true), (shop.SelectedObj, shop.InInv));
        UiSettings.Scale = 1f;
    }
}
