using System.Runtime.InteropServices;

namespace Lockstep.Physics;

/// <summary>
/// A physics body, held by an entity record next to its <see cref="Transform2D"/>.
/// <see cref="Velocity"/> is a distance per tick: the step adds it to the position once.
/// A kinematic body moves by its velocity and reports contacts but is never pushed;
/// a dynamic body is pushed out of static colliders and shares pushes with other bodies by mass.
/// A trigger body only reports overlaps.
/// </summary>
// Packed so that every byte is a field: a frame's memory image then holds exactly what its encoding holds.
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct DynamicBody : IEquatable<DynamicBody>
{
    public bool Enabled;
    public bool IsKinematic;
    public bool IsTrigger;

    /// <summary>Physics layer index (see <see cref="PhysicsLayers"/>), 0..31.</summary>
    public int Layer;

    public Shape2D Shape;

    /// <summary>Mass of a dynamic body; 0 or below counts as 1.</summary>
    public FP Mass;

    /// <summary>Asset id of the body's physics material, 0 for none.</summary>
    public int MaterialId;

    public FPVector2 Velocity;

    public static DynamicBody CreateKinematic(Shape2D shape, int layer = 0) =>
        new() { Enabled = true, IsKinematic = true, Shape = shape, Layer = layer, Mass = FP.One };

    public static DynamicBody CreateDynamic(Shape2D shape, FP mass, int materialId = 0, int layer = 0) =>
        new() { Enabled = true, Shape = shape, Mass = mass, MaterialId = materialId, Layer = layer };

    /// <summary>The circle radius for a circle body, else the radius of its bounding circle.</summary>
    public readonly FP Radius => Shape.Type == Shape2DType.Circle ? Shape.CircleRadius : Shape.BoundingRadius;

    public readonly bool Equals(DynamicBody other) => ShapeHash(Shape) == ShapeHash(other.Shape)
        && Enabled == other.Enabled && IsKinematic == other.IsKinematic && IsTrigger == other.IsTrigger
        && Layer == other.Layer && Mass == other.Mass && MaterialId == other.MaterialId && Velocity == other.Velocity;

    public override readonly bool Equals(object? obj) => obj is DynamicBody other && Equals(other);

    public override readonly int GetHashCode()
    {
        unchecked
        {
            var h = 337;
            h = h * 31 + (Enabled ? 1 : 0);
            h = h * 31 + (IsKinematic ? 1 : 0);
            h = h * 31 + (IsTrigger ? 1 : 0);
            h = h * 31 + Layer;
            h = h * 31 + ShapeHash(Shape);
            h = h * 31 + Mass.GetHashCode();
            h = h * 31 + MaterialId;
            return h * 31 + Velocity.GetHashCode();
        }
    }

    internal static int ShapeHash(in Shape2D shape)
    {
        unchecked
        {
            var h = (int)shape.Type;
            h = h * 31 + shape.CircleRadius.GetHashCode();
            h = h * 31 + shape.BoxExtents.GetHashCode();
            h = h * 31 + shape.VertexCount;
            for (var i = 0; i < shape.VertexCount; i++)
            {
                h = h * 31 + shape.Vertices[i].GetHashCode();
            }

            return h;
        }
    }

    /// <summary>Writes or reads the body: flags, layer, mass, material, velocity, then the shape.</summary>
    public static void Serialize(ref DynamicBody value, BitStream stream)
    {
        stream.Serialize(ref value.Enabled);
        stream.Serialize(ref value.IsKinematic);
        stream.Serialize(ref value.IsTrigger);
        stream.Serialize(ref value.Layer);
        stream.Serialize(ref value.Mass);
        stream.Serialize(ref value.MaterialId);
        stream.Serialize(ref value.Velocity);
        SerializeShape(ref value.Shape, stream);
    }

    internal static void SerializeShape(ref Shape2D shape, BitStream stream)
    {
        stream.SerializeEnum(ref shape.Type);
        stream.Serialize(ref shape.CircleRadius);
        stream.Serialize(ref shape.BoxExtents);
        stream.Serialize(ref shape.BoundingRadius);
        stream.Serialize(ref shape.VertexCount);
        if (stream.Reading && (uint)shape.VertexCount > PolygonVertices.Capacity)
        {
            throw new InvalidDataException($"a shape with {shape.VertexCount} corners cannot be read (at most {PolygonVertices.Capacity})");
        }

        // Every corner slot goes on the stream, used or not, so a read-back frame holds the same bytes as the one written.
        for (var i = 0; i < PolygonVertices.Capacity; i++)
        {
            stream.Serialize(ref shape.Vertices[i]);
        }
    }
}
