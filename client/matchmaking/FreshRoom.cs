using Client.MatchBuilding;
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>
/// The room of a player of no battles alone in a mode, seated without a room: the same request the room makes for
/// such a player, so a seed seats the command line's match as the menu's road would.
/// </summary>
public static class FreshRoom
{
    public const string PlayerId = "local";
    public const string PlayerName = "player";

    /// <summary>The seating of a fresh player playing <paramref name="hero"/> with its catalogue skills.</summary>
    public static SeatPlan Seat(MatchSetup setup, InGameMode mode, int seed, HeroType hero)
    {
        var tables = setup.Tables;
        var data = TablesBotFillData.FromHub(tables, setup.Database);
        var main = new MainPlayer { id = PlayerId, playerName = PlayerName, Tables = data.PlayerTables };
        // A new account stands in the first arena with no trophies.
        main.ParseLeague();
        var (first, second) = setup.BattleSkills(hero);
        main.ingameInfo = new InGameChooseInfo(hero, first ?? default, second ?? default, 0);
        var gameMode = RoomMatch.PartyModeOf(mode);
        // A player with no cards: the hero at its first battles' floor, the skills at level 1, balanced as no card's.
        var value = PlayerNetProps.Of(main, Math.Max(1, RoomLevels.HeroFloor(0, tutorialPlaying: false)), 1, 1, 0);
        var profile = value.ParseToOtherPlayer(PlayerId, PlayerName);
        profile.Tables = data.PlayerTables;
        profile.LoadMoreData();
        var balance = new PlayerTeamInfo
        {
            playerId = PlayerId, trophie = 100, heroType = hero, heroRange = 1f, heroRole = EHeroFilter.MASKSMAN,
            skill1 = ESkillFilter.DAMAGE, skill2 = ESkillFilter.DAMAGE, ping = 100,
        };
        var request = new SeatRequest([new SeatedPlayer(profile, NewMatchMakingManager.FindMatchGroup, balance, value)])
        {
            Mode = mode,
            GameMode = gameMode,
            Seats = tables.modeSeats.Of(mode),
            MainPlayerId = PlayerId,
            Progress = BotFillPlayer.Of(main, playingTutorial: false, lastTotalScore: -1),
            Trophies = main.GetMyTrophie(0, 0),
        };
        // A run's first search: no bot profile made yet.
        return SeatPlanner.Plan(request, seed, data, new ApplicationBot());
    }

    /// <summary>The match set-up the room builds from a fresh player's seating, its seats in index order.</summary>
    public static RuntimeConfig Match(MatchSetup setup, InGameMode mode, int seed, HeroType hero)
    {
        var plan = Seat(setup, mode, seed, hero);
        // A fresh player stands in the first arena, where survival and king are played by everyone.
        var config = setup.Tables.runtimeConfig.ConvertRuntimeConfig(Config.Modes.ArenaType.RECRUIT, mode);
        config.Seed = seed;
        var records = plan.Seats.Select(s => NewMatchMakingManager.ParseRuntinePlayer(s.Value, s.Name, s.Team, s.Index, s.IsBot, (BotLevel)s.Value.botLevel)).ToList();
        config.players = [.. records.Where(r => !r.isBot)];
        config.countPlayer = (byte)config.players.Length;
        config.bots = [.. records.Where(r => r.isBot)];
        config.countBot = (byte)config.bots.Length;
        return config;
    }

    /// <summary>
    /// <paramref name="count"/> of the seating's seats: all of them in seat order, or fewer taken team by team in turn
    /// (a first seat of every team, then a second), renumbered from 0.
    /// </summary>
    public static List<PlannedSeat> Take(SeatPlan plan, int count)
    {
        if (count >= plan.Seats.Count)
            return [.. plan.Seats];
        var turn = plan.Seats.Select((s, i) => (Seat: s, Rank: plan.Seats.Take(i).Count(o => o.Team == s.Team)))
            .OrderBy(p => p.Rank).ThenBy(p => p.Seat.Index).Take(count);
        return [.. turn.Select((p, i) => p.Seat with { Index = i })];
    }
}
