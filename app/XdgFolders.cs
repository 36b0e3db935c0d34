namespace App;

/// <summary>
/// Where per-user files go on the desktop, by the XDG rules: the variable when it holds an absolute path, else the
/// folder under HOME; null when neither is usable, so the caller can ask for a folder instead of guessing one.
/// </summary>
public static class XdgFolders
{
    public const string AppFolder = "kestrivane";

    /// <summary>$XDG_DATA_HOME/kestrivane, else $HOME/.local/share/kestrivane.</summary>
    public static string? Data(Func<string, string?>? env = null) => Resolve(env ?? Environment.GetEnvironmentVariable, "XDG_DATA_HOME", ".local/share");

    /// <summary>$XDG_CACHE_HOME/kestrivane, else $HOME/.cache/kestrivane.</summary>
    public static string? Cache(Func<string, string?>? env = null) => Resolve(env ?? Environment.GetEnvironmentVariable, "XDG_CACHE_HOME", ".cache");

    private static string? Resolve(Func<string, string?> env, string variable, string underHome)
    {
        // A relative path in these variables is invalid by the rules and is ignored.
        if (env(variable) is { Length: > 0 } set && Path.IsPathRooted(set))
            return Path.Combine(set, AppFolder);
        if (env("HOME") is { Length: > 0 } home && Path.IsPathRooted(home))
            return Path.Combine(home, underHome, AppFolder);
        return null;
    }

    /// <summary>True when a file can be made in <paramref name="folder"/> (made first when missing).</summary>
    public static bool IsWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
