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
        if (MatchPlan.Of(config, contentRoot, out problem) is not { } plan)
            return null;
        return new ReplayFile(record, plan);
    }

    /// <summary>The match played back from its recording, ready to tick.</summary>
    /// <exception cref="InvalidMatchSetupException">The recorded set-up cannot be played.</exception>
    /// <exception cref="ArgumentException">The recorded set-up names assets that are missing or of the wrong kind.</exception>
    public LocalMatch Start() => LocalMatch.Replay(Record, Plan.Database);

    /// <summary>The store's entry for a file watched from outside the history: names from the set-up, no local seat.</summary>
    public MatchReplayInfo Entry(string matchId) => new(matchId, Client.Config.Modes.ArenaType.RECRUIT, TeamId.NONE,
        (Plan.Config.players ?? []).Concat(Plan.Config.bots ?? []).Select(p => (p.index, p.PlayerName ?? "")), -1);
}
