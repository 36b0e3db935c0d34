using System.Text.RegularExpressions;
using Client.Engagement.Ads;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Serialization;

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

    // The watch pop-up before a box video shows only while its saved count is below the cap of 0: a save that holds -1
    // lets the real tile open it once. Its shop layout names the video's coins with their pile; its watch button plays
    // the box's video and the coins come once.
    [Fact]
    public void TheBoxVideoThroughTheWatchPopupShowsItsCoinsAndPaysThemOnce()
    {
        var dir = AppProcess.TempDataDir();
        var first = Path.Combine(dir, "first.txt");
        File.WriteAllLines(first, ["wait-for Play", "wait 60", "quit"]);
        var env = new Dictionary<string, string?> { [Services.Ads.AdTestMode.Variable] = "ad-seconds=1" };
        Assert.Equal(0, AppProcess.Run(["--script", first, "--data-dir", dir, "--headless"], env, timeoutMs: 300_000).ExitCode);
        var path = Path.Combine(dir, UserAdsManager.FileName);
        var saved = AdRewardScriptTests.Read<DTUserAdsModel>(path, UserAdsManager.Map);
        saved.timesSeenPopupWatchRewardVideoInShop = -1;
        using (var stream = File.Create(path))
            NrbfGraphWriter.Write(stream, saved, UserAdsManager.Map);

        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script,
        [
            "wait-for Play", "wait 240", "click Tab_3", "wait-for BuyEventDealShop", "scroll ShopScroll -8", "wait-for AdBox", "wait 60",
            "click AdBox", "wait-for AdBoxWatch", "wait 30", "click AdBoxWatch",
            "wait-for GiftWatchVideo", "wait-text WatchCoinAmount +10", "wait 30", "click GiftWatchVideo", "wait-for AdStop", "wait 300",
            "wait 60", "quit",
        ]);
        var run = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", "--verbose"], env, timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("ad gift picture: COIN for 10 as 2 of 4", run.Stdout, StringComparison.Ordinal);
        var coins = Regex.Matches(run.Stdout, @"currency coin \+(\d+) \(Reward_Video\)").Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(["10"], coins);
        var account = AdRewardScriptTests.Read<DataOfflineModel>(Path.Combine(dir, DataOfflineManager.FileName), SaveClassList.Map).GetCurrentAccout()!.mainDataFake;
        Assert.Equal(1, account.adInfo.totalRewardedWatched);
        Assert.Equal(1, account.adInfo.timesWatchVideoInShop);
        // counted once: the next press plays the video at once
        var ads = AdRewardScriptTests.Read<DTUserAdsModel>(path, UserAdsManager.Map);
        Assert.Equal(0, ads.timesSeenPopupWatchRewardVideoInShop);
        Assert.Equal(1, ads.curAdWatchedBeforeGetNewItem);
        Directory.Delete(dir, recursive: true);
    }
}
