using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using System.Runtime.InteropServices;

namespace Umbrafell.Engine.MonoGame;

/// <summary>Where an engine texture lives on the GPU: a region of a shared page, or a texture of its own.</summary>
internal sealed class GpuTexture
{
    public GpuTexture(Texture2D texture, int page, RectInt region, int version, Texture owner)
    {
        Texture = texture; Page = page; Region = region; Version = version; Owner = new WeakReference<Texture>(owner);
    }
    public Texture2D Texture { get; }
    /// <summary>The shared page holding it, or -1 for a texture of its own.</summary>
    public int Page { get; }
    /// <summary>The picture's pixels in <see cref="Texture"/> (rows from the top), without the border around them.</summary>
    public RectInt Region { get; }
    public int Version { get; set; }
    public WeakReference<Texture> Owner { get; }
}

/// <summary>
/// Uploads engine textures to the GPU on first use and again whenever their <see cref="Texture.Version"/> changes:
/// rows flipped (the engine's pixel (0, 0) is the bottom-left), alpha premultiplied, a band of rows at a time so no
/// picture-sized buffer is ever needed. Pictures are packed into shared pages, each with its edge pixels repeated
/// <see cref="Border"/> pixels around it, so sampling past its edge reads what a texture of its own would (clamped
/// edges): the same pixels on screen, in a handful of textures (<see cref="PagePlan"/> says where each goes).
/// A texture that does not keep its pixels drops its CPU copy after the upload. GPU space is given back when the
/// resources let a sheet go (<see cref="Free"/>) and, between scenes, when the engine texture is gone (<see cref="ReleaseUnused"/>).
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private const int Border = PagePlan.Border;
    private readonly GraphicsDevice _device;
    private readonly List<GpuTexture> _all = new();
    private readonly PagePlan _plan = new();
    private readonly List<Texture2D?> _pages = new();
    private const int BandPixels = 256 * 1024; // 1 MiB of scratch, whatever the picture's size
    private readonly uint[] _band = new uint[BandPixels];
    private Color32[] _row = new Color32[1024];

    public GpuTextures(GraphicsDevice device) { _device = device; }

    public int Count => _all.Count;
    public int PageCount => _plan.PageCount;
    public double FirstPageUse => _plan.FirstPageUse;

    /// <summary>Bytes held on the GPU: the pages and the textures of their own.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var p in _pages) if (p != null) sum += 4L * p.Width * p.Height;
            foreach (var e in _all) if (e.Page < 0) sum += 4L * e.Texture.Width * e.Texture.Height;
            return sum;
        }
    }

    /// <summary>True when the texture has pixels the GPU does not show yet (never sent, or changed since).</summary>
    public bool NeedsUpload(Texture t) =>
        t.HasPixels && !(t.HostData is GpuTexture gpu && !gpu.Texture.IsDisposed && gpu.Version == t.Version);

    /// <summary>Where to draw the texture from; null when there is nothing to draw (a picture let go and lost).</summary>
    public GpuTexture? Get(Texture texture)
    {
        if (texture.HostData is GpuTexture gpu && !gpu.Texture.IsDisposed)
        {
            if (gpu.Version != texture.Version && texture.HasPixels) { Upload(texture, gpu); gpu.Version = texture.Version; }
            return gpu;
        }
        if (!texture.HasPixels) return null;
        var entry = Place(texture);
        Upload(texture, entry);
        texture.HostData = entry;
        _all.Add(entry);
        return entry;
    }

    private GpuTexture Place(Texture texture)
    {
        int page = _plan.Place(texture.Width, texture.Height, out var region, out bool opened);
        if (page < 0)
        {
            var own = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
            return new GpuTexture(own, -1, new RectInt(0, 0, texture.Width, texture.Height), texture.Version, texture);
        }
        if (opened)
        {
            while (_pages.Count <= page) _pages.Add(null);
            var (w, h) = _plan.PageSize(page);
            _pages[page] = new Texture2D(_device, w, h, false, SurfaceFormat.Color) { Name = "Page" };
        }
        return new GpuTexture(_pages[page]!, page, region, texture.Version, texture);
    }

    private void Upload(Texture texture, GpuTexture target)
    {
        int w = texture.Width, h = texture.Height;
        int border = target.Page < 0 ? 0 : Border;
        int rowWidth = w + 2 * border, rowsTotal = h + 2 * border;
        int rowsPerBand = Math.Max(1, BandPixels / rowWidth);
        if (_row.Length < w) _row = new Color32[w];
        // GPU rows run top to bottom: band after band from the top, each filled from the engine's rows (bottom first);
        // the border repeats the nearest edge pixel.
        for (int top = 0; top < rowsTotal; top += rowsPerBand)
        {
            int rows = Math.Min(rowsPerBand, rowsTotal - top);
            for (int r = 0; r < rows; r++)
            {
                int gpuRow = Math.Clamp(top + r - border, 0, h - 1);
                var row = texture.Row(h - 1 - gpuRow, _row); // a packed picture unpacks a row at a time
                var dst = _band.AsSpan(r * rowWidth, rowWidth);
                Premultiply(row, dst.Slice(border, w));
                for (int b = 0; b < border; b++) { dst[b] = dst[border]; dst[border + w + b] = dst[border + w - 1]; }
            }
            var rect = new Rectangle(target.Region.X - border, target.Region.Y - border + top, rowWidth, rows);
            if (target.Page < 0 && rows == rowsTotal) target.Texture.SetData(_band, 0, rowWidth * rows);
            else target.Texture.SetData(0, rect, _band, 0, rowWidth * rows);
        }
        if (!texture.KeepPixels) texture.DropPixels();
    }

    // Most pixels of drawn art are fully opaque or fully clear, and premultiplying changes neither: in memory a
    // Color32 is R, G, B, A, the layout the GPU texture takes, so those are copied as they are (or cleared).
    private static void Premultiply(ReadOnlySpan<Color32> row, Span<uint> dst)
    {
        if (!BitConverter.IsLittleEndian)
        {
            for (int x = 0; x < row.Length; x++) dst[x] = Premultiplied(row[x]);
            return;
        }
        var raw = MemoryMarshal.Cast<Color32, uint>(row);
        for (int x = 0; x < raw.Length; x++)
        {
            uint p = raw[x], a = p >> 24;
            dst[x] = a == 255 ? p : a == 0 ? 0 : Premultiplied(row[x]);
        }
    }

    private static uint Premultiplied(Color32 c)
    {
        uint a = c.A;
        uint r = (c.R * a + 127) / 255, g = (c.G * a + 127) / 255, b = (c.B * a + 127) / 255;
        return r | (g << 8) | (b << 16) | (a << 24); // SurfaceFormat.Color is R, G, B, A in memory
    }

    /// <summary>Gives back the GPU space of a texture the game has let go.</summary>
    public void Free(Texture texture)
    {
        if (texture.HostData is not GpuTexture gpu) return;
        texture.HostData = null;
        Release(gpu);
        _all.Remove(gpu);
    }

    /// <summary>Gives back the GPU space of textures nobody holds any more (called between scenes).</summary>
    public void ReleaseUnused()
    {
        for (int k = _all.Count - 1; k >= 0; k--)
        {
            var e = _all[k];
            if (e.Owner.TryGetTarget(out _) && !e.Texture.IsDisposed) continue;
            Release(e);
            _all.RemoveAt(k);
        }
    }

    private void Release(GpuTexture e)
    {
        if (e.Page < 0) { e.Texture.Dispose(); return; }
        // An emptied page beyond the first goes back to the system.
        if (!_plan.Free(e.Page, e.Region)) return;
        _pages[e.Page]?.Dispose();
        _pages[e.Page] = null;
    }

    public void Dispose()
    {
        foreach (var e in _all) if (e.Page < 0) e.Texture.Dispose();
        foreach (var p in _pages) p?.Dispose();
        _all.Clear();
        _pages.Clear();
    }
}
