using Services.Ads;

namespace Client.Engagement.Ads;

/// <summary>
/// A source of rewarded videos on one ad network. Its handlers may run on the network's own threads, so they only
/// set this source's fields and the service's flags; the service turns those into events on the main thread.
/// </summary>
public abstract class BaseRewardedVideo
{
    public float timeWaitNextReload = -1f;
    public int failedTimes;
    private volatile bool _isWaitingRequestVideo, _isRewardedVideoLoaded;
    public bool IsRequestingRewardVideo;
    public bool isRequestingRewardedVideo;

    protected UserAdsManager? Service { get; private set; }

    public bool IsWaitingRequestVideo => _isWaitingRequestVideo;

    public bool IsRewardedVideoLoaded() => _isRewardedVideoLoaded;

    /// <summary>Starts the network and the first load.</summary>
    public virtual void InitRewardedVideo(UserAdsManager service) => Service = service;

    public abstract void UserOptToWatchAd();

    public virtual void RequestRewardedVideo()
    {
        _isWaitingRequestVideo = false;
        _isRewardedVideoLoaded = false;
        isRequestingRewardedVideo = true;
    }

    public virtual void HandleRewardedVideoClosed()
    {
        if (Client.PlayerData.Status.UserStatusDataManager.IsAlive)
            Client.PlayerData.Status.UserStatusDataManager.Instance.IsServicePause = false;
        _isWaitingRequestVideo = true;
        _isRewardedVideoLoaded = false;
        Service?.HandleRewardedVideoClosed();
    }

    public void HandleRewardedVideoLoaded()
    {
        failedTimes = 0;
        _isRewardedVideoLoaded = true;
        isRequestingRewardedVideo = false;
        UserAdsManager.ReportVideoLoaded();
    }

    public void HandleRewardBasedVideoFailedToLoad(string messageError)
    {
        _isRewardedVideoLoaded = false;
        IsRequestingRewardVideo = false;
        _isWaitingRequestVideo = true;
        failedTimes++;
        UserAdsManager.ReportVideoFailed(messageError);
    }

    public void HandleRewardedVideoOpened()
    {
        if (Client.PlayerData.Status.UserStatusDataManager.IsAlive)
            Client.PlayerData.Status.UserStatusDataManager.Instance.IsServicePause = true;
    }

    public void HandleOnAdRewarded() => Service?.HandleWathVideoSuccess();

    public void RequestNewVideoAfterClosing() => RequestRewardedVideo();
}

/// <summary>The installed source: rewarded videos of the game's own ad network.</summary>
public sealed class AdNetworkRewardAds : BaseRewardedVideo
{
    private bool isInitialized;
    private AdNetwork? _network;

    private string AdUnit => _network?.Settings.RewardedUnit ?? "";

    public bool IsInitialized => isInitialized;

    public override void InitRewardedVideo(UserAdsManager service)
    {
        base.InitRewardedVideo(service);
        if (UserAdsManager.Network is not { } network)
            return;
        _network = network;
        UserAdsManager.AddWaitingSdk(1);
        network.Initialised += OnSdkInitialised;
        network.Initialise();
    }

    private void OnSdkInitialised()
    {
        _network!.Initialised -= OnSdkInitialised;
        UserAdsManager.AddWaitingSdk(-1);
        InitializeRewardedAds();
    }

    private void InitializeRewardedAds()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        var network = _network!;
        network.Loaded += unit => On(unit, HandleRewardedVideoLoaded);
        network.LoadFailed += (unit, error) => On(unit, () => HandleRewardBasedVideoFailedToLoad(error));
        network.Displayed += unit => On(unit, HandleRewardedVideoOpened);
        network.DisplayFailed += (unit, _) => On(unit, () =>
        {
            Service?.HandleRewardedVideoDisplayFailed();
            RequestRewardedVideo();
        });
        network.Hidden += unit => On(unit, HandleRewardedVideoClosed);
        network.Rewarded += unit => On(unit, () => Service?.HandleWathVideoSuccess());
        RequestRewardedVideo();
    }

    private void On(string unit, Action handle)
    {
        if (unit == AdUnit)
            handle();
    }

    /// <summary>Asks the network for a video; nothing before it has started.</summary>
    public override void RequestRewardedVideo()
    {
        if (!isInitialized)
            return;
        base.RequestRewardedVideo();
        _network!.Load(AdUnit, AdFormat.Rewarded);
    }

    public override void UserOptToWatchAd()
    {
        if (_network is { } network && network.IsReady(AdUnit))
            network.Show(AdUnit);
    }
}

/// <summary>
/// Rewarded videos of the second ad network: a new video object for the placement on every request, registered
/// with the service's object. Complete, but the service installs only the game's own network, so nothing creates it.
/// </summary>
public sealed class SocialRewardVideoAds(SecondAdNetwork network, string placementID) : BaseRewardedVideo
{
    public const string NullError = "NULL Social", ErrorPrefix = "Social_";

    public string placementID { get; } = placementID;

    public RewardedVideoAd? rewardedVideoAd { get; private set; }

    public bool didClose { get; private set; }

    public object? gObjUserAmod { get; private set; }

    public override void InitRewardedVideo(UserAdsManager service)
    {
        base.InitRewardedVideo(service);
        network.Initialise();
        gObjUserAmod = service.gameObject;
        RequestRewardedVideo();
    }

    /// <summary>A fresh video object per load; the one before it is let go unless it is on screen.</summary>
    public override void RequestRewardedVideo()
    {
        base.RequestRewardedVideo();
        if (rewardedVideoAd is { } old && network.Showing != old)
            old.Dispose();
        var ad = rewardedVideoAd = network.CreateRewardedVideo(placementID);
        if (gObjUserAmod is { } owner)
            ad.Register(owner);
        ad.DidLoad += () => { if (ad == rewardedVideoAd) HandleRewardedVideoLoaded(); };
        ad.DidFailWithError += error => { if (ad == rewardedVideoAd) HandleVideoLoadFail(error); };
        ad.Complete += HandleOnAdRewarded;
        ad.DidFail += () => { if (ad == rewardedVideoAd) HandleVideoLoadFail(null); };
        ad.DidClose += () =>
        {
            didClose = true;
            HandleRewardedVideoClosed();
        };
        ad.ActivityDestroyed += () =>
        {
            if (!didClose)
                HandleRewardedVideoClosed();
        };
        ad.Load();
    }

    public void HandleVideoLoadFail(string? error) =>
        HandleRewardBasedVideoFailedToLoad(string.IsNullOrEmpty(error) ? NullError : ErrorPrefix + error);

    /// <summary>Only a loaded video plays: the music pauses, the screen locks behind it, then it shows.</summary>
    public override void UserOptToWatchAd()
    {
        if (!IsRewardedVideoLoaded() || rewardedVideoAd is not { } ad)
            return;
        didClose = false;
        if (Client.Foundation.Core.ClientRoot.Find().IsSoundOn() && Client.Foundation.Audio.AudioManager.IsAlive)
            Client.Foundation.Audio.AudioManager.Instance.PauseMusic();
        if (Client.PlayerData.Status.UserStatusDataManager.IsAlive)
            Client.PlayerData.Status.UserStatusDataManager.Instance.IsServicePause = true;
        if (Client.Startup.LoadingScene.IsAlive)
            Client.Startup.LoadingScene.Instance.LockScreen(true);
        ad.Show();
    }

    public override void HandleRewardedVideoClosed()
    {
        if (rewardedVideoAd is { } ad)
        {
            rewardedVideoAd = null;
            ad.Dispose();
        }
        base.HandleRewardedVideoClosed();
    }
}
