using Client.Battle.Flow.Start;
using Client.MatchBuilding;
using Client.Config.Hub;
using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Replay;

/// <summary>
/// A replay file read back: the engine's recording (set-up, run configuration, every tick's input and checksums) and
/// the match it plays, set up on the shipped content as the recording names it. A new player's first battle plays
/// tuned game data the set-up does not name, so its file carries the row after the recording.
/// </summary>
public sealed class ReplayFile
{
    // "KFBR": a first-battle row follows the recording.
    private const uint FirstBattleMark = 0x5242464B;

    private ReplayFile(ReplayRecord record, MatchPlan plan, GameDataRemoteConfig? firstBattle)
    {
        Record = record;
        Plan = plan;
        FirstBattle = firstBattle;
    }

    public ReplayRecord Record { get; }
    public MatchPlan Plan { get; }

    /// <summary>The first-battle row the recorded battle played on; none for a battle on the authored game data.</summary>
    public GameDataRemoteConfig? FirstBattle { get; }

    /// <summary>The file of a recording, with the first-battle row its battle played on when there was one.</summary>
    public static byte[] ToBytes(ReplayRecord record, GameDataRemoteConfig? firstBattle)
    {
        var bytes = record.ToBytes();
        if (firstBattle is null)
            return bytes;
        var all = new byte[bytes.Length + 12];
        bytes.CopyTo(all, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(all.AsSpan(bytes.Length), FirstBattleMark);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(all.AsSpan(bytes.Length + 4), firstBattle.battleLengths);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(all.AsSpan(bytes.Length + 8), firstBattle.timeSpawnSuperStars);
        return all;
    }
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
        int length;
        try
        {
            record = ReplayRecord.FromBytes(bytes, out length);
            config = RuntimeConfig.FromByteArray(record.RuntimeConfig);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
            return null;
        }
        if (MatchPlan.Of(config, contentRoot, out problem) is not { } plan)
            return null;
        if (!ReadFirstBattle(bytes.AsSpan(length), out var firstBattle, out problem))
            return null;
        if (firstBattle is not null)
        {
            if (BattleStartRules.WithFirstBattle(plan.Database, config, firstBattle) is not { } db)
            {
                problem = "its first-battle row needs star collection's game data, which its set-up does not name";
                return null;
            }
            plan = new MatchPlan(db, config, db.FindAsset<BaseGameData>(config.gameConfig.Guid)!, plan.Map, plan.Bots);
        }
        return new ReplayFile(record, plan, firstBattle);
    }

    private static bool ReadFirstBattle(ReadOnlySpan<byte> rest, out GameDataRemoteConfig? row, out string problem)
    {
        row = null;
        problem = "";
        if (rest.Length == 0)
            return true;
        if (rest.Length != 12 || System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(rest) != FirstBattleMark)
        {
            problem = $"{rest.Length} bytes after the recording are not a first-battle row";
            return false;
        }
        row = new GameDataRemoteConfig
        {
            battleLengths = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(rest[4..]),
            timeSpawnSuperStars = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(rest[8..]),
        };
        return true;
    }

    /// <summary>The match played back from its recording, ready to tick.</summary>
    /// <exception cref="InvalidMatchSetupException">The recorded set-up cannot be played.</exception>
    /// <exception cref="ArgumentException">The recorded set-up names assets that are missing or of the wrong kind.</exception>
    public LocalMatch Start() => LocalMatch.Replay(Record, Plan.Database);

    /// <summary>The store's entry for a file watched from outside the history: names from the set-up, no local seat.</summary>
    public MatchReplayInfo Entry(string matchId) => new(matchId, Client.Config.Modes.ArenaType.RECRUIT, TeamId.NONE,
        (Plan.Config.players ?? []).Concat(Plan.Config.bots ?? []).Select(p => (p.index, p.PlayerName ?? "")), -1);
}
