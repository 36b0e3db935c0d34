using System.Buffers;
using System.Buffers.Binary;
using System.Collections.Immutable;
using Lockstep;

namespace Simulation.Core;

public unsafe sealed partial class Frame
{
    public const int PlayersBlockBytes = 10240;
    public const int GlobalsBlockBytes = 46944;
    public const int EntitiesBlockBytes = 570856;

    private Frame? _scratch;
    [ThreadStatic]
    private static EncodeBuffers? t_encodeBuffers;

    // PERF: the fixed-size block buffers (over a megabyte) are kept by the thread, not by each frame: a battle's
    // resume save serialises whichever pooled frame is verified, and each new one made its own; only the result is new.
    private static EncodeBuffers Buffers => t_encodeBuffers ??= new EncodeBuffers();

    /// <summary>Three length-prefixed blocks: the player data, the globals, the entities.</summary>
    public override byte[] Serialize()
    {
        var buffers = Buffers;
        return buffers.Packed.AsSpan(0, Encode(buffers)).ToArray();
    }

    public override void Serialize(IBufferWriter<byte> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var buffers = Buffers;
        output.Write(buffers.Packed.AsSpan(0, Encode(buffers)));
    }

    // Writes the three blocks and packs them into the buffers' output; returns the packed length.
    private int Encode(EncodeBuffers buffers)
    {
        var players = buffers.Restart(buffers.Players);
        SerializePlayers(players);
        var globals = buffers.Restart(buffers.Globals);
        _globals_.Serialize(ref *_globals, globals);
        var entities = buffers.Restart(buffers.Entities);
        _entities_.Serialize(_entities, entities);

        var output = buffers.Packed;
        var at = 0;
        foreach (var block in (ReadOnlySpan<BitStream>)[players, globals, entities])
        {
            BinaryPrimitives.WriteInt32LittleEndian(output.AsSpan(at), block.BytesUsed);
            block.WrittenSpan.CopyTo(output.AsSpan(at + 4));
            at += 4 + block.BytesUsed;
        }
        return at;
    }

    private sealed class EncodeBuffers
    {
        public readonly BitStream Players = new(new byte[PlayersBlockBytes], writing: true);
        public readonly BitStream Globals = new(new byte[GlobalsBlockBytes], writing: true);
        public readonly BitStream Entities = new(new byte[EntitiesBlockBytes], writing: true);
        public readonly byte[] Packed = new byte[12 + PlayersBlockBytes + GlobalsBlockBytes + EntitiesBlockBytes];

        public BitStream Restart(BitStream stream)
        {
            stream.Reset();
            stream.Writing = true;
            return stream;
        }
    }

    private void SerializePlayers(BitStream stream)
    {
        var count = _playerData.Count;
        stream.Serialize(ref count);
        foreach (var (key, entry) in _playerData)
        {
            var player = key;
            var actor = entry.ActorId;
            byte[]? data = entry.Data;
            stream.Serialize(ref player);
            stream.Serialize(ref actor);
            stream.SerializeData(ref data);
            entry.Player.Serialize(stream);
        }
    }

    /// <summary>
    /// Decodes into a scratch frame and takes the result over only when every block decoded,
    /// so bad bytes leave this frame as it was.
    /// </summary>
    public override void Deserialize(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var scratch = _scratch ??= new Frame();
        var at = 0;
        var players = DecodePlayers(NextBlock(bytes, ref at));
        _globals_.Serialize(ref *scratch._globals, new BitStream(NextBlock(bytes, ref at), writing: false));
        _entities_.Serialize(scratch._entities, new BitStream(NextBlock(bytes, ref at), writing: false));
        scratch._playerData = players;
        _playerData = scratch._playerData;
        CopyFromGen(scratch);
    }

    private static byte[] NextBlock(byte[] bytes, ref int at)
    {
        if (bytes.Length - at < 4) throw new InvalidDataException("frame bytes end before a block length at byte " + at);
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        if (length < 0 || length > bytes.Length - at - 4)
        {
            throw new InvalidDataException("frame block at byte " + at + " claims " + length + " bytes, " + (bytes.Length - at - 4) + " remain");
        }
        var block = bytes.AsSpan(at + 4, length).ToArray();
        at += 4 + length;
        return block;
    }

    private static ImmutableSortedDictionary<int, RuntimePlayerData> DecodePlayers(byte[] block)
    {
        var stream = new BitStream(block, writing: false);
        var count = 0;
        stream.Serialize(ref count);
        if (count < 0 || count > block.Length * 8) throw new InvalidDataException("player data count " + count + " does not fit its block");
        var map = ImmutableSortedDictionary<int, RuntimePlayerData>.Empty;
        for (var i = 0; i < count; i++)
        {
            int key = 0, actor = 0;
            byte[]? data = null;
            stream.Serialize(ref key);
            stream.Serialize(ref actor);
            stream.SerializeData(ref data);
            var player = new RuntimePlayer();
            player.Serialize(stream);
            map = map.SetItem(key, new RuntimePlayerData(actor, data ?? [], player));
        }
        return map;
    }

    /// <summary>
    /// CRC-64 of the encoded frame when the run asks for cross-platform checks; otherwise the
    /// memory images of both blocks, which only agree between builds with the same layout.
    /// </summary>
    public override ulong CalculateChecksum()
    {
        if (!SessionConfig.ChecksumCrossPlatformDeterminism) return MemoryChecksum();
        // Checking every tick allocates nothing: the encoding goes into the kept buffers.
        var buffers = Buffers;
        return FastCrc64.Calculate(buffers.Packed.AsSpan(0, Encode(buffers)));
    }

    public ulong MemoryChecksum()
    {
        var a = FastCrc64.Calculate(_globalsMemory.Span);
        var b = FastCrc64.Calculate(_entities.Memory);
        return CombineMemoryChecksums(a, b);
    }

    private static ulong CombineMemoryChecksums(ulong globals, ulong entities) => unchecked(globals * 31 + entities + 16337);

    public override string DumpFrame()
    {
        var dump = new FrameDumper();
        dump.Raw("RuntimeConfig");
        dump.Raw(RuntimeConfig.Dump());
        dump.Raw("\n");
        foreach (var (key, entry) in _playerData)
        {
            dump.Raw("RuntimePlayer " + key + (entry.Player == null ? "NULL" : entry.Player.Dump()) + "\n");
        }
        var globals = *_globals;
        globals.Dump(dump, "Globals");
        _entities.Dump(dump, "Entities");
        return dump.ToString();
    }
}
