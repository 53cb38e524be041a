/*
 * Renders a review picture from sprite sheets that are already packed, so it shows what the game
 * would load and draws no icon itself. Build loads the sheets, derives one scale from the cell
 * size, and places sprites by cell centre through the nested Painter, which turns world sizes and
 * bottom-up sprite coordinates into canvas pixels. Within a cell the order is frame, ring, orb
 * overlay, icon, since later draws cover earlier ones. Naming types gives only their rows; without
 * them the rings, pickups and floors follow below. WritePng wraps Build and saves its result.
 */
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art.Items;

/// <summary>
/// Lays every item icon out on one picture the way the bag shows it (the rarity ring at 0.85 scale under the icon,
/// the orb's overlay between them) at a chosen cell size, so the whole set can be judged at a glance: one row per
/// type, one column per aspect, then the rings, the pickups and a strip of items on each world's floor.
/// </summary>
public static class ItemContactSheet
{
    /// <summary>A bag cell, in world units.</summary>
    public const float Cell = 0.486f;
    public const float RingScale = 0.85f;

    /// <summary>
    /// Names must equal the types in ItemSheetLayout.Runs exactly: IndexOf gives −1 for an unknown
    /// name, and its row would hold a label and no cells. The length also sets the full sheet's
    /// height and where the lower sections start.
    /// </summary>
    private static readonly string[] Rows = { "Armor", "Boots", "Helmet", "Necklace", "Sword", "Bow", "Staff", "Shield", "Axe", "Orb", "Quiver" };

    /// <summary>The rarity shown with an aspect: plain drops for the low aspects, each set with its own ring.</summary>
    public static int RarityFor(int aspect) => aspect switch { <= 2 => 0, <= 4 => 1, 5 => 2, _ => aspect - 3 };

