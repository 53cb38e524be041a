/*
 * Checks on a headless host running 30 frames a second when an Animator changes frames, fires its
 * events and switches state. Register builds an AnimationSet and files it under a path, and Actor
 * makes an object that plays it. EventReceiver sits on the same object, and the animator calls its
 * methods by name. The expected numbers are host frames: a clip frame is reached at the first host
 * frame at or after its exact time, and a set given at build is first shown in host frame 1.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

/// <summary>Receives animation events by name, the way the game's components do, and notes the host frame of each.</summary>
public sealed class EventReceiver : Component
{
    public readonly List<(string Name, long Frame)> Calls = new();
    /// <summary>
    /// State that End plays from inside the event call; null makes End record the call and nothing
    /// more.
    /// </summary>
    public string? SwitchTo;
    /// <summary>
    /// Stays at −1 until an event delivers its integer, so a missing call cannot pass for a
    /// percentage.
    /// </summary>
    public int Alpha = -1;

    private void Mark() => Calls.Add(("Mark", Host.Time.FrameCount));
    private void Begin() => Calls.Add(("Begin", Host.Time.FrameCount));

    public void End()
    {
        Calls.Add(("End", Host.Time.FrameCount));
        if (SwitchTo != null) GetComponent<Animator>()!.Play(SwitchTo);
    }

    public void SetAlpha(int percent) => Alpha = percent;

    public long[] FramesOf(string name) => Calls.Where(c => c.Name == name).Select(c => c.Frame).ToArray();
}

public class AnimatorTests
{
    private readonly HeadlessHost _host = new();
    private Scene Scene => _host.CurrentScene;

    /// <summary>
    /// The sprites share one texture and differ by name, prefix plus index, so a test can tell from
    /// the name which clip and frame is on show.
    /// </summary>
    private static SpriteAsset?[] Frames(int n, string prefix = "f")
    {
        var t = new Texture(1, 1);
        return Enumerable.Range(0, n).Select(k => (SpriteAsset?)SpriteAsset.Create(t, new RectInt(0, 0, 1, 1), Vector2.Zero, 100, prefix + k)).ToArray();
    }

    private AnimationSet Register(string path, params AnimationClip[] clips)
    {
        var set = new AnimationSet(path, clips);
        _host.Resources.Register(path, () => set);
        return set;
    }

    private (Animator Animator, EventReceiver Receiver) Actor(AnimationSet set, float speed = 1f)
    {
        var o = Scene.CreateObject("Actor");
        o.AddComponent<SpriteRenderer>();
        var a = o.AddComponent<Animator>();
        var r = o.AddComponent<EventReceiver>();
        a.Speed = speed;
        // Assigned last, because giving the set starts its first clip: speed, renderer and
        // receiver are then already in place for it.
        a.Set = set;
        return (a, r);
    }

    /// <summary>
    /// Traced for speed 1.5 and event frame 2: the clip runs at 18 frames a second, so frame 2
    /// comes 3.33 host frames after the play, at 13.33, which rounds up to 14. A loop lasts 13.33
    /// host frames, so the next ones fall at 26.67, 40 and 53.33, giving 27, 40 and 54. Rounding is
    /// done on each exact time, so the gaps vary between 13 and 14.
    /// </summary>
    public static IEnumerable<object[]> TimingCases()
    {
        // 8 frames at 12 per second on a 30-per-second host, played in host frame 10, watched up to frame 60.
        // Frame k is reached k / (12 × speed) seconds after the play, rounded up to a host frame.
        var rows = new (float Speed, bool Loop, int EventFrame, long[] Expected)[]
        {
            (1f, true, 0, new long[] { 10, 30, 50 }),
            (1f, true, 2, new long[] { 15, 35, 55 }),
            (1f, true, 7, new long[] { 28, 48 }),
            (1f, false, 7, new long[] { 28 }),
            (1.5f, true, 0, new long[] { 10, 24, 37, 50 }),
            (1.5f, true, 2, new long[] { 14, 27, 40, 54 }),
            (1.5f, true, 7, new long[] { 22, 35, 49 }),
            (1.5f, false, 7, new long[] { 22 }),
            (1.5f, false, 0, new long[] { 10 }),
        };
        foreach (var r in rows)
            foreach (bool playerFirst in new[] { true, false })
                yield return new object[] { r.Speed, r.Loop, r.EventFrame, r.Expected, playerFirst };
    }

    [Theory]
    [MemberData(nameof(TimingCases))]
    public void EventsFireOnTheHostFrameTheirAnimationFrameIsReachedWhateverTheComponentOrder(
        float speed, bool loop, int eventFrame, long[] expected, bool playerUpdatesBeforeAnimator)
    {
        // The actor starts in the one-frame Idle clip, which has no events, so no Mark can come
        // before the play in host frame 10.
        var set = Register("Anim/T", new AnimationClip("Idle", Frames(1)), new AnimationClip("Clip", Frames(8), 12f, loop, new AnimationEvent(eventFrame, "Mark")));
        // The component that starts the state runs before or after the animator in the frame.
        Animator? animator = null;
        // The lambda reads the variable when it runs, not when it is made, so the animator may be
        // assigned further down as long as that happens before the host runs.
        var player = new Probe { Journal = new(), OnUpdate = _ => { if (_host.Time.FrameCount == 10) animator!.Play("Clip"); } };
        if (playerUpdatesBeforeAnimator) Scene.CreateObject("Player").AddComponent(player);
        (animator, var receiver) = Actor(set, speed);
        if (!playerUpdatesBeforeAnimator) Scene.CreateObject("Player").AddComponent(player);

        _host.RunFrames(60);

        Assert.Equal(expected, receiver.FramesOf("Mark"));
    }

    /// <summary>
    /// In the third case the clip advances 1.5 frames per host frame, 0, 1.5, 3: the step from 1.5
    /// to 3 passes frame 2 and the loop's end together. The event must still fire, and the wrap
    /// must not carry over into the new state.
    /// </summary>
    public static IEnumerable<object[]> SwitchCases() => new[]
    {
        // Attack clip: frame count, frames per second, looping, animator speed.
        new object[] { 6, 12f, false, 1f },
        new object[] { 4, 12f, true, 1f },
        new object[] { 3, 30f, true, 1.5f }, // the last frame is passed by the same step that wraps the loop
        new object[] { 3, 30f, true, 2f },
    };

    [Theory]
    [MemberData(nameof(SwitchCases))]
    public void AnEventThatSwitchesStateStartsTheNewStateOnceInTheSameFrame(int frames, float fps, bool loop, float speed)
    {
        var set = Register("Anim/S",
            new AnimationClip("Attack", Frames(frames), fps, loop, new AnimationEvent(frames - 1, "End")),
            new AnimationClip("Idle", Frames(8, "idle"), 12f, true, new AnimationEvent(0, "Begin")));
        var (animator, receiver) = Actor(set, speed);
        receiver.SwitchTo = "Idle";

        _host.RunUntil(() => receiver.FramesOf("End").Length > 0, 100);
        // Time for a wrong second End or Begin to show. Idle lasts at least 10 host frames even at
        // speed 2, so five frames cannot bring a rightful second Begin from its loop.
        _host.RunFrames(5);

        var end = Assert.Single(receiver.FramesOf("End"));
        Assert.Equal(new[] { end }, receiver.FramesOf("Begin"));
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void AnEventThatRestartsItsOwnStateFiresOncePerRestart()
    {
        var set = Register("Anim/R", new AnimationClip("Attack", Frames(6), 12f, false, new AnimationEvent(5, "End")));
        var (_, receiver) = Actor(set);
        receiver.SwitchTo = "Attack";
        // A restart counts from the whole host frame it happens in: 14 + 12.5 = 26.5 gives 27, and
        // 27 + 12.5 = 39.5 gives 40.
        _host.RunFrames(40);

        // Played at build, first shown in frame 1; frame 5 is 12.5 host frames on: 14, then every 13 frames.
        Assert.Equal(new long[] { 14, 27, 40 }, receiver.FramesOf("End"));
    }

    [Theory]
    [InlineData("Walk", "Walk", 3, "b3")]
    [InlineData("Idle", "Run", 0, "run0")]
    public void SwappingTheSetKeepsTheStateAndFrameWhenTheNewSetHasIt(string playing, string expectedState, int expectedFrame, string expectedSprite)
    {
        var a = Register("Anim/A", new AnimationClip("Idle", Frames(4, "idle")), new AnimationClip("Walk", Frames(8, "a")));
        // This set has no Idle and lists Run first, so a swap made during Idle falls back to Run
        // at frame 0, while Walk goes on at frame 3 with the new set's sprite.
        Register("Anim/B", new AnimationClip("Run", Frames(8, "run")), new AnimationClip("Walk", Frames(8, "b"), 12f, true, new AnimationEvent(1, "Mark")));
        var (animator, receiver) = Actor(a);
        animator.Play(playing);
        _host.RunFrames(9); // 8 frames after the first showing: 8 × 0.4 = frame 3

        animator.SetAnimationSet("Anim/B");

        Assert.Equal(expectedState, animator.CurrentState);
        Assert.Equal(expectedFrame, animator.CurrentFrame);
        Assert.Equal(expectedSprite, animator.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        _host.Step();
        Assert.Empty(receiver.FramesOf("Mark")); // frame 1 was already behind: the swap replays nothing
    }

    [Fact]
    public void AReceiverAddedAfterTheFirstEventsStillGetsTheLaterOnes()
    {
        var set = Register("Anim/L", new AnimationClip("Loop", Frames(8), 12f, true, new AnimationEvent(0, "Mark")));
        var o = Scene.CreateObject("Late");
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<Animator>().Set = set;
        // The event of host frame 1 finds no receiver and is lost without harm. A loop lasts 20
        // host frames, so the next falls at 21, and the one after, at 41, lies beyond the 33
        // frames run.
        _host.RunFrames(3);
        var receiver = o.AddComponent<EventReceiver>();
        _host.RunFrames(30);

        Assert.Equal(new long[] { 21 }, receiver.FramesOf("Mark"));
    }

    [Fact]
    public void EventsCanCarryAnIntegerAndReachPrivateMethods()
    {
        var set = Register("Anim/P", new AnimationClip("Fade", Frames(4), 12f, false, new AnimationEvent(1, "SetAlpha", 40), new AnimationEvent(2, "Mark")));
        var (_, receiver) = Actor(set);
        _host.RunFrames(10);

        Assert.Equal(40, receiver.Alpha);
        Assert.Single(receiver.FramesOf("Mark"));
    }

    [Fact]
    public void ASetGivenBeforeTheAnimatorIsAttachedPlaysOnceAttached()
    {
        var set = Register("Anim/D", new AnimationClip("Idle", Frames(2, "d")));
        var animator = new Animator { Set = set };
        var o = Scene.CreateObject("Detached");
        var sr = o.AddComponent<SpriteRenderer>();
        o.AddComponent(animator);

        // Checked without running a frame: attaching alone must start the first clip and put its
        // sprite on the renderer.
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal("d0", sr.Sprite?.Name);
    }

    [Fact]
    public void ANonLoopingStateHoldsItsLastFrameAndReportsFinished()
    {
        var set = Register("Anim/N", new AnimationClip("Die", Frames(5, "die"), 10f, false));
        var (animator, _) = Actor(set);
        _host.RunFrames(15); // first shown in frame 1, 5 frames at 10 per second last 15 host frames
        // Frame 4 is on show from host frame 13, yet the state is finished only once that frame
        // has had its full three host frames, in host frame 16.
        Assert.False(animator.IsFinished);
        _host.Step();
        Assert.True(animator.IsFinished);
        _host.RunFrames(10);
        Assert.Equal(4, animator.CurrentFrame);
        Assert.Equal("die4", animator.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }
}
