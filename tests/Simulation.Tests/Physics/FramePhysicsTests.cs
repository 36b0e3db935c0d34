/*
 * Drives bodies and navigation agents across the training yard map and checks wall contacts, their
 * signals and filters, path walking, determinism, serialization, allocation and body slot
 * numbering. MapMatch.Start takes a map, a scene method that places the entities, and extra
 * systems that listen to or alter the simulation. The scene methods fix the entity order, which
 * tests rely on when they read a hero by index. Small nested systems count signals, refuse
 * contacts or redirect the agent.
 */
using Lockstep;
using Lockstep.Navigation;
using Lockstep.Physics;
using Simulation.Core;
using Simulation.Tests.Core;

namespace Simulation.Tests.Physics;

// The physics and navigation steps run over the frame's own entity records on a content map.
// Training yard: x = column - 10, y = 10 - row; a wall spans x 1.5..5.5 at y 4.5..5.5.
public unsafe class FramePhysicsTests
{
    private const string Yard = "training_yard.map";
    /// <summary>
    /// Velocity is distance per tick here: 3276 raw is just under 0.05, so 40 ticks cover about 2
    /// units on each axis.
    /// </summary>
    private static readonly FP Step = FP.FromRaw(FP.RawOne / 20);
    private static readonly FPVector2 Start = new(FP._0, -FP._8);
    /// <summary>
    /// The straight line from Start (0, -8) to (4, 7) crosses y = 4.5 at about x = 3.3, inside the
    /// wall, so the agent has to walk round it.
    /// </summary>
    private static readonly FPVector2 BehindWall = new(FP._4, FP._7);

    /// <summary>
    /// Starts at (2.5, 3.5), below the wall, moving diagonally up and right. The agent config is
    /// not needed; the parameter is there to fit the scene signature MapMatch.Start takes.
    /// </summary>
    private static void SlidingHero(Frame f, int agentConfigId)
    {
        var hero = MapMatch.PlaceHero(f, new FPVector2(FP._2 + FP.FromRaw(FP.RawOne / 2), FP._3 + FP.FromRaw(FP.RawOne / 2)));
        hero->DynamicBody.Velocity = new FPVector2(Step, Step);
    }

    private static void WalkingAgent(Frame f, int agentConfigId)
    {
        var hero = MapMatch.PlaceHero(f, Start);
        hero->NavMeshAgent.ConfigId = agentConfigId;
        hero->NavMeshAgent.IsActive = true;
        hero->NavMeshAgent.SetTarget(BehindWall, f.NavMesh, resetSpeed: false);
    }

    private static void Both(Frame f, int agentConfigId)
    {
        // Order matters: the sliding hero becomes hero 0 and the walking one hero 1, the index
        // that Retarget and the tests use.
        SlidingHero(f, agentConfigId);
        WalkingAgent(f, agentConfigId);
    }

    private static Hero* HeroAt(SimRunner runner, int index) => ((Frame)runner.Verified).Entities.Hero(index);

    [Fact]
    public void ABodyDrivenIntoAWallSlidesAlongIt()
    {
        var walls = new WallContacts();
        using var runner = MapMatch.Start(Yard, SlidingHero, walls);
        for (var i = 0; i < 40; i++) runner.Step();

        var hero = HeroAt(runner, 0);
        // The wall's lower edge is at y = 4.5, so the body's centre must stay at least one radius
        // below it. Unhindered x motion reaches about 2.5 + 2 = 4.5, past the 4 required.
        var wallBottom = FP._4 + FP.FromRaw(FP.RawOne / 2);
        Assert.True(hero->Transform2D.Position.Y <= wallBottom - MapMatch.BodyRadius, "pushed out below the wall: " + hero->Transform2D.Position);
        Assert.True(hero->Transform2D.Position.X > FP._4, "kept moving along the wall: " + hero->Transform2D.Position);
        // Only the component pointing into the wall is removed; the speed along it is kept in
        // full.
        Assert.Equal(new FPVector2(Step, FP.Zero), hero->DynamicBody.Velocity);
        Assert.True(walls.Count > 0);
        Assert.Equal("Wall", walls.LastTag);
    }

    [Theory]
    [InlineData(EntityTypes.Hero, "static hero")]
    [InlineData(EntityTypes.PracticeDummy, "static")]
    public void AWallContactRaisesTheTypedSignalOnlyForAHero(EntityTypes type, string expected)
    {
        var signals = new StaticSignals();
        using var runner = MapMatch.Start(Yard, type == EntityTypes.Hero ? SlidingHero : SlidingDummy, signals);
        for (var i = 0; i < 40; i++) runner.Step();

        // Distinct keeps first-seen order, so "static hero" also says that the general signal
        // comes before the typed one.
        Assert.Equal(expected, string.Join(' ', signals.Seen.Distinct()));
    }

