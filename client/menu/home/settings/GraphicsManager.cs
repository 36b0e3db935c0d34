using Client.Bundles.Loaders;
using Client.Foundation.Core;
using Client.PlayerData.Status;
using Engine;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The graphics level: chosen once from the device on the first start, then as the settings screen sets it; kept in the
/// device status file and in the "graphics" preference, and put on the engine (shadows, particles, the edge pass and
/// the size the world is drawn at, from the next frame).
/// </summary>
public sealed class GraphicsManager : ServicedSingleton<GraphicsManager>
{
    /// <summary>Megabytes of memory from which a device starts at the high level.</summary>
    public const int HighMemoryMb = 3072;

    /// <summary>Megabytes of memory above which a device starts at the medium level.</summary>
    public const int MediumMemoryMb = 2048;

    /// <summary>The level in use (<see cref="GraphicsType"/>'s values).</summary>
    public int currentQualityLevel = (int)GraphicsType.HIGH;

    /// <summary>Sets the level in use, puts it on the engine and sets the vertical sync: every frame at the high level, every second one below.</summary>
    public int CurrentQualityLevel
    {
        get => currentQualityLevel;
        set
        {
            QualitySettings.SetQualityLevel(value, applyExpensiveChanges: true);
            currentQualityLevel = QualitySettings.GetQualityLevel();
            QualitySettings.vSyncCount = VSyncOf(currentQualityLevel);
        }
    }

    /// <summary>The level in use, or the medium level when no manager is alive.</summary>
    public static int GetCurrentGraphicType() => IsAlive ? Instance.currentQualityLevel : (int)GraphicsType.MEDIUM;

    /// <summary>Puts the level on the engine and keeps it on the device.</summary>
    public void SetQualityLevel(int level)
    {
        CurrentQualityLevel = level;
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.SetMemory(currentQualityLevel);
        PlayerPrefs.SetInt(SettingParam.GRAPHICS, currentQualityLevel);
    }

    /// <summary>
    /// The level a device starts at before any choice: a software rasteriser is the slowest device there is, so the
    /// low level; otherwise by memory.
    /// </summary>
    public static GraphicsType FirstLevel(int memoryMb, bool softwareRasteriser) =>
        softwareRasteriser ? GraphicsType.LOW
        : memoryMb >= HighMemoryMb ? GraphicsType.HIGH
        : memoryMb > MediumMemoryMb ? GraphicsType.MEDIUM
        : GraphicsType.LOW;

    public static int VSyncOf(int level) => level >= (int)GraphicsType.HIGH ? 1 : 2;

    protected override void Start() => Services.RegisterAction(ApplyOnStart);

    private void ApplyOnStart()
    {
        var stored = UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance.GetMemory() : -1;
        if (stored < 0)
        {
            SetQualityLevel((int)FirstLevel(SystemInfo.systemMemorySize, SystemInfo.softwareRasteriser));
            return;
        }
        // Applied only when it differs, so a level the engine already has is not set up again.
        if (stored != QualitySettings.GetQualityLevel())
            CurrentQualityLevel = stored;
        else
            (currentQualityLevel, QualitySettings.vSyncCount) = (stored, VSyncOf(stored));
    }
}
