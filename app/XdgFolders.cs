using Engine;

namespace App;

/// <summary>The per-user data and cache folders of the game (see <see cref="UserFolders"/>), and a write check.</summary>
public static class XdgFolders
{
    /// <summary>$XDG_DATA_HOME/kestrivane, else $HOME/.local/share/kestrivane.</summary>
    public static string? Data(Func<string, string?>? env = null) => UserFolders.Resolve("XDG_DATA_HOME", ".local/share", env);

    /// <summary>$XDG_CACHE_HOME/kestrivane, else $HOME/.cache/kestrivane.</summary>
    public static string? Cache(Func<string, string?>? env = null) => UserFolders.Resolve("XDG_CACHE_HOME", ".cache", env);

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
