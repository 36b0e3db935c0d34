/*
 * Checks the battle controller's rules around a match: which logic a mode gets, how sides are
 * coloured and mirrored, what is preloaded, and how the game over and the start of play are gated.
 * Controllers and heroes are bare components on new game objects, with lists, flags and callbacks
 * set by hand in place of a running battle. The playing-delay test is the exception, as it takes
 * its frame from a real local match. CountingLogic records when the base mode logic calls its
 * start and playing hooks.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Foundation;
using Client.Tests.Startup;
using Engine;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Battle;

public sealed class ModeFlowTests : FoundationTest
{
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, typeof(TeamSuperStarGameLogic))]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, typeof(TeamSuperStarGameLogic))]
    [InlineData(InGameMode.DEATH_MATCH, typeof(TeamSuperStarGameLogic))]
    [InlineData(InGameMode.KING, typeof(TeamSuperStarGameLogic))]
    [InlineData(InGameMode.SOLO_SURVIVAL, typeof(SoloSurvivalLogic))]
    [InlineData(InGameMode.DUAL_SURVIVAL, typeof(TeamSurvivalLogic))]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, typeof(PracticeModeLogic))]
    [InlineData(InGameMode.NONE, null)]
    public void EachGameModeGetsItsModeLogic(InGameMode mode, Type? logic)
    {
        var controller = new GameObject("controller").AddComponent<NewGameController>();
        // GetType compares the exact class, so a derived logic would not pass. NONE gives no
        // logic, and the null-conditional call turns that into the expected null.
        Assert.Equal(logic, NewGameController.LogicFor(mode, controller)?.GetType());
    }

    [Fact]
    public void AtTheGameOverNoHeroKeepsAShotCharging()
    {
        var controller = new GameObject("controller").AddComponent<NewGameController>();
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero._WeaponEntity.OnPrepareFire();
        // The hero is listed by hand because nothing else in this test ties it to the controller.
        controller.ListPlayers = [hero];

        controller.OnGameOverState();
        Assert.False(hero._WeaponEntity.isCharging);
    }

    private sealed class CountedEffect : IEffectEndGame
    {
        public int Shown { get; private set; }

        public void ShowEffectResultBattle() => Shown++;
    }

    /// <summary>The survival exit asks for the end's effect before the battle end links it; a game over links it first.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndsEffectShowsOnceWhicheverOfItsAskAndItsLinkComesFirst(bool askedFirst)
    {
        var controller = new GameObject("controller").AddComponent<NewGameController>();
        var effect = new CountedEffect();
        if (askedFirst)
            controller.ShowEffectEndGameOnce();
        // An ask that came first is remembered, and this link alone then shows the effect.
        // Otherwise the count is still 0 here and the first ask below raises it to 1. Later asks
        // add nothing in either order.
        controller.SetEffectEndGame(effect);
        Assert.Equal(askedFirst ? 1 : 0, effect.Shown);
        controller.ShowEffectEndGameOnce();
        controller.ShowEffectEndGameOnce();
        Assert.Equal(1, effect.Shown);
    }

    /// <summary>
    /// Team and mode must both fit: red in KING is not mirrored, and neither is blue in
    /// DEATH_MATCH.
    /// </summary>
    [Theory]
    [InlineData(TeamId.RED, InGameMode.TEAM_COLLECT_STAR, true)]
    [InlineData(TeamId.RED, InGameMode.TEAM_COLLECT_STAR_4_VS_4, true)]
    [InlineData(TeamId.RED, InGameMode.DEATH_MATCH, true)]
    [InlineData(TeamId.RED, InGameMode.KING, false)]
    [InlineData(TeamId.RED, InGameMode.SOLO_SURVIVAL, false)]
    [InlineData(TeamId.BLUE, InGameMode.TEAM_COLLECT_STAR, false)]
    [InlineData(TeamId.BLUE, InGameMode.DEATH_MATCH, false)]
    public void TheRedSideSeesAMirroredPictureInTheStarModesAndDeathMatchOnly(TeamId team, InGameMode mode, bool flipped) =>
        Assert.Equal(flipped, NewGameController.ShouldFlipCamera(team, mode));

    [Fact]
    public void TheLocalHeroIsGreenItsTeamMatesBlueAndEveryoneElseRed()
    {
        PlayerEntity Hero(TeamId team) => new GameObject("hero").AddComponent<PlayerEntity>().With(team);
        var local = Hero(TeamId.RED);
        // Being the local hero comes before the team: it shares its own team, yet gets Own and not
        // TeamBlue.
        Assert.Equal(BattleLook.Own, NewGameController.ColorFor(local, local));
        Assert.Equal(BattleLook.TeamBlue, NewGameController.ColorFor(Hero(TeamId.RED), local));
        Assert.Equal(BattleLook.TeamRed, NewGameController.ColorFor(Hero(TeamId.BLUE), local));
        // Two heroes with team NONE are opponents, so their equal value must not make them team
        // mates.
        Assert.Equal(BattleLook.TeamRed, NewGameController.ColorFor(Hero(TeamId.NONE), Hero(TeamId.NONE)));
    }

    /// <summary>
    /// The order of the preloads counts as well, since they are joined into one string before the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, "NORMAL_STAR 20, EXP 40, NORMAL_HP 4")]
    [InlineData(InGameMode.KING, "NORMAL_HP 8, EXP 80")]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, "")]
    [InlineData(InGameMode.SOLO_SURVIVAL, "")]
    public void TheBattleStartMakesTheItemViewsAModeNeedsManyOfAheadOfPlay(InGameMode mode, string preloads) =>
        Assert.Equal(preloads, string.Join(", ", SimGameManager.ItemViewPreloads(mode).Select(p => $"{p.Item} {p.Count}")));

    [Fact]
    public void AGameOverReportedTwiceIsHandedOnOnce()
    {
        var controller = new GameObject("controller").AddComponent<NewGameController>();
        var handed = 0;
        controller.GameOverHandOff = () => handed++;

        controller.OnGameOverState();
        controller.OnGameOverState();

        Assert.Equal(1, handed);
        Assert.Equal(GameState.GameOver, controller.gameState);
    }

    [Fact]
    public void AMatchRejoinedFromItsStartHandsTheGameOverOnOnlyAfterItsLateJoinCatchUp()
    {
        var controller = new GameObject("controller").AddComponent<NewGameController>();
        var handed = 0;
        controller.GameOverHandOff = () => handed++;
        controller.isReconnectFromStart = true;

        controller.OnGameOverState();
        Assert.Equal(0, handed);
        // The refused call above must not use up the single hand-off: once the catch-up flag is
        // set, the next report still gets through.
        controller.isSyncDataWhenLate = true;
        controller.OnGameOverState();
        Assert.Equal(1, handed);
    }

    [Fact]
    public void ASecondModeLogicTakesTheMatchStateEventOverFromTheFirst()
    {
        var controller = new GameObject("controller").AddComponent<NewGameController>();
        var first = new CountingLogic(controller);
        // The base constructor hooks the static state event, and the later logic replaces the
        // earlier one instead of joining it, so the order of these two lines decides which of them
        // hears START.
        var second = new CountingLogic(controller);

        GameModeLogic.RaiseStateChange(new EventOnGameChangeState { gameState = GameState.START });

        Assert.Equal(0, first.Starts);
        Assert.Equal(1, second.Starts);
    }

    [Fact]
    public void ThePlayingLogicRunsOnlyAfterAFurther047SecondsOfFramesFromTheWaitToPlay()
    {
        var plan = Client.Tests.Startup.StartupTest.PlanOf(InGameMode.TEAM_COLLECT_STAR, 3);
        using var match = new LocalMatch(plan.Config, plan.Database, input: MatchPlan.Input());
        // States are compared by order, so a match that has already gone past the wait also ends
        // the loop.
        while (MatchSummary.StateOf(match.Frame) < GameState.WAIT_TO_PLAYING)
            match.Tick();
        var controller = new GameObject("controller").AddComponent<NewGameController>();
        controller.SetFlag(GameControllerFlags.FoundLocalPlayer | GameControllerFlags.TurnedOffLoading);
        var logic = new CountingLogic(controller);

        var frames = 0;
        while (logic.Playing == 0)
        {
            // Only the host's clock moves here while the match frame stays the same, so the delay
            // is measured in frame time and not in simulation ticks. 28 steps make 0.4667 s, short
            // of 0.47, and 29 make 0.4833 s.
            Host.Step(1.0 / 60.0);
            logic.OnGameUpdate(match.Frame);
            frames++;
            // Turns a logic that never starts playing into a failure instead of an endless loop.
            Assert.True(frames < 100);
        }

        // 0.47 s of 1/60 s frames is 29 frames, the playing logic runs on the next one and on every one after.
        Assert.Equal(30, frames);
        logic.OnGameUpdate(match.Frame);
        Assert.Equal(2, logic.Playing);
    }

    private sealed class CountingLogic(NewGameController controller) : GameModeLogic(controller)
    {
        public int Starts;
        public int Playing;

        public override void OnGameStart() => Starts++;

        public override void OnUpdateGameWhilePlayingLogic(Frame frame) => Playing++;

        public override void OnHeroDeadth(PlayerEntity dier, PlayerEntity killer)
        {
        }

        public override void OnChangeToGameOver()
        {
        }

        public override void OnSyncStateWhenJoinGameLate(Frame frame)
        {
        }
    }
}

internal static class PlayerEntityTestExtensions
{
    /// <summary>
    /// Returns the same hero, so a team can be set within the expression that creates it.
    /// </summary>
    public static PlayerEntity With(this PlayerEntity hero, TeamId team)
    {
        hero.teamID = team;
        return hero;
    }
}
