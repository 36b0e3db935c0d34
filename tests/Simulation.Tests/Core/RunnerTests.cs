/*
 * Runs a small match through SimRunner, with Churn as its one system and Setup supplying assets
 * and frames. Each tick creates and destroys bullets, draws random numbers and raises events, so
 * checksums, event delivery and allocation are all tested under changing state.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

// The frame driven by the engine's runner: tick order, event hand-over, determinism, no allocation.
public unsafe class RunnerTests
{
    private sealed class Churn : SystemBase<Frame>
    {
        public override void Update(Frame f)
        {
            var bullet = f.CreateBullet();
            // CreateBullet can return null, so the pointer is tested before the write.
            if (bullet != null) bullet->Fields.Speed = f.RNG.Next(FP.Zero, FP._10);
            var it = f.GetAllBullets();
            var n = 0;
            while (it.Next())
            {
                // n is compared before it grows, so the first 21 bullets visited stay and later
                // ones go. The bullet count thus levels off, and slots are reused in the long
                // runs.
                if (n++ > 20) f.DestroyBullet(it.Current);
            }
            f.Events.OnHeroTakeDamage(new EntityRefHero(0, 2), FP._1, 255, EntityRef.None);
            f.Events.HeroFire(new EntityRefHero(0, 2), false);
            // Deliberately equal to the call above: the listener test expects the pair to arrive
            // as one event.
            f.Events.HeroFire(new EntityRefHero(0, 2), false);
        }
    }

    private sealed class Setup : SimulationSetup
    {
        private readonly AssetDB _assets = new();
        public override AssetDB Assets => _assets;
        public override SystemBase[] CreateSystems() => [new Churn()];

        /// <summary>
        /// The GUIDs in the test set-up name no real assets, so the options accept any GUID as
        /// known.
        /// </summary>
        public override FrameBase CreateFrame(FrameCreateArgs args) =>
            new Frame(args, TestFrames.Setup(), new FrameOptions { IsKnownGuid = _ => true });
    }

    private static SimRunner Start(bool crossPlatform = false) => SimRunner.Start(new SimStartParameters
    {
        Setup = new Setup(),
        SessionConfig = new SessionConfig { PlayerCount = 2, SimulationRate = 60, ChecksumCrossPlatformDeterminism = crossPlatform },
    });

    [Fact]
    public void SameMatchRunTwiceEndsWithTheSameChecksumOnEveryTick()
    {
        using var a = Start();
        using var b = Start();
        for (var tick = 0; tick < 120; tick++)
        {
            a.Step();
            b.Step();
            // Comparing after each step makes a divergence fail at the tick where it starts, not
            // at the end.
            Assert.Equal(a.Verified.CalculateChecksum(), b.Verified.CalculateChecksum());
        }
        // Two runs that both gave zero would also agree, so the checksum must be shown to hold
        // something.
        Assert.NotEqual(0UL, a.Verified.CalculateChecksum());
    }

    [Fact]
    public void ListenersGetSyncedEventsAndEqualUnsyncedOnesOncePerTick()
    {
        using var runner = Start();
        var seen = new List<string>();
        runner.Events.Subscribe<EventOnHeroTakeDamage>(e => seen.Add("damage@" + e.Tick));
        runner.Events.Subscribe<EventHeroFire>(e => seen.Add("fire@" + e.Tick));
        runner.Events.Subscribe<EventHeroEvent>(_ => seen.Add("hero"));
        runner.Step();
        runner.Step();

        // The EventHeroEvent listener hears both kinds, and ahead of the specific listener
        // although it subscribed last. The two equal HeroFire calls give one fire entry per tick.
        Assert.Equal(["hero", "damage@1", "hero", "fire@1", "hero", "damage@2", "hero", "fire@2"], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SteadyStateTicksAllocateNothing(bool crossPlatform)
    {
        using var runner = Start(crossPlatform);
        // The first 200 ticks let one-time allocations happen before the measurement starts; the
        // counter covers the current thread alone.
        for (var i = 0; i < 200; i++) runner.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) runner.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
