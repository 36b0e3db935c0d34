/*
 * Exercises how a frame hands out, hides and recycles entity records. Each test builds a frame,
 * creates entities, requests destruction and then calls PostSimulateCleanup, because a slot can be
 * reused only after that call. The tests hold raw pointers as well as references: a pointer still
 * reaches the record after destruction, while a reference is checked against the slot's version on
 * lookup. The private systems at the end are passed to Build and record the signals the frame
 * raises.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public unsafe class EntityStoreTests
{
    [Fact]
    public void FullPoolGivesNothingAndFreedSlotComesBackTwoVersionsOn()
    {
        var f = TestFrames.Build();
        var made = new List<EntityRefAttrEffectEntity>();
        for (var i = 0; i < AttrEffectEntity.MAX_COUNT; i++) made.Add(f.CreateAttrEffectEntity()->Ref);

        Assert.True(f.CreateAttrEffectEntity() == null);

        // The pool is full, so the create after the cleanup can only succeed by taking the slot
        // freed here.
        var victim = made[17];
        f.DestroyAttrEffectEntity(victim);
        f.PostSimulateCleanup();
        var again = f.CreateAttrEffectEntity();

        Assert.Equal(victim.Index, again->Ref.Index);
        // A version is even while the slot is live and odd while it is free, so freeing and
        // creating each add one: a first life at version 2 comes back as 4. The old reference
        // still carries 2 and finds nothing.
        Assert.Equal(victim.Version + 2, again->Ref.Version);
        Assert.True(f.GetAttrEffectEntity(victim) == null);
    }

    [Fact]
    public void SlotsFreedInOneCleanupAreReusedLastFreedFirst()
    {
        var f = TestFrames.Build();
        var a = f.CreateBullet()->Ref;
        var b = f.CreateBullet()->Ref;
        f.DestroyBullet(f.GetBullet(a));
        f.DestroyBullet(f.GetBullet(b));
        f.PostSimulateCleanup();

        // Freed slots form a stack. The cleanup frees a and then b, so b lies on top and is handed
        // out first.
        Assert.Equal(b.Index, f.CreateBullet()->Ref.Index);
        Assert.Equal(a.Index, f.CreateBullet()->Ref.Index);
    }

    [Fact]
    public void DestroyRequestHidesEntityAtOnceButKeepsRecordUntilCleanup()
    {
        var f = TestFrames.Build();
        var hero = f.CreateHero();
        hero->Fields.index = 5;
        var reference = hero->Ref;

        f.DestroyEntity(&hero->Entity);

        Assert.True(f.GetHero(reference) == null);
        // Lookup by reference already fails, yet the pointer still reads 5. This is what lets
        // destroy handlers read the fields during the cleanup.
        Assert.Equal(5, hero->Fields.index);
        Assert.False(f.GetAllHeroes().Next());
        f.PostSimulateCleanup();
        Assert.Equal(0, hero->Fields.index);
        Assert.Equal(EntityFlags.None, hero->Entity._flags);
        // Cleanup wipes the fields and flags but not the version, which stays odd so that a
        // reference taken from a live entity cannot match the free slot.
        Assert.Equal(1, hero->Entity._ref._version % 2);
    }

    [Fact]
    public void HeroesWalkNewestFirstAndSkipTheDestroyed()
    {
        var f = TestFrames.Build();
        var first = f.CreateHero()->Ref;
        var second = f.CreateHero()->Ref;
        var third = f.CreateHero()->Ref;

        Assert.Equal([third, second, first], Walk(f));

        // The cast relies on the Entity header lying at the start of the Hero record.
        f.DestroyEntity((Entity*)f.GetHero(second));
        f.PostSimulateCleanup();
        // Taking out the middle hero must relink its neighbours without changing their order.
        Assert.Equal([third, first], Walk(f));
    }

    private static List<EntityRefHero> Walk(Frame f)
    {
        var seen = new List<EntityRefHero>();
        var it = f.GetAllHeroes();
        while (it.Next()) seen.Add(it.Current->Ref);
        return seen;
    }

    [Fact]
    public void DestroyingTwiceQueuesOnceAndSignalsOnce()
    {
        var counter = new DestroyCounter();
        var f = TestFrames.Build(counter);
        var skill = f.CreateSkill();
        f.DestroySkill(skill);
        // The skill is already pending, so this request must not queue it again; a second entry
        // would raise the signal twice.
        f.DestroySkill(skill);
        f.PostSimulateCleanup();

        Assert.Equal(1, counter.Skills);
    }

    [Fact]
    public void EntityDestroyedByADestroyHandlerGoesInTheSameCleanupAfterTheQueued()
    {
        var chain = new ChainDestroyer();
        var f = TestFrames.Build(chain);
        var bullet = f.CreateBullet();
        // Must be set before the cleanup, as the handler reads it when the first bullet's signal
        // arrives.
        chain.Next = f.CreateSkill()->Ref;
        var other = f.CreateBullet();
        f.DestroyBullet(bullet);
        f.DestroyBullet(other);
        f.PostSimulateCleanup();

        // Signals come from the cleanup, not from the destroy call: raised at once, the order
        // would be Bullet, Skill, Bullet. The handler's request joins the end of the queue being
        // worked through, so the skill follows both bullets.
        Assert.Equal([EntityTypes.Bullet, EntityTypes.Bullet, EntityTypes.Skill], chain.Order);
        Assert.True(f.GetSkill(chain.Next) == null);
    }

    [Fact]
    public void NoneAndUnknownTypesResolveToNothing()
    {
        var f = TestFrames.Build();
        f.CreateHero();
        Assert.True(f.GetEntity(EntityRef.None) == null);
        Assert.True(f.GetEntity(new EntityRef(0, 2, (EntityTypes)14)) == null);
        // The first entity in a fresh slot has version 2, so the index and version that fail for
        // type 14 succeed for Hero.
        Assert.True(f.GetEntity(new EntityRef(0, 2, EntityTypes.Hero)) != null);
    }

    [Fact]
    public void DestroyingNothingLogsTheError()
    {
        var f = TestFrames.Build();
        f.DestroyEntity(null);
        Assert.Equal(["can't destroy null pointer"], f.Log.Errors);
    }

    /// <summary>
    /// Slots run from 0 to 11, so the two cases lie one step outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void PlayerInputOutsideTheSlotsIsRefused(int player)
    {
        var f = TestFrames.Build();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => f.SetPlayerInput(player, default));
        Assert.Equal("player", error.ParamName);
    }

    [Fact]
    public void LastInputSlotIsReachable()
    {
        var f = TestFrames.Build();
        f.SetPlayerInput(11, new Input { angleToMove = 91, buttonType = 3 });
        Assert.Equal(91, f.GetPlayerInput(11)->angleToMove);
    }

    [Fact]
    public void CreateRaisesGenericThenTypedSignalAndDestroyTypedThenGeneric()
    {
        var log = new SignalOrder();
        var f = TestFrames.Build(log);
        var box = f.CreateBoxItem();
        // The 4 reaches both destroy handlers only if the record is wiped after the last of them
        // has run.
        box->Fields.itemDrops = 4;
        f.DestroyBoxItem(box);
        f.PostSimulateCleanup();

        Assert.Equal(["EntityCreated", "BoxItemCreated", "BoxItemDestroy:4", "EntityDestroy:4"], log.Calls);
    }

    private sealed class DestroyCounter : SystemBase<Frame>, ISignalOnSkillDestroy
    {
        public int Skills;
        public void OnSkillDestroy(Frame f, Skill* entity) => Skills++;
    }

    private sealed class ChainDestroyer : SystemBase<Frame>, ISignalOnEntityDestroy
    {
        public EntityRefSkill Next;
        public List<EntityTypes> Order { get; } = [];

        public void OnEntityDestroy(Frame f, Entity* entity)
        {
            Order.Add(entity->Type);
            // Only the first signal makes the request; the skill's own signal arrives third and
            // must not make another.
            if (Order.Count == 1) f.DestroySkill(Next);
        }
    }

    private sealed class SignalOrder : SystemBase<Frame>, ISignalOnEntityCreated, ISignalOnBoxItemCreated, ISignalOnBoxItemDestroy, ISignalOnEntityDestroy
    {
        public List<string> Calls { get; } = [];
        public void OnEntityCreated(Frame f, Entity* entity) => Calls.Add("EntityCreated");
        public void OnBoxItemCreated(Frame f, BoxItem* entity) => Calls.Add("BoxItemCreated");
        public void OnBoxItemDestroy(Frame f, BoxItem* entity) => Calls.Add("BoxItemDestroy:" + entity->Fields.itemDrops);
        /// <summary>
        /// The cast from the generic header holds only because this test creates nothing but a box
        /// item.
        /// </summary>
        public void OnEntityDestroy(Frame f, Entity* entity) => Calls.Add("EntityDestroy:" + ((BoxItem*)entity)->Fields.itemDrops);
    }
}
