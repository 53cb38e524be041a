/*
 * Registers flat-coloured pictures and simple templates under the item resource paths. Sheet
 * paints numbered squares into one texture when the sheet is requested, while AddSquare paints a
 * fresh texture for each object a template builds. Both take their colours from Hue, which maps an
 * index to a repeatable colour.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Stand-in pictures for items until their real art is drawn: flat squares on the item sheet, plain rings,
/// orb glows, and the pickup and tutorial templates. Only the resource paths and list indices matter here.
/// </summary>
public static class PlaceholderItemArt
{
    /// <summary>
    /// At 40 pixels per unit, a 16-pixel cell covers 0.4 units.
    /// </summary>
    private const int Cell = 16;
    private const float PixelsPerUnit = 40f;
    /// <summary>Pictures on the item sheet after the sheet itself: offsets 0 to 72 plus aspects up to 8.</summary>
    public const int SheetSprites = 80;
    public const int Rings = 6;

    /// <summary>
    /// The order matters for colour: a type's index here is passed to Hue, so "PotionLife" uses 0
    /// and "Gold" uses 5.
    /// </summary>
    public static readonly string[] PickupTypes = { "PotionLife", "PotionMana", "PotionCarac", "PotionMagic", "PotionReset", "Gold" };

    public static void Register(Resources resources)
    {
        // Integer division gives eight neighbouring sprites one colour: 0 to 7 use Hue(0), and 72
        // to 79 use Hue(9).
        resources.RegisterSheet(Dropped.SheetPath, () => Sheet("Equipments", SheetSprites, k => Hue(k / 8)));
        resources.RegisterSheet(Dropped.CirclesPath, () => Sheet("Circles", Rings, Hue));
        for (int aspect = 1; aspect <= 8; aspect++)
        {
            // The lambda needs its own copy, because a for loop has a single counter; without it
            // every overlay would be built with the final value, 9.
            int a = aspect;
            resources.RegisterTemplate(Dropped.OrbEffectPath + a, o => AddSquare(o, Hue(a)));
        }
        foreach (var type in PickupTypes)
        {
            string t = type;
            resources.RegisterTemplate("Game/" + t, o =>
            {
                var r = AddSquare(o, Hue(Array.IndexOf(PickupTypes, t)));
                r.SortingLayerName = "Floors";
                r.SortingOrder = 10;
                o.AddComponent<Dropped>().Type = t;
            });
        }
        resources.RegisterTemplate("Game/TutoPickUp", o =>
        {
            // The child names match the ones ItemArt gives its hint labels, so a lookup by name
            // works with either template.
            var title = o.Scene.CreateObject("TitreTxt", o);
            title.LocalPosition = new Vector3(0, 0.3f, 0);
            title.AddComponent<TextLabel>();
            o.Scene.CreateObject("InfoTxt", o).AddComponent<TextLabel>();
        });
    }

    private static SpriteSheet Sheet(string name, int count, Func<int, Color> color)
    {
        // The extra row holds a partly filled last line: 6 sprites get one row, while 80 get nine
        // with the last left empty.
        int columns = 10, rows = count / columns + 1;
        var texture = new Texture(columns * Cell, rows * Cell, name);
        var sprites = new SpriteAsset[count];
        for (int k = 0; k < count; k++)
        {
            // Evaluated left to right, so sprite 23 sits in column 3, row 2, at x = 48 and y = 32.
            int x = k % columns * Cell, y = k / columns * Cell;
            var c = color(k).ToColor32();
            // Painting from 1 to 14 leaves a one-pixel unpainted edge round each square, which
            // separates it from its neighbours.
            for (int j = 1; j < Cell - 1; j++)
                for (int i = 1; i < Cell - 1; i++) texture.SetPixel(x + i, y + j, c);
            sprites[k] = new SpriteAsset(texture, new RectInt(x, y, Cell, Cell), new Vector2(0.5f, 0.5f), PixelsPerUnit, name + "_" + k);
        }
        texture.Apply();
        return new SpriteSheet(texture, sprites);
    }

    private static SpriteRenderer AddSquare(GameObject o, Color color)
    {
        var texture = new Texture(Cell, Cell, o.Name);
        texture.Fill(color.ToColor32());
        texture.Apply();
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteAsset.Whole(texture, new Vector2(0.5f, 0.5f), PixelsPerUnit);
        return r;
    }

    /// <summary>
    /// The three remainders have periods 10, 7 and 9, so nearby indices differ and a colour repeats
    /// only after 630. For k = 12 they are 2, 5 and 3, giving 0.44, 0.75 and 0.62. For k of zero or
    /// more, each channel stays between 0.3 and 0.93.
    /// </summary>
    private static Color Hue(int k) => new(0.3f + 0.07f * (k % 10), 0.5f + 0.05f * (k % 7), 0.8f - 0.06f * (k % 9));
}
