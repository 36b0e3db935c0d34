using Client.PlayerData.Accounts;
using Client.PlayerData.Save;

namespace App.Tests;

/// <summary>
/// The how-to-play pop-ups of a hero and a skill, reached from their level-up popups, and the community pop-up,
/// reached from the settings, and the invite pop-up, reached from the profile, through the real screens of the shipped game; their links open on the video site and
/// the community pages.
/// </summary>
public class SocialPopupScriptTests
{
    public static readonly string[] ToHeroHowToPlay =
    [
        "wait-for Play", "click Tab_0", "wait 30", "click-if UnlockClose", "wait 10", "click-if UnlockClose", "wait 10",
        "click HeroCard_REDEMPTION_0a", "wait-for HeroUpgrade|HeroDetails", "click-if HeroUpgrade", "click-if HeroDetails",
        "wait-for HeroHowToPlay", "click HeroHowToPlay", "wait-for HowToPlayWatch",
    ];

    public static readonly string[] ToSkillHowToPlay =
    [
        "click Tab_1", "wait 10", "click SkillCard_SHIELD", "wait-for SkillUpgrade|SkillDetails", "click-if SkillUpgrade", "click-if SkillDetails",
        "wait-for SkillHowToPlay", "click SkillHowToPlay", "wait-for HowToPlayWatch",
    ];

    public static readonly string[] ToCommunity = ["click Tab_2", "wait-for HomeSettings", "click HomeSettings", "wait-for CommunityOpen", "click CommunityOpen", "wait-for CommunityRow0"];

    public static readonly string[] ToInvite = ["wait-for ProfileCard", "click ProfileCard", "wait-for ProfileInvite", "click ProfileInvite", "wait-for InviteCopy", "wait-text InviteLink *"];

    [Fact]
    public void TheHowToPlayAndCommunityPopUpsOpenTheirLinksFromTheRealScreens()
    {
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script,
        [
            .. ToHeroHowToPlay, "click HowToPlayRow1", "wait 5", "click HowToPlayWatch", "click HowToPlayTab1", "wait-text HowToPlayNoVideo No video yet",
            "click Close", "wait 5", "click HeroLevelUpClose",
            .. ToSkillHowToPlay, "click HowToPlayWatch", "click Close", "wait 5", "click SkillLevelUpClose",
            .. ToCommunity, "click CommunityRow1", "wait 5", "key Escape", "wait 5", "key Escape", "wait 5",
            .. ToInvite, "click InviteCopy", "wait 5", "quit",
        ]);

        var run = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", "--verbose"], timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        var log = run.Stdout + run.Stderr;
        // the second row of the hero is its fury video; the skill has one video of its own
        Assert.Contains("opening link https://www.video.test/watch?v=hero00fury", log, StringComparison.Ordinal);
        Assert.DoesNotContain("watch?v=hero00atk", log, StringComparison.Ordinal);
        Assert.Contains("opening link https://www.video.test/watch?v=skill001", log, StringComparison.Ordinal);
        Assert.Contains("opening link https://chat.kestrivane.example", log, StringComparison.Ordinal);
        Assert.Contains("click InviteCopy", log, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    public static readonly string[] ToRecommendedVideos = ["click Tab_2", "wait-for HomeSettings", "click HomeSettings", "wait-for VideosOpen", "click VideosOpen", "wait-for RecommendStreamer"];

    // Offline the account service gives no list, so the videos stay loading; the corner, its reward, the submission
    // and the invite's shares all work through the real buttons.
    [Fact]
    public void TheVideoStreamerAndInvitePopUpsShareTheirLinksAndGiveTheStreamerRewardOnce()
    {
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script,
        [
            "wait-for Play", "wait 60",
            .. ToRecommendedVideos, "wait-text RecommendLoading Loading videos...", "click RecommendWatch", "click RecommendSubscribe",
            "click RecommendStreamer", "wait-for StreamerShare", "wait 30", "click StreamerShare", "click StreamerReward", "wait-for StreamerRewardClaim",
            "click StreamerRewardRow2", "click StreamerRewardRow0", "click StreamerRewardClaim",
            "wait-for Stage", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait-for Collect", "click Collect", "wait 30",
            // the choices were given: a second look offers none
            "click StreamerReward", "wait 10", "click-if StreamerRewardClaim", "wait 30", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait 30", "click-if Collect", "wait 30", "key Escape", "wait 5", "key Escape", "wait 5",
            "click RecommendSend", "wait-for SubmitSend", "click SubmitLink", "type https://elsewhere.example/watch?v=abcdef", "click SubmitSend", "wait 5",
            "key Escape", "wait 5", "key Escape", "wait 5", "key Escape", "wait 5",
            .. ToInvite, "click InviteShare", "click InviteInfo", "wait 5", "key Escape", "wait 5", "click InviteFixedLink", "wait-for InviteLinkShare", "click InviteLinkShare", "wait 5", "quit",
        ]);

        var run = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", "--verbose"], timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        var log = run.Stdout + run.Stderr;
        // no video was chosen, so only the channel page opened
        Assert.Contains("opening link https://www.video.test/@kestrivane", log, StringComparison.Ordinal);
        Assert.DoesNotContain("opening link https://www.video.test/watch", log, StringComparison.Ordinal);
        Assert.Contains("video submission: SV_INVALID", log, StringComparison.Ordinal);
        var shares = File.ReadAllLines(Path.Combine(dir, Client.Engagement.Social.SocialShare.FolderName, Client.Engagement.Social.SocialShare.ListName));
        Assert.Equal(3, shares.Length);
        Assert.StartsWith("\tClick the link to claim a gift or install Kestrivane\t", shares[0], StringComparison.Ordinal);
        Assert.StartsWith("\tHey, I NEED YOU to team up with me in this game!\t", shares[1], StringComparison.Ordinal);
        Assert.Equal("\tI love this super fun MOBA game, you should try it out!\thttps://kestrivane.example/play", shares[2]);
        // the first choice: 300 coins and ten cards of the first hero, once
        var account = AdRewardScriptTests.Read<DataOfflineModel>(Path.Combine(dir, DataOfflineManager.FileName), SaveClassList.Map).GetCurrentAccout()!.mainDataFake;
        Assert.Equal(300, account.coin);
        Directory.Delete(dir, recursive: true);
    }

    // The sample scene is the real start with an invite record that asks for the pop-up and a streamer's gift of 250 coins.
    [Fact]
    public void TheHomeOpensTheInvitePopUpTheRecordAsksForAndAReceivedGiftIsCreditedOnceThroughItsReveal()
    {
        var dir = AppProcess.TempDataDir();
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script,
        [
            "wait-for ReceiveGiftClaim", "wait 10", "key Escape", "wait 5", "click ReceiveGiftClaim",
            "wait-for Stage", "click-if Stage", "wait 60", "click-if Stage", "wait-for Collect", "click Collect", "wait 30",
            "wait-for InviteReward1", "wait-text InviteProgress Friends invited: 3", "click InviteReward1", "wait 10", "quit",
        ]);

        var run = AppProcess.Run(["--scene", "SocialSample", "--script", script, "--data-dir", dir, "--headless", "--verbose"], timeoutMs: 300_000);

        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        var account = AdRewardScriptTests.Read<DataOfflineModel>(Path.Combine(dir, DataOfflineManager.FileName), SaveClassList.Map).GetCurrentAccout()!.mainDataFake;
        Assert.Equal(250, account.coin);
        Assert.Contains("GiftLink", File.ReadAllText(Path.Combine(dir, "analytics.jsonl")), StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }
}
