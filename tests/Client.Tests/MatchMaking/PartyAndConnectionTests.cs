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
    public void Each_game_mode_takes_its_manager_and_hands_it_the_current_party(GameMode mode, string manager)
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
    public void The_battle_button_keeps_the_tutorials_party_but_for_practice_and_an_event_only_in_its_mode(GameMode chosen, string eventId, InGameMode mode, GameMode expected)
    {
        var party = new PartyController(chosen, InGameMode.KING) { eventId = eventId };
        Assert.Equal(expected, RoomMatch.PartyToReady(party, mode));
    }

    /// <summary>A skill tried goes first beside the second; one already second is in the loadout, which stays, and the try still searches.</summary>
    [Theory]
    [InlineData(SkillType.GRAPE_SHOT, SkillType.GRAPE_SHOT, true)]
    [InlineData(SkillType.SUPER_ROCKET, SkillType.SHIELD, false)]
    public void A_skill_try_leaves_a_joined_party_and_searches_a_practice_with_the_skill_first(SkillType tried, SkillType first, bool demo)
    {
        (Main.heroUsing, Main.skillOne, Main.skillTwo) = ((int)HeroType.REDEMPTION_0a, (int)SkillType.SHIELD, (int)SkillType.SUPER_ROCKET);
        Net.Parties.partyController.PartyId = "4321";

        Net.Parties.TrySkill(tried);

        var party = Net.Parties.partyController;
        Assert.Equal((GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE, "none"), (party.gameMode, party.inGameMode, party.eventId));
        Assert.Equal("", Net.Parties.allControllersDict[GameMode.RANKED].PartyId);
        Assert.Same(Net.CustomModeManager, Net.matchMakingManager);
        Assert.True(Net.matchMakingManager.IsSearching);
        Assert.Equal(((int)first, (int)SkillType.SUPER_ROCKET, demo), (Main.skillOne, Main.skillTwo, Main.justPlayedDemo));
    }

    [Theory]
    [InlineData(GameMode.PRACTICE)]
    [InlineData(GameMode.NONE)]
    public void Practice_and_none_keep_the_manager_in_use(GameMode mode)
    {
        Net.SetMatchMakingManager(GameMode.CUSTOM_MODE);
        Net.SetMatchMakingManager(mode);
        Assert.Same(Net.CustomModeManager, Net.matchMakingManager);
        Assert.False(Net.Parties.SetPartyController(mode));
    }

    [Fact]
    public void The_offline_connection_is_named_after_the_player_and_known_by_the_device()
    {
        Net.ConnectOfflineMode();
        Assert.True(Net.Client.OfflineMode);
        Assert.Equal((Main.playerName, "device-1"), (Net.Client.NickName, Net.Client.UserId));
        Assert.Equal("OfflineMode", Net.GetCurrentRegion());
        Net.ResetOfflineMode(false);
        Assert.Equal("Disconnect", Net.GetCurrentRegion());
    }

    [Fact]
    public void Two_failures_while_searching_reconnect_unseen_and_the_third_shows_the_lost_connection_dialog_once()
    {
        var shown = new List<string>();
        Net.ShowDialog = (id, _) => shown.Add(id);
        Net.Status = () => PlayerStatus.FINDING_BATTLE;
        for (var i = 0; i < 4; i++)
            Net.HandleDisconnect("ServerTimeout");
        Assert.Equal(["DIALOG_825"], shown);
        Assert.Equal(3, Net.countConnectionFail);
    }

    [Fact]
    public void The_lost_connection_dialogs_ok_restarts_the_start_up()
    {
        var restarts = new List<bool>();
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { ForceDisconnect = r => restarts.Add(r) });
        Action? ok = null;
        Net.ShowDialog = (id, action) => ok = id == "DIALOG_825" ? action : ok;
        Net.Status = () => PlayerStatus.FINDING_BATTLE;
        for (var i = 0; i < 3; i++)
            Net.HandleDisconnect("ServerTimeout");

        Assert.NotNull(ok);
        ok!();
        Assert.Equal([true], restarts);
    }

    [Fact]
    public void A_failure_after_the_battle_ended_changes_nothing()
    {
        Net.Status = () => PlayerStatus.IN_BATTLE;
        Net.BattleState = () => (true, true);
        Net.HandleDisconnect("ServerTimeout");
        Assert.Equal(0, Net.countConnectionFail);
    }

    [Fact]
    public void Pressing_ready_alone_raises_the_ready_change_then_the_find_match_start_then_the_callback()
    {
        var events = new List<string>();
        var parties = Net.Parties;
        parties.onChangeReady = ready => events.Add($"ready {ready}");
        parties.onFindMatchStart = () => events.Add("find");
        parties.ChangeReady(true, () => events.Add("callback"));
        parties.ChangeReady(false, () => events.Add("callback"));
        Assert.Equal(["ready True", "find", "callback", "ready False", "callback"], events);
    }

    [Fact]
    public void A_party_of_one_host_finds_a_match_when_ready()
    {
        var events = new List<string>();
        var parties = Net.Parties;
        Assert.True(parties.CreateParty(fakeTutorialData: false));
        parties.onFindMatchStart = () => events.Add("find");
        parties.ChangeReady(true, () => events.Add("callback"));
        Assert.Equal(["find", "callback"], events);
    }

    [Fact]
    public void A_party_id_is_a_number_from_1000_to_99999_hosted_by_the_main_player()
    {
        var parties = Net.Parties;
        for (var i = 0; i < 50; i++)
        {
            parties.CreateParty(false);
            Assert.InRange(int.Parse(parties.partyController.PartyId), 1000, 99999);
        }
        Assert.Equal("acc42", parties.partyController.hostId);
        World.Tutorial = true;
        Assert.False(parties.CreateParty(false));
    }

    [Fact]
    public void The_tutorials_party_adds_its_bots_at_each_creation_until_leaving_clears_them_and_may_always_search()
    {
        Net.Parties.SetPartyController(GameMode.TUTORIAL);
        var party = Assert.IsType<TutorialPartyController>(Net.Parties.partyController);
        World.Tutorial = true;

        Assert.True(Net.Parties.CreateParty(false));
        Assert.True(Net.Parties.CreateParty(false));
        Assert.Equal((4, 6, 1, true), (party.botCountBlueTeam, party.botCountRedTeam, party.blueTeamPlayersDict.Count, party.AbleToFindMatch));
        World.Tutorial = false;
        Assert.True(party.LeaveParty(isReady: false, tutorialPlaying: false, null));
        Assert.Equal((0, 0, 0, ""), (party.botCountBlueTeam, party.botCountRedTeam, party.blueTeamPlayersDict.Count, party.PartyId));
    }

    [Theory]
    [InlineData(null, 0, 0, 0, -9)]
    [InlineData(SpecialEventType.hero_challenge, 12, 0, 0, -11)]
    [InlineData(SpecialEventType.hero_challenge, 5, 3, 0, -11)]
    [InlineData(SpecialEventType.hero_challenge, 11, 2, 0, 0)]
    [InlineData(SpecialEventType.esport, 0, 0, 0, -8)]
    [InlineData(SpecialEventType.esport, 0, 0, 1, 0)]
    public void Joining_an_events_party_is_checked_against_the_players_standing(SpecialEventType? type, int wins, int losses, int left, int code)
    {
        var joined = type is { } t ? new Dictionary<string, EventStanding> { ["ev1"] = new(t, wins, losses, left) } : null;
        Assert.Equal(code, (int)NewPartyManager.IsAbleToJoinEventParty("ev1", joined));
    }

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
    public void A_team_match_records_keys_trophies_and_experience_by_result(InGameMode mode, int result, int boost, int keys, int trophies, int exp, bool doubled)
    {
        var record = RewardBattleEnd.Of(mode, result, 1, boost, new GameModeRewardConfigs(), null, false);
        Assert.Equal((keys, trophies, exp, doubled), (record.battleKey, record.trophieChange, record.exp, record.isDoubleKey));
    }

    [Theory]
    [InlineData(InGameMode.SOLO_SURVIVAL, 1)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 3)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 1)]
    public void A_survival_match_records_the_authored_rewards_of_its_final_rank(InGameMode mode, int rank)
    {
        var authored = Authored();
        var table = mode == InGameMode.SOLO_SURVIVAL ? authored.survivalConfig!.soloModeConfigs : authored.survivalConfig!.dualModeConfigs;
        var row = table.RewardOfRank(rank)!;
        var record = RewardBattleEnd.Of(mode, 0, rank, 0, authored, authored, false);
        Assert.Equal((row.key, row.trophie, row.exp), (record.battleKey, record.trophieChange, record.exp));
        var beyond = RewardBattleEnd.Of(mode, 0, table.rankConfigs.Length + 1, 1, authored, authored, false);
        Assert.Equal(new RewardBattleEnd(), beyond);
    }

    [Fact]
    public void A_king_match_adds_the_bonus_for_the_super_star_and_doubles_keys_only_in_the_first_six_ranks()
    {
        var authored = Authored();
        var king = authored.kingModeConfig!;
        var first = king.soloModeConfigs.RewardOfRank(1)!;
        var record = RewardBattleEnd.Of(InGameMode.KING, 0, 1, 1, authored, authored, true);
        Assert.Equal(((first.key + king.kingBonusRewards.key) * 2, first.trophie + king.kingBonusRewards.trophie), (record.battleKey, record.trophieChange));
        if (king.soloModeConfigs.RewardOfRank(7) is { } seventh)
            Assert.Equal(seventh.key, RewardBattleEnd.Of(InGameMode.KING, 0, 7, 1, authored, authored, false).battleKey);
    }

    [Fact]
    public void The_tutorial_battle_always_records_a_win_of_80_keys_30_trophies_and_9_experience()
    {
        var party = Net.Parties.allControllersDict[GameMode.TUTORIAL];
        party.NewBattleEnd(-1, 1, 0, new GameModeRewardConfigs(), null, false, tutorialPlaying: true);
        var record = party.GetRewardBattleEnd();
        Assert.Equal((1, 80, 30, 9), (record.result, record.battleKey, record.trophieChange, record.exp));
    }

    [Fact]
    public void During_the_scripted_tutorial_a_ranked_battle_end_keeps_the_previous_record()
    {
        var party = Net.Parties.allControllersDict[GameMode.RANKED];
        party.NewBattleEnd(1, 1, 0, new GameModeRewardConfigs(), null, false, tutorialPlaying: false);
        party.NewBattleEnd(-1, 1, 0, new GameModeRewardConfigs(), null, false, tutorialPlaying: true);
        Assert.Equal(20, party.GetRewardBattleEnd().battleKey);
    }
}

