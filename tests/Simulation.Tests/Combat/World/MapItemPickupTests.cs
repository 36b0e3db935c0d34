/*
 * Lets the match itself find the pickup: a hero is placed on or beside a map item, the match
 * ticks, and the collect events naming that item are counted. MatchStateTests.RunUntil first
 * brings the match to PLAYING, and FindMapItem supplies the item, whose flags are then forced to
 * the state under test. The hero is put back before each tick, since a tick may move it.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat.World;

// A hero standing on a fixed map item takes it once; a spent item is not there to take.
public unsafe class MapItemPickupTests
{
    [Theory]
    [InlineData(ItemType.EXP, false, 1)]
    [InlineData(ItemType.EXP, true, 0)]
    [InlineData(ItemType.NORMAL_HP, false, 1)]
    [InlineData(ItemType.NORMAL_HP, true, 0)]
    public void AHeroStandingOnAMapItemTakesItOnceAndASpentOneNever(ItemType type, bool spent, int taken)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        MatchStateTests.RunUntil(match, GameState.PLAYING);
        var f = match.Frame;
        var item = FindMapItem(f, type);
        var hero = GameSystem.CheckPlayerExistByIndex(f, 0);
        item->ItemInfo.isDestroy = spent;
        item->ItemInfo.canTakeItem = !spent;
        item->ItemInfo.currentTime = FP.FromInt(1000);
        ref var health = ref hero->EntityHealthComponent;
        // Half health leaves something to heal; a hero at full health would not use up a health
        // pack.
        health.CurrentHealth = health.MaxHealth / 2;
        var levelBefore = hero->HeroUpgrade.Level;

        var collected = 0;
        // Ten ticks on the same spot, so a second pickup of the same item would push the count
        // above one.
        for (var i = 0; i < 10; i++)
        {
            hero->Transform2D.Position = item->Transform2D.Position;
            match.Ticks(1);
            collected += match.Events<EventOnCollectItem>().Count(e => e.ItemRef == item->Ref);
        }

        Assert.Equal(taken, collected);
        Assert.True(hero->EntityHealthComponent.CurrentHealth <= hero->EntityHealthComponent.MaxHealth);
        Assert.InRange(hero->HeroUpgrade.Level, levelBefore, levelBefore + taken);
    }

    // The hero's circle beside the item's collider, right or left of it: touching its side or a twentieth of a unit into
    // it the hero takes the item, as far short of it not.
    [Theory]
    [InlineData(1, -1, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(-1, 0, 1)]
    [InlineData(-1, 1, 0)]
    public void AHeroWhoseCircleJustReachesAMapItemsColliderTakesIt(int right, int side, int taken)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()));
        MatchStateTests.RunUntil(match, GameState.PLAYING);
        var f = match.Frame;
        var item = FindMapItem(f, ItemType.EXP);
        item->ItemInfo.isDestroy = false;
        item->ItemInfo.canTakeItem = true;
        item->ItemInfo.currentTime = FP.FromInt(1000);
        var at = item->Transform2D.Position;
        var layer = CombatLayers.Index(TagManager.ITEM);
        // Finds the item's collider by layer and by a zero-size box at the item's position. First
        // throws if there is none.
        var collider = f.PhysicsWorld!.StaticColliders.First(s => s.Layer == layer && s.Bounds.Overlaps(new Bounds2D(at, at)));
        var hero = GameSystem.CheckPlayerExistByIndex(f, 0);
        var bounds = collider.Bounds;
        // Measured from the hero's centre to the collider's side: side 0 is exactly the radius, -1
        // is 0.05 closer and 1 is 0.05 farther. With a radius of 0.5 the gaps would be 0.5, 0.45
        // and 0.55.
        var gap = hero->Fields.heroRadius + side * FP.One / 20;
        var beside = new FPVector2(right > 0 ? bounds.Max.X + gap : bounds.Min.X - gap, collider.Position.Y);

        var collected = 0;
        for (var i = 0; i < 3; i++)
        {
            hero->Transform2D.Position = beside;
            // Leftover velocity could carry the hero across a gap of 0.05 within the tick.
            hero->DynamicBody.Velocity = FPVector2.Zero;
            match.Ticks(1);
            collected += match.Events<EventOnCollectItem>().Count(e => e.ItemRef == item->Ref);
        }

        Assert.Equal(taken, collected);
    }

    /// <summary>
    /// Returns the first item whose spec has the type, passing over items whose spec is not found.
    /// It throws instead of returning null, so a map without such an item fails by name.
    /// </summary>
    private static BaseItem* FindMapItem(Frame f, ItemType type)
    {
        var items = f.GetAllBaseItems();
        while (items.Next())
            if (f.FindAsset<ItemSpec>(items.Current->ItemInfo._itemSpec.Id)?.ItemType == type)
                return items.Current;
        throw new InvalidOperationException($"the fixture star map has no {type} item");
    }
}
