/*
 * Tests the mesh's cell lookup, the path search and the agent updater, largely on a small map of
 * two rooms joined by a gap. A typical test loads the map through Detour, adds an agent to an
 * AgentFixture and calls SetTarget, which leaves a needed search pending; the updater's Step then
 * searches, steers and reports events. An agent with a body receives a velocity that the physics
 * world applies on its next step, while one without has its transform moved directly. Other tests
 * compare independent runs or updaters for equal state.
 */
using Lockstep.Maps;
using Lockstep.Navigation;
using Lockstep.Physics;
using Lockstep.Tests.TestMaps;

namespace Lockstep.Tests.Navigation;

public class NavigationTests
{
    /// <summary>
    /// One sixtieth of a second, truncated to 1092 raw units.
    /// </summary>
    private static readonly FP Tick = FP.One / 60;

    // Left room (2, 2) to right room (8, 2), grid row/column as drawn in detour.map.
    private static (Map Map, FPVector2 From, FPVector2 To) Detour()
    {
        var map = TestMapFiles.Load("detour.map");
        // TileCenter takes column, then row. Rows count downward from the top while Y grows
        // upward, so a higher row means a smaller Y.
        return (map, map.TileCenter(2, 2), map.TileCenter(8, 2));
    }

    // The cell lookup shifts where the cell size is a power of two; it must land where the division always did,
    // for points inside, on cell edges, left of the origin, past the far side and far out of range.
    [Theory]
    [InlineData(32768L, 10, 6)]
    [InlineData(131072L, 10, 6)]
    [InlineData(65536L, 7, 9)]
    [InlineData(19661L, 12, 5)]
    [InlineData(98304L, 4, 4)]
    public void CellOfAPointIsTheFlooredQuotientClampedToTheMesh(long cellRaw, int columns, int rows)
    {
        var size = FP.FromRaw(cellRaw);
        // An origin off the cell grid, negative on one axis, keeps the lookup from passing by
        // ignoring the origin.
        var origin = new FPVector2(FP.FromRaw(-123457), FP.FromRaw(70001));
        // The walkable array is all false: finding a cell does not depend on whether it can be
        // walked.
        var mesh = new NavMesh("cells", columns, rows, size, origin, new bool[columns * rows]);
        // Besides cell edges, the list goes round the limit of int. With a cell of 32768 raw, an
        // offset of 1L << 46 is 2^31 cells, one more than an int holds, and the offset one unit
        // lower still fits.
        long[] offsets = [0, 1, -1, cellRaw - 1, cellRaw, cellRaw + 1, 3 * cellRaw, 3 * cellRaw - 1, -cellRaw, 977_123, 40L << 16,
            1L << 45, (1L << 46) - 1, 1L << 46, 1L << 47, (1L << 50) + 12345, long.MaxValue / 2, -(1L << 47), long.MinValue / 2];
        foreach (var dx in offsets)
        {
            foreach (var dy in offsets)
            {
                var point = new FPVector2(origin.X + FP.FromRaw(dx), origin.Y + FP.FromRaw(dy));
                // The reference answer: divide, floor, then clamp. A shift has to agree with it
                // even where the floored value no longer fits an int.
                var expected = (Math.Clamp(FP.FloorToInt((point.X - origin.X) / size), 0, columns - 1),
                    Math.Clamp(FP.FloorToInt((point.Y - origin.Y) / size), 0, rows - 1));
                Assert.Equal(expected, mesh.CellOf(point));
            }
        }
    }

