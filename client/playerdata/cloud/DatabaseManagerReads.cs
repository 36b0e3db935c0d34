using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Engine;
using Services.Cloud;

namespace Client.PlayerData.Cloud;

/// <summary>Reads of the account indexes and backups, and the sign-ins that restore an account.</summary>
public sealed partial class DatabaseManager
{
    /// <summary>Tries of the anonymous sign-in before it gives up.</summary>
    public const int AnonymousTries = 3;

    /// <summary>The dialog shown when the account service refuses the e-mail link (<see cref="FunctionDataReturn.LinkNotVerified"/>).</summary>
    public const string LinkNotVerifiedDialog = nameof(EDialogType.DIALOG_826);

    /// <summary>Reads the live index once.</summary>
    public IEnumerator LoadData()
    {
        if (isGetDataSuccess)
            yield break;
        yield return new WaitUntil(() => isCloudInit);
        yield return GetData();
    }

    /// <summary>Reads this device's live index into <see cref="accountClouds"/>, giving up after 15 s.</summary>
    public IEnumerator GetData()
    {
        if (_deviceId.Length == 0)
        {
            isGetDataSuccess = false;
            isGetDataDone = true;
            yield break;
        }
        isGetDataSuccess = false;
        isGetDataDone = false;
        accountClouds = [];
        var outcome = new IndexRead();
        yield return ReadIndex(reference, accountClouds, outcome);
        isGetDataSuccess = outcome.Success;
        isGetDataDone = true;
    }

    /// <summary>Reads the offline index once the cloud is ready.</summary>
    public IEnumerator LoadListAccountOffline()
    {
        yield return new WaitUntil(() => isCloudInit);
        yield return GetAccountOffline();
    }

    /// <summary>Reads this device's offline index into <see cref="listAccount"/>, giving up after 15 s.</summary>
    public IEnumerator GetAccountOffline()
    {
        if (_deviceId.Length == 0)
        {
            isGetAccountSuccess = false;
            isGetAccountDone = true;
            yield break;
        }
        isGetAccountSuccess = false;
        isGetAccountError = false;
        isGetAccountDone = false;
        listAccount = [];
        var outcome = new IndexRead();
        yield return ReadIndex(referenceNewUserOffline, listAccount, outcome);
        isGetAccountSuccess = outcome.Success;
        isGetAccountError = !outcome.Success;
        isGetAccountDone = true;
    }

    /// <summary>The first live-index entry of <paramref name="type"/> that is logged in; none before a successful read.</summary>
    public AccountCloud? GetAccountByType(AccountType type) =>
        isGetDataSuccess ? accountClouds.FirstOrDefault(a => a.type == type && a.status == LoginStatus.LOGIN) : null;

    /// <summary>The newest offline-index entry; the list stays sorted newest first (equal times keep their order).</summary>
    public AccountCloud? GetLastAccountOffline() => NewestOf(listAccount);

    /// <summary>The newest live-index entry.</summary>
    public AccountCloud? GetLastAccount() => NewestOf(accountClouds);

    /// <summary>Reads the backup of <paramref name="userOffId"/> and merges it into the local list; <paramref name="restored"/> says whether it did.</summary>
    public IEnumerator LoadDataOfflineAccount(string userOffId, AccountType type, Action<bool>? restored = null)
    {
        if (!isCloudInit)
        {
            Debug.LogWarning("cloud is not ready: no backup read");
            restored?.Invoke(false);
            yield break;
        }
        Task<DataSnapshot> read;
        try
        {
            read = referenceOffline!.Child(SafeKey(userOffId)).GetValueAsync();
        }
        catch (CloudException e)
        {
            Debug.LogWarning("backup read could not start: " + e.Message);
            restored?.Invoke(false);
            yield break;
        }
        yield return new WaitUntil(() => read.IsCompleted);
        if (!read.IsCompletedSuccessfully || !read.Result.Exists || ReadBackup(read.Result) is not { } backup)
        {
            Debug.LogWarning("backup of an old account not found or unreadable");
            restored?.Invoke(false);
            yield break;
        }
        dataOffline = backup;
        CheckDataLocalOffline(backup, userOffId, type);
        restored?.Invoke(true);
    }

