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
/// rows flipped (the engine's pixel (0, 0) is the bottom-left), alpha premultiplied.
/// GPU copies whose engine texture has been dropped are released by <see cref="ReleaseUnused"/>.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<GpuTexture> _all = new();
    private const int KeptScratchPixels = 2048 * 2048; // bigger uploads borrow a buffer for the moment
    private uint[] _scratch = new uint[64 * 64];

    public GpuTextures(GraphicsDevice device) { _device = device; }

    public int Count => _all.Count;

    public Texture2D Get(Texture texture)
    {
        if (texture.HostData is GpuTexture gpu && !gpu.Texture.IsDisposed)
        {
            if (gpu.Version != texture.Version) { Upload(texture, gpu.Texture); gpu.Version = texture.Version; }
            return gpu.Texture;
        }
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
        var scratch = _scratch;
        if (scratch.Length < w * h)
        {
            scratch = new uint[w * h];
            if (w * h <= KeptScratchPixels) _scratch = scratch;
        }
        var src = texture.Pixels;
        for (int y = 0; y < h; y++)
        {
            var row = src.Slice(y * w, w);
            int dst = (h - 1 - y) * w;
            for (int x = 0; x < w; x++)
            {
                var c = row[x];
                uint a = c.A;
                uint r = (c.R * a + 127) / 255, g = (c.G * a + 127) / 255, b = (c.B * a + 127) / 255;
                scratch[dst + x] = r | (g << 8) | (b << 16) | (a << 24); // SurfaceFormat.Color is R, G, B, A in memory
            }
        }
        target.SetData(scratch, 0, w * h);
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