    [Fact]
    public void PathGoesRoundTheWallThroughTheGap()
    {
        var (map, from, to) = Detour();
        var mesh = map.GetNavMesh(NavMesh.DefaultName)!;
        var finder = new NavPathfinder(mesh);
        var waypoints = default(NavWaypoints);

        Assert.True(finder.FindPath(from, to, FP.FromString("0.4"), 0, ref waypoints, out var count));

        // The path ends on the requested point itself, not on the centre of its cell.
        Assert.Equal(to, waypoints[count - 1]);
        var here = from;
        var lowest = from.Y;
        for (var i = 0; i < count; i++)
        {
            // The search kept 0.4 clear of walls, but this check uses radius zero, as it asks just
            // whether a leg enters a blocked cell.
            Assert.True(mesh.IsLineWalkable(here, waypoints[i], FP.Zero), $"leg {i} crosses a blocked cell");
            lowest = FP.Min(lowest, waypoints[i].Y);
            here = waypoints[i];
        }

        // The start lies in row 2 and the gap in row 6. A path that cut through the wall would
        // never get this low.
        Assert.True(lowest <= map.TileCenter(5, 6).Y, "the path must dip to the gap in the bottom row");
    }

    [Fact]
    public void SwitchedOffRegionClosesTheOnlyWay()
    {
        var (map, from, to) = Detour();
        var finder = new NavPathfinder(map.GetNavMesh(NavMesh.DefaultName)!);
        var waypoints = default(NavWaypoints);

        // The argument is a bit mask. Bit 0 closes the region in the gap and leaves no way
        // through; the value 2 sets another bit and must leave the way open.
        Assert.False(finder.FindPath(from, to, FP.Zero, disabledRegions: 1, ref waypoints, out _));
        Assert.True(finder.FindPath(from, to, FP.Zero, disabledRegions: 2, ref waypoints, out _));
    }

    [Fact]
    public void TargetInsideAWallIsMovedToTheNearestWalkableCell()
    {
        var (map, from, _) = Detour();
        var finder = new NavPathfinder(map.GetNavMesh(NavMesh.DefaultName)!);
        var waypoints = default(NavWaypoints);

        Assert.True(finder.FindPath(from, map.TileCenter(0, 2), FP.Zero, 0, ref waypoints, out var count));

        // Tile (0, 2) is in the wall, and the nearest open tile is (1, 2). The path ends at that
        // tile's centre, since the requested point cannot be stood on.
        Assert.Equal(map.TileCenter(1, 2), waypoints[count - 1]);
    }

    [Fact]
    public void AgentWithABodyWalksRoundTheWallAndReachesItsTarget()
    {
        var (map, from, to) = Detour();
        var world = map.CreatePhysicsWorld(TestMapFiles.Layers);
        var agents = new AgentFixture(map);
        var updater = agents.Updater;
        var slot = agents.Add(from, withBody: true);
        var events = new AgentEvents();
        agents.GetAgent(slot).SetTarget(to, updater.Mesh, resetSpeed: false);

        var ticks = 0;
        // Stops at the first event of either kind, or after 1200 ticks, which is 20 seconds, so a
        // stuck agent fails the test instead of hanging it.
        while (events.Calls.Count == 0 && ticks++ < 60 * 20)
        {
            // Physics runs first and moves the body with the velocity the updater set on the
            // previous tick.
            world.Step(agents.Bodies, null);
            updater.Step(agents, events, 0, Tick);
        }

        Assert.Equal(["reached 0"], events.Calls);
        var position = agents.GetAgentTransform(slot).Position;
        // 0.04 is the square of 0.2, the last number in the fixture's configuration; comparing
        // squares avoids a root.
        Assert.True((position - to).SqrMagnitude <= FP.FromString("0.04"));
        Assert.True(agents.GetAgent(slot).IsTargetReached);
        Assert.False(agents.GetAgent(slot).HasTarget);
        // The body must be stopped on arrival, or physics would carry it past the target.
        Assert.Equal(FPVector2.Zero, agents.GetAgentBody(slot).Velocity);
    }

