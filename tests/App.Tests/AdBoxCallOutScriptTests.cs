using Client.Engagement.Ads;

namespace App.Tests;

/// <summary>The video box's new-item call-out and its panel line, reached through the shop's real buttons.</summary>
public class AdBoxCallOutScriptTests
{
    // The call-out waits for the box's tutorial, which the first upgrade shows; the next visit of the shop names the
    // new item, and the call-out, standing over the tile, opens the box's panel as the tile does.
    [Fact]
    public void AfterTheBoxTutorialTheShopNamesTheNextNewItemAndTheCallOutOpensThePanel()
    {
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "steps.txt");
        string[] toBox = ["click Tab_3", "wait-for BuyEventDealShop", "scroll ShopScroll -8", "wait-for AdBox", "wait 60"];
        File.WriteAllLines(script,
        [
            "wait-for Play", "wait 240", .. toBox,
            "click AdBox", "wait-for AdBoxWatch", "wait 30", "click AdBoxWatch", "wait-for AdStop", "wait 300",
            "click AdBox", "wait-for AdBoxWatch", "wait 30", "click AdBoxWatch", "wait-for AdStop", .. AdRewardScriptTests.BoxReveal,
            "wait-for AdBoxClose|AdBoxTutorial", "wait 260", "click AdBoxTutorial", "wait 260", "click AdBoxTutorial", "wait 30",
            "click AdBoxClose", "wait 120", "click Tab_2", "wait 60", .. toBox,
            "wait-for NewItemCallOut", "click NewItemCallOut", "wait-for AdBoxWatch", "wait 30", "quit",
        ]);
        var run = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", "--verbose"],
            new Dictionary<string, string?> { [Services.Ads.AdTestMode.Variable] = "ad-seconds=1" }, timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("click NewItemCallOut", run.Stdout, StringComparison.Ordinal);
        // the first box came after two videos, a chance of 62.5 % below the threshold of 85: no new item, the count runs on
        var ads = AdRewardScriptTests.Read<DTUserAdsModel>(Path.Combine(dir, UserAdsManager.FileName), UserAdsManager.Map);
        Assert.Equal(0, ads.newItemClaimed);
        Assert.Equal(2, ads.curAdWatchedBeforeGetNewItem);
        // the panel the call-out opened names the queue's first kind with the chance once the level's two videos are watched
        const string expected = "ad box: next new item HERO_CARD at 100%";
        Assert.Contains(expected, run.Stdout, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }
}
