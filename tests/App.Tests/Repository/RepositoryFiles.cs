using System.Diagnostics;

namespace App.Tests.Repository;

/// <summary>The repository the tests were built from: its root and the files git keeps (or would keep).</summary>
public static class RepositoryFiles
{
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Kestrivane.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests do not run inside the repository");
    }

    /// <summary>Tracked files and new files that are not ignored, as paths relative to the root.</summary>
    public static IReadOnlyList<string> Listed()
    {
        var info = new ProcessStartInfo("git") { RedirectStandardOutput = true, UseShellExecute = false, WorkingDirectory = Root };
        foreach (var a in new[] { "ls-files", "-z", "--cached", "--others", "--exclude-standard" })
            info.ArgumentList.Add(a);
        using var git = Process.Start(info)!;
        var output = git.StandardOutput.ReadToEnd();
        git.WaitForExit();
        Assert.Equal(0, git.ExitCode);
        return output.Split('\0', StringSplitOptions.RemoveEmptyEntries)
            .Where(f => File.Exists(Path.Combine(Root, f)))
            .Distinct()
            .ToList();
    }
}
