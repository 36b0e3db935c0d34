namespace App;

/// <summary>
/// What the machine must offer before the engine starts, each checked up front so a run fails with one line and
/// an exit code instead of a crash half-way: a data folder, a place for the screenshot, a display for the window.
/// </summary>
public static class StartChecks
{
    public sealed record Failure(int ExitCode, string Message);

    public static Failure? Check(AppOptions options, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        return Content(GameRunner.ContentPath) ?? DataFolder(options.DataDir) ?? ScreenshotTarget(options.ScreenshotPath) ?? (options.Headless ? null : Display(env("DISPLAY")));
    }

    private static Failure? Content(string content)
        => Directory.Exists(content) ? null : new(ExitCodes.ContentError, $"content error: no content folder at {content}; the build copies it next to the binaries (build again, or run ./run.sh)");

    private static Failure? DataFolder(string? dataDir)
    {
        if (dataDir is null)
            return new(ExitCodes.MachineError, "no data folder: neither XDG_DATA_HOME nor HOME is set to an absolute path; give one with --data-dir DIR");
        try
        {
            Directory.CreateDirectory(dataDir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = FileInTheWay(dataDir) is { } file ? $"{file} is a file, not a folder" : e.Message;
            return new(ExitCodes.MachineError, $"cannot create the data folder {dataDir} ({reason}); choose another with --data-dir DIR");
        }
    }

    private static string? FileInTheWay(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    /// <summary>The screenshot's folder is made when missing, so a run never ends without its picture for want of one.</summary>
    private static Failure? ScreenshotTarget(string? path)
    {
        if (path is null)
            return null;
        if (Directory.Exists(path))
            return new(ExitCodes.ContentError, $"--screenshot {path} is a folder; give a file name such as {Path.Combine(path, "shot.png")}");
        var folder = Path.GetDirectoryName(path) ?? ".";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = FileInTheWay(folder) is { } file ? $"{file} is a file, not a folder" : e.Message;
            return new(ExitCodes.ContentError, $"cannot make the folder {folder} for the screenshot ({reason})");
        }
        return XdgFolders.IsWritable(folder) ? null : new(ExitCodes.ContentError, $"cannot write the screenshot into {folder}; choose a folder you may write to");
    }

    private static Failure? Display(string? display)
        => DisplayProbe.Problem(display) is { } problem
            ? new(ExitCodes.MachineError, $"{problem}: run with --headless, or under a virtual display: xvfb-run -a ./run.sh")
            : null;
}
