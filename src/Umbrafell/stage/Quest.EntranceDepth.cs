using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Keeps a tall quest entrance (the tower, the ruins) in front of or behind the actors by where its middle stands on
/// the screen, in the same bands the stage gives its buildings: above the screen's middle behind the hero, below it
/// in front.
/// </summary>
public sealed class QuestEntranceDepth : Component
{
    /// <summary>How far above the picture's pivot (the quest cell) its middle stands, in world units.</summary>
    public float MiddleAbove;

    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (_renderer == null) return;
        float s = Scene.Camera.OrthographicSize;
        int order = StageManager.BandOrder(GameObject.Position.Y + MiddleAbove, s);
        if (order > 0) _renderer.SortingOrder = order;
    }
}
