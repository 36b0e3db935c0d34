using System.Globalization;
using Client.Bundles;
using Client.DevTools.Panel;
using Client.Engagement.Ads;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.DevTools.Editors;

/// <summary>The property view: the player's currencies and counters as they stand, and the way into the editor.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminPlayerPropViewPanel : MonoBehaviour
{
    /// <summary>The fields the view shows, by the snapshot's fields.</summary>
    public static readonly string[] Shown = ["Coin", "Gem", "Exp", "Ticket", "SsPoint", "PigKey", "BtleKey", "BoostKey", "BoostExp", "BoostSsPoint"];

    public readonly Dictionary<string, Text> values = [];
    public Text? txtLv;
    public Button? btnEdit;
    public Button? btnRefresh;
    public Button? btnCopyLog;
    public Button? btnDelete;
    public Button? btnDeleteTutorial;
    public Button? btnShowRating;
    public Button? btnShowInviteFriend;
    public AdmAutoChangeVauleBtn? btnAdTier;
    public InputField? inputAdWatched;
    public AdminConfirm? confirm;
    public GameObject? editor;
    public AdmPlayerPropModel currentPropModel = new();
    private bool _bound;

    protected override void OnEnable() => RefreshData();

    public void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        btnEdit?.onClick.AddListener(OnBtnEditClick);
        btnRefresh?.onClick.AddListener(RefreshData);
        btnCopyLog?.onClick.AddListener(CopyLogtoClipboard);
        btnDelete?.onClick.AddListener(DeletePlayer);
        btnDeleteTutorial?.onClick.AddListener(DeleteForTutorial);
        btnShowRating?.onClick.AddListener(ShowRatingPopup);
        btnShowInviteFriend?.onClick.AddListener(ShowInviteFriend);
        inputAdWatched?.onEndEdit.AddListener(OnEndEditAdWatched);
    }

    /// <summary>The game's rating prompt over the menu; the panel closes for it.</summary>
    public void ShowRatingPopup()
    {
        Client.Menu.Home.Settings.PURatingGGAPI.Show();
        if (AdminPanelManager.IsAlive)
            AdminPanelManager.Instance.HidePanel();
    }

    /// <summary>The game's fixed invitation over the menu; the panel closes for it.</summary>
    public void ShowInviteFriend()
    {
        Client.Engagement.Social.PUInviteFriendDynamicLink.Show();
        if (AdminPanelManager.IsAlive)
            AdminPanelManager.Instance.HidePanel();
    }

    public static List<string> AdTierValues => ["Tier 1", "Tier 2", "Tier 3", "Tier 4", "Tier 5"];

    public void OnChangeAdTier(int value)
    {
        if (UserAdsManager.IsAlive)
            UserAdsManager.Instance.SetAdTier(value + 1);
    }

    /// <summary>The ad box's count of videos watched towards its next item; a text that is no whole number changes nothing.</summary>
    public void OnEndEditAdWatched(string text)
    {
        if (!UserAdsManager.IsAlive || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            return;
        UserAdsManager.Instance.Model.curAdWatchedBeforeGetNewItem = n;
        UserAdsManager.Instance.Save();
    }

    /// <summary>Asks first; on yes the device's cloud record goes (where the cloud allows it), then this player's files, then the game quits.</summary>
    public void DeletePlayer() =>
        Ask("Delete this player's saves on this device and quit?", DeleteThisPlayer);

    /// <summary>Asks first; on yes the saved tutorial step goes back to its start and the game quits, so the next start plays the tutorial.</summary>
    public void DeleteForTutorial() =>
        Ask("Reset the tutorial and quit? The next start plays it again.", () => DeletePlayer(true));

    /// <summary>True: the tutorial starts again at the next start. False: the backend connection is dropped and started again.</summary>
    public void DeletePlayer(bool isForTutorial)
    {
        if (isForTutorial)
        {
            if (DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent is { } account)
            {
                // The start plays the battle tutorial for an account that is not yet one of the device's.
                account.stepTutorial = 0;
                account.isPassTutorial = false;
                if (account.accountUser is { } user)
                    user.type = AccountType.NONE;
                DataOfflineManager.Instance.SaveAccount(account);
            }
            if (AssetBundleManager.IsAlive)
            {
                AssetBundleManager.Instance.tutorialLoader?.UnloadAll();
                AssetBundleManager.Instance.UnloadAllAssetBundle();
            }
            Debug.Log("admin panel: tutorial reset; quitting");
            Application.Quit();
            return;
        }
        if (BackendManager.IsAlive && AccountManager.IsAlive)
            BackendManager.Instance.ForceDisconnect(false);
        if (AdminPanelManager.IsAlive)
            AdminPanelManager.Instance.HidePanel();
        if (Client.Rewards.ConfirmMgr.IsAlive)
            Client.Rewards.ConfirmMgr.Instance.PushNoti("Reset success. Plz reset application to take effect!", false);
    }

    private static void DeleteThisPlayer()
    {
        // The files go once the game has written its last saves on the way out, so none comes back.
        var dataDir = Application.persistentDataPath;
        Application.quitting += () => Debug.Log($"admin panel: {PlayerFiles.Delete(dataDir)} player files deleted from {dataDir}");
        if (Client.PlayerData.Cloud.DatabaseManager.IsAlive && Client.PlayerData.Cloud.DatabaseManager.Instance.IsDeveloperBuild)
            Client.PlayerData.Cloud.DatabaseManager.Instance.DeleteAsync();
        else
            Application.Quit();
    }

    private void Ask(string question, Action onYes)
    {
        if (AdminPanelManager.IsAlive)
            AdminPanelManager.Instance.HidePanel();
        if (confirm is null)
            return;
        confirm.Ask(question, onYes);
    }

    public void OnBtnEditClick() => editor?.SetActive(true);

    public void RefreshData()
    {
        if (!ApplicationUser.IsAlive)
            return;
        currentPropModel = AdmPlayerPropModel.ConvertMainToModel(ApplicationUser.Instance.MainPlayer);
        foreach (var name in Shown)
        {
            if (values.TryGetValue(name, out var text))
                text.text = PropField.Named(name).Get(currentPropModel).ToString(CultureInfo.InvariantCulture);
        }
        if (txtLv is not null)
            txtLv.text = "lv." + currentPropModel.lv.ToString(CultureInfo.InvariantCulture);
        // A tier outside 1 to 5 shows as the first.
        if (btnAdTier is not null && UserAdsManager.IsAlive)
            btnAdTier.CurrentIndex = UserAdsManager.Instance.GetAdTier() - 1;
        if (inputAdWatched is not null && UserAdsManager.IsAlive)
            inputAdWatched.SetTextWithoutNotify(UserAdsManager.Instance.Model.curAdWatchedBeforeGetNewItem.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The screenshot and the collected log, written beside the saves.</summary>
    public void CopyLogtoClipboard()
    {
        if (AdminPanelManager.IsAlive)
            AdminPanelManager.Instance.CaptureScreenAndShareLog();
    }
}
