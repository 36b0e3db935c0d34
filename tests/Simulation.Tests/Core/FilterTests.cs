/*
 * Checks the iterators that f.Filters returns, which walk entities of several types by a component
 * they share, and the frame's default contact filter. A walk goes type by type in a fixed order
 * and newest first within a type, whatever order the types were created in. Next moves on and
 * skips entities pending destruction; Current and the component pointers belong to the entity it
 * stopped at.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Tests.Core;

public unsafe class FilterTests
{
    /// <summary>
    /// Takes the iterator by reference so that the caller's own copy ends up exhausted and can be
    /// asked for one more Next.
    /// </summary>
    private static List<EntityRef> Walk(ref EntityHasHealthCmpFilterIterator it)
    {
        var seen = new List<EntityRef>();
        while (it.Next())
        {
            // The pointer the iterator offers must be the one the generic lookup finds from the
            // entity's type.
            Assert.True(it.EntityHealthComponent == Entity.GetEntityHealthComponent(it.Current));
            seen.Add(it.Current->EntityRef);
        }
        return seen;
    }

    [Fact]
    public void HealthWalkVisitsTypesInOrderNewestFirstWithinEach()
    {
        var f = TestFrames.Build();
        var dummy = f.CreatePracticeDummy()->EntityRef;
        var hero1 = f.CreateHero()->EntityRef;
        var hero2 = f.CreateHero()->EntityRef;
        var box = f.CreateBoxItem()->EntityRef;
        f.CreateBullet();

        var it = f.Filters.EntityHasHealthCmpFilter();
        // The dummy was created first but comes last, because type order outranks age. The bullet
        // has no health component and is absent.
        Assert.Equal([box, hero2, hero1, dummy], Walk(ref it));
        Assert.False(it.Next());
    }

    [Fact]
    public void NonPlayerHealthWalkLeavesHeroesOut()
    {
        var f = TestFrames.Build();
        f.CreateHero();
        var box = f.CreateBoxItem()->EntityRef;
        var it = f.Filters.NonPlayerHasHealthCmpFilter();
        Assert.True(it.Next());
        Assert.Equal(box, it.Current->EntityRef);
        Assert.False(it.Next());
    }

    [Fact]
    public void PendingDestructionIsSkippedAndDestroyingTheCurrentKeepsTheWalkGoing()
    {
        var f = TestFrames.Build();
        var first = f.CreateBaseItem();
        var second = f.CreateBaseItem();
        var third = f.CreateBaseItemDynamic();
        f.DestroyEntity(&first->Entity);

        var it = f.Filters.BaseItemFilter();
        var seen = new List<EntityRef>();
        while (it.Next())
        {
            seen.Add(it.Current->EntityRef);
            f.DestroyEntity(it.Current);
        }
        // Reading the references here still works because no cleanup has run, so the destroyed
        // records are intact.
        Assert.Equal([second->EntityRef, third->EntityRef], seen);
    }

    [Fact]
    public void EntityCreatedDuringAWalkIsHandedOutOnlyWhenItsTypeIsStillAhead()
    {
        var f = TestFrames.Build();
        f.CreateBoxItem();
        var it = f.Filters.EntityHasHealthCmpFilter();
        Assert.True(it.Next());
        // A new box goes in front of the current one, where the walk has already passed. The
        // hero's type comes later, so the hero is still found.
        f.CreateBoxItem();
        var hero = f.CreateHero()->EntityRef;
        Assert.True(it.Next());
        Assert.Equal(hero, it.Current->EntityRef);
        Assert.False(it.Next());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void CulledEntitiesAreSkippedOnlyWhenAsked(bool excludeCulled, int expected)
    {
        var f = TestFrames.Build();
        // The flag is set by hand, so the result does not depend on a prediction area.
        f.CreateHero()->Entity._flags |= EntityFlags.Culled;
        f.CreateHero();
        var it = f.Filters.DynamicBody2D(excludeCulled);
        var count = 0;
        while (it.Next()) count++;
        Assert.Equal(expected, count);
    }

    [Fact]
    public void EmptyMatchWalksNothingAndThreeDimensionalBodiesAreBornFinished()
    {
        var f = TestFrames.Build();
        var items = f.Filters.BaseItemFilter();
        Assert.False(items.Next());
        Assert.False(items.Next());
        // An index of -1 marks a finished walk, so this iterator has nothing to visit from the
        // start.
        Assert.Equal(-1, f.Filters.DynamicBody3D()._index);
    }

    [Fact]
    public void NavigationWalkOffersTheBodyOfEachAgent()
    {
        var f = TestFrames.Build();
        var bomb = f.CreateBoomEntity();
        var it = f.Filters.NavMeshAgent();
        Assert.True(it.Next());
        Assert.True(it.Any.DynamicBody == &bomb->DynamicBody);
        Assert.True(it.NavMeshAgent == &bomb->NavMeshAgent);
    }

    [Fact]
    public void DefaultContactFilterKeepsEveryContact()
    {
        var f = TestFrames.Build();
        Assert.IsType<DummyManifoldFilter>(f.EntityManifoldFilter);
        var bodies = new DynamicContact2D { BodyA = 0, BodyB = 1 };
        var wall = new StaticContact2D { Body = 0 };
        // Both overloads must accept: one takes a contact between two bodies, the other a contact
        // between a body and a static collider.
        Assert.True(f.EntityManifoldFilter.Filter(f, ref bodies));
        Assert.True(f.EntityManifoldFilter.Filter(f, ref wall));
    }
}
