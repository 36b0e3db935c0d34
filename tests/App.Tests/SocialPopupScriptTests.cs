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

    public static readonly string[] ToInvite = ["wait-for ProfileCard", "click ProfileCard", "wait-for ProfileInvite", "click ProfileInvite", "wait-for InviteCopy", "wait 30"];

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
}
