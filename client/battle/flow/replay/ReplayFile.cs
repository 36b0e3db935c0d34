using Client.BotMatch;
using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Replay;

/// <summary>
/// A replay file read back: the engine's recording (set-up, run configuration, every tick's input and checksums) and
/// the match it plays, set up on the shipped content as the recording names it.
/// </summary>
public sealed class ReplayFile
{
    private ReplayFile(ReplayRecord record, MatchPlan plan)
    {
        Record = record;
        Plan = plan;
    }

    public ReplayRecord Record { get; }
    public MatchPlan Plan { get; }
    public InGameMode Mode => Plan.Mode.gameMode;

    /// <summary>Ticks the recording plays.</summary>
    public int Ticks => Record.TickCount;

    /// <summary>The replay in the file, or none with why it is not one.</summary>
    public static ReplayFile? Read(string path, string contentRoot, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = "cannot be read: " + e.Message;
            return null;
        }
        return FromBytes(bytes, contentRoot, out problem);
    }

    public static ReplayFile? FromBytes(byte[] bytes, string contentRoot, out string problem)
    {
        ReplayRecord record;
        RuntimeConfig config;
        try
        {
            record = ReplayRecord.FromBytes(bytes);
            config = RuntimeConfig.FromByteArray(record.RuntimeConfig);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
            return null;
        }
        var families = new Dictionary<string, MatchSetup>(StringComparer.Ordinal);
        foreach (var (_, mode) in ModeNames.All)
        {
            var family = SimContent.FamilyOf(mode);
            if (!families.TryGetValue(family, out var setup))
                families[family] = setup = MatchSetup.Load(contentRoot, mode, new List<MapFormatException>());
            if (setup.Database.FindAsset<BaseGameData>(config.gameConfig.Guid ?? "") is not { } data || data.gameMode != mode)
                continue;
            if (setup.Database.FindAsset<Map>(config.Map.Guid ?? "") is not { } map)
            {
                problem = $"its match is played on a map the content does not have ({config.Map.Guid})";
                return null;
            }
            problem = "";
            return new ReplayFile(record, new MatchPlan(setup.Database, config, data, map, config.countBot > 0));
        }
        problem = $"its match is of a mode the content does not have ({config.gameConfig.Guid})";
        return null;
    }

    /// <summary>The match played back from its recording, ready to tick.</summary>
    /// <exception cref="InvalidMatchSetupException">The recorded set-up cannot be played.</exception>
    /// <exception cref="ArgumentException">The recorded set-up names assets that are missing or of the wrong kind.</exception>
    public LocalMatch Start() => LocalMatch.Replay(Record, Plan.Database);

    /// <summary>The store's entry for a file watched from outside the history: names from the set-up, no local seat.</summary>
    public MatchReplayInfo Entry(string matchId) => new(matchId, Client.Config.Modes.ArenaType.RECRUIT, TeamId.NONE,
        (Plan.Config.players ?? []).Concat(Plan.Config.bots ?? []).Select(p => (p.index, p.PlayerName ?? "")), -1);
}
