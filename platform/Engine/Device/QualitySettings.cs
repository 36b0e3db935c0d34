/*
 * Forwards the quality level and vsync count to the current EngineHost, so each engine keeps its
 * own.
 */
namespace Engine;

/// <summary>Graphics quality level and vsync, as the settings screen sets them.</summary>
#pragma warning disable IDE1006 // engine API names
public static class QualitySettings
{
    public static readonly string[] names = ["Low", "Medium", "High"];

    public static int GetQualityLevel() => EngineHost.Current.QualityLevel;

    /// <summary>
    /// The index is held within names: 7 is stored as 2 and -1 as 0.
    /// </summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) =>
        EngineHost.Current.QualityLevel = Math.Clamp(index, 0, names.Length - 1);

    public static int vSyncCount { get => EngineHost.Current.Settings.VSyncCount; set => EngineHost.Current.Settings.VSyncCount = value; }
}
#pragma warning restore IDE1006