    /// <summary>
    /// Same place, radius and velocity as SlidingHero, so the two cases of the signal test differ
    /// only in entity type and meet the same wall.
    /// </summary>
    private static void SlidingDummy(Frame f, int agentConfigId)
    {
        var dummy = f.CreatePracticeDummy();
        dummy->Transform2D = new Transform2D(new FPVector2(FP._2 + FP.FromRaw(FP.RawOne / 2), FP._3 + FP.FromRaw(FP.RawOne / 2)), FP.Zero);
        dummy->DynamicBody = DynamicBody.CreateDynamic(Shape2D.CreateCircle(MapMatch.BodyRadius), FP.One, layer: PhysicsLayers.CreateDefault().GetLayerIndex("QPlayer"));
        dummy->DynamicBody.Velocity = new FPVector2(Step, Step);
    }

    private sealed class StaticSignals : SystemBase<Frame>, ISignalOnCollisionStatic, ISignalOnCollisionStaticHero, ISignalOnCollisionStaticSkillPiece
    {
        public readonly List<string> Seen = [];

        public void OnCollisionStatic(Frame f, StaticCollisionInfo info) => Seen.Add("static");

        public void OnCollisionStaticHero(Frame f, Hero* hero, StaticCollisionInfo info) => Seen.Add("hero");

        public void OnCollisionStaticSkillPiece(Frame f, SkillPiece* skillPiece, StaticCollisionInfo info) => Seen.Add("piece");
    }

    [Fact]
    public void AHandlerThatIgnoresTheWallContactLetsTheBodyThrough()
    {
        using var runner = MapMatch.Start(Yard, SlidingHero, new WallContacts { Ignore = true });
        // 60 ticks at about 0.05 carry the body from y = 3.5 to about 6.5, clear of the wall's
        // upper edge at 5.5.
        for (var i = 0; i < 60; i++) runner.Step();

        Assert.True(HeroAt(runner, 0)->Transform2D.Position.Y > FP._5 + FP.FromRaw(FP.RawOne / 2));
    }

    [Fact]
    public void AContactFilterThatRefusesContactsLetsTheBodyThroughUnsignalled()
    {
        var walls = new WallContacts();
        // A refused contact is dropped before signals go out, so the count stays 0. Setting
        // IgnoreCollision instead takes effect inside the handler, after the signal has been
        // raised.
        using var runner = MapMatch.Start(Yard, SlidingHero, new RefuseAll(), walls);
        for (var i = 0; i < 60; i++) runner.Step();

        Assert.True(HeroAt(runner, 0)->Transform2D.Position.Y > FP._5 + FP.FromRaw(FP.RawOne / 2));
        Assert.Equal(0, walls.Count);
    }

    [Fact]
    public void AnAgentWalksRoundTheWallToItsTarget()
    {
        var reached = new TargetReached();
        using var runner = MapMatch.Start(Yard, WalkingAgent, reached);
        // Stops at the first arrival signal, so the checks below see the agent as it was on
        // reaching the target, with its velocity already zero.
        for (var i = 0; i < 600 && reached.Count == 0; i++) runner.Step();

        var hero = HeroAt(runner, 0);
        Assert.Equal(1, reached.Count);
        Assert.True(hero->NavMeshAgent.IsTargetReached);
        // The allowed distance is 13107 + 64 raw units, about 0.2.
        Assert.True(FPVector2.Distance(hero->Transform2D.Position, BehindWall) <= FP.FromRaw(FP.RawOne / 5 + 64), "stopped at " + hero->Transform2D.Position);
        Assert.Equal(FPVector2.Zero, hero->DynamicBody.Velocity);
        Assert.Contains("    NavMeshAgent\n      ConfigId: " + runner.Setup.Assets.FindAssetByName<NavMeshAgentConfig>(NavMeshAgentConfig.BotAgentName)!.Id + "\n", runner.Verified.DumpFrame());
    }

    [Fact]
    public void TheSameSceneRunTwiceGivesTheSameChecksumOnEveryTick()
    {
        using var a = MapMatch.Start(Yard, Both);
        using var b = MapMatch.Start(Yard, Both);
        for (var tick = 0; tick < 300; tick++)
        {
            a.Step();
            b.Step();
            Assert.Equal(a.Verified.CalculateChecksum(), b.Verified.CalculateChecksum());
        }
        // Guards against an empty pass: had the walker not moved, equal checksums would prove
        // little.
        Assert.NotEqual(Start, HeroAt(a, 1)->Transform2D.Position);
    }

