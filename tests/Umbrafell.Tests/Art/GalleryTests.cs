/*
 * Draws one sprite sheet that exercises the drawing helpers and checks that each picture on it
 * left some paint. The test hands Gallery to ArtRegistry.Draw, which runs it against a
 * SheetBuilder; the resulting sprites are then scanned for a visible pixel. When UMBRAFELL_ART_DIR
 * is set, the sheet is also written there as a PNG.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>Every drawing helper on one sheet: the floors of all worlds and quest tints, boxes, walls, a walking pose strip.</summary>
public class GalleryTests
{
    private static void Gallery(SheetBuilder b)
    {
        // The step jumps from a type ending in 4 to the next ten, so the types run 0 to 4, 10 to
        // 14 and 20 to 24: fifteen palettes, each giving a floor and a wall.
        for (int type = 0; type < 25; type += type % 10 == 4 ? 6 : 1)
        {
            var p = Palettes.ForLevelType(type);
            b.Add($"Floor{type}", 1.32f, 1f, c =>
            {
                // The tile hands back its outline as clip, which the mottling and speckling need,
                // so it is disposed only after both.
                c.FloorTile(0, 0, p.Ground, out var clip);
                c.Mottle(clip, p.Ground, 0.5f);
                c.Speckle(clip, p.Ground, 600, 0.012f);
                clip.Dispose();
            });
            b.Add($"Wall{type}", 1.4f, 1.5f, SheetBuilder.Feet, c =>
            {
                using var front = c.IsoWall(new SKPoint(-0.56f, 0.5f), new SKPoint(0.08f, 0.02f), 0.85f, 0.12f, p.Wall);
                c.Speckle(front, p.Wall, 500, 0.01f);
                c.IsoBox(0.35f, 0.2f, 0.5f, 0.375f, 0.45f, IsoFaces.Of(p.Wood));
            });
        }
        b.Add("Orb", 0.6f, 0.6f, c =>
        {
            c.GroundShadow(0, -0.22f, 0.22f, 0.07f);
            using var orb = new SKPath();
            orb.AddCircle(0, 0.02f, 0.2f);
            c.Shaded(orb, Material.From("#3a6fd8"), 0.4f, round: true);
            c.Specular(-0.07f, 0.1f, 0.05f, Material.Steel);
        });
        b.AddFrames("Walk", 8, 0.6f, 1f, SheetBuilder.Feet, (c, f) =>
        {
            c.GroundShadow(0, 0.02f, 0.2f, 0.07f);
            // The absolute value lifts the body on both halves of the swing, whichever leg leads.
            float swing = Motion.Swing(f, 8) * 0.5f, bob = MathF.Abs(Motion.Swing(f, 8)) * 0.02f;
            var hip = new SKPoint(0, 0.42f + bob);
            // The legs take opposite angles from one hip; at swing 0 both feet hang 0.35 straight
            // below it.
            foreach (float s in new[] { swing, -swing })
                c.Capsule(hip, new SKPoint(hip.X + 0.35f * MathF.Sin(s), hip.Y - 0.35f * MathF.Cos(s)), 0.08f, Material.Leather, 0.85f);
            c.Capsule(hip, new SKPoint(0, 0.68f + bob), 0.2f, Material.From("#a8322a"), 0.85f);
            using var head = new SKPath();
            head.AddCircle(0, 0.8f + bob, 0.1f);
            c.Shaded(head, Material.Flesh, 0.85f, round: true);
        });
        b.Add("LeatherPanel", 1.6f, 0.8f, c => c.Panel(c.Frame, PanelSurface.Leather, 0.12f));
        b.Add("Text", 1.6f, 0.4f, c => c.Text("Héros · Герой", 0, -0.06f, 0.2f, SKColors.White, bold: true));
    }

    [Fact]
    public void EveryHelperDrawsWithoutError()
    {
        var sheet = ArtRegistry.Draw("Tests/Gallery", Gallery, strict: true);
        Assert.True(sheet.Sprites.Count > 20);
        // Every picture put some paint down.
        foreach (var s in sheet.Sprites)
        {
            bool any = false;
            // Samples every second pixel and stops at the first painted one.
            for (int y = 0; y < s.Rect.Height && !any; y += 2)
                for (int x = 0; x < s.Rect.Width && !any; x += 2) any = s.GetPixel(x, y).A > 0;
            Assert.True(any, s.Name);
        }
        string? dir = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR");
        if (dir != null) TextureConvert.WritePng(sheet.Texture, Path.Combine(dir, "gallery.png"));
    }
}
