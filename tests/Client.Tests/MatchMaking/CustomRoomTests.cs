/*
 * Checks the custom party's seating, size, team change, reset and battle reward, and then the room
 * its search opens. The party tests act directly on the controller held by Net, with Main as the
 * local player acc42. The room tests go through matchmaking: the party is filled in, the client is
 * connected offline, the search starts, and a later update creates the room that is read from
 * Net.Client.CurrentRoom. Bots count towards a full room as numbers per team and never appear in
 * the player lists.
 */
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Profiles;
using Client.PlayerData.Status;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class CustomRoomTests : MatchMakingTest
{
    /// <summary>
    /// Looked up anew on each use, so it follows whatever controller is registered for the custom
    /// mode; the cast fails if that is another kind.
    /// </summary>
    private CustomModePartyController Party => (CustomModePartyController)Net.Parties.allControllersDict[GameMode.CUSTOM_MODE];

    /// <summary>
    /// Sizes cover both sides together: three against three counts 6, and practice with a hero
    /// counts 1.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 6)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 12)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 12)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 8)]
    [InlineData(InGameMode.KING, 8)]
    [InlineData(InGameMode.DEATH_MATCH, 8)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, 1)]
    public void TheCustomPartyCountsTheWholeRoom(InGameMode mode, int size)
    {
        Party.SetInGameModeForMatching(mode);
        Assert.Equal((mode, size), (Party.inGameMode, Party.MaxPlayers));
    }

    [Fact]
    public void AModeOutsideTheRoomTableKeepsTheSizeAndIsStillStored()
    {
        Party.SetInGameModeForMatching(InGameMode.KING);
        // C# allows casting an undefined number to an enum. This mode has no size of its own, so
        // the 8 set by KING stays.
        Party.SetInGameModeForMatching((InGameMode)77);
        Assert.Equal(((InGameMode)77, 8), (Party.inGameMode, Party.MaxPlayers));
    }

    [Fact]
    public void APlayerSeatedTwiceIsSeatedOnceAndTheRoomFullNoticeFiresOnlyWhenPlayersAndBotsFillItExactly()
    {
        var notices = new List<bool>();
        Party.onPartyFull = notices.Add;
        Party.SetInGameModeForMatching(InGameMode.TEAM_COLLECT_STAR);
        // Four red bots and Main make 5 of 6, so the first seating raises no notice.
        Party.botCountRedTeam = 4;
        Party.AddPlayerIntoTeam(Main, TeamId.BLUE);
        Assert.Empty(notices);
        Party.botCountBlueTeam = 1;
        // Main is already seated, so the lists do not grow, but the total is checked again: 4 red
        // bots, 1 blue bot and 1 player make 6, and the notice fires with true.
        Party.AddPlayerIntoTeam(Main, TeamId.BLUE);
        Assert.Equal([true], notices);
        Assert.Equal(["acc42"], Party.listPlayersBlueTeam);
        Assert.Single(Party.blueTeamPlayersDict);
        Assert.Equal(1, Main.currentCustomModeTeam);
        // The dictionary by team holds the same list object, so a change through one is seen
        // through the other. Replacing either list would break that.
        Assert.Same(Party.listPlayersBlueTeam, Party.allTeamListPlayersDict[TeamId.BLUE]);
        // Dropping from 6 to 5 reports false, so a listener can undo what it did when the room
        // filled.
        Party.RemovePlayerFromTeam("acc42", TeamId.BLUE);
        Assert.Equal([true, false], notices);
        Assert.Empty(Party.listPlayersBlueTeam);
    }

    [Theory]
    [InlineData(PlayerStatus.IN_PARTY_READY, 3, ChangeTeamAnswer.Ignored)]
    [InlineData(PlayerStatus.IN_PARTY, 3, ChangeTeamAnswer.TeamFull)]
    [InlineData(PlayerStatus.IN_PARTY, 2, ChangeTeamAnswer.Able)]
    [InlineData(PlayerStatus.IN_PARTY, 4, ChangeTeamAnswer.Able)]
    public void TheChangeTeamButtonIsIgnoredWhileReadyAndAnswersAFullOtherTeamWithItsToast(PlayerStatus status, int redSeated, ChangeTeamAnswer expected)
    {
        Party.AddPlayerIntoTeam(Main, TeamId.BLUE);
        Party.AddPlayerIntoTeam(new OtherPlayer("friend"), TeamId.RED);
        // The friend takes one red seat, so the bots make up the rest: 3 seated means 1 player and
        // 2 bots.
        Party.botCountRedTeam = redSeated - 1;
        Main.status = status;
        Assert.Equal(expected, Party.ChangeTeam(Main));
        // ChangeTeam gives an answer and moves nobody: Main is still on blue even when the answer
        // is Able.
        Assert.Equal(1, Main.currentCustomModeTeam);
    }

    [Fact]
    public void AForcedResetOfTheCustomPartyEmptiesItsTeamsWithoutTheForcedResetNotice()
    {
        var forced = 0;
        // Replaces the party-wide callback with a counter, to prove that a forced reset here
        // leaves it uncalled.
        Net.Parties.onForcedResetParty = () => forced++;
        Party.AddPlayerIntoTeam(Main, TeamId.RED);
        Party.botCountBlueTeam = 2;
        Party.PartyId = "1234";
        Party.ResetData(true);
        Assert.Equal((0, 0, 0, ""), (Party.redTeamPlayersDict.Count, Party.listPlayersRedTeam.Count, Party.GetAllBotsCount(), Party.PartyId));
        Assert.Equal(0, forced);
    }

    [Theory]
    [InlineData(true, 100, 10, 0)]
    [InlineData(false, 20, 10, 30)]
    public void ACustomBattleEndGivesTheTutorialDataItsFixedRecordAndPushesTheBackupEitherWay(bool fake, int keys, int exp, int trophies)
    {
        var pushed = 0;
        // Both hooks are replaced so the case decides whether tutorial data is in use and can
        // count the backups.
        Party.FakeData = () => fake;
        Party.PushBackup = () => pushed++;
        Party.inGameMode = InGameMode.TEAM_COLLECT_STAR;
        Party.NewBattleEnd(1, 1, 0, new Client.Config.Modes.GameModeRewardConfigs(), null, false, false);
        var record = Party.GetRewardBattleEnd();
        Assert.Equal((keys, exp, trophies), (record.battleKey, record.exp, record.trophieChange));
        // Comparing the whole record also catches a field the tuple above leaves out; for the
        // tutorial, nothing beyond keys and experience may be set.
        if (fake)
            Assert.Equal(new RewardBattleEnd { battleKey = 100, exp = 10 }, record);
        Assert.Equal(1, pushed);
    }

    [Fact]
    public void EveryPracticeGetsARoomOfItsOwnNamedAfterHostAndPartyWithARandomSuffix()
    {
        var names = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            PressReadyAndRun(GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE);
            var room = Net.Client.CurrentRoom!;
            // Neither host nor party id is set by this test, so their separators stand side by
            // side before the random suffix of one to six digits.
            Assert.Matches(@"^CustomBattle___\d{1,6}$", room.Name);
            Assert.Equal((1, 0, 0), (room.MaxPlayers, room.PlayerTtl, room.EmptyRoomTtl));
            names.Add(room.Name);
            // The room is left before the next round, so CurrentRoom then belongs to the second
            // press.
            Net.CustomModeManager.ResetAndLeaveRoom(false);
        }
        Assert.NotEqual(names[0], names[1]);
    }

    [Fact]
    public void ACustomRoomIsHiddenOfThePartysNameAndSizedForItsPlayersAndBotsWithNoPlugIn()
    {
        // Party controller and matchmaking manager are both switched to the custom mode before the
        // search, which reads its host, party id and size from them.
        Net.Parties.SetPartyController(GameMode.CUSTOM_MODE);
        Net.SetMatchMakingManager(GameMode.CUSTOM_MODE);
        (Party.PartyId, Party.hostId, Party.botCountBlueTeam, Party.botCountRedTeam) = ("77", "host-9", 2, 3);
        Party.SetInGameModeForMatching(InGameMode.TEAM_COLLECT_STAR);
        var search = (CustomModeMMM)Net.CustomModeManager;
        search.customMatchId = "";
        // the home connects the client when the menu opens
        Net.ConnectOfflineMode();

        search.FindRoom();
        // the press that started it finishes before the room is asked for
        Assert.False(Net.Client.InRoom);
        // FindRoom alone joins nothing; one update is what gets the room created.
        search.SelfUpdate(Frame);

        var room = Net.Client.CurrentRoom!;
        // Unlike a practice room, this name has no random suffix and follows from host and party
        // id alone.
        Assert.Equal(("CustomBattle_host-9_77", "CustomMode", 6, false), (room.Name, room.Lobby!.Name, room.MaxPlayers, room.IsVisible));
        Assert.Equal((NewMatchMakingManager.RoomTtlMs, 0), (room.PlayerTtl, room.Plugins.Length));
        Assert.Equal(Main.arena, search.mapId);
    }
}