    /// <summary>The local copy wins only when it is strictly newer than the backup; otherwise the backup becomes a new current account.</summary>
    public void CheckDataLocalOffline(DataUserOffline dataUser, string userId, AccountType type)
    {
        var host = Host();
        var locals = host.LocalIdentities;
        for (var i = 0; i < locals.Count; i++)
        {
            var identity = locals[i];
            if (identity.userId == userId && identity.type == type && identity.lastTime > dataUser.dataLastTime)
            {
                host.MakeCurrent(i);
                return;
            }
        }
        host.SaveRestoredAccount(dataUser.data, new AccountUser { userId = userId, type = type, email = dataUser.email, pwd = "" });
    }

    /// <summary>Signs in anonymously, then writes the account's first index entry and backup.</summary>
    public IEnumerator AuthWithAnony()
    {
        // the tutorial can end before the cloud has answered; the sign-in waits for that answer
        yield return new WaitUntil(() => isCloudInit || isCloudUnavailable || _host is null);
        if (!isCloudInit)
        {
            // a data folder that takes no writes has no cloud store either, and the player has been told of the folder
            if (EngineHost.Current.DataFolder.CannotWrite is null)
                Debug.LogWarning("cloud is not available: no anonymous sign-in");
            else
                Debug.Log("cloud is not available: no anonymous sign-in, as the data folder cannot be written");
            yield break;
        }
        yield return AuthAnony(0);
        if (auth?.CurrentUser is not { } user)
            yield break;
        UserId = user.UserId;
        InitNewAccountOff();
        ApplyUserOfflineToServer();
    }

    /// <summary>The signed-in user becomes this device's account: its index entry written, the current account given its id.</summary>
    public void InitNewAccountOff()
    {
        var entry = new AccountCloud(new AccountUser { userId = UserId, lastTime = Now(), type = AccountType.DEVICE }, _deviceId, Host().MainPlayerName);
        Host().SetCurrentIdentity(UserId, AccountType.DEVICE);
        SaveAccountOffline(entry);
    }

    /// <summary>One try of the anonymous sign-in; up to three, one after the other.</summary>
    public IEnumerator AuthAnony(int count)
    {
        for (var tries = count; tries < AnonymousTries; tries++)
        {
            var signIn = auth!.SignInAnonymouslyAsync();
            yield return new WaitUntil(() => signIn.IsCompleted);
            if (signIn.IsCompletedSuccessfully)
                yield break;
            Debug.LogWarning("anonymous sign-in failed: " + signIn.Exception?.GetBaseException().Message);
        }
        Debug.LogWarning("Login Anonymous Fail");
    }

    /// <summary>Signs in with an e-mail credential, restores that account's backup and starts loading it.</summary>
    public IEnumerator SignInCloud(string email, string password)
    {
        if (auth is null)
            yield break;
        var signIn = auth.SignInWithEmailAsync(email, password);
        yield return new WaitUntil(() => signIn.IsCompleted);
        if (!signIn.IsCompletedSuccessfully)
        {
            Debug.LogWarning("e-mail sign-in failed: " + signIn.Exception?.GetBaseException().Message);
            yield break;
        }
        if (auth.CurrentUser is not { } user)
            yield break;
        yield return LoadDataOfflineAccount(user.UserId, AccountType.ACCOUNT_VEXMORA);
        yield return Host().CheckDataCurrent();
        Host().StartLoading();
    }

