using Lockstep;

namespace Simulation.Core;

// The generated part holds the three fields and their stream form (16 + 8 + 64 bits).
public partial struct Input
{
    public const int MAX_COUNT = 12;

    /// <summary>The value sent as positionFire while a stick is held: no aim point yet.</summary>
    public static readonly FP NoAimPoint = FP.FromRaw(-65536);

    public static void Serialize(ref Input input, BitStream stream) => SerializeRecord(ref input, stream);

    public static Input Read(BitStream stream)
    {
        var input = default(Input);
        Serialize(ref input, stream);
        return input;
    }

    public static void Write(BitStream stream, Input input) => Serialize(ref input, stream);

    public override readonly int GetHashCode()
    {
        unchecked
        {
            var h = (int)(ushort)angleToMove | (angleToMove << 16);
            h = h * 31 + buttonType;
            h = h * 31 + positionFire.GetHashCode();
            return h + HashSeed;
        }
    }
}
