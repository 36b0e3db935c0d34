/*
 * Runs the offline search from pressing ready to a built match and checks who sits in which seat.
 * The tests set the player's progress, call PressReadyAndRun from the base class, and then compare
 * the two places where seats live: the room's custom properties, keyed by seat strings, and the
 * manager's config, built from them. Whatever alters Main or World has to come before the run,
 * because the seats are chosen during it. Two tests reopen a finished search by clearing
 * isStarted, plant extra room properties and call DoStartGame again. The cancel test steps the
 * manager by single frames to reach the moment before the room exists.
 */
using System.Collections;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Profiles;
using Client.Tests.Config;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class FindMatchTests : MatchMakingTest
{
    private Hashtable RoomProperties => Net.Client.CurrentRoom!.CustomProperties;

    /// <summary>
    /// The player's own key carries the BOT prefix too, as in BOT_1_Ana-Bel_0_acc42, so a three
    /// against three gives six seats here and IsBot tells them apart. The sort is needed because a
    /// Hashtable yields its keys in no set order.
    /// </summary>
    private List<SeatKey> Seats() =>
        [.. RoomProperties.Keys.Cast<string>().Where(k => k.Contains("BOT")).Select(SeatKey.Parse).OrderBy(s => s.Seat)];

    [Fact]
    public void AnOfflineRankedThreeAgainstThreeSearchSeatsThePlayerFirstInBlueAndFiveBotsAfter()
    {
        var progress = new List<float>();
        var manager = Net.FindMatchManager;
        manager.onPlayerChangeLoadingPercentage = (_, p) => progress.Add(p);

        var took = PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);

        Assert.True(manager.isStarted, $"no match after {took} s");
        // The account's name is Ana_Bel. Underscores separate the five parts of a seat key, so the
        // name goes in with a hyphen; left as it was, it would add a sixth part.
        Assert.Contains("BOT_1_Ana-Bel_0_acc42", RoomProperties.Keys.Cast<string>());
        var seats = Seats();
        Assert.Equal([0, 1, 2, 3, 4, 5], seats.Select(s => s.Seat));
        Assert.All(seats.Skip(1), s => Assert.True(s.IsBot));
        Assert.Equal([3, 3], seats.GroupBy(s => s.Team).OrderBy(g => g.Key).Select(g => g.Count()));
        Assert.Equal([0.25f, 0.5f, 0.75f], progress);
        Assert.Equal(true, RoomProperties["SG"]);
        Assert.IsType<int>(RoomProperties["TSG"]);
        // Game time is counted in whole frames, so the start can land just past five seconds. Two
        // frames of slack, about 0.033 s, cover that and the float rounding of the sum.
        Assert.True(took <= 5f + 2 * Frame, $"the start took {took} s of game time");
        Assert.Equal(TeamId.BLUE, manager.myTeamId);
    }

    [Fact]
    public void TheMatchSetUpIsBuiltFromTheSeatsTheRoomHolds()
    {
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
        var config = Net.FindMatchManager.config!;

        Assert.Equal(1, config.countPlayer);
        Assert.Equal(5, config.countBot);
        var player = Assert.Single(config.players!);
        Assert.Equal(("Ana-Bel", TeamId.BLUE, 0, false, HeroType.REDEMPTION_0a), (player.PlayerName, player.teamId, player.index, player.isBot, player.heroType));
        foreach (var bot in config.bots!)
        {
            // Seats() returns the player as well, but the match is on the seat index and the bots
            // hold 1 to 5, so the player's seat 0 is not picked.
            var seat = Seats().Single(s => s.Seat == bot.index);
            // The key rebuilt from the parsed parts has to be the exact string the room holds, so
            // this lookup also proves that Parse and Bot undo each other. A mismatch finds null
            // and fails the test.
            var value = (PlayerNetProps)RoomProperties[SeatKey.Bot(seat.Team, seat.Name, seat.Seat)]!;
            Assert.Equal((seat.Name, seat.TeamId, true, (BotLevel)value.botLevel, value.heroLevel), (bot.PlayerName, bot.teamId, bot.isBot, bot.BotLevel, bot.heroLevel));
            // The index is the last two digits of the skin id: 501 % 100 gives 1.
            Assert.Equal(value.info.skinId % 100, bot.skinIndex);
        }
    }

    [Fact]
    public void ANewPlayersFirstSearchSeatsRecruitAlliesAndAfkEnemiesOnStarterHeroes()
    {
        // Having no battles behind the player is what selects the first-search seating, so it is
        // set before the run.
        Main.playerMatch.battle = 0;
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
        var bots = Net.FindMatchManager.config!.bots!;

        Assert.All(bots.Where(b => b.teamId == TeamId.BLUE), b => Assert.Equal(BotLevel.RECRUIT, b.BotLevel));
        Assert.All(bots.Where(b => b.teamId == TeamId.RED), b => Assert.Equal(BotLevel.AFK, b.BotLevel));
        // Assert.All passes on an empty list, so this count proves that the AFK check looked at
        // three bots.
        Assert.Equal(3, bots.Count(b => b.teamId == TeamId.RED));
    }

    /// <summary>
    /// The floor falls as battles are played: 11 before the first, 2 after five, and after six the
    /// hero is back at level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    public void TheTutorialBattleRaisesThePlayersHeroLevelToTheNewPlayersFloor(int battles, int level)
    {
        Main.playerMatch.battle = battles;
        World.Tutorial = true;
        PressReadyAndRun(GameMode.TUTORIAL, InGameMode.TEAM_COLLECT_STAR);
        Assert.Equal(level, Net.FindMatchManager.config!.players![0].heroLevel);
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4)]
    [InlineData(InGameMode.KING)]
    [InlineData(InGameMode.DEATH_MATCH)]
    [InlineData(InGameMode.SOLO_SURVIVAL)]
    [InlineData(InGameMode.DUAL_SURVIVAL)]
    public void AFreshPlayersRoomSeatsTheMatchTheCommandLineSeatsFromTheSameSeed(InGameMode mode)
    {
        var setup = Client.MatchBuilding.MatchSetup.Load(ShippedContent.Root, mode, []);
        var hero = HeroType.THUNDER_0d;
        var (first, second) = setup.BattleSkills(hero);
        // The room takes the player's skills from ingameInfo, while FreshRoom.Match is given only
        // the hero. Choosing the hero's own battle skills makes both sides start from the same
        // pair; the base class's SHIELD and SUPER_ROCKET could make seat 0 differ.
        Main.ingameInfo = new InGameChooseInfo(hero, first!.Value, second!.Value, 0);
        PressReadyAndRun(GameMode.RANKED, mode);
        var room = Net.FindMatchManager.config!;

        // The seed is read from the finished search, so both builders draw from the same sequence.
        var line = FreshRoom.Match(setup, mode, Net.FindMatchManager.SeatSeed, hero);

        // One string per seat makes a mismatch show the whole seat at once. The player's name is
        // left blank because only the bots' names are expected to agree.
        static string Seat(RuntimePlayer s) =>
            $"{s.index} {s.teamId} {s.isBot} {s.heroType} {s.skillType1} {s.skillType2} {s.skinIndex} {s.heroLevel} {s.skill1Level} {s.skill2Level} {s.BotLevel} {(s.isBot ? s.PlayerName : "")}";
        Assert.Equal(room.players!.Concat(room.bots!).OrderBy(s => s.index).Select(Seat), line.players!.Concat(line.bots!).OrderBy(s => s.index).Select(Seat));
        Assert.Equal(room.gameConfig.Guid, line.gameConfig.Guid);
        Assert.Equal(room.Map.Guid, line.Map.Guid);
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 2, 3)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 2, 4)]
    [InlineData(InGameMode.DEATH_MATCH, 2, 4)]
    [InlineData(InGameMode.KING, 8, 1)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 12, 1)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 6, 2)]
    public void EachModeFillsItsSeatsWithThePlayerInTheFirstTeam(InGameMode mode, int teams, int perTeam)
    {
        // Set before the run because the bots are chosen during it; with no battles played, a
        // three against three would seat recruits and AFK bots.
        Main.playerMatch.battle = 20;
        Main.maxArena = 9;
        PressReadyAndRun(GameMode.RANKED, mode);
        var config = Net.FindMatchManager.config!;
        var seats = config.players!.Concat(config.bots!).ToList();

        Assert.Equal(teams * perTeam, seats.Count);
        // Sorted indices must be exactly 0 to count - 1, which rules out both a gap and a seat
        // given twice. DUAL_SURVIVAL, 6 teams of 2, gives 0 to 11.
        Assert.Equal(Enumerable.Range(0, seats.Count), seats.Select(s => s.index).Order());
        Assert.Equal(TeamId.BLUE, config.players![0].teamId);
        Assert.All(seats.GroupBy(s => s.teamId), g => Assert.Equal(perTeam, g.Count()));
        Assert.Equal(teams, seats.Select(s => s.teamId).Distinct().Count());
        if (mode != InGameMode.TEAM_COLLECT_STAR)
            Assert.All(config.bots!, b => Assert.Equal(BotLevel.MASTER, b.BotLevel));
    }

    [Fact]
    public void KeysThatMerelyHoldBOTAreNoSeats()
    {
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
        var manager = Net.FindMatchManager;
        // Cleared so that the check after DoStartGame speaks of this second start and not of the
        // first.
        manager.isStarted = false;
        // These properties lie beside the seat keys in the room. If either were read as a seat,
        // the bot count would leave 5 or the start would stop on a key that does not split.
        Net.Client.CurrentRoom!.SetCustomProperties(new Hashtable { [PropertiesKey.KEY_COUNT_BOT] = new PlayerNetProps(), [PropertiesKey.KEY_ROOM_OFFLINE_MODE] = new PlayerNetProps() });
        manager.DoStartGame();
        Assert.True(manager.isStarted);
        Assert.Equal(5, manager.config!.countBot);
    }

    [Fact]
    public void PracticeSeatsThePlayerAloneWithNoBot()
    {
        Net.Parties.SetPartyController(GameMode.CUSTOM_MODE);
        PressReadyAndRun(GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE);
        // Practice is run by the custom mode manager, so its config and started flag are read
        // there and not from FindMatchManager.
        var config = Net.CustomModeManager.config!;
        Assert.True(Net.CustomModeManager.isStarted);
        Assert.Equal((1, 0), (config.countPlayer, config.countBot));
        Assert.Equal(TeamId.BLUE, config.players![0].teamId);
    }

    [Fact]
    public void ASeatKeyThatDoesNotSplitIntoFivePartsStopsTheStartWithTheErrorDialog()
    {
        var shown = new List<string>();
        Action? ok = null;
        // Records the dialog's id and keeps its OK action, so the test can press OK later.
        Net.ShowDialog = (id, action) => (shown, ok) = ([.. shown, id], action);
        PressReadyAndRun(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
        var manager = Net.FindMatchManager;
        manager.isStarted = false;
        // Splits into three parts, BOT, 1 and broken, where a seat key needs five.
        Net.Client.CurrentRoom!.SetCustomProperties(new Hashtable { ["BOT_1_broken"] = new PlayerNetProps() });
        manager.DoStartGame();
        Assert.False(manager.isStarted);
        Assert.Equal(["DIALOG_819"], shown);
        // its OK drops the search, so nothing is left waiting for a match that cannot start
        ok!();
        Assert.False(Net.Client.InRoom);
        Assert.Empty(manager.listRealPlayers);
    }
}

