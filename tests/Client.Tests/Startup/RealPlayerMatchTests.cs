/*
 * Checks what an interrupted battle leaves in the status data and what the next start takes from
 * it. The tests save a party and a room, call the startup resume by hand and compare the
 * match-making's state afterwards. The real-player flag travels both ways: the resume copies it
 * from the saved room to the match-making manager, and saving a room writes the manager's value
 * back.
 */
using Client.Foundation.Util;
using Client.MatchMaking;
using Simulation.Core;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>Whether the running match has real players, after the real start: the match-making's flag, which only a resume sets.</summary>
public sealed class RealPlayerMatchTests : StartupTest
{
    [Fact]
    public void ABotMatchRoomIsSavedWithoutRealPlayersAndAResumeOfARealPlayerRoomKeepsItsFlagUntilTheNextSearch()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var status = UserStatusDataManager.Instance;
        var manager = NetManager.Instance.matchMakingManager;

        status.SaveRoomStatus("bots-1", 100, false, -1);
        Assert.False(status.DataModel!.roomStatus!.isMatchingRealPlayer);

        // The flag is set straight in the saved data to imitate a room with real players, as no
        // call here makes a search that finds any.
        status.DataModel.roomStatus.isMatchingRealPlayer = true;
        LoadingScene.Instance.Context.Resume.PrepareStartupResume();
        Assert.True(manager.isMatchingRealPlayer);
        // The save call gets no flag for real players, so the true read back comes from the
        // manager, where the resume put it.
        status.SaveRoomStatus("people-1", 200, false, -1);
        Assert.True(status.DataModel.roomStatus.isMatchingRealPlayer);

        // Resetting the manager clears the flag, so the next room is saved as a bot match again.
        manager.ResetData();
        status.SaveRoomStatus("bots-2", 300, false, -1);
        Assert.False(status.DataModel.roomStatus.isMatchingRealPlayer);
    }
}

/// <summary>A battle interrupted by a stop is resumed at the next start in the party it was played in.</summary>
public sealed class InterruptedPartyTests : StartupTest
{
    [Theory]
    [InlineData("event-room-1", GameMode.SPECIAL_EVENT, InGameMode.KING, "ev-7", SpecialEventType.hero_challenge)]
    [InlineData("ranked-room-1", GameMode.RANKED, InGameMode.DEATH_MATCH, "none", SpecialEventType.none)]
    public void TheStartupResumeTakesTheSavedPartyOfTheInterruptedBattle(string room, GameMode mode, InGameMode inGame, string eventId, SpecialEventType type)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var status = UserStatusDataManager.Instance;
        status.SavePartyStatus(mode, inGame, "4711", eventId, type);
        // The party alone does not start a resume; the saved room is what marks the battle as
        // interrupted.
        status.SaveRoomStatus(room, 100, false, -1);

        LoadingScene.Instance.Context.Resume.PrepareStartupResume();

        var party = NetManager.Instance.Parties.partyController;
        Assert.Equal((mode, inGame), (party.gameMode, party.inGameMode));
        Assert.Equal(type, party.specialEventType);
        // The event id is compared only for the event row, as it has a meaning only there; the
        // ranked row saves "none".
        if (mode == GameMode.SPECIAL_EVENT)
            Assert.Equal(eventId, party.eventId);
        // The manager must hold the very same party object, otherwise the search and the lobby
        // would work on two different parties.
        Assert.Same(party, NetManager.Instance.matchMakingManager.partyController);
    }

    [Fact]
    public void WithoutAnInterruptedRoomTheSavedPartyIsLeftAlone()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var before = NetManager.Instance.Parties.partyController;
        UserStatusDataManager.Instance.SavePartyStatus(GameMode.SPECIAL_EVENT, InGameMode.KING, "4711", "ev-7", SpecialEventType.esport);
        UserStatusDataManager.Instance.SaveRoomStatus("", 0, false, -1);

        LoadingScene.Instance.Context.Resume.PrepareStartupResume();

        // The check is on identity, so even an equal party put in place of the old one would fail.
        Assert.Same(before, NetManager.Instance.Parties.partyController);
    }
}
