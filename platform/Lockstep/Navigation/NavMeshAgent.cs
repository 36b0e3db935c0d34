using System.Runtime.InteropServices;

namespace Lockstep.Navigation;

/// <summary>
/// A path-following agent, held by an entity record next to its transform. Frame state: copied, serialised and
/// checksummed with the record. <see cref="CurrentVelocity"/> is a distance per tick; when it is written during the
/// navigation step (by the built-in steering or a steering handler) the step hands it to the entity's body.
/// </summary>
// Packed so that every byte is a field: a frame's memory image then holds exactly what its encoding holds.
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct NavMeshAgent : IEquatable<NavMeshAgent>
{
    /// <summary>Id of the agent's <see cref="NavMeshAgentConfig"/>, 0 for none.</summary>
    public int ConfigId;

    public bool IsActive;
    public bool HasTarget;
    public bool IsTargetReached;
    public bool IsPathPending;
    public FPVector2 Target;
    public int WaypointIndex;
    public int WaypointCount;
    public NavWaypoints Waypoints;
    private FPVector2 _currentVelocity;
    private bool _velocityWritten;

    public FPVector2 CurrentVelocity
    {
        readonly get => _currentVelocity;
        set
        {
            _currentVelocity = value;
            _velocityWritten = true;
        }
    }

    public readonly bool HasConfig => ConfigId != 0;

    /// <summary>The waypoint the agent heads for, or its position target when it has no path.</summary>
    public readonly FPVector2 NextWaypoint => WaypointIndex < WaypointCount ? Waypoints[WaypointIndex] : Target;

    /// <summary>Whether <see cref="CurrentVelocity"/> was written since the navigation step began.</summary>
    public readonly bool VelocityWritten => _velocityWritten;

    internal void BeginStep() => _velocityWritten = false;

    /// <summary>
    /// Heads for a point on a mesh; the path is searched in the next navigation step. A new target on the same walkable
    /// cell as the current one only moves the path's end, so chasing a target costs no search every tick.
    /// <paramref name="resetSpeed"/> stops the agent at once. A null mesh clears the target.
    /// </summary>
    public void SetTarget(FPVector2 point, NavMesh? navmesh, bool resetSpeed)
    {
        if (resetSpeed)
        {
            CurrentVelocity = FPVector2.Zero;
        }

        if (navmesh is null)
        {
            Stop();
            return;
        }

        if (HasTarget && !IsPathPending && WaypointCount > 0 && navmesh.IsWalkableInCellOf(point, Target))
        {
            Target = point;
            Waypoints[WaypointCount - 1] = point;
            IsTargetReached = false;
            return;
        }

        Target = point;
        HasTarget = true;
        IsTargetReached = false;
        IsPathPending = true;
    }

    /// <summary>Drops the target and the path and stands still.</summary>
    public void Stop()
    {
        HasTarget = false;
        IsPathPending = false;
        WaypointCount = 0;
        WaypointIndex = 0;
        CurrentVelocity = FPVector2.Zero;
    }

    public static void Serialize(ref NavMeshAgent value, BitStream stream)
    {
        stream.Serialize(ref value.ConfigId);
        stream.Serialize(ref value.IsActive);
        stream.Serialize(ref value.HasTarget);
        stream.Serialize(ref value.IsTargetReached);
        stream.Serialize(ref value.IsPathPending);
        stream.Serialize(ref value.Target);
        stream.Serialize(ref value.WaypointIndex);
        stream.Serialize(ref value.WaypointCount);
        stream.Serialize(ref value._currentVelocity);
        stream.Serialize(ref value._velocityWritten);
        if (stream.Reading && (uint)value.WaypointCount > NavWaypoints.Capacity)
        {
            throw new InvalidDataException($"an agent path of {value.WaypointCount} waypoints cannot be read (at most {NavWaypoints.Capacity})");
        }

        // Every waypoint slot goes on the stream, used or not, so a read-back frame holds the same bytes as the one written.
        for (var i = 0; i < NavWaypoints.Capacity; i++)
        {
            stream.Serialize(ref value.Waypoints[i]);
        }
    }

    public readonly bool Equals(NavMeshAgent other) => GetHashCode() == other.GetHashCode() && Target == other.Target && _currentVelocity == other._currentVelocity;

    public override readonly bool Equals(object? obj) => obj is NavMeshAgent other && Equals(other);

    public override readonly int GetHashCode()
    {
        unchecked
        {
            var h = 359;
            h = h * 31 + ConfigId;
            h = h * 31 + (IsActive ? 1 : 0);
            h = h * 31 + (HasTarget ? 1 : 0);
            h = h * 31 + (IsTargetReached ? 1 : 0);
            h = h * 31 + (IsPathPending ? 1 : 0);
            h = h * 31 + Target.GetHashCode();
            h = h * 31 + WaypointIndex;
            h = h * 31 + WaypointCount;
            for (var i = 0; i < WaypointCount && i < NavWaypoints.Capacity; i++)
            {
                h = h * 31 + Waypoints[i].GetHashCode();
            }

            h = h * 31 + _currentVelocity.GetHashCode();
            return h * 31 + (_velocityWritten ? 1 : 0);
        }
    }
}
