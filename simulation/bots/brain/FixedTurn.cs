using Lockstep;

namespace Simulation.Bots;

/// <summary>
/// A turn by a fixed angle whose sine and cosine are taken once: <see cref="Of"/> gives exactly what
/// <see cref="FPVector2.Rotate"/> gives for that angle, without the two series each call.
/// </summary>
public readonly struct FixedTurn(FP radians)
{
    private readonly FP _sin = FPMath.Sin(radians);
    private readonly FP _cos = FPMath.Cos(radians);

    public FPVector2 Of(FPVector2 v) => new(v.X * _cos - v.Y * _sin, v.X * _sin + v.Y * _cos);
}
