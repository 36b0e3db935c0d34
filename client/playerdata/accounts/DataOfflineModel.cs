using Client.PlayerData.Save;
using Services.Serialization;

namespace Client.PlayerData.Accounts;

/// <summary>The local accounts of the device, newest first after each choice of the current account.</summary>
public sealed class DataOfflineModel : BaseUserDataModel
{
    public List<DataOffline>? listAcc = [];

    /// <summary>Set by the manager: the legacy store and the context the first-run account is made from.</summary>
    [NotSaved]
    internal Func<DataOffline>? firstAccount;

    public override void OnInit()
    {
        listAcc = [];
        if (firstAccount is not null)
            listAcc.Add(firstAccount());
    }

    /// <summary>Sorts the list by the accounts' last save, newest first, and returns the newest.</summary>
    public DataOffline? GetCurrentAccout()
    {
        if (listAcc is null || listAcc.Count == 0)
            return null;
        // a stable sort: among accounts saved in the same second the earlier entry stays current
        var sorted = listAcc.OrderByDescending(a => a.lastTime).ToList();
        listAcc.Clear();
        listAcc.AddRange(sorted);
        return listAcc[0];
    }

    /// <summary>Replaces the first placeholder or same-identity entry, or appends and asks for a cloud backup; then saves.</summary>
    public void SaveAccount(DataOffline dataOffline, Action save, Action backup)
    {
        var appended = Put(dataOffline);
        save();
        if (appended)
            backup();
    }

    private bool Put(DataOffline dataOffline)
    {
        var key = dataOffline.accountUser ?? new AccountUser { type = AccountType.NONE };
        listAcc ??= [];
        for (var i = 0; i < listAcc.Count; i++)
        {
            var user = listAcc[i].accountUser;
            var type = user?.type ?? AccountType.NONE;
            if (type == AccountType.NONE || (type == key.type && string.Equals(user!.userId, key.userId, StringComparison.Ordinal)))
            {
                listAcc[i] = dataOffline;
                return false;
            }
        }
        listAcc.Add(dataOffline);
        return true;
    }
}
