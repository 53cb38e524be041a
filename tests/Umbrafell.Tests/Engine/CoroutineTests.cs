/*
 * Checks when coroutines start, resume and stop, by stepping a headless host and comparing the
 * frame numbers they record. A test attaches a probe to an object, and the probe's update starts
 * the routine in a chosen host frame. The routine then adds the current frame to the shared step
 * list on each side of a yield. After the run, that list must equal the expected frames exactly,
 * so a resume that is one frame early or late fails. xUnit builds a new instance for each test
 * case, so host and list start fresh.
 */
using System.Collections;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class CoroutineTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<long> _steps = new();
    private Scene Scene => _host.CurrentScene;
    private long Frame => _host.Time.FrameCount;

    /// <summary>An object whose probe starts <paramref name="routine"/> in its update of host frame <paramref name="at"/>.</summary>
    private Probe StartAt(long at, Func<IEnumerator> routine)
    {
        var p = Scene.CreateObject("Owner").AddProbe(new List<string>(), "P");
        // Equality, not "at least", makes the routine start once although this hook runs every
        // frame.
        p.OnUpdate = x => { if (Frame == at) x.StartCoroutine(routine()); };
        return p;
    }

    /// <summary>
    /// Records two frames, the one it starts in and the one it resumes in, so their difference is
    /// the length of the wait in frames.
    /// </summary>
    private IEnumerator Wait(float seconds)
    {
        _steps.Add(Frame);
        yield return new WaitForSeconds(seconds);
        _steps.Add(Frame);
    }

    /// <summary>
    /// The expected counts are the seconds times 30 frames a second, rounded up: 0.81 s gives 24.3,
    /// so 25 frames. A wait of zero still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 24)]
    [InlineData(0.1f, 3)]
    [InlineData(0.5f, 15)]
    [InlineData(1f / 30f, 1)]
    [InlineData(2f, 60)]
    [InlineData(0f, 1)]
    [InlineData(0.81f, 25)]
    public void WaitForSecondsResumesOnTheFirstFrameWhoseTimeHasCome(float seconds, int frames)
    {
        StartAt(5, () => Wait(seconds));
        _host.RunFrames(100);
        Assert.Equal(new long[] { 5, 5 + frames }, _steps);
    }

    [Fact]
    public void WaitingAfterManyFramesIsStillExact()
    {
        // A long-running game clock must not drift the waits.
        StartAt(9000, () => Wait(0.8f));
        _host.RunFrames(9100);
        Assert.Equal(new long[] { 9000, 9024 }, _steps);
    }

    [Fact]
    public void NullWaitsOneFrameAndTheFirstStepRunsAtOnce()
    {
        IEnumerator Frames()
        {
            for (int k = 0; k < 3; k++) { _steps.Add(Frame); yield return null; }
            _steps.Add(Frame);
        }
        // The step recorded in frame 2 shows that StartCoroutine runs the routine up to its first
        // yield before returning.
        StartAt(2, Frames);
        _host.RunFrames(10);
        Assert.Equal(new long[] { 2, 3, 4, 5 }, _steps);
    }

    /// <summary>
    /// Each way of losing the owner must both end the steps after frame 3 and empty the scene's
    /// coroutine list.
    /// </summary>
    [Theory]
    [InlineData("Destroy")]
    [InlineData("DestroyImmediate")]
    [InlineData("Deactivate")]
    [InlineData("StopAll")]
    public void StopsWhenItsOwnerGoesAway(string how)
    {
        IEnumerator Ticker()
        {
            while (true) { _steps.Add(Frame); yield return null; }
        }
        var owner = StartAt(1, Ticker);
        _host.RunFrames(3);
        switch (how)
        {
            case "Destroy": owner.GameObject.Destroy(); break;
            case "DestroyImmediate": owner.GameObject.DestroyImmediate(); break;
            case "Deactivate": owner.GameObject.SetActive(false); break;
            default: owner.StopAllCoroutines(); break;
        }
        _host.RunFrames(3);

        Assert.Equal(new long[] { 1, 2, 3 }, _steps);
        Assert.Equal(0, Scene.Coroutines.Count);
    }

    [Fact]
    public void ALongWaitOfADestroyedOwnerIsDroppedAtOnce()
    {
        // Sixty seconds is 1800 frames, so the routine cannot have ended by itself when the count
        // is checked two frames later.
        var owner = StartAt(1, () => Wait(60f));
        _host.RunFrames(2);
        owner.GameObject.DestroyImmediate();
        _host.Step();
        Assert.Equal(0, Scene.Coroutines.Count);
        Assert.Equal(new long[] { 1 }, _steps);
    }

    [Fact]
    public void StopCoroutineStopsOnlyThatOne()
    {
        Coroutine? first = null;
        var p = Scene.CreateObject("Owner").AddProbe(new List<string>(), "P");
        // The tag goes in the hundreds and the frame in the units: 202 is the second routine in
        // frame 2.
        IEnumerator Tag(int tag) { while (true) { _steps.Add(tag * 100 + Frame); yield return null; } }
        p.OnUpdate = x =>
        {
            if (Frame == 1) { first = x.StartCoroutine(Tag(1)); x.StartCoroutine(Tag(2)); }
            // The stop comes in the update, before coroutines resume in that frame, which is why
            // 102 is missing from the steps.
            if (Frame == 2) x.StopCoroutine(first);
        };
        _host.RunFrames(3);
        Assert.Equal(new long[] { 101, 201, 202, 203 }, _steps);
        Assert.True(first!.IsDone);
    }

    [Fact]
    public void YieldingAnotherSequenceWaitsForItToFinish()
    {
        var p = Scene.CreateObject("Owner").AddProbe(new List<string>(), "P");
        IEnumerator Outer()
        {
            _steps.Add(Frame);
            yield return p.StartCoroutine(Wait(0.2f));
            _steps.Add(Frame);
        }
        p.OnUpdate = x => { if (Frame == 1) x.StartCoroutine(Outer()); };
        _host.RunFrames(20);
        // Outer starts at 1, the inner one waits from 1 to 7; the outer one goes on in the pass that finds it done.
        Assert.Equal(new long[] { 1, 1, 7, 7 }, _steps);
    }

    [Fact]
    public void SequencesResumeAfterTheUpdatesOfTheirFrame()
    {
        var journal = new List<string>();
        var p = Scene.CreateObject("Owner").AddProbe(journal, "P");
        IEnumerator Seq() { journal.Add($"seq@{Frame}"); yield return null; journal.Add($"seq@{Frame}"); }
        // Started from Start, the first step lands between P.Start and L.Start; the second one
        // comes only after both updates of frame 2.
        p.OnStart = x => x.StartCoroutine(Seq());
        Scene.CreateObject("Later").AddProbe(journal, "L");
        _host.RunFrames(2);

        Assert.Equal(new[] { "P.Start@1", "seq@1", "L.Start@1", "P.Update@1", "L.Update@1", "P.Update@2", "L.Update@2", "seq@2" },
            journal.Where(e => !e.Contains("Awake")));
    }
}
