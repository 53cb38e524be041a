using Umbrafell.Art;
using Umbrafell.Art.Backdrop;
using Umbrafell.Art.Chests;
using Umbrafell.Art.Portals;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Stage;

/// <summary>
/// The stage's own pictures: every world's chests open over their frames, the portals turn, the bursts play once and
/// the towns' horizons fill the view. With UMBRAFELL_ART_DIR set, the sheets are written there as PNGs to look at.
/// </summary>
public class StageArtTests
{
    private static Resources Registered()
    {
        var r = new Resources();
        ChestTemplates.Register(r);
        StageEffects.Register(r);
        return r;
    }

    private static void Dump(SpriteSheet sheet, string name)
    {
        string? dir = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR");
        if (dir == null) return;
        Directory.CreateDirectory(dir);
        TextureConvert.WritePng(sheet.Texture, Path.Combine(dir, name + ".png"));
    }

    // How many pixels two pictures of the same size differ in, out of all.
    private static double Difference(SpriteAsset a, SpriteAsset b)
    {
        int differ = 0, all = a.Rect.Width * a.Rect.Height;
        for (int y = 0; y < a.Rect.Height; y++)
            for (int x = 0; x < a.Rect.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A) > 24) differ++;
            }
        return differ / (double)all;
    }

    private static (double R, double G, double B, double Opaque) Average(SpriteAsset s)
    {
        double r = 0, g = 0, b = 0, opaque = 0;
        int n = s.Rect.Width * s.Rect.Height;
        for (int y = 0; y < s.Rect.Height; y++)
            for (int x = 0; x < s.Rect.Width; x++)
            {
                var p = s.GetPixel(x, y);
                r += p.R; g += p.G; b += p.B;
                if (p.A == 255) opaque++;
            }
        return (r / n, g / n, b / n, opaque / n);
    }

    [Fact]
    public void EveryWorldsChestsOpenOverTheirFramesAndDifferFromWorldToWorld()
    {
        var r = Registered();
        var shut = new List<SpriteAsset>();
        for (int w = 0; w < 5; w++)
        {
            var sheet = r.Load<SpriteSheet>(ChestArt.Sheet(w));
            Dump(sheet, "chests-world" + w);
            Assert.Equal(ChestArt.Designs * (1 + ChestArt.OpenFrames), sheet.Sprites.Count);
            for (int d = 0; d < ChestArt.Designs; d++)
            {
                var set = r.Load<AnimationSet>(ChestArt.AnimationsPath(w, d));
                Assert.Equal(ChestArt.ClosedState, set.DefaultState);
                var open = set.Get(ChestArt.OpenState)!;
                Assert.False(open.Loop);
                var first = open.Frames[0]!;
                var last = open.Frames[^1]!;
                // The lid moves a good deal, and an open chest is plainly not a closed one.
                Assert.True(Difference(first, last) > 0.08, $"world {w} design {d}");
                Assert.True(last.Size.Y >= first.Size.Y);
                if (ChestArt.IsBig(d)) Assert.True(last.Size.X > 0.45f);
                shut.Add(set.Get(ChestArt.ClosedState)!.Frames[0]!);
            }
        }
        for (int w = 1; w < 5; w++) Assert.True(Difference(shut[0], shut[w * ChestArt.Designs]) > 0.2, $"world {w} looks like the village");
    }

    [Fact]
    public void PortalsTurnAndBurstsPlayOnceThenGo()
    {
        var r = Registered();
        var sheet = r.Load<SpriteSheet>(PortalArt.Sheet);
        Dump(sheet, "portals");
        foreach (var p in PortalArt.Portals)
        {
            var clip = r.Load<AnimationSet>(PortalArt.AnimationsPath(p)).Get(PortalArt.SwirlState)!;
            Assert.True(clip.Loop);
            Assert.True(Difference(clip.Frames[0]!, clip.Frames[PortalArt.PortalFrames / 3]!) > 0.01, p);
        }
        // The two portals cannot be mistaken for each other: one is blue, the other red.
        var blue = Average(sheet.Find(SheetBuilder.FrameName(PortalArt.Portal, 0))!);
        var red = Average(sheet.Find(SheetBuilder.FrameName(PortalArt.RedPortal, 0))!);
        Assert.True(blue.B > blue.R && red.R > red.B);
        foreach (var b in PortalArt.Bursts)
        {
            var clip = r.Load<AnimationSet>(PortalArt.AnimationsPath(b)).Get(PortalArt.PlayState)!;
            Assert.False(clip.Loop);
            Assert.Contains(clip.Events, e => e.Function == "Destroy" && e.Frame == clip.Frames.Count - 1);
        }
    }

    [Fact]
    public void EachTownLooksOutOnItsOwnHorizonThatFillsTheView()
    {
        var r = Registered();
        var looks = new List<(double R, double G, double B, double Opaque)>();
        for (int w = 0; w < 5; w++)
        {
            var sheet = r.Load<SpriteSheet>(HorizonArt.Path(w));
            Dump(sheet, "horizon-world" + w);
            var look = Average(sheet.Find(HorizonArt.Name)!);
            Assert.Equal(1.0, look.Opaque, 3);
            looks.Add(look);
        }
        // Water under every sky but hell's, which burns.
        Assert.All(looks.Take(4), l => Assert.True(l.B > l.R));
        Assert.True(looks[4].R > 2 * looks[4].B);
    }
    // The water runs up to the far shore without a band of another colour lying on it: from row to row under the shore
    // the water's colour changes only gently.
    [Fact]
    public void TheWaterMeetsTheFarShoreWithoutABand()
    {
        var r = Registered();
        for (int w = 0; w < 4; w++)
        {
            var picture = r.Load<SpriteSheet>(HorizonArt.Path(w)).Find(HorizonArt.Name)!;
            float ppu = picture.PixelsPerUnit;
            int shore = (int)((HorizonArt.Height - HorizonArt.ShoreBelowTop) * ppu);
            (double R, double G, double B) Row(int y)
            {
                double red = 0, green = 0, blue = 0;
                for (int x = 0; x < picture.Rect.Width; x++)
                {
                    var p = picture.GetPixel(x, y);
                    red += p.R; green += p.G; blue += p.B;
                }
                int n = picture.Rect.Width;
                return (red / n, green / n, blue / n);
            }
            var previous = Row(shore - (int)(0.6f * ppu));
            for (int y = shore - (int)(0.6f * ppu) + 1; y < shore - 2; y++)
            {
                var row = Row(y);
                double jump = Math.Max(Math.Abs(row.R - previous.R), Math.Max(Math.Abs(row.G - previous.G), Math.Abs(row.B - previous.B)));
                Assert.True(jump < 8, $"world {w}: the water's colour jumps by {jump:0} at {(shore - y) / ppu:0.00} under the shore");
                previous = row;
            }
        }
    }
}
