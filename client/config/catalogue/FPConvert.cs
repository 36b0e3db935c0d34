using Lockstep;

namespace Client.Config.Catalogue;

/// <summary>Authored numbers into simulation fixed point, as the shipped assets hold them.</summary>
public static class FPConvert
{
    /// <summary>trunc(value × 65536) of the single-precision product, so 0.1 becomes raw 6553, not 6554.</summary>
    /// <exception cref="OverflowException">The product does not fit a 64-bit raw value.</exception>
    public static FP FromFloat(float value)
    {
        var product = value * 65536f;
        if (float.IsNaN(product) || product >= 9.2233720E18f || product <= -9.2233720E18f)
            throw new OverflowException($"{value} is too large for fixed point");
        return FP.FromRaw((long)product);
    }

    /// <summary>An integer source field, taken through float like every other field.</summary>
    public static FP FromInt(int value) => FromFloat(value);

    /// <summary>value × 65536 in integer arithmetic: the fury cost.</summary>
    public static FP FromIntExact(int value) => FP.FromRaw((long)value << 16);

    public static float ToFloat(FP value) => value.RawValue / 65536f;
}
