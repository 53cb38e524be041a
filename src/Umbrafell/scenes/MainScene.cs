using System.Numerics;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The title scene ("Main"): the village's hills at dusk under the dark keep, the menus' music and the title screen.</summary>
internal static class MainScene
{
    public static void Build(Scene scene)
    {
        MenuScenes.Prepare(scene, MenuArt.TitleSheet, MenuArt.Backdrop, veil: 0f);
        scene.CreateObject("MainMenu").AddComponent<MainMenu>();
    }
}

/// <summary>Stretches a backdrop sprite (keeping its shape) so it always covers the camera's view, whatever the window.</summary>
internal sealed class CoverView : Component
{
    private SpriteRenderer? _renderer;
    private float _aspect = -1;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var cam = Scene.Camera;
        if (_renderer?.Sprite == null || cam.Aspect == _aspect) return;
        _aspect = cam.Aspect;
        var size = _renderer.Sprite.Size;
        float scale = MathF.Max(1f, MathF.Max(cam.HalfWidth * 2 / size.X, cam.OrthographicSize * 2 / size.Y));
        _renderer.DrawSize = size * scale;
        GameObject.LocalPosition = new Vector3(cam.Position, GameObject.LocalPosition.Z);
    }
}