    /// <summary>The sheet at <paramref name="cellPixels"/> per bag cell; <paramref name="types"/> picks a few rows to look at closely.</summary>
    public static SKBitmap Build(Resources resources, int cellPixels, IReadOnlyList<string>? types = null)
    {
        // Only null asks for the lower sections; a list that names every type still leaves them
        // out.
        bool all = types == null;
        var rowTypes = types ?? Rows;
        var icons = resources.Load<SpriteSheet>(ItemSheetLayout.Path);
        var rings = resources.Load<SpriteSheet>(RarityRings.Path);
        var glows = resources.Load<SpriteSheet>(ItemIcons.OrbGlowSheet);
        var pickups = resources.Load<SpriteSheet>(PickupArt.Sheet);
        // Canvas pixels per world unit. At 96 pixels a cell this is 96 / 0.486, about 197.5, so an
        // icon frame of 0.5 units spans about 99 pixels and slightly overlaps its neighbours.
        float ppu = cellPixels / Cell;
        int label = cellPixels * 2, columns = 9;
        // Eleven cells wide: two for the label and nine for aspects 0 to 8. The four extra cells
        // in height are one for rings, one for pickups and two for floors, plus a quarter cell of
        // margin. At 96 pixels the full sheet is 1056 by 1464.
        int width = label + columns * cellPixels, height = all ? (Rows.Length + 4) * cellPixels + cellPixels / 4 : rowTypes.Count * cellPixels;
        // Handed to the caller, who must dispose it; the canvas and painter end with this method.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter(canvas, ppu);
        canvas.Clear(ArtColors.Hex("#1b1917"));

        for (int row = 0; row < rowTypes.Count; row++)
        {
            string type = rowTypes[row];
            float y = (row + 0.5f) * cellPixels;
            painter.Label(type, label * 0.08f, y, cellPixels);
            for (int aspect = 0; aspect <= 8; aspect++)
            {
                int index = ItemSheetLayout.IndexOf(type, aspect);
                // Leaves the cell blank where there is no picture: column 0 except for the quiver,
                // and axes at 7 and 8. The orb needs its own test because IndexOf returns its one
                // picture for whatever aspect is asked, while its overlays start at aspect 1.
                if (index < 0 || (type == ItemSheetLayout.OrbType && aspect == 0)) continue;
                float x = label + (aspect + 0.5f) * cellPixels;
                painter.CellFrame(x, y, cellPixels);
                painter.Sprite(rings.Sprites[RarityFor(aspect)], x, y, RingScale);
                if (type == ItemSheetLayout.OrbType) painter.Sprite(glows.Find(SheetBuilder.FrameName(ItemIcons.OrbGlowFrames + aspect, 0))!, x, y, 1);
                // IndexOf counts the sheet picture as 0, so the sprite is one lower: Sword at
                // aspect 1 has index 33 and is Sprites[32].
                painter.Sprite(icons.Sprites[index - 1], x, y, 1);
            }
        }

        if (!all) return bitmap;
        float ringsY = (Rows.Length + 0.5f) * cellPixels;
        painter.Label("Rings", label * 0.08f, ringsY, cellPixels);
        // The ring sheet must keep its sprites in the order of RarityRings.Colors, as the same
        // number indexes both. The picture has room for nine columns.
        for (int rare = 0; rare < RarityRings.Colors.Length; rare++)
        {
            float x = label + (rare + 0.5f) * cellPixels;
            painter.CellFrame(x, ringsY, cellPixels);
            painter.Sprite(rings.Sprites[rare], x, ringsY, RingScale);
        }

        float pickupsY = (Rows.Length + 1.5f) * cellPixels;
        painter.Label("Pickups", label * 0.08f, pickupsY, cellPixels);
        int column = 0;
        foreach (var name in PickupArt.PictureNames.Append(SheetBuilder.FrameName(PickupArt.Arrow, 0)))
        {
            float x = label + (column++ + 0.5f) * cellPixels;
            painter.CellFrame(x, pickupsY, cellPixels);
            painter.Sprite(pickups.Find(name)!, x, pickupsY, 1);
        }

        // A few items and pickups on each world's floor: grass, sand, meadow, snow, obsidian.
        float floorTop = (Rows.Length + 2f) * cellPixels;
        (string Type, int Aspect)[] samples = { ("Sword", 1), ("Helmet", 3), ("Necklace", 5), ("Armor", 6), ("Bow", 7), ("Shield", 8), ("Orb", 4) };
        for (int world = 0; world < 5; world++)
        {
            // Each floor is two cells wide with a 0.1 cell gap. The fifth starts at 8.6 cells and
            // ends at 10.6, inside the width of eleven.
            float x0 = cellPixels * (0.2f + world * 2.1f);
            painter.Floor(x0, floorTop, cellPixels * 2f, cellPixels * 2f, Palettes.World(world).Ground.Base);
            for (int k = 0; k < 2; k++)
            {
                // Neighbouring worlds share a sample: world 0 shows Sword 1 and Helmet 3, world 1
                // shows Helmet 3 and Necklace 5.
                var (type, aspect) = samples[(world + k) % samples.Length];
                float x = x0 + cellPixels * (0.5f + k), y = floorTop + cellPixels * 0.5f;
                painter.Sprite(rings.Sprites[RarityFor(aspect)], x, y, RingScale);
                if (type == ItemSheetLayout.OrbType) painter.Sprite(glows.Find(SheetBuilder.FrameName(ItemIcons.OrbGlowFrames + aspect, 0))!, x, y, 1);
                // Each sample must name a picture the sheet has, since the index is used here
                // without the check made in the rows.
                painter.Sprite(icons.Sprites[ItemSheetLayout.IndexOf(type, aspect) - 1], x, y, 1);
            }
            painter.Sprite(pickups.Find(PickupArt.Potions[world].Type)!, x0 + cellPixels * 0.5f, floorTop + cellPixels * 1.5f, 1);
            painter.Sprite(pickups.Find(PickupArt.Gold)!, x0 + cellPixels * 1.5f, floorTop + cellPixels * 1.5f, 1);
        }
        return bitmap;
    }

