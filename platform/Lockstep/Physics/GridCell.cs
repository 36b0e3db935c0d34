using System.Numerics;

namespace Lockstep.Physics;

/// <summary>The cell of a grid an offset from its origin falls in, clamped to the grid.</summary>
internal static class GridCell
{
    // Below this raw offset the shifted dividend of the division cannot wrap.
    private const long ShiftLimit = 1L << 46;

    /// <summary>
    /// <c>Math.Clamp(FP.FloorToInt(offset / cellSize), 0, count - 1)</c>, to the bit.
    /// </summary>
    /// <remarks>
    /// PERF: the grids' cells are a power of two in size (two units, a half), and a non-negative offset divided by one
    /// and floored is the offset shifted right: a shift in place of a 64-bit division, four of them each gather.
    /// </remarks>
    public static int Of(FP offset, FP cellSize, int count)
    {
        long raw = offset.RawValue, size = cellSize.RawValue;
        if ((ulong)raw < ShiftLimit && size > 0 && BitOperations.IsPow2(size))
            return Math.Clamp((int)(raw >> BitOperations.TrailingZeroCount(size)), 0, count - 1);
        return Math.Clamp(FP.FloorToInt(offset / cellSize), 0, count - 1);
    }
}
