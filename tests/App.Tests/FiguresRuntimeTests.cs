/*
 * Checks how FiguresRuntime describes a second start of the running program, and when it declines
 * to make one and returns null.
 */
namespace App.Tests;

public class FiguresRuntimeTests
{
    [Fact]
    public void TheSecondStartRepeatsTheCommandLineWithTheSettingsAndItsMark()
    {
        var info = FiguresRuntime.StartInfo();

        Assert.NotNull(info);
        Assert.Equal(Environment.ProcessPath, info.FileName);
        Assert.Equal(Environment.GetCommandLineArgs().Skip(1), info.ArgumentList.TakeLast(Environment.GetCommandLineArgs().Length - 1));
        Assert.Equal("1", info.Environment[FiguresRuntime.StartedVariable]);
        // A variable already set in the environment wins over the value in Settings.
        foreach (var (name, value) in FiguresRuntime.Settings)
            Assert.Equal(Environment.GetEnvironmentVariable(name) ?? value, info.Environment[name]);
    }

    /// <summary>
    /// The first row is one match short of the threshold; the second hands over a writer that is
    /// not the console.
    /// </summary>
    [Theory]
    [InlineData(FiguresRuntime.FromMatches - 1, true)]
    [InlineData(6000, false)]
    public void AShortRunOrOutputACallerTakesIsPlayedInThisStart(int matches, bool console)
    {
        using var taken = new StringWriter();

        Assert.Null(FiguresRuntime.PlayInTunedStart(matches, console ? Console.Out : taken));
        Assert.Equal("", taken.ToString());
    }
}
