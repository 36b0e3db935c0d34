/*
 * Guards what the records of the simulation must offer: they hold no references, come back equal
 * from a BitStream, and change their hash when a field changes. The last tests cover the rules of
 * Shape2D polygons: a limit on the number of corners, convex outlines only, and one winding order.
 */
using System.Runtime.CompilerServices;
using Lockstep.Navigation;
using Lockstep.Physics;
using static Lockstep.Tests.Physics.PhysicsFixture;

namespace Lockstep.Tests.Physics;

public class PhysicsStateTests
{
    [Fact]
    public void FrameComponentsHoldNoReferences()
    {
        // The check looks through nested structs too, so a reference deep inside a component would
        // fail it.
        Assert.False(RuntimeHelpers.IsReferenceOrContainsReferences<Transform2D>());
        Assert.False(RuntimeHelpers.IsReferenceOrContainsReferences<DynamicBody>());
        Assert.False(RuntimeHelpers.IsReferenceOrContainsReferences<NavMeshAgent>());
        Assert.False(RuntimeHelpers.IsReferenceOrContainsReferences<DynamicSceneSettings>());
    }

    [Fact]
    public void BodyAndTransformSurviveASerialiseRoundTrip()
    {
        var body = DynamicBody.CreateDynamic(Shape2D.CreatePolygon([V(0, 0), V(1, 0), V("0.5", "0.8")]), F("2.5"), materialId: 7, layer: 3);
        body.Velocity = V("0.01", "-0.02");
        body.IsTrigger = true;
        var transform = new Transform2D(V("1.25", "-3"), F("0.7"));
        var stream = new BitStream(1024) { Writing = true };
        DynamicBody.Serialize(ref body, stream);
        Transform2D.Serialize(ref transform, stream);

        var back = new BitStream(stream.ToArray());
        var readBody = default(DynamicBody);
        var readTransform = default(Transform2D);
        // Serialize writes or reads depending on the stream, so the records must be read in the
        // order they were written: body first, then transform.
        DynamicBody.Serialize(ref readBody, back);
        Transform2D.Serialize(ref readTransform, back);

        Assert.Equal(body, readBody);
        Assert.Equal(body.GetHashCode(), readBody.GetHashCode());
        Assert.Equal(transform, readTransform);
    }

    [Fact]
    public void ChangingAnyBodyFieldChangesItsHash()
    {
        var body = DynamicBody.CreateDynamic(Shape2D.CreateCircle(F("0.5")), FP.One);
        // Each entry copies the body and changes a single field, so a field left out of the hash
        // fails on its own entry.
        var changes = new Func<DynamicBody, DynamicBody>[]
        {
            b => b with { Enabled = false },
            b => b with { IsKinematic = true },
            b => b with { IsTrigger = true },
            b => b with { Layer = 2 },
            b => b with { Shape = Shape2D.CreateCircle(F("0.6")) },
            b => b with { Mass = F("2") },
            b => b with { MaterialId = 1 },
            b => b with { Velocity = V("0", "0.001") },
        };

        foreach (var change in changes)
        {
            Assert.NotEqual(body.GetHashCode(), change(body).GetHashCode());
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void PolygonWithTooFewOrTooManyCornersIsRefused(int corners)
    {
        // The points lie evenly on the unit circle, counter-clockwise. Nine of them form a proper
        // convex polygon, so only their number can be the reason to refuse it.
        var points = new FPVector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var angle = FP.PiTimes2 * i / corners;
            points[i] = new FPVector2(FPMath.Cos(angle), FPMath.Sin(angle));
        }

        Assert.Throws<ArgumentException>(() => Shape2D.CreatePolygon(points));
    }

    [Fact]
    public void ConcavePolygonIsRefusedAndClockwiseOneTurnedRound()
    {
        // The corner (1, 1) dents the right side: the outline turns right there and left at the
        // other corners.
        Assert.Throws<ArgumentException>(() => Shape2D.CreatePolygon([V(0, 0), V(2, 0), V(1, 1), V(2, 2), V(0, 2)]));

        var clockwise = Shape2D.CreatePolygon([V(0, 0), V(0, 1), V(1, 0)]);

        // Turning the order round puts the last corner given, (1, 0), first.
        Assert.Equal(V(1, 0), clockwise.Vertices[0]);
    }
}
