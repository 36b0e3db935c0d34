/*
 * Checks the scoring, base lookup and set-up of the game controller on a star match of six bots.
 * Most tests write the controller's fields in place, or read them as set up, and call
 * GameControllerOps without ticking. The last two first run the match to a given state, as their
 * values depend on entering play.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Flow;

public class GameControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so scores written by one do not reach
    /// another.
    /// </summary>
    private readonly FixtureMatch _match = new(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));

    public void Dispose() => _match.Dispose();

    private Frame F => _match.Frame;

    private void Scores(int blue, int red, TeamId superStar)
    {
        // Taken by reference so that the writes land in the frame's own global state, which
        // GameControllerOps reads.
        ref var score = ref _match.Controller.gameScore;
        score.teamBlueScore = blue;
        score.teamRedScore = red;
        score.teamHasSuperStar = superStar;
    }

    [Fact]
    public void TheTeamHoldingTheSuperStarScoresWithTheModesBonus()
    {
        Scores(20, 20, TeamId.BLUE);

        // The bonus 1.1 is raw 72089, a hair below 1.1, and the product is cut to a whole number: 21.9998 gives 21.
        Assert.Equal(21, GameControllerOps.GetCurrentScore(F, TeamId.BLUE));
        Assert.Equal(20, GameControllerOps.GetCurrentScore(F, TeamId.RED));
        // Red's enemy is blue, so this is blue's score with the bonus, 21, not the raw 20.
        Assert.Equal(21, GameControllerOps.GetCurrentScoreEnemyScore(F, TeamId.RED));
    }

    [Theory]
    [InlineData(5, 5, TeamId.BLUE, 0)]
    [InlineData(5, 5, TeamId.RED, 0)]
    [InlineData(7, 5, TeamId.BLUE, 2)]
    [InlineData(7, 5, TeamId.RED, -2)]
    public void TheResultIsZeroForATieAndTheMarginOtherwise(int blue, int red, TeamId team, int expected)
    {
        Scores(blue, red, TeamId.NONE);

        // Own score less the opponent's: 7 to 5 gives blue 2 and red -2. Zero for both bonuses
        // leaves the scores as written.
        Assert.Equal(FP.FromInt(expected), GameControllerOps.GetCurrentResult(F, team, 0, FP.Zero));
    }

    [Fact]
    public void TheResultGivesTheOpponentTheBonusesAskedFor()
    {
        Scores(20, 10, TeamId.NONE);

        // Red is raised by 2 to 12, then by half of that to 18.
        Assert.Equal(FP.FromInt(2), GameControllerOps.GetCurrentResult(F, TeamId.BLUE, 2, FP._0_50));
    }

    [Fact]
    public void ScoresGoToBlueForBlueAndToRedForAnyOtherTeam()
    {
        GameControllerOps.OnAddScore(F, TeamId.BLUE, 3);
        GameControllerOps.OnAddScore(F, TeamId.YELLOW, 2);

        Assert.Equal(3, _match.Controller.gameScore.teamBlueScore);
        Assert.Equal(2, _match.Controller.gameScore.teamRedScore);
    }

    [Fact]
    public void ATeamWithoutABaseIsGivenTheBlueBase()
    {
        ref var c = ref _match.Controller;
        c.baseBluePosition = new FPVector2(-12, 0);
        c.baseRedPosition = new FPVector2(12, 0);

        Assert.Equal(c.baseBluePosition, GameControllerOps.GetMyTeamBasePosition(c, TeamId.NONE));
        Assert.Equal(c.baseRedPosition, GameControllerOps.GetEnemyBasePosition(c, TeamId.NONE));
        Assert.Equal(c.baseBluePosition, GameControllerOps.GetEnemyBasePosition(c, TeamId.RED));
    }

    [Fact]
    public void SetUpCopiesTheModeAndLoadsTheFirstCountdown()
    {
        ref var c = ref _match.Controller;

        Assert.Equal((byte)InGameMode.TEAM_COLLECT_STAR, c.gameMode);
        Assert.Equal(FP.FromString("0.5"), c.currentTimeStartGame);
        Assert.Equal(Constant.TIME_CHECK_VISIBLE, c.timeToUpdateInvisible);
        // layerHero holds a mask with the player layer's bit, not the layer's index.
        Assert.Equal(1 << CombatLayers.Index(TagManager.PLAYER), c.layerHero);
        Assert.NotEqual(0, c.layerGrass);
    }

    [Fact]
    public void EnteringPlayListsTheRealPlayersAndCountsEveryHero()
    {
        MatchStateTests.RunUntil(_match, GameState.WAIT_TO_PLAYING);

        ref var bots = ref F.GetBotGlobalState();
        Assert.Equal(0, bots.realPlayerCount);
        // Six bots plus the engine's one player slot, which a bot-only match leaves empty.
        Assert.Equal(7, bots.totalHerosInGame);
    }

    [Fact]
    public void SecondsOfPlayCountFromTheStartOfPlay()
    {
        MatchStateTests.RunUntil(_match, GameState.PLAYING);
        // 301 ticks at 60 to the second is just past five seconds, and the result is in whole
        // seconds, so 5.
        _match.Ticks(60 * 5 + 1);

        Assert.Equal(5, GameControllerOps.GetCurrentSecond(F));
    }
}

/// <summary>
/// Hands out a reference into the frame's globals through their pointer, so a caller holding it as
/// a ref sees the live state, not a copy.
/// </summary>
internal static unsafe class BotStateAccess
{
    public static ref BotGlobalState GetBotGlobalState(this Frame f) => ref f.Global->botGlobalState;
}
