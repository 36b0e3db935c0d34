using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace Client.BotMatch;

/// <summary>A match set up and not yet started: its database, set-up, game data, map and who plays the seats.</summary>
public sealed class MatchPlan(AssetDB database, RuntimeConfig config, BaseGameData mode, Map map, bool bots)
{
    public AssetDB Database { get; } = database;
    public RuntimeConfig Config { get; } = config;
    public BaseGameData Mode { get; } = mode;
    public Map Map { get; } = map;

    /// <summary>Bots play the seats; false where the mode has no planner vocabulary and a scripted stick plays.</summary>
    public bool Bots { get; } = bots;

    public int SeatCount => Bots ? Config.countBot : Config.countPlayer;

    /// <summary>The input of the player slots: the scripted stick (a bot-only match polls its one empty slot too).</summary>
    public static IInputProvider Input() => new ScriptedStick();

    /// <summary>Each player seat's record, as the player data of its own slot.</summary>
    public void SendPlayerData(SimRunner runner)
    {
        for (var slot = 0; slot < Config.countPlayer; slot++)
            runner.SendPlayerData(slot, Record(Config.players![slot]));
    }

    /// <summary>A seat's record as the simulation takes it as player data.</summary>
    public static byte[] Record(RuntimePlayer player) => [.. RuntimePlayer.ToByteArray(player), 0, 0, 0, 0];
}
