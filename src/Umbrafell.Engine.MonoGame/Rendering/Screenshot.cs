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
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        string tmp = path + ".tmp";
        using (var stream = File.Create(tmp)) texture.SaveAsPng(stream, w, h);
        File.Move(tmp, path, overwrite: true);
    }
}
