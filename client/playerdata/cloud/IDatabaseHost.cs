using System.Collections;
using Client.PlayerData.Accounts;

namespace Client.PlayerData.Cloud;

/// <summary>What the cloud database service asks of the managers around it; the app's composition root hands one in.</summary>
public interface IDatabaseHost
{
    /// <summary>Remote configuration from its defaults only (the cloud is not there).</summary>
    void InitRemoteConfigDefaults();

    /// <summary>Starts remote configuration; may throw, which is logged.</summary>
    void InitRemoteConfig();

    /// <summary>Starts analytics.</summary>
    void InitAnalytics();

    /// <summary>Lets the gift-code service take the cloud's callable functions.</summary>
    void InitGiftCodes();

    /// <summary>The cloud service has started: the account start-up may look for an old account now.</summary>
    void DatabaseLoaded();

    /// <summary>The main player's name, shown for an index entry.</summary>
    string MainPlayerName { get; }

    /// <summary>The backup of the current local account as JSON, or null when there is no current account.</summary>
    string? CurrentBackupJson();

    /// <summary>The identities of the local accounts, in list order.</summary>
    IReadOnlyList<AccountUser> LocalIdentities { get; }

    /// <summary>Makes the local account at <paramref name="index"/> the current one.</summary>
    void MakeCurrent(int index);

    /// <summary>Builds a local account from a backup with <paramref name="identity"/>, past the tutorial, and saves it as the current one.</summary>
    void SaveRestoredAccount(string backupJson, AccountUser identity);

    /// <summary>The account list's choice of the current account, run to its end.</summary>
    IEnumerator CheckDataCurrent();

    /// <summary>Sets the current account's cloud id and kind in memory.</summary>
    void SetCurrentIdentity(string userId, AccountType type);

    /// <summary>Stores the linked e-mail, its password and kind in the current account and saves the list.</summary>
    void UpdateInfoPlayer(string email, string password, AccountType type);

    /// <summary>Keeps a received link's kind and value in the device status.</summary>
    void SaveDynamicLink(string type, string value);

    /// <summary>Keeps a referrer id as the friend reference code.</summary>
    void ApplyReferenceCode(string code);

    /// <summary>Starts the start loading sequence.</summary>
    void StartLoading();

    /// <summary>Shows a message dialog by id.</summary>
    void ShowDialog(string dialogId);

    /// <summary>Closes every open popup.</summary>
    void HideAllPopups();

    /// <summary>Hands the video-link table's version to the video manager, which asks for the table when it is newer.</summary>
    void CheckVideoConfig(int version);

    /// <summary>Hands the video-link table to the video manager.</summary>
    void ApplyVideoConfig(int version, string json);
}
