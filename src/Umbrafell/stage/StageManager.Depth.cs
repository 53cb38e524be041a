using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// Drawing order by depth: what stands lower on the screen is nearer the camera and is drawn over what stands higher.
// The screen is cut into 24 bands; the hero always stands on the line between the two middle ones and takes the orders
// 13 to 17, so things above the middle draw behind it (orders 1 to 12) and things below in front (18 to 29). Columns,
// buildings, walls, monsters, allies, chests and the tall decorations all take their band, so a wall nearer the camera
// hides what stands behind it; where a wall or building would hide the hero, it turns see-through around the hero.
public partial class StageManager
{
    public const int Bands = DepthOrder.Bands, AboveScreen = DepthOrder.Top, BelowScreen = DepthOrder.Bottom;
    public const string DepthLayer = "Sprites";

    /// <summary>How opaque a wall or building is drawn while the hero stands behind it.</summary>
    public const float SeeThrough = 0.4f;

    /// <summary>Where the hero is drawn around its feet at the origin: what overlaps this and stands nearer hides it.</summary>
    public static readonly Bounds HeroArea = new(new Vector2(-0.3f, 0.02f), new Vector2(0.3f, 0.88f));

    // A back wall lies behind everything on its cell, a front wall in front of it: each is sorted by the far or the near
    // end of the edge it stands on, a little beyond, rather than by its middle.
    private const float BackWallBias = 0.3f, FrontWallBias = -0.3f;

    /// <summary>Decorations that rise at least this far above their foot stand among the actors; flatter ones lie on the floor.</summary>
    public const float TallDecoration = 0.6f;

    private readonly List<(SpriteRenderer Renderer, float Bias)> _depthWalls = new();

    /// <summary>
    /// The sorting order of a thing standing at world height <paramref name="y"/> with a view half-height <paramref name="s"/>;
    /// −1 when it lies exactly on the edge between two bands, where it keeps the order it has.
    /// </summary>
    public static int BandOrder(float y, float s) => DepthOrder.Band(y, s);

    /// <summary>The solid parts of everything that may turn see-through, taken while the pictures still hold their pixels.</summary>
    private void PrepareCoverMasks()
    {
        foreach (var (r, _) in _depthWalls) CoverMasks.Prepare(r.Sprite);
        foreach (var o in ColumnList) CoverMasks.Prepare(o.GetComponent<SpriteRenderer>()?.Sprite);
        foreach (var o in new[] { Stair, EndStage, QuestEntry })
            if (o != null && !o.IsDestroyed) CoverMasks.Prepare(o.GetComponent<SpriteRenderer>()?.Sprite);
    }

    // A wall or corner of a dungeon joins the depth order with the bias of its kind; on land they lie flat.
    private void TrackDepth(GameObject o, string wallType)
    {
        if (GlobalVars.IsLand || !WallKinds.TryGetValue(wallType, out _) || o.GetComponent<SpriteRenderer>() is not { } r) return;
        float bias = wallType.StartsWith("MurH", StringComparison.Ordinal) ? BackWallBias
            : wallType.StartsWith("MurB", StringComparison.Ordinal) ? FrontWallBias : 0f;
        _depthWalls.Add((r, bias));
    }

    private void UpdateDepth()
    {
        float s = Scene.Camera.OrthographicSize;
        for (int k = 0; k < ColumnList.Count; k++)
        {
            var o = ColumnList[k];
            if (o == null || o.IsDestroyed) continue;
            var r = o.GetComponent<SpriteRenderer>();
            if (r == null) continue;
            float y = o.Position.Y;
            int order = BandOrder(y, s);
            if (order > 0) r.SortingOrder = order;
            if (o.Name.Contains("Church", StringComparison.Ordinal)) ChurchBeforeItsDoor(r);
            FadeBeforeHero(r, y);
        }
        for (int k = 0; k < _depthWalls.Count; k++)
        {
            var (r, bias) = _depthWalls[k];
            if (r.GameObject.IsDestroyed) continue;
            float y = r.GameObject.Position.Y + bias;
            Sort(r, y, s);
            FadeBeforeHero(r, y);
        }
        for (int k = 0; k < EnemyList.Count; k++)
            if (EnemyList[k] is { } e && !e.GameObject.IsDestroyed) Sort(e.Renderer ?? e.GetComponent<SpriteRenderer>(), s);
        for (int k = 0; k < ChestList.Count; k++)
            if (ChestList[k] is { } c && !c.GameObject.IsDestroyed) Sort(c.GetComponent<SpriteRenderer>(), s);
        if (GlobalVars.Sprite is { } hero)
        {
            foreach (var m in hero.MinionList) if (m != null && !m.GameObject.IsDestroyed) Sort(m.GetComponent<SpriteRenderer>(), s);
            foreach (var m in hero.SkeletList) if (m != null && !m.GameObject.IsDestroyed) Sort(m.GetComponent<SpriteRenderer>(), s);
        }
        SortStanding(Stair, s, onlyTall: true);
        SortStanding(EndStage, s, onlyTall: true);
        SortStanding(QuestEntry, s, onlyTall: true);
        SortStanding(Portal, s, person: true);
        SortStanding(RedPortal, s, person: true);
        SortStanding(Blacksmith?.GameObject, s, person: true);
        SortStanding(Healer?.GameObject, s, person: true);
        SortStanding(Soldat?.GameObject, s, person: true);
        SortStanding(Box?.GameObject, s, person: true);
        // The quest giver's marker floats over his head, drawn just over him.
        if (QuestBall != null && !QuestBall.IsDestroyed && QuestBall.GetComponent<SpriteRenderer>() is { } ball
            && Soldat?.GetComponent<SpriteRenderer>() is { } soldier)
            ball.SortingOrder = soldier.SortingOrder + 1;
    }

