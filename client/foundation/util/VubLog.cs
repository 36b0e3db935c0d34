/*
 * Accepts log calls and discards them: every method body is empty, so messages and formats go
 * unread, though callers still evaluate their arguments.
 */
namespace Client.Foundation.Util;

/// <summary>A developers' log channel; silent in this build.</summary>
public static class VubLog
{
    public static void Log(string message)
    {
    }

    public static void LogError(string message)
    {
    }

    public static void LogFormat(string format, params object?[] args)
    {
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
    }

    public static void LogWarning(string message)
    {
    }
}
