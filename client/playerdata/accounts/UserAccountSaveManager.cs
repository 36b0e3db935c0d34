/*
 * Keeps the device's credential accounts in one saved list. Start loads the list, sorts it newest
 * first and picks the current account, or loads the legacy profile store when no usable account
 * exists. SaveAccount, UpdateAccount and Logout then edit that list and write it back, and the
 * last two also report the changed entry to the cloud callback. Credentials pass through the
 * sealing overrides, which use the player context's credentials.
 */
using Client.Foundation.Core;

namespace Client.PlayerData.Accounts;

/// <summary>Remembers the credential accounts of this device and knows the most recent one.</summary>
public sealed class UserAccountSaveManager : Save.BaseUserDataManager<UserAccountSaveManager, UserAccountSaveModel>
{
    public const string FileName = "userAccount.dat";

    private UserDataFakeManager? dataFakeManager;
    /// <summary>
    /// Chosen only in Start; accounts saved later do not change it until the next start.
    /// </summary>
    private AccountUserSave? currentAcc;
    private bool isHaveAccount;

    public AccountUserSave? CurrentAcc => currentAcc;

    public bool IsHaveAccount => isHaveAccount;

    /// <summary>Tells the cloud service about an updated or signed-out account.</summary>
    public Action<AccountUserSave> OnCloudAccountChanged { get; set; } = Unwired.Action<AccountUserSave>("UserAccountSaveManager.OnCloudAccountChanged");

    public override void OnInitData()
    {
        dataModel = new UserAccountSaveModel();
        dataModel.OnInit();
        isHaveAccount = false;
        linkData = FileName;
    }

    public void SaveAccount(AccountUserSave accountUser)
    {
        if (string.IsNullOrEmpty(accountUser.userId) || dataModel is null)
            return;
        isHaveAccount = true;
        var list = dataModel.accountUserSaves ??= [];
        // Ids are compared ordinally, and a match is replaced in place, so saving the same id
        // twice leaves one entry.
        var at = list.FindIndex(a => !string.IsNullOrEmpty(a.userId) && string.Equals(a.userId, accountUser.userId, StringComparison.Ordinal));
        if (at >= 0)
            list[at] = accountUser;
        else
            list.Add(accountUser);
        Save();
    }

    public void UpdateAccount(string userId, string username, string password, AccountType accountType)
    {
        // An unknown id changes no entry and notifies nobody, yet the file is still saved.
        var entry = Find(userId);
        if (entry is not null)
        {
            entry.Update(username, password, accountType);
            OnCloudAccountChanged(entry);
        }
        Save();
    }

    public void Logout(string userId)
    {
        var entry = Find(userId);
        if (entry is not null)
        {
            entry.Logout();
            OnCloudAccountChanged(entry);
        }
        Save();
    }

    /// <summary>
    /// Gives null until data has been loaded, and skips entries that are signed out.
    /// </summary>
    public AccountUserSave? GetAccountByType(AccountType type) =>
        !isHaveData ? null : dataModel?.accountUserSaves?.Find(a => a.type == type && a.status == LoginStatus.LOGIN);

    protected override void Start()
    {
        base.Start();
        isHaveData = false;
        Load();
        var list = dataModel?.accountUserSaves;
        if (list is { Count: > 0 })
        {
            // The sorted copy must be complete before the list is cleared, since a lazy query
            // would then read an empty list. For last times 50, 90 and 70 the order becomes 90,
            // 70, 50, and the first is current.
            var sorted = list.OrderByDescending(a => a.lastTime).ToList();
            list.Clear();
            list.AddRange(sorted);
            currentAcc = list[0];
        }
        if (currentAcc is null || string.IsNullOrEmpty(currentAcc.userId))
        {
            dataFakeManager = UserDataFakeManager.Instance;
            // OnInitData runs before Load because it creates the model and sets the file name.
            dataFakeManager.OnInitData();
            dataFakeManager.Load();
            return;
        }
        isHaveAccount = true;
    }

    protected override Action SealCredentials(UserAccountSaveModel model) =>
        PlayerData.Save.CredentialSealing.Seal(model.accountUserSaves ?? [], State.ApplicationUser.Instance.Context.Credentials);

    protected override void OpenCredentials(UserAccountSaveModel model) =>
        PlayerData.Save.CredentialSealing.Open(model.accountUserSaves ?? [], State.ApplicationUser.Instance.Context.Credentials);

    private AccountUserSave? Find(string userId) => dataModel?.accountUserSaves?.Find(a => string.Equals(a.userId, userId, StringComparison.Ordinal));
}
