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
    internal long StartFrame;
    public bool IsDone { get; internal set; }
    public void Stop() => IsDone = true;
}

/// <summary>Runs every timed sequence of a scene, once per frame after the components' updates.</summary>
public sealed class CoroutineRunner
{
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
            if (c.IsDone || c.StartFrame == frame || c.ResumeAt > now + 1e-9) continue;
            if (!c.Owner.GameObject.ActiveInHierarchy || c.Owner.Destroyed) { c.IsDone = true; continue; }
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
            _scene.Host.Services.Log.Write($"Timed sequence of {c.Owner.GetType().Name} on \"{c.Owner.GameObject.PathFromRoot}\" failed: {e}");
            more = false;
        }
        if (!more) { c.IsDone = true; return false; }
        c.ResumeAt = c.Routine.Current is WaitForSeconds w ? _scene.Host.Time.Time + w.Seconds : 0;
        return true;
    }
}
