using System.Globalization;
using System.Text.RegularExpressions;
using Client.Engagement.Ads;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;

namespace App.Tests;

/// <summary>The home gift's choice of three, switched on by the remote configuration and played through the real buttons.</summary>
public class AdGiftChoiceScriptTests
{
    // A new player's first home gift is the premium one; its pool of three stands in order: gems, coins, a hero card.
    [Fact]
    public void TheGiftPickedInTheChoicePopupIsTheOneCreditedAfterTheVideo()
    {
        var dir = AppProcess.TempDataDir();
        File.WriteAllText(Path.Combine(dir, "remote_config.json"), "{\"upgradeAdBox\":{\"pickerHomeGiftType\":0}}");
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script,
        [
            "wait-for Play", "wait 240",
            "click AdGiftButton", "wait-for AdGiftChoiceWatch", "wait 30",
            "click AdGiftSlot1", "wait 5", "click AdGiftChoiceWatch", "wait-for AdStop",
            "wait-for Stage", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait-for Collect", "click Collect",
            "wait 60", "quit",
        ]);
        var run = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", "--verbose"],
            new Dictionary<string, string?> { [Services.Ads.AdTestMode.Variable] = "ad-seconds=1" }, timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // the slots' pictures follow their amounts: 8 gems are a small pile, a hero card its own picture
        Assert.Contains("ad gift picture: GEM for 8 as 2 of 4", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("ad gift picture: HERO_CARD for ", run.Stdout, StringComparison.Ordinal);
        var reward = Assert.Single(run.Stdout.Split('\n'), l => l.Contains("ad reward: home gift ", StringComparison.Ordinal));
        var coins = int.Parse(Regex.Match(reward, @"home gift COIN x(\d+)$").Groups[1].Value, CultureInfo.InvariantCulture);
        var account = AdRewardScriptTests.Read<DataOfflineModel>(Path.Combine(dir, DataOfflineManager.FileName), SaveClassList.Map).GetCurrentAccout()!.mainDataFake;
        Assert.True(coins > 0);
        Assert.Equal(coins, account.coin);
        Assert.Equal(0, account.gem);
        Assert.Equal(1, account.adInfo.totalRewardedWatched);
        Assert.Equal(1, account.adInfo.curTimesGetPremiumRewardedVideoInHome);
        // the choice of three is not the watch pop-up: nothing counts that one as seen
        var ads = AdRewardScriptTests.Read<DTUserAdsModel>(Path.Combine(dir, UserAdsManager.FileName), UserAdsManager.Map);
        Assert.Equal(0, ads.timesSeenPopupWatchRewardVideoInHome);
        Assert.Empty(AppProcess.Errors(run.Stderr));
        Directory.Delete(dir, recursive: true);
    }

    // The random-gift variant shows the watch pop-up with a surprise; the gift is one of the pool's first three. The
    // pop-up stays behind its video with its button spent: a second press plays nothing, and the player closes it.
    [Fact]
    public void TheRandomGiftVariantCreditsOneSurpriseGiftAfterTheVideo()
    {
        var dir = AppProcess.TempDataDir();
        File.WriteAllText(Path.Combine(dir, "remote_config.json"), "{\"upgradeAdBox\":{\"pickerHomeGiftType\":1}}");
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script,
        [
            "wait-for Play", "wait 240",
            "click AdGiftButton", "wait-for GiftWatchVideo", "wait 30", "click GiftWatchVideo", "wait-for AdStop",
            "wait-for Stage", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait-for Collect", "click Collect",
            "wait 60", "click GiftWatchVideo", "wait 120", "click GiftLater", "wait 60", "quit",
        ]);
        var run = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", "--verbose"],
            new Dictionary<string, string?> { [Services.Ads.AdTestMode.Variable] = "ad-seconds=1" }, timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("click GiftLater", run.Stdout, StringComparison.Ordinal);
        var reward = Assert.Single(run.Stdout.Split('\n'), l => l.Contains("ad reward: home gift ", StringComparison.Ordinal));
        // the premium pool of a new player holds gems, coins and a hero card
        Assert.Matches(@"home gift (GEM|COIN|HERO_CARD) x\d+$", reward);
        var account = AdRewardScriptTests.Read<DataOfflineModel>(Path.Combine(dir, DataOfflineManager.FileName), SaveClassList.Map).GetCurrentAccout()!.mainDataFake;
        Assert.Equal(1, account.adInfo.totalRewardedWatched);
        var ads = AdRewardScriptTests.Read<DTUserAdsModel>(Path.Combine(dir, UserAdsManager.FileName), UserAdsManager.Map);
        Assert.Equal(0, ads.timesSeenPopupWatchRewardVideoInHome);
        Directory.Delete(dir, recursive: true);
    }
}
