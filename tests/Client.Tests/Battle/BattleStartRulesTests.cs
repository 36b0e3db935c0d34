/*
 * Checks the rules that finish a match's set-up before play: first-battle timings, hero and skill
 * lists, the king map and the choice of the local player. Most tests build a plan with a fixed
 * seed, apply one rule to its config or database in place, and read the result back through asset
 * references. Cases where a rule does not apply check that the old value stays, and some also
 * check that a log line was written.
 */
using Client.Battle.Flow.Start;
using Client.MatchBuilding;
using Client.Config.Hub;
using Client.MatchMaking;
using Client.Tests.Foundation;
using Client.Tests.Startup;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Battle;

public sealed class BattleStartRulesTests : FoundationTest
{
    private static BattlesGameDataConfig DefaultTable()
    {
        var table = new BattlesGameDataConfig();
        table.InitDefault();
        return table;
    }

    /// <summary>
    /// With no heroes given, the line-up is left to the plan builder; the seed stays at 7 so that
    /// each run sees the same set-up.
    /// </summary>
    private static MatchPlan Plan(InGameMode mode, List<HeroType>? heroes = null) => StartupTest.PlanOf(mode, 7, heroes);

    [Theory]
    [InlineData(0, 60, 100)]
    [InlineData(1, 70, 100)]
    [InlineData(2, 80, 50)]
    [InlineData(3, 90, 60)]
    public void ANewPlayersFirstStarBattlesPlayTheRowOfTheBattlesPlayed(int played, int seconds, int superStar)
    {
        var plan = Plan(InGameMode.TEAM_COLLECT_STAR);
        var data = plan.Database.FindAsset<TeamSuperStarGameData>(plan.Config.gameConfig.Guid)!;

        Assert.True(BattleStartRules.ApplyFirstBattle(DefaultTable(), played, InGameMode.TEAM_COLLECT_STAR, data));

        // Times are fixed point with 65536 to the second, so 60 seconds is the raw value 3932160.
        // Comparing raw values avoids any rounding.
        Assert.Equal(seconds * 65536L, data.PlayingTime.RawValue);
        Assert.Equal(superStar * 65536L, data.TimeSpawnSuperStar.RawValue);
        Assert.Equal(3 * 65536L, data.WaitToPlayingDelayTime.RawValue);
        // 100000 seconds lies far beyond the 60 to 90 seconds of play, so neither the bot
        // take-over nor the first warning comes up in these battles.
        Assert.Equal(100000 * 65536L, data.TimeToBotTakeControlPlayer.RawValue);
        Assert.Equal(100000 * 65536L, data.TimeToWarningFirstTime.RawValue);
    }

    /// <summary>
    /// The default table has rows for 0 to 3 battles played, so 4 is past its end. In the other
    /// rows the data is still star data, which shows that the mode passed in decides and not the
    /// type of the data.
    /// </summary>
    [Theory]
    [InlineData(4, InGameMode.TEAM_COLLECT_STAR)]
    [InlineData(0, InGameMode.KING)]
    [InlineData(0, InGameMode.DEATH_MATCH)]
    public void PastTheTableOrOutsideStarCollectionTheSetUpsOwnGameDataIsKept(int played, InGameMode party)
    {
        var plan = Plan(InGameMode.TEAM_COLLECT_STAR);
        var data = plan.Database.FindAsset<TeamSuperStarGameData>(plan.Config.gameConfig.Guid)!;
        var before = data.PlayingTime;

        Assert.False(BattleStartRules.ApplyFirstBattle(DefaultTable(), played, party, data));
        Assert.Equal(before, data.PlayingTime);
    }

    [Fact]
    public void EachHeroAndSkillConfigurationIsListedOnceInTheOrderItFirstAppears()
    {
        var heroes = new List<HeroType> { HeroType.VAN_GUARD_0c, HeroType.THUNDER_0d, HeroType.VAN_GUARD_0c, HeroType.THUNDER_0d };
        var plan = Plan(InGameMode.TEAM_COLLECT_STAR, heroes);
        var db = plan.Database;
        var config = plan.Config;
        // Gives two bots the same skill, so the skill list has a duplicate to drop besides those
        // from the repeated heroes.
        config.bots![1].skillType1 = config.bots[0].skillType1;

        BattleStartRules.CompleteConfigs(config, db, []);

        Assert.Equal([HeroType.VAN_GUARD_0c, HeroType.THUNDER_0d], config.heroConfigs!.Select(l => l.Resolve(db)!.heroType));
        var skills = config.skillConfigs!.Select(l => l.Resolve(db)!.skillType).ToList();
        Assert.Equal(skills.Distinct().Count(), skills.Count);
        var fury0 = config.heroConfigs![0].Resolve(db)!.furyInfo.skillType;
        var fury1 = config.heroConfigs![1].Resolve(db)!.furyInfo.skillType;
        // The fury skills of the listed heroes come first, in hero order, and the bots' own skills
        // follow, so the first bot's skill lands at index 2.
        Assert.Equal([fury0, fury1], skills.Take(2));
        Assert.Equal(config.bots[0].skillType1, skills[2]);
    }

    [Fact]
    public void AKingBattlePlaysOnTheShippedKingMap()
    {
        var plan = Plan(InGameMode.KING);

        BattleStartRules.ApplyKingMap(plan.Config, plan.Database, InGameMode.KING);

        var map = plan.Database.FindAsset<Lockstep.Maps.Map>(plan.Config.Map.Guid);
        Assert.Equal(AssetGuid.FromName(BattleStartRules.KingMapKey), plan.Config.Map.Guid);
        Assert.NotNull(map);
        Assert.Equal("Crown Court", map!.Name);
        // every seat of the mode has its own start
        Assert.Equal(Client.Tests.Config.ShippedContent.Load().Item1.modeSeats.Of(InGameMode.KING).maxPlayer, map.Markers.Count(m => m.Type == Lockstep.Maps.MapMarkerType.Player));
    }

    [Fact]
    public void AKingBattleKeepsTheSetUpsMapWhenNoMapHasTheKingsId()
    {
        var plan = Plan(InGameMode.KING);
        var before = plan.Config.Map;

        // The empty database makes the king map lookup fail while the plan's own map stays valid.
        BattleStartRules.ApplyKingMap(plan.Config, new AssetDB(), InGameMode.KING);

        Assert.Equal(before, plan.Config.Map);
        Assert.True(Logged(BattleStartRules.KingMapId));
    }

    /// <summary>
    /// The mark is an index into the records: -1 means none and 3 is past the two records here. A
    /// marked bot is refused, and the spelling of the name plays no part.
    /// </summary>
    [Theory]
    [InlineData("player_one", 0, false, true)]
    [InlineData("player-one", 0, false, true)]
    [InlineData("player_one", 0, true, false)]
    [InlineData("player_one", -1, false, false)]
    [InlineData("player_one", 3, false, false)]
    public void TheLocalPlayerIsTheRecordMatchMakingMarkedAndNeverABot(string name, int marked, bool isBot, bool found)
    {
        RuntimePlayer[] players = [new() { PlayerName = name, isBot = isBot }, new() { PlayerName = "other" }];

        var local = BattleStartRules.FindLocalPlayer(players, marked);

        // Compares references, because the caller needs the very record from the list and not an
        // equal copy.
        Assert.Equal(found, ReferenceEquals(local, players[0]));
        if (!found)
            Assert.True(Logged("battle start:"));
    }
}