    /// <summary>
    /// Two states that offer no waypoint to walk to: an empty path, and an index of 5 beyond a
    /// count of 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 5)]
    public void AgentWithATargetButNoPathSearchesInsteadOfFailing(int waypointCount, int waypointIndex)
    {
        var (map, from, to) = Detour();
        var agents = new AgentFixture(map);
        var slot = agents.Add(from, withBody: false);
        ref var agent = ref agents.GetAgent(slot);
        // The fields are written directly, so SetTarget gets no chance to prepare the agent for a
        // search.
        agent.Target = to;
        agent.HasTarget = true;
        agent.WaypointCount = waypointCount;
        agent.WaypointIndex = waypointIndex;

        agents.Updater.Step(agents, null, 0, Tick);

        Assert.True(agents.GetAgent(slot).WaypointCount > 0);
        // One step both finds the path and starts walking it.
        Assert.NotEqual(from, agents.GetAgentTransform(slot).Position);
    }

    [Fact]
    public void AgentWithoutABodyMovesItsTransform()
    {
        var (map, from, _) = Detour();
        var agents = new AgentFixture(map);
        var updater = agents.Updater;
        var slot = agents.Add(from, withBody: false);
        agents.GetAgent(slot).SetTarget(map.TileCenter(2, 4), updater.Mesh, resetSpeed: false);

        updater.Step(agents, null, 0, Tick);

        // The target is straight below, so X must not change. The first step already covers the
        // full speed: 4 × 1092 = 4368 raw units, with no build-up.
        Assert.Equal(from + new FPVector2(FP.Zero, -(FP._4 * Tick)), agents.GetAgentTransform(slot).Position);
    }

    [Fact]
    public void SteeringHandlerCanReplaceTheBuiltInVelocity()
    {
        var (map, from, to) = Detour();
        var agents = new AgentFixture(map);
        var updater = agents.Updater;
        var slot = agents.Add(from, withBody: true);
        // An arbitrary small velocity that must reach the body unchanged, to the raw unit.
        var own = new FPVector2(FP.FromRaw(123), FP.FromRaw(-456));
        agents.GetAgent(slot).SetTarget(to, updater.Mesh, resetSpeed: false);

        updater.Step(agents, new AgentEvents { OwnVelocity = own }, 0, Tick);

        Assert.Equal(own, agents.GetAgentBody(slot).Velocity);
    }

    [Fact]
    public void HandlerThatOnlyIgnoresSteeringLeavesTheBodyVelocityAlone()
    {
        var (map, from, to) = Detour();
        var agents = new AgentFixture(map);
        var updater = agents.Updater;
        var slot = agents.Add(from, withBody: true);
        var input = new FPVector2(FP.FromRaw(777), FP.Zero);
        agents.GetAgent(slot).SetTarget(to, updater.Mesh, resetSpeed: false);
        // Stands for a velocity set by something other than navigation. The handler switches
        // steering off without supplying a velocity, so the updater must not overwrite this one,
        // not even with zero.
        agents.GetAgentBody(slot).Velocity = input;

        updater.Step(agents, new IgnoreOnly(), 0, Tick);

        Assert.Equal(input, agents.GetAgentBody(slot).Velocity);
    }

    /// <summary>
    /// The second row moves the target by 13107 raw units, about 0.2, and stays in the cell. The
    /// first moves it a whole unit up into another cell, which needs a new search.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    public void NewTargetOnTheSameCellMovesThePathEndWithoutASearch(int dx, int dy, bool sameCell)
    {
        var (map, from, to) = Detour();
        var agents = new AgentFixture(map);
        var slot = agents.Add(from, withBody: true);
        ref var agent = ref agents.GetAgent(slot);
        agent.SetTarget(to, agents.Updater.Mesh, resetSpeed: false);
        // This step carries out the first search, so a pending flag seen later can come only from
        // the second SetTarget.
        agents.Updater.Step(agents, null, 0, Tick);
        var nudged = to + new FPVector2(FP.FromRaw(dx * 13107), FP.FromRaw(dy * 65536));

        agent.SetTarget(nudged, agents.Updater.Mesh, resetSpeed: false);

        Assert.Equal(!sameCell, agent.IsPathPending);
        Assert.Equal(nudged, agent.Target);
        if (sameCell)
        {
            // The old path still leads to this cell, so moving its last waypoint is enough.
            Assert.Equal(nudged, agent.Waypoints[agent.WaypointCount - 1]);
        }
    }

