/*
 * Checks how parties, matchmaking managers and the connection act on one another, and what a
 * battle's end records. Net.Parties keeps controllers by game mode with one of them current, and
 * SetMatchMakingManager picks the manager that searches for it. The connection tests call the
 * disconnect handlers directly, with the Status, BattleState and ShowDialog hooks replaced to
 * place the player in or out of a battle and to catch dialogs. The reward tests call
 * RewardBattleEnd.Of, or NewBattleEnd on a party, and compare the record. Each test gets its own
 * Net from the base constructor.
 */
using Client.Config.Modes;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Status;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class PartyAndConnectionTests : MatchMakingTest
{
    [Theory]
    [InlineData(GameMode.RANKED, "find")]
    [InlineData(GameMode.SPECIAL_EVENT, "find")]
    [InlineData(GameMode.TUTORIAL, "find")]
    [InlineData(GameMode.CUSTOM_MODE, "custom")]
    public void EachGameModeTakesItsManagerAndHandsItTheCurrentParty(GameMode mode, string manager)
    {
        Net.Parties.SetPartyController(mode);
        Net.SetMatchMakingManager(mode);
        Assert.Same(manager == "find" ? Net.FindMatchManager : Net.CustomModeManager, Net.matchMakingManager);
        Assert.Same(Net.Parties.partyController, Net.matchMakingManager.partyController);
        // the find-match rooms are listed by version and mode, the custom ones apart
        Assert.Equal(manager == "find" ? "FMLobby1.0_TEAM_COLLECT_STAR" : "CustomMode", Net.matchMakingManager.GetMyLobby());
    }

    [Theory]
    [InlineData(GameMode.TUTORIAL, "", InGameMode.KING, GameMode.TUTORIAL)]
    [InlineData(GameMode.TUTORIAL, "", InGameMode.TRY_HERO_SKILL_MODE, GameMode.CUSTOM_MODE)]
    [InlineData(GameMode.SPECIAL_EVENT, "cup", InGameMode.KING, GameMode.SPECIAL_EVENT)]
    [InlineData(GameMode.SPECIAL_EVENT, "cup", InGameMode.DEATH_MATCH, GameMode.RANKED)]
    [InlineData(GameMode.SPECIAL_EVENT, "", InGameMode.KING, GameMode.RANKED)]
    [InlineData(GameMode.RANKED, "", InGameMode.TRY_HERO_SKILL_MODE, GameMode.CUSTOM_MODE)]
    public void TheBattleButtonKeepsTheTutorialsPartyButForPracticeAndAnEventOnlyInItsMode(GameMode chosen, string eventId, InGameMode mode, GameMode expected)
    {
        // The party itself is in KING. An event party is kept only with an event id and a request
        // for KING; DEATH_MATCH or an empty id falls back to RANKED. TRY_HERO_SKILL_MODE leads to
        // CUSTOM_MODE even from the tutorial.
        var party = new PartyController(chosen, InGameMode.KING) { eventId = eventId };
        Assert.Equal(expected, RoomMatch.PartyToReady(party, mode));
    }

    /// <summary>A skill tried goes first beside the second; one already second is in the loadout, which stays, and the try still searches.</summary>
    [Theory]
    [InlineData(SkillType.GRAPE_SHOT, SkillType.GRAPE_SHOT, true)]
    [InlineData(SkillType.SUPER_ROCKET, SkillType.SHIELD, false)]
    public void ASkillTryLeavesAJoinedPartyAndSearchesAPracticeWithTheSkillFirst(SkillType tried, SkillType first, bool demo)
    {
        (Main.heroUsing, Main.skillOne, Main.skillTwo) = ((int)HeroType.REDEMPTION_0a, (int)SkillType.SHIELD, (int)SkillType.SUPER_ROCKET);
        // The id makes the party a joined one, so the empty id checked below shows that the try
        // has left it.
        Net.Parties.partyController.PartyId = "4321";

        Net.Parties.TrySkill(tried);

        var party = Net.Parties.partyController;
        Assert.Equal((GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE, "none"), (party.gameMode, party.inGameMode, party.eventId));
        Assert.Equal("", Net.Parties.allControllersDict[GameMode.RANKED].PartyId);
        Assert.Same(Net.CustomModeManager, Net.matchMakingManager);
        Assert.True(Net.matchMakingManager.IsSearching);
        // justPlayedDemo goes up when the try changed the first slot. SUPER_ROCKET is already
        // second, so that row leaves both slots and the flag alone.
        Assert.Equal(((int)first, (int)SkillType.SUPER_ROCKET, demo), (Main.skillOne, Main.skillTwo, Main.justPlayedDemo));
    }

    [Theory]
    [InlineData(false, "host-a", 1)]
    [InlineData(true, "host-b", 2)]
    public void ThePartyInPlayIsTheRematchsWhilePlayingAgainAndItsHostTheRematchsHost(bool playAgain, string host, int players)
    {
        var party = Net.Parties.allControllersDict[GameMode.RANKED];
        (party.PartyId, party.hostId, party.hostIdForPlayingAgain) = ("4321", "host-a", "host-b");
        // While playing again, the count is the main player plus the rematch's members, 1 + 1 = 2.
        // Otherwise kai-7 is not counted.
        party.otherPlayersInPlayAgainParty["kai-7"] = new("kai-7");
        party.IsPlayAgain = playAgain;

        Assert.Equal(host, party.HostId);
        Assert.True(party.CheckIsHost(host));
        Assert.Equal(players, party.GetPlayersCount());
        // A rematch member does not become a member of the real party, so this list is empty in
        // both rows.
        Assert.Empty(party.GetOtherPlayersIdsRealParty());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AResetEmptiesThePartyAndOnlyAForcedOneTellsTheLobby(bool forced, int told)
    {
        var notices = 0;
        Net.Parties.onForcedResetParty = () => notices++;
        var party = Net.Parties.allControllersDict[GameMode.RANKED];
        (party.PartyId, party.IsPlayAgain, party.IsLoading) = ("4321", true, true);
        party.otherPlayersInParty["kai-7"] = new("kai-7");
        party.listInvitingPlayersIds.Add("lou-2");

        party.ResetData(forced);

        // The data is cleared in both rows; forcing the reset makes a difference only to the
        // notice.
        Assert.Equal(("", false, false, 0, 0), (party.PartyId, party.IsPlayAgain, party.IsLoading, party.otherPlayersInParty.Count, party.listInvitingPlayersIds.Count));
        Assert.Equal(told, notices);
    }

    [Fact]
    public void TheLastMemberLeavingStopsThePingCycleAndIsNoLongerReady()
    {
        var party = Net.Parties.allControllersDict[GameMode.RANKED];
        party.otherPlayersInParty["kai-7"] = new("kai-7");
        // The ready list holds ids apart from the member dictionary, so leaving has to clear both,
        // or someone who is gone would still count as ready.
        party.listPlayersReady.Add("kai-7");
        party.startSendingPingMess = true;
        Assert.True(party.AbleToFindMatch);

        party.RemoveLeftPartyPlayer("kai-7");

        // A party with no other member has nobody to wait for, so it can still search.
        Assert.Equal((0, false, true), (party.listPlayersReady.Count, party.startSendingPingMess, party.AbleToFindMatch));
    }

    [Theory]
    [InlineData(3, 0, 2, true)]
    [InlineData(3, 0, 1, false)]
    [InlineData(3, 1, 1, true)]
    public void AnInvitationLimitIsTheSeatsThePartyHasLeft(int maxPlayers, int members, int invited, bool reached)
    {
        var party = new RankedBattlePartyController { MaxPlayers = maxPlayers };
        for (var i = 0; i < members; i++)
            party.otherPlayersInParty["m" + i] = new("m" + i);
        for (var i = 0; i < invited; i++)
            party.listInvitingPlayersIds.Add("i" + i);
        // The main player fills one seat, so 3 - 1 - members are left: two invitations fill an
        // otherwise empty party, and one is enough beside a member.
        Assert.Equal(reached, party.IsReachedMaxInvitations());
    }

    [Theory]
    [InlineData(GameMode.PRACTICE)]
    [InlineData(GameMode.NONE)]
    public void PracticeAndNoneKeepTheManagerInUse(GameMode mode)
    {
        // The custom manager is put in use first, so a fall back to the find-match manager for
        // PRACTICE or NONE would show.
        Net.SetMatchMakingManager(GameMode.CUSTOM_MODE);
        Net.SetMatchMakingManager(mode);
        Assert.Same(Net.CustomModeManager, Net.matchMakingManager);
        Assert.False(Net.Parties.SetPartyController(mode));
    }

    [Fact]
    public void TheOfflineConnectionIsNamedAfterThePlayerAndKnownByTheDevice()
    {
        Net.ConnectOfflineMode();
        Assert.True(Net.Client.OfflineMode);
        Assert.Equal((Main.playerName, "device-1"), (Net.Client.NickName, Net.Client.UserId));
        Assert.Equal("OfflineMode", Net.GetCurrentRegion());
        Net.ResetOfflineMode(false);
        Assert.Equal("Disconnect", Net.GetCurrentRegion());
    }

    [Fact]
    public void TwoFailuresWhileSearchingReconnectUnseenAndTheThirdShowsTheLostConnectionDialogOnce()
    {
        var shown = new List<string>();
        Net.ShowDialog = (id, _) => shown.Add(id);
        Net.Status = () => PlayerStatus.FINDING_BATTLE;
        // Four failures are sent. The third shows the dialog, and the fourth adds neither a second
        // dialog nor a count, so the counter stands at 3.
        for (var i = 0; i < 4; i++)
            Net.HandleDisconnect("ServerTimeout");
        Assert.Equal(["DIALOG_825"], shown);
        Assert.Equal(3, Net.countConnectionFail);
    }

    [Fact]
    public void TheLostConnectionDialogsOkRestartsTheStartUp()
    {
        var restarts = new List<bool>();
        // ForceDisconnect is replaced by a recorder, so pressing OK leaves an entry in the list
        // and restarts nothing.
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { ForceDisconnect = r => restarts.Add(r) });
        Action? ok = null;
        // Keeps the action of the lost connection dialog only, so another dialog cannot overwrite
        // it.
        Net.ShowDialog = (id, action) => ok = id == "DIALOG_825" ? action : ok;
        Net.Status = () => PlayerStatus.FINDING_BATTLE;
        // Three failures are needed, because the first two reconnect without a dialog and would
        // leave ok null.
        for (var i = 0; i < 3; i++)
            Net.HandleDisconnect("ServerTimeout");

        Assert.NotNull(ok);
        ok!();
        Assert.Equal([true], restarts);
    }

    [Fact]
    public void AFailureAfterTheBattleEndedChangesNothing()
    {
        Net.Status = () => PlayerStatus.IN_BATTLE;
        // The first value says that the battle has ended. With that, a failure is not even
        // counted, although the status is still IN_BATTLE.
        Net.BattleState = () => (true, true);
        Net.HandleDisconnect("ServerTimeout");
        Assert.Equal(0, Net.countConnectionFail);
    }

    [Fact]
    public void PressingReadyAloneRaisesTheReadyChangeThenTheFindMatchStartThenTheCallback()
    {
        // The hooks and the callback write to one list, so the check covers their order as well as
        // their number. Going back to not ready starts no search.
        var events = new List<string>();
        var parties = Net.Parties;
        parties.onChangeReady = ready => events.Add($"ready {ready}");
        parties.onFindMatchStart = () => events.Add("find");
        parties.ChangeReady(true, () => events.Add("callback"));
        parties.ChangeReady(false, () => events.Add("callback"));
        Assert.Equal(["ready True", "find", "callback", "ready False", "callback"], events);
    }

    [Fact]
    public void APartyOfOneHostFindsAMatchWhenReady()
    {
        var events = new List<string>();
        var parties = Net.Parties;
        Assert.True(parties.CreateParty(fakeTutorialData: false));
        parties.onFindMatchStart = () => events.Add("find");
        parties.ChangeReady(true, () => events.Add("callback"));
        // The party has an id but no other member, so the search starts inside ChangeReady and
        // comes before the callback.
        Assert.Equal(["find", "callback"], events);
    }

    [Fact]
    public void APartyIdIsANumberFrom1000To99999HostedByTheMainPlayer()
    {
        var parties = Net.Parties;
        // The id is random, so fifty draws are held against the range. int.Parse also fails the
        // test if an id is not a plain number.
        for (var i = 0; i < 50; i++)
        {
            parties.CreateParty(false);
            Assert.InRange(int.Parse(parties.partyController.PartyId), 1000, 99999);
        }
        Assert.Equal("acc42", parties.partyController.hostId);
        // The scripted tutorial refuses this party's creation, while the tutorial's own party can
        // still be created during it.
        World.Tutorial = true;
        Assert.False(parties.CreateParty(false));
    }

    [Fact]
    public void TheTutorialsPartyAddsItsBotsAtEachCreationUntilLeavingClearsThemAndMayAlwaysSearch()
    {
        Net.Parties.SetPartyController(GameMode.TUTORIAL);
        var party = Assert.IsType<TutorialPartyController>(Net.Parties.partyController);
        World.Tutorial = true;

        Assert.True(Net.Parties.CreateParty(false));
        Assert.True(Net.Parties.CreateParty(false));
        // Each creation adds two blue bots and three red ones, so two calls give 4 and 6. The blue
        // player dictionary stays at one entry because it does not grow with the second call.
        Assert.Equal((4, 6, 1, true), (party.botCountBlueTeam, party.botCountRedTeam, party.blueTeamPlayersDict.Count, party.AbleToFindMatch));
        // Lowered to agree with the tutorialPlaying argument below; during the scripted tutorial
        // LeaveParty does nothing.
        World.Tutorial = false;
        Assert.True(party.LeaveParty(isReady: false, tutorialPlaying: false, null));
        Assert.Equal((0, 0, 0, ""), (party.botCountBlueTeam, party.botCountRedTeam, party.blueTeamPlayersDict.Count, party.PartyId));
    }

    /// <summary>
    /// A code of 0 lets the player in. A hero challenge is closed at 12 wins or at 3 losses, so 11
    /// wins with 2 losses still passes, and an esport event needs something left.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, 0, -9)]
    [InlineData(SpecialEventType.hero_challenge, 12, 0, 0, -11)]
    [InlineData(SpecialEventType.hero_challenge, 5, 3, 0, -11)]
    [InlineData(SpecialEventType.hero_challenge, 11, 2, 0, 0)]
    [InlineData(SpecialEventType.esport, 0, 0, 0, -8)]
    [InlineData(SpecialEventType.esport, 0, 0, 1, 0)]
    public void JoiningAnEventsPartyIsCheckedAgainstThePlayersStanding(SpecialEventType? type, int wins, int losses, int left, int code)
    {
        // A null type passes a null dictionary, not an empty one, for a player who has no
        // standings; that gives -9.
        var joined = type is { } t ? new Dictionary<string, EventStanding> { ["ev1"] = new(t, wins, losses, left) } : null;
        Assert.Equal(code, (int)NewPartyManager.IsAbleToJoinEventParty("ev1", joined));
    }

    /// <summary>
    /// The rank tests take their expected numbers from these same shipped tables, so they check
    /// which row is used and how it is combined, not fixed amounts.
    /// </summary>
    private static GameModeRewardConfigs Authored()
    {
        var tables = Client.Config.Hub.ConfigTables.Load(Config.ShippedContent.Tables);
        return tables.rewardsConfig.rewardConfigs;
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 1, 0, 20, 30, 10, false)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 1, 1, 40, 30, 10, true)]
    [InlineData(InGameMode.DEATH_MATCH, 0, 1, 10, 0, 5, false)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, -1, 1, 6, -30, 2, false)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, 1, 1, 0, 0, 0, false)]
    public void ATeamMatchRecordsKeysTrophiesAndExperienceByResult(InGameMode mode, int result, int boost, int keys, int trophies, int exp, bool doubled)
    {
        // The reward configs are passed empty, so a team match does not take these amounts from
        // the tables. A boost doubles the keys of a win, 20 to 40, but leaves a result of 0 at 10
        // keys and a loss at 6.
        var record = RewardBattleEnd.Of(mode, result, 1, boost, new GameModeRewardConfigs(), null, false);
        Assert.Equal((keys, trophies, exp, doubled), (record.battleKey, record.trophieChange, record.exp, record.isDoubleKey));
    }

    [Theory]
    [InlineData(InGameMode.SOLO_SURVIVAL, 1)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 3)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 1)]
    public void ASurvivalMatchRecordsTheAuthoredRewardsOfItsFinalRank(InGameMode mode, int rank)
    {
        var authored = Authored();
        var table = mode == InGameMode.SOLO_SURVIVAL ? authored.survivalConfig!.soloModeConfigs : authored.survivalConfig!.dualModeConfigs;
        var row = table.RewardOfRank(rank)!;
        var record = RewardBattleEnd.Of(mode, 0, rank, 0, authored, authored, false);
        Assert.Equal((row.key, row.trophie, row.exp), (record.battleKey, record.trophieChange, record.exp));
        // One rank past the last row has no authored reward. The record then comes back blank,
        // even with a boost, and nothing is thrown.
        var beyond = RewardBattleEnd.Of(mode, 0, table.rankConfigs.Length + 1, 1, authored, authored, false);
        Assert.Equal(new RewardBattleEnd(), beyond);
    }

    [Fact]
    public void AKingMatchAddsTheBonusForTheSuperStarAndDoublesKeysOnlyInTheFirstSixRanks()
    {
        var authored = Authored();
        var king = authored.kingModeConfig!;
        var first = king.soloModeConfigs.RewardOfRank(1)!;
        var record = RewardBattleEnd.Of(InGameMode.KING, 0, 1, 1, authored, authored, true);
        // The bonus keys are added before the doubling, so they are doubled too. Trophies get the
        // bonus but are not doubled.
        Assert.Equal(((first.key + king.kingBonusRewards.key) * 2, first.trophie + king.kingBonusRewards.trophie), (record.battleKey, record.trophieChange));
        // Runs only if the table has a seventh rank. The boost is passed here as well, yet the
        // keys stay single.
        if (king.soloModeConfigs.RewardOfRank(7) is { } seventh)
            Assert.Equal(seventh.key, RewardBattleEnd.Of(InGameMode.KING, 0, 7, 1, authored, authored, false).battleKey);
    }

    [Fact]
    public void TheTutorialBattleAlwaysRecordsAWinOf80Keys30TrophiesAnd9Experience()
    {
        var party = Net.Parties.allControllersDict[GameMode.TUTORIAL];
        // A loss is passed in, so the recorded win shows that the tutorial ignores the result it
        // is given.
        party.NewBattleEnd(-1, 1, 0, new GameModeRewardConfigs(), null, false, tutorialPlaying: true);
        var record = party.GetRewardBattleEnd();
        Assert.Equal((1, 80, 30, 9), (record.result, record.battleKey, record.trophieChange, record.exp));
    }

    [Fact]
    public void DuringTheScriptedTutorialARankedBattleEndKeepsThePreviousRecord()
    {
        var party = Net.Parties.allControllersDict[GameMode.RANKED];
        party.NewBattleEnd(1, 1, 0, new GameModeRewardConfigs(), null, false, tutorialPlaying: false);
        // A recorded loss would replace the 20 keys of the win before it, so finding 20 shows that
        // this call wrote nothing.
        party.NewBattleEnd(-1, 1, 0, new GameModeRewardConfigs(), null, false, tutorialPlaying: true);
        Assert.Equal(20, party.GetRewardBattleEnd().battleKey);
    }
}

