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

    public static bool IsAccelerated => Pclmulqdq.IsSupported && Sse2.IsSupported;

    private static bool IsWide => IsAccelerated && Pclmulqdq.V256.IsSupported;

    public static ulong Calculate(ReadOnlySpan<byte> data)
    {
        if (!IsAccelerated || data.Length < 16 * Lanes * 2) return CRC64.Calculate(data);
        if (IsWide && data.Length >= 32 * Lanes * 2) return FoldedWide(data);
        return Folded(data);
    }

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
