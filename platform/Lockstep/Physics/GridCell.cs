using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lockstep.Physics;

/// <summary>The cell of a grid an offset from its origin falls in, clamped to the grid.</summary>
internal static class GridCell
{
    // Below this raw offset the shifted dividend of the division cannot wrap.
    internal const long ShiftLimit = 1L << 46;

    /// <summary>
    /// <c>Math.Clamp(FP.FloorToInt(offset / cellSize), 0, count - 1)</c>, to the bit.
    /// </summary>
    /// <remarks>
    /// PERF: the grids' cells are a power of two in size (two units, a half), and a non-negative offset divided by one
    /// and floored is the offset shifted right: a shift in place of a 64-bit division, four of them each gather.
    /// </remarks>
    public static int Of(FP offset, FP cellSize, int count) => Of(offset, cellSize, ShiftOf(cellSize), count);

    /// <summary>The same for a grid that keeps its cell size's <see cref="ShiftOf"/>, so no call tests the size again.</summary>
    /// <remarks>PERF: only the shift is inlined into the grids' look-ups; the division stays out of line.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Of(FP offset, FP cellSize, int shift, int count)
    {
        var raw = offset.RawValue;
        if (shift >= 0 && (ulong)raw < ShiftLimit)
            return Math.Clamp((int)(raw >> shift), 0, count - 1);
        return Divided(offset, cellSize, count);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Divided(FP offset, FP cellSize, int count) => Math.Clamp(FP.FloorToInt(offset / cellSize), 0, count - 1);

    /// <summary>The shift that divides an offset by a cell size that is a power of two; -1 for any other size.</summary>
    public static int ShiftOf(FP cellSize)
    {
        var size = cellSize.RawValue;
        return size > 0 && BitOperations.IsPow2(size) ? BitOperations.TrailingZeroCount(size) : -1;
    }
}
