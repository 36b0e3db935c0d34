using Client.Config.Hub;
using Client.Engagement.Social;

namespace Client.Engagement.CrossPromo;

/// <summary>The promoted app: the link to open and its package id on the device (settings; empty here).</summary>
public sealed record DTRecommendApp(string RECOMMEND_APP_LINK, string RECOMMEND_APP_BUNDLE_ID);

/// <summary>
/// The cross-promotion button: hidden until the remote values say the promotion is on, and shown only while the
/// promoted app is not installed; re-decided when the game comes back to the front, if it was on at the start.
/// </summary>
public sealed class CrossAdsManager
{
    private readonly Func<bool> _isCrossAds;
    private readonly Func<bool> _isRewardCrossAds;
    private readonly Func<string, bool> _isInstalled;
    private readonly Action<bool> _showButton;
    private readonly Action<Action> _openPopup;
    private readonly Action<Action> _openDialog;

    public CrossAdsManager(Func<bool> isCrossAds, Func<bool> isRewardCrossAds, Func<string, bool> isInstalled, Action<bool> showButton, DTRecommendApp app,
        Action<Action> openPopup, Action<Action> openDialog)
    {
        _openPopup = openPopup;
        _openDialog = openDialog;
        _isCrossAds = isCrossAds;
        _isRewardCrossAds = isRewardCrossAds;
        _isInstalled = isInstalled;
        _showButton = showButton;
        recommendApp = app;
        _showButton(false);
    }

    public DTRecommendApp recommendApp { get; }

    public bool isInitCrossAds { get; private set; }

    /// <summary>The click action installed on the button; none while the promotion is off.</summary>
    public Action? OnClick { get; private set; }

    /// <summary>Once the remote values are in: the click action goes on when the promotion shows.</summary>
    public void InitCrossAds()
    {
        if (!IsEnableCrossAds())
            return;
        OnClick = OnClickCrossAdsButton;
        isInitCrossAds = true;
    }

    public bool IsEnableCrossAds()
    {
        var visible = _isCrossAds() && !HasGameNeedToRecommend();
        _showButton(visible);
        return visible;
    }

    public bool HasGameNeedToRecommend() => recommendApp.RECOMMEND_APP_BUNDLE_ID.Length > 0 && _isInstalled(recommendApp.RECOMMEND_APP_BUNDLE_ID);

    public void OnResume()
    {
        if (isInitCrossAds)
            IsEnableCrossAds();
    }

    /// <summary>The popup with its download button, or the message dialog with its OK; either opens the link.</summary>
    public void OnClickCrossAdsButton()
    {
        var open = () => { SafeLinks.Open(recommendApp.RECOMMEND_APP_LINK); };
        if (_isRewardCrossAds())
            _openPopup(open);
        else
            _openDialog(open);
    }

    /// <summary>The remote switches of the run: off until the remote values turn them on.</summary>
    public static (Func<bool> IsCrossAds, Func<bool> IsRewardCrossAds) RemoteSwitches() => (
        () => RemoteConfigManager.IsAlive && RemoteConfigManager.Instance.isCrossAds,
        () => RemoteConfigManager.IsAlive && RemoteConfigManager.Instance.isRewardCrossAds);
}
