using System.Runtime.CompilerServices;
using Umbrafell.Bot;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Bot;

/// <summary>
/// A process that plays game after game on host after host (the soak, the bot's tests) must hold none of a host that
/// ended: neither the host with its scenes nor the pictures it drew, which the process-wide drawing cache shares.
/// </summary>
public class SessionEndTests : GlobalStateTest
{
    [Fact]
    public void A_finished_session_leaves_neither_its_host_nor_its_pictures_behind()
    {
        var (host, pictures) = PlayAndEnd(seed: 5);
        // The shop's sponsor reel is still loading on its timer, which holds the shop until it reports: not a leak.
        if (RewardedVideos.Service is LocalRewardedVideoService reel) Assert.True(reel.WaitIdle(TimeSpan.FromSeconds(5)));

        for (int k = 0; k < 3; k++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(host.IsAlive, "the ended host is still reachable");
        int kept = pictures.Count(p => p.IsAlive);
        Assert.True(kept == 0, $"{kept} of the {pictures.Count} pictures the ended host loaded are still held");
    }

    // In a method of its own, so no local of this frame keeps the session alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Host, List<WeakReference> Pictures) PlayAndEnd(int seed)
    {
        using var session = new GameSession(seed);
        session.StartTitle();
        session.EnterGame("Warrior");
        session.Host.RunFrames(30);
        var resources = session.Host.Resources;
        var pictures = resources.LoadedPaths()
            .Select(p => resources.TryLoadSheet(p)?.Texture)
            .OfType<Umbrafell.Engine.Texture>()
            .Select(t => new WeakReference(t))
            .ToList();
        Assert.NotEmpty(pictures);
        return (new WeakReference(session.Host), pictures);
    }
}
