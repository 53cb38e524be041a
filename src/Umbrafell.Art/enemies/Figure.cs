using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// One frame of a monster as a heap of shaded, outlined pieces placed in body space. The rigs add pieces where their
/// joints are; the figure projects them, sorts them back to front by depth and draws them, so a near leg covers the body
/// and a face turned away disappears behind its head. Radii and points are in the rig's own units and scaled by
/// <see cref="Scale"/>; <see cref="Pose"/> moves the whole body (a fall, a roll) before it is scaled.
/// </summary>
internal sealed partial class Figure
{
    private readonly List<Piece> _pieces = new();

    public Figure(Facing facing, float scale, float outlineFor, bool upright = false)
    {
        View = new EnemyView(facing, upright);
        Scale = scale;
        OutlineFor = outlineFor;
    }

    public EnemyView View { get; }
    public Facing Facing => View.Facing;
    public float Scale { get; }
    /// <summary>The height the outline's width is taken from (1/60 of it).</summary>
    public float OutlineFor { get; }
    /// <summary>A whole-body move applied to every point before scaling (identity: none).</summary>
    public Matrix4x4 Pose { get; set; } = Matrix4x4.Identity;
    /// <summary>The whole picture's opacity: ghosts and illusions are see-through as one body, not piece by piece.</summary>
    public float Alpha { get; set; } = 1f;

    public Vector3 World(Vector3 p) => Vector3.Transform(p, Pose) * Scale;
    public SKPoint P(Vector3 p) => View.P(World(p));
    public float Depth(Vector3 p) => View.Depth(World(p));
    public float R(float r) => r * Scale;

    /// <summary>True when a direction in body space turns towards the viewer (faces, chests).</summary>
    public bool Faces(Vector3 direction) => View.Depth(Vector3.TransformNormal(direction, Pose)) > 0;

    private sealed class Piece
    {
        public float Depth;
        public int Order;
        public SKPath? Path;
        public Material M;
        public bool Round;
        public float Outline = 1f;
        public SKColor? OutlineColor;
        public Action<ArtCanvas, SKPath>? Decor;
        public Action<ArtCanvas>? Draw;
        public SKRect Bounds;
    }

    private Piece Add(SKPath path, Material m, float depth, bool round, float outline = 1f)
    {
        var p = new Piece { Depth = depth, Order = _pieces.Count, Path = path, M = m, Round = round, Outline = outline, Bounds = path.Bounds };
        _pieces.Add(p);
        return p;
    }

    /// <summary>Adds a drawing of its own at a depth (glows, flames, details); <paramref name="bounds"/> is what it may cover.</summary>
    public void Custom(float depth, SKRect bounds, Action<ArtCanvas> draw) =>
        _pieces.Add(new Piece { Depth = depth, Order = _pieces.Count, Draw = draw, Bounds = bounds });

    /// <summary>Draws over the last piece added, clipped to it (stripes, scales, cracks, wrappings).</summary>
    public void Decorate(Action<ArtCanvas, SKPath> decor)
    {
        var last = _pieces[^1];
        if (last.Path == null) return;
        var before = last.Decor;
        last.Decor = before == null ? decor : (c, p) => { before(c, p); decor(c, p); };
    }

    /// <summary>Changes how the last piece is outlined (a thinner or lighter line for wings and wisps).</summary>
    public void OutlineLast(float width, SKColor? color = null)
    {
        _pieces[^1].Outline = width;
        _pieces[^1].OutlineColor = color;
    }

    /// <summary>The screen rectangle every piece may cover, outlines included.</summary>
    public SKRect Bounds
    {
        get
        {
            float pad = OutlineWidth * 1.5f;
            var r = SKRect.Empty;
            bool first = true;
            foreach (var p in _pieces)
            {
                var b = p.Bounds;
                b.Inflate(pad, pad);
                r = first ? b : SKRect.Union(r, b);
                first = false;
            }
            return r;
        }
    }

    public float OutlineWidth => MathF.Max(1.2f / ArtScale.PixelsPerUnit, OutlineFor * ArtScale.OutlineRatio);

    public int Count => _pieces.Count;

    /// <summary>Draws every piece back to front.</summary>
    public void Render(ArtCanvas c)
    {
        var order = _pieces.OrderBy(p => p.Depth).ThenBy(p => p.Order).ToList();
        bool layer = Alpha < 0.999f;
        if (layer)
        {
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Clamp((int)(Alpha * 255), 0, 255)) };
            c.Canvas.SaveLayer(paint);
        }
        foreach (var p in order)
        {
            if (p.Draw != null) { p.Draw(c); continue; }
            var path = p.Path!;
            c.Shaded(path, p.M, 0, p.Round);
            p.Decor?.Invoke(c, path);
            if (p.Outline > 0)
            {
                using var stroke = ArtCanvas.Stroke(p.OutlineColor ?? p.M.Outline, OutlineWidth * p.Outline);
                c.Canvas.DrawPath(path, stroke);
            }
        }
        if (layer) c.Canvas.Restore();
        foreach (var p in _pieces) p.Path?.Dispose();
    }
}
