namespace Client.Foundation.Util;

/// <summary>A developers' log channel; silent in this build.</summary>
public static class SmeiLog
{
    public static void Log(object? message)
    {
    }

    public static void LogError(object? message)
    {
    }

    public static void LogFormat(string format, params object?[] args)
    {
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
    }
}