public sealed class DisconnectionTests : MatchMakingTest
{
    private readonly List<string> _shown = [];

    /// <summary>
    /// The base constructor has already built Net, so the hook can be set here. xUnit makes a new
    /// instance for each test, so the list starts empty.
    /// </summary>
    public DisconnectionTests() => Net.ShowDialog = (id, _) => _shown.Add(id);

    [Fact]
    public void ADisconnectionBeforeAnyConnectionReconnectsOfflineAtOnce()
    {
        // No connection has been made yet, so the drop leads straight to offline mode without a
        // dialog and sets hasConnected.
        Net.HandleDisconnected();
        Assert.True(Net.Client.OfflineMode);
        Assert.True(Net.hasConnected);
    }

    [Fact]
    public void ADisconnectionWhileReconnectingOnlyClearsTheFlag()
    {
        // With this flag up, the drop is taken as part of a reconnect already under way, so it
        // uses up the flag and starts no second connection.
        Net.isReconnecting = true;
        Net.HandleDisconnected();
        Assert.False(Net.isReconnecting);
        Assert.False(Net.Client.OfflineMode);
    }

    [Theory]
    [InlineData(PlayerStatus.NONE, false, true, false)]
    [InlineData(PlayerStatus.FINDING_BATTLE, false, true, false)]
    [InlineData(PlayerStatus.IN_BATTLE, false, false, true)]
    [InlineData(PlayerStatus.IN_BATTLE, true, false, false)]
    public void ADisconnectionOutsideABattleReconnectsAndInsideARunningOneShowsTheDialog(PlayerStatus status, bool ended, bool reconnects, bool dialog)
    {
        // Going online and back leaves the client disconnected, so OfflineMode can be true
        // afterwards only if HandleDisconnected turned it on again.
        Net.ConnectOfflineMode();
        Net.ResetOfflineMode(false);
        // Without this the handler could treat the drop as the one before any connection, which
        // reconnects at once, and the status would go untested.
        Net.hasConnected = true;
        Net.Status = () => status;
        Net.BattleState = () => (ended, true);
        Net.HandleDisconnected();
        Assert.Equal(reconnects, Net.Client.OfflineMode);
        // A battle that has ended gets neither a reconnect nor a dialog, as the last row shows.
        Assert.Equal(dialog ? ["DIALOG_825"] : [], _shown);
    }

