/*
 * Joins the cloud database and account-service clients to the local player data. Account calls
 * work on DataOfflineManager's list and current account, while remote configuration, analytics,
 * notices, loading and video configuration pass straight to the hooks given at construction. The
 * class keeps no state but those hooks and looks the managers up on each call, so they must exist
 * by then. Sign-in and e-mail linking go the other way, back into DatabaseManager as coroutines.
 */
using System.Collections;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Screens;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;

namespace Client.PlayerData.Cloud;

/// <summary>
/// The cloud and account-service clients' view of the player data: local accounts, device status and the legacy store are
/// read and written here; the services of other parts of the client come in as <see cref="CloudHostHooks"/>.
/// </summary>
public sealed class PlayerDataCloudHost(CloudHostHooks hooks) : IDatabaseHost, IAccountServiceHost
{
    public void InitRemoteConfigDefaults() => hooks.InitRemoteConfigDefaults();

    public void InitRemoteConfig() => hooks.InitRemoteConfig();

    public void InitAnalytics() => hooks.InitAnalytics();

    public void InitGiftCodes() => hooks.InitGiftCodes();

    public void DatabaseLoaded() => hooks.DatabaseLoaded();

    public string MainPlayerName => ApplicationUser.Instance.MainPlayer.playerName;

    public string MainPlayerId => ApplicationUser.Instance.MainPlayer.id;

    public bool IsPlayingFakeOrDataLocal => hooks.IsPlayingFakeOrDataLocal();

    public bool IsBackendAuthenSuccess => hooks.IsBackendAuthenSuccess();

    /// <summary>
    /// Copies the current account into a fresh AccountOffline and serialises that copy;
    /// SaveRestoredAccount reads the same type back, so both must agree on its shape.
    /// </summary>
    public string? CurrentBackupJson()
    {
        if (DataOfflineManager.Instance.AccountCurrent is not { } account)
            return null;
        var backup = new AccountOffline();
        backup.InitDataOffline(account);
        return JsonUtility.ToJson(backup);
    }

    /// <summary>
    /// An account without an identity gets a NONE placeholder instead of being skipped, because
    /// positions here are the indexes MakeCurrent takes: with three accounts and no identity on the
    /// second, the third is still index 2.
    /// </summary>
    public IReadOnlyList<AccountUser> LocalIdentities =>
        [.. Accounts().Select(a => a.accountUser ?? new AccountUser { type = AccountType.NONE })];

    /// <summary>
    /// The index must come from the list as it is now; one outside it throws.
    /// </summary>
    public void MakeCurrent(int index) => DataOfflineManager.Instance.ApplyAccountCurrent(Accounts()[index]);

    public void SaveRestoredAccount(string backupJson, AccountUser identity)
    {
        AccountOffline record;
        try
        {
            // Parsing comes before any account is built, so unreadable JSON is logged and the
            // current account stays as it was.
            record = JsonUtility.FromJson<AccountOffline>(backupJson);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            Debug.LogWarning("a cloud backup does not read as an account: " + e.Message);
            return;
        }
        var account = new DataOffline();
        account.InitFromCloud(record);
        // Set after InitFromCloud so that the caller's identity is the one saved, whatever the
        // backup filled in.
        account.accountUser = identity;
        account.isPassTutorial = true;
        DataOfflineManager.Instance.SaveAccount(account);
    }

    public IEnumerator CheckDataCurrent() => DataOfflineManager.Instance.CheckDataCurrent();

    public void SetCurrentIdentity(string userId, AccountType type)
    {
        if (DataOfflineManager.Instance.AccountCurrent is not { } account)
            return;
        account.accountUser ??= new AccountUser();
        account.accountUser.userId = userId;
        account.accountUser.type = type;
        // the cloud identity is what the next start recognises the account by
        DataOfflineManager.Instance.Save();
    }

    public void UpdateInfoPlayer(string email, string password, AccountType type) =>
        DataOfflineManager.Instance.UpdateInfoPlayer(email, password, type);

    public void SaveDynamicLink(string type, string value)
    {
        var status = UserStatusDataManager.Instance;
        status.DataModel?.SaveDynamicLink(type, value);
        status.Save();
    }

    public void ApplyReferenceCode(string code) => UserDataFakeManager.Instance.ApplyReferenceCode(code);

    public void StartLoading() => hooks.StartLoading();

    public void ShowDialog(string dialogId)
    {
        // Ids match the enum's names case-sensitively; an unknown one shows nothing and raises no
        // error.
        if (Enum.TryParse<EDialogType>(dialogId, out var type))
            DialogSystem.Instance.ShowDialog(type);
    }

    public void HideAllPopups() => UIScreenManager.Instance.HideAllPopups();

    public void CheckVideoConfig(int version) => hooks.CheckVideoConfig(version);

    public void ApplyVideoConfig(int version, string json) => hooks.ApplyVideoConfig(version, json);

    /// <summary>
    /// Returns once the coroutine is started, not when the sign-in has ended; DatabaseManager runs
    /// it because this class is no component.
    /// </summary>
    public void SignIn(UserInfoAuthen userInfo) =>
        DatabaseManager.Instance.StartCoroutine(DatabaseManager.Instance.SignInCloud(userInfo.userName, userInfo.password));

    public void LinkEmail(string email, Action? done) =>
        DatabaseManager.Instance.StartCoroutine(DatabaseManager.Instance.LinkAccountEmailAndAnony(email, done));

    public void PushNotice(string text) => hooks.PushNotice(text);

    public void ShowTutorial() => hooks.ShowTutorial();

    /// <summary>
    /// Hands out the live list, or a new empty one while no data model is loaded.
    /// </summary>
    private static List<DataOffline> Accounts() => DataOfflineManager.Instance.DataModel?.listAcc ?? [];
}
