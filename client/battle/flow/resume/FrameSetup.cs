using System.Buffers.Binary;
using System.Collections;
using Client.Foundation.Core;
using Engine;

namespace Client.Battle.Flow.Resume;

/// <summary>
/// Asks the room's master client for a snapshot of its latest verified frame and takes it back as a series of chunks
/// plus the match seed. Only the current master's answers to a request of ours are taken, each chunk and the whole
/// reception bounded; only the master answers, and only players in the room are answered.
/// </summary>
public sealed class FrameSetup : MonoSingleton<FrameSetup>
{
    public const string SnapshotRequested = "SnapshotRequested";
    public const string ReceiveSnap = "ReceiveSnap";
    public const string ReceiveSeed = "ReceiveSeed";

    /// <summary>Frame bytes a chunk carries at most (its bit stream has room for 50000 bytes).</summary>
    public const int ChunkBytes = 50000 - ChunkHeader;

    /// <summary>More chunks than a frame of the largest size would need is not a snapshot of ours.</summary>
    public const int MaxChunks = GameStateFile.MaxFrameBytes / ChunkBytes + 1;

    private const int ChunkHeader = 5;

    public int ViewID = 1;
    public bool initNetViewSuccess;
    public byte[]? Data;
    public int FrameNumber;
    public int Seed;
    public bool LoadDone;
    public bool SeedDone;

    private readonly List<byte[]> _snaps = [];
    private bool _requestPending;

    /// <summary>The room the calls go through; none outside a room.</summary>
    public static Func<ISnapshotRoom?> RoomOf { get => RoomOfSlot.Value; set => RoomOfSlot.Value = value; }
    private static readonly HostLocal<Func<ISnapshotRoom?>> RoomOfSlot = new(() => Unwired.Func<ISnapshotRoom?>("FrameSetup.RoomOf", null));

    /// <summary>Sends a remote call to one player (by actor number). The offline room holds no other client, so nothing is sent.</summary>
    public static Action<string, int, object> Send { get => SendSlot.Value; set => SendSlot.Value = value; }
    private static readonly HostLocal<Action<string, int, object>> SendSlot = new(() => (_, _, _) => { });

    /// <summary>Encodes the master's verified frame with its number and the match seed; none without a running game.</summary>
    public static Func<GameStateWrapper?> Capture { get => CaptureSlot.Value; set => CaptureSlot.Value = value; }
    private static readonly HostLocal<Func<GameStateWrapper?>> CaptureSlot = new(() => () => GameStateFileManager.Instance.CaptureNow());

    public IReadOnlyList<byte[]> Snaps => _snaps;

    protected override void Initialize() => initNetViewSuccess = true;

    public void ResetLoadGameSetup()
    {
        Data = null;
        Seed = 0;
        LoadDone = false;
        SeedDone = false;
        _snaps.Clear();
    }

    /// <summary>Asks the master for its snapshot for <paramref name="player"/> (none: the local player).</summary>
    public void GetCurrentSnapshot(int? player = null) => StartCoroutine(RequestSnapshot(player));

    public void TestRequest() => GetCurrentSnapshot();

    private IEnumerator RequestSnapshot(int? player)
    {
        while (!initNetViewSuccess)
            yield return null;
        if (RoomOf() is not { } room || !room.Has(room.MasterActor))
            yield break;
        _requestPending = true;
        Send(SnapshotRequested, room.MasterActor, player ?? room.LocalActor);
    }

    /// <summary>A remote call on this view arrived from <paramref name="sender"/>; calls that fail the checks are dropped and said.</summary>
    public void OnRemoteCall(string name, int sender, object? argument)
    {
        switch (name, argument)
        {
            case (SnapshotRequested, int player):
                OnSnapshotRequested(sender, player);
                break;
            case (ReceiveSnap, byte[] chunk):
                OnReceiveSnap(sender, chunk);
                break;
            case (ReceiveSeed, int seed):
                OnReceiveSeed(sender, seed);
                break;
            default:
                Debug.LogWarning($"frame setup: dropped the call {name} from player {sender}: not a call of this view");
                break;
        }
    }

