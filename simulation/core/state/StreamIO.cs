/*
 * Gives state code one ref-based call per field type, so a single sequence of calls can both save
 * and load a record. Nothing here marks which field is which, so both directions must visit the
 * fields in the same order. The Hash helpers reduce fixed-point values to the ints that hash code
 * combines.
 */
using Lockstep;

namespace Simulation.Core;

/// <summary>
/// One call per field that writes or reads depending on the stream's direction, with the
/// state widths: enumerations always travel as 32 bits and are narrowed back on read.
/// </summary>
public static partial class StreamIO
{
    public static void Int(BitStream stream, ref int value) => stream.Serialize(ref value);
    public static void UInt(BitStream stream, ref uint value) => stream.Serialize(ref value);
    public static void Short(BitStream stream, ref short value) => stream.Serialize(ref value);
    public static void Byte(BitStream stream, ref byte value) => stream.Serialize(ref value);
    public static void Bool(BitStream stream, ref bool value) => stream.Serialize(ref value);
    public static void Long(BitStream stream, ref long value) => stream.Serialize(ref value);
    public static void ULong(BitStream stream, ref ulong value) => stream.Serialize(ref value);
    public static void Fp(BitStream stream, ref FP value) => stream.Serialize(ref value);
    public static void Vec2(BitStream stream, ref FPVector2 value) => stream.Serialize(ref value);
    public static void Vec3(BitStream stream, ref FPVector3 value) => stream.Serialize(ref value);

    public static void Enum32(BitStream stream, ref int value) => stream.Serialize(ref value);

    /// <summary>
    /// The 32-bit local is what the stream fills. After a write the cast restores the same value;
    /// after a read it keeps the low 8 bits, so 300 becomes 44.
    /// </summary>
    public static void Enum32(BitStream stream, ref byte value)
    {
        int wide = value;
        stream.Serialize(ref wide);
        value = unchecked((byte)wide);
    }

    /// <summary>
    /// Widening keeps the sign, so -1 travels as -1 and comes back as -1; a read of 40000 would
    /// wrap to -25536.
    /// </summary>
    public static void Enum32(BitStream stream, ref short value)
    {
        int wide = value;
        stream.Serialize(ref wide);
        value = unchecked((short)wide);
    }

    public static void Serialize(BitStream stream, ref EntityRef value) => EntityRef.Serialize(ref value, stream);
    public static void Serialize(BitStream stream, ref PlayerRef value) => value.Serialize(stream);
    public static void Serialize(BitStream stream, ref RNGSession value) => value.Serialize(stream);

    public static int Hash(FP value) => value.GetHashCode();
    public static int Hash(FPVector2 value) => value.GetHashCode();
    public static int Hash(FPVector3 value) => value.GetHashCode();
}
