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

    private readonly Entry[] _entries = new Entry[Slots];

    public SteeringHeadings()
    {
        var zero = MyMathUtility.AngleFromDir(FPVector2.Zero);
        for (var i = 0; i < Slots; i++)
            _entries[i].Heading = zero;
    }

    /// <summary><see cref="MyMathUtility.AngleFromDir"/> of the direction; a slot outside the table works it out each time.</summary>
    public FP AngleOf(int slot, FPVector2 direction)
    {
        var entries = _entries;
        if ((uint)slot >= (uint)entries.Length)
            return MyMathUtility.AngleFromDir(direction);
        ref var entry = ref entries[slot];
        // Compared raw, without the vector operators.
        if (entry.X != direction.X.RawValue || entry.Y != direction.Y.RawValue)
        {
            entry.X = direction.X.RawValue;
            entry.Y = direction.Y.RawValue;
            entry.Heading = MyMathUtility.AngleFromDir(direction);
        }
        return entry.Heading;
    }

    private struct Entry
    {
        public long X;
        public long Y;
        public FP Heading;
    }
}
