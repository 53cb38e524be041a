using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Umbrafell.Engine;

/// <summary>
/// One loaded scene: its object tree, its components' frame calls, its timed sequences, its renderers and its camera.
/// See <see cref="Component"/> for the order of the hooks.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _updating = new();   // awakened components that have an Update, in awakening order
    private readonly List<Component> _toStart = new();
    private readonly List<GameObject> _toDestroy = new();
    private readonly List<GameObject> _toCompact = new();  // objects that lost a component this frame
    private readonly List<Renderer> _renderers = new();
    private readonly List<BoxCollider> _colliders = new();
    private readonly List<Animator> _animators = new();
    private readonly List<GameObject> _wakeAfterBuild = new();
    private readonly ComponentFailures _failures = new();
    private GameObject? _buildRoot;
    private long _sequence;
    private int _awakeCount;
    private bool _updatingDirty;
    private int _buildDepth;

    // Only components that override Update get a call each frame.
    private static readonly ConcurrentDictionary<Type, bool> HasUpdate = new();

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
    /// <summary>Components awakened and not destroyed.</summary>
    public int LiveComponentCount => _awakeCount;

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
        bool outermost = _buildDepth == 0;
        _buildDepth++;
        GameObject? o = null;
        bool built = false;
        try
        {
            o = CreateObject(template.Name, parent);
            if (outermost) _buildRoot = o;
            template.Build(o);
            o.Position = position;
            built = true;
        }
        finally
        {
            _buildDepth--;
            if (outermost) _buildRoot = null;
            if (!built)
            {
                // A template that fails leaves nothing half built; what it made elsewhere is real and wakes now.
                if (o != null) DestroyNow(o);
                if (outermost) WakeOutsideBuild();
            }
        }
        if (outermost) WakeBuilt(o);
        return o;
    }

    private void WakeBuilt(GameObject root)
    {
        if (root.ActiveInHierarchy) AwakeTree(root);
        WakeOutsideBuild();
    }

    // What a template touched outside its own tree (a root object, another template's instance).
    private void WakeOutsideBuild()
    {
        for (int k = 0; k < _wakeAfterBuild.Count; k++)
        {
            var o = _wakeAfterBuild[k];
            if (o.ActiveInHierarchy) AwakeTree(o);
        }
        _wakeAfterBuild.Clear();
    }

    private void WakeAfterBuild(GameObject o)
    {
        if (_buildRoot != null && (o == _buildRoot || o.IsDescendantOf(_buildRoot))) return;
        if (_wakeAfterBuild.Count == 0 || _wakeAfterBuild[^1] != o) _wakeAfterBuild.Add(o);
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
            var found = r.FindPath(span[(slash + 1)..]);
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
        if (_buildDepth > 0) WakeAfterBuild(c.GameObject);
        else if (c.GameObject.ActiveInHierarchy) AwakeComponent(c);
    }

    internal void OnActivated(GameObject o)
    {
        if (_buildDepth > 0) WakeAfterBuild(o);
        else AwakeTree(o);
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
        _awakeCount++;
        if (OverridesUpdate(c.GetType())) _updating.Add(c);
        _toStart.Add(c);
        if (c is Renderer r) _renderers.Add(r);
        else if (c is BoxCollider b) _colliders.Add(b);
        else if (c is Animator a) _animators.Add(a);
        Guard(c, "Awake", static x => x.Awake());
    }

    private static bool OverridesUpdate(Type type) => HasUpdate.GetOrAdd(type, static t =>
    {
        var m = t.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m == null || m.DeclaringType != typeof(Component);
    });

    /// <summary>
    /// Runs one frame of the scene: destructions asked between frames, starts, updates, animators, timed sequences,
    /// then end-of-frame destruction.
    /// </summary>
    internal void Tick()
    {
        FlushDestroyed();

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

        // Animators after every update, so a state played in this frame starts in this frame whatever the order.
        count = _animators.Count;
        for (int k = 0; k < count; k++)
        {
            var a = _animators[k];
            if (!a.Started || !a.IsLive) continue;
            Guard(a, "Animation", static x => ((Animator)x).Tick());
        }

        Coroutines.Tick();
        FlushDestroyed();
    }

    internal void FlushDestroyed()
    {
        for (int k = 0; k < _toDestroy.Count; k++) DestroyNow(_toDestroy[k]);
        _toDestroy.Clear();
        for (int k = 0; k < _toCompact.Count; k++) _toCompact[k].RemoveDestroyedComponents();
        _toCompact.Clear();
        if (_updatingDirty)
        {
            _updating.RemoveAll(static c => c.Destroyed);
            _renderers.RemoveAll(static r => r.Destroyed);
            _colliders.RemoveAll(static b => b.Destroyed);
            _animators.RemoveAll(static a => a.Destroyed);
            _updatingDirty = false;
        }
    }

    // A failing component is logged and the frame goes on: one broken object must not stop the game.
    private void Guard(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e)
        {
            _failures.Report(c, hook, e, Host.Services.Log);
            if (Host.RethrowComponentErrors) throw;
        }
    }

    // ---------------- destruction ----------------

    internal void DestroyLater(GameObject o)
    {
        if (o.IsDestroyed || o.PendingDestroy) return;
        o.PendingDestroy = true;
        _toDestroy.Add(o);
    }

    internal void DestroyNow(GameObject o)
    {
        if (o.IsDestroyed) return;
        DestroyTree(o);
        if (o.Parent != null) { o.Parent.RemoveChildEntry(o); o.ClearParent(); }
        else _roots.Remove(o);
        _updatingDirty = true;
    }

    /// <summary>
    /// Destroys a single component now. It leaves its object's component list at the end of the frame,
    /// so hooks running over that list meanwhile miss no one.
    /// </summary>
    public void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        DestroyOne(c);
        _toCompact.Add(c.GameObject);
    }

    private void DestroyOne(Component c)
    {
        c.Destroyed = true;
        _updatingDirty = true;
        if (!c.Awoken) return;
        _awakeCount--;
        Guard(c, "OnDestroy", static x => x.OnDestroy());
        _failures.Forget(c, Host.Services.Log);
    }

    private void DestroyTree(GameObject o)
    {
        for (int k = o.ChildCount - 1; k >= 0; k--) DestroyTree(o.GetChild(k));
        o.IsDestroyed = true;
        for (int k = 0; k < o.Components.Count; k++)
        {
            var c = o.Components[k];
            if (!c.Destroyed) DestroyOne(c);
        }
    }

    /// <summary>Destroys every object; used when the scene is replaced.</summary>
    internal void Unload()
    {
        // An OnDestroy may destroy or create other roots meanwhile: take them from the end until none is left.
        while (_roots.Count > 0)
        {
            var root = _roots[^1];
            _roots.RemoveAt(_roots.Count - 1);
            if (!root.IsDestroyed) DestroyTree(root);
        }
        _updating.Clear();
        _toStart.Clear();
        _renderers.Clear();
        _colliders.Clear();
        _animators.Clear();
        _toDestroy.Clear();
        _toCompact.Clear();
        _wakeAfterBuild.Clear();
        _awakeCount = 0;
        _failures.ForgetAll(Host.Services.Log);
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
