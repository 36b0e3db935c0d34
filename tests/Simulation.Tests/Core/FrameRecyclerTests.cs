/*
 * Checks that a frame built on memory and event pools from a freed frame behaves like a new one.
 * Free hands the blocks to the FrameRecycler, and the next frame built with that recycler takes
 * them, which KeptCount shows as 1 and then 0. Nothing of the earlier frame may survive, or two
 * matches with the same setup would drift apart.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Core;

public unsafe class FrameRecyclerTests
{
    [Fact]
    public void AFrameOnAFreedFramesBlocksHoldsNothingOfIt()
    {
        var recycler = new FrameRecycler();
        var used = Build(recycler);
        var hero = used.CreateHero();
        hero->Transform2D.Position = new FPVector2(3, 4);
        used.Global->gameController.State = GameState.GameOver;
        // No cleanup follows, so the frame is freed with a destruction still pending, which the
        // next frame must not inherit.
        used.DestroyEntity((Entity*)hero);
        // The address is saved as a number before Free, to be compared later without touching the
        // memory through the old frame.
        var usedEntities = (nint)used.Entities.SlotAt(_entities_.Pools[0], 0);
        used.Free();
        Assert.Equal(1, recycler.KeptCount);

        var next = Build(recycler);
        var fresh = Build(null);

        Assert.Equal(0, recycler.KeptCount);
        // The same address proves the memory was reused; otherwise the comparisons below would
        // pass on a new block without testing anything.
        Assert.Equal(usedEntities, (nint)next.Entities.SlotAt(_entities_.Pools[0], 0));
        Assert.True(next.Entities.Memory.SequenceEqual(fresh.Entities.Memory));
        Assert.True(new Span<byte>(next.Global, sizeof(_globals_)).SequenceEqual(new Span<byte>(fresh.Global, sizeof(_globals_))));
        Assert.Equal(fresh.CalculateChecksum(), next.CalculateChecksum());
    }

    [Fact]
    public void AMatchOnAFinishedMatchsFrameTicksAsAFreshOne()
    {
        var db = FixtureContent.Load();
        var recycler = new FrameRecycler();
        // The block disposes the earlier match before the others start, so its frame is back in
        // the recycler by then. Its seed of 41 leaves state unlike that of the two matches with
        // 42.
        using (var earlier = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots(), seed: 41), db, recycler))
        {
            MatchStateTests.RunUntil(earlier, GameState.PLAYING);
            earlier.Ticks(600);
        }

        using var fresh = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots(), seed: 42), db);
        using var recycled = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots(), seed: 42), db, recycler);
        Assert.Equal(0, recycler.KeptCount);
        for (var tick = 1; tick <= 900; tick++)
        {
            fresh.Ticks(1);
            recycled.Ticks(1);
            // Comparing on each tick reports the first one that differs, not just a difference at
            // the end.
            Assert.True(fresh.Frame.CalculateChecksum() == recycled.Frame.CalculateChecksum(), $"the frames differ at tick {tick}");
        }
    }

    [Fact]
    public void AFrameOnAFreedFramesEventPoolsRaisesIntoItself()
    {
        var recycler = new FrameRecycler();
        var used = Build(recycler);
        var pools = used.Events;
        used.Events.SkillButtonUpgrade(default, 1);
        used.Free();

        var next = Build(recycler);
        next.Events.SkillButtonUpgrade(default, 2);

        Assert.Same(pools, next.Events);
        Assert.Null(used.EventHead);
        // The pools are shared, so they must now raise into the new frame: the event with index 2
        // lands there and the freed frame's list stays empty.
        Assert.Equal(2, Assert.IsType<EventSkillButtonUpgrade>(next.EventHead).skillButtonIndex);
    }

    /// <summary>
    /// A null recycler gives a frame on memory of its own, which serves as the reference.
    /// </summary>
    private static Frame Build(FrameRecycler? recycler) =>
        new(TestFrames.Args(new SessionConfig { PlayerCount = 2 }, new FrameContext(new AssetDB()), []), TestFrames.Setup(),
            new FrameOptions { IsKnownGuid = _ => true, Recycler = recycler });
}
