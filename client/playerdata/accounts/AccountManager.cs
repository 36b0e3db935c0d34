/*
 * Decides at start-up which loading sequence runs, and holds the play-mode flags and the account
 * in play. Start calls CheckAndAuthen, which stops at a popup on low memory and otherwise starts a
 * coroutine: an offline account loads as local data, while without one the tutorial step picks the
 * sequence. The coroutines poll flags once a frame, so a flag that stays unset holds the start at
 * that point. Context.Flow must be set before Start runs. The search for an old account comes
 * after loading and hands its result to the later offer through isHaveOldAccount and accountUser.
 */
using System.Collections;
using Client.Foundation.Core;
using Client.PlayerData.State;
using Engine;

namespace Client.PlayerData.Accounts;

/// <summary>
/// The play mode of the running game (opening tutorial, its fake data, local data), the account in play, and the
/// start decision: which loading sequence runs. Nothing here waits for the network; an old cloud account of the
/// device is looked for afterwards, in the background.
/// </summary>
public sealed partial class AccountManager : MonoSingleton<AccountManager>
{
    public const int LowMemoryMb = 512;
    public const string DIALOG_OLD_ACCOUNT = "DIALOG_817";
    public const string DIALOG_DAMAGED_FOR_BACKUP = "DIALOG_904";

    public UserAccountSaveManager? accountSaveManager;
    public AccountUser? accountUser;
    public bool isPlayWithFakeData;
    public bool isPlayingTutorial;
    public bool isPlayingDataLocal;
    public bool isPlayWithDataOffline;
    public bool isParseDataLocalSuccess;
    /// <summary>
    /// Set when the search ends, whether or not it found an account; LoadOldAccount waits for it
    /// before making an offer.
    /// </summary>
    public bool isDoneCheckOldAccount;
    public bool isHaveOldAccount;
    public bool isCheckedOldAccountFromStore;
    public bool isReconnectingToGame;
    public bool isNeedConnecToBackend;
    public bool isLoadingSceneLoaded;
    public bool isDatabaseLoaded;
    public int clientVersion = 1000;
    /// <summary>
    /// The pending wait of LoadOldAccount, which stops it before starting another so that one
    /// request leads to one offer.
    /// </summary>
    public Coroutine? waitLoadOldAccount;
    private bool _oldAccountOffered;
    /// <summary>
    /// Keeps the damage notice once taken, so an offer made again shows the same text; accepting
    /// the offer clears it.
    /// </summary>
    private string[]? _backupDamage;

    /// <summary>The neighbours the start-up drives; shared by every copy of the template.</summary>
    public AccountStartupContext Context = new();

    /// <summary>
    /// Follows the local account being applied by ParseDataTutorial, not an answer from a sign-in
    /// service.
    /// </summary>
    public bool IsAuthenSuccess() => isParseDataLocalSuccess;

    public bool CheckPlayingFakeOrDataLocal() => !isPlayingTutorial;

    public bool CheckPlayingTutorial() => isPlayingTutorial || isPlayWithFakeData;

    public bool CheckPlayingTutorialOpening() => isPlayingTutorial;

    /// <summary>
    /// Reads the isPlayingDataLocal field, because the property of that name answers true whatever
    /// was set. After PlayDataLocal this is therefore false, and after CreateAccount it is true
    /// unless isPlayWithDataOffline is set.
    /// </summary>
    public bool CheckPlayWithRealAccount() => !isPlayingTutorial && !isPlayWithFakeData && !isPlayingDataLocal && !isPlayWithDataOffline;

    /// <summary>Every progress change is local in this edition; the setter still records the choice.</summary>
    public bool IsPlayingDataLocal
    {
        get => true;
        set => isPlayingDataLocal = value;
    }

    public bool IsPlayWithFakeData { get => isPlayWithFakeData; set => isPlayWithFakeData = value; }

    public bool IsPlayingTutorial { get => isPlayingTutorial; set => isPlayingTutorial = value; }

    public AccountUser? AccountUser { get => accountUser; set => accountUser = value; }

    public bool IsDoneCheckOldAccount { get => isDoneCheckOldAccount; set => isDoneCheckOldAccount = value; }

    public bool IsHaveOldAccount { get => isHaveOldAccount; set => isHaveOldAccount = value; }

    private IStartupFlow Flow => Context.Flow ?? throw new InvalidOperationException("AccountManager needs its start-up flow: set Context.Flow when building its template");

