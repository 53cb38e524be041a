using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// A rewarded-video advertising service as the shop sees it. A real service raises its notifications on threads of
/// its own; whoever listens must hand them to the main thread (<see cref="MainThreadInbox"/>) before touching the game.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>Starts the service; only the first call does anything.</summary>
    void Initialize();

    /// <summary>A new handle for one video of <paramref name="adUnitId"/>; it loads nothing until asked.</summary>
    IRewardedVideo Create(string adUnitId);
}

/// <summary>What a load request carries: the extras the service passes on, such as "npa" ("1": non-personalised ads).</summary>
public sealed record RewardedVideoRequest(IReadOnlyDictionary<string, string> Extras)
{
    public const string NonPersonalisedKey = "npa";

    /// <summary>A request asking for non-personalised ads unless the player accepted the privacy settings.</summary>
    public static RewardedVideoRequest For(bool privacyAccepted) =>
        new(new Dictionary<string, string> { [NonPersonalisedKey] = privacyAccepted ? "0" : "1" });

    public string Extra(string key) => Extras.TryGetValue(key, out var v) ? v : "";
}

/// <summary>One rewarded video: loaded, shown, then spent. The four notifications may arrive on any thread.</summary>
public interface IRewardedVideo
{
    event Action? Loaded;
    event Action? RewardEarned;
    event Action? Closed;
    /// <summary>The service's reason, in its own words.</summary>
    event Action<string>? FailedToLoad;

    void Load(RewardedVideoRequest request);

    /// <summary>Shows the loaded video over <paramref name="scene"/>; nothing when it is not loaded.</summary>
    void Show(Scene scene);

    /// <summary>The video is on screen now.</summary>
    bool IsShowing { get; }
}

/// <summary>The game's rewarded-video settings and the service the shop uses.</summary>
public static class RewardedVideos
{
    /// <summary>The ad unit of the build: the town's sponsor reel.</summary>
    public const string AdUnitId = "umbrafell-town-sponsor";

    /// <summary>The settings key of the player's choice: 1 (or absent) the shop offers the video, 0 it does not.</summary>
    public const string OfferSetting = "RewardedVideoOffer";

    /// <summary>The gold a finished video pays.</summary>
    public const int Reward = 5000;

    /// <summary>The service behind the offer; on the desktop, the local sponsor reel.</summary>
    public static IRewardedVideoService Service { get; set; } = new LocalRewardedVideoService();

    /// <summary>Whether the shop offers the video. Setting it stores the choice at once.</summary>
    public static bool OfferOn
    {
        get => GlobalVars.Services.Settings.GetInt(OfferSetting, 1) != 0;
        set
        {
            var settings = GlobalVars.Services.Settings;
            settings.SetInt(OfferSetting, value ? 1 : 0);
            settings.Save();
        }
    }
}
