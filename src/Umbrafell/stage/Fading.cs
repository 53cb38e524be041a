using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// A full-screen picture over everything that fades to opaque or to clear. A scene starts opaque and clears;
/// a change of scene or stage starts the fade to opaque and waits the seconds <see cref="BeginFade"/> returns.
/// </summary>
public sealed class Fading : Component
{
    public SpriteAsset? fadeOutTexture;
    public float fadeSpeed = 0.8f;
    public int drawDepth = -1000;
    public float alpha = 1f;
    public int fadeDir = -1;

    private SpriteRenderer? _overlay;

    /// <summary>+1 fades to opaque, −1 to clear. Returns the seconds a caller waits before changing scene.</summary>
    public float BeginFade(int Direction)
    {
        fadeDir = Direction;
        return fadeSpeed;
    }

    protected override void Awake()
    {
        var o = Scene.CreateObject("FadeOverlay", GameObject);
        _overlay = o.AddComponent<SpriteRenderer>();
        _overlay.SortingLayerName = "Menus";
        // In front of everything: a lower depth is nearer, so the overlay takes the topmost order.
        _overlay.SortingOrder = -drawDepth * 1000;
        _overlay.Sprite = fadeOutTexture ?? SolidSprite(Host.Resources);
        Apply();
    }

    /// <summary>
    /// The screen shows black alone until the pictures in view are on the GPU. Called by a change of stage as it swaps
    /// one board for another: the new board's pictures then go up over the next frames rather than all on top of its
    /// build, and the picture goes from the darkened old stage through a dark moment to the new one under the veil.
    /// </summary>
    public void CutToDark() => Scene.Camera.CoverUntilReady = true;

    protected override void Update()
    {
        alpha = Math.Clamp(alpha + fadeDir * fadeSpeed * Host.Time.DeltaTime, 0f, 1f);
        Apply();
    }

    private void Apply()
    {
        if (_overlay == null) return;
        var cam = Scene.Camera;
        // Cover the whole view whatever the window's shape.
        _overlay.DrawSize = new Vector2(cam.HalfWidth * 2f + 0.2f, cam.OrthographicSize * 2f + 0.2f);
        _overlay.GameObject.Position = new Vector3(cam.Position, 0);
        _overlay.Color = new Color(1, 1, 1, alpha);
    }

    private static SpriteAsset SolidSprite(Resources resources)
    {
        const string path = "Engine/Black";
        if (!resources.Has(path))
            resources.Register(path, () =>
            {
                var t = new Texture(4, 4, "Black");
                t.Fill(new Color32(0, 0, 0, 255));
                t.Apply();
                return SpriteAsset.Whole(t, new Vector2(0.5f, 0.5f), 4);
            });
        return resources.Load<SpriteAsset>(path);
    }
}
