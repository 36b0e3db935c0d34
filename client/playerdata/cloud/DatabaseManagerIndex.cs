using System.Text.Json.Nodes;
using Client.PlayerData.Accounts;
using Engine;

namespace Client.PlayerData.Cloud;

/// <summary>Writes of the account indexes, the backup and the video-link table.</summary>
public sealed partial class DatabaseManager
{
    public void SaveAccount(AccountCloud user) => SaveIn(accountClouds, reference, user);

    public void SaveAccountOffline(AccountCloud user) => SaveIn(listAccount, referenceNewUserOffline, user);

    /// <summary>Merges the update form of <paramref name="user"/> into its live-index entry.</summary>
    public void UpdateAccount(AccountCloud user) => Merge(reference, user, UpdateForm(user));

    public void UpdateAccountOffline(AccountCloud user) => Merge(referenceNewUserOffline, user, UpdateForm(user));

    /// <summary>Writes the full form of <paramref name="user"/> as its live-index entry.</summary>
    public void Save(AccountCloud user) => Replace(reference, user);

    public void SaveOffline(AccountCloud user) => Replace(referenceNewUserOffline, user);

    /// <summary>Marks the identity logged out, here and in its live-index entry.</summary>
    public void Logout(AccountCloud user)
    {
        user.Logout();
        Merge(reference, user, new Dictionary<string, object?> { ["status"] = (int)LoginStatus.LOGOUT });
    }

    /// <summary>Writes the backup of the current local account into "data" of its user node; "email" beside it stays.</summary>
    public void ApplyUserOfflineToServer()
    {
        if (!isCloudInit)
        {
            Debug.LogWarning("cloud is not ready: no backup written");
            return;
        }
        if (UserId.Length == 0)
        {
            Debug.LogWarning("no cloud user signed in yet: no backup written");
            return;
        }
        if (Host().CurrentBackupJson() is not { } json)
            return;
        var node = referenceOffline!.Child(SafeKey(UserId)).Child("data");
        Fire(() => node.SetRawJsonValueAsync(json), node.Path);
    }

    /// <summary>The full form of an index entry. The password is never written: the account service holds the sign-in pair.</summary>
    public static JsonObject FullForm(AccountCloud user) => new()
    {
        ["userId"] = user.userId,
        ["deviceId"] = user.deviceId,
        ["userName"] = user.userName,
        ["pwd"] = "",
        ["email"] = user.email,
        ["status"] = (int)user.status,
        ["type"] = (int)user.type,
        ["lastTime"] = user.lastTime,
        ["displayName"] = user.displayName,
        ["socialId"] = user.socialId,
    };

    private static Dictionary<string, object?> UpdateForm(AccountCloud user) => new()
    {
        ["deviceId"] = user.deviceId,
        ["displayName"] = user.displayName,
        ["userName"] = user.userName,
        ["pwd"] = "",
        ["lastTime"] = user.lastTime,
        ["status"] = (int)user.status,
        ["type"] = (int)user.type,
    };

    private void SaveIn(List<AccountCloud> list, Services.Cloud.DatabaseReference? index, AccountCloud user)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].userId != user.userId)
                continue;
            list[i] = user;
            Merge(index, user, UpdateForm(user));
            return;
        }
        Replace(index, user);
    }

    private void Replace(Services.Cloud.DatabaseReference? index, AccountCloud user)
    {
        if (index is null)
            return;
        var entry = index.Child(SafeKey(user.userId));
        Fire(() => entry.SetRawJsonValueAsync(FullForm(user).ToJsonString()), user.GetKey());
    }

    private void Merge(Services.Cloud.DatabaseReference? index, AccountCloud user, Dictionary<string, object?> form)
    {
        if (index is null)
            return;
        var entry = index.Child(SafeKey(user.userId));
        Fire(() => entry.UpdateChildrenAsync(form), user.GetKey());
    }
}