public sealed class DisconnectionTests : MatchMakingTest
{
    private readonly List<string> _shown = [];

    public DisconnectionTests() => Net.ShowDialog = (id, _) => _shown.Add(id);

    [Fact]
    public void A_disconnection_before_any_connection_reconnects_offline_at_once()
    {
        Net.HandleDisconnected();
        Assert.True(Net.Client.OfflineMode);
        Assert.True(Net.hasConnected);
    }

    [Fact]
    public void A_disconnection_while_reconnecting_only_clears_the_flag()
    {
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
    public void A_disconnection_outside_a_battle_reconnects_and_inside_a_running_one_shows_the_dialog(PlayerStatus status, bool ended, bool reconnects, bool dialog)
    {
        Net.ConnectOfflineMode();
        Net.ResetOfflineMode(false);
        Net.hasConnected = true;
        Net.Status = () => status;
        Net.BattleState = () => (ended, true);
        Net.HandleDisconnected();
        Assert.Equal(reconnects, Net.Client.OfflineMode);
        Assert.Equal(dialog ? ["DIALOG_825"] : [], _shown);
    }

    [Fact]
    public void A_failed_join_without_a_room_to_retry_leaves_the_party_and_shows_the_error_dialog_two_seconds_later()
    {
        Net.Status = () => PlayerStatus.FINDING_BATTLE;
        Net.Parties.CreateParty(false);
        Net.SetMatchMakingManager(GameMode.RANKED);
        Net.ConnectOfflineMode();
        Net.Client.JoinRoom("gone");
        var t = 0f;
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
    public void The_in_match_mode_sets_the_party_size_and_an_unknown_one_keeps_it(InGameMode mode, int size)
    {
        var party = Net.Parties.partyController;
        party.SetInGameModeForMatching(InGameMode.DUAL_SURVIVAL);
        party.SetInGameModeForMatching(mode);
        Assert.Equal((mode, size), (party.inGameMode, party.MaxPlayers));
    }

    [Theory]
    [InlineData(true, false, false, "12345")]
    [InlineData(false, false, true, "")]
    [InlineData(false, true, false, "12345")]
    public void Leaving_is_refused_while_ready_and_does_nothing_during_the_scripted_tutorial(bool ready, bool tutorial, bool called, string partyId)
    {
        var party = Net.Parties.partyController;
        party.PartyId = "12345";
        var ran = false;
        party.LeaveParty(ready, tutorial, () => ran = true);
        Assert.Equal((called, partyId), (ran, party.PartyId));
    }

    [Theory]
    [InlineData(GameMode.SPECIAL_EVENT, "cup-3", false, "cup-3", 1)]
    [InlineData(GameMode.SPECIAL_EVENT, "cup-3", true, "", 0)]
    [InlineData(GameMode.SPECIAL_EVENT, "", false, "", 0)]
    [InlineData(GameMode.RANKED, "cup-3", false, "", 0)]
    public void An_event_battles_end_counts_on_its_event_and_becomes_the_last_event_battle(GameMode mode, string eventId, bool tutorialPlaying, string lastEvent, int counted)
    {
        var results = new List<(string, BattleEndResult)>();
        PartyController.EventBattleEnded = (id, result) => results.Add((id, result));
        var party = Net.Parties.allControllersDict[mode];
        party.eventId = eventId;
        party.inGameMode = InGameMode.TEAM_COLLECT_STAR;

        party.NewBattleEnd(1, 0, 0, new GameModeRewardConfigs(), null, false, tutorialPlaying);

        Assert.Equal(lastEvent, Net.Parties.lastMatchEventId);
        Assert.Equal(counted, results.Count);
        Assert.All(results, r => Assert.Equal((eventId, BattleEndResult.WIN), r));
        Assert.Equal(tutorialPlaying ? 0 : 30, party.GetRewardBattleEnd().trophieChange);
    }
}
