/*
 * Starts the repository's run.sh through bash as a child process and checks what its caller sees:
 * the exit code, the printed text, the folder relative paths land in, and which dotnet commands it
 * called. Each test makes its own temporary folder, which serves as the script's working
 * directory, and deletes it in a finally block. RunScript finds the script through RepositoryRoot,
 * gives the child the PATH it was passed, and returns the exit code with both output streams
 * joined.
 */
using System.Diagnostics;

namespace App.Tests;

public class RunScriptTests
{
    /// <summary>
    /// Climbs from the test binaries' folder to the nearest parent holding run.sh, and throws once
    /// the parents run out.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "run.sh")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("run.sh not found above the test binaries");
    }

    [Fact]
    public async Task RunScriptKeepsTheCallersFolderForRelativePathsAndBuildsQuietly()
    {
        var work = Directory.CreateTempSubdirectory("kestrivane-run").FullName;
        try
        {
            // "saves" is relative, so it lands in the work folder only if the script leaves the
            // caller's directory in force for the game.
            var (code, said) = await RunScript(work, Environment.GetEnvironmentVariable("PATH")!, "--headless", "--frames", "2", "--data-dir", "saves");

            Assert.True(code == 0, said);
            Assert.True(Directory.Exists(Path.Combine(work, "saves")), "the data folder was not made in the caller's folder");
            Assert.DoesNotContain("Build succeeded", said);
            Assert.DoesNotContain("Warning(s)", said);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task RunScriptSkipsTheBuildWhenNoSourceChangedSinceTheLastOne()
    {
        var work = Directory.CreateTempSubdirectory("kestrivane-run").FullName;
        try
        {
            // A dotnet on PATH that notes each call before handing it on shows whether run.sh built.
            var calls = Path.Combine(work, "calls");
            var real = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "/usr/bin/env dotnet";
            var shim = Path.Combine(work, "shim");
            Directory.CreateDirectory(shim);
            // Only the first argument is noted, one per line, so a call such as "dotnet build X"
            // leaves exactly "build"; exec then passes on the arguments and the exit code
            // unchanged.
            File.WriteAllText(Path.Combine(shim, "dotnet"), $"#!/bin/sh\necho \"$1\" >> '{calls}'\nexec {real} \"$@\"\n");
            // The bits are 755 in octal: without an execute bit the PATH lookup would pass over
            // the shim.
            File.SetUnixFileMode(Path.Combine(shim, "dotnet"), (UnixFileMode)0b111_101_101);
            var path = $"{shim}:{Environment.GetEnvironmentVariable("PATH")}";

            var first = await RunScript(work, path, "--help");
            // The first run may build, so its notes are dropped and the file read below holds the
            // second run's calls alone.
            File.Delete(calls);
            var second = await RunScript(work, path, "--help");

            Assert.True(first.Code == 0, first.Said);
            Assert.True(second.Code == 0, second.Said);
            Assert.Contains("kestrivane [command] [options]", second.Said, StringComparison.Ordinal);
            // Compares whole lines, not substrings. ReadAllLines throws on a missing file, so the
            // second run must also call dotnet at least once.
            Assert.DoesNotContain("build", File.ReadAllLines(calls));
            Assert.DoesNotContain("publish", File.ReadAllLines(calls));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static async Task<(int Code, string Said)> RunScript(string work, string path, params string[] args)
    {
        var info = new ProcessStartInfo("bash") { WorkingDirectory = work, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["PATH"] = path;
        foreach (var a in new[] { Path.Combine(RepositoryRoot(), "run.sh") }.Concat(args))
            info.ArgumentList.Add(a);
        using var run = Process.Start(info)!;
        // The limit only catches a hung run: on a fresh clone the first call publishes the game and plays the battle that
        // records its ahead list, side by side with the rest of the run, and a busy machine took over four minutes for it.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(12));
        // Both reads start before the wait: a child that fills an unread pipe would block and
        // never exit.
        var stdout = run.StandardOutput.ReadToEndAsync(limit.Token);
        var stderr = run.StandardError.ReadToEndAsync(limit.Token);
        await run.WaitForExitAsync(limit.Token);
        return (run.ExitCode, await stdout + await stderr);
    }
}
