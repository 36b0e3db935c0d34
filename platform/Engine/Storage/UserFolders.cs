namespace Engine;

/// <summary>
/// Where per-user files go on the desktop, by the XDG rules: the variable when it holds an absolute path, else the
/// folder under HOME; null when neither is usable, so the caller can ask for a folder instead of guessing one.
/// </summary>
public static class UserFolders
{
    public const string AppFolder = "kestrivane";

    /// <summary>The game's folder under <paramref name="variable"/>, else under HOME/<paramref name="underHome"/>; null when neither is usable.</summary>
    public static string? Resolve(string variable, string underHome, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        // A relative path in these variables is invalid by the rules and is ignored.
        if (env(variable) is { Length: > 0 } set && Path.IsPathRooted(set))
            return Path.Combine(set, AppFolder);
        if (env("HOME") is { Length: > 0 } home && Path.IsPathRooted(home))
            return Path.Combine(home, underHome, AppFolder);
        return null;
    }
}
