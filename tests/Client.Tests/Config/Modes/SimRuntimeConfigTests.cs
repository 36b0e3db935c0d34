/*
 * Checks how the runtime table turns an arena and a game mode into a simulation set-up, and how it
 * sums experience. Each test builds a fresh table whose links resolve through an in-memory asset
 * database, so changes written onto the shared game data stay within that test. Map choice goes
 * from the exact arena to the mode's first map and then to the fallback.
 */
using Client.Config.Modes;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Config.Modes;

public class SimRuntimeConfigTests
{
    /// <summary>
    /// The ids are derived from names, so a test can rebuild the expected id from the short map
    /// name in its case data.
    /// </summary>
    private static readonly string StarMap = AssetGuid.FromName("map:star"), GoldMap = AssetGuid.FromName("map:gold"), Fallback = AssetGuid.FromName("map:fallback");

    /// <summary>
    /// Both listed modes and the default link to one game data object, which is returned too
    /// because the set-up writes onto it. Only TEAM_COLLECT_STAR has maps, for RECRUIT and GOLD, so
    /// other arenas and modes reach the later choices.
    /// </summary>
    private static (SimRuntimeConfig Config, TeamSuperStarGameData Shared) Table()
    {
        var db = new AssetDB();
        var shared = new TeamSuperStarGameData { ExpLevel = [FP.FromInt(100), FP.FromInt(200), FP.FromInt(300)] };
        db.Add(shared);
        var link = new BaseGameDataLink(shared.Guid);
        var config = new SimRuntimeConfig
        {
            Database = db,
            defaultGameData = link,
            gameDataConfigs = [new() { InGameMode = InGameMode.TEAM_COLLECT_STAR, gameDataLink = link }, new() { InGameMode = InGameMode.TEAM_COLLECT_STAR_4_VS_4, gameDataLink = link }],
            listHeroConfigLinks = [new HeroConfigLink(AssetGuid.FromName("hero-config:a"))],
            listMapByInGameMode =
            [
                new() { IngameMode = InGameMode.TEAM_COLLECT_STAR, listMaps = [new() { arenaType = ArenaType.RECRUIT, mapLink = new MapLink(StarMap) }, new() { arenaType = ArenaType.GOLD, mapLink = new MapLink(GoldMap) }] },
            ],
            fallBackMap = new() { arenaType = ArenaType.RECRUIT, mapLink = new MapLink(Fallback) },
        };
        return (config, shared);
    }

    [Fact]
    public void TheSetUpWritesTheIdleAndWaitTimesOntoTheSharedGameData()
    {
        var (table, shared) = Table();

        var config = table.ConvertRuntimeConfig(ArenaType.RECRUIT, InGameMode.TEAM_COLLECT_STAR_4_VS_4);

        // The set-up hands out a link to the shared object, not a copy, so the times can be read
        // from the object the table was built with.
        Assert.Equal(shared.Guid, config.gameConfig.Guid);
        Assert.Equal(196608, shared.WaitToPlayingDelayTime.RawValue);
        Assert.Equal((FP.FromInt(100000), FP.FromInt(100000)), (shared.TimeToBotTakeControlPlayer, shared.TimeToWarningFirstTime));
        Assert.Equal((0, 0), (config.countBot, config.countPlayer));
    }

    [Fact]
    public void TheSetUpCopiesTheLinksIntoNewArrays()
    {
        var (table, _) = Table();

        var config = table.ConvertRuntimeConfig(ArenaType.RECRUIT, InGameMode.TEAM_COLLECT_STAR);

        Assert.Equal(table.listHeroConfigLinks, config.heroConfigs);
        // Equal content in a different array means that replacing an entry in the set-up can't
        // alter the table.
        Assert.NotSame(table.listHeroConfigLinks, config.heroConfigs);
    }

    /// <summary>
    /// MASTER has no map of its own, so the mode's first, "star", is used; KING has no map list at
    /// all, so the fallback is.
    /// </summary>
    [Theory]
    [InlineData(ArenaType.GOLD, InGameMode.TEAM_COLLECT_STAR, "gold")]
    [InlineData(ArenaType.MASTER, InGameMode.TEAM_COLLECT_STAR, "star")]
    [InlineData(ArenaType.GOLD, InGameMode.KING, "fallback")]
    public void TheMapIsTheArenasElseTheModesFirstElseTheFallback(ArenaType arena, InGameMode mode, string map)
    {
        var (table, _) = Table();

        var config = table.ConvertRuntimeConfig(arena, mode);

        Assert.Equal(AssetGuid.FromName("map:" + map), config.Map.Guid);
        // The direct lookup and the set-up must agree on the map.
        Assert.Equal(config.Map.Guid, table.GetMapConfigByArena(arena, mode).mapLink.Guid);
    }

    [Fact]
    public void AModeWithoutGameDataUsesTheDefault()
    {
        var (table, shared) = Table();

        Assert.Equal(shared.Guid, table.GetGameDataByGameMode(InGameMode.KING).Guid);
    }

    /// <summary>
    /// Level 1 at half gives 0 + 50; level 3 at zero gives 100 + 200. Level 5 lies past the
    /// three-entry table, so all entries sum to 600 and the part adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 50)]
    [InlineData(3, 0f, 300)]
    [InlineData(5, 0.5f, 600)]
    public void TheTotalExperienceSumsTheLevelsPassedAndAPartOfTheCurrent(int level, float percent, int total) =>
        Assert.Equal(total, Table().Config.GetTotalExp(level, percent));

    [Fact]
    public void AnEmptyLevelTableGivesNoExperience()
    {
        var (table, shared) = Table();
        shared.ExpLevel = [];

        Assert.Equal(0, table.GetTotalExp(3, 0.5f));
    }
}
