using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace Client.MatchBuilding;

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
    /// <summary>
    /// The plan of a set-up that was played before (a recording, an interrupted battle), on the shipped content of its
    /// mode as the set-up names it; none, with why, when the content has no such mode or map.
    /// </summary>
    public static MatchPlan? Of(RuntimeConfig config, string contentRoot, out string problem)
    {
        var families = new Dictionary<string, MatchSetup>(StringComparer.Ordinal);
        foreach (var (_, mode) in ModeNames.All)
        {
            var family = SimContent.FamilyOf(mode);
            if (!families.TryGetValue(family, out var setup))
                families[family] = setup = MatchSetup.Load(contentRoot, mode, new List<Lockstep.Maps.MapFormatException>());
            if (setup.Database.FindAsset<BaseGameData>(config.gameConfig.Guid ?? "") is not { } data || data.gameMode != mode)
                continue;
            if (setup.Database.FindAsset<Map>(config.Map.Guid ?? "") is not { } map)
            {
                problem = $"its match is played on a map the content does not have ({config.Map.Guid})";
                return null;
            }
            problem = "";
            return new MatchPlan(setup.Database, config, data, map, config.countBot > 0);
        }
        problem = $"its match is of a mode the content does not have ({config.gameConfig.Guid})";
        return null;
    }

    public static byte[] Record(RuntimePlayer player) => [.. RuntimePlayer.ToByteArray(player), 0, 0, 0, 0];
}
