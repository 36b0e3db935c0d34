using System.Runtime.CompilerServices;

namespace Lockstep.Navigation;

/// <summary>Inline waypoints of a path, so an agent's path stays plain data inside a frame.</summary>
[InlineArray(Capacity)]
public struct NavWaypoints
{
    public const int Capacity = 24;

    private FPVector2 _element;
}