    private void OnSnapshotRequested(int sender, int player)
    {
        if (RoomOf() is not { } room || room.MasterActor != room.LocalActor)
        {
            Debug.LogWarning($"frame setup: a snapshot request from player {sender} reached a client that is not the master");
            return;
        }
        if (!room.Has(sender) || !room.Has(player))
        {
            Debug.LogWarning($"frame setup: a snapshot request for player {player} from player {sender}, not both in the room");
            return;
        }
        if (Capture() is not { FrameData: { } frame } state)
            return;
        foreach (var chunk in EncodeChunks(frame, state.frameNumber))
            Send(ReceiveSnap, player, chunk);
        Send(ReceiveSeed, player, state.seed);
    }

    private void OnReceiveSnap(int sender, byte[] chunk)
    {
        if (!FromMasterWhilePending(sender, ReceiveSnap))
            return;
        if (chunk.Length < ChunkHeader || chunk.Length > ChunkHeader + ChunkBytes || _snaps.Count >= MaxChunks)
        {
            Debug.LogWarning($"frame setup: a snapshot chunk of {chunk.Length} bytes (chunk {_snaps.Count + 1}) is not one of ours; the reception starts over");
            ResetLoadGameSetup();
            return;
        }
        _snaps.Add(chunk);
        if (chunk[4] == 0)
            return;
        (Data, FrameNumber) = DecodeChunks(_snaps);
        LoadDone = true;
        Settle();
    }

    private void OnReceiveSeed(int sender, int seed)
    {
        if (!FromMasterWhilePending(sender, ReceiveSeed))
            return;
        Seed = seed;
        SeedDone = true;
        Settle();
    }

    private void Settle()
    {
        if (LoadDone && SeedDone)
            _requestPending = false;
    }

    private bool FromMasterWhilePending(int sender, string call)
    {
        if (_requestPending && RoomOf() is { } room && room.MasterActor == sender)
            return true;
        Debug.LogWarning($"frame setup: dropped {call} from player {sender}: " + (_requestPending ? "not the master client" : "no snapshot was asked for"));
        return false;
    }

    /// <summary>A frame and its number as chunks: the number, whether the chunk is the last, then its share of the bytes.</summary>
    public static List<byte[]> EncodeChunks(byte[] frame, int frameNumber)
    {
        var chunks = new List<byte[]>();
        var count = Math.Max(1, (frame.Length + ChunkBytes - 1) / ChunkBytes);
        for (var i = 0; i < count; i++)
        {
            var start = i * ChunkBytes;
            var length = Math.Min(ChunkBytes, frame.Length - start);
            var chunk = new byte[ChunkHeader + length];
            BinaryPrimitives.WriteInt32LittleEndian(chunk, frameNumber);
            chunk[4] = (byte)(i == count - 1 ? 1 : 0);
            frame.AsSpan(start, length).CopyTo(chunk.AsSpan(ChunkHeader));
            chunks.Add(chunk);
        }
        return chunks;
    }

    public static (byte[] Frame, int FrameNumber) DecodeChunks(IReadOnlyList<byte[]> chunks)
    {
        var frame = new byte[chunks.Sum(c => c.Length - ChunkHeader)];
        var at = 0;
        foreach (var chunk in chunks)
        {
            chunk.AsSpan(ChunkHeader).CopyTo(frame.AsSpan(at));
            at += chunk.Length - ChunkHeader;
        }
        return (frame, BinaryPrimitives.ReadInt32LittleEndian(chunks[^1]));
    }
}

/// <summary>What the snapshot calls need of the networking room: who is its master, who this client is, who is in it.</summary>
public interface ISnapshotRoom
{
    int MasterActor { get; }
    int LocalActor { get; }
    bool Has(int actor);
}

/// <summary>The room client's current room as the snapshot calls see it.</summary>
public sealed class RoomClientSnapshotRoom(Services.Rooms.RoomClient client) : ISnapshotRoom
{
    public int MasterActor => client.CurrentRoom?.MasterClientId ?? -1;
    public int LocalActor => client.LocalPlayer.ActorNumber;
    public bool Has(int actor) => client.CurrentRoom?.Players.Exists(p => p.ActorNumber == actor) == true;
}