    // An actor standing up takes its band; one lying on the floor (a dead body) keeps its place there.
    private static void Sort(SpriteRenderer? r, float s)
    {
        if (r == null || r.SortingLayerName != DepthLayer) return;
        int order = BandOrder(r.GameObject.Position.Y, s);
        if (order > 0) r.SortingOrder = order;
    }

    private static void Sort(SpriteRenderer r, float y, float s)
    {
        if (r.SortingLayerName != DepthLayer) r.SortingLayerName = DepthLayer;
        int order = BandOrder(y, s);
        if (order > 0) r.SortingOrder = order;
    }

    // A town's people, the portals and the tall decorations; a flat decoration (stairs, a camp) stays on the floor. Only
    // stone turns see-through: a person or a portal in front of the hero stays as it is.
    private static void SortStanding(GameObject? o, float s, bool onlyTall = false, bool person = false)
    {
        if (o == null || o.IsDestroyed || o.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } r) return;
        if (onlyTall && sprite.Size.Y * (1 - sprite.Pivot.Y) < TallDecoration) return;
        float y = o.Position.Y;
        Sort(r, y, s);
        if (!person) FadeBeforeHero(r, y);
    }

    /// <summary>Points of the hero's drawing, feet first: a wall hides the hero when its picture covers one of them.</summary>
    private static readonly Vector2[] HeroPoints = { new(0, 0.12f), new(0, 0.45f), new(0, 0.78f), new(-0.16f, 0.45f), new(0.16f, 0.45f) };
    private const int BodyPoints = 1;

    // Nearer than the hero and drawn over it: see-through, so the hero is never lost behind it. A wall turns see-through
    // only when it reaches over the hero's body (a low parapet at the hero's feet stays solid) and turns solid again only
    // once it covers no part of the hero at all, so walking along its edge never makes it flicker.
    private static void FadeBeforeHero(SpriteRenderer r, float y)
    {
        var c = r.Color;
        bool faded = c.A == SeeThrough;
        bool hides = y < 0 && r.Sprite != null && r.Bounds.Intersects(HeroArea) && CoversHero(r, faded ? 0 : BodyPoints);
        float alpha = hides ? SeeThrough : 1f;
        if (c.A != alpha) r.Color = new Color(c.R, c.G, c.B, alpha);
    }

    // Whether the picture is solid under one of the hero's points from number <paramref name="first"/> on.
    private static bool CoversHero(SpriteRenderer r, int first)
    {
        var sprite = r.Sprite!;
        r.LocalRect(out var min, out var max);
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0) return false;
        for (int k = first; k < HeroPoints.Length; k++)
        {
            var p = HeroPoints[k];
            var local = r.GameObject.InverseTransformPoint(p);
            float u = (local.X - min.X) / size.X, v = (local.Y - min.Y) / size.Y;
            if (u < 0 || u >= 1 || v < 0 || v >= 1) continue;
            if (r.FlipX) u = 1 - u;
            if (r.FlipY) v = 1 - v;
            if (CoverMasks.Covers(sprite, u, v)) return true;
        }
        return false;
    }

    // The open church of a quest stands over the village church: it is drawn just in front of it.
    private void ChurchBeforeItsDoor(SpriteRenderer church)
    {
        if (QuestEntry == null || QuestEntry.IsDestroyed || !QuestEntry.Name.Contains("Church", StringComparison.Ordinal)) return;
        int d = Math.Max(church.SortingOrder, 2);
        church.SortingOrder = d - 1;
        if (QuestEntry.GetComponent<SpriteRenderer>() is { } door) door.SortingOrder = d;
    }
}
