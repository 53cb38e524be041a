/*
 * Checks the order in which components receive Awake, Start, Update and OnDestroy, and what the
 * log keeps when a hook throws. Probes write each hook with its frame number into one shared
 * journal, and callbacks on them create, destroy or fail at a chosen moment. The tests step the
 * host and compare the journal with the expected sequence. Frame 0 marks what happens before the
 * first step, and work done between steps carries the number of the last frame run.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class HookOrderTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _j = new();
    /// <summary>
    /// Read from the host at each use, so it follows a scene change.
    /// </summary>
    private Scene Scene => _host.CurrentScene;

    [Fact]
    public void TemplateTreeIsBuiltBeforeAnyAwakeThenStartsPrecedeUpdates()
    {
        _host.Resources.RegisterTemplate("Test/Thing", root =>
        {
            var a = root.AddProbe(_j, "A");
            // Setting the callback after adding the probe works only because Awake is held back
            // until the template has returned. On an active object outside a template, Awake would
            // already have run.
            a.OnAwake = p => _j.Add($"A sees child: {p.GameObject.Find("Child") != null}");
            Scene.CreateObject("Child", root).AddProbe(_j, "C");
            root.AddProbe(_j, "B");
        });
        Scene.Instantiate("Test/Thing", Vector3.Zero);
        _host.RunFrames(2);

        // Awake follows the tree, not the order of adding: B was added after C but wakes first
        // because it sits on the root.
        Assert.Equal(new[]
        {
            "A.Awake@0", "A sees child: True", "B.Awake@0", "C.Awake@0",
            "A.Start@1", "B.Start@1", "C.Start@1", "A.Update@1", "B.Update@1", "C.Update@1",
            "A.Update@2", "B.Update@2", "C.Update@2",
        }, _j);
    }

    /// <summary>
    /// Being created in the Start pass does not earn the new object a Start in that same pass; it
    /// must wait for frame 2 in both cases.
    /// </summary>
    [Theory]
    [InlineData("Update")]
    [InlineData("Start")]
    public void ObjectCreatedDuringAFrameWakesAtOnceAndStartsNextFrame(string hook)
    {
        bool spawned = false;
        void Spawn(Probe p)
        {
            // The hook may run every frame, and one object is enough.
            if (spawned) return;
            spawned = true;
            Scene.CreateObject("New").AddProbe(_j, "N");
        }
        // Built by hand so that the callbacks are in place before AddComponent, which may run
        // Awake at once.
        var s = new Probe { Journal = _j, Label = "S" };
        if (hook == "Update") s.OnUpdate = Spawn; else s.OnStart = Spawn;
        Scene.CreateObject("Spawner").AddComponent(s);
        _host.RunFrames(2);

        var spawnedAt = hook == "Update" ? new[] { "S.Start@1", "S.Update@1", "N.Awake@1" } : new[] { "S.Start@1", "N.Awake@1", "S.Update@1" };
        Assert.Equal(new[] { "S.Awake@0" }.Concat(spawnedAt).Concat(new[] { "N.Start@2", "S.Update@2", "N.Update@2" }), _j);
    }

    /// <summary>
    /// The ways an object can be inactive when its probe is added; the last two end it by moving
    /// the object and by waking a whole template instance.
    /// </summary>
    public enum Inactivity { Self, Parent, Reparented, TemplateUnderInactiveParent }

    [Theory]
    [InlineData(Inactivity.Self)]
    [InlineData(Inactivity.Parent)]
    [InlineData(Inactivity.Reparented)]
    [InlineData(Inactivity.TemplateUnderInactiveParent)]
    public void ObjectCreatedInactiveWakesOnActivation(Inactivity how)
    {
        var holder = Scene.CreateObject("Holder");
        holder.SetActive(false);
        GameObject target;
        Action activate;
        switch (how)
        {
            case Inactivity.Self:
                target = Scene.CreateObject("Target");
                // Must precede the probe, since adding one to an active object wakes it
                // immediately.
                target.SetActive(false);
                target.AddProbe(_j, "P");
                activate = () => target.SetActive(true);
                break;
            case Inactivity.Parent:
                target = Scene.CreateObject("Target", holder);
                target.AddProbe(_j, "P");
                activate = () => holder.SetActive(true);
                break;
            case Inactivity.Reparented:
                target = Scene.CreateObject("Target", holder);
                target.AddProbe(_j, "P");
                var stage = Scene.CreateObject("Stage");
                // The holder stays inactive here; moving under an active parent is what wakes the
                // target.
                activate = () => target.SetParent(stage);
                break;
            default:
                _host.Resources.RegisterTemplate("Test/Sleeper", root => root.AddProbe(_j, "P"));
                target = Scene.Instantiate("Test/Sleeper", Vector3.Zero, holder);
                activate = () => holder.SetActive(true);
                break;
        }
        _host.RunFrames(2);
        Assert.Empty(_j);

        // Awake runs inside this call, between frames, and is therefore stamped with frame 2.
        // Start waits for the next step.
        activate();
        Assert.Equal(new[] { "P.Awake@2" }, _j);
        _host.Step();
        Assert.Equal(new[] { "P.Awake@2", "P.Start@3", "P.Update@3" }, _j);

        // Switched off and on again: no update meanwhile, and no second Awake or Start.
        target.SetActive(false);
        _host.Step();
        target.SetActive(true);
        _host.Step();
        // The gap at frame 4 is the step taken while the object was off.
        Assert.Equal(new[] { "P.Awake@2", "P.Start@3", "P.Update@3", "P.Update@5" }, _j);
    }

    /// <summary>
    /// Deferred destruction lets T and U finish their updates of frame 2, while the immediate one
    /// removes them before their turn, as the killer was created first. In both cases U, the child,
    /// gets OnDestroy before its parent.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "K.Update@2", "T.Update@2", "U.Update@2", "O.Update@2", "U.OnDestroy@2", "T.OnDestroy@2", "K.Update@3", "O.Update@3" })]
    [InlineData(true, new[] { "K.Update@2", "U.OnDestroy@2", "T.OnDestroy@2", "O.Update@2", "K.Update@3", "O.Update@3" })]
    public void DestroyAtEndOfFrameOrNowChildrenFirstAndNoUpdateAfter(bool now, string[] expected)
    {
        // Assigned after the killer is created, so that the killer updates first. The callback
        // reads it only in frame 2, when it is set.
        GameObject? target = null;
        Scene.CreateObject("Killer").AddProbe(_j, "K", _ =>
        {
            if (_host.Time.FrameCount != 2) return;
            if (now) target!.DestroyImmediate(); else target!.Destroy();
        });
        target = Scene.CreateObject("T");
        target.AddProbe(_j, "T");
        Scene.CreateObject("U", target).AddProbe(_j, "U");
        Scene.CreateObject("Other").AddProbe(_j, "O");

        _host.RunFrames(3);

        Assert.Equal(expected, _j.Where(e => e.EndsWith("@2") || e.EndsWith("@3")).Where(e => !e.Contains("Start")));
        Assert.Null(Scene.Find("T"));
        Assert.True(target.IsDestroyed);
    }

    /// <summary>
    /// The frame counter has already advanced when the pending destruction is carried out, hence
    /// OnDestroy@2 without an Update@2. The second request and the later immediate one must add
    /// nothing.
    /// </summary>
    [Fact]
    public void DestroyAskedBetweenFramesTakesEffectBeforeTheNextFrameAndOnlyOnce()
    {
        var o = Scene.CreateObject("T");
        o.AddProbe(_j, "T");
        _host.Step();
        o.Destroy();
        o.Destroy();
        _host.Step();
        o.DestroyImmediate();
        _host.Step();

        Assert.Equal(new[] { "T.Awake@0", "T.Start@1", "T.Update@1", "T.OnDestroy@2" }, _j);
    }

    [Fact]
    public void AComponentDestroyingAnEarlierSiblingInAwakeDoesNotCostALaterSiblingItsAwake()
    {
        _host.Resources.RegisterTemplate("Test/Trio", root =>
        {
            var a = root.AddProbe(_j, "A");
            // Removing A shifts the later components down by one. A wake pass that walked the live
            // list by index would then step over C.
            root.AddProbe(_j, "B").OnAwake = _ => Scene.DestroyComponent(a);
            root.AddProbe(_j, "C");
        });
        var o = Scene.Instantiate("Test/Trio", Vector3.Zero);
        _host.Step();

        Assert.Equal(new[] { "A.Awake@0", "B.Awake@0", "A.OnDestroy@0", "C.Awake@0", "B.Start@1", "C.Start@1", "B.Update@1", "C.Update@1" }, _j);
        Assert.DoesNotContain(o.Components, c => c is Probe { Label: "A" });
    }

    [Fact]
    public void TemplateThatMakesObjectsOutsideItsOwnTreeWakesThemToo()
    {
        _host.Resources.RegisterTemplate("Test/Inner", root => root.AddProbe(_j, "Inner"));
        _host.Resources.RegisterTemplate("Test/Outer", root =>
        {
            root.AddProbe(_j, "Outer");
            // Things a template may leave elsewhere in the scene: a root object, another template's instance.
            Scene.CreateObject("Shadow").AddProbe(_j, "Shadow");
            // The inner build ends while the outer one is still running, yet its probe must wait:
            // waking it here would put Inner before Outer in the journal.
            Scene.Instantiate("Test/Inner", Vector3.Zero);
        });
        Scene.Instantiate("Test/Outer", Vector3.Zero);
        _host.Step();

        Assert.Equal(new[] { "Outer.Awake@0", "Shadow.Awake@0", "Inner.Awake@0" }, _j.Only("Awake"));
        Assert.Equal(3, _j.Only("Update@1").Count);
    }

    /// <summary>
    /// The exception must reach the caller, the unfinished root must vanish without its probe ever
    /// waking, and objects made outside that root must still get their Awake.
    /// </summary>
    [Fact]
    public void TemplateThatFailsLeavesNoHalfBuiltObjectAndWakesWhatItMadeElsewhere()
    {
        _host.Resources.RegisterTemplate("Test/Broken", root =>
        {
            root.AddProbe(_j, "Half");
            Scene.CreateObject("Shadow").AddProbe(_j, "Shadow");
            throw new InvalidOperationException("broken template");
        });
        _host.Resources.RegisterTemplate("Test/Fine", root => root.AddProbe(_j, "Fine"));

        Assert.Throws<InvalidOperationException>(() => Scene.Instantiate("Test/Broken", Vector3.Zero));
        Assert.Null(Scene.Find("Broken"));
        Assert.Equal(new[] { "Shadow.Awake@0" }, _j.Only("Awake"));

        // The next build wakes its own tree only.
        Scene.Instantiate("Test/Fine", Vector3.Zero);
        // A pending list left over from the failed build would show up here as a Half.Awake or a
        // second Shadow.Awake.
        Assert.Equal(new[] { "Shadow.Awake@0", "Fine.Awake@0" }, _j.Only("Awake"));
    }

    [Fact]
    public void ChildOfADestroyedObjectIsNotLive()
    {
        var parent = Scene.CreateObject("Parent");
        GameObject? late = null;
        // The child is attached while its parent is being destroyed, after the parent's OnDestroy
        // has begun.
        parent.AddProbe(_j, "P").OnDestroyed = p => late = Scene.CreateObject("Late", p.GameObject);
        _host.Step();
        parent.DestroyImmediate();

        Assert.NotNull(late);
        Assert.False(late!.ActiveInHierarchy);
    }

    /// <summary>
    /// C is destroyed first and its callback destroys A and B in the middle of the teardown. The
    /// teardown must then pass over both, or they would appear twice.
    /// </summary>
    [Fact]
    public void ChangingSceneDestroysEveryObjectOnceEvenWhenOnDestroyDestroysOthers()
    {
        _host.RegisterScene("First", s =>
        {
            var a = s.CreateObject("A");
            a.AddProbe(_j, "A");
            var b = s.CreateObject("B");
            b.AddProbe(_j, "B");
            s.CreateObject("C").AddProbe(_j, "C").OnDestroyed = p =>
            {
                a.DestroyImmediate();
                b.DestroyImmediate();
            };
        });
        _host.RegisterScene("Second", _ => { });
        _host.LoadSceneNow("First");
        _host.Step();
        // Only requests the change; it is carried out during the next step, so the OnDestroy
        // entries bear frame 2.
        _host.LoadScene("Second");
        _host.Step();

        Assert.Equal(new[] { "C.OnDestroy@2", "A.OnDestroy@2", "B.OnDestroy@2" }, _j.Only("OnDestroy"));
        Assert.Equal("Second", _host.CurrentScene.Name);
    }

    [Fact]
    public void AComponentFailingEveryFrameIsLoggedOnceWithACountAndTheOthersRunOn()
    {
        // With rethrowing off, the host logs a component's exception and carries on with the
        // others; the test needs that to get past the first frame.
        _host.RethrowComponentErrors = false;
        var bad = Scene.CreateObject("Bad");
        bad.AddProbe(_j, "Bad", _ => throw new InvalidOperationException("boom"));
        Scene.CreateObject("Good").AddProbe(_j, "Good");
        _host.RunFrames(120);

        Assert.Equal(120, _j.Only("Good.Update").Count);
        var log = (MemoryLog)_host.Services.Log;
        var lines = log.Lines.Where(l => l.Contains("Update of Probe on \"Bad\"")).ToList();
        // The first failure with its trace, then one count line at 10 and at 100.
        Assert.Equal(3, lines.Count);
        Assert.Contains("at ", lines[0]);
        Assert.Contains("has failed 10 times", lines[1]);
        Assert.Contains("has failed 100 times", lines[2]);

        // Destroying the component writes the final total, which covers the 20 failures since the
        // last count line.
        bad.DestroyImmediate();
        Assert.Contains("failed 120 times in all (InvalidOperationException: boom)", log.Lines[^1]);
    }

    /// <summary>
    /// Expects four lines: the first error in full, its total of 3 when the message changes, the
    /// second error in full, and its total of 2 when the scene is replaced.
    /// </summary>
    [Fact]
    public void ADifferentErrorOfAFailingComponentIsWrittenInFull()
    {
        _host.RethrowComponentErrors = false;
        int frame = 0;
        // Counts calls, so calls 1 to 3 throw "first" and calls 4 and 5 throw "second".
        Scene.CreateObject("Bad").AddProbe(_j, "Bad", _ => throw new InvalidOperationException(++frame < 4 ? "first" : "second"));
        _host.RunFrames(5);
        _host.RegisterScene("Empty", _ => { });
        _host.LoadSceneNow("Empty");

        var lines = ((MemoryLog)_host.Services.Log).Lines.Where(l => l.Contains("\"Bad\"")).ToList();
        Assert.Equal(4, lines.Count);
        Assert.Contains("failed: System.InvalidOperationException: first", lines[0]);
        Assert.Contains("failed 3 times in all (InvalidOperationException: first)", lines[1]);
        Assert.Contains("failed: System.InvalidOperationException: second", lines[2]);
        Assert.Contains("failed 2 times in all (InvalidOperationException: second)", lines[3]);
    }
}
