using Client.Foundation.Util;

namespace Client.Foundation.UI.Presentation;

/// <summary>UI presentation helpers, and the report hooks that the client's catch-all handlers call.</summary>
public static partial class UIUtil
{
    /// <summary>Report hook for a caught failure's trace; this build keeps no crash reports.</summary>
    public static void LogException(string trace)
    {
    }

    /// <summary>Report hook for a failure message; this build keeps no crash reports.</summary>
    public static void LogError(string message)
    {
    }

    /// <summary>Report hook for a caught failure; this build keeps no crash reports.</summary>
    public static void LogException(Exception exception)
    {
    }

    /// <summary>Report hook for a note from the client; this build keeps no reports.</summary>
    public static void LogInfo(string message)
    {
    }

    /// <summary>A line of the player state's own log, which this build does not keep.</summary>
    public static void Log(MyLogType type, string reason, int quantity)
    {
    }
}
