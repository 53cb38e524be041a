using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>
/// One loaded scene: its object tree, its components' frame calls, its timed sequences, its renderers and its camera.
/// See <see cref="Component"/> for the order of the hooks.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _updating = new();   // awakened components, in awakening order
    private readonly List<Component> _toStart = new();
    private readonly List<GameObject> _toDestroy = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<BoxCollider> _colliders = new();
    private long _sequence;
    private bool _updatingDirty;
    private int _buildDepth;

    internal Scene(Host host, string name)
    {
        Host = host;
        Name = name;
        Coroutines = new CoroutineRunner(this);
        Camera = new Camera();
    }

    public Host Host { get; }
    public string Name { get; }
    public Camera Camera { get; }
    public CoroutineRunner Coroutines { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    internal IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<BoxCollider> Colliders => _colliders;
    public int LiveComponentCount => _updating.Count;

    // ---------------- building ----------------

    /// <summary>Creates an empty object at the origin, under <paramref name="parent"/> or at the root.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name);
        if (parent == null) _roots.Add(o);
        else o.SetParent(parent);
        return o;
    }

    /// <summary>
    /// Creates an object from the template registered under <paramref name="path"/> at a world position.
    /// The template's whole tree is built before any of its components wakes.
    /// </summary>
    public GameObject Instantiate(string path, Vector3 position, GameObject? parent = null)
    {
        var template = Host.Resources.GetTemplate(path);
        return Instantiate(template, position, parent);
    }

    public GameObject Instantiate(Template template, Vector3 position, GameObject? parent = null)
    {
        _buildDepth++;
        GameObject o;
        try
        {
            o = CreateObject(template.Name, parent);
            template.Build(o);
            o.Position = position;
        }
        finally { _buildDepth--; }
        if (_buildDepth == 0 && o.ActiveInHierarchy) AwakeTree(o);
        return o;
    }

    /// <summary>Finds an object by a path from the scene root ("HUD/Menu/MiniMap"); a leading '/' is allowed.</summary>
    public GameObject? Find(string path)
    {
        var span = path.AsSpan().TrimStart('/');
        int slash = span.IndexOf('/');
        var first = slash < 0 ? span : span[..slash];
        foreach (var r in _roots)
        {
            if (r.IsDestroyed || !first.SequenceEqual(r.Name)) continue;
            if (slash < 0) return r;
            var found = r.Find(span[(slash + 1)..].ToString());
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first live component of type T anywhere in the scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var r in _roots)
        {
            var c = r.GetComponentInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void AddRoot(GameObject o) => _roots.Add(o);
    internal void RemoveRoot(GameObject o) => _roots.Remove(o);

    // ---------------- hooks ----------------

    internal void OnComponentAdded(Component c)
    {
        c.Sequence = ++_sequence;
        if (_buildDepth == 0 && c.GameObject.ActiveInHierarchy) AwakeComponent(c);
    }

    internal void OnActivated(GameObject o)
    {
        if (_buildDepth == 0) AwakeTree(o);
    }

    private void AwakeTree(GameObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        for (int k = 0; k < o.Components.Count; k++)
        {
            var c = o.Components[k];
            if (!c.Awoken && !c.Destroyed) AwakeComponent(c);
        }
        for (int k = 0; k < o.ChildCount; k++) AwakeTree(o.GetChild(k));
    }

    private void AwakeComponent(Component c)
    {
        c.Awoken = true;
        _updating.Add(c);
        _toStart.Add(c);
        if (c is Renderer r) _renderers.Add(r);
        if (c is BoxCollider b) _colliders.Add(b);
        Guard(c, "Awake", static x => x.Awake());
    }

    /// <summary>Runs one frame of the scene: starts, updates, timed sequences, then end-of-frame destruction.</summary>
    internal void Tick()
    {
        // Start: components awakened before this frame began, in awakening order.
        int startCount = _toStart.Count;
        for (int k = 0; k < startCount; k++)
        {
            var c = _toStart[k];
            if (c.Started || c.Destroyed) continue;
            if (!c.IsLive) continue;
            c.Started = true;
            Guard(c, "Start", static x => x.Start());
        }
        _toStart.RemoveAll(static c => c.Started || c.Destroyed);

        int count = _updating.Count;
        for (int k = 0; k < count; k++)
        {
            var c = _updating[k];
            if (!c.Started || !c.IsLive) continue;
            Guard(c, "Update", static x => x.Update());
        }

        Coroutines.Tick();
        FlushDestroyed();
    }

    internal void FlushDestroyed()
    {
        for (int k = 0; k < _toDestroy.Count; k++) DestroyNow(_toDestroy[k]);
        _toDestroy.Clear();
        if (_updatingDirty)
        {
            _updating.RemoveAll(static c => c.Destroyed);
            _renderers.RemoveAll(static r => r.Destroyed);
            _colliders.RemoveAll(static b => b.Destroyed);
            _updatingDirty = false;
        }
    }

    // A failing component is logged and the frame goes on: one broken object must not stop the game.
    private void Guard(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e)
        {
            Host.Services.Log.Write($"{hook} of {c.GetType().Name} on \"{c.GameObject.PathFromRoot}\" failed: {e}");
            if (Host.RethrowComponentErrors) throw;
        }
    }

    // ---------------- destruction ----------------

    internal void DestroyLater(GameObject o)
    {
        if (!o.IsDestroyed && !_toDestroy.Contains(o)) _toDestroy.Add(o);
    }

    internal void DestroyNow(GameObject o)
    {
        if (o.IsDestroyed) return;
        DestroyTree(o);
        if (o.Parent != null) { o.Parent.RemoveChildEntry(o); o.ClearParent(); }
        else _roots.Remove(o);
        _updatingDirty = true;
    }

    /// <summary>Destroys a single component now.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        c.Destroyed = true;
        if (c.Awoken) Guard(c, "OnDestroy", static x => x.OnDestroy());
        c.GameObject.RemoveComponentEntry(c);
        _updatingDirty = true;
    }

    private void DestroyTree(GameObject o)
    {
        for (int k = o.ChildCount - 1; k >= 0; k--) DestroyTree(o.GetChild(k));
        o.IsDestroyed = true;
        for (int k = 0; k < o.Components.Count; k++)
        {
            var c = o.Components[k];
            if (c.Destroyed) continue;
            c.Destroyed = true;
            if (c.Awoken) Guard(c, "OnDestroy", static x => x.OnDestroy());
        }
    }

    /// <summary>Destroys every object; used when the scene is replaced.</summary>
    internal void Unload()
    {
        for (int k = _roots.Count - 1; k >= 0; k--) DestroyTree(_roots[k]);
        _roots.Clear();
        _updating.Clear();
        _toStart.Clear();
        _renderers.Clear();
        _colliders.Clear();
        _toDestroy.Clear();
    }

    // ---------------- queries ----------------

    /// <summary>Appends the live colliders that contain the world point, front-most drawing first is up to the caller.</summary>
    public void OverlapPoint(Vector2 point, List<BoxCollider> into)
    {
        for (int k = 0; k < _colliders.Count; k++)
        {
            var b = _colliders[k];
            if (b.IsLive && b.Bounds.Contains(point)) into.Add(b);
        }
    }
}
