using System.Collections.Concurrent;

namespace App.Tests;

/// <summary>
/// A scene started in the window and its picture after a number of frames. A picture more than one test looks at (the
/// scene list's check and a screen's own test) is taken once for all of them: a windowed start costs a few seconds of
/// processor time.
/// </summary>
public static class SceneShots
{
    public sealed record Shot(AppProcess.Result Run, PngFile? Png);

    private static readonly ConcurrentDictionary<(string Scene, int Frames, int? Language), Lazy<Shot>> Taken = new();

    /// <summary>A picture other tests look at too: the first to ask starts the scene, the others wait for its end.</summary>
    public static Shot TakeShared(string scene, int frames, int? language = null) =>
        Taken.GetOrAdd((scene, frames, language), key => new Lazy<Shot>(() => Take(key.Scene, key.Frames, key.Language), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>
    /// The scene's frame <paramref name="frames"/> on a fresh data folder; with a <paramref name="language"/> the stored
    /// preference chooses it (English 10, Spanish 34) and the system language is pinned to English, so only the
    /// preference can switch it; with a <paramref name="window"/> size (WxH) the window opens at it rather than at the
    /// reference size. The picture is null when the run wrote none.
    /// </summary>
    public static Shot Take(string scene, int frames, int? language = null, string? window = null)
    {
        var dir = AppProcess.TempDataDir();
        var file = Path.Combine(dir, scene + ".png");
        Dictionary<string, string?>? env = null;
        if (language is { } id)
        {
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Ints\":{\"language\":" + id + "}}");
            env = new Dictionary<string, string?> { ["LC_ALL"] = "en_US.UTF-8", ["LANG"] = "en_US.UTF-8" };
        }
        string[] size = window is null ? [] : ["--window", window];
        var run = AppProcess.Run(["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", file, "--data-dir", dir, .. size], env);
        var png = File.Exists(file) ? PngFile.Read(file) : null;
        Directory.Delete(dir, recursive: true);
        return new Shot(run, png);
    }
}
