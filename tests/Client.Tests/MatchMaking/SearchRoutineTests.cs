/*
 * Drives the ranked match manager from the start of a search to a joined, filled or rejoined room.
 * Most tests first choose the party controller and then the match manager for a mode, and
 * afterwards either call the manager directly or press ready and let the game run. Time moves only
 * through SelfUpdate, one Frame a call, so delays and time-outs are counted exactly. Results are
 * read from the room client and from the counters that World keeps.
 */
using System.Collections;
using Client.Foundation.Util;
using Client.MatchMaking;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

/// <summary>The find-match routine and the lobby search, on the real offline room client.</summary>
public sealed class SearchRoutineTests : MatchMakingTest
{
    /// <summary>
    /// Read anew on each use, so it follows SetMatchMakingManager when that puts another manager in
    /// place.
    /// </summary>
    private NewFindMatchMMM Manager => (NewFindMatchMMM)Net.FindMatchManager;

    [Fact]
    public void ASearchForgetsTheLastBattlesEndAndReportsItsJoinedRoomOnce()
    {
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);

        Assert.Equal(1, World.BattleEndResets);
        Assert.Equal([100], World.FindMatchSteps);
        Assert.Equal([(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, Net.Parties.partyController.PartyId)], World.SavedParties);
        Assert.True(Manager.IsDoneLoadResource);
        Assert.Same(Manager.allTeamsMembersDict, Manager.AllTeamMembersDict);
        // The mode has six seats and one player pressed ready, so the other five were filled; the
        // single party below is that player's own.
        Assert.Equal(6, Manager.AllTeamMembersDict.Values.Sum(t => t.Count));
        Assert.Single(Manager.DicPartyPlayers);
    }

    [Fact]
    public void TheRoomIsMadeOneFrameAfterTheSearchStartsAndNotAtAllWhenItIsCancelledFirst()
    {
        Net.Parties.SetPartyController(GameMode.RANKED);
        Net.SetMatchMakingManager(GameMode.RANKED);
        Manager.FindRoom();
        // FindRoom only marks the search as running. The room is made by the next SelfUpdate,
        // which leaves one frame in which a cancel can still stop it.
        Assert.False(Net.Client.InRoom);
        Assert.True(Manager.IsSearching);
        Client.Foundation.Core.GameSignals.CANCLE_MATCH.Dispatch();
        Manager.SelfUpdate(Frame);
        Assert.False(Net.Client.InRoom);
        Assert.False(Manager.IsSearching);

        // The same manager searches again after the cancel, which shows that cancelling leaves
        // nothing behind to block a new search.
        Manager.FindRoom();
        Manager.SelfUpdate(Frame);
        Assert.True(Net.Client.InRoom);
        Assert.False(Net.Client.CurrentRoom!.IsVisible);
    }

    /// <summary>Offline the lobby lists no room: the search makes a visible room of its own in the player's lobby.</summary>
    [Fact]
    public void ALobbySearchThatFindsNoRoomMakesAVisibleRoomOfItsOwn()
    {
        Net.Parties.SetPartyController(GameMode.RANKED);
        Net.SetMatchMakingManager(GameMode.RANKED);
        Net.ConnectOfflineMode();
        // Set by hand because CheckListRoom is called here without the FindRoom that would come
        // before it.
        Manager.isWaitingFindMatch = true;

        Manager.CheckListRoom();

        Assert.Equal(1, Manager.countCheckListRoom);
        Assert.False(Manager.isWaitingCheckRoom);
        var room = Net.Client.CurrentRoom;
        Assert.NotNull(room);
        Assert.True(room.IsVisible);
        Assert.Equal(Manager.GetMyLobby(), room.Lobby!.Name);
        Assert.Equal(Manager.GetTrophie(), room.CustomProperties[PropertiesKey.KEY_TROPHIE]);
    }

    /// <summary>A list never answered ends its search after two seconds; outside a room the search then tries again.</summary>
    [Fact]
    public void ARoomListThatNeverComesEndsItsSearchAfterTwoSeconds()
    {
        Net.Parties.SetPartyController(GameMode.RANKED);
        Net.SetMatchMakingManager(GameMode.RANKED);
        Manager.isWaitingFindMatch = true;
        // Out of offline mode with no server, the request for a room list gets no answer, so only
        // the time-out can end the wait.
        Net.Client.OfflineMode = false;
        Manager.CheckListRoom();
        // Shared by both loops: the first stops just short of two seconds, the second carries on
        // from there to just past them.
        var t = 0f;
        for (; t < 1.9f; t += Frame)
            Manager.SelfUpdate(Frame);
        Assert.True(Manager.isWaitingCheckRoom);
        // Back in offline mode before the time-out, the next try can make its room without a
        // server.
        Net.ConnectOfflineMode();
        for (; t < 2.1f; t += Frame)
            Manager.SelfUpdate(Frame);
        Assert.False(Manager.isWaitingCheckRoom);
        Assert.True(Net.Client.InRoom, "the ended search did not go on to a room of its own");
    }

    /// <summary>
    /// The step lies between 1 and 2 players: the searching player alone would find nobody to join,
    /// so a room is certain; from 2 on the chance is 16 whatever the number.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(2, 16)]
    [InlineData(60, 16)]
    public void ANearlyEmptyServerAlwaysMakesARoomAndABusyOneByTheBaseChance(int playersOnMaster, int chance) =>
        Assert.Equal(chance, NewFindMatchMMM.CreateChance(playersOnMaster));

    [Fact]
    public void OnlyACustomRoomTakesAMapId()
    {
        Net.CustomModeManager.SetMapId(4);
        Assert.Equal(4, Net.CustomModeManager.mapId);
        Assert.Throws<NotSupportedException>(() => Manager.SetMapId(4));
    }

    /// <summary>
    /// Both conditions are needed: made-up data and no battle played yet. One earlier battle, or
    /// real data, leaves the tutorial alone.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 0)]
    public void AMadeUpPlayersFirstBattleLetsTheMenuTutorialGoOnceItsMatchIsBuilt(bool fakeData, int battles, int unloads)
    {
        World.FakeData = fakeData;
        Main.playerMatch.battle = battles;
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
        Assert.True(Manager.isStarted);
        Assert.Equal(unloads, World.MenuTutorialUnloads);
    }

    [Fact]
    public void TheStartFlagOfAMatchBeingRejoinedMarksTheRejoinASuccess()
    {
        Net.Parties.SetPartyController(GameMode.RANKED);
        Net.SetMatchMakingManager(GameMode.RANKED);
        // Set before the room exists, because the manager has to know of the rejoin by the time
        // the start flag arrives.
        World.WaitingReconnect = true;
        Net.ConnectOfflineMode();
        Net.Client.CreateRoom(null, new Services.Rooms.RoomOptions { MaxPlayers = 3 });

        // The property change alone sets off the rejoin; no frame is run between it and the
        // checks.
        Net.Client.CurrentRoom!.SetCustomProperties(new Hashtable { [PropertiesKey.KEY_START_GAME] = true });

        Assert.True(Manager.IsStartGameByRejoin);
        Assert.Equal(1, World.ReconnectSuccesses);
        Manager.ResetData();
        Assert.False(Manager.IsStartGameByRejoin);
    }
}
