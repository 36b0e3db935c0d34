/*
 * Keeps a match's input history as one growing byte buffer with an offset per tick, beside a
 * sorted list of checksums. Recording calls BeginTick, then AppendPlayer once for each player in
 * player order, and AddChecksum where a checksum is wanted. Playback calls ReadPlayer, which jumps
 * to the tick's offset and steps over the entries of earlier players. ToBytes writes the start
 * data, history and checksums in a fixed field order. FromBytes reads the same order back and
 * rebuilds the offsets with IndexHistory, whose checks let the readers walk the buffer without
 * their own.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lockstep;

/// <summary>
/// A recorded match: the start record (match set-up bytes, run configuration, initial frame) and the input history,
/// every player's input, flags and raw data (player data or command) of every tick, plus checksums when asked.
/// Playing it through the same simulation gives the same checksums.
/// </summary>
public sealed class ReplayRecord
{
    const uint Magic = 0x4C50524B; // "KRPL" little-endian
    public const int FormatVersion = 1;

    /// <summary>
    /// These values are stored in the history bytes, so renumbering them changes how saved
    /// recordings read. IndexHistory takes KindCommand as the highest valid kind.
    /// </summary>
    internal const byte KindNone = 0;
    internal const byte KindData = 1;
    internal const byte KindCommand = 2;

    /// <summary>
    /// Only the first _length bytes are recorded data; the rest is spare room. Entries lie back to
    /// back: flags byte, input length byte, input, kind byte, then for a kind other than KindNone a
    /// four-byte length and the data.
    /// </summary>
    byte[] _history = new byte[4096];
    int _length;
    /// <summary>
    /// Item i is where tick InitialFrame + 1 + i starts in _history. The tick number itself is not
    /// stored, so ticks must be added without gaps.
    /// </summary>
    readonly List<int> _tickOffsets = new();
    /// <summary>
    /// Strictly ascending by tick, which the binary search in TryGetChecksum depends on. Ticks may
    /// be missing here.
    /// </summary>
    readonly List<(int Tick, ulong Checksum)> _checksums = new();

    /// <summary>
    /// The arrays and the configuration are kept by reference, not copied, so a caller that changes
    /// them later changes the recording.
    /// </summary>
    public ReplayRecord(byte[] runtimeConfig, SessionConfig sessionConfig, int initialFrame, byte[]? initialFrameData, RecordingFlags flags)
    {
        ArgumentNullException.ThrowIfNull(runtimeConfig);
        ArgumentNullException.ThrowIfNull(sessionConfig);
        sessionConfig.Validate();
        RuntimeConfig = runtimeConfig;
        SessionConfig = sessionConfig;
        InitialFrame = initialFrame;
        InitialFrameData = initialFrameData;
        Flags = flags;
    }

    public byte[] RuntimeConfig { get; }
    public SessionConfig SessionConfig { get; }
    public int InitialFrame { get; }
    public byte[]? InitialFrameData { get; }
    public RecordingFlags Flags { get; }

    /// <summary>Ticks in the input history.</summary>
    public int TickCount => _tickOffsets.Count;

    /// <summary>The last recorded tick (the initial frame when nothing is recorded).</summary>
    public int LastTick => InitialFrame + _tickOffsets.Count;

    public IReadOnlyList<(int Tick, ulong Checksum)> Checksums => _checksums;

    /// <summary>
    /// The initial frame is a starting state and has no input. With InitialFrame 10 and three
    /// recorded ticks, 11 to 13 are held and 10 is not.
    /// </summary>
    public bool HasTick(int tick) => tick > InitialFrame && tick <= LastTick;

    /// <summary>
    /// Binary search by tick; a tick without a checksum gives false and 0.
    /// </summary>
    public bool TryGetChecksum(int tick, out ulong checksum)
    {
        int lo = 0, hi = _checksums.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int t = _checksums[mid].Tick;
            if (t == tick)
            {
                checksum = _checksums[mid].Checksum;
                return true;
            }
            if (t < tick) lo = mid + 1;
            else hi = mid - 1;
        }
        checksum = 0;
        return false;
    }

    // ---- recording ----

    internal void BeginTick(int tick)
    {
        // A skipped or repeated tick would shift the tick number of every later offset, so it is
        // refused.
        if (tick != LastTick + 1) throw new InvalidOperationException($"replay records tick {LastTick + 1} next, not {tick}");
        _tickOffsets.Add(_length);
    }

    /// <summary>
    /// An entry carries no player number: its place within the tick is the player. Data must be
    /// non-null unless kind is KindNone, in which case it is ignored.
    /// </summary>
    internal void AppendPlayer(InputFlags flags, ReadOnlySpan<byte> input, byte kind, byte[]? data)
    {
        // Three input bytes without data need 2 + 3 + 1 = 6 bytes; with five data bytes, 6 + 4 + 5
        // = 15.
        int need = 2 + input.Length + 1 + (kind != KindNone ? 4 + data!.Length : 0);
        Reserve(need);
        _history[_length++] = (byte)flags;
        _history[_length++] = (byte)input.Length;
        input.CopyTo(_history.AsSpan(_length));
        _length += input.Length;
        _history[_length++] = kind;
        if (kind != KindNone)
        {
            BinaryPrimitives.WriteInt32LittleEndian(_history.AsSpan(_length), data!.Length);
            _length += 4;
            data.CopyTo(_history.AsSpan(_length));
            _length += data.Length;
        }
    }

    internal void AddChecksum(int tick, ulong checksum)
    {
        // A tick at or before the last one is dropped silently, so the first checksum for a tick
        // stays and the order holds.
        if (_checksums.Count > 0 && _checksums[^1].Tick >= tick) return;
        _checksums.Add((tick, checksum));
    }

    void Reserve(int more)
    {
        if (_length + more <= _history.Length) return;
        // Doubling keeps copies rare, but one large entry can need more: with 4096 bytes, 4000
        // used and 5000 wanted, the size becomes 9000, not 8192. A loaded empty history starts at
        // size 0, where doubling alone would not grow it.
        int size = Math.Max(_history.Length * 2, _length + more);
        Array.Resize(ref _history, size);
    }

    // ---- playback ----

    /// <summary>Reads one player's entry of a recorded tick. The input goes into <paramref name="input"/>; data is a fresh array or null.</summary>
    internal InputFlags ReadPlayer(int tick, int player, Span<byte> input, out int inputLength, out byte kind, out byte[]? data)
    {
        if (!HasTick(tick)) throw new ArgumentOutOfRangeException(nameof(tick), tick, "tick not in the recording");
        if ((uint)player >= (uint)SessionConfig.PlayerCount) throw new ArgumentOutOfRangeException(nameof(player));
        // The first recorded tick is InitialFrame + 1, hence the extra 1 to reach item 0.
        int at = _tickOffsets[tick - InitialFrame - 1];
        for (int p = 0; p < player; p++) at = SkipPlayer(at);
        var flags = (InputFlags)_history[at];
        inputLength = _history[at + 1];
        // Throws when the caller's span is shorter than the recorded input.
        _history.AsSpan(at + 2, inputLength).CopyTo(input);
        at += 2 + inputLength;
        kind = _history[at++];
        data = null;
        if (kind != KindNone)
        {
            int n = BinaryPrimitives.ReadInt32LittleEndian(_history.AsSpan(at));
            data = _history.AsSpan(at + 4, n).ToArray();
        }
        return flags;
    }

    /// <summary>
    /// Returns the offset just past the entry at the given one. An entry at 0 with three input
    /// bytes has its kind at 5 and ends at 6, or at 15 with five data bytes.
    /// </summary>
    int SkipPlayer(int at)
    {
        int inputLength = _history[at + 1];
        at += 2 + inputLength;
        byte kind = _history[at++];
        if (kind != KindNone) at += 4 + BinaryPrimitives.ReadInt32LittleEndian(_history.AsSpan(at));
        return at;
    }

    // ---- file form ----

    public byte[] ToBytes()
    {
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            var cfg = new BitStream(64);
            SessionConfig.Write(cfg);
            WriteBlob(w, cfg.ToArray());
            WriteBlob(w, RuntimeConfig);
            w.Write(InitialFrame);
            // The presence flag keeps a null initial frame distinct from an empty array.
            w.Write(InitialFrameData is not null);
            if (InitialFrameData is not null) WriteBlob(w, InitialFrameData);
            w.Write((int)Flags);
            // Only the number of ticks is written; the offsets are found again by walking the
            // history on load.
            w.Write(_tickOffsets.Count);
            // Leaves out the spare room, since IndexHistory refuses bytes after the last entry.
            WriteBlob(w, _history.AsSpan(0, _length));
            w.Write(_checksums.Count);
            foreach (var (tick, sum) in _checksums)
            {
                w.Write(tick);
                w.Write(sum);
            }
        }
        return ms.ToArray();
    }

    static void WriteBlob(BinaryWriter w, ReadOnlySpan<byte> bytes)
    {
        w.Write(bytes.Length);
        w.Write(bytes);
    }

    /// <summary>Reads a recording; anything malformed or truncated is an <see cref="InvalidDataException"/>.</summary>
    public static ReplayRecord FromBytes(byte[] bytes) => FromBytes(bytes, out _);

    /// <summary>
    /// Reads a recording from the start of <paramref name="bytes"/>; <paramref name="length"/> is how many bytes it
    /// took, so a file may carry more after it. Anything malformed or truncated is an <see cref="InvalidDataException"/>.
    /// </summary>
    public static ReplayRecord FromBytes(byte[] bytes, out int length)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, writable: false));
            if (r.ReadUInt32() != Magic) throw new InvalidDataException("not a replay recording");
            int version = r.ReadInt32();
            if (version != FormatVersion) throw new InvalidDataException($"replay format {version} is not supported");
            SessionConfig config = SessionConfig.Read(new BitStream(ReadBlob(r)));
            byte[] runtimeConfig = ReadBlob(r);
            int initialFrame = r.ReadInt32();
            byte[]? frameData = r.ReadBoolean() ? ReadBlob(r) : null;
            var flags = (RecordingFlags)r.ReadInt32();
            int ticks = r.ReadInt32();
            byte[] history = ReadBlob(r);
            var record = new ReplayRecord(runtimeConfig, config, initialFrame, frameData, flags)
            {
                _history = history,
                _length = history.Length,
            };
            // Needs the history and _length already set, as it walks them to fill the offsets.
            record.IndexHistory(ticks);
            int sums = r.ReadInt32();
            // A checksum entry takes 12 bytes, 4 for the tick and 8 for the sum, so 9 of them
            // cannot fit in 100 bytes. The long product cannot overflow.
            if (sums < 0 || (long)sums * 12 > bytes.Length) throw new InvalidDataException("bad checksum count");
            for (int i = 0; i < sums; i++)
            {
                int tick = r.ReadInt32();
                ulong sum = r.ReadUInt64();
                if (record._checksums.Count > 0 && record._checksums[^1].Tick >= tick) throw new InvalidDataException("checksums out of order");
                record._checksums.Add((tick, sum));
            }
            length = (int)r.BaseStream.Position;
            return record;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("replay recording is truncated");
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException($"replay recording is malformed: {e.Message}");
        }
        catch (BitStreamOutOfRangeException e)
        {
            throw new InvalidDataException($"replay recording is malformed: {e.Message}");
        }
    }

    static byte[] ReadBlob(BinaryReader r)
    {
        int n = r.ReadInt32();
        // Checked before reading because ReadBytes returns a shorter array at the end of the
        // stream instead of throwing.
        if (n < 0 || n > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException("bad block length");
        return r.ReadBytes(n);
    }

    /// <summary>Walks the history once, checking every entry's lengths, and notes where each tick starts.</summary>
    void IndexHistory(int ticks)
    {
        if (ticks < 0) throw new InvalidDataException("bad tick count");
        int at = 0;
        int players = SessionConfig.PlayerCount;
        for (int t = 0; t < ticks; t++)
        {
            _tickOffsets.Add(at);
            for (int p = 0; p < players; p++)
            {
                // Each length is checked before the bytes it covers are read, here for the flags
                // and input length.
                if (at + 2 > _length) throw new InvalidDataException("input history is truncated");
                int inputLength = _history[at + 1];
                if (inputLength > SessionConfig.InputSize) throw new InvalidDataException("input longer than the configured size");
                at += 2 + inputLength;
                if (at + 1 > _length) throw new InvalidDataException("input history is truncated");
                byte kind = _history[at++];
                if (kind > KindCommand) throw new InvalidDataException("bad raw data kind");
                if (kind != KindNone)
                {
                    if (at + 4 > _length) throw new InvalidDataException("input history is truncated");
                    int n = BinaryPrimitives.ReadInt32LittleEndian(_history.AsSpan(at));
                    if (n < 0 || at + 4 + n > _length) throw new InvalidDataException("input history is truncated");
                    at += 4 + n;
                }
            }
        }
        // The tick count and the player count must account for the history exactly; a wrong count
        // of either is caught here or runs out of bytes above.
        if (at != _length) throw new InvalidDataException("input history has trailing bytes");
    }
}
