/*
 * Holds a tree of named nodes, each with a local position, scale and rotation, and works out world
 * space only when asked. A transform setter marks the node and its descendants stale; reading
 * WorldMatrix rebuilds what is stale from the topmost stale ancestor down, and Position and the
 * point conversions read that matrix. SetParent, SetActive and AddComponent change the node's own
 * state first and only then report an activation or a new component to the Scene, to which
 * destruction is also handed. Destroyed components can linger in the list until
 * RemoveDestroyedComponents runs, so the lookups skip them.
 */
using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>A named node of the scene graph with a 2D transform, children and components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _rotation;
    private bool _activeSelf = true;
    private Matrix3x2 _world = Matrix3x2.Identity;
    /// <summary>
    /// A stale node's descendants are stale too, because computing any matrix first computes its
    /// ancestors'. MarkDirty relies on this to stop early.
    /// </summary>
    private bool _worldDirty = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public string Name { get; set; }
    public Scene Scene { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy;

    /// <summary>Free for the game's use (e.g. a tag); the engine ignores it.</summary>
    public string Tag { get; set; } = "";

    // ---------------- transform ----------------

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Rotation about the z axis in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => _rotation;
        set { _rotation = value; MarkDirty(); }
    }

    /// <summary>Local-to-world matrix (2D affine).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Row vectors apply the factors left to right. With scale 2, rotation 90 and
                // position (10, 0), the local point (1, 0) becomes (2, 0), then (0, 2), then (10,
                // 2).
                var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                          * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f))
                          * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
                _world = Parent == null ? local : local * Parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>World position; z is carried through from the local positions (it does not affect drawing).</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ());
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            // Under an unrotated parent at (10, 0, 5) with scale 2, setting (14, 6, 7) stores the
            // local position (2, 3, 2): x and y go through the inverse matrix, z is a plain
            // difference.
            float z = value.Z - Parent.WorldZ();
            // Under a parent scaled to nothing every local point lands on the same spot: keep x and y.
            if (!Matrix3x2.Invert(Parent.WorldMatrix, out var inv)) { LocalPosition = new Vector3(_localPosition.X, _localPosition.Y, z); return; }
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, z);
        }
    }

    /// <summary>Scale along x and y in world space, ignoring rotation.</summary>
    public Vector2 LossyScale
    {
        // Multiplies the scales up the ancestors on each read, without a cache: (3, 3) under (2,
        // 1) gives (6, 3).
        get
        {
            var s = new Vector2(_localScale.X, _localScale.Y);
            return Parent == null ? s : s * Parent.LossyScale;
        }
    }

    /// <summary>
    /// Depths only add up; a parent's scale and rotation leave them alone.
    /// </summary>
    private float WorldZ() => Parent == null ? _localPosition.Z : _localPosition.Z + Parent.WorldZ();

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    private void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        for (int k = 0; k < _children.Count; k++) _children[k].MarkDirty();
    }

    // ---------------- hierarchy ----------------

    public void SetParent(GameObject? parent, bool keepWorldPosition = false)
    {
        // IsDescendantOf does not count an object as its own descendant, hence the separate test.
        // A cycle would make the walks up the parents endless.
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of itself or of its own descendant.");
        // Both values depend on the old ancestors, so they are read before the links change.
        var world = Position;
        bool wasActive = ActiveInHierarchy;
        if (Parent != null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else Scene.AddRoot(this);
        // MarkDirty returns at once on a stale node; clearing the flag makes sure the walk goes
        // down the subtree, whose matrices came from the old parent.
        _worldDirty = false;
        MarkDirty();
        // Keeps the position only: local rotation and scale stay as they were, so their world
        // effect follows the new parent.
        if (keepWorldPosition) Position = world;
        if (!wasActive && ActiveInHierarchy) Scene.OnActivated(this);
    }

    public bool IsDescendantOf(GameObject other)
    {
        for (var p = Parent; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    public int ChildCount => _children.Count;
    public GameObject GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by a path of names separated by '/' ("Menu/MiniMap/Cadre"). Inactive objects are found too.</summary>
    public GameObject? Find(string path) => FindPath(path.AsSpan());

    internal GameObject? FindPath(ReadOnlySpan<char> path)
    {
        GameObject? current = this;
        // Empty parts are skipped, so "/A//B" equals "A/B" and an empty path returns this object.
        // There is no backtracking: with two children named A, only the first one not destroyed is
        // searched for B.
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            if (part.IsEmpty) continue;
            current = current.FindChild(part);
            if (current == null) return null;
        }
        return current;
    }

    internal GameObject? FindChild(ReadOnlySpan<char> name)
    {
        for (int k = 0; k < _children.Count; k++)
        {
            var c = _children[k];
            if (!c.IsDestroyed && name.SequenceEqual(c.Name)) return c;
        }
        return null;
    }

    /// <summary>The path from the scene root, for log lines.</summary>
    public string PathFromRoot => Parent == null ? Name : Parent.PathFromRoot + "/" + Name;

    // ---------------- activity ----------------

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One inactive or destroyed ancestor is enough to make the whole branch inactive.
            for (var o = this; o != null; o = o.Parent) if (!o._activeSelf || o.IsDestroyed) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        // Under an inactive ancestor only the flag changes, with no report. Switching off is not
        // reported either; it shows when ActiveInHierarchy is next read.
        if (!was && ActiveInHierarchy) Scene.OnActivated(this);
    }

    // ---------------- components ----------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("A component belongs to one object only.");
        // The owner and the list entry are set before the scene is told, so hooks run from there
        // can already reach GameObject, Scene and sibling components.
        component.GameObject = this;
        _components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int k = 0; k < _components.Count; k++)
            if (_components[k] is T t && !_components[k].Destroyed) return t;
        return null;
    }

    /// <summary>
    /// Depth-first, this object before its children, inactive objects included; the first match
    /// wins.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int k = 0; k < _children.Count; k++)
        {
            var found = _children[k].GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Appends this object's and its descendants' components of type T to <paramref name="into"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        // Returning here also cuts off the children, which cannot be active under an inactive
        // object. The list is not cleared, so earlier results stay in it.
        if (!includeInactive && !ActiveInHierarchy) return;
        for (int k = 0; k < _components.Count; k++)
            if (_components[k] is T t && !_components[k].Destroyed) into.Add(t);
        for (int k = 0; k < _children.Count; k++) _children[k].GetComponentsInChildren(into, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    internal void RemoveDestroyedComponents() => _components.RemoveAll(static c => c.Destroyed);
    /// <summary>
    /// This and ClearParent each undo one side of the link, and neither touches the cached matrix
    /// or the scene's roots; SetParent handles all of these together.
    /// </summary>
    internal void RemoveChildEntry(GameObject c) => _children.Remove(c);
    internal void ClearParent() => Parent = null;

    // ---------------- destruction ----------------

    /// <summary>Destroys this object and its subtree at the end of the current frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    /// <summary>Destroys this object and its subtree now.</summary>
    public void DestroyImmediate() => Scene.DestroyNow(this);

    public override string ToString() => PathFromRoot;
}
