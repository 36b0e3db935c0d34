using System.Runtime.InteropServices;

namespace Lockstep.Physics;

/// <summary>
/// Position on the ground plane and facing in radians (0 faces +Y, counter-clockwise positive).
/// Frame state: held by the entity records, copied, serialised and checksummed with them.
/// </summary>
// Packed so that every byte is a field: a frame's memory image then holds exactly what its encoding holds.
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Transform2D : IEquatable<Transform2D>
{
    public FPVector2 Position;
    public FP Rotation;

    public Transform2D(FPVector2 position, FP rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Facing as a unit vector (−sin r, cos r).</summary>
    public readonly FPVector2 Up => new(-FPMath.Sin(Rotation), FPMath.Cos(Rotation));

    public readonly bool Equals(Transform2D other) => Position == other.Position && Rotation == other.Rotation;

    public override readonly bool Equals(object? obj) => obj is Transform2D other && Equals(other);

    public override readonly int GetHashCode() => unchecked((331 * 31 + Position.GetHashCode()) * 31 + Rotation.GetHashCode());

    /// <summary>Writes or reads the transform, as the stream's direction says: position, then rotation.</summary>
    public static void Serialize(ref Transform2D value, BitStream stream)
    {
        stream.Serialize(ref value.Position);
        stream.Serialize(ref value.Rotation);
    }
}
