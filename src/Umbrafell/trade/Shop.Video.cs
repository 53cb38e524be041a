using Umbrafell.Engine;

namespace Umbrafell;

// The sponsor's video for gold. The service's four notifications arrive on its own threads; each is posted to the
// shop's inbox and handled on the main thread at the start of the shop's next frame, so nothing of the game is
// touched from elsewhere.
public partial class Shop
{
    /// <summary>A video is loaded and may be shown.</summary>
    public bool VideoReady;
    /// <summary>The video offer, usable ("/VideoTxt") and greyed ("/VideoDeact").</summary>
    public GameObject? VideoBtn, VideoDeact;
    /// <summary>The video of the service asked for last.</summary>
    public IRewardedVideo? RewardedAd;

    private readonly MainThreadInbox _inbox = new();
    // A failed load asks for nothing more until the shop starts again.
    private bool _videoFailed;

    /// <summary>Notifications posted by the service and not handled yet.</summary>
    public bool HasPendingVideoNews => !_inbox.IsEmpty;

    private void StartVideo()
    {
        RewardedVideos.Service.Initialize();
        if (RewardedVideos.OfferOn) CreateAndLoadRewardedAd();
    }

    /// <summary>Asks the service for a new video, non-personalised unless the player accepted the privacy settings.</summary>
    public void CreateAndLoadRewardedAd()
    {
        var ad = RewardedVideos.Service.Create(RewardedVideos.AdUnitId);
        ad.Loaded += () => _inbox.Post(() => { if (ad == RewardedAd) HandleRewardedAdLoaded(); });
        ad.RewardEarned += () => _inbox.Post(HandleUserEarnedReward);
        ad.Closed += () => _inbox.Post(() => { if (ad == RewardedAd) HandleRewardedAdClosed(); });
        ad.FailedToLoad += message => _inbox.Post(() => { if (ad == RewardedAd) HandleRewardedAdFailedToLoad(message); });
        RewardedAd = ad;
        ad.Load(RewardedVideoRequest.For(GlobalVars.Privacy));
    }

    /// <summary>A press on the offer: the video plays if one is loaded.</summary>
    public void WatchVideo()
    {
        if (VideoReady) RewardedAd?.Show(Scene);
    }

    public void HandleRewardedAdLoaded() => VideoReady = true;

    /// <summary>The video was watched to its end: the reward, once per loaded video.</summary>
    public void HandleUserEarnedReward()
    {
        if (!VideoReady) return;
        GlobalVars.Sprite?.AddGold(RewardedVideos.Reward);
        var settings = GlobalVars.Services.Settings;
        if (settings.HasKey("Sound")) Host.Mixer.MasterVolume = Math.Clamp(settings.GetInt("Sound"), 0, 1);
        VideoReady = false;
    }

    /// <summary>The video is gone: it is spent whether or not it paid, and the next one is asked for.</summary>
    public void HandleRewardedAdClosed()
    {
        VideoReady = false;
        if (RewardedVideos.OfferOn) CreateAndLoadRewardedAd();
        else RewardedAd = null;
    }

    public void HandleRewardedAdFailedToLoad(string message)
    {
        GlobalVars.Services.Log.Write("Load error string: " + message);
        VideoReady = false;
        _videoFailed = true;
    }

    private void DrainVideo()
    {
        _inbox.Drain();
        // The offer turned on in the settings: the first video is asked for now.
        if (RewardedAd == null && !_videoFailed && RewardedVideos.OfferOn) CreateAndLoadRewardedAd();
    }

    // The usable offer while a video is ready, the greyed one otherwise; neither when the player turned the offer off.
    private void UpdateVideoOffer()
    {
        bool on = RewardedVideos.OfferOn;
        VideoBtn?.SetActive(on && VideoReady);
        VideoDeact?.SetActive(on && !VideoReady);
    }
}
