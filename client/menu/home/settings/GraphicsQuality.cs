using System.Text.Json;
using Client.PlayerData.Status;
using Engine;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The graphics level: the engine's quality (shadows and particles at once, anti-aliasing from the next start), kept
/// in the device status file and in the "graphics" preference the window reads before it opens.
/// </summary>
public static class GraphicsQuality
{
    public static void SetQualityLevel(int index)
    {
        QualitySettings.SetQualityLevel(index);
        var level = QualitySettings.GetQualityLevel();
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.SetMemory(level);
        PlayerPrefs.SetInt(SettingParam.GRAPHICS, level);
    }

    /// <summary>The stored level, else -1.</summary>
    public static int Stored() => UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance.GetMemory() : -1;

    /// <summary>Puts the stored level on the engine; none stored keeps the engine's default.</summary>
    public static void ApplyStored()
    {
        if (Stored() is >= 0 and var level)
            QualitySettings.SetQualityLevel(level);
    }

    /// <summary>
    /// The profile of the level kept in the data folder's preferences, read before the engine starts; the engine's
    /// default when none is kept or the file cannot be read.
    /// </summary>
    public static QualityProfile StoredProfile(string? dataFolder)
    {
        var level = 2;
        try
        {
            if (dataFolder is not null && File.Exists(Path.Combine(dataFolder, "prefs.json")))
            {
                using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "prefs.json")));
                if (prefs.RootElement.TryGetProperty("Ints", out var ints) && ints.TryGetProperty(SettingParam.GRAPHICS, out var stored) && stored.TryGetInt32(out var value))
                    level = value;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            // The engine says what is wrong with the file when it reads it; the window keeps the default.
        }
        return QualityProfile.Of(level);
    }
}
