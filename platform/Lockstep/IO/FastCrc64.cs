using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Lockstep;

/// <summary>
/// The engine's CRC-64 (reflected, initial 0, no final XOR), computed by carry-less folding of
/// 16-byte blocks where the processor offers it. The result equals <see cref="CRC64.Calculate(ReadOnlySpan{byte})"/>.
/// </summary>
public static class FastCrc64
{
    // The polynomial without its x^64 term, most significant coefficient first.
    private const ulong Polynomial = 0xAD93D23594C935A9;
    private const int Lanes = 8;

    // PERF: eight independent accumulators keep the multiplier busy; each folds 128 bytes ahead.
    private static readonly Vector128<ulong> FoldLanes = FoldConstants(128 * Lanes);
    private static readonly Vector128<ulong> FoldOne = FoldConstants(128);

    // PERF: with 256-bit carry-less multiplies each accumulator carries two blocks, 256 bytes a round.
    private static readonly Vector256<ulong> FoldWideLanes = Vector256.Create(FoldConstants(256 * Lanes), FoldConstants(256 * Lanes));

    // 64-byte blocks to a chunk of the widest path: its constants stay in the first-level cache.
    private const int ChunkBlocks = 64;
    private static readonly Vector512<ulong>[] BlockToChunkEnd = BlocksToChunkEnd();
    private static readonly Vector128<ulong>[] ChunkOnward = ChunksOnward();

    public static bool IsAccelerated => Pclmulqdq.IsSupported && Sse2.IsSupported;

    private static bool IsWide => IsAccelerated && Pclmulqdq.V256.IsSupported;

    private static bool IsWidest => IsAccelerated && Pclmulqdq.V512.IsSupported && Vector512.IsHardwareAccelerated;

    public static ulong Calculate(ReadOnlySpan<byte> data)
    {
        if (!IsAccelerated || data.Length < 16 * Lanes * 2) return CRC64.Calculate(data);
        if (IsWidest && data.Length >= 64 * Lanes * 2) return Chunked<NoCopy>(data, ref Unsafe.NullRef<byte>());
        if (IsWide && data.Length >= 32 * Lanes * 2) return FoldedWide(data);
        return Folded(data);
    }

    /// <summary>
    /// Copies <paramref name="source"/> into the start of <paramref name="destination"/> and returns the source's CRC,
    /// reading each byte once: the checksum of a copied frame costs little more than the copy.
    /// </summary>
    public static ulong CopyAndCalculate(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        if (destination.Length < source.Length)
            throw new ArgumentException($"the destination holds {destination.Length} bytes, the source {source.Length}", nameof(destination));
        if (!IsWidest || source.Length < 64 * Lanes * 2 || source.Overlaps(destination))
        {
            source.CopyTo(destination);
            return Calculate(destination[..source.Length]);
        }
        return Chunked<Copy>(source, ref MemoryMarshal.GetReference(destination));
    }

    private interface IStore
    {
        static abstract void Store(Vector512<ulong> block, ref byte destination, int offset);

        static abstract void Tail(ReadOnlySpan<byte> source, ref byte destination, int offset);
    }

    private struct NoCopy : IStore
    {
        public static void Store(Vector512<ulong> block, ref byte destination, int offset)
        {
        }

        public static void Tail(ReadOnlySpan<byte> source, ref byte destination, int offset)
        {
        }
    }

