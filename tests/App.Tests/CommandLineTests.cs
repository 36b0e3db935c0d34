namespace App.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--scene")]
    public void BadArgumentsPrintUsageAndExitTwo(params string[] args)
    {
        var result = AppProcess.Run(args);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("usage: kestrivane", result.Stderr);
    }

    [Theory]
    [InlineData(new[] { "--headless" }, true, null, null)]
    [InlineData(new[] { "--frames", "12" }, false, 12, null)]
    [InlineData(new[] { "--frames", "5", "--headless" }, true, 5, null)]
    public void GoodArgumentsAreParsed(string[] args, bool headless, int? frames, string? error)
    {
        var options = AppOptions.Parse(args);

        Assert.Equal(error, options.Error);
        Assert.Equal(headless, options.Headless);
        Assert.Equal(frames, options.Frames);
    }

    [Fact]
    public void DataDirDefaultsToTheXdgDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var options = AppOptions.Parse([]);
        var expectedRoot = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        Assert.Equal(Path.Combine(expectedRoot, "kestrivane"), options.DataDir);
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndCreatesTheDataFolder()
    {
        var dataDir = Path.Combine(AppProcess.TempDataDir(), "nested");

        var result = AppProcess.Run(["--headless", "--frames", "10", "--data-dir", dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.True(Directory.Exists(dataDir));
    }
}
