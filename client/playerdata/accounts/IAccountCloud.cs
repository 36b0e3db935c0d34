using System.Collections;

namespace Client.PlayerData.Accounts;

/// <summary>The cloud reads the account start-up runs in the background: the device's account indexes and a backup restore.</summary>
public interface IAccountCloud
{
    /// <summary>Reads this device's account index; gives up after 15 s.</summary>
    IEnumerator LoadListAccountOffline();

    /// <summary>Reads this device's live-account index; gives up after 15 s.</summary>
    IEnumerator LoadData();

    /// <summary>Reads an entry's backup and merges it into the local account list.</summary>
    IEnumerator LoadDataOfflineAccount(string userId, AccountType type);

    /// <summary>True when the last <see cref="LoadDataOfflineAccount"/> restored the account.</summary>
    bool IsLastRestoreDone { get; }

    AccountUser? GetLastAccountOffline();

    AccountUser? GetAccountByType(AccountType type);
}
