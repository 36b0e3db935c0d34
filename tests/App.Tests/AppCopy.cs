using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// A private install of the built game in a temporary folder, with its own data, work and home folders, so a case
/// may break its content or take away write access without touching any other run.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class AppCopy : IDisposable
{
    private const int Nobody = 65534;

    public AppCopy()
    {
        Root = Directory.CreateTempSubdirectory("kestrivane-case").FullName;
        // Another user must be able to reach the folders of the cases that run as one.
        File.SetUnixFileMode(Root, Everyone);
        Bin = Path.Combine(Root, "bin");
        CopyInstall(AppProcess.GameFolder, Bin);
        Data = MakeOpenFolder("data");
        Work = MakeOpenFolder("work");
        Home = MakeOpenFolder("home");
    }

    private static UnixFileMode Everyone => (UnixFileMode)0b111_111_111;

    public string Root { get; }
    public string Bin { get; }
    public string Data { get; }
    public string Work { get; }
    public string Home { get; }

    public string Content(string relative) => Path.Combine(Bin, "content", relative);

    /// <summary>
    /// Runs the copy in <see cref="Work"/> with HOME set to <see cref="Home"/>. When the test runs as root, whom no
    /// permission stops, <paramref name="asOtherUser"/> runs it as an unprivileged user so read-only folders hold.
    /// </summary>
    public AppProcess.Result Run(IEnumerable<string> args, IDictionary<string, string?>? env = null, bool asOtherUser = false)
    {
        var otherUser = asOtherUser && Environment.UserName == "root";
        var info = new ProcessStartInfo(otherUser ? "setpriv" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Work,
        };
        if (otherUser)
        {
            foreach (var a in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "dotnet" })
                info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(Path.Combine(Bin, "kestrivane.dll"));
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["HOME"] = Home;
        info.Environment["DOTNET_CLI_HOME"] = Home;
        info.Environment.Remove("XDG_DATA_HOME");
        info.Environment.Remove("XDG_CACHE_HOME");
        foreach (var (key, value) in env ?? new Dictionary<string, string?>())
        {
            if (value is null)
                info.Environment.Remove(key);
            else
                info.Environment[key] = value;
        }
        return Wait(Process.Start(info)!, string.Join(' ', args));
    }

    /// <summary>Takes write access away from a folder and everything in it.</summary>
    public static void MakeReadOnly(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var folders = Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories).Append(folder);
        foreach (var dir in folders)
            File.SetUnixFileMode(dir, Everyone & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
    }

    public void Dispose()
    {
        foreach (var dir in Directory.EnumerateDirectories(Root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(dir, Everyone);
        Directory.Delete(Root, recursive: true);
    }

    private static AppProcess.Result Wait(Process process, string what)
    {
        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(60_000))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"kestrivane {what} did not finish in 60 s");
            }
            return new AppProcess.Result(process.ExitCode, stdout.Result, stderr.Result);
        }
    }

    private string MakeOpenFolder(string name)
    {
        var path = Path.Combine(Root, name);
        Directory.CreateDirectory(path);
        File.SetUnixFileMode(path, Everyone);
        return path;
    }

    /// <summary>The game's own files only: its assemblies, native libraries and content, none of the test host's.</summary>
    private static void CopyInstall(string from, string to)
    {
        var deps = File.ReadAllText(Path.Combine(from, "kestrivane.deps.json"));
        foreach (var file in Directory.EnumerateFiles(from))
        {
            var name = Path.GetFileName(file);
            if (name.StartsWith("kestrivane", StringComparison.Ordinal) || (name.EndsWith(".dll", StringComparison.Ordinal) && deps.Contains(name, StringComparison.Ordinal))
                || (name.EndsWith(".so", StringComparison.Ordinal) && deps.Contains(name, StringComparison.Ordinal)))
                CopyFile(file, Path.Combine(to, name));
        }
        foreach (var folder in new[] { "content", "runtimes" })
        {
            if (!Directory.Exists(Path.Combine(from, folder)))
                continue;
            foreach (var file in Directory.EnumerateFiles(Path.Combine(from, folder), "*", SearchOption.AllDirectories))
                CopyFile(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    private static void CopyFile(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }
}
