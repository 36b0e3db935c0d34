using Client.Config.Hub;
using NewGameVersion = Client.PlayerData.Accounts.NewGameVersion;
using Client.PlayerData.Accounts;

namespace Client.Menu.Home;

/// <summary>
/// The home's version check. With no published list served, the list is this build's own version alone, so a build
/// never stops itself; a served list stops a build it does not hold, or one it marks for maintenance.
/// </summary>
public static class HomeVersionCheck
{
    /// <summary>The published versions, or this build's version alone when none were served.</summary>
    public static NewGameVersion[] Versions(Config.Hub.NewGameVersion[]? served, int clientVersion) =>
        served is { Length: > 0 }
            ? [.. served.Select(v => new NewGameVersion
            {
                version = v.version, status = v.status, isMaintenance = v.isMaintenance, timeExpire = v.timeExpire,
                isForceTutorial = v.isForceTutorial,
            })]
            : [new NewGameVersion { version = clientVersion, status = "local" }];

    /// <summary>Runs the check outside the tutorial; true when it stopped the game.</summary>
    public static bool Run()
    {
        if (!AccountManager.IsAlive || AccountManager.Instance.Context.Flow is not { } flow)
            return false;
        var account = AccountManager.Instance;
        var served = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.listVersion?.listVersions : null;
        var list = new Client.PlayerData.Accounts.ListGameVersion { listVersions = Versions(served, account.clientVersion) };
        return list.CheckUpdateVersion(account.clientVersion, !account.IsPlayingDataLocal, flow,
            again => { if (BackendManager.IsAlive) BackendManager.Instance.ForceDisconnect(again); });
    }
}