    // An agent held still keeps checking the line to its waypoint; a step that keeps its last answer must see a closed
    // region, a waypoint moved by a new search and a hand-moved agent as an updater meeting them for the first time does.
    [Fact]
    public void AnAgentHeldStillChecksItsLineAsAFreshUpdaterDoes()
    {
        // Open ground with one block of region cells across the straight way, and room to go round it.
        const string text = """
            name: Block
            family: skirmish
            size: 10 x 6
            tile: 1
            legend:
              . ground
              # wall
              r ground region 1
              1 player blue 0
              2 player red 1
            grid:
            ##########
            #........#
            #........#
            #.1.rr.2.#
            #...rr...#
            ##########
            """;
        var map = MapConverter.Convert(MapTextParser.Parse(text, "block.map"), TestMapFiles.Layers);
        // The tiles marked 1 and 2. The region block covers columns 4 and 5 of rows 3 and 4, so
        // with it closed the way leads over rows 1 and 2.
        var (from, to) = (map.TileCenter(2, 3), map.TileCenter(7, 3));
        var kept = new AgentFixture(map);
        var fresh = new AgentFixture(map);
        var assets = new AssetDB();
        // Same name and numbers as the fixture's configuration, so the updaters built in the loop
        // treat the agent as the kept one does.
        assets.Add(new NavMeshAgentConfig(NavMeshAgentConfig.BotAgentName, FP._4, FP.FromString("0.4"), FP.FromString("0.2")));
        assets.Load();
        foreach (var f in new[] { kept, fresh })
        {
            f.Add(from, withBody: true);
        }

        var rng = new Random(75);
        var pending = 0;
        for (var step = 0; step < 200; step++)
        {
            // The region is open for five steps and closed for four. The periods 9, 7 and 13 share
            // no factor, so closings, nudges and moves keep meeting in new combinations.
            var mask = step % 9 < 5 ? 0UL : 1UL;
            // Now and then the agent is nudged, or put down by hand on a tile of open ground left of the block.
            var nudge = step % 7 == 3 ? new FPVector2(FP.FromRaw(rng.Next(-40000, 40000)), FP.FromRaw(rng.Next(-40000, 40000))) : FPVector2.Zero;
            // The upper bounds are exclusive, giving columns 1 to 3 and rows 1 to 4. Both random
            // values are drawn before the inner loop so that the two agents receive the same ones.
            var moved = step % 13 == 8 ? map.TileCenter(rng.Next(1, 4), rng.Next(1, 5)) : (FPVector2?)null;
            foreach (var f in new[] { kept, fresh })
            {
                ref var agent = ref f.GetAgent(0);
                // A failed search or an arrival clears the target; setting it again keeps the
                // comparison going.
                if (!agent.HasTarget)
                {
                    agent.SetTarget(to, f.Updater.Mesh, resetSpeed: false);
                }

                // The addition binds tighter than ??, so a hand move replaces the nudge instead of
                // adding to it.
                f.GetAgentTransform(0).Position = moved ?? f.GetAgentTransform(0).Position + nudge;
            }

            kept.Updater.Step(kept, new IgnoreOnly(), mask, Tick);
            // A new updater has no remembered line check and must work out its answer anew. The
            // kept one has to match it step by step.
            new NavMeshUpdater(fresh.Updater.Mesh, assets).Step(fresh, new IgnoreOnly(), mask, Tick);

            Assert.Equal(fresh.GetAgent(0), kept.GetAgent(0));
            Assert.Equal(fresh.GetAgent(0).IsPathPending, kept.GetAgent(0).IsPathPending);
            _ = kept.GetAgent(0).IsPathPending ? pending++ : 0;
        }

        // Shows that the agent really was pushed off its path several times; otherwise the two
        // could agree without a remembered answer ever becoming outdated.
        Assert.True(pending > 10, $"{pending} steps pushed off the path");
    }

