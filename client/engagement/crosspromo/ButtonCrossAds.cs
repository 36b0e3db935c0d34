/*
 * Puts a promotion button on the home tab that leads to a link for another app. Build makes the
 * card, then gives CrossAdsManager the remote switches, the installed check and two ways to ask
 * the player, the pop-up and the message dialog. The manager decides and calls back into ShowMe;
 * its click action reaches the button only once the remote values are in. The installed check
 * looks through the desktop's data folders for an entry named after the app's id.
 */
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.Menu.Home;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Engagement.CrossPromo;

/// <summary>
/// The cross-promotion button of the home tab: hidden until the remote values are in, then run by its
/// <see cref="CrossAdsManager"/>; re-decided when the game comes back to the front.
/// </summary>
public sealed class ButtonCrossAds : MonoBehaviour
{
    public const string ButtonName = "CrossAdsButton";
    public const string LinkVariable = "KESTRIVANE_CROSS_PROMO_LINK", AppVariable = "KESTRIVANE_CROSS_PROMO_APP";

    private Button myBtn = null!;

    public CrossAdsManager? Manager { get; private set; }

    public static ButtonCrossAds Build(RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var card = HomeLook.AnchoredCard(parent, ButtonName, new Vector2(240f, 90f), anchor, offset, HomeLook.CardLight, 22f);
        var view = card.gameObject.AddComponent<ButtonCrossAds>();
        view.myBtn = card.gameObject.AddComponent<Button>();
        MenuIcons.Icon(card.transform, "CrossAdsIcon", MenuIcons.Gift, 52f, new Vector2(-82f, 0f));
        var caption = HomeLook.Label(card.transform, "CrossAdsCaption", LocalizeDrelMgr.GetWork(ELDrel.CROSS_ADS_BUTTON), 24, new Vector2(160f, 80f), new Vector2(28f, 0f), HomeLook.Gold, bold: true);
        caption.horizontalOverflow = HorizontalWrapMode.Wrap;
        var (isCrossAds, isRewardCrossAds) = CrossAdsManager.RemoteSwitches();
        // An unset app id becomes empty, which the manager treats as not installed, so the remote
        // switch alone then decides whether the button shows.
        var app = new DTRecommendApp(Environment.GetEnvironmentVariable(LinkVariable) ?? "", Environment.GetEnvironmentVariable(AppVariable) ?? "");
        // The constructor calls ShowMe(false) at once, so the button starts hidden. The switches
        // are passed as functions and read again at each decision or click, not fixed here.
        view.Manager = new CrossAdsManager(isCrossAds, isRewardCrossAds, InstalledApps.IsInstalled, view.ShowMe, app, PCrossAds.Show, OpenDialog);
        // With no live remote configuration InitCrossAds is not called here: the button stays
        // hidden, and a resume leaves it so, because OnResume acts only after a successful
        // InitCrossAds.
        if (RemoteConfigManager.IsAlive)
            RemoteConfigManager.Instance.OnRunWithRemoteConfig(() =>
            {
                view.Manager.InitCrossAds();
                // OnClick is null when the promotion is off or the app is installed; the hidden
                // button then gets no listener.
                if (view.Manager.OnClick is { } click)
                    view.Init(click);
            });
        return view;
    }

    /// <summary>The button's only click action.</summary>
    public void Init(Action onClickAction)
    {
        myBtn.onClick.RemoveAllListeners();
        myBtn.onClick.AddListener(() => onClickAction());
    }

    /// <summary>Shows or hides the button with its shadow: a shadow left alone reads as an empty box on the home.</summary>
    public void ShowMe(bool isShow)
    {
        gameObject.SetActive(isShow);
        // The shadow is a sibling found by name, CrossAdsButtonShadow for CrossAdsButton, so
        // renaming the card object breaks the pair. A missing parent or shadow is skipped.
        transform.parent?.Find(gameObject.name + "Shadow")?.gameObject.SetActive(isShow);
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        // False means the game is in front again; the app may have been installed or removed
        // meanwhile.
        if (!pauseStatus)
            Manager?.OnResume();
    }

    private static void OpenDialog(Action ok)
    {
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_418).SetEvent(ok);
    }
}