    /// <summary>
    /// The target is created only after building and encoding have succeeded, so a failure there
    /// leaves an existing file as it was; otherwise it is overwritten.
    /// </summary>
    public static void WritePng(Resources resources, int cellPixels, string file, IReadOnlyList<string>? types = null)
    {
        using var bitmap = Build(resources, cellPixels, types);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    // Draws engine sprites at their world size (ppu screen pixels per unit) with the game's linear filtering.
    private sealed class Painter : IDisposable
    {
        private readonly SKCanvas _canvas;
        private readonly float _ppu;
        /// <summary>
        /// Converted textures, kept so that sprites cut from the same texture convert it once. The
        /// painter owns these images and frees them in Dispose.
        /// </summary>
        private readonly Dictionary<Texture, SKImage> _images = new();

        public Painter(SKCanvas canvas, float ppu)
        {
            _canvas = canvas;
            _ppu = ppu;
        }

        /// <summary>
        /// The point (x, y) is where the sprite's pivot lands, in canvas pixels, so scaling grows
        /// or shrinks the sprite around its pivot.
        /// </summary>
        public void Sprite(SpriteAsset s, float x, float y, float scale)
        {
            if (!_images.TryGetValue(s.Texture, out var image))
            {
                using var bmp = TextureConvert.ToBitmap(s.Texture);
                _images[s.Texture] = image = SKImage.FromBitmap(bmp);
            }
            var r = s.Rect;
            // Sprite rectangles count Y from the texture's bottom, the image from its top. In a
            // texture 256 high, a rectangle at Y 0 and 100 high is read from rows 156 to 256.
            var src = new SKRect(r.X, s.Texture.Height - r.Y - r.Height, r.X + r.Width, s.Texture.Height - r.Y);
            float w = s.Size.X * scale * _ppu, h = s.Size.Y * scale * _ppu;
            // The pivot's Y also counts from the bottom: with 0.25 and a height of 100, the top
            // edge lies 75 pixels above y.
            float left = x - s.Pivot.X * w, top = y - (1 - s.Pivot.Y) * h;
            _canvas.DrawImage(image, src, new SKRect(left, top, left + w, top + h), new SKSamplingOptions(SKFilterMode.Linear));
        }

        public void CellFrame(float x, float y, float size)
        {
            using var fill = ArtCanvas.Fill(ArtColors.Hex("#2a2724"));
            using var line = ArtCanvas.Stroke(ArtColors.Hex("#4a4238"), 1);
            // Pulled in by a pixel on each side so that the outlines of adjoining cells stay
            // apart.
            var r = new SKRect(x - size / 2 + 1, y - size / 2 + 1, x + size / 2 - 1, y + size / 2 - 1);
            _canvas.DrawRect(r, fill);
            _canvas.DrawRect(r, line);
        }

        public void Floor(float left, float top, float width, float height, SKColor ground)
        {
            using var fill = ArtCanvas.Fill(ground);
            _canvas.DrawRect(new SKRect(left, top, left + width, top + height), fill);
        }

        /// <summary>
        /// Here y is the row's middle; the baseline sits a tenth of a cell lower to centre the text
        /// roughly. Below about 36 pixels a cell, the minimum size of 10 takes over from 0.28 of
        /// the cell.
        /// </summary>
        public void Label(string text, float x, float y, float cell)
        {
            using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
            using var font = new SKFont(typeface, MathF.Max(10, cell * 0.28f));
            using var paint = ArtCanvas.Fill(ArtColors.Hex("#e8dcc0"));
            _canvas.DrawText(text, x, y + cell * 0.1f, SKTextAlign.Left, font, paint);
        }

        public void Dispose()
        {
            foreach (var i in _images.Values) i.Dispose();
        }
    }
}
