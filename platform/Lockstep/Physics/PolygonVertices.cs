using System.Runtime.CompilerServices;

namespace Lockstep.Physics;

/// <summary>Inline room for the corners of a convex polygon, so a shape stays a plain value inside a frame.</summary>
[InlineArray(Capacity)]
public struct PolygonVertices
{
    public const int Capacity = 8;

    private FPVector2 _element;
}