    /// <summary>
    /// Links the signed-in user to <paramref name="email"/> with a generated password, and tells the account service;
    /// <paramref name="done"/> runs once the link has ended, whichever way.
    /// </summary>
    public IEnumerator LinkAccountEmailAndAnony(string email, Action? done = null)
    {
        var password = RandomPassword(19);
        var link = auth is null ? Task.FromException<CloudUser>(new CloudException(CloudError.NotSignedIn, "no cloud")) : auth.LinkWithEmailAsync(email, password);
        yield return new WaitUntil(() => link.IsCompleted);
        var host = Host();
        if (link.IsCompletedSuccessfully)
        {
            // The password goes to the account service and the local account, never into the cloud tree.
            var node = referenceOffline!.Child(SafeKey(UserId));
            Fire(() => node.Child("email").SetValueAsync(email), node.Path + "/email");
            SaveAccountOffline(new AccountCloud(new AccountUser { userId = UserId, lastTime = Now(), type = AccountType.ACCOUNT_VEXMORA }, _deviceId, host.MainPlayerName));
            host.UpdateInfoPlayer(email, password, AccountType.ACCOUNT_VEXMORA);
            if (VexmoraIdManager.IsAlive)
                VexmoraIdManager.Instance.UpdateAccountFunction(email, email, password, reply =>
                {
                    // Without the service's link this e-mail restores nothing on another device: the player verifies again.
                    if (reply.errorCode == FunctionDataReturn.LinkNotVerified)
                        host.ShowDialog(LinkNotVerifiedDialog);
                });
        }
        else
        {
            Debug.LogWarning("e-mail link failed: " + link.Exception?.GetBaseException().Message);
            host.ShowDialog("DIALOG_819");
        }
        host.HideAllPopups();
        done?.Invoke();
    }

    private IEnumerator ReadIndex(DatabaseReference? index, List<AccountCloud> into, IndexRead outcome)
    {
        if (index is null)
            yield break;
        // only the users signed in on this device may read its indexes: before the first sign-in there is nothing of it
        if (auth?.CurrentUser is null)
        {
            Debug.Log($"index {index.Path} not read: nobody has signed in on this device yet");
            yield break;
        }
        var giveUpAt = Time.time + ReadGiveUpSeconds;
        var read = index.GetValueAsync();
        yield return new WaitUntil(() => read.IsCompleted || Time.time >= giveUpAt);
        if (!read.IsCompleted)
        {
            Debug.LogWarning($"index read {index.Path} gave up after {ReadGiveUpSeconds} s");
            yield break;
        }
        if (!read.IsCompletedSuccessfully)
        {
            Debug.LogWarning($"index read {index.Path} failed: {read.Exception?.GetBaseException().Message}");
            yield break;
        }
        foreach (var child in read.Result.Children)
        {
            // An entry that does not read ends the read as failed at once rather than waiting out the give-up time.
            if (ReadEntry(child.Value) is not { } entry)
            {
                Debug.LogWarning($"index read {index.Path}: entry {child.Key} does not read");
                yield break;
            }
            into.Add(entry);
        }
        outcome.Success = true;
    }

    private static AccountCloud? ReadEntry(JsonNode? node)
    {
        if (node is not JsonObject o)
            return null;
        try
        {
            return new AccountCloud
            {
                userId = Str(o, "userId"),
                deviceId = Str(o, "deviceId"),
                userName = Str(o, "userName"),
                pwd = "",
                email = Str(o, "email"),
                status = (LoginStatus)Int(o, "status"),
                type = (AccountType)Int(o, "type"),
                lastTime = o["lastTime"] is JsonValue t ? t.GetValue<double>() : 0,
                displayName = Str(o, "displayName"),
                socialId = Str(o, "socialId"),
            };
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static DataUserOffline? ReadBackup(DataSnapshot node)
    {
        if (node.Value is not JsonObject o || o["data"] is not JsonObject data)
            return null;
        return new DataUserOffline
        {
            email = o["email"] is JsonValue e && e.TryGetValue<string>(out var s) ? s : "",
            data = data.ToJsonString(),
            dataLastTime = data["lastTime"] is JsonValue t && t.TryGetValue<long>(out var l) ? l : 0,
        };
    }

    private static AccountCloud? NewestOf(List<AccountCloud> list)
    {
        if (list.Count == 0)
            return null;
        var sorted = list.OrderByDescending(a => a.lastTime).ToList();
        list.Clear();
        list.AddRange(sorted);
        return list[0];
    }

    private static string Str(JsonObject o, string key) => o[key] switch
    {
        null => "",
        JsonValue v when v.TryGetValue<string>(out var s) => s,
        _ => throw new FormatException($"{key} is not text"),
    };

    private static int Int(JsonObject o, string key) => o[key] switch
    {
        null => 0,
        JsonValue v => v.GetValue<int>(),
        _ => throw new FormatException($"{key} is not a number"),
    };

    private static double Now() => Helper.GetTimestampSecond();

    private sealed class IndexRead
    {
        public bool Success { get; set; }
    }
}
