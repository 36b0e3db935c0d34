/*
 * Tests SocialRewardVideoAds, which turns the events of a SecondAdNetwork into calls on
 * UserAdsManager. The constructor sets up the host, quiet services and an empty main AdNetwork.
 * Start then creates the manager, steps one frame and initialises the source, which requests its
 * first video at once. From there time moves through network.Tick, not through host frames, so a
 * test decides exactly when a load or a video finishes.
 */
using Client.Engagement.Ads;
using Client.Foundation;
using Engine;
using Services.Ads;

namespace Client.Tests.Engagement;

/// <summary>The second ad network's adapter: a video object per load, its handlers, and its error texts.</summary>
public sealed class SecondAdNetworkTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("kestrivane-second").FullName;
    private readonly EngineHost _host;

    public SecondAdNetworkTests()
    {
        _host = EngineHost.Reset(new EngineOptions { DataPath = _data });
        FoundationStatics.ResetAll();
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services());
        UserAdsManager.ResetRun();
        UserAdsManager.Network = new AdNetwork(AdNetworkSettings.Empty);
    }

    public void Dispose()
    {
        FoundationStatics.ResetAll();
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private (UserAdsManager Ads, SecondAdNetwork Network, SocialRewardVideoAds Source) Start(string testMode = "")
    {
        var ads = new GameObject("Ads").AddComponent<UserAdsManager>();
        _host.Step();
        var network = new SecondAdNetwork(AdTestMode.Parse(testMode, out _));
        var source = new SocialRewardVideoAds(network, "placement-1");
        source.InitRewardedVideo(ads);
        return (ads, network, source);
    }

    /// <summary>
    /// A null and an empty error share one fallback text, while a real one gets the prefix. The
    /// handler is called directly, so the failure is counted without a tick.
    /// </summary>
    [Theory]
    [InlineData(null, "NULL Social")]
    [InlineData("", "NULL Social")]
    [InlineData("no fill", "Social_no fill")]
    public void AFailedLoadReportsItsErrorWithTheNetworkSMark(string? error, string reported)
    {
        var (_, _, source) = Start();
        source.HandleVideoLoadFail(error);
        Assert.Equal(reported, UserAdsManager.ErrorCodeFailed);
        Assert.Equal(1, source.failedTimes);
        Assert.True(source.IsWaitingRequestVideo);
    }

    [Fact]
    public void AWatchedVideoPaysClosesAndLeavesItsObjectDisposedForAFreshOne()
    {
        var (ads, network, source) = Start();
        Assert.True(network.IsInitialised);
        Assert.Same(ads.gameObject, source.rewardedVideoAd!.Owner);
        // A tick of exactly the load time is enough to finish the load, and likewise a tick of the
        // video's full length below finishes the show.
        network.Tick(AdNetwork.LoadSeconds);
        Assert.True(source.IsRewardedVideoLoaded());
        var first = source.rewardedVideoAd;

        source.UserOptToWatchAd();
        Assert.Same(first, network.Showing);
        network.Tick(AdNetwork.RewardedSeconds);

        Assert.True(ads.IsOnWatchedRewarededSuccessed);
        Assert.True(source.didClose);
        Assert.True(first.IsDisposed);
        // A finished video is disposed and let go, and the source only waits; the next object
        // appears when RequestNewVideoAfterClosing is called. Reusing the old one would mean
        // showing a disposed video.
        Assert.Null(source.rewardedVideoAd);
        Assert.True(source.IsWaitingRequestVideo);
        source.RequestNewVideoAfterClosing();
        Assert.NotSame(first, source.rewardedVideoAd);
    }

    [Fact]
    public void AFailureThenALoadSetsTheFailuresBackToZero()
    {
        var (_, network, source) = Start("fail-load=1");
        network.Tick(AdNetwork.LoadSeconds);
        Assert.Equal(1, source.failedTimes);
        Assert.Equal("Social_no fill", UserAdsManager.ErrorCodeFailed);
        // Nothing retries by itself here, so the test asks again. The test mode fails one load, so
        // this second one succeeds and clears the count.
        source.RequestRewardedVideo();
        network.Tick(AdNetwork.LoadSeconds);
        Assert.Equal(0, source.failedTimes);
        Assert.True(source.IsRewardedVideoLoaded());
    }

    [Fact]
    public void NothingShowsBeforeAVideoIsLoadedAndADisplayFailureIsALoadFailureWithoutText()
    {
        var (_, network, source) = Start("display-fail=1");
        // Asking to watch before the load has finished is ignored. After the load the show itself
        // fails, and since that failure brings no text it is reported with the fallback message.
        source.UserOptToWatchAd();
        Assert.Null(network.Showing);
        network.Tick(AdNetwork.LoadSeconds);
        source.UserOptToWatchAd();
        Assert.Null(network.Showing);
        Assert.Equal("NULL Social", UserAdsManager.ErrorCodeFailed);
    }
}
