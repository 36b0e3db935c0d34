using System.Globalization;
using System.Text.RegularExpressions;
using Client.Engagement.Ads;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Serialization;

namespace App.Tests;

/// <summary>Rewarded videos watched through the real buttons of a headless game: the home gift, the shop's video box and its card's ad bonus.</summary>
public class AdRewardScriptTests
{
    private static readonly string[] Reveal =
        ["wait-for Stage", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait-for Collect", "click Collect"];

    // The day's first video box holds the mystery card, whose bonus video is watched too; its item is then shown last.
    internal static readonly string[] BoxReveal =
    [
        "wait-for Stage", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait 60",
        "click-if Stage", "wait 60", "click-if Stage", "wait-for AdBonusWatch", "click AdBonusWatch", "wait-for AdStop", "wait 150",
        "click-if Stage", "wait 60", "click-if Stage", "wait-for Collect", "click Collect",
    ];

    // The panel and the pop-up scale in, so each press waits until they stand still.
    [Fact]
    public void AHomeGiftAndAVideoBoxAreEachCreditedOnceToTheWalletAndTheSaveFiles()
    {
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script,
        [
            "wait-for Play", "wait 240",
            "click AdGiftButton", "wait-for GiftWatchVideo", "wait 30", "click GiftWatchVideo", "wait-for AdStop", .. Reveal, "wait 60",
            // the open event's deal stands above the daily sale: the list is turned down to the video box
            "click Tab_3", "wait-for BuyEventDealShop", "scroll ShopScroll -8", "wait-for AdBox", "wait 60",
            "click AdBox", "wait-for AdBoxWatch", "wait 30", "click AdBoxWatch", "wait-for AdStop", "wait 300",
            "click AdBox", "wait-for AdBoxWatch", "wait 30", "click AdBoxWatch", "wait-for AdStop", .. BoxReveal,
            // the first upgrade of the box shows its two tutorial pages, each taking a tap after its countdown
            "wait-for AdBoxClose|AdBoxTutorial", "wait 260", "click AdBoxTutorial", "wait 260", "click AdBoxTutorial", "wait 30",
            "click AdBoxClose", "wait 120", "quit",
        ]);
        var run = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", "--verbose"],
            new Dictionary<string, string?> { [Services.Ads.AdTestMode.Variable] = "ad-seconds=1" }, timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // what the reveals showed, and the video's own coins
        var rewards = run.Stdout.Split('\n').Where(l => l.Contains("ad reward: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, rewards.Count);
        Assert.Contains(rewards, l => l.Contains("ad reward: home gift ", StringComparison.Ordinal));
        Assert.Contains(rewards, l => l.Contains("ad reward: video box ", StringComparison.Ordinal));
        Assert.Contains(rewards, l => l.Contains("ad reward: ad bonus ", StringComparison.Ordinal));
        var videoCoins = Regex.Matches(run.Stdout, @"currency coin \+(\d+) \(Reward_Video\)").Select(m => Int(m.Groups[1].Value)).ToList();
        Assert.Single(videoCoins);
        int Sum(string kind) => rewards.SelectMany(l => Regex.Matches(l, kind + @" x(\d+)")).Sum(m => Int(m.Groups[1].Value));

        var account = Read<DataOfflineModel>(Path.Combine(dir, DataOfflineManager.FileName), SaveClassList.Map).GetCurrentAccout()!.mainDataFake;
        Assert.Equal(Sum("COIN") + videoCoins[0], account.coin);
        Assert.Equal(Sum("GEM"), account.gem);
        Assert.Equal(4, account.adInfo.totalRewardedWatched);
        Assert.Equal(1, account.adInfo.curBoxClaimedInDay);
        Assert.Equal(0, account.adInfo.timesWatchVideoInShop);
        Assert.Equal(1, account.adInfo.curTimesGetPremiumRewardedVideoInHome);
        var ads = Read<DTUserAdsModel>(Path.Combine(dir, UserAdsManager.FileName), UserAdsManager.Map);
        Assert.Equal(4, ads.rewardedVideoWatchedInDay);
        Assert.Equal(1, ads.battleBoxesClaimedInDay);
        Assert.Equal(1, ads.totalAdBoxClaimed);
        Assert.Equal(1, ads.timesSeenPopupWatchRewardVideoInHome);
        Assert.True(ads.isFinishAdBoxTutorial);
        Assert.Empty(AppProcess.Errors(run.Stderr));
        Directory.Delete(dir, recursive: true);
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    internal static T Read<T>(string path, SaveClassMap map) where T : class
    {
        using var stream = File.OpenRead(path);
        return NrbfGraphReader.Read<T>(stream, map);
    }
}
