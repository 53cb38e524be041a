using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>
/// The orthographic camera. Screen points are in pixels with (0, 0) at the window's top-left and y down;
/// world points have y up. A screen point carries the depth in z (10 by convention), which an orthographic view ignores.
/// </summary>
public sealed class Camera
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 2f;

    /// <summary>Width / height of the view; the host keeps it equal to the window's.</summary>
    public float Aspect => ScreenHeight > 0 ? (float)ScreenWidth / ScreenHeight : 16f / 9f;

    public Vector2 Position { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// While set, the view shows its background alone and the host gets the pictures in view ready meanwhile, a few
    /// milliseconds of them a frame; it clears the flag and draws again once all of them are. A frame that builds a whole
    /// new scene under a dark veil so shows dark rather than also sending every new picture to the GPU.
    /// </summary>
    public bool CoverUntilReady { get; set; }

    public float HalfWidth => OrthographicSize * Aspect;
    public float PixelsPerUnit => Height / (2f * OrthographicSize);

    public Bounds ViewBounds => new(Position - new Vector2(HalfWidth, OrthographicSize), Position + new Vector2(HalfWidth, OrthographicSize));

    // A minimised window may report no pixels: count at least one so conversions stay numbers.
    private float Width => Math.Max(1, ScreenWidth);
    private float Height => Math.Max(1, ScreenHeight);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float x = Position.X + (screen.X / Width * 2f - 1f) * HalfWidth;
        float y = Position.Y + (1f - screen.Y / Height * 2f) * OrthographicSize;
        return new Vector3(x, y, screen.Z - 10f);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 10f));
        return new Vector2(w.X, w.Y);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        float sx = ((world.X - Position.X) / HalfWidth + 1f) * 0.5f * Width;
        float sy = (1f - (world.Y - Position.Y) / OrthographicSize) * 0.5f * Height;
        return new Vector3(sx, sy, world.Z + 10f);
    }

    public bool IsOnScreen(Bounds b) => ViewBounds.Intersects(b);
    public bool IsOnScreen(Vector2 p) => ViewBounds.Contains(p);
}
