using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

public class NineSliceTests
{
    // The nine parts tile the sprite's region exactly, corners keep the border's size, and the laid-out panel is the asked size.
    [Theory]
    [InlineData(4f, 1.5f)]
    [InlineData(0.5f, 3f)]
    [InlineData(0.1f, 0.1f)] // smaller than two borders: shrunk corners only, never inverted, never larger than asked
    [InlineData(2f, 0.2f)]   // a slim bar: its corners shrink to its height
    public void SlicesTileTheSpriteAndLayOutToSize(float width, float height)
    {
        var tex = new Texture(200, 140);
        var sprite = new SpriteAsset(tex, new RectInt(30, 20, 120, 100), new Vector2(0.5f, 0.5f), 100f, "Frame");
        var parts = NineSlice.Slice(sprite, 16);
        Assert.Equal(120 * 100, parts.Sum(p => p.Rect.Width * p.Rect.Height));
        Assert.Equal(30, parts.Min(p => p.Rect.X));
        Assert.Equal(150, parts.Max(p => p.Rect.X + p.Rect.Width));
        Assert.Equal(20, parts.Min(p => p.Rect.Y));
        Assert.Equal(120, parts.Max(p => p.Rect.Y + p.Rect.Height));
        Assert.Equal((16, 16), (parts[0].Rect.Width, parts[0].Rect.Height));
        Assert.Equal(120 - 16, parts[0].Rect.Y); // the first part is the top-left corner

        var host = new HeadlessHost();
        NineSlice? panel = null;
        host.RegisterScene("T", scene =>
        {
            var o = scene.CreateObject("Panel");
            o.LocalPosition = new Vector3(0.3f, -0.2f, 0);
            panel = o.AddComponent<NineSlice>();
            panel.Border = 16;
            panel.Sprite = sprite;
            panel.Size = new Vector2(width, height);
        });
        host.LoadSceneNow("T");
        var shown = panel!.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: false);
        var min = new Vector2(shown.Min(r => r.Bounds.Min.X), shown.Min(r => r.Bounds.Min.Y));
        var max = new Vector2(shown.Max(r => r.Bounds.Max.X), shown.Max(r => r.Bounds.Max.Y));
        var expected = new Vector2(width, height);
        Assert.Equal(expected.X, max.X - min.X, 3);
        Assert.Equal(expected.Y, max.Y - min.Y, 3);
        Assert.Equal(0.3f, (min.X + max.X) / 2, 3);
        Assert.Equal(-0.2f, (min.Y + max.Y) / 2, 3);
    }
}
