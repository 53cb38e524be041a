using Umbrafell.Engine;

namespace Umbrafell.Tests.Trade;

// The sponsor's video: the service's notifications come from its own threads and touch the game only on the main thread.
public class VideoTests : TradeTest
{
    [Fact]
    public void TheFourNotificationsChangeTheGoldOnlyOnTheMainThread()
    {
        var w = new TradeWorld();
        var shop = w.OpenShop();
        Assert.True(shop.VideoReady);
        Assert.True(shop.VideoBtn!.ActiveSelf);
        Assert.False(shop.VideoDeact!.ActiveSelf);
        int gold = w.Hero.Gold;

        w.Press(shop.VideoBtn);
        var clip = w.Host.CurrentScene.FindComponent<RewardedVideoClip>()!;
        Assert.NotNull(clip);
        Assert.False(clip.CloseButton.GameObject.ActiveSelf);
        // The reel owns the pointer: a press on the shop's close button under it does nothing to the shop.
        w.Press(shop.CloseBtn);
        Assert.True(shop.IsOpen());
        w.Host.RunUntil(() => clip.CanClose, 60);
        w.Host.Step();
        w.Video.Hold = true;
        w.Press(clip.CloseButton.GameObject);
        Assert.True(clip.GameObject.IsDestroyed);
        Assert.Equal(gold, w.Hero.Gold);
        // The press that closed the reel is not read again by the shop under it.
        Assert.True(shop.IsOpen());

        // Raised on the service's thread, the reward and the close wait in the shop's inbox until its next frame.
        w.Video.Hold = false;
        Assert.True(w.Video.WaitIdle(TimeSpan.FromSeconds(5)));
        Assert.True(shop.HasPendingVideoNews);
        Assert.Equal(gold, w.Hero.Gold);
        Assert.True(shop.VideoReady);
        w.Host.Step();
        Assert.Equal(gold + RewardedVideos.Reward, w.Hero.Gold);
        Assert.False(shop.VideoReady);
        Assert.False(shop.VideoBtn.ActiveSelf);
        Assert.True(shop.VideoDeact.ActiveSelf);

        // The close asked for the next video; its load arrives the same way.
        Assert.True(w.Video.WaitIdle(TimeSpan.FromSeconds(5)));
        Assert.False(shop.VideoReady);
        w.Host.Step();
        Assert.True(shop.VideoReady);
    }

    [Fact]
    public void AReelLeftEarlyPaysNothingAndASecondRewardForOneVideoPaysNothing()
    {
        var w = new TradeWorld();
        var shop = w.OpenShop();
        int gold = w.Hero.Gold;
        w.Press(shop.VideoBtn);
        w.Host.PressKey(Key.Escape);
        w.Settle();
        Assert.Equal(gold, w.Hero.Gold);
        Assert.Null(w.Host.CurrentScene.FindComponent<RewardedVideoClip>());

        w.Settle();
        shop.HandleRewardedAdLoaded();
        shop.HandleUserEarnedReward();
        shop.HandleUserEarnedReward();
        Assert.Equal(gold + RewardedVideos.Reward, w.Hero.Gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyLeavesTheReelNotTheShopAndPaysAReelWatchedToItsEnd(bool watched)
    {
        var w = new TradeWorld();
        var shop = w.OpenShop();
        int gold = w.Hero.Gold;
        w.Press(shop.VideoBtn);
        var clip = w.Host.CurrentScene.FindComponent<RewardedVideoClip>()!;
        if (watched) Assert.True(w.Host.RunUntil(() => clip.CanClose, 400));
        else w.Host.RunFrames(10);
        Assert.Equal(10, GlobalVars.Pause);

        w.Host.PressKey(Key.Escape);
        w.Settle();
        Assert.True(clip.GameObject.IsDestroyed);
        Assert.True(shop.IsOpen());
        Assert.Equal(10, GlobalVars.Pause);
        Assert.Equal(watched ? gold + RewardedVideos.Reward : gold, w.Hero.Gold);

        // The next reel is asked for and offered; the back key again closes the shop.
        w.Settle();
        Assert.True(shop.VideoReady);
        Assert.True(shop.VideoBtn!.ActiveSelf);
        w.Host.RunFrames(10);
        w.Host.PressKey(Key.Escape);
        w.Host.RunFrames(10);
        Assert.False(shop.IsOpen());
    }

    [Fact]
    public void AFailedLoadIsLoggedAndTheOfferStaysGreyed()
    {
        var service = new LocalRewardedVideoService { LoadDelay = TimeSpan.Zero, FailToLoad = true };
        var w = new TradeWorld(video: service);
        Assert.True(service.WaitIdle(TimeSpan.FromSeconds(5)));
        w.Host.Step();
        var shop = w.OpenShop();
        Assert.Contains(w.Log.Lines, l => l.StartsWith("Load error string: ", StringComparison.Ordinal));
        Assert.False(shop.VideoReady);
        Assert.True(shop.VideoDeact!.ActiveSelf);
        int gold = w.Hero.Gold;
        w.Press(shop.VideoDeact);
        Assert.Null(w.Host.CurrentScene.FindComponent<RewardedVideoClip>());
        Assert.Equal(gold, w.Hero.Gold);
    }

    [Theory]
    [InlineData(false, "1")]
    [InlineData(true, "0")]
    public void TheRequestAsksForNonPersonalisedAdsUnlessThePrivacySettingsWereAccepted(bool privacy, string npa)
    {
        GlobalVars.Privacy = privacy;
        var w = new TradeWorld();
        Assert.Equal(npa, w.Video.LastRequest!.Extra(RewardedVideoRequest.NonPersonalisedKey));
    }

    [Fact]
    public void TheSettingTurnsTheOfferOff()
    {
        var w = new TradeWorld();
        RewardedVideos.OfferOn = false;
        var shop = w.OpenShop();
        Assert.False(shop.VideoBtn!.ActiveSelf);
        Assert.False(shop.VideoDeact!.ActiveSelf);
        Assert.Equal(0, GlobalVars.Services.Settings.GetInt(RewardedVideos.OfferSetting, 1));
        RewardedVideos.OfferOn = true;
        w.Host.Step();
        Assert.True(shop.VideoBtn.ActiveSelf);
    }
}
