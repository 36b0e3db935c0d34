/*
 * Starts the game as a process of its own on a fresh data folder holding a remote configuration,
 * drives it with a step script, and counts the lines of verbose output that name the promotion's
 * link. Both rows walk the same steps; only the configuration flag and the first click differ.
 */
namespace App.Tests;

/// <summary>The home tab's cross-promotion button, switched by the remote configuration and pressed through the real screens.</summary>
public class CrossPromoScriptTests
{
    private const string Link = "https://promo.example.test/new-game";

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheButtonShowsOnlyWhenThePromotionIsOnAndItsPopupOpensTheLink(bool isCrossAds, bool opened)
    {
        var dir = AppProcess.TempDataDir();
        File.WriteAllText(Path.Combine(dir, "remote_config.json"), "{\"isCrossAds\":" + (isCrossAds ? "true" : "false") + ",\"isRewardCrossAds\":true}");
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script,
        [
            "wait-for Play", "wait 120",
            isCrossAds ? "click CrossAdsButton" : "click-if CrossAdsButton", "wait 30",
            // closing the pop-up opens nothing; only its download button does
            "click-if CrossAdsClose", "wait 30", "click-if CrossAdsButton", "wait 30", "click-if CrossAdsDownload", "wait 30", "quit",
        ]);
        var run = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", "--verbose"],
            new Dictionary<string, string?> { ["KESTRIVANE_CROSS_PROMO_LINK"] = Link }, timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // The script opens the pop-up twice, closes it once and presses download once, so exactly
        // one line is due; counting instead of searching also catches a link opened by the close.
        var opens = run.Stdout.Split('\n').Count(l => l.Contains("opening link " + Link, StringComparison.Ordinal));
        Assert.Equal(opened ? 1 : 0, opens);
        Directory.Delete(dir, recursive: true);
    }
}
