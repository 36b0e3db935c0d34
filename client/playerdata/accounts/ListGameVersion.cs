using System.Globalization;

namespace Client.PlayerData.Accounts;

/// <summary>The remote version list and the check that stops a client that must update or that meets a maintenance.</summary>
public struct ListGameVersion
{
    public const string DIALOG_MAINTENANCE = "DIALOG_005";

    public NewGameVersion[] listVersions;

    /// <summary>True when it stopped the game for an update or a maintenance.</summary>
    public readonly bool CheckUpdateVersion(int clientVersion, bool isTutorial, IStartupFlow flow, Action<bool> forceDisconnect)
    {
        if (listVersions is null || listVersions.Length == 0)
            return false;
        var index = Array.FindIndex(listVersions, v => v.version == clientVersion);
        if (index < 0)
        {
            if (isTutorial)
                return false;
            flow.ShowNewVersionPopup();
            return true;
        }
        var entry = listVersions[index];
        if (entry.isForceTutorial && isTutorial)
        {
            flow.ShowNewVersionPopup();
            return true;
        }
        if (!entry.isMaintenance)
            return false;
        flow.ShowDialog(DIALOG_MAINTENANCE, () => forceDisconnect(false), LocalTimeText(entry.timeExpire));
        flow.ForceStopLoading();
        return true;
    }

    /// <summary>Seconds since 1970-01-01 UTC as the device's local date and time, in the default text form.</summary>
    public static string LocalTimeText(int seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToLocalTime().DateTime.ToString(CultureInfo.CurrentCulture);
}
