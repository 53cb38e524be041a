using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Keeps a far backdrop over the whole view, whatever the window's shape, drifting a little against the board as the
/// hero walks so it reads as far away rather than painted on the screen.
/// </summary>
public sealed class FarView : Component
{
    /// <summary>How much of the board's movement the backdrop follows.</summary>
    public const float Drift = 0.04f;

    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update() => Fit();

    public void Fit()
    {
        if (_renderer?.Sprite == null) return;
        var cam = Scene.Camera;
        var size = _renderer.Sprite.Size;
        float view = MathF.Max(cam.HalfWidth * 2 / size.X, cam.OrthographicSize * 2 / size.Y);
        // Grown beyond the view by as much as it may drift.
        float scale = view * 1.2f;
        _renderer.DrawSize = size * scale;
        var board = GlobalVars.Stage?.GetBoardHolder().Position ?? Vector3.Zero;
        var margin = (size * scale - new Vector2(cam.HalfWidth * 2, cam.OrthographicSize * 2)) / 2;
        var drift = new Vector2(Math.Clamp(board.X * Drift, -margin.X, margin.X), Math.Clamp(board.Y * Drift, -margin.Y, margin.Y));
        GameObject.Position = new Vector3(cam.Position + drift, 0);
    }
}
