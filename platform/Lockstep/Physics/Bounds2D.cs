/*
 * Keeps a box as its two extreme corners, which ConvexProxy fills when placing a shape and shifts
 * as it moves.
 */
using System.Runtime.CompilerServices;

namespace Lockstep.Physics;

/// <summary>An axis-aligned box on the ground plane, edges included.</summary>
public readonly struct Bounds2D
{
    public readonly FPVector2 Min;
    public readonly FPVector2 Max;

    /// <summary>
    /// Nothing sorts the corners here, so min must not exceed max on either axis.
    /// </summary>
    public Bounds2D(FPVector2 min, FPVector2 max)
    {
        Min = min;
        Max = max;
    }

    public static Bounds2D FromCenter(FPVector2 center, FP halfWidth, FP halfHeight) =>
        new(new FPVector2(center.X - halfWidth, center.Y - halfHeight), new FPVector2(center.X + halfWidth, center.Y + halfHeight));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in Bounds2D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>
    /// Covers any gap too: X spans 0..1 and 3..4 give 0..4.
    /// </summary>
    public Bounds2D Union(in Bounds2D other) => new(FPVector2.Min(Min, other.Min), FPVector2.Max(Max, other.Max));

    public Bounds2D Translate(FPVector2 delta) => new(Min + delta, Max + delta);
}
