/*
 * Checks that stepping three heroes over a map is repeatable and that a frame survives a round
 * trip through its bytes. Populate builds the same starting frame for both tests, and each tick
 * runs physics first and navigation second. Run returns one checksum per tick, so a mismatch also
 * shows the tick where two runs parted.
 */
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;
using Lockstep.Tests.TestMaps;

namespace Lockstep.Tests.Navigation;

public class ScheduleStepTests
{
    [Fact]
    public void PhysicsAndNavigationStepsRunTwiceToTheSameChecksums()
    {
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void FrameRestoredFromItsBytesChecksumsTheSame()
    {
        var map = TestMapFiles.Load("detour.map");
        var frame = Populate(map);
        var physics = new PhysicsSystem2D<ScheduleFrame>();
        var navigation = new NavigationSystem<ScheduleFrame>();
        for (var tick = 0; tick < 30; tick++)
        {
            physics.Update(frame);
            navigation.Update(frame);
        }

        // The copy starts in the populated state, which the 30 ticks have moved the other frame
        // away from, so a Deserialize that did nothing would show up.
        var copy = Populate(map);
        copy.Deserialize(frame.Serialize());

        Assert.Equal(frame.CalculateChecksum(), copy.CalculateChecksum());
    }

    private static List<ulong> Run()
    {
        var map = TestMapFiles.Load("detour.map");
        var frame = Populate(map);
        var physics = new PhysicsSystem2D<ScheduleFrame>();
        var navigation = new NavigationSystem<ScheduleFrame>();
        var checksums = new List<ulong>();
        for (var tick = 0; tick < 240; tick++)
        {
            physics.Update(frame);
            navigation.Update(frame);
            checksums.Add(frame.CalculateChecksum());
        }

        // Two runs in which nobody moved would also match, so this proves that the 240 ticks, four
        // seconds at 1/60, did real work.
        Assert.True(frame.GetAgent(0).IsTargetReached, "the first hero should have walked round the wall by now");
        return checksums;
    }

    private static ScheduleFrame Populate(Map map)
    {
        var frame = new ScheduleFrame(map, 3);
        var starts = new[] { map.TileCenter(2, 2), map.TileCenter(3, 4), map.TileCenter(8, 3) };
        var targets = new[] { map.TileCenter(8, 2), map.TileCenter(9, 5), map.TileCenter(10, 6) };
        for (var i = 0; i < 3; i++)
        {
            frame.GetTransform(i).Position = starts[i];
            frame.GetBody(i) = DynamicBody.CreateDynamic(Shape2D.CreateCircle(FP.FromString("0.4")), FP.One, layer: 1);
            frame.GetAgent(i) = new NavMeshAgent { ConfigId = frame.Config.Id, IsActive = true };
            // Must follow the assignment above, which replaces the whole agent and would wipe the
            // target.
            frame.GetAgent(i).SetTarget(targets[i], frame.NavMeshUpdater!.Mesh, resetSpeed: false);
        }

        return frame;
    }
}