/// <summary>The promotion pop-up: the promoted game and its download button, which alone opens the link.</summary>
public sealed class PCrossAds : StackedPanel<PCrossAds>
{
    public const string DownloadButton = "CrossAdsDownload", CloseButton = "CrossAdsClose";

    private Button BtnDownload = null!;

    public static void Show(Action onClickDownloadButton)
    {
        var canvas = UiFactory.Canvas("CrossAds", sortingOrder: 40);
        if (NewHomeScreen.Instance is { } home)
            canvas.transform.SetParent(home.transform.parent, false);
        UiFactory.Stretch(canvas.transform, "Dim").gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var popup = canvas.gameObject.AddComponent<PCrossAds>();
        var card = HomeLook.CardPanel(canvas.transform, "CrossAdsPopup", new Vector2(820f, 520f), Vector2.zero, HomeLook.CardColor, 30f);
        HomeLook.Label(card.transform, "CrossAdsTitle", LocalizeDrelMgr.GetWork(ELDrel.CROSS_ADS_TITLE), 46, new Vector2(700f, 70f), new Vector2(0f, 190f), HomeLook.Gold, bold: true);
        MenuIcons.Icon(card.transform, "CrossAdsPicture", MenuIcons.Gift, 140f, new Vector2(0f, 60f));
        var body = HomeLook.Label(card.transform, "CrossAdsBody", LocalizeDrelMgr.GetWork(ELDrel.CROSS_ADS_BODY), 28, new Vector2(740f, 90f), new Vector2(0f, -70f), HomeLook.InkSoft);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        var close = UiFactory.Button(card.transform, CloseButton, "X", new Vector2(72f, 72f), HomeLook.Warn, new Vector2(365f, 205f));
        close.onClick.AddListener(popup.Close);
        // Must be stored before Init, which attaches the download action to it.
        popup.BtnDownload = UiFactory.Button(card.transform, DownloadButton, LocalizeDrelMgr.GetWork(ELDrel.CROSS_ADS_DOWNLOAD), new Vector2(320f, 90f), HomeLook.Confirm, new Vector2(0f, -185f));
        popup.Init(onClickDownloadButton);
        card.transform.localScale = Vector3.one * 0.8f;
        card.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack);
        Opened(popup);
    }

    public void Init(Action onClickDownloadButton)
    {
        BtnDownload.onClick.RemoveAllListeners();
        BtnDownload.onClick.AddListener(() => onClickDownloadButton());
    }
}

/// <summary>
/// Whether an app is installed on this desktop: a freedesktop entry named after its id in one of the data folders'
/// "applications". Only plain ids are looked up, so a setting can never point the search elsewhere.
/// </summary>
public static class InstalledApps
{
    /// <summary>
    /// Letters, digits, dot, underscore and hyphen only, with no leading dot: my-app.2 passes,
    /// ../my-app and /my-app fail. Without a slash the id stays one file name; Path.Combine would
    /// drop the data folder for a rooted path.
    /// </summary>
    public static bool IsPlainId(string id) =>
        id.Length is > 0 and <= 128 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-') && id[0] != '.';

    public static bool IsInstalled(string id) => IsInstalled(id, DataFolders());

    /// <summary>
    /// The id is checked first, so a rejected one touches no folder. For my-app and /usr/share it
    /// tests /usr/share/applications/my-app.desktop, and the search stops at the first match.
    /// </summary>
    public static bool IsInstalled(string id, IEnumerable<string> dataFolders) =>
        IsPlainId(id) && dataFolders.Any(folder => File.Exists(Path.Combine(folder, "applications", id + ".desktop")));

    /// <summary>
    /// Yields the user's own folder before the system ones, lazily, so XDG_DATA_DIRS is not read
    /// when the first folder already matches.
    /// </summary>
    private static IEnumerable<string> DataFolders()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home))
            home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        yield return home;
        var dirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        // Empty pieces are dropped: /a::/b gives /a and /b.
        foreach (var dir in (string.IsNullOrEmpty(dirs) ? "/usr/local/share:/usr/share" : dirs).Split(':', StringSplitOptions.RemoveEmptyEntries))
            yield return dir;
    }
}
