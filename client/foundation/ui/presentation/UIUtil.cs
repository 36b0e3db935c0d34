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
}