    // Only a walkable point on the mesh, in the current target's cell, spares the search: a point off the mesh clamps to
    // an edge cell, and a blocked cell is never walked to.
    [Theory]
    [InlineData("0.25", "0.75", "0.5", "0.5", false)]
    [InlineData("-0.25", "0.5", "0.5", "0.5", true)]
    [InlineData("0.5", "-0.001", "0.5", "0.5", true)]
    [InlineData("1.5", "0.5", "0.5", "0.5", true)]
    [InlineData("1.25", "1.25", "1.5", "1.5", true)]
    [InlineData("3.99", "2.99", "3.5", "2.5", false)]
    [InlineData("4", "2.5", "3.5", "2.5", true)]
    public void ANewTargetSparesTheSearchOnlyOnTheTargetsWalkableCell(string x, string y, string targetX, string targetY, bool searches)
    {
        var walkable = new bool[4 * 3];
        Array.Fill(walkable, true);
        // Blocks column 1 of row 1; cells are stored row by row.
        walkable[1 * 4 + 1] = false;
        var mesh = new NavMesh("cells", 4, 3, FP.One, FPVector2.Zero, walkable);
        var target = new FPVector2(FP.FromString(targetX), FP.FromString(targetY));
        // One waypoint at the target makes a finished path, so a pending search afterwards comes
        // from SetTarget. The point (4, 2.5) lies just past the last column: clamping would put it
        // in the target's cell, yet it must be searched for.
        var agent = new NavMeshAgent { HasTarget = true, Target = target, WaypointCount = 1 };
        agent.Waypoints[0] = target;

        agent.SetTarget(new FPVector2(FP.FromString(x), FP.FromString(y)), mesh, resetSpeed: false);

        Assert.Equal(searches, agent.IsPathPending);
    }

    [Fact]
    public void UnreachableTargetReportsASearchFailure()
    {
        var (map, from, to) = Detour();
        var agents = new AgentFixture(map);
        var updater = agents.Updater;
        var slot = agents.Add(from, withBody: true);
        var events = new AgentEvents();
        agents.GetAgent(slot).SetTarget(to, updater.Mesh, resetSpeed: false);

        updater.Step(agents, events, disabledRegions: 1, Tick);

        Assert.Equal(["failed 0"], events.Calls);
        // The target is dropped after the failure, so the agent does not repeat a hopeless search
        // on the next step.
        Assert.False(agents.GetAgent(slot).HasTarget);
    }

    [Fact]
    public void AgentWithoutConfigurationStandsStill()
    {
        var (map, from, to) = Detour();
        var agents = new AgentFixture(map);
        var updater = agents.Updater;
        var slot = agents.Add(from, withBody: false);
        // Zero replaces the id that Add assigned, leaving the agent with no configuration to take
        // its speed from.
        agents.GetAgent(slot).ConfigId = 0;
        agents.GetAgent(slot).SetTarget(to, updater.Mesh, resetSpeed: false);
        var events = new AgentEvents();

        updater.Step(agents, events, 0, Tick);

        Assert.Equal(from, agents.GetAgentTransform(slot).Position);
        // The agent is passed over before steering, so the listener is not asked either.
        Assert.Equal(0, events.SteeringCalls);
    }

    [Fact]
    public void AgentsOnTheSameInputsEndInTheSameState()
    {
        // Each call builds its own map, world and updater, so equal hashes mean the outcome
        // depends on the inputs and not on state left by the first run.
        Assert.Equal(RunAgents(), RunAgents());
    }

