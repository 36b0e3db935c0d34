using Engine;

namespace App;

/// <summary>
/// Where the bundles of content/bundles.json live: next to the binaries when that build is current or the folder may
/// be written; otherwise (a shared install, another user's binaries) in the user's cache folder.
/// </summary>
public static class BundleFolders
{
    public static string BesideBinaries => Path.Combine(AppContext.BaseDirectory, "bundles");

    /// <summary>
    /// Builds the bundles where they can go. False only for content that cannot be built; a machine with nowhere
    /// to write them logs a warning and runs without them.
    /// </summary>
    public static bool Prepare(string content, out string problem, Func<string, string?>? env = null) =>
        Prepare(content, out problem, out _, env);

    /// <summary>As <see cref="Prepare(string, out string, Func{string, string?}?)"/>, and where the bundles are (none without them).</summary>
    public static bool Prepare(string content, out string problem, out string? folder, Func<string, string?>? env = null)
    {
        problem = "";
        folder = null;
        var plan = Path.Combine(content, "bundles.json");
        if (!File.Exists(plan))
            return true;
        var output = Choose(content, plan, env);
        if (output is null)
        {
            Console.Error.WriteLine($"kestrivane: warning: bundles are not current in {BesideBinaries}, which cannot be written, and there is no cache folder (set XDG_CACHE_HOME or HOME); running without them");
            return true;
        }
        try
        {
            BundleBuilder.BuildIfStale(content, plan, output);
            folder = output;
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or DirectoryNotFoundException or FileNotFoundException)
        {
            problem = e.Message;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"kestrivane: warning: bundles could not be built in {output} ({e.Message}); running without them");
            return true;
        }
    }

    /// <summary>Two installs share one cache folder without rebuilding each other's bundles on every start.</summary>
    private static string InstallTag()
        => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(AppContext.BaseDirectory)))[..12];

    private static string? Choose(string content, string plan, Func<string, string?>? env)
    {
        if (BundleBuilder.IsCurrent(content, plan, BesideBinaries) || XdgFolders.IsWritable(BesideBinaries))
            return BesideBinaries;
        return XdgFolders.Cache(env) is { } cache ? Path.Combine(cache, "bundles-" + InstallTag()) : null;
    }
}
