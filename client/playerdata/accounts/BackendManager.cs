/*
 * Holds connection and login flags that other code reads and sets, and performs the forced
 * disconnect. ForceDisconnect tears down the match, resets the game signals, then either restarts
 * the tutorial or hands over to the start-up flow.
 */
using System.Collections;
using Client.Foundation.Core;
using Engine;

namespace Client.PlayerData.Accounts;

/// <summary>
/// The manager left from a former game server: a few run-wide flags and the forced disconnect, which resets the
/// client and restarts the tutorial or the start loading.
/// </summary>
public sealed class BackendManager : MonoSingleton<BackendManager>
{
    public bool isAuthenSuccess;
    public bool isNewVersion;
    public bool isWarningIconShown;
    public int clientVersion;
    public bool isNeedLoadData = true;
    public int statusConnectBackend;
    public bool isConnect;
    public bool IsNeedLoadMatchData;
    public bool isConnectSuccess;
    public int countRetryLogin;
    public AuthenType authenType = AuthenType.NONE;
    public AccountType accountTypeCur = AccountType.NONE;

    public bool DoneLoadedDataScene { get; set; }

    public AccountUser? CurrentLoggingUser { get; set; }

    public bool DoneLoadedDataSocial { get; set; }

    public bool IsForcingDisconnect { get; private set; }

    public bool IsAuthenSuccess { get; set; }

    public bool IsNeedToSyncDataGameServer { get; set; }

    protected override void Awake()
    {
        base.Awake();
        // Stops when base.Awake has left this object no longer alive, so it neither resets flags
        // nor becomes persistent.
        if (!this)
            return;
        IsNeedLoadMatchData = false;
        isConnectSuccess = false;
        countRetryLogin = 0;
        authenType = AuthenType.NONE;
        accountTypeCur = AccountType.NONE;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Without a Flow the signals are still reset and a tutorial still restarts, but the login
    /// branch does nothing.
    /// </summary>
    public void ForceDisconnect(bool isWantToReconnect)
    {
        var accounts = AccountManager.Instance;
        var flow = accounts.Context.Flow;
        GameSignals.IsGameRunning = false;
        IsForcingDisconnect = true;
        try
        {
            flow?.TearDownMatch(isWantToReconnect);
            flow?.ForceHideDialog();
            // Clears the local-play flag at step 9 before CheckPlayingTutorial picks the branch
            // below.
            if (UserDataFakeManager.Instance.TutorialCurrentStep() == 9)
                accounts.isPlayingDataLocal = false;
            GameSignals.Reset();
            if (accounts.CheckPlayingTutorial())
            {
                flow?.UnloadAllBundles();
                StartCoroutine(accounts.ShowTutorial());
            }
            else
            {
                flow?.CheckToLogin(true);
            }
        }
        finally
        {
            // Runs even when a step throws, and does not wait for the tutorial coroutine to
            // finish, so the flag covers only the synchronous part.
            IsForcingDisconnect = false;
        }
    }

    /// <summary>Only the reconnect sequence asks, and a resume keeps no server data: always false.</summary>
    public bool IsHaveData() => false;

    /// <summary>
    /// With clientVersion 12 and application version 3.4 this gives "LIVE_12_3.4".
    /// </summary>
    public string VersionGame() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}_{2}", "LIVE", clientVersion, Application.version);

}
