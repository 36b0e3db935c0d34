using Client.MatchBuilding;
using Client.Foundation.Util;
using Lockstep;
using Simulation.Core;

using Client.Foundation.Core;

namespace Client.MatchMaking;

/// <summary>
/// From a party of one to a match the battle plays: the party readied in its mode, and the set-up the room built
/// turned into a plan, with the local seat played by a bot until the battle takes a person's input.
/// </summary>
public static class RoomMatch
{
    /// <summary>Practice goes through its custom room; every other mode is a ranked search.</summary>
    public static GameMode PartyModeOf(InGameMode mode) => mode == InGameMode.TRY_HERO_SKILL_MODE ? GameMode.CUSTOM_MODE : GameMode.RANKED;

    /// <summary>Runs on the party about to ready: a special event puts its allowed hero and skill on the player.</summary>
    public static Action<PartyController>? BeforeReady { get => BeforeReadySlot.Value; set => BeforeReadySlot.Value = value; }
    private static readonly Engine.HostLocal<Action<PartyController>?> BeforeReadySlot = new(() => Unwired.Action<PartyController>("RoomMatch.BeforeReady"));

    /// <summary>
    /// Makes the mode's party and manager current and presses ready: the search starts on the next frame. A special
    /// event chosen for the party stays its party while the mode is the event's; the tutorial's party, chosen for a
    /// player's first battles, stays for every mode but practice, which needs its custom room.
    /// </summary>
    public static void PressReady(NetManager net, InGameMode mode)
    {
        var gameMode = PartyToReady(net.Parties.partyController, mode);
        net.Parties.SetPartyController(gameMode);
        net.Parties.partyController.inGameMode = mode;
        BeforeReady?.Invoke(net.Parties.partyController);
        net.SetMatchMakingManager(gameMode);
        // the tutorial's party is made as it turns ready: the player seated in blue with its bots
        if (gameMode == GameMode.TUTORIAL)
            net.Parties.CreateParty(false);
        net.Parties.ChangeReady(true, null);
    }

    /// <summary>The kind of party the battle button readies from the party chosen now and the lobby's mode.</summary>
    public static GameMode PartyToReady(PartyController chosen, InGameMode mode) => chosen switch
    {
        { gameMode: GameMode.SPECIAL_EVENT, eventId.Length: > 0 } when chosen.inGameMode == mode => GameMode.SPECIAL_EVENT,
        { gameMode: GameMode.TUTORIAL } when mode != InGameMode.TRY_HERO_SKILL_MODE => GameMode.TUTORIAL,
        _ => PartyModeOf(mode),
    };

    /// <summary>The party plays the special event in its mode until another mode is chosen; false without the event party.</summary>
    public static bool ChooseEvent(NetManager net, string eventId, SpecialEventType type, InGameMode mode)
    {
        if (!net.Parties.SetPartyController(GameMode.SPECIAL_EVENT))
            return false;
        var party = net.Parties.partyController;
        (party.eventId, party.specialEventType, party.inGameMode) = (eventId, type, mode);
        net.LobbyMode = mode;
        return true;
    }

    /// <summary>Back to ranked play: the event party forgets its event.</summary>
    public static void LeaveEvent(NetManager net)
    {
        if (net.Parties.allControllersDict.TryGetValue(GameMode.SPECIAL_EVENT, out var party))
            (party.eventId, party.specialEventType) = ("", SpecialEventType.none);
        if (net.Parties.partyController.gameMode == GameMode.SPECIAL_EVENT)
            net.Parties.SetPartyController(GameMode.RANKED);
    }

    /// <summary>
    /// The set-up with the local player's seat taken over by a bot at its team's level (or <paramref name="level"/>
    /// for every bot when given), the bots in seat order.
    /// </summary>
    public static RuntimeConfig BotsPlayEverySeat(RuntimeConfig config, BotLevel? level = null)
    {
        var bots = (config.bots ?? []).ToList();
        foreach (var player in config.players ?? [])
        {
            player.isBot = true;
            player.BotLevel = bots.FirstOrDefault(b => b.teamId == player.teamId)?.BotLevel ?? bots.FirstOrDefault()?.BotLevel ?? BotLevel.BRONZE;
            bots.Add(player);
        }
        if (level is { } forced)
            bots.ForEach(b => b.BotLevel = forced);
        config.bots = [.. bots.OrderBy(b => b.index)];
        config.countBot = (byte)config.bots.Length;
        config.players = [];
        config.countPlayer = 0;
        return config;
    }

    /// <summary>
    /// The plan of a copy of the set-up a room built (the room's own stays as it built it); null with the problem when
    /// the content lacks its mode or map.
    /// </summary>
    public static MatchPlan? Plan(RuntimeConfig config, AssetDB db, int seed, BotLevel? level, out string problem)
    {
        var copy = Copy(config);
        copy.Seed = seed;
        return MatchStart.PlanOf(db, BotsPlayEverySeat(copy, level), out problem);
    }

    private static RuntimePlayer Copy(RuntimePlayer p) => new()
    {
        PlayerName = p.PlayerName, index = p.index, skinIndex = p.skinIndex, heroType = p.heroType, skillType1 = p.skillType1, skillType2 = p.skillType2,
        teamId = p.teamId, isBot = p.isBot, BotLevel = p.BotLevel, heroLevel = p.heroLevel, skill1Level = p.skill1Level, skill2Level = p.skill2Level,
    };

    /// <summary>The set-up with seat records of its own; the links are values and shared.</summary>
    public static RuntimeConfig Copy(RuntimeConfig config) => new()
    {
        Seed = config.Seed,
        Map = config.Map,
        SimulationConfig = config.SimulationConfig,
        RecordingFlags = config.RecordingFlags,
        heroConfigs = config.heroConfigs,
        skillConfigs = config.skillConfigs,
        gameConfig = config.gameConfig,
        countPlayer = config.countPlayer,
        countBot = config.countBot,
        players = config.players?.Select(Copy).ToArray(),
        bots = config.bots?.Select(Copy).ToArray(),
        AllowCheats = config.AllowCheats,
    };
}
