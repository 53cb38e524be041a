using System.Collections;

namespace Umbrafell.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>.
///
/// Hook order, kept true by <see cref="Scene"/>:
/// 1. <see cref="Awake"/> — once, when the component is added to an object that is active in the hierarchy, or on the
///    object's first activation. A template's whole tree is built before any of its components is awakened; then they are
///    awakened depth-first, parent before children, components in the order they were added.
/// 2. <see cref="Start"/> — once, at the beginning of the first frame in which the component is live (active and enabled),
///    before any <see cref="Update"/> of that frame. Components created during a frame start in the next frame.
/// 3. <see cref="Update"/> — every frame while live, in the order the components were awakened (only components that
///    override it are called). Then the animators move on and fire their events (see <see cref="Animator"/>), then
///    timed sequences (coroutines) resume, in the order they were started.
/// 4. <see cref="OnDestroy"/> — once, and only after Awake. <see cref="GameObject.Destroy"/> takes effect at the end of the
///    frame (after every update and coroutine), or before the next frame begins when asked between frames;
///    <see cref="GameObject.DestroyImmediate"/> at once. Either way no Update follows. Children are destroyed before their
///    parent, and an object's components in the order they were added.
/// Objects a template's build makes outside its own tree are awakened right after the template's tree.
/// </summary>
public abstract class Component
{
    internal bool Awoken, Started, Destroyed;
    internal long Sequence;

    public GameObject GameObject { get; internal set; } = null!;
    public Scene Scene => GameObject.Scene;
    public Host Host => GameObject.Scene.Host;

    /// <summary>A disabled component gets no Start or Update; its renderer is not drawn.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True while the component takes part in frames: enabled, alive and its object active in the hierarchy.</summary>
    public bool IsLive => Enabled && !Destroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a timed sequence owned by this component. Yield <see cref="WaitForSeconds"/> to wait, null to wait a frame.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? c) => c?.Stop();

    public void StopAllCoroutines() => Scene.Coroutines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
