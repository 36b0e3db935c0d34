/*
 * Checks the helpers behind a match search: filtering and picking lobby rooms, judging whether a
 * server is worth searching, scoring regions by latency, and classing a queued search by rating.
 * Most are static functions tested by input and result. RegionDataInfo and RegionDataModel instead
 * build up latency samples over successive calls, so the order of UpdatePing calls in those tests
 * matters. One test saves and reloads the region data in a temporary folder, which Dispose removes
 * afterwards.
 */
using Client.MatchMaking;
using Services.Rooms;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class DormantPathTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance per case, so each gets a folder name of its own and parallel runs
    /// cannot collide.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kestrivane-regions-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Most cases never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The second number widens the range both ways: 15 and 25 would give -10 to 40, and the lower
    /// end is raised to 0.
    /// </summary>
    [Fact]
    public void TheLobbyFilterAsksForRatingsInTheWindowAndNeverBelowZero()
    {
        Assert.Equal("C0 BETWEEN 900 AND 900", LobbySearch.Filter(900, 0));
        Assert.Equal("C0 BETWEEN 0 AND 40", LobbySearch.Filter(15, 25));
    }

    /// <summary>
    /// The SG property marks a room whose battle is starting.
    /// </summary>
    private static RoomInfo Room(string name, int players, int max, bool open = true, bool starting = false) =>
        new(name, players, max, open, new Dictionary<object, object> { ["SG"] = starting });

    [Theory]
    [InlineData(1, 2, 3, "a")]
    [InlineData(1, 3, 3, null)]
    [InlineData(2, 0, 3, "a")]
    [InlineData(2, 1, 3, null)]
    public void ARoomIsJoinedOnlyWithTheSeatsThePartyNeeds(int party, int present, int max, string? joined) =>
        Assert.Equal(joined, LobbySearch.PickRoom([Room("a", present, max)], party)?.Name);

    [Fact]
    public void OfEquallyFullRoomsTheFirstListedIsJoinedAndClosedOrStartingRoomsArePassed()
    {
        // The closed and starting rooms come first in the list, so a pick that ignored their state
        // would return one of them. The other two tie at 1 of 6, and list order decides.
        var rooms = new[] { Room("closed", 2, 6, open: false), Room("starting", 2, 6, starting: true), Room("first", 1, 6), Room("second", 1, 6) };
        Assert.Equal("first", LobbySearch.PickRoom(rooms, 1)?.Name);
    }

    /// <summary>
    /// With one room, 20 players on the master server score 0 and 5 score -1. A second room, or 60
    /// players with no rooms at all, scores 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 60, 1)]
    [InlineData(2, 6, 20, 1)]
    [InlineData(1, 6, 20, 0)]
    [InlineData(1, 6, 5, -1)]
    public void TheServerIsWorthASearchWithFreeRoomsOrManyPlayers(int rooms, int inRooms, int onMaster, int status) =>
        Assert.Equal(status, LobbySearch.CheckStatusServer(rooms, inRooms, onMaster, 6));

    /// <summary>
    /// The sum is 300 and each value lies 50 from the mean of 150, which adds 100 and gives 400. An
    /// empty list scores 0 and not a division by zero.
    /// </summary>
    [Fact]
    public void TwoLatenciesScoreTheirSumAndHalfTheirSpreadEachWay()
    {
        Assert.Equal(400, RegionUtils.CalculatePing([100, 200]));
        Assert.Equal(0, RegionUtils.CalculatePing([]));
    }

    [Fact]
    public void OutsideAPartyARegionAPlayerLacksCounts1000There()
    {
        // Player b has no entry for region 0. The 1000 used in its place gives a sum of 1050 and a
        // spread of 950, hence 2000, so region 1 wins although a alone prefers region 0.
        var a = new[] { new RegionDataInfo { region = 0, ping = 50 }, new RegionDataInfo { region = 1, ping = 80 } };
        var b = new[] { new RegionDataInfo { region = 1, ping = 90 } };
        Assert.Equal([0, 1], RegionUtils.GetBestRegion([a], false));
        // region 0 scores 50 and a missing 1000 (2000); region 1 scores 80 and 90 (180)
        Assert.Equal([1, 0], RegionUtils.GetBestRegion([a, b], false));
    }

    [Fact]
    public void TheBestRegionListIsTheOneDefaultRegionAtTheAcceptedLatency()
    {
        // With none as the chosen region, the default one, asia, is used.
        var best = Assert.Single(RegionDataModel.GetListBestRegion((int)RegionCode.none, (int)RegionCode.asia, 170));
        Assert.Equal(((int)RegionCode.asia, 1, 170), (best.region, best.count, best.ping));
    }

    [Fact]
    public void ASampleNearTheAverageJoinsItAndFourUnusualOnesAsMeasuredReplaceIt()
    {
        var info = new RegionDataInfo { ping = 100, count = 4, isFirstPing = false };
        // 150 is 50 above the average and still joins: (4 × 100 + 150) / 5 = 110. The next sample,
        // 161, is 51 above the new average and is set aside.
        info.UpdatePing(150, false, 200);
        Assert.Equal((110, 5), (info.ping, info.count));
        info.UpdatePing(161, false, 200);
        Assert.Equal([161], info.listPingUnsual);
        // slow samples are kept as they were measured, not as the average they disagree with
        info.UpdatePing(300, false, 200);
        info.UpdatePing(310, false, 200);
        Assert.Equal([161, 300, 310], info.listPingUnsual);
        // The fourth unusual sample replaces the average whatever its direction: (161 + 300 + 310
        // + 5) / 4 = 194, with the count restarting at 4 and the list emptied.
        info.UpdatePing(5, false, 200);
        Assert.Equal((194, 4), (info.ping, info.count));
        Assert.Empty(info.listPingUnsual);
    }

    /// <summary>
    /// The result turns true on the third sample in a row above the limit of 200.
    /// </summary>
    [Fact]
    public void ThreeSlowSamplesInCheckModeMakeARegionUnplayableAndOneFastSampleClearsIt()
    {
        var info = new RegionDataInfo();
        Assert.False(info.UpdatePing(250, true, 200));
        Assert.False(info.UpdatePing(260, true, 200));
        Assert.True(info.UpdatePing(240, true, 200));
        Assert.False(info.UpdatePing(150, true, 200));
        Assert.False(info.isPingCannotPlay);
    }

    /// <summary>
    /// The boundary cases fix the bands: green up to 59, yellow from 60 to 149, red from 150. A
    /// latency of 0 shows dots in place of a number.
    /// </summary>
    [Theory]
    [InlineData(35, "EU <color=green>35ms</color>")]
    [InlineData(100, "EU <color=yellow>100ms</color>")]
    [InlineData(59, "EU <color=green>59ms</color>")]
    [InlineData(60, "EU <color=yellow>60ms</color>")]
    [InlineData(149, "EU <color=yellow>149ms</color>")]
    [InlineData(150, "EU <color=red>150ms</color>")]
    [InlineData(0, "EU ...")]
    public void ARegionsCaptionIsColouredByItsLatency(int ms, string caption) =>
        Assert.Equal(caption, RegionUtils.SetPingColor(ms, RegionCode.eu));

    [Fact]
    public void TheRegionFileKeepsEveryRegionThroughTheSaveFileLayerAndABrokenFileStartsFresh()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, RegionDataModel.FileName);
        var model = new RegionDataModel();
        model.OnInit();
        // The region's first sample replaces the starting value of 1000 and is not averaged with
        // it, so 80 with a count of 1 is expected back.
        model.UpdatePing((int)RegionCode.jp, 80, false, 200);
        model.countPingAll = 2;
        model.Save(path);
        var back = RegionDataModel.Load(path);
        Assert.Equal(14, back.regions.Count);
        Assert.Equal((80, 1, 2), (back.regions[(int)RegionCode.jp].ping, back.regions[(int)RegionCode.jp].count, back.countPingAll));
        // Three stray bytes are no readable save, and Load answers with a new model at the
        // starting latencies and does not throw.
        File.WriteAllBytes(path, [1, 2, 3]);
        Assert.All(RegionDataModel.Load(path).regions, r => Assert.Equal(1000, r.ping));
    }

    /// <summary>
    /// The total is divided by party size in whole numbers: 3481 / 2 = 1740. The 9000 of
    /// DEATH_MATCH is held to 5700. The new-player flag adds _NP in star collection but leaves the
    /// KING code unchanged.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 3481, 2, true, "PM_NP", 1740, "0_971")]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 3481, 2, false, "PM", 1740, "0_971")]
    [InlineData(InGameMode.DEATH_MATCH, 9000, 1, true, "DEATH_MATCH_HIGH", 5700, "6_971")]
    [InlineData(InGameMode.KING, 100, 1, true, "KING_MATCH", 100, "5_971")]
    public void AQueuedSearchIsClassedByThePartysAverageRating(InGameMode mode, int trophies, int party, bool newPlayer, string code, int rating, string group)
    {
        var search = CrossMatchShortCode.Config(mode, trophies, party, newPlayer);
        Assert.Equal((code, rating, group), (search.ShortCode, search.MatchingTrophie, search.Group));
    }
}
