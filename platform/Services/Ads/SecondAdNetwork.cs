namespace Services.Ads;

/// <summary>
/// A second ad network of our own, shaped the other way round from <see cref="AdNetwork"/>: the client creates one
/// <see cref="RewardedVideoAd"/> per placement and load, registers it with an engine object, listens to it, loads
/// and shows it, and disposes it. Like the first network it has no servers: a load completes after a short wait and
/// a shown video plays for its length on <see cref="Showing"/>, all advanced by <see cref="Tick"/>.
/// </summary>
public sealed class SecondAdNetwork(AdTestMode? testMode = null)
{
    private readonly List<RewardedVideoAd> _ads = [];

    public AdTestMode TestMode { get; } = testMode ?? AdTestMode.None;

    public bool IsInitialised { get; private set; }

    /// <summary>The video on screen, or none.</summary>
    public RewardedVideoAd? Showing { get; private set; }

    public void Initialise() => IsInitialised = true;

    public RewardedVideoAd CreateRewardedVideo(string placementId)
    {
        var ad = new RewardedVideoAd(this, placementId);
        _ads.Add(ad);
        return ad;
    }

    /// <summary>Advances loads and the video on screen; a finished video pays and closes, as the network's player does.</summary>
    public void Tick(float seconds)
    {
        foreach (var ad in _ads.ToArray())
            ad.AdvanceLoad(seconds);
        if (Showing is not { } showing)
            return;
        var wasFinished = showing.Elapsed >= showing.Length;
        showing.Elapsed += seconds;
        if (!wasFinished && TestMode.TakeEarlyClose(showing.Elapsed, showing.Length))
            Close();
        else if (!wasFinished && showing.Elapsed >= showing.Length)
        {
            showing.RaiseComplete();
            Close();
        }
    }

    /// <summary>The player closes the video on screen; before its end it pays nothing.</summary>
    public bool Close()
    {
        if (Showing is not { } showing)
            return false;
        Showing = null;
        showing.RaiseClose();
        return true;
    }

    internal bool Show(RewardedVideoAd ad)
    {
        if (Showing is not null)
            return false;
        if (TestMode.TakeDisplayFailure())
        {
            ad.RaiseFail();
            return false;
        }
        ad.Length = TestMode.AdSeconds ?? AdNetwork.RewardedSeconds;
        Showing = ad;
        return true;
    }

    internal void Forget(RewardedVideoAd ad)
    {
        _ads.Remove(ad);
        if (Showing == ad)
        {
            Showing = null;
            ad.RaiseActivityDestroyed();
        }
    }
}

/// <summary>One rewarded video of the second network: created for a placement, loaded once, shown once, disposed.</summary>
public sealed class RewardedVideoAd
{
    private readonly SecondAdNetwork _network;
    private float _loadLeft = -1f;

    internal RewardedVideoAd(SecondAdNetwork network, string placementId)
    {
        _network = network;
        PlacementId = placementId;
    }

    public string PlacementId { get; }

    /// <summary>The engine object the video was registered with.</summary>
    public object? Owner { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsDisposed { get; private set; }

    public float Length { get; internal set; }

    public float Elapsed { get; internal set; }

    public event Action? DidLoad;
    public event Action<string?>? DidFailWithError;
    public event Action? Complete;
    public event Action? DidFail;
    public event Action? DidClose;
    public event Action? ActivityDestroyed;

    public void Register(object owner) => Owner = owner;

    /// <summary>Starts the load; nothing before the network is initialised or after the video is disposed.</summary>
    public void Load()
    {
        if (IsDisposed || IsLoaded || _loadLeft > 0f)
            return;
        if (!_network.IsInitialised)
        {
            DidFailWithError?.Invoke("not initialised");
            return;
        }
        _loadLeft = _network.TestMode.LoadSeconds ?? AdNetwork.LoadSeconds;
    }

    /// <summary>Puts the loaded video on screen; answers false when it cannot.</summary>
    public bool Show()
    {
        if (IsDisposed || !IsLoaded)
            return false;
        IsLoaded = false;
        return _network.Show(this);
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        IsLoaded = false;
        _network.Forget(this);
    }

    internal void AdvanceLoad(float seconds)
    {
        if (_loadLeft <= 0f)
            return;
        _loadLeft -= seconds;
        if (_loadLeft > 0f)
            return;
        _loadLeft = -1f;
        if (_network.TestMode.TakeLoadFailure())
            DidFailWithError?.Invoke("no fill");
        else
        {
            IsLoaded = true;
            DidLoad?.Invoke();
        }
    }

    internal void RaiseComplete() => Complete?.Invoke();

    internal void RaiseClose() => DidClose?.Invoke();

    internal void RaiseFail() => DidFail?.Invoke();

    internal void RaiseActivityDestroyed() => ActivityDestroyed?.Invoke();
}
