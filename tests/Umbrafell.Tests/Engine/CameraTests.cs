/*
 * Checks how Camera maps between pixels and world units and decides what is in view. Cam builds a
 * camera from window size, half-height and centre, and the tests compare its answers with edges
 * worked out by hand, through the tolerant comparers at the end. Screen y grows downwards and
 * world y upwards, so pixel (0, 0) is the top left corner of the view.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class CameraTests
{
    private static Camera Cam(int w, int h, float size, float x = 0, float y = 0) =>
        new() { ScreenWidth = w, ScreenHeight = h, OrthographicSize = size, Position = new Vector2(x, y) };

    [Theory]
    [InlineData(1280, 720, 2f, 0f, 0f)]
    [InlineData(800, 600, 3.2f, 1.5f, -2f)]
    [InlineData(720, 1280, 2f, -10f, 4f)]
    [InlineData(1920, 1080, 5f, 0.3f, 0.7f)]
    public void ScreenToWorldAndBackIsTheSamePointAndCornersAreTheViewEdges(int w, int h, float size, float x, float y)
    {
        var cam = Cam(w, h, size, x, y);
        // OrthographicSize is half the height of the view; the half width follows from the
        // window's shape: 2 × 1280 / 720 = 3.56.
        float half = size * w / h;

        Assert.Equal(new Vector3(x - half, y + size, 0), cam.ScreenToWorldPoint(new Vector3(0, 0, 10)), Near);
        Assert.Equal(new Vector3(x + half, y - size, 0), cam.ScreenToWorldPoint(new Vector3(w, h, 10)), Near);
        Assert.Equal(new Vector3(x - half, y - size, 0), cam.ScreenToWorldPoint(new Vector3(0, h, 10)), Near);
        Assert.Equal(new Vector3(x, y, 0), cam.ScreenToWorldPoint(new Vector3(w / 2f, h / 2f, 10)), Near);

        foreach (var screen in new[] { new Vector3(0, 0, 10), new Vector3(w, h, 10), new Vector3(13, h - 7, 10), new Vector3(w * 0.3f, h * 0.9f, 10) })
        {
            var world = cam.ScreenToWorldPoint(screen);
            // The comparison includes z: a world point at depth 0 must come back with the 10 that
            // went in.
            Assert.Equal(screen, cam.WorldToScreenPoint(world), Near);
            Assert.True(cam.IsOnScreen(new Vector2(world.X, world.Y)));
        }
        Assert.Equal(new Vector2(x + half, y - size), cam.ScreenToWorldPoint(new Vector2(w, h)), Near2);
    }

    [Fact]
    public void AWiderWindowShowsMoreWorldSidewaysAndTheSameHeight()
    {
        var cam = Cam(1280, 720, 2f);
        // Lies between the half width of 3.56 in the wide window and the 2 of the square one, so
        // it drops out of view on the resize.
        var edge = new Vector2(3.3f, 0);
        Assert.True(cam.IsOnScreen(edge));
        Assert.Equal(-2f, cam.ScreenToWorldPoint(new Vector2(0, 720)).Y, 4);

        cam.ScreenWidth = 720; // window made square
        Assert.Equal(1f, cam.Aspect);
        Assert.False(cam.IsOnScreen(edge));
        Assert.Equal(new Vector2(-2f, -2f), cam.ScreenToWorldPoint(new Vector2(0, 720)), Near2);
        // Overlaps the view only in its lower right corner, from 1.9 to 2 sideways: partly visible
        // is enough.
        Assert.True(cam.IsOnScreen(new Bounds(new Vector2(1.9f, -3f), new Vector2(5, -1.9f))));
    }

    [Fact]
    public void AMinimisedWindowGivesNumbersNotNaN()
    {
        // Zero width and height would make the aspect 0 / 0.
        var cam = Cam(0, 0, 2f);
        var w = cam.ScreenToWorldPoint(new Vector3(10, 10, 10));
        var s = cam.WorldToScreenPoint(new Vector3(1, 1, 0));
        Assert.False(float.IsNaN(w.X) || float.IsNaN(w.Y) || float.IsInfinity(w.X) || float.IsInfinity(w.Y));
        Assert.False(float.IsNaN(s.X) || float.IsNaN(s.Y));
    }

    private static readonly IEqualityComparer<Vector3> Near = new Approx3();
    private static readonly IEqualityComparer<Vector2> Near2 = new Approx2();

    private sealed class Approx3 : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Points that count as equal must share a hash, and with a tolerance only a constant can
        /// ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class Approx2 : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
