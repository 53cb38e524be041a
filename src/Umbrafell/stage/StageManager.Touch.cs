using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// What lies under the player's touch, the portals' rectangles and the hero's cell: the stage's answers to the hero.
public partial class StageManager
{
    /// <summary>A portal's rectangle is this wide and high, its foot on the portal's position.</summary>
    public static readonly Vector2 PortalSize = new(0.73f, 1f);

    /// <summary>
    /// The object under the current touch: the first living enemy whose box holds it, else a town fixture, else the
    /// first closed chest, else the first item lying on the floor; none when the touch is on open ground.
    /// </summary>
    public Sprite? GetCible()
    {
        var p = Scene.Camera.ScreenToWorldPoint(new Vector3(Host.Input.PointerPosition, 10f));
        var point = new Vector2(p.X, p.Y);
        foreach (var e in EnemyList)
            if (IsThere(e) && !e.Dead && EnemyBounds(e) is { } box && box.Contains(point)) return e;
        if (Touches(Healer, point)) return Healer;
        if (Touches(Blacksmith, point)) return Blacksmith;
        if (Touches(Soldat, point)) return Soldat;
        if (Touches(Box, point)) return Box;
        foreach (var c in ChestList)
            if (IsThere(c) && !c.Open && RectContains(RenderedBounds(c), point)) return c;
        foreach (var d in DroppedList)
            if (IsThere(d) && d.Floor && RectContains(d.GetBounds(), point)) return d;
        return null;
    }

    /// <summary>The town portal's rectangle; empty, and holding nothing, when the stage has none.</summary>
    public Bounds GetPortalBound() => PortalBound(Portal);

    /// <summary>The level-choice portal's rectangle; empty when the stage has none.</summary>
    public Bounds GetRedPortalBound() => PortalBound(RedPortal);

    private static Bounds PortalBound(GameObject? portal)
    {
        if (portal == null || portal.IsDestroyed) return default;
        var p = portal.Position;
        var min = new Vector2(p.X - PortalSize.X / 2, p.Y - 0.5f);
        return new Bounds(min, min + PortalSize);
    }

    /// <summary>A rectangle holds the points from its lower edges up to, not including, its upper ones; an empty one holds none.</summary>
    public static bool RectContains(Bounds r, Vector2 p) => p.X >= r.Min.X && p.X < r.Max.X && p.Y >= r.Min.Y && p.Y < r.Max.Y;

    /// <summary>The cell the hero stands on, from the board's position (halfway goes to the even cell).</summary>
    public (int I, int J) GetHeroCell()
    {
        var b = boardHolder.Position;
        return CellAt(-b.X, -b.Y);
    }

    private static bool IsThere(Component? c) => c != null && !c.GameObject.IsDestroyed;

    private static bool Touches(Sprite? fixture, Vector2 point) => IsThere(fixture) && RectContains(RenderedBounds(fixture!), point);

    // An enemy is touched through its collision box.
    private static Bounds? EnemyBounds(EnemyManager e) => (e.Collid ?? e.GetComponent<BoxCollider>())?.Bounds;

    // Chests and fixtures are touched where they are drawn.
    internal static Bounds RenderedBounds(Component c) => c.GetComponent<SpriteRenderer>() is { } r ? r.Bounds : default;
}