    private struct Copy : IStore
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Store(Vector512<ulong> block, ref byte destination, int offset) =>
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref destination, offset), block);

        public static void Tail(ReadOnlySpan<byte> source, ref byte destination, int offset) =>
            source[offset..].CopyTo(MemoryMarshal.CreateSpan(ref Unsafe.Add(ref destination, offset), source.Length - offset));
    }

    // PERF: the widest path moves each 64-byte block straight to the end of its 4 KiB chunk with that distance's
    // constants, so one running sum takes the chunk; and a zero block adds nothing to a CRC, so runs of 256 zero bytes
    // (a third of a match frame's memory) cost no multiplies.
    private static ulong Chunked<TStore>(ReadOnlySpan<byte> data, ref byte destination) where TStore : struct, IStore
    {
        ref var start = ref MemoryMarshal.GetReference(data);
        ref var toEnd = ref MemoryMarshal.GetArrayDataReference(BlockToChunkEnd);
        ref var onward = ref MemoryMarshal.GetArrayDataReference(ChunkOnward);
        // The running value stands at byte `at`, congruent to everything before it.
        var running = Vector128<ulong>.Zero;
        var at = 0;
        // At least sixteen bytes are left for the finish.
        var blocks = (data.Length - 16) / 64;
        while (blocks > 0)
        {
            var count = Math.Min(blocks, ChunkBlocks);
            var sum = Vector512<ulong>.Zero;
            var left = count;
            // Four blocks a test: one branch per 256 bytes mispredicts less than one per block.
            for (; left >= 4; left -= 4, at += 256)
            {
                var b0 = LoadWidest(ref start, at);
                var b1 = LoadWidest(ref start, at + 64);
                var b2 = LoadWidest(ref start, at + 128);
                var b3 = LoadWidest(ref start, at + 192);
                TStore.Store(b0, ref destination, at);
                TStore.Store(b1, ref destination, at + 64);
                TStore.Store(b2, ref destination, at + 128);
                TStore.Store(b3, ref destination, at + 192);
                if ((b0 | b1 | b2 | b3) == Vector512<ulong>.Zero) continue;
                sum ^= MoveOn(b0, Unsafe.Add(ref toEnd, left)) ^ MoveOn(b1, Unsafe.Add(ref toEnd, left - 1));
                sum ^= MoveOn(b2, Unsafe.Add(ref toEnd, left - 2)) ^ MoveOn(b3, Unsafe.Add(ref toEnd, left - 3));
            }
            for (; left > 0; left--, at += 64)
            {
                var block = LoadWidest(ref start, at);
                TStore.Store(block, ref destination, at);
                sum ^= MoveOn(block, Unsafe.Add(ref toEnd, left));
            }
            var lanes = sum.GetLower().GetLower() ^ sum.GetLower().GetUpper() ^ sum.GetUpper().GetLower() ^ sum.GetUpper().GetUpper();
            running = Fold(running, Unsafe.Add(ref onward, count)) ^ lanes;
            blocks -= count;
        }
        TStore.Tail(data, ref destination, at);
        return Finish(data, running ^ Load(ref start, at), at + 16);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<ulong> MoveOn(Vector512<ulong> block, Vector512<ulong> k) =>
        Pclmulqdq.V512.CarrylessMultiply(block, k, 0x00) ^ Pclmulqdq.V512.CarrylessMultiply(block, k, 0x11);

    // [j]: the four 16-byte lanes of a block j blocks before the chunk's end, each moved on to that end.
    private static Vector512<ulong>[] BlocksToChunkEnd()
    {
        var table = new Vector512<ulong>[ChunkBlocks + 1];
        for (var j = 1; j <= ChunkBlocks; j++)
        {
            var bits = 64 * 8 * j;
            table[j] = Vector512.Create(
                Vector256.Create(FoldConstants(bits), FoldConstants(bits - 128)),
                Vector256.Create(FoldConstants(bits - 256), FoldConstants(bits - 384)));
        }
        return table;
    }

    // [j]: the running value moved on by j blocks.
    private static Vector128<ulong>[] ChunksOnward()
    {
        var table = new Vector128<ulong>[ChunkBlocks + 1];
        for (var j = 1; j <= ChunkBlocks; j++) table[j] = FoldConstants(64 * 8 * j);
        return table;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<ulong> LoadWidest(ref byte start, int offset) =>
        Unsafe.ReadUnaligned<Vector512<ulong>>(ref Unsafe.Add(ref start, offset));

    private static ulong FoldedWide(ReadOnlySpan<byte> data)
    {
        ref var start = ref MemoryMarshal.GetReference(data);
        var a0 = LoadWide(ref start, 0);
        var a1 = LoadWide(ref start, 32);
        var a2 = LoadWide(ref start, 64);
        var a3 = LoadWide(ref start, 96);
        var a4 = LoadWide(ref start, 128);
        var a5 = LoadWide(ref start, 160);
        var a6 = LoadWide(ref start, 192);
        var a7 = LoadWide(ref start, 224);
        var k = FoldWideLanes;

        var at = 32 * Lanes;
        for (; at + 32 * Lanes <= data.Length; at += 32 * Lanes)
        {
            a0 = FoldWide(a0, k) ^ LoadWide(ref start, at);
            a1 = FoldWide(a1, k) ^ LoadWide(ref start, at + 32);
            a2 = FoldWide(a2, k) ^ LoadWide(ref start, at + 64);
            a3 = FoldWide(a3, k) ^ LoadWide(ref start, at + 96);
            a4 = FoldWide(a4, k) ^ LoadWide(ref start, at + 128);
            a5 = FoldWide(a5, k) ^ LoadWide(ref start, at + 160);
            a6 = FoldWide(a6, k) ^ LoadWide(ref start, at + 192);
            a7 = FoldWide(a7, k) ^ LoadWide(ref start, at + 224);
        }

        // The sixteen blocks in data order: each accumulator's low half comes before its high half.
        var one = FoldOne;
        var folded = a0.GetLower();
        folded = Fold(folded, one) ^ a0.GetUpper();
        folded = FoldPair(folded, a1, one);
        folded = FoldPair(folded, a2, one);
        folded = FoldPair(folded, a3, one);
        folded = FoldPair(folded, a4, one);
        folded = FoldPair(folded, a5, one);
        folded = FoldPair(folded, a6, one);
        folded = FoldPair(folded, a7, one);
        return Finish(data, folded, at);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ulong> FoldPair(Vector128<ulong> folded, Vector256<ulong> pair, Vector128<ulong> one)
    {
        folded = Fold(folded, one) ^ pair.GetLower();
        return Fold(folded, one) ^ pair.GetUpper();
    }

    private static ulong Folded(ReadOnlySpan<byte> data)
    {
        ref var start = ref MemoryMarshal.GetReference(data);
        // PERF: the accumulators stay in registers; a span of them would go through memory each block.
        var a0 = Load(ref start, 0);
        var a1 = Load(ref start, 16);
        var a2 = Load(ref start, 32);
        var a3 = Load(ref start, 48);
        var a4 = Load(ref start, 64);
        var a5 = Load(ref start, 80);
        var a6 = Load(ref start, 96);
        var a7 = Load(ref start, 112);
        var k = FoldLanes;

        var at = 16 * Lanes;
        for (; at + 16 * Lanes <= data.Length; at += 16 * Lanes)
        {
            a0 = Fold(a0, k) ^ Load(ref start, at);
            a1 = Fold(a1, k) ^ Load(ref start, at + 16);
            a2 = Fold(a2, k) ^ Load(ref start, at + 32);
            a3 = Fold(a3, k) ^ Load(ref start, at + 48);
            a4 = Fold(a4, k) ^ Load(ref start, at + 64);
            a5 = Fold(a5, k) ^ Load(ref start, at + 80);
            a6 = Fold(a6, k) ^ Load(ref start, at + 96);
            a7 = Fold(a7, k) ^ Load(ref start, at + 112);
        }

        var one = FoldOne;
        var folded = Fold(a0, one) ^ a1;
        folded = Fold(folded, one) ^ a2;
        folded = Fold(folded, one) ^ a3;
        folded = Fold(folded, one) ^ a4;
        folded = Fold(folded, one) ^ a5;
        folded = Fold(folded, one) ^ a6;
        folded = Fold(folded, one) ^ a7;
        return Finish(data, folded, at);
    }

    // Folds the remaining whole blocks from byte `at`, then lets the table take the last block and the tail.
    private static ulong Finish(ReadOnlySpan<byte> data, Vector128<ulong> folded, int at)
    {
        ref var start = ref MemoryMarshal.GetReference(data);
        var one = FoldOne;
        for (; at + 16 <= data.Length; at += 16) folded = Fold(folded, one) ^ Load(ref start, at);

        // The folded block is congruent to everything before it, so the table finishes the job.
        Span<byte> last = stackalloc byte[32];
        MemoryMarshal.Write(last, in folded);
        var tail = data[at..];
        tail.CopyTo(last[16..]);
        return CRC64.Calculate(last[..(16 + tail.Length)]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ulong> Load(ref byte start, int offset) =>
        Unsafe.ReadUnaligned<Vector128<ulong>>(ref Unsafe.Add(ref start, offset));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ulong> LoadWide(ref byte start, int offset) =>
        Unsafe.ReadUnaligned<Vector256<ulong>>(ref Unsafe.Add(ref start, offset));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ulong> FoldWide(Vector256<ulong> block, Vector256<ulong> k) =>
        Pclmulqdq.V256.CarrylessMultiply(block, k, 0x00) ^ Pclmulqdq.V256.CarrylessMultiply(block, k, 0x11);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ulong> Fold(Vector128<ulong> block, Vector128<ulong> k) =>
        Pclmulqdq.CarrylessMultiply(block, k, 0x00) ^ Pclmulqdq.CarrylessMultiply(block, k, 0x11);

    // A block's first eight bytes hold its high-degree half: it moves on by x^(d+64), the
    // second half by x^d; one less in each because the reflected product comes out one bit low.
    private static Vector128<ulong> FoldConstants(int distanceBits) =>
        Vector128.Create(Reflect(PowerMod(distanceBits + 63)), Reflect(PowerMod(distanceBits - 1)));

    private static ulong PowerMod(int exponent)
    {
        ulong r = 1;
        for (var i = 0; i < exponent; i++)
        {
            var carry = (r >> 63) != 0;
            r <<= 1;
            if (carry) r ^= Polynomial;
        }
        return r;
    }

    private static ulong Reflect(ulong value)
    {
        ulong result = 0;
        for (var i = 0; i < 64; i++)
        {
            result = (result << 1) | (value & 1);
            value >>= 1;
        }
        return result;
    }
}
