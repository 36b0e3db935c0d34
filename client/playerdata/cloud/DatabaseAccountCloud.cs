using System.Collections;
using Client.PlayerData.Accounts;
using Engine;

namespace Client.PlayerData.Cloud;

/// <summary>
/// The account start-up's cloud reads, served by the cloud database client. Without a live client, or once the cloud
/// answered that it is not there, every read ends at once with nothing found, so the game plays from its local files.
/// </summary>
public sealed class DatabaseAccountCloud : IAccountCloud
{
    private static DatabaseManager? Manager => DatabaseManager.IsAlive ? DatabaseManager.Instance : null;

    public bool IsLastRestoreDone { get; private set; }

    public IEnumerator LoadListAccountOffline()
    {
        if (Manager is not { } manager)
            yield break;
        yield return new WaitUntil(() => manager.isCloudInit || manager.isCloudUnavailable);
        if (manager.isCloudInit)
            yield return manager.GetAccountOffline();
    }

    public IEnumerator LoadData()
    {
        if (Manager is not { } manager)
            yield break;
        yield return new WaitUntil(() => manager.isCloudInit || manager.isCloudUnavailable);
        if (manager.isCloudInit)
            yield return manager.LoadData();
    }

    public IEnumerator LoadDataOfflineAccount(string userId, AccountType type)
    {
        IsLastRestoreDone = false;
        if (Manager is not { } manager)
            yield break;
        yield return manager.LoadDataOfflineAccount(userId, type, restored => IsLastRestoreDone = restored);
    }

    public AccountUser? GetLastAccountOffline() => Manager?.GetLastAccountOffline();

    public AccountUser? GetAccountByType(AccountType type) => Manager?.GetAccountByType(type);
}
