using System.Collections;

namespace Client.PlayerData.Accounts;

/// <summary>The cloud of a game with no cloud service configured: every index is empty and nothing is restored.</summary>
public sealed class OfflineAccountCloud : IAccountCloud
{
    public bool IsLastRestoreDone => false;

    public IEnumerator LoadListAccountOffline()
    {
        yield break;
    }

    public IEnumerator LoadData()
    {
        yield break;
    }

    public IEnumerator LoadDataOfflineAccount(string userId, AccountType type)
    {
        yield break;
    }

    public AccountUser? GetLastAccountOffline() => null;

    public AccountUser? GetAccountByType(AccountType type) => null;
}