public sealed class CancelTests : MatchMakingTest
{
    [Fact]
    public void TheCancelSignalBeforeTheRoomIsMadeStopsTheSearchAndOnceMadeItNoLongerCan()
    {
        // The signals are static, so listeners from other tests would still be attached and would
        // spoil the ListenerCount check at the end.
        Client.Foundation.Core.GameSignals.ResetForTests();
        var found = 0;
        Client.Foundation.Core.GameSignals.MATCH_FOUND.AddListener(_ => found++);
        Net.SetMatchMakingManager(Client.Foundation.Util.GameMode.RANKED);
        Net.Parties.ChangeReady(true, null);
        // The room is made in the first SelfUpdate after ready, so a cancel sent between the two
        // reaches a search that has no room yet.
        Client.Foundation.Core.GameSignals.CANCLE_MATCH.Dispatch();
        Net.matchMakingManager.SelfUpdate(Frame);
        Assert.False(Net.Client.InRoom);

        Net.Parties.ChangeReady(true, null);
        Net.matchMakingManager.SelfUpdate(Frame);
        Assert.True(Net.Client.InRoom);
        Assert.Equal(1, found);
        // Once the room is made the search no longer listens for the cancel signal, so a later
        // dispatch has nobody to reach.
        Assert.Equal(0, Client.Foundation.Core.GameSignals.CANCLE_MATCH.ListenerCount);
    }
}
