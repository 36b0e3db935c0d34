using System.Globalization;
using System.Text.RegularExpressions;

namespace App.Tests;

/// <summary>The start of a returning player: the menu is built while the splash shows and appears as the splash hands over.</summary>
public class StartToMenuTests
{
    // Headless frames are 1/60 s of the game's clock, so the splash's 3 s end at this frame on every machine.
    private const int SplashEndFrame = 180;

    [Fact]
    public void AReturningPlayersMenuIsBuiltUnderTheSplashAndShowsOnlyAsTheSplashHandsOver()
    {
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, ["wait-for Play", "quit"]);
        var first = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless"]);
        Assert.True(first.ExitCode == 0, first.Stderr);

        var again = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless"]);

        Assert.True(again.ExitCode == 0, again.Stderr);
        var frame = int.Parse(Regex.Match(again.Stdout, @"wait-for Play at frame (\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
        // Not under the splash, and no longer after it than the full bar's fade (a third of a second).
        Assert.InRange(frame, SplashEndFrame, SplashEndFrame + 30);
        Directory.Delete(dir, recursive: true);
    }
}
