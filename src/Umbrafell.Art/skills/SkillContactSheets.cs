/*
 * Builds large bitmaps that lay the skill icons, spell effects and allies side by side for judging
 * by eye. Each sheet method works out its pixel size from a label column plus a grid of cells,
 * then gives Draw a callback that fills the grid. The callback names rows with Label and hands
 * pictures to Cell, which clips, shifts and flips the canvas so that art code can work in its own
 * units with y up. Callbacks run at once, and the finished bitmap belongs to the caller, who can
 * save it with WritePng and must dispose it.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Allies;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Skills;

/// <summary>
/// Pictures for a person to judge the skills' art at a glance: every class's icons at the skill bar's size and at
/// 48 px, every effect frame by frame and over each world's floor, every ally in both facings through its motions.
/// </summary>
public static class SkillContactSheets
{
    private static readonly SKColor Back = ArtColors.Hex("#1b1917");

    /// <summary>The 40 icons: one row per class, at 96 px, then again at 48 px.</summary>
    public static SKBitmap Icons(IReadOnlyDictionary<string, IconGlyph[]> glyphs)
    {
        int big = 96, small = 48, label = 150, pad = 8;
        // Eight columns are fixed: 150 + 8 * 104 + 8 * 56 = 1430 px. A ninth icon in a class would
        // land on the first small one, because the small block starts where the eighth large
        // column ends.
        int width = label + 8 * (big + pad) + 8 * (small + pad), height = glyphs.Count * (big + pad) + pad;
        return Draw(width, height, canvas =>
        {
            int row = 0;
            foreach (var (classe, list) in glyphs)
            {
                float y = pad + row * (big + pad);
                Label(canvas, classe, 8, y + big / 2f, 20);
                // Rows follow the dictionary's own order, and a class must also have an entry in
                // SkillIcons.Frames.
                var frame = SkillIcons.Frames[classe];
                for (int k = 0; k < list.Length; k++)
                {
                    var g = list[k];
                    Cell(canvas, label + k * (big + pad), y, big / SkillIcons.Size, SkillIcons.Size, SkillIcons.Size, SheetBuilder.Center, c => SkillIcons.Draw(c, frame, g));
                    Cell(canvas, label + 8 * (big + pad) + k * (small + pad), y + (big - small) / 2f, small / SkillIcons.Size,
                        SkillIcons.Size, SkillIcons.Size, SheetBuilder.Center, c => SkillIcons.Draw(c, frame, g));
                }
                row++;
            }
        });
    }

    /// <summary>Every effect: its frames on a dark ground, then its middle frame on each world's floor.</summary>
    public static SKBitmap Effects()
    {
        const float ppu = 80;
        int label = 170, pad = 6, cell = 120, frames = 16;
        // Sixteen frame columns and five floors give 170 + 21 * 126 = 2816 px. An effect with
        // fewer frames leaves a gap before the floors; frames past the sixteenth would be painted
        // over by them.
        int width = label + (frames + 5) * (cell + pad), height = SpellEffects.All.Count * (cell + pad) + pad;
        return Draw(width, height, canvas =>
        {
            for (int row = 0; row < SpellEffects.All.Count; row++)
            {
                var e = SpellEffects.All[row];
                float y = pad + row * (cell + pad);
                Label(canvas, e.Name, 8, y + cell / 2f, 16);
                for (int k = 0; k < e.Frames; k++)
                {
                    float t = SpellEffects.Time(e, k);
                    Cell(canvas, label + k * (cell + pad), y, ppu, cell / ppu, cell / ppu, new Vector2(0.5f, EffectBase(e)), c => e.Draw(c, t), ArtColors.Hex("#3a3632"));
                }
                // Integer division: 16 frames give frame 8, 7 frames give frame 3.
                float mid = SpellEffects.Time(e, e.Frames / 2);
                for (int w = 0; w < 5; w++)
                    Cell(canvas, label + (frames + w) * (cell + pad), y, ppu, cell / ppu, cell / ppu, new Vector2(0.5f, EffectBase(e)),
                        c => e.Draw(c, mid), Palettes.World(w).Ground.Base);
            }
        });
    }

    /// <summary>Every effect large, early, midway and late in its life, on the village's grass, the tundra's snow and hell's obsidian.</summary>
    public static SKBitmap EffectsCloseUp(IReadOnlyCollection<string>? names = null)
    {
        // Null keeps every effect, an empty collection leaves a bare sheet 6 px high, and a name
        // matching no effect is passed over silently.
        var effects = SpellEffects.All.Where(e => names == null || names.Contains(e.Name)).ToList();
        const float ppu = 140;
        int label = 170, pad = 6, cell = 230;
        // These times go straight to the effect's Draw, not through SpellEffects.Time, so they
        // need not fall on one of its frames.
        float[] moments = { 0.2f, 0.5f, 0.8f };
        int[] worlds = { 0, 3, 4 };
        int width = label + moments.Length * worlds.Length * (cell + pad), height = effects.Count * (cell + pad) + pad;
        return Draw(width, height, canvas =>
        {
            for (int row = 0; row < effects.Count; row++)
            {
                var e = effects[row];
                float y = pad + row * (cell + pad);
                Label(canvas, e.Name, 8, y + cell / 2f, 18);
                int col = 0;
                // col runs on through both loops, giving each world a block of three: the second
                // world at t = 0.5 is column 3 + 1 = 4.
                foreach (int w in worlds)
                    foreach (float t in moments)
                        Cell(canvas, label + col++ * (cell + pad), y, ppu, cell / ppu, cell / ppu, new Vector2(0.5f, EffectBase(e)),
                            c => e.Draw(c, t), Palettes.World(w).Ground.Base);
            }
        });
    }

    // Where the effect's pivot sits in its cell: tall effects stand on the lower part, flat ones in the middle.
    private static float EffectBase(EffectSpec e) => e.Pivot.Y < 0.3f ? 0.18f : 0.5f;

    /// <summary>Every ally: per kind a row facing SE and one facing NW, standing, walking, attacking and (SE) falling.</summary>
    public static SKBitmap Allies()
    {
        const float ppu = 90;
        int label = 110, pad = 4, cell = 128;
        // Room for 28 frames. The counts really drawn come from AllyArt.Timing, so if a row's
        // total there passes 28, its last cells fall off the right edge unless this sum grows.
        int columns = 4 + 8 + 8 + 8;
        int width = label + columns * (cell + pad), height = AllyArt.Looks.Count * 2 * (cell + pad) + pad;
        return Draw(width, height, canvas =>
        {
            int row = 0;
            foreach (var look in AllyArt.Looks)
                foreach (var facing in new[] { Facing.SE, Facing.NW })
                {
                    float y = pad + row * (cell + pad);
                    Label(canvas, look.Kind + " " + facing, 6, y + cell / 2f, 16);
                    int col = 0;
                    foreach (var motion in new[] { AllyMotion.Stop, AllyMotion.Walking, AllyMotion.Attack, AllyMotion.Dead })
                    {
                        // Dead is last in the list, so break drops only that motion; placed
                        // earlier, it would drop those after it too.
                        if (motion == AllyMotion.Dead && facing == Facing.NW) break;
                        var t = AllyArt.Timing(look, motion);
                        for (int k = 0; k < t.Frames; k++)
                        {
                            var (m, f, frame) = (motion, facing, k);
                            // row counts facings as well, so one ally's two rows stand on
                            // different worlds; row 5 starts again at world 0.
                            var ground = Palettes.World(row % 5).Ground.Base;
                            Cell(canvas, label + col * (cell + pad), y, ppu, cell / ppu, cell / ppu, new Vector2(0.5f, 0.12f),
                                c => AllyArt.DrawFrame(c, look, m, f, frame), ground);
                            col++;
                        }
                    }
                    row++;
                }
        });
    }

    /// <summary>Every ally large: standing, mid-stride, at the blow and fallen, in both facings.</summary>
    public static SKBitmap AlliesCloseUp()
    {
        const float ppu = 220;
        int label = 120, pad = 6, cell = 300;
        // Frame is a function because the blow and the last fallen frame depend on the ally; the
        // standing and walking picks ignore their argument.
        var picks = new (AllyMotion Motion, Facing Facing, Func<AllyLook, int> Frame)[]
        {
            (AllyMotion.Stop, Facing.SE, _ => 0), (AllyMotion.Walking, Facing.SE, _ => 2), (AllyMotion.Attack, Facing.SE, AllyArt.BlowFrame),
            (AllyMotion.Stop, Facing.NW, _ => 0), (AllyMotion.Walking, Facing.NW, _ => 6), (AllyMotion.Attack, Facing.NW, AllyArt.BlowFrame),
            (AllyMotion.Dead, Facing.SE, l => AllyArt.Timing(l, AllyMotion.Dead).Frames - 1),
        };
        int width = label + picks.Length * (cell + pad), height = AllyArt.Looks.Count * (cell + pad) + pad;
        return Draw(width, height, canvas =>
        {
            for (int row = 0; row < AllyArt.Looks.Count; row++)
            {
                var look = AllyArt.Looks[row];
                float y = pad + row * (cell + pad);
                Label(canvas, look.Kind, 6, y + cell / 2f, 20);
                for (int k = 0; k < picks.Length; k++)
                {
                    var (m, f, frameOf) = picks[k];
                    int frame = frameOf(look);
                    Cell(canvas, label + k * (cell + pad), y, ppu, cell / ppu, cell / ppu, new Vector2(0.5f, 0.1f),
                        c => AllyArt.DrawFrame(c, look, m, f, frame), Palettes.World(k % 5).Ground.Base);
                }
            }
        });
    }

    /// <summary>
    /// Encodes before the file is opened, then replaces any file of that name; the folder must
    /// already exist. The bitmap is not disposed here.
    /// </summary>
    public static void WritePng(SKBitmap bitmap, string file)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    // A new picture of the sheet's background, drawn on by the sheet's own steps.
    private static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Back);
        draw(canvas);
        return bitmap;
    }

    // One picture drawn as the sheet would draw it, into a cell of the contact sheet.
    private static void Cell(SKCanvas canvas, float left, float top, float ppu, float w, float h, Vector2 pivot, Action<ArtCanvas> draw, SKColor? ground = null)
    {
        // left and top are pixels, w and h are art units: 1.5 units at 80 ppu make 120 px. pivot
        // is a fraction measured from the lower left corner.
        float pw = w * ppu, ph = h * ppu;
        canvas.Save();
        // Set while the canvas still counts in pixels; it keeps glows and tall art out of the
        // neighbouring cells.
        canvas.ClipRect(new SKRect(left, top, left + pw, top + ph));
        if (ground is { } g)
            using (var fill = ArtCanvas.Fill(g)) canvas.DrawRect(new SKRect(left, top, left + pw, top + ph), fill);
        // Puts the art's origin on the pivot. With left 170, top 6, a 120 px cell and pivot (0.5,
        // 0.18), that is x = 170 + 60 = 230 and y = 6 + 0.82 * 120 = 104.4.
        canvas.Translate(left + pivot.X * pw, top + (1 - pivot.Y) * ph);
        canvas.Scale(ppu, -ppu);
        var art = new ArtCanvas(canvas, "sheet", w, h, pivot.X, pivot.Y, ppu, ArtRandom.StableHash("sheet"));
        draw(art);
        canvas.Restore();
    }

    /// <summary>
    /// Call this outside Cell, whose flipped canvas would turn the text upside down. y is the
    /// wanted middle, but text is placed by its baseline, hence the drop of 0.35 of the size: 7 px
    /// at size 20.
    /// </summary>
    private static void Label(SKCanvas canvas, string text, float x, float y, float size)
    {
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
        using var font = new SKFont(typeface, size);
        using var paint = ArtCanvas.Fill(ArtColors.Hex("#e8dcc0"));
        canvas.DrawText(text, x, y + size * 0.35f, SKTextAlign.Left, font, paint);
    }
}
