using System.Runtime.InteropServices;
using Lockstep.Navigation;
using Lockstep.Physics;
using static Lockstep.Tests.Physics.PhysicsFixture;

namespace Lockstep.Tests.Physics;

// A frame checksums the memory of its records, so a record read back from its bytes must hold the very same
// bytes, unused path and corner slots included.
public class RecordBytesTests
{
    private static byte[] Bytes<T>(ref T value) where T : unmanaged => MemoryMarshal.AsBytes(new Span<T>(ref value)).ToArray();

    private delegate void Codec<T>(ref T value, BitStream stream);

    private static T RoundTrip<T>(T value, Codec<T> codec) where T : unmanaged
    {
        var stream = new BitStream(4096) { Writing = true };
        codec(ref value, stream);
        var back = new BitStream(stream.ToArray());
        var read = default(T);
        codec(ref read, back);
        return read;
    }

    [Fact]
    public void AnAgentWithAShorterPathThanBeforeReadsBackByteForByte()
    {
        var agent = new NavMeshAgent { ConfigId = 3, HasTarget = true, WaypointCount = 2 };
        agent.Waypoints[0] = V(1, 1);
        agent.Waypoints[1] = V(2, 2);
        agent.Waypoints[5] = V(9, 9); // left from an earlier, longer path

        var read = RoundTrip(agent, NavMeshAgent.Serialize);

        Assert.Equal(Bytes(ref agent), Bytes(ref read));
    }

    [Fact]
    public void ABodyWhoseShapeShrankReadsBackByteForByte()
    {
        var body = DynamicBody.CreateDynamic(Shape2D.CreatePolygon([V(0, 0), V(1, 0), V("0.5", "0.8")]), F("1"));
        body.Shape.Vertices[6] = V(4, 4);

        var read = RoundTrip(body, DynamicBody.Serialize);

        Assert.Equal(Bytes(ref body), Bytes(ref read));
    }
}
