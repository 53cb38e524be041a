using Umbrafell.Art;
using Umbrafell.Art.Items;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>The item sheet holds the right picture at every index the item model asks for, and the pictures read at 48 pixels.</summary>
public class ItemArtSheetTests
{
    private static IReadOnlyList<object> Loaded(string path) => ItemArtPixels.Resources.LoadAll(path);

    // The list starts with the sheet's own picture, so a picture's index is its sprite number + 1.
    [Theory]
    [InlineData("Armor", 1, 1)]
    [InlineData("Armor", 8, 8)]
    [InlineData("Boots", 1, 9)]
    [InlineData("Helmet", 8, 24)]
    [InlineData("Necklace", 1, 25)]
    [InlineData("Sword", 1, 33)]
    [InlineData("Sword", 8, 40)]
    [InlineData("Bow", 1, 41)]
    [InlineData("Staff", 8, 56)]
    [InlineData("Shield", 1, 57)]
    [InlineData("Shield", 8, 64)]
    [InlineData("Axe", 1, 65)]
    [InlineData("Axe", 6, 70)]
    [InlineData("Orb", 0, 71)]
    [InlineData("Quiver", 0, 72)]
    [InlineData("Quiver", 1, 73)]
    [InlineData("Quiver", 8, 80)]
    public void EachPictureSitsAtOffsetPlusAspect(string type, int aspect, int index)
    {
        Assert.Equal(index, ItemSheetLayout.IndexOf(type, aspect));
        var sprite = Assert.IsType<SpriteAsset>(Loaded(ItemSheetLayout.Path)[index]);
        Assert.Equal(type == "Orb" ? "Orb" : type + aspect, sprite.Name);
    }

    [Fact]
    public void SheetHoldsEightySpritesAfterItsPictureAndSixRings()
    {
        var icons = Loaded(ItemSheetLayout.Path);
        Assert.Equal(81, icons.Count);
        Assert.IsType<Texture>(icons[0]);
        Assert.Equal(80, ItemSheetLayout.SpriteCount);
        Assert.Equal(ItemSheetLayout.Slots.Select(s => s.Name), icons.Skip(1).Cast<SpriteAsset>().Select(s => s.Name));
        var rings = Loaded(RarityRings.Path);
        Assert.Equal(7, rings.Count);
        for (int rare = 0; rare <= 5; rare++) Assert.Equal(RarityRings.Name(rare), Assert.IsType<SpriteAsset>(rings[rare + 1]).Name);
    }

    // Whatever type and aspect an item has, the index the item model computes lands on that item's own picture:
    // axes of the dark and summoning sets fold back onto their first two pictures, orbs share one.
    [Fact]
    public void EveryTypeAndAspectTheModelPicksShowsItsOwnPicture()
    {
        var icons = Loaded(ItemSheetLayout.Path);
        foreach (var row in ItemTypes.Rows)
            for (int aspect = 1; aspect <= 8; aspect++)
            {
                string expected = row.Type switch
                {
                    "Orb" => "Orb",
                    "Axe" when aspect > 6 => "Axe" + (aspect - 6),
                    _ => row.Type + aspect,
                };
                var sprite = Assert.IsType<SpriteAsset>(icons[ItemTypes.SheetIndex(row.Type, aspect)]);
                Assert.Equal(expected, sprite.Name);
            }
    }

    // Every drawing runs without an error (strict builds throw instead of logging), and twice gives the same bytes.
    [Fact]
    public void ItemSheetsDrawWithoutErrorAndTheSameEveryTime()
    {
        foreach (var (path, draw) in new (string, Action<SheetBuilder>)[]
                 {
                     (ItemSheetLayout.Path, ItemIcons.DrawSheet), (RarityRings.Path, RarityRings.Draw),
                     (ItemIcons.OrbGlowSheet, ItemIcons.DrawOrbGlows), (PickupArt.Sheet, PickupArt.Draw),
                 })
        {
            var a = ArtRegistry.Draw(path, draw, ItemIcons.PixelsPerUnit, strict: true);
            var b = ArtRegistry.Draw(path, draw, ItemIcons.PixelsPerUnit, strict: true);
            Assert.True(a.Texture.Pixels.SequenceEqual(b.Texture.Pixels), path);
        }
    }

