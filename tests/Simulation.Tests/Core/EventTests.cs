/*
 * Checks the events a frame raises through f.Events: how they are linked, pooled, hashed and
 * classified. Raising one fills in an instance and puts it at EventHead, with the previous head
 * behind it as Tail. Frame.Reset empties the list and lets later calls reuse the instances, so an
 * event kept past a reset may come to hold new data.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public class EventTests
{
    [Fact]
    public void EventsListNewestFirstAndResetReturnsThemToTheirPools()
    {
        var f = TestFrames.Build();
        f.Events.OnGameChangeState(GameState.GameOver);
        f.Events.OnHeroDeath(new EntityRefHero(1, 2), EntityRef.None, new FPVector2(3, 4));

        var head = Assert.IsType<EventOnHeroDeath>(f.EventHead);
        Assert.Equal(new EntityRefHero(1, 2), head.HeroRef);
        Assert.IsType<EventOnGameChangeState>(head.Tail);

        f.Reset();
        Assert.Null(f.EventHead);
        f.Events.OnHeroDeath(new EntityRefHero(5, 6), new EntityRef(1, 2, EntityTypes.Hero), default);
        var reused = Assert.IsType<EventOnHeroDeath>(f.EventHead);
        Assert.Same(head, reused);
        Assert.Equal(new EntityRefHero(5, 6), reused.HeroRef);
        // Reuse must overwrite the old values: the default position passed here has to replace the
        // (3, 4) of the first use.
        Assert.Equal(FPVector2.Zero, reused.DiePos);
    }

    [Fact]
    public void HashStartsFromTheClassPrimeAndTakesTheBaseFieldFirst()
    {
        var f = TestFrames.Build();
        f.Events.OnCommunication(new EntityRefHero(2, 1), 7);
        var e = f.EventHead!;
        // The base-class term goes in before the event's own: 73 * 31 + 64450 = 66713, then 66713
        // * 31 + 458759 = 2526862. Swapping the terms would change the result.
        Assert.Equal(unchecked((73 * 31 + 64450) * 31 + (7 | (7 << 16))), e.GetHashCode());
        Assert.Equal((9, false), (e.Id, e.Synced));

        f.Events.OnFinishedSpawnBoxes();
        // An event raised without arguments adds no terms, so its hash is the starting prime
        // alone.
        Assert.Equal(43, f.EventHead!.GetHashCode());
    }

    [Fact]
    public void TwoEqualCollisionEventsHashAlike()
    {
        var f = TestFrames.Build();
        var source = new EntityRef(1, 2, EntityTypes.Bullet);
        f.Events.CollisionEvent(source, EntityRef.None, new FPVector2(1, 1), FP._1);
        var first = f.EventHead!.GetHashCode();
        f.Events.CollisionEvent(source, EntityRef.None, new FPVector2(1, 1), FP._1);
        Assert.Equal(first, f.EventHead!.GetHashCode());
        // Two distinct instances show that the equal hashes come from the field values and not
        // from identity.
        Assert.NotSame(f.EventHead, f.EventHead!.Tail);
    }

    [Fact]
    public void HeroEventsShareTheirAbstractBaseButTheTriggerEventDoesNot()
    {
        Assert.IsAssignableFrom<EventHeroEvent>(new EventOnCollectItem());
        Assert.False(typeof(EventHeroEvent).IsAssignableFrom(typeof(EventOnFishOneTrigger)));
        Assert.IsAssignableFrom<EventEnvEvent>(new EventOnReliveEvent());
    }

    public static TheoryData<Type, int, bool> Classes => new()
    {
        { typeof(EventOnBoomTakeDamage), 0, false },
        { typeof(EventOnDestroyBox), 1, true },
        { typeof(EventCollisionEvent), 6, false },
        { typeof(EventOnGameChangeState), 20, true },
        { typeof(EventHeroFireConfirm), 24, true },
        { typeof(EventOnWarningPlayerAfk), 31, false },
        { typeof(EventOnFishOneTrigger), 37, false },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void ClassesCarryTheirIdsAndSyncedFlags(Type type, int id, bool synced)
    {
        // Id and Synced must be right on a bare instance, since no raising method has run to set
        // them.
        var e = (EventBase)Activator.CreateInstance(type)!;
        Assert.Equal((id, synced), (e.Id, e.Synced));
    }
}
