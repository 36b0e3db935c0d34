using Engine;

namespace Client.Foundation.Core;

/// <summary>The player's analytics switch in the settings, kept in the preferences; on until the player turns it off.</summary>
public static class AnalyticsSwitch
{
    public const string Key = "ANALYTICS_ON";

    public static bool IsOn() => PlayerPrefs.GetInt(Key, 1) != 0;

    public static void Set(bool on)
    {
        PlayerPrefs.SetInt(Key, on ? 1 : 0);
        PlayerPrefs.Save();
    }
}