    // Icons fill about 80 % of a 0.486-unit bag cell: the box of their solid pixels spans 60 % to 95 % of it on its
    // longer side (diagonal weapons measure less on the axes), and nothing solid touches the frame, where it would
    // be cut off; auras fade out before it.
    [Fact]
    public void IconsFillTheirCellWithoutBeingCut()
    {
        foreach (var s in ItemArtPixels.Icons.Sprites)
        {
            var (w, h) = ItemArtPixels.OpaqueExtent(s);
            float share = MathF.Max(w, h) / ItemContactSheet.Cell;
            Assert.InRange(share, 0.6f, 0.95f);
        }
        foreach (var path in new[] { ItemSheetLayout.Path, RarityRings.Path, ItemIcons.OrbGlowSheet, PickupArt.Sheet })
            foreach (var s in ItemArtPixels.Resources.Load<SpriteSheet>(path).Sprites)
                Assert.True(BorderAlpha(s) < 48, $"{path}/{s.Name} reaches its frame (alpha {BorderAlpha(s)})");
    }

    private static int BorderAlpha(SpriteAsset s)
    {
        int max = 0;
        for (int k = 0; k < s.Rect.Width; k++) max = Math.Max(max, Math.Max(s.GetPixel(k, 0).A, s.GetPixel(k, s.Rect.Height - 1).A));
        for (int k = 0; k < s.Rect.Height; k++) max = Math.Max(max, Math.Max(s.GetPixel(0, k).A, s.GetPixel(s.Rect.Width - 1, k).A));
        return max;
    }

    // At the bag's 48-pixel cells, no two aspects of a type look alike: the closest pair (steel and gilded plate,
    // one silhouette with gold trims) still differs by about 4.5 % per covered pixel; 3 % is a part visibly
    // changed, well above the 0.4 % two near-copies showed.
    [Fact]
    public void AspectsOfOneTypeTellApartAt48Pixels()
    {
        foreach (var run in ItemSheetLayout.Runs)
        {
            var shrunk = Enumerable.Range(run.FirstAspect, run.LastAspect - run.FirstAspect + 1)
                .Select(a => (Aspect: a, Pixels: ItemArtPixels.Shrink(ItemArtPixels.Icon(run.Type, a)))).ToList();
            foreach (var p in shrunk)
                foreach (var q in shrunk.Where(q => q.Aspect > p.Aspect))
                    Assert.True(ItemArtPixels.Difference(p.Pixels, q.Pixels) > 0.03f, $"{run.Type} {p.Aspect} and {q.Aspect} look alike");
        }
    }

    public static TheoryData<int, float, float> SetHues => new()
    {
        { 6, 85f, 165f },   // hero's set: emerald (its gold pulls the mean towards yellow)
        { 7, 255f, 295f },  // dark set: violet
        { 8, -20f, 25f },   // summoning set: crimson
    };

    // The sets are unmistakable at 48 pixels: every set picture, and the orb's set overlays, is dominated by its set's colour.
    [Theory]
    [MemberData(nameof(SetHues))]
    public void SetPicturesAreDominatedByTheirColour(int aspect, float from, float to)
    {
        foreach (var run in ItemSheetLayout.Runs.Where(r => r.LastAspect >= aspect))
            AssertHue(ItemArtPixels.Icon(run.Type, aspect), from, to, run.Type);
        var glows = ItemArtPixels.Resources.Load<SpriteSheet>(ItemIcons.OrbGlowSheet);
        AssertHue(glows.Find(SheetBuilder.FrameName(ItemIcons.OrbGlowFrames + aspect, 0))!, from, to, "Orb overlay");
    }

    private static void AssertHue(SpriteAsset s, float from, float to, string what)
    {
        float hue = ItemArtPixels.DominantHue(ItemArtPixels.Shrink(s));
        if (from < 0 && hue > 180) hue -= 360;
        Assert.True(hue >= from && hue <= to, $"{what}: hue {hue:F0} outside {from}..{to}");
    }

    // Each ring is drawn in its rarity's colour: white, blue, yellow, green, purple, red.
    [Fact]
    public void RingsWearTheRarityColours()
    {
        var rings = Loaded(RarityRings.Path);
        for (int rare = 0; rare <= 5; rare++)
        {
            var s = (SpriteAsset)rings[rare + 1];
            var color = RarityRings.Colors[rare];
            // A point on the ring's line, at the left.
            int cx = s.Rect.Width / 2, cy = s.Rect.Height / 2;
            var px = s.GetPixel(cx - (int)MathF.Round((RarityRings.Radius + 0.006f) * s.PixelsPerUnit), cy);
            Assert.True(px.A > 200, $"ring {rare} alpha {px.A}");
            Assert.True(Math.Abs(px.R - color.Red) < 70 && Math.Abs(px.G - color.Green) < 70 && Math.Abs(px.B - color.Blue) < 70,
                $"ring {rare}: {px} for {color}");
        }
    }
}
