using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// How the local hero's controls become the per-tick input: the move angle of a ground direction, and a ground point
/// packed into one fixed-point number (each axis shifted by 40 and kept to thousandths, X × 10,000,000 + Y).
/// </summary>
public static class InputEncoding
{
    /// <summary>The move angle of a stick at rest.</summary>
    public const short MoveAtRest = -10;

    /// <summary>The raw value of a packed axis stays below this, or Y would run into X.</summary>
    public const long PackedAxisLimitRaw = 10_000_000;

    /// <summary>The largest coordinate (thousandths) whose packed axis stays below the limit: 112.587.</summary>
    public static readonly FP MaxCoordinate = FP.FromRaw(112_587L * 65536 / 1000);

    /// <summary>The smallest coordinate the format carries; below it a point packs as this.</summary>
    public static readonly FP MinCoordinate = -Constant.MATH_DECODE_FP_V2_CONST;

    /// <summary>The move angle of a ground direction (x, z): its degrees from +x toward +z, plus one; −10 at rest.</summary>
    public static short MoveAngle(float x, float z)
    {
        if (x * x + z * z < 1e-10f)
            return MoveAtRest;
        var a = MathF.Atan2(z, x) * 57.29578f;
        if (a < 0f)
            a += 360f;
        a += 1f;
        var rounded = MathF.Round(a, MidpointRounding.ToEven);
        return float.IsPositiveInfinity(rounded) ? (short)0 : (short)rounded;
    }

    /// <summary>
    /// Packs a ground point. Each axis is clamped into what the format carries ([−40, 112.587]), so a point off
    /// the map never turns into another point.
    /// </summary>
    public static FP EncodeFPVector2ToFP(FPVector2 v)
    {
        var qx = Thousandths(Shift(v.X));
        var qy = Thousandths(Shift(v.Y));
        return FP.FromRaw(qx * PackedAxisLimitRaw + qy);
    }

    public static FPVector2 DecodeFPToVector2(FP p) => MyMathUtility.DecodeFPToVector2(p);

    private static long Shift(FP value)
    {
        var clamped = FPMath.Clamp(value, MinCoordinate, MaxCoordinate);
        var shifted = clamped.RawValue + Constant.MATH_DECODE_FP_V2_CONST.RawValue;
        return shifted < 0 ? 0 : shifted;
    }

    private static long Thousandths(long raw) => FP.Round(FP.FromRaw(raw * 1000)).RawValue / 1000;

    /// <summary>A whole fixed-point number: an emote or ping code carried in the fire-position field.</summary>
    public static FP WholeNumber(short code) => FP.FromRaw(code * 65536L);

    /// <summary>The client's float-to-fixed conversion of a ground point (x, z).</summary>
    public static FPVector2 Ground(float x, float z) => new(FP.FromFloat(x), FP.FromFloat(z));
}