    [Fact]
    public void AFrameReadBackFromItsBytesMatchesTheMovingOriginal()
    {
        using var runner = MapMatch.Start(Yard, Both);
        // Running 30 ticks first puts path and velocity state into the frame, so the copy has more
        // to restore than a fresh scene.
        for (var i = 0; i < 30; i++) runner.Step();
        var original = (Frame)runner.Verified;
        var copy = new Frame();
        copy.Deserialize(original.Serialize());

        Assert.Equal(original.MemoryChecksum(), copy.MemoryChecksum());
        Assert.Equal(original.Entities.Hero(1)->NavMeshAgent, copy.Entities.Hero(1)->NavMeshAgent);
    }

    [Fact]
    public void SteadyStatePhysicsAndNavigationTicksAllocateNothing()
    {
        using var runner = MapMatch.Start(Yard, Both, new Retarget());
        // The first 200 ticks warm up, including a retarget at frames 90 and 180; the measured
        // ones include those at 270 and 360.
        for (var i = 0; i < 200; i++) runner.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) runner.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Slots are numbered type by type. Hero 11 at slot 25 puts the heroes at 14 to 25, the first
    /// dummy follows at 26, and skill piece 31 takes slot 77, the last of 78. Changing a type's
    /// capacity shifts the slots after it.
    /// </summary>
    [Theory]
    [InlineData(EntityTypes.BaseZone, 0, 0)]
    [InlineData(EntityTypes.BoomEntity, 0, 2)]
    [InlineData(EntityTypes.Hero, 11, 25)]
    [InlineData(EntityTypes.PracticeDummy, 0, 26)]
    [InlineData(EntityTypes.SkillPiece, 31, 77)]
    public void BodySlotsFollowTheTypeOrderThenTheSlotIndex(EntityTypes type, int index, int slot)
    {
        var f = TestFrames.Build();
        var entity = f.Entities.Slot(type, index);
        Assert.Equal(slot, f.BodySlotOf(entity));
        Assert.True(f.BodyEntity(slot) == entity);
        Assert.Equal(78, ((IPhysicsBodyStore)f).BodySlotCount);
    }

    [Fact]
    public void ARayFromTheFrameNamesTheHeroItHits()
    {
        using var runner = MapMatch.Start(Yard, WalkingAgent);
        runner.Step();
        var f = (Frame)runner.Verified;
        // Cast upwards from (0, -9) over 5 units, so it meets the hero standing near (0, -8).
        var hits = f.PhysicsWorld!.Raycast(f, Start - new FPVector2(FP._0, FP._1), FPVector2.Up, FP._5, -1);

        Assert.True(hits.Count > 0);
        // Compares addresses, so the slot must lead to the hero's own record and not to an equal
        // copy. Slot -1 stands for no entity and gives null.
        Assert.True(f.BodyEntity(hits[0].Body) == &f.Entities.Hero(0)->Entity);
        Assert.True(f.BodyEntity(-1) == null);
    }

    private sealed class WallContacts : SystemBase<Frame>, ISignalOnCollisionStaticHero
    {
        public bool Ignore;
        public int Count;
        public string? LastTag;

        public void OnCollisionStaticHero(Frame f, Hero* hero, StaticCollisionInfo info)
        {
            // Counted even when the contact is then ignored, since the signal has already arrived.
            Count++;
            LastTag = info.StaticData?.Tag;
            if (Ignore) info.IgnoreCollision = true;
        }
    }

    /// <summary>
    /// Returning false refuses a contact; both overloads do so, covering body-to-body and
    /// body-to-wall contacts.
    /// </summary>
    private sealed class RefuseAll : SystemBase<Frame>, IEntityManifoldFilter
    {
        public bool Filter(Frame frame, ref DynamicContact2D contact) => false;

        public bool Filter(Frame frame, ref StaticContact2D contact) => false;
    }

    private sealed class TargetReached : SystemBase<Frame>, ISignalOnNavMeshTargetReached
    {
        public int Count;

        public void OnNavMeshTargetReached(Frame f, NavMeshAgent* agent, Entity* entity) => Count++;
    }

    // Sends the agent back and forth, so paths are searched during the measured ticks.
    private sealed class Retarget : SystemBase<Frame>
    {
        public override void Update(Frame f)
        {
            // Acts on frames divisible by 90: frame 90 sends the agent to BehindWall, frame 180
            // back to Start. It needs a scene with a hero 1, as Both provides.
            if (f.Number % 90 != 0) return;
            ref var agent = ref f.Entities.Hero(1)->NavMeshAgent;
            agent.SetTarget(f.Number % 180 == 0 ? Start : BehindWall, f.NavMesh, resetSpeed: false);
        }
    }
}
