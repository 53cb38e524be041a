using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Umbrafell.Engine.MonoGame;

/// <summary>The GPU copy of an engine texture, kept in <see cref="Texture.HostData"/>.</summary>
internal sealed class GpuTexture
{
    public GpuTexture(Texture2D texture, int version, Texture owner) { Texture = texture; Version = version; Owner = new WeakReference<Texture>(owner); }
    public Texture2D Texture { get; }
    public int Version { get; set; }
    public WeakReference<Texture> Owner { get; }
}

/// <summary>
/// Uploads engine textures to the GPU on first use and again whenever their <see cref="Texture.Version"/> changes:
/// rows flipped (the engine's pixel (0, 0) is the bottom-left), alpha premultiplied, a band of rows at a time so no
/// picture-sized buffer is ever needed. A texture that does not keep its pixels drops its CPU copy after the upload.
/// GPU copies are freed when the resources let their sheet go (<see cref="Free"/>) and, between scenes, when their
/// engine texture has been dropped (<see cref="ReleaseUnused"/>).
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<GpuTexture> _all = new();
    private const int BandPixels = 256 * 1024; // 1 MiB of scratch, whatever the picture's size
    private readonly uint[] _band = new uint[BandPixels];

    public GpuTextures(GraphicsDevice device) { _device = device; }

    public int Count => _all.Count;

    /// <summary>Bytes held on the GPU by the textures uploaded and not freed.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var e in _all) sum += 4L * e.Texture.Width * e.Texture.Height;
            return sum;
        }
    }

    /// <summary>The GPU copy to draw with; null when there is nothing to draw (a picture let go and lost).</summary>
    public Texture2D? Get(Texture texture)
    {
        if (texture.HostData is GpuTexture gpu && !gpu.Texture.IsDisposed)
        {
            if (gpu.Version != texture.Version && texture.HasPixels) { Upload(texture, gpu.Texture); gpu.Version = texture.Version; }
            return gpu.Texture;
        }
        if (!texture.HasPixels) return null;
        var made = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
        Upload(texture, made);
        var entry = new GpuTexture(made, texture.Version, texture);
        texture.HostData = entry;
        _all.Add(entry);
        return made;
    }

    private void Upload(Texture texture, Texture2D target)
    {
        int w = texture.Width, h = texture.Height;
        int rowsPerBand = Math.Max(1, BandPixels / w);
        var src = texture.Pixels;
        // GPU rows run top to bottom: band after band from the top, each filled from the engine's rows (bottom first).
        for (int top = 0; top < h; top += rowsPerBand)
        {
            int rows = Math.Min(rowsPerBand, h - top);
            for (int r = 0; r < rows; r++)
            {
                var row = src.Slice((h - 1 - (top + r)) * w, w);
                int dst = r * w;
                for (int x = 0; x < row.Length; x++)
                {
                    var c = row[x];
                    uint a = c.A;
                    uint red = (c.R * a + 127) / 255, g = (c.G * a + 127) / 255, b = (c.B * a + 127) / 255;
                    _band[dst + x] = red | (g << 8) | (b << 16) | (a << 24); // SurfaceFormat.Color is R, G, B, A in memory
                }
            }
            if (rows == h) target.SetData(_band, 0, w * h);
            else target.SetData(0, new Rectangle(0, top, w, rows), _band, 0, w * rows);
        }
        if (!texture.KeepPixels) texture.DropPixels();
    }

    /// <summary>Frees the GPU copy of a texture the game has let go.</summary>
    public void Free(Texture texture)
    {
        if (texture.HostData is not GpuTexture gpu) return;
        texture.HostData = null;
        gpu.Texture.Dispose();
        _all.Remove(gpu);
    }

    /// <summary>Frees the GPU copies of textures nobody holds any more (called between scenes).</summary>
    public void ReleaseUnused()
    {
        for (int k = _all.Count - 1; k >= 0; k--)
        {
            var e = _all[k];
            if (e.Owner.TryGetTarget(out _) && !e.Texture.IsDisposed) continue;
            e.Texture.Dispose();
            _all.RemoveAt(k);
        }
    }

    public void Dispose()
    {
        foreach (var e in _all) e.Texture.Dispose();
        _all.Clear();
    }
}
