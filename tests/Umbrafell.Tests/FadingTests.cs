/*
 * Checks the timing of the screen fade by stepping a headless scene frame by frame. A scene starts
 * opaque and clears by itself; BeginFade then returns the time a scene change should wait, which a
 * small coroutine component waits out.
 */
using System.Collections;
using Umbrafell.Engine;

namespace Umbrafell.Tests;

public class FadingTests
{
    private static (HeadlessHost Host, Fading Fade) NewScene()
    {
        var host = new HeadlessHost();
        host.RegisterScene("T", s => s.CreateObject("Screen").AddComponent<Fading>());
        host.LoadSceneNow("T");
        return (host, host.CurrentScene.FindComponent<Fading>()!);
    }

    [Fact]
    public void ASceneStartsOpaqueAndIsClearAfterOneAndAQuarterSeconds()
    {
        var (host, fade) = NewScene();
        Assert.Equal(1f, fade.alpha);
        host.RunFrames(37);
        Assert.True(fade.alpha > 0f);
        host.RunFrames(1);
        Assert.Equal(0f, fade.alpha);
    }

    [Fact]
    public void AChangeWaitsWhatBeginFadeReturnsWithTheScreenTwoThirdsDark()
    {
        var (host, fade) = NewScene();
        // Lets the opening fade finish, so the next one starts from a clear screen.
        host.RunFrames(40);
        var waiter = host.CurrentScene.CreateObject("Waiter").AddComponent<Waiter>();
        waiter.Run(fade);
        Assert.Equal(0.8f, waiter.Returned);
        host.RunUntil(() => waiter.Done, 60);
        // Clearing in 1.25 seconds means 0.8 of alpha per second, so a wait of 0.8 seconds reaches
        // about 0.64.
        Assert.InRange(fade.alpha, 0.6f, 0.7f);
        host.RunFrames(30);
        Assert.Equal(1f, fade.alpha);
    }

    private sealed class Waiter : Component
    {
        public float Returned;
        public bool Done;

        public void Run(Fading fade) => StartCoroutine(FadeThenWait(fade));

        private IEnumerator FadeThenWait(Fading fade)
        {
            // Runs before the first yield, so the value can be read as soon as Run returns.
            Returned = fade.BeginFade(1);
            yield return new WaitForSeconds(Returned);
            Done = true;
        }
    }
}
