/*
 * Writes engine value types into a FrameDumper under caller-given names. A player or random
 * session becomes a single value, while the composite types open a named group, write their fields
 * in a fixed order and close it again. Each Open needs its matching Close, or whatever is dumped
 * next would land inside the wrong group. A body hands its shape to the shape overload, so that
 * group nests inside the body's.
 */
using Lockstep;
using Lockstep.Navigation;
using Lockstep.Physics;

namespace Simulation.Core;

internal static class DumpExtensions
{
    public static void Dump(this PlayerRef player, FrameDumper dump, string name) => dump.Value(name, player.Index);

    public static void Dump(this RNGSession rng, FrameDumper dump, string name) => dump.Value(name, rng.State);

    public static void Dump(this Transform2D transform, FrameDumper dump, string name)
    {
        dump.Open(name);
        dump.Value("Position", transform.Position);
        dump.Value("Rotation", transform.Rotation);
        dump.Close();
    }

    public static void Dump(this DynamicBody body, FrameDumper dump, string name)
    {
        dump.Open(name);
        dump.Value("Enabled", body.Enabled);
        dump.Value("IsKinematic", body.IsKinematic);
        dump.Value("IsTrigger", body.IsTrigger);
        dump.Value("Layer", body.Layer);
        dump.Value("Mass", body.Mass);
        dump.Value("MaterialId", body.MaterialId);
        dump.Value("Velocity", body.Velocity);
        // Runs before this group closes, which is what places the shape inside the body.
        body.Shape.Dump(dump, "Shape");
        dump.Close();
    }

    public static void Dump(this Shape2D shape, FrameDumper dump, string name)
    {
        dump.Open(name);
        dump.Value("Type", shape.Type);
        dump.Value("CircleRadius", shape.CircleRadius);
        dump.Value("BoxExtents", shape.BoxExtents);
        dump.Value("BoundingRadius", shape.BoundingRadius);
        dump.Value("VertexCount", shape.VertexCount);
        // Bounded by the stored count and by the capacity, so an oversized count cannot index past
        // the fixed vertex storage. A count of 3 writes Vertex0 to Vertex2, and 0 writes none;
        // VertexCount above still shows the stored number.
        for (var i = 0; i < shape.VertexCount && i < PolygonVertices.Capacity; i++)
        {
            dump.Value("Vertex" + i, shape.Vertices[i]);
        }
        dump.Close();
    }

    public static void Dump(this NavMeshAgent agent, FrameDumper dump, string name)
    {
        dump.Open(name);
        dump.Value("ConfigId", agent.ConfigId);
        dump.Value("IsActive", agent.IsActive);
        dump.Value("HasTarget", agent.HasTarget);
        dump.Value("IsTargetReached", agent.IsTargetReached);
        dump.Value("IsPathPending", agent.IsPathPending);
        dump.Value("Target", agent.Target);
        dump.Value("CurrentVelocity", agent.CurrentVelocity);
        dump.Value("WaypointIndex", agent.WaypointIndex);
        dump.Value("WaypointCount", agent.WaypointCount);
        // Starts at 0 rather than at WaypointIndex, so entries before the current index are
        // written too. The capacity limits it as it does for shape vertices.
        for (var i = 0; i < agent.WaypointCount && i < NavWaypoints.Capacity; i++)
        {
            dump.Value("Waypoint" + i, agent.Waypoints[i]);
        }
        dump.Close();
    }

    public static void Dump(this DynamicSceneSettings settings, FrameDumper dump, string name)
    {
        dump.Open(name);
        dump.Value("Paused", settings.Paused);
        dump.Value("SkipBodyContacts", settings.SkipBodyContacts);
        dump.Close();
    }
}
