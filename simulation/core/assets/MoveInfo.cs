using Lockstep;

namespace Simulation.Core;

/// <summary>The authored speed profile of a movement skill.</summary>
public struct MoveInfo
{
    /// <summary>Starting speed, units per second.</summary>
    public FP MinSpeed;

    public FP MaxSpeed;
    public FP RangeMove;

    /// <summary>Seconds of a timed move.</summary>
    public FP TimeMove;

    /// <summary>Speed gained per second.</summary>
    public FP Accelation;
}
