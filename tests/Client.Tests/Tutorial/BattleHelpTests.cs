/*
 * Drives BattleHelp by hand, with no scene or running match. Started makes the opening state
 * change, Run feeds time through Tick together with a BattleHelpView snapshot, and the tests then
 * read back which hands, arrow or notice show. Each test varies the shared Idle view by the fields
 * it is about.
 */
using Client.Tutorial.BattleHelp;
using Simulation.Core;

namespace Client.Tests.Tutorial;

/// <summary>The help of the first battles: which battles get it, and when its hands, notice and arrow show.</summary>
public sealed class BattleHelpTests
{
    /// <summary>
    /// The arguments are positional, so reordering the record's parameters changes what they mean
    /// here; the tests override single fields by name with "with".
    /// </summary>
    private static readonly BattleHelpView Idle = new(false, true, true, 2, false, 50f, true, true, 1f);

    private static BattleHelp Started(InGameMode mode = InGameMode.TEAM_COLLECT_STAR)
    {
        var help = new BattleHelp();
        help.OnGameChangeState(GameState.START, mode);
        return help;
    }

    /// <summary>
    /// Sums of 0.1f are not exact, so callers stop clear of a threshold, never on it: 14.8 and then
    /// 15.2 seconds around 15.
    /// </summary>
    private static void Run(BattleHelp help, float seconds, BattleHelpView view)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
            help.Tick(0.1f, view);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyTheFirstTwoBattlesGetHelp(int battles, bool helps) => Assert.Equal(helps, BattleHelp.Helps(battles));

    [Fact]
    public void FifteenSecondsWithoutFireShowTheFireHandAndAPressHidesItAndStartsAgain()
    {
        // The stick stays dragged throughout, which keeps the move hand out of this test.
        var help = Started();
        Run(help, 14.8f, Idle with { MoveDragged = true });
        Assert.False(help.FireHandShown);
        Run(help, 0.4f, Idle with { MoveDragged = true });
        Assert.True(help.FireHandShown);

        help.JoyStickPointDown();

        // The wait is back at its full 15 seconds, so the 15.2 already passed count for nothing.
        Assert.False(help.FireHandShown);
        Assert.Equal(15f, help.tempFireShowHelp);
    }

    [Fact]
    public void TheMoveHandShowsAMomentAfterTheStickIsLetGoAndHidesWhileItIsDragged()
    {
        // No hand at 1.4 seconds and a hand at 1.6 place the delay between the two.
        var help = Started();
        Run(help, 1.4f, Idle);
        Assert.False(help.MoveHandShown);
        Run(help, 0.2f, Idle);
        Assert.True(help.MoveHandShown);

        help.Tick(0.1f, Idle with { MoveDragged = true });

        Assert.False(help.MoveHandShown);
    }

    [Fact]
    public void ALevelUpWithTheFirstSkillLockedPointsAtItsUpgradeASecondLater()
    {
        var help = Started();
        help.PlayerOnLevelUp();
        var view = Idle with { Skill1Unlocked = false };
        Run(help, 0.9f, view);
        Assert.Null(help.UpgradeHand);

        Run(help, 0.2f, view);

        Assert.Equal(1, help.UpgradeHand);
    }

    [Fact]
    public void WithNothingToUpgradeNoHandShowsAndTheOtherHintsGoOn()
    {
        // Sixteen seconds outlast the level-up's one second, the move delay and the 15 seconds of
        // the fire hand, so a level-up left pending would show up as a missing hint.
        var help = Started();
        help.PlayerOnLevelUp();

        Run(help, 16f, Idle);

        Assert.Null(help.UpgradeHand);
        Assert.False(help.levelUpShow);
        Assert.True(help.MoveHandShown);
        Assert.True(help.FireHandShown);
    }

    [Theory]
    [InlineData(0.19f, true)]
    [InlineData(0.2f, false)]
    public void LowHealthShowsTheArrowHome(float ratio, bool shown)
    {
        // The arrow is lit first, so the second tick tests both staying on and going out. The
        // limit is exclusive: 0.19 keeps the arrow, exactly 0.2 removes it.
        var help = Started();
        help.Tick(0.1f, Idle with { HealthRatio = 0.1f });
        Assert.True(help.arrowShowing);

        help.Tick(0.1f, Idle with { HealthRatio = ratio });

        Assert.Equal(shown, help.arrowShowing);
    }

    [Fact]
    public void InKingTheArrowHomeNeverShowsAndAfterTheGameOverNothingDoes()
    {
        var help = Started(InGameMode.KING);
        help.Tick(0.1f, Idle with { HealthRatio = 0.05f });
        Assert.False(help.arrowShowing);

        // The 20 seconds that follow would bring up the fire hand in a running battle.
        help.OnGameChangeState(GameState.GameOver, InGameMode.KING);
        Run(help, 20f, Idle);

        Assert.False(help.FireHandShown);
    }

    [Theory]
    [InlineData(true, 1.5f, true)]
    [InlineData(true, 5f, false)]
    [InlineData(false, 1f, false)]
    public void TheBaseNoticeIsTurnedOnWhileTheStarCarrierStandsInItsOwnBase(bool star, float distance, bool on)
    {
        var help = Started();

        help.Tick(0.1f, Idle with { HasSuperStar = star, DistanceToBase = distance });

        Assert.Equal(on, help.NoticeTurnedOn);
    }
}