    [Fact]
    public void AgentSurvivesASerialiseRoundTrip()
    {
        var (map, from, to) = Detour();
        var agents = new AgentFixture(map);
        var updater = agents.Updater;
        var slot = agents.Add(from, withBody: false);
        agents.GetAgent(slot).SetTarget(to, updater.Mesh, resetSpeed: false);
        // Stepping first gives the agent a path, so the stream has to carry waypoints as well as
        // the target.
        updater.Step(agents, null, 0, Tick);
        // A copy of the struct, not a reference into the fixture.
        var original = agents.GetAgent(slot);

        var stream = new BitStream(4096) { Writing = true };
        NavMeshAgent.Serialize(ref original, stream);
        var read = default(NavMeshAgent);
        var back = new BitStream(stream.ToArray());
        NavMeshAgent.Serialize(ref read, back);

        Assert.Equal(original.GetHashCode(), read.GetHashCode());
        Assert.True(original.Equals(read));
        // Checks the test's own data: with a single waypoint, the round trip would say little
        // about the list.
        Assert.True(original.WaypointCount > 1);
    }

    [Fact]
    public void NavigationStepAllocatesNothingOnceWarm()
    {
        var (map, from, to) = Detour();
        var world = map.CreatePhysicsWorld(TestMapFiles.Layers);
        var agents = new AgentFixture(map);
        var slot = agents.Add(from, withBody: true);
        var steering = new IgnoreOnly();
        void Run(int ticks)
        {
            for (var i = 0; i < ticks; i++)
            {
                // The target alternates between the rooms, so the path to the previous one cannot
                // be reused and the search is part of what is measured.
                agents.GetAgent(slot).SetTarget(i % 2 == 0 ? to : from, agents.Updater.Mesh, resetSpeed: false);
                world.Step(agents.Bodies, null);
                // The listener is created once outside the loop, so it does not count as an
                // allocation of the step.
                agents.Updater.Step(agents, i % 3 == 0 ? steering : null, 0, Tick);
            }
        }

        // Four ticks pass through both targets and both listener cases, so one-time allocations
        // happen before the count starts.
        Run(4);
        // Counts this thread alone, so work on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int RunAgents()
    {
        var (map, _, _) = Detour();
        var world = map.CreatePhysicsWorld(TestMapFiles.Layers);
        var agents = new AgentFixture(map);
        var updater = agents.Updater;
        agents.Add(map.TileCenter(1, 1), withBody: true);
        agents.Add(map.TileCenter(3, 5), withBody: true);
        agents.Add(map.TileCenter(9, 4), withBody: true);
        var hash = 0;
        for (var tick = 0; tick < 600; tick++)
        {
            // New targets come at ticks 0, 120, 240, 360 and 480, some possibly before the last
            // one is reached.
            if (tick % 120 == 0)
            {
                for (var i = 0; i < 3; i++)
                {
                    // Spreads targets over columns 1 to 10 and rows 1 to 6. At tick 120, agent 2
                    // gets column (1 + 6) % 10 + 1 = 8 and row (2 + 2) % 6 + 1 = 5.
                    agents.GetAgent(i).SetTarget(map.TileCenter((tick / 120 + i * 3) % 10 + 1, (i + tick / 60) % 6 + 1), updater.Mesh, resetSpeed: false);
                }
            }

            world.Step(agents.Bodies, null);
            updater.Step(agents, null, 0, Tick);
            for (var i = 0; i < 3; i++)
            {
                // Mixing in every tick shows a difference that later evens out, and the factor 31
                // makes the order count. Overflow is meant to wrap.
                hash = unchecked(hash * 31 + agents.GetAgentTransform(i).GetHashCode() + agents.GetAgent(i).GetHashCode());
            }
        }

        return hash;
    }

    /// <summary>
    /// Switches built-in steering off and supplies no velocity, which leaves the body's velocity as
    /// it was and a body-backed agent standing unless something else moves it.
    /// </summary>
    private sealed class IgnoreOnly : INavMeshAgentListener
    {
        public void OnNavMeshUpdateSteering(int slot, ref NavMeshAgent agent, ref NavMeshAgentSteeringData data) => data.IgnoreInternalSteering = true;

        public void OnNavMeshTargetReached(int slot, ref NavMeshAgent agent)
        {
        }

        public void OnNavMeshSearchFailed(int slot, ref NavMeshAgent agent)
        {
        }
    }
}
