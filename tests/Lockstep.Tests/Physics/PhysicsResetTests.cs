/*
 * Checks that Reset brings a used physics world, and a hit list that has overflowed, back to the
 * state of a new one. Corner lays out one scene; Play drives it and writes contacts, query answers
 * and end positions into one list of strings. Comparing two such lists shows a difference in
 * results as well as in their order.
 */
using Lockstep.Physics;
using static Lockstep.Tests.Physics.PhysicsFixture;

namespace Lockstep.Tests.Physics;

public class PhysicsResetTests
{
    // Two walls meeting at a corner, a bush beside them and two heroes; the heroes start where the caller puts them.
    private static PhysicsFixture Corner(FPVector2 first, FPVector2 second)
    {
        var f = new PhysicsFixture();
        f.AddBox(V(0, 2), V(3, 1), Wall);
        f.AddBox(V(2, 0), V(1, 3), Wall);
        f.AddBox(V(-2, -2), V(1, 1), Grass, trigger: true, tag: "Bush");
        f.AddHero(first);
        f.AddHero(second);
        return f;
    }

    /// <summary>
    /// Sets both velocities again before each step, since a step can change the velocity of a body
    /// that meets a wall. Both queries start from where body 1 stands after the step.
    /// </summary>
    private static List<string> Play(PhysicsWorld2D world, PhysicsFixture f, FPVector2 velocity, int ticks)
    {
        var listener = new RecordingListener();
        for (var tick = 0; tick < ticks; tick++)
        {
            f.Bodies.GetBody(0).Velocity = velocity;
            f.Bodies.GetBody(1).Velocity = -velocity;
            world.Step(f.Bodies, listener);
            listener.Calls.Add(Describe(world.OverlapCircle(f.Bodies, f.Bodies.GetTransform(1).Position, F("1.5"), 1 << Grass)));
            listener.Calls.Add(Describe(world.Raycast(f.Bodies, f.Bodies.GetTransform(1).Position, V(1, 0), F("10"), 1 << Wall)));
        }
        listener.Calls.Add($"{f.Bodies.GetTransform(0).Position} {f.Bodies.GetTransform(1).Position}");
        return listener.Calls;
    }

    [Fact]
    public void AResetWorldStepsAndAnswersAsANewWorld()
    {
        var used = Corner(V(0, 0), V(-1, -1));
        var world = used.Build();
        Play(world, used, V("0.1", "0.1"), 40);

        world.Reset();
        // The world was built from the first fixture but now steps another one's bodies. That
        // works because Corner adds the same statics each time.
        var again = Play(world, Corner(V("-0.5", "0.5"), V(-2, -1)), V("0.07", "-0.03"), 60);

        var fresh = Corner(V("-0.5", "0.5"), V(-2, -1));
        Assert.Equal(Play(fresh.Build(), fresh, V("0.07", "-0.03"), 60), again);
    }

    [Fact]
    public void AResetHitListIsEmptyAndNotOverflowed()
    {
        var f = Corner(V(0, 0), V(-1, -1));
        var world = f.Build();
        var one = new HitCollection2D(1);
        world.Raycast(f.Bodies, V(-6, 0), V(1, 0), F("20"), AllLayers, QueryOptions.None, one);
        // The ray along y = 0 crosses hero 0 and then the wall face at x = 1: two hits for a
        // single slot.
        Assert.True(one.Overflowed);

        one.Reset();

        Assert.Equal(0, one.Count);
        Assert.False(one.Overflowed);
    }
}
