using System.Collections;

namespace Umbrafell.Engine;

/// <summary>Yielded from a timed sequence to wait a number of seconds of game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

/// <summary>A running timed sequence.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine) { Owner = owner; Routine = routine; }
    internal Component Owner { get; }
    internal IEnumerator Routine { get; }
    internal double ResumeAt;
    internal Coroutine? WaitingFor;
    internal long StartFrame;
    public bool IsDone { get; internal set; }
    public void Stop() => IsDone = true;
}

/// <summary>
/// Runs every timed sequence of a scene, once per frame after the components' updates, in the order they were started.
/// A sequence yields null to wait one frame, a <see cref="WaitForSeconds"/> to wait until that much game time has passed
/// (0.8 s is exactly 24 frames at 30 per second), or another sequence (a <see cref="Coroutine"/>, or an IEnumerator that
/// is then started) to wait until it has finished. It stops when its owner is destroyed or deactivated.
/// </summary>
public sealed class CoroutineRunner
{
    // Seconds are floats: 0.8f is 0.800000012, so a wait counts as over within this margin of its end.
    private const double Margin = 1e-5;

    private readonly List<Coroutine> _running = new();
    private readonly Scene _scene;

    internal CoroutineRunner(Scene scene) { _scene = scene; }

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine) { StartFrame = _scene.Host.Time.FrameCount };
        // The first step runs at once, as a call would, up to its first wait.
        if (Step(c)) _running.Add(c);
        return c;
    }

    internal void StopAll(Component owner)
    {
        foreach (var c in _running) if (c.Owner == owner) c.IsDone = true;
    }

    internal void Tick()
    {
        double now = _scene.Host.Time.Time;
        long frame = _scene.Host.Time.FrameCount;
        int count = _running.Count; // sequences started during this pass wait for the next frame
        for (int k = 0; k < count; k++)
        {
            var c = _running[k];
            if (c.IsDone) continue;
            if (c.Owner.Destroyed || !c.Owner.GameObject.ActiveInHierarchy) { c.IsDone = true; continue; }
            if (c.StartFrame == frame) continue;
            if (c.WaitingFor != null ? !c.WaitingFor.IsDone : c.ResumeAt > now + Margin) continue;
            Step(c);
        }
        _running.RemoveAll(static c => c.IsDone);
    }

    private bool Step(Coroutine c)
    {
        if (c.IsDone) return false;
        bool more;
        try { more = c.Routine.MoveNext(); }
        catch (Exception e)
        {
            c.IsDone = true;
            _scene.Host.Services.Log.Write($"Timed sequence of {c.Owner.GetType().Name} on \"{c.Owner.GameObject.PathFromRoot}\" failed: {e}");
            if (_scene.Host.RethrowComponentErrors) throw;
            return false;
        }
        if (!more) { c.IsDone = true; return false; }
        var current = c.Routine.Current;
        c.WaitingFor = current as Coroutine ?? (current is IEnumerator inner ? Start(c.Owner, inner) : null);
        c.ResumeAt = current is WaitForSeconds w ? _scene.Host.Time.Time + w.Seconds : 0;
        return true;
    }
}