    protected override void Awake()
    {
        base.Awake();
        // Ends here when the object no longer counts as alive after the base Awake, so such a copy
        // neither takes the cloud hook nor outlives its scene.
        if (!this)
            return;
        isNeedConnecToBackend = false;
        isDatabaseLoaded = Context.IsDatabaseLoaded();
        isParseDataLocalSuccess = false;
        isDoneCheckOldAccount = false;
        accountSaveManager = GetComponent<UserAccountSaveManager>();
        // a template's copy drops its delegates, so the save manager takes its hook from the shared context here
        if (accountSaveManager is not null)
            accountSaveManager.OnCloudAccountChanged = Context.CloudAccountChanged;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => CheckAndAuthen();

    public void CheckAndAuthen()
    {
        isPlayWithFakeData = false;
        isPlayingTutorial = false;
        isPlayingDataLocal = false;
        isCheckedOldAccountFromStore = false;
        // The limit is inclusive: a device reporting exactly 512 MB gets the popup, and no loading
        // is started from here.
        if (Context.SystemMemoryMb() <= LowMemoryMb)
        {
            Flow.ShowPopupDetectRam();
            return;
        }
        StartCoroutine(DoCheckAndAuthen());
    }

    private IEnumerator DoCheckAndAuthen()
    {
        // The offline data has to be checked first, since the branch below relies on
        // IsHaveAccountOffline.
        yield return DataOfflineManager.Instance.CheckDataCurrent();
        while (!isLoadingSceneLoaded)
            yield return null;
        if (!DataOfflineManager.Instance.IsHaveAccountOffline)
        {
            yield return ShowTutorial();
            yield break;
        }
        accountUser = DataOfflineManager.Instance.AccountCurrent?.accountUser;
        PlayDataLocal();
        while (!Flow.DoneLoadGeneralAssetBundle)
            yield return null;
        Flow.LoadAssetStep2();
    }

    /// <summary>Chooses the loading sequence by the tutorial step, then looks for an old cloud account of the device.</summary>
    public IEnumerator ShowTutorial()
    {
        while (!DataOfflineManager.Instance.isHaveData)
            yield return null;
        var step = UserDataFakeManager.Instance.TutorialCurrentStep();
        // Steps below 2 run the opening tutorial, 2 to 5 fake data, 6 to 8 local data, and 9
        // upwards the created account. Step 7, for example, fails the test for 9, passes the one
        // for 6 and calls PlayDataLocal. The tests must stay in descending order, or the lower one
        // would catch the higher steps.
        if (step >= 2)
        {
            if (step >= 9)
                CreateAccount();
            else if (step >= 6)
                PlayDataLocal();
            else
                PlayWithFakeData();
            while (!Flow.DoneLoadGeneralAssetBundle)
                yield return null;
            Flow.LoadAssetStep2();
        }
        else
        {
            Flow.LoadingTutorial();
        }
        while (Flow.IsLoading)
            yield return null;
        // LoginWithout sets this flag before it starts ShowTutorial, so guest play does not search
        // a second time.
        if (!isDoneCheckOldAccount)
            yield return DoCheckOldAccount();
    }

    public void CreateAccount()
    {
        isPlayWithFakeData = false;
        isPlayingTutorial = false;
        isPlayingDataLocal = false;
        Flow.LoadingStart();
    }

    public void PlayDataLocal()
    {
        isPlayWithFakeData = false;
        isPlayingTutorial = false;
        isPlayingDataLocal = true;
        Flow.LoadingStart();
    }

    /// <summary>
    /// Leaves the tutorial and local-data flags as they were, unlike CreateAccount and
    /// PlayDataLocal, which set all three.
    /// </summary>
    public void PlayWithFakeData()
    {
        isPlayWithFakeData = true;
        Flow.LoadingStart();
    }

    public void SyncAccountToServer() => Flow.LoadingStart();

    public void ParseDataTutorial()
    {
        var current = DataOfflineManager.Instance.AccountCurrent;
        if (current is null)
            return;
        // The account is applied before the flag is raised, so whoever sees IsAuthenSuccess turn
        // true finds it in place. With no current account the flag keeps its earlier value.
        Context.ApplyAccount(current);
        isParseDataLocalSuccess = true;
    }

    public void AuthenWhenReconnect()
    {
        isReconnectingToGame = true;
        if (!isPlayingTutorial)
            ParseDataTutorial();
    }

    /// <summary>
    /// Records the account as logged in at the current server time. It becomes the account in play
    /// even when there is no save manager to store it, and isPlayingDataLocal is left unchanged.
    /// </summary>
    public void SaveAccount(string userId, UserInfoAuthen userInfo, AccountType accountType)
    {
        var save = new AccountUserSave(userId, userInfo, accountType, LoginStatus.LOGIN, ApplicationUser.Instance.ServerTime);
        accountSaveManager?.SaveAccount(save);
        accountUser = save;
        isPlayWithFakeData = false;
        isPlayingTutorial = false;
    }

    /// <summary>
    /// Changes only the account held in memory; nothing is written to the save manager here.
    /// </summary>
    public void SaveEmailService(string email)
    {
        if (accountUser is not null)
            accountUser.email = email;
    }

    public void AuthenService()
    {
    }

    public void Authen(AuthenType authenType, bool isCreateNewAccount)
    {
    }
}
