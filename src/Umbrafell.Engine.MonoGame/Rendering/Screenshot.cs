using Microsoft.Xna.Framework.Graphics;

namespace Umbrafell.Engine.MonoGame;

/// <summary>Writes what is in the back buffer (the frame just drawn, before it is shown) to a PNG file.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string path)
    {
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new Microsoft.Xna.Framework.Color[w * h];
        device.GetBackBufferData(pixels);
        for (int k = 0; k < pixels.Length; k++) pixels[k].A = 255; // the window is opaque whatever the blending left in alpha
        using var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        using var png = new MemoryStream();
        texture.SaveAsPng(png, w, h);
        AtomicFile.Write(path, png.GetBuffer().AsSpan(0, (int)png.Length));
    }
}
