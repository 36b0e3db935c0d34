using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The heading of each hero slot's last steering direction. A bot walking a straight leg steers the same direction
/// tick after tick (about half its turns), and the heading's arc tangent is the dearest part of its turn. Keyed by
/// the exact direction, so an answer never differs from <see cref="MyMathUtility.AngleFromDir"/>.
/// </summary>
public sealed class SteeringHeadings
{
    private const int Slots = 16;
    private static readonly FP ZeroHeading = MyMathUtility.AngleFromDir(FPVector2.Zero);

    private readonly FPVector2[] _directions = new FPVector2[Slots];
    private readonly FP[] _headings = [.. Enumerable.Repeat(ZeroHeading, Slots)];

    /// <summary><see cref="MyMathUtility.AngleFromDir"/> of the direction; a slot outside the table works it out each time.</summary>
    public FP AngleOf(int slot, FPVector2 direction)
    {
        if ((uint)slot >= Slots)
            return MyMathUtility.AngleFromDir(direction);
        if (_directions[slot] != direction)
        {
            _directions[slot] = direction;
            _headings[slot] = MyMathUtility.AngleFromDir(direction);
        }
        return _headings[slot];
    }
}
