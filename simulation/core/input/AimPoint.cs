using Lockstep;

namespace Simulation.Core;

/// <summary>
/// Packs a ground point into one fixed-point number for the input: each axis shifted by 40,
/// kept to thousandths, then X × 10,000,000 + Y. Packed points are never negative.
/// </summary>
public static class AimPoint
{
    private static readonly FP TenMillion = FP.FromInt(10_000_000);

    public static FP Pack(FPVector2 point)
    {
        var x = Thousandths(Shift(point.X));
        var y = Thousandths(Shift(point.Y));
        return x * TenMillion + y;
    }

    private static FP Shift(FP value)
    {
        var shifted = value + Constant.MATH_DECODE_FP_V2_CONST;
        return shifted < FP.Zero ? FP.Zero : shifted;
    }

    private static FP Thousandths(FP value) => FP.Round(value * 1000) / 1000;
}
