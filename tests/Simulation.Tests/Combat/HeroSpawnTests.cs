/*
 * Checks how heroes come into a match and who drives them. Bot seats get their heroes when the
 * FixtureMatch is built; a player seat gets one when its data arrives, or a placeholder once
 * LOADING begins, which later data then binds. The tests build a config from FixtureContent, step
 * the match with MatchStateTests.RunUntil or feed it with SendPlayerData, then read the hero
 * through GameSystem.CheckPlayerExistByIndex. Order matters: data sent before LOADING raises
 * ActivePlayer, while data sent after it does not.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat;

public unsafe class HeroSpawnTests
{
    /// <summary>
    /// Hero and brain must point at each other: the hero holds the brain's reference in
    /// BrainInControl, and the brain holds the hero's in playerInControl. Checking both ends
    /// catches a brain that was created but tied to another seat.
    /// </summary>
    [Fact]
    public void EveryBotSeatGetsAHeroWithItsBrainAtMatchStart()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));

        for (var seat = 0; seat < 6; seat++)
        {
            var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, seat);
            Assert.True(hero != null, $"seat {seat} has no hero");
            Assert.True(hero->Fields.IsBot);
            var brain = match.Frame.GetQHeroBrain(hero->Fields.BrainInControl);
            Assert.True(brain != null);
            Assert.Equal(hero->Ref, brain->Fields.playerInControl);
        }
    }

    /// <summary>
    /// The expected numbers come from the fixture's assets for the hero type in seat 0, so changing
    /// those assets means changing them here. RotateSpeed (18) and rotateDefault (20) differ, which
    /// exposes a mix-up of the two fields.
    /// </summary>
    [Fact]
    public void AHeroTakesItsStatsFromItsAssets()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 0);

        Assert.Equal((byte)HeroType.VAN_GUARD_0c, hero->Fields.HeroType);
        Assert.Equal(FP.FromInt(4200), hero->EntityHealthComponent.MaxHealth);
        Assert.Equal(FP.FromInt(4200), hero->EntityHealthComponent.CurrentHealth);
        Assert.Equal(FP.FromInt(250), hero->HeroStats.Armor);
        Assert.Equal(FP.FromInt(420), hero->HeroStats.Damage);
        Assert.Equal(FP.FromString("3.4"), hero->HeroStats.MoveSpeed);
        Assert.Equal(FP.FromInt(18), hero->HeroStats.RotateSpeed);
        Assert.Equal(FP.FromString("0.55"), hero->Fields.heroRadius);
        Assert.Equal(FP.FromInt(20), hero->Fields.rotateDefault);
        Assert.Equal(TeamId.BLUE, hero->EntityHealthComponent.TeamId);
        Assert.Equal((byte)HeroRole.TANKER, hero->Fields.HeroRole);
        Assert.Equal(1, hero->HeroUpgrade.Level);
        Assert.Equal(100, hero->HeroUpgrade.takenFromMap);
        Assert.True(hero->HeroStats.IsCanMove && hero->HeroStats.IsCanFire && hero->HeroAttr.IsCanTakeAdverseEffect);
    }

    /// <summary>
    /// Level 1 is the base, and level 0 gives the same 4200 instead of falling below it. Level 3 is
    /// two steps up: 302,769,600 = 4200 * (65536 + 2 * 3276), where 65536 is raw one and 3276 is
    /// 0.05 * 65536 cut to a whole number. Comparing raw values pins that rounding, which puts the
    /// result just under 4620.
    /// </summary>
    [Theory]
    [InlineData(0, 4200L * 65536)]
    [InlineData(1, 4200L * 65536)]
    [InlineData(3, 302_769_600L)]
    public void TheCardLevelRaisesTheBaseStatsPerLevelAboveOne(byte heroLevel, long maxHealthRaw)
    {
        var bots = FixtureContent.SixBots();
        bots[0].heroLevel = heroLevel;
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, bots));

        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 0);

        Assert.Equal(maxHealthRaw, hero->EntityHealthComponent.MaxHealth.RawValue);
    }

    /// <summary>
    /// The unlisted type does not stop the match; the seat falls back to the first listed hero. The
    /// 4200 health tells that hero apart from SERPENT_0b, whose base is 3000 in the player tests
    /// below.
    /// </summary>
    [Fact]
    public void AHeroTypeMissingFromTheSetUpPlaysTheFirstListedHero()
    {
        var bots = FixtureContent.SixBots();
        bots[0].heroType = HeroType.VELVES_5b;
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, bots));

        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 0);

        Assert.Equal(FP.FromInt(4200), hero->EntityHealthComponent.MaxHealth);
    }

    /// <summary>
    /// Seat 3 stands in for the other seats here. The star and death match rows show that the
    /// starting star belongs to the king mode and is not a general default.
    /// </summary>
    [Theory]
    [InlineData(FixtureContent.KingMode, 1)]
    [InlineData(FixtureContent.StarMode, 0)]
    [InlineData(FixtureContent.DeathMatchMode, 0)]
    public void KingHeroesStartWithOneStar(string mode, short stars)
    {
        using var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));

        Assert.Equal(stars, GameSystem.CheckPlayerExistByIndex(match.Frame, 3)->HeroScore.currentStars);
    }

    [Theory]
    [InlineData(BotLevel.RECRUIT, false)]
    [InlineData(BotLevel.PRIVATE, true)]
    public void ABotAtTheSelfDecidingLevelMarksTheMatch(BotLevel level, bool expected)
    {
        // The whole line-up is first set to TUTORIAL so that the fixture's own levels cannot set
        // the flag. One bot in seat 2 is then changed, which shows that a single bot at PRIVATE is
        // enough to mark the match.
        var bots = FixtureContent.SixBots();
        foreach (var bot in bots)
            bot.BotLevel = BotLevel.TUTORIAL;
        bots[2].BotLevel = level;
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, bots));

        Assert.Equal(expected, match.Controller.IsHasBotLevelInter);
    }

    [Fact]
    public void BotsWalkWithTheBotAgentSettingsAndKeepTheirRole()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 0);

        // The settings are looked up by asset name and compared by id, since the agent stores just
        // the id. The log check at the end shows that the bot set-up found them and did not stop
        // early.
        Assert.Equal(match.Assets.FindAssetByName<AssetObject>("bot_agent1")!.Id, hero->NavMeshAgent.ConfigId);
        Assert.True(hero->NavMeshAgent.IsActive);
        Assert.Equal((byte)HeroRole.TANKER, hero->Fields.HeroRole);
        Assert.DoesNotContain(match.Frame.Log.Errors, e => e == "AgentConfig is null");
    }

    /// <summary>
    /// Without agent settings the bot set-up logs "AgentConfig is null" and leaves the role at 0;
    /// with them it turns a role of 0 into ASSASIN. A role that is already set is kept, as the test
    /// above shows with TANKER.
    /// </summary>
    [Theory]
    [InlineData(true, (byte)HeroRole.ASSASIN)]
    [InlineData(false, (byte)0)]
    public void ABotWithoutARoleBecomesAnAssassinUnlessItHasNoAgentSettings(bool hasAgent, byte role)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 0);
        // Match start has already run the bot set-up for this hero, so the role is cleared and
        // InitMineLogicBot is called a second time by hand. A ConfigId of 0 makes its settings
        // lookup fail.
        hero->Fields.HeroRole = 0;
        if (!hasAgent)
            hero->NavMeshAgent.ConfigId = 0;

        GameSystem.InitMineLogicBot(match.Frame, hero);

        Assert.Equal(role, hero->Fields.HeroRole);
        // The log also holds what was written while the match was built. The row with settings
        // therefore needs match start to have been free of this error too.
        Assert.Equal(!hasAgent, match.Frame.Log.Errors.Contains("AgentConfig is null"));
    }

    [Fact]
    public void ASetUpWithMoreSeatsThanHeroSlotsIsRefused()
    {
        // Thirteen seats are more than the frame has hero slots for. The set-up has to fail as a
        // whole with a clear message, rather than start a match in which some seats have no hero.
        var bots = Enumerable.Range(0, 13).Select(i => FixtureContent.Seat(i, HeroType.SERPENT_0b, TeamId.BLUE, true)).ToArray();

        var error = Assert.Throws<InvalidMatchSetupException>(() => new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, bots)));

        Assert.Contains("hero slots", error.Message);
    }

    [Fact]
    public void ASetUpWhoseModeIsNotAGameModeIsRefused()
    {
        // A hero config is passed where the mode belongs, so the name is a real one from the
        // fixture but of the wrong kind. The exception comes out of the constructor, which is why
        // there is no match to dispose.
        var config = FixtureContent.Config(FixtureContent.HeroConfigs[0], FixtureContent.SixBots());

        var error = Assert.Throws<ArgumentException>(() => new FixtureMatch(config));

        Assert.Contains("not a known game mode", error.Message);
    }

    [Fact]
    public void PlayerSeatsWithoutDataGetPlaceholderHeroesWhenLoadingBegins()
    {
        var players = new[] { FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false) };
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), players));
        // Seats 0 to 5 belong to the bots, so seat 6 is the player's. It has no hero until LOADING
        // begins, which shows that the later hero comes from the state change and not from match
        // start.
        Assert.True(GameSystem.CheckPlayerExistByIndex(match.Frame, 6) == null);

        MatchStateTests.RunUntil(match, GameState.LOADING);

        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 6);
        Assert.True(hero != null);
        // A placeholder is a hero with no player bound and no bot driving it. It does not count as
        // an active player, so code that reads Player has to check IsValid first.
        Assert.True(!hero->Fields.Player.IsValid);
        Assert.False(hero->Fields.IsBot);
        Assert.Equal(0, match.Controller.ActivePlayer);
    }

    [Fact]
    public void LateDataBindsThePlaceholderWithTheSeatsOwnLevel()
    {
        var players = new[] { FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false, heroLevel: 3) };
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), players));
        MatchStateTests.RunUntil(match, GameState.LOADING);

        // The hero already exists as a placeholder, so this data binds player 0 to it.
        // ActivePlayer stays at 0, unlike when data comes before LOADING.
        match.SendPlayerData(0, FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false, heroLevel: 3));

        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 6);
        Assert.Equal(0, hero->Fields.Player.Index);
        Assert.Equal(0, match.Controller.ActivePlayer);
        // Menu level 3 is two steps above level 1, so the base of 3000 rises by 2 * 0.04 to about
        // 3240. Calling the same formula for the expected value keeps the fixed-point rounding
        // identical on both sides.
        Assert.Equal(HeroStatFormulas.ScaleByMenuLevel(2, FP.FromString("0.04"), 3000), hero->EntityHealthComponent.MaxHealth);
        Assert.Single(match.Events<EventOnPlayerSetData>());
    }

    [Fact]
    public void DataBeforeLoadingSpawnsThePlayersHeroAndCountsThePlayer()
    {
        var players = new[] { FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false) };
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), players));

        // The match is still ahead of LOADING, so no placeholder exists and the data itself
        // creates the hero and raises ActivePlayer to 1.
        match.SendPlayerData(0, FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false));

        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 6);
        Assert.True(hero != null);
        Assert.Equal(1, match.Controller.ActivePlayer);
        Assert.Equal(TeamId.RED, hero->EntityHealthComponent.TeamId);
    }

    /// <summary>
    /// The three rows claim a bot's seat, claim to be a bot, and claim level 9 against a set-up
    /// level of 1. Each also claims the BLUE team, although the set-up puts the seat on RED.
    /// </summary>
    [Theory]
    [InlineData(3, false, 1)]
    [InlineData(6, true, 1)]
    [InlineData(6, false, 9)]
    public void APlayersOwnDataCannotPickItsSeatOrItsLevel(int claimedSeat, bool claimsBot, byte claimedLevel)
    {
        var players = new[] { FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false, heroLevel: 1) };
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), players));
        var botHero = GameSystem.CheckPlayerExistByIndex(match.Frame, 3);
        // The bot hero's maximum is read before the data is sent, so the later comparison shows
        // whether the claim on seat 3 rebound that hero or rescaled it.
        var botMax = botHero->EntityHealthComponent.MaxHealth;

        match.SendPlayerData(0, FixtureContent.Seat(claimedSeat, HeroType.SERPENT_0b, TeamId.BLUE, claimsBot, heroLevel: claimedLevel));

        Assert.True(!botHero->Fields.Player.IsValid);
        Assert.Equal(botMax, botHero->EntityHealthComponent.MaxHealth);
        var own = GameSystem.CheckPlayerExistByIndex(match.Frame, 6);
        // The test accepts either outcome: the data may be turned down, leaving no hero in seat 6,
        // or be taken with the set-up's values. If a hero exists, it must have the level 1 health
        // of 3000 and the RED team.
        if (own != null)
        {
            Assert.Equal(FP.FromInt(3000), own->EntityHealthComponent.MaxHealth);
            Assert.Equal(TeamId.RED, own->EntityHealthComponent.TeamId);
        }
    }

    [Fact]
    public void DataArrivingAgainOnlyResetsTheIdleTimer()
    {
        var players = new[] { FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false) };
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), players));
        match.SendPlayerData(0, players[0]);
        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 6);
        // Both idle fields are set by hand so that the second arrival has something to clear. That
        // arrival must not count the player again or add a second EventOnPlayerSetData, so both
        // totals stay at one.
        hero->Fields.AfkTime = FP._5;
        hero->Fields.WasWarned = true;

        match.SendPlayerData(0, players[0]);

        Assert.Equal(FP.Zero, hero->Fields.AfkTime);
        Assert.False(hero->Fields.WasWarned);
        Assert.Equal(1, match.Controller.ActivePlayer);
        Assert.Single(match.Events<EventOnPlayerSetData>());
    }

    /// <summary>
    /// Serves both as the set-up's player list and as the data sent later, so the two agree on
    /// seat, hero and team. The array is shared between tests and must not be changed by them.
    /// </summary>
    private static readonly RuntimePlayer[] OnePlayer = [FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false)];

    /// <summary>A star match whose one player has arrived and whose hero a bot has taken over.</summary>
    private static FixtureMatch HeroTakenOverByBot(out Hero* hero)
    {
        var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), OnePlayer));
        match.SendPlayerData(0, OnePlayer[0]);
        hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 6);
        // The takeover is imitated by setting the two flags, without waiting for the idle timer.
        // No brain is created here, so a test that needs one calls InitMineLogicBot itself. The
        // caller must dispose the returned match, and the hero pointer is of use just as long as
        // that match lives.
        hero->Fields.IsBot = true;
        hero->Fields.WasControlledByBot = true;
        return match;
    }

    [Fact]
    public void ReturningDataTakesTheHeroBackFromItsBot()
    {
        using var match = HeroTakenOverByBot(out var hero);
        GameSystem.InitMineLogicBot(match.Frame, hero);
        // The brain's reference is saved before the data returns, because the last check needs it
        // to show that the brain is gone from the frame and not merely detached from the hero.
        var brain = hero->Fields.BrainInControl;
        // IsBot is true at this point, yet IsSimBot must be false: a hero that a bot has taken
        // over still belongs to a player's seat.
        Assert.False(hero->IsSimBot());

        match.SendPlayerData(0, OnePlayer[0]);

        Assert.False(hero->Fields.IsBot);
        Assert.False(hero->Fields.WasControlledByBot);
        Assert.True(match.Frame.GetQHeroBrain(brain) == null);
    }

    [Fact]
    public void AHeroTakenBackFromItsBotAsksForAPathAndLaterTicksRunCleanly()
    {
        using var match = HeroTakenOverByBot(out var hero);
        // The helper sets no walking settings, so the agent is given the bot's settings and
        // switched on before control is reset. The reset must then leave it with a target and a
        // path still pending.
        hero->NavMeshAgent.ConfigId = match.Assets.FindAssetByName<AssetObject>("bot_agent1")!.Id;
        hero->NavMeshAgent.IsActive = true;

        hero->ResetControlByBot(match.Frame);

        Assert.True(hero->NavMeshAgent.HasTarget);
        Assert.True(hero->NavMeshAgent.IsPathPending);
        // Capture starts after the reset, so the check covers just the 30 ticks that follow, in
        // which the pending path is worked on.
        using var log = new LogCapture();
        match.Ticks(30);
        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void ASpawnedHeroShowsTheModesHeroView()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 0);

        // Without this check the next line could pass with an unset prefab on both sides.
        Assert.NotEqual(0, hero->Prefab.Id);
        Assert.Equal(Prefab.FromName(match.Frame.GameData()!.heroPrefabName), hero->Prefab);
    }

    [Fact]
    public void PlayersHeroesAreListedForTheBotsWhenWaitingToPlayBegins()
    {
        var players = new[] { FixtureContent.Seat(6, HeroType.SERPENT_0b, TeamId.RED, false) };
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots(), players));
        match.SendPlayerData(0, players[0]);

        MatchStateTests.RunUntil(match, GameState.WAIT_TO_PLAYING);

        // The six bots are left out of this list: the count is 1, and entry 0 refers to the hero
        // in seat 6.
        ref var bots = ref match.Frame.Global->botGlobalState;
        Assert.Equal(1, bots.realPlayerCount);
        Assert.Equal(GameSystem.CheckPlayerExistByIndex(match.Frame, 6)->Ref, bots.realPlayerInMaps(0));
    }
}
