using Engine;

namespace Client.Foundation.Util;

/// <summary>A log channel that writes to the engine log, each line marked "[SMEI_LOG]".</summary>
public static class Smeilogger
{
    private const string Mark = "[SMEI_LOG]";

    public static void Log(string message) => Debug.Log(Mark + message);

    public static void LogError(string message) => Debug.LogError(Mark + message);

    public static void LogWarning(string message) => Debug.LogWarning(Mark + message);
}
