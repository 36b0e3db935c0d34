using System.Diagnostics;

namespace App.Tests;

public class RunScriptTests
{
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
            var info = new ProcessStartInfo("bash") { WorkingDirectory = work, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { Path.Combine(RepositoryRoot(), "run.sh"), "--headless", "--frames", "2", "--data-dir", "saves" })
                info.ArgumentList.Add(a);
            using var run = Process.Start(info)!;
            using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(4));
            var stdout = run.StandardOutput.ReadToEndAsync(limit.Token);
            var stderr = run.StandardError.ReadToEndAsync(limit.Token);
            await run.WaitForExitAsync(limit.Token);
            var said = await stdout + await stderr;

            Assert.True(run.ExitCode == 0, said);
            Assert.True(Directory.Exists(Path.Combine(work, "saves")), "the data folder was not made in the caller's folder");
            Assert.DoesNotContain("Build succeeded", said);
            Assert.DoesNotContain("Warning(s)", said);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
