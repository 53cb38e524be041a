using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Projectiles and hit effects come and go many times a second in a fight. Rather than built from their template and
/// thrown away each time, they come from here: one that has ended is parked (inactive, under the pool's own object,
/// off the board) and the next one of the same template is that object again, put back to the state its template
/// gave it. A taken object behaves like a new one: its own frame calls and its animation begin at the next frame.
/// Whatever did not come from the pool is simply destroyed when it ends, so hand-made objects keep their lifetime.
/// </summary>
public sealed class ObjectPool
{
    /// <summary>A component put back to its template's state each time its object is taken again.</summary>
    public interface IReusable
    {
        /// <summary>Forgets every flight, target and list of its last use.</summary>
        void Reuse();
    }

    /// <summary>Parked objects kept per template; past this an ended object is destroyed instead.</summary>
    public const int PerTemplate = 64;

    private readonly Scene _scene;
    private readonly Dictionary<string, Stack<GameObject>> _parked = new(StringComparer.Ordinal);
    private GameObject? _holder;

    public ObjectPool(Scene scene) => _scene = scene;

    /// <summary>Objects parked now, over every template.</summary>
    public int ParkedCount
    {
        get
        {
            int n = 0;
            foreach (var stack in _parked.Values) n += stack.Count;
            return n;
        }
    }

    /// <summary>An object of <paramref name="template"/> at a world position under <paramref name="parent"/>: a parked one when there is one.</summary>
    public GameObject Take(string template, Vector3 world, GameObject parent)
    {
        if (_parked.TryGetValue(template, out var stack))
            while (stack.Count > 0)
            {
                var o = stack.Pop();
                if (o.IsDestroyed || o.GetComponent<Pooled>() is not { } pooled) continue;
                pooled.Wake(world, parent);
                return o;
            }
        var made = _scene.Instantiate(template, world, parent);
        if (!made.IsDestroyed) made.AddComponent<Pooled>().Keep(this, template);
        return made;
    }

    /// <summary>The end of a projectile or an effect: parked when it came from a pool that still stands, else destroyed.</summary>
    public static void Release(GameObject o)
    {
        if (o.IsDestroyed) return;
        if (o.GetComponent<Pooled>() is { } pooled && pooled.Owner.Park(o, pooled)) return;
        o.Destroy();
    }

    private bool Park(GameObject o, Pooled pooled)
    {
        if (pooled.Parked) return true;
        if (o.Scene != _scene || _scene.Host.CurrentScene != _scene) return false;
        if (!_parked.TryGetValue(pooled.Template, out var stack)) _parked[pooled.Template] = stack = new Stack<GameObject>();
        if (stack.Count >= PerTemplate) return false;
        GlobalVars.Stage?.ForgetProjectile(o);
        pooled.Rest(Holder());
        stack.Push(o);
        return true;
    }

    // Inactive, so nothing parked under it updates, animates, collides or draws.
    private GameObject Holder()
    {
        if (_holder == null || _holder.IsDestroyed)
        {
            _holder = _scene.CreateObject("Pool");
            _holder.SetActive(false);
        }
        return _holder;
    }

    /// <summary>Destroys every parked object (the stage is torn down).</summary>
    public void Clear()
    {
        foreach (var stack in _parked.Values)
        {
            foreach (var o in stack)
                if (!o.IsDestroyed) o.DestroyImmediate();
            stack.Clear();
        }
    }

    /// <summary>
    /// Marks an object as the pool's and remembers what its template made of it, to put it back on each reuse.
    /// </summary>
    private sealed class Pooled : Component
    {
        private readonly List<(Component Part, bool Enabled)> _parts = new();
        private string _name = "", _state = "";
        private Vector3 _scale;
        private float _rotation, _speed;
        private bool _animates;
        private Color _color;
        private Animator? _anim;
        private SpriteRenderer? _renderer;
        private long _takenAt;

        public ObjectPool Owner { get; private set; } = null!;
        public string Template { get; private set; } = "";
        public bool Parked { get; private set; }

        public void Keep(ObjectPool owner, string template)
        {
            Owner = owner;
            Template = template;
            var o = GameObject;
            _name = o.Name;
            _scale = o.LocalScale;
            _rotation = o.Rotation;
            foreach (var c in o.Components)
                if (c != this) _parts.Add((c, c.Enabled));
            _renderer = o.GetComponent<SpriteRenderer>();
            _color = _renderer?.Color ?? Color.White;
            _anim = o.GetComponent<Animator>();
            _state = _anim?.CurrentState ?? "";
            _speed = _anim?.Speed ?? 1f;
            _animates = _anim?.Enabled ?? false;
            _takenAt = Host.Time.FrameCount;
        }

        public void Rest(GameObject holder)
        {
            Parked = true;
            ForgetUse();
            GameObject.SetActive(false);
            GameObject.SetParent(holder);
        }

        public void Wake(Vector3 world, GameObject parent)
        {
            var o = GameObject;
            o.SetParent(parent);
            o.Name = _name;
            o.LocalScale = _scale;
            o.Rotation = _rotation;
            o.Position = world;
            foreach (var (part, enabled) in _parts) part.Enabled = enabled;
            if (_renderer != null) _renderer.Color = _color;
            ForgetUse();
            if (_anim != null)
            {
                _anim.Speed = _speed;
                if (_state.Length > 0) _anim.Play(_state);
                // Held until the next frame, as a new object's animation would be.
                _anim.Enabled = false;
            }
            _takenAt = Host.Time.FrameCount;
            Enabled = true;
            Parked = false;
            o.SetActive(true);
        }

        private void ForgetUse()
        {
            foreach (var (part, _) in _parts)
                if (part is IReusable r) r.Reuse();
        }

        // The first frame after it was taken: its animation runs from now on, and this has nothing more to do.
        protected override void Update()
        {
            if (Host.Time.FrameCount == _takenAt) return;
            if (_anim != null && !Parked) _anim.Enabled = _animates;
            Enabled = false;
        }
    }
}
