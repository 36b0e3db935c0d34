namespace Client.Engagement.Ads;

/// <summary>One interstitial ad unit; its network handlers only set its fields and the manager's flags.</summary>
public abstract class InterstitialModel
{
    public string idInterestitial = "";
    public volatile int loadFailedTimes;
    public float nextTimeReload = -1f;
    public volatile bool adReady, isRequesting, isWaitingToRequest;

    public abstract void RequestInterestital();

    public abstract bool IsLoaded();

    public abstract void Show();

    public int GetFailedTimes() => loadFailedTimes;
}
