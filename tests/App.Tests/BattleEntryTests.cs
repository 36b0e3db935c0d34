namespace App.Tests;

/// <summary>The game started headless with <c>--battle</c>: from the menu into the battle and, after its end, back.</summary>
public class BattleEntryTests
{
    [Theory]
    [InlineData("star")]
    [InlineData("solo")]
    public void ABattleGivenOnTheLinePlaysToItsEndAndTheGameIsBackAtTheMenu(string mode)
    {
        var run = AppProcess.Run(["--headless", "--battle", mode, "--seed", "3", "--watch", "--frames", "9000", "--data-dir", AppProcess.TempDataDir()], timeoutMs: 240_000);

        Assert.Equal(0, run.ExitCode);
        var lines = run.Stdout.Split('\n').Select(l => l.Trim()).ToList();
        var over = lines.FindIndex(l => l.StartsWith("battle over at tick ", StringComparison.Ordinal));
        Assert.True(over >= 0, run.Stdout + run.Stderr);
        Assert.Equal("back at the menu scene", lines[over + 1]);
    }

    [Theory]
    [InlineData("--battle", "chess")]
    [InlineData("--watch")]
    [InlineData("--seed", "4")]
    public void ABadBattleLineIsRefusedWithItsArgument(params string[] args)
    {
        var run = AppProcess.Run([.. args, "--headless", "--data-dir", AppProcess.TempDataDir()]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("kestrivane: ", run.Stderr);
    }

    [Fact]
    public void AnUnknownHeroForTheBattleIsRefused()
    {
        var run = AppProcess.Run(["--headless", "--battle", "star", "--watch", "--heroes", "Nobody,Orrin", "--data-dir", AppProcess.TempDataDir()]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Nobody", run.Stderr);
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class SameChecksum
    {
        /// <summary>The person's seat, left without input by a script that only waits for the result screen.</summary>
        [Fact]
        public async Task TheSameBattleEndsOnTheSameChecksumEveryTime()
        {
            var script = Path.Combine(AppProcess.TempDataDir(), "steps.txt");
            File.WriteAllLines(script, ["wait-scene Game", "wait-for Next", "quit"]);
            string[] args = ["--headless", "--battle", "deathmatch", "--seed", "11", "--script", script];
            // side by side, each on its own data folder: nothing one run does can reach the other
            var both = await Task.WhenAll(new[] { 1, 2 }.Select(_ => Task.Run(() => AppProcess.Run([.. args, "--data-dir", AppProcess.TempDataDir()], timeoutMs: 240_000))));
            var (first, second) = (both[0], both[1]);

            static string End(AppProcess.Result r) => r.Stdout.Split('\n').Single(l => l.StartsWith("battle over", StringComparison.Ordinal));
            Assert.Equal(End(first), End(second));
        }
    }
}
