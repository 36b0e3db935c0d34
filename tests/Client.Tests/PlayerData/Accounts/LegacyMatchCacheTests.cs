/*
 * Checks which match records the legacy store keeps so that a match against real players can be
 * resumed. RealPlayerMatch supplies the three inputs: the real-player test, the party's modes and
 * the room's start, id and region. SaveBattleCur combines them with the passed log, and the tests
 * read the result from DataModel or from a reloaded file.
 */
using Client.Foundation.Util;
using Client.PlayerData;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.Tests.PlayerData.Accounts;

public sealed class LegacyMatchCacheTests : PlayerDataTest
{
    /// <summary>
    /// Thirty seconds before the test clock's start, so the first record shows an elapsed time of
    /// 30.
    /// </summary>
    private const int RoomStart = (int)(Start - 30);

    /// <summary>
    /// A null roomStart imitates a room that has not published its start time; nothing is cached
    /// then.
    /// </summary>
    private UserDataFakeManager RealPlayerMatch(int? roomStart)
    {
        var legacy = Started<UserDataFakeManager>();
        legacy.IsMatchingRealPlayer = () => true;
        Context.Party = () => new PartyState(GameMode.SPECIAL_EVENT, InGameMode.KING, (int)SpecialEventType.hero_challenge);
        Context.Room = () => new MatchRoomState(roomStart, "room_7_3", "challenge-2", 2);
        return legacy;
    }

    [Fact]
    public void TheFirstRecordOfAResumedMatchTakesItsStartModesAndIdFromTheRoomAndTheParty()
    {
        var legacy = RealPlayerMatch(RoomStart);

        legacy.SaveBattleCur(new BattleLogModel { totalScoreBlue = 3 }, true, true);

        var cached = legacy.DataModel!.battleLogCurMatch;
        Assert.Equal((RoomStart, (int)Start, 30, "room_7_3", GameMode.SPECIAL_EVENT, InGameMode.KING, 2, 3),
            (cached.timeStartGame, cached.timeEndGame, cached.timeUpdateGame, cached.matchId, cached.gameMode, cached.inGameMode, cached.region, cached.totalScoreBlue));
        var info = legacy.DataModel.battleGeneralInfo;
        Assert.Equal((GameMode.SPECIAL_EVENT, InGameMode.KING, "challenge-2", "hero_challenge"), (info.gameMode, info.inGameMode, info.eventId, info.eventType));
    }

    [Fact]
    public void ALaterRecordKeepsTheCachedStartAndIdAndIsSavedToTheFile()
    {
        var legacy = RealPlayerMatch(RoomStart);
        legacy.SaveBattleCur(new BattleLogModel(), true, true);
        // The room now gives no start, id or region, so correct values can come only from the
        // cache.
        Context.Room = () => new MatchRoomState(null, "", "", null);
        ApplicationUser.Instance.ServerTime += 40;

        // The log's own id "other" must lose to the cached "room_7_3". Elapsed time is the first
        // 30 seconds plus the 40 added above, giving 70.
        legacy.SaveBattleCur(new BattleLogModel { matchId = "other" }, false, true);
        // Destroying the manager and starting a new one proves the record was written to the file.
        Object.DestroyImmediate(legacy.gameObject);
        var cached = Started<UserDataFakeManager>().DataModel!.battleLogCurMatch;

        Assert.Equal((RoomStart, 70, "room_7_3", 2), (cached.timeStartGame, cached.timeUpdateGame, cached.matchId, cached.region));
    }

    [Fact]
    public void ARoomWithoutAStartTimeLeavesTheCacheEmpty()
    {
        var legacy = RealPlayerMatch(null);

        legacy.SaveBattleCur(new BattleLogModel { totalScoreBlue = 3 }, true, true);

        Assert.Equal(0, legacy.DataModel!.battleLogCurMatch.timeStartGame);
        Assert.Null(legacy.DataModel.battleLogCurMatch.matchId);
    }

    /// <summary>
    /// The room does have a start time here; the cache stays empty because IsMatchingRealPlayer is
    /// not set to say yes.
    /// </summary>
    [Fact]
    public void AMatchAgainstBotsOnlyCachesNothing()
    {
        var legacy = Started<UserDataFakeManager>();
        Context.Room = () => new MatchRoomState(RoomStart, "room_7_3", "", 2);

        legacy.SaveBattleCur(new BattleLogModel { totalScoreBlue = 3 }, true, true);

        Assert.Equal(0, legacy.DataModel!.battleLogCurMatch.timeStartGame);
    }
}
