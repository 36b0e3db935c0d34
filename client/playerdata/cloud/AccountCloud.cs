using Client.PlayerData.Accounts;

namespace Client.PlayerData.Cloud;

/// <summary>An entry of a device's account index in the cloud: an identity, the device, and the name shown for it.</summary>
#pragma warning disable IDE1006 // the record's member names are the cloud's keys
public sealed class AccountCloud : AccountUser
{
    public string deviceId = "";
    public string socialId = "";
    public string displayName = "";

    public AccountCloud()
    {
    }

    /// <summary>An entry for <paramref name="user"/> on <paramref name="device"/>, shown as <paramref name="name"/>.</summary>
    public AccountCloud(AccountUser user, string device, string name)
    {
        userId = user.userId;
        userName = user.userName;
        pwd = user.pwd;
        type = user.type;
        status = user.status;
        email = user.email;
        lastTime = user.lastTime;
        deviceId = device;
        displayName = name;
    }

    /// <summary>The entry's key for log lines: user id and device id, lower case.</summary>
    public string GetKey() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", userId, deviceId).ToLowerInvariant();
}