    [Fact]
    public void AFailedJoinWithoutARoomToRetryLeavesThePartyAndShowsTheErrorDialogTwoSecondsLater()
    {
        Net.Status = () => PlayerStatus.FINDING_BATTLE;
        // Gives the party an id, so that leaving it can be seen when the id turns empty.
        Net.Parties.CreateParty(false);
        Net.SetMatchMakingManager(GameMode.RANKED);
        Net.ConnectOfflineMode();
        Net.Client.JoinRoom("gone");
        var t = 0f;
        // The loops stop just before and just after two seconds, and t runs on from one to the
        // other. Nothing may happen by 1.95 s, and both the dialog and the leaving must have
        // happened by 2.05 s.
        for (; t < 1.95f; t += Frame)
            Net.matchMakingManager.SelfUpdate(Frame);
        Assert.Empty(_shown);
        Assert.NotEqual("", Net.Parties.partyController.PartyId);
        for (; t < 2.05f; t += Frame)
            Net.matchMakingManager.SelfUpdate(Frame);
        Assert.Equal(["DIALOG_819"], _shown);
        Assert.Equal("", Net.Parties.partyController.PartyId);
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 3)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 1)]
    [InlineData(InGameMode.KING, 1)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 2)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 4)]
    [InlineData(InGameMode.DEATH_MATCH, 4)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, 2)]
    public void TheInMatchModeSetsThePartySizeAndAnUnknownOneKeepsIt(InGameMode mode, int size)
    {
        var party = Net.Parties.partyController;
        // Sets the size to 2 first. TRY_HERO_SKILL_MODE has no size of its own, so it keeps that 2
        // while inGameMode still changes.
        party.SetInGameModeForMatching(InGameMode.DUAL_SURVIVAL);
        party.SetInGameModeForMatching(mode);
        Assert.Equal((mode, size), (party.inGameMode, party.MaxPlayers));
    }

    [Theory]
    [InlineData(true, false, false, "12345")]
    [InlineData(false, false, true, "")]
    [InlineData(false, true, false, "12345")]
    public void LeavingIsRefusedWhileReadyAndDoesNothingDuringTheScriptedTutorial(bool ready, bool tutorial, bool called, string partyId)
    {
        var party = Net.Parties.partyController;
        party.PartyId = "12345";
        var ran = false;
        // The callback runs only if the party was really left, so a caller cannot count on it
        // after a refusal or during the tutorial.
        party.LeaveParty(ready, tutorial, () => ran = true);
        Assert.Equal((called, partyId), (ran, party.PartyId));
    }

    [Theory]
    [InlineData(GameMode.SPECIAL_EVENT, "cup-3", false, "cup-3", 1)]
    [InlineData(GameMode.SPECIAL_EVENT, "cup-3", true, "", 0)]
    [InlineData(GameMode.SPECIAL_EVENT, "", false, "", 0)]
    [InlineData(GameMode.RANKED, "cup-3", false, "", 0)]
    public void AnEventBattlesEndCountsOnItsEventAndBecomesTheLastEventBattle(GameMode mode, string eventId, bool tutorialPlaying, string lastEvent, int counted)
    {
        var results = new List<(string, BattleEndResult)>();
        // The hook sits on the class, not on a party, and assigning it replaces whatever was set
        // before.
        PartyController.EventBattleEnded = (id, result) => results.Add((id, result));
        var party = Net.Parties.allControllersDict[mode];
        party.eventId = eventId;
        party.inGameMode = InGameMode.TEAM_COLLECT_STAR;

        // The battle counts for an event only in SPECIAL_EVENT mode, with an event id and outside
        // the scripted tutorial; the last three rows each break one of these.
        party.NewBattleEnd(1, 0, 0, new GameModeRewardConfigs(), null, false, tutorialPlaying);

        Assert.Equal(lastEvent, Net.Parties.lastMatchEventId);
        Assert.Equal(counted, results.Count);
        // Passes on an empty list too, so the count above is what shows whether the hook was
        // called.
        Assert.All(results, r => Assert.Equal((eventId, BattleEndResult.WIN), r));
        // The tutorial row records nothing, so its trophies stay at 0; the other rows record the
        // win's 30 whether or not an event counts it.
        Assert.Equal(tutorialPlaying ? 0 : 30, party.GetRewardBattleEnd().trophieChange);
    }
}
