/*
 * Breaks boxes by calling OnDestroyBoxItem on hand-made data, then checks the drops, the box and
 * who picks an item up. ThreeDrops fixes the random rolls, BoxAt puts a box on the frame, and the
 * counters are compared before and after because they count the whole map. The pickup tests set
 * the item and hero flags themselves and run BaseItemSystem.Update once, so no other system moves
 * anything in between. Both outcomes depend on the order in which the frame walks its items and
 * heroes.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.World;

// Breaking a survival box: what it drops, when a crowded map refuses drops, and when the broken box goes.
public unsafe class BoxDropTests
{
    private static FixtureMatch Survival() => new(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));

    /// <summary>
    /// Item kind and count are certain at 100 %, so the bomb chance is the one roll left open;
    /// tests pass 0 or 100 to settle that too.
    /// </summary>
    private static NormalBoxItemData ThreeDrops(int percentBomb) => new()
    {
        ItemsWillDrop = [new ItemsDropInBox { itemSpec = ItemType.INCREASE_DMG_ITEM, percentDrop = 100 }],
        ItemsCountWillDrop = [new ItemsCountWillDrop { count = 3, percentDrop = 100 }],
        percentDropBoom = FP.FromInt(percentBomb),
    };


    /// <summary>
    /// Counts every dynamic item on the frame, so callers subtract the count taken before the
    /// break.
    /// </summary>
    private static int DroppedItems(Frame f)
    {
        var n = 0;
        var it = f.GetAllBaseItemDynamics();
        while (it.Next())
            n++;
        return n;
    }

    private static int Bombs(Frame f)
    {
        var n = 0;
        var it = f.GetAllBoomEntities();
        while (it.Next())
            n++;
        return n;
    }

    /// <summary>
    /// The box skips the spawner and OnInit, so it has just the state CreateBoxItem gives it and
    /// this position.
    /// </summary>
    private static BoxItem* BoxAt(Frame f, FPVector2 position)
    {
        var box = f.CreateBoxItem();
        Assert.True(box != null);
        box->Transform2D.Position = position;
        return box;
    }

    /// <summary>
    /// The bomb takes the place of one of the three drops, giving 2 items and 1 bomb. When a bot
    /// breaks the box, all three are items even at 100 %.
    /// </summary>
    [Theory]
    [InlineData(100, false, 2, 1)]
    [InlineData(100, true, 3, 0)]
    [InlineData(0, false, 3, 0)]
    public void ABoxReleasesAtMostOneBombAndNoneWhenABotBreaksIt(int percentBomb, bool botBreaks, int items, int bombs)
    {
        using var match = Survival();
        var f = match.Frame;
        var itemsBefore = DroppedItems(f);
        var bombsBefore = Bombs(f);
        var heroes = f.GetAllHeroes();
        Assert.True(heroes.Next());
        var breaker = heroes.Current;
        // Every hero in this match is set up as a bot, so the flag is written for both cases.
        breaker->Fields.IsBot = botBreaks;
        var box = BoxAt(f, BoxItemData.FirstBaseZone(f)->Transform2D.Position);

        ThreeDrops(percentBomb).OnDestroyBoxItem(f, box, (Entity*)breaker);

        Assert.Equal(items, DroppedItems(f) - itemsBefore);
        Assert.Equal(bombs, Bombs(f) - bombsBefore);
        // The box's own count covers the items and leaves the bomb out.
        Assert.Equal(items, box->Fields.itemDrops);
        Assert.Equal(bombs == 1, box->Fields.HasBoom);
        Assert.True(box->Fields.isDestroy);
        Assert.False(box->EntityHealthComponent.CanTakeDamage);
    }

    /// <summary>
    /// Below 80 items the distance does not matter. From 80 on, a box must be near the zone of
    /// radius 10: 14 from the centre still drops and 16 does not.
    /// </summary>
    [Theory]
    [InlineData(79, 50, true)]
    [InlineData(80, 50, false)]
    [InlineData(120, 50, false)]
    [InlineData(80, 0, true)]
    [InlineData(80, 14, true)]
    [InlineData(80, 16, false)]
    public void ACrowdedMapTakesDropsOnlyNearTheSafeZone(int itemsOnMap, int distanceFromZone, bool drops)
    {
        using var match = Survival();
        var f = match.Frame;
        var zone = BoxItemData.FirstBaseZone(f);
        zone->Fields.radius = FP.FromInt(10);
        // Sets the map's counter alone; no such items are created, so the count of real drops
        // stays unaffected.
        f.Global->SurvivalGameController.curDynamicItemsInMap = (short)itemsOnMap;
        var itemsBefore = DroppedItems(f);
        var box = BoxAt(f, zone->Transform2D.Position + new FPVector2(FP.FromInt(distanceFromZone), FP.Zero));
        // Taken before the break, since a box that is refused its drops is removed at once and its
        // pointer must not be read afterwards.
        var boxRef = box->Ref;

        ThreeDrops(0).OnDestroyBoxItem(f, box, null);

        Assert.Equal(drops ? 3 : 0, DroppedItems(f) - itemsBefore);
        Assert.Equal(drops, f.GetBoxItem(boxRef) != null);
    }

    [Fact]
    public void ABrokenBoxIsRemovedOnceItsTwoSecondsHaveRunOut()
    {
        using var match = Survival();
        // The match is brought into play first, and the frame is fetched after that.
        while (match.Controller.State != GameState.PLAYING)
            match.TicksUntilStateChanges();
        var f = match.Frame;
        var box = BoxAt(f, BoxItemData.FirstBaseZone(f)->Transform2D.Position);
        var boxRef = box->Ref;
        ThreeDrops(0).OnDestroyBoxItem(f, box, null);
        // One second is 65536 raw, or 60.01 ticks of 1092, rounded up to 61.
        var second = FP.CeilToInt(FP._1 / f.DeltaTime);

        match.Ticks(2 * second);
        // The box must outlast 122 ticks, about 2.03 s, and be gone after 184, about 3.07 s; the
        // exact tick is left open.
        Assert.True(f.GetBoxItem(boxRef) != null);

        match.Ticks(second + 1);
        Assert.True(f.GetBoxItem(boxRef) == null);
    }

    [Fact]
    public void ADroppedItemGoesOnlyToTheFirstOfTwoHeroesStandingOnIt()
    {
        using var match = Survival();
        var f = match.Frame;
        var heroes = f.GetAllHeroes();
        Assert.True(heroes.Next());
        var first = heroes.Current;
        Assert.True(heroes.Next());
        var second = heroes.Current;
        var box = BoxAt(f, BoxItemData.FirstBaseZone(f)->Transform2D.Position);
        ThreeDrops(0).OnDestroyBoxItem(f, box, (Entity*)first);
        var items = f.GetAllBaseItemDynamics();
        Assert.True(items.Next());
        var item = items.Current;
        // Makes the fresh drop takeable at once instead of waiting for the match to do so.
        item->ItemInfo.canTakeItem = true;
        item->ItemInfo.isDestroy = false;
        foreach (var hero in new[] { (IntPtr)first, (IntPtr)second })
        {
            var h = (Hero*)hero;
            h->Transform2D.Position = item->Transform2D.Position;
            h->HeroAttr.IsCanTakeItem = true;
            h->HeroStats.IsDie = false;
        }
        var onMap = f.Global->SurvivalGameController.curDynamicItemsInMap;

        new BaseItemSystem().Update(f);

        Assert.True(item->ItemInfo.isTaken);
        // Two heroes stand on the item, yet the counter falls by one, so it is not taken a second
        // time.
        Assert.Equal(onMap - 1, f.Global->SurvivalGameController.curDynamicItemsInMap);
    }

    // The heroes are read only once a takeable item turns up: an untakeable one walked first must not end the walk.
    [Fact]
    public void AnItemWalkedAfterOneThatCannotBeTakenYetStillGoesToTheHeroOnIt()
    {
        using var match = Survival();
        var f = match.Frame;
        var heroes = f.GetAllHeroes();
        Assert.True(heroes.Next());
        var hero = heroes.Current;
        var box = BoxAt(f, BoxItemData.FirstBaseZone(f)->Transform2D.Position);
        ThreeDrops(0).OnDestroyBoxItem(f, box, (Entity*)hero);
        var items = f.GetAllBaseItemDynamics();
        Assert.True(items.Next());
        var waiting = items.Current;
        Assert.True(items.Next());
        var item = items.Current;
        // This item comes first in the walk and the takeable one second, which is the order the
        // test depends on.
        waiting->ItemInfo.canTakeItem = false;
        item->ItemInfo.canTakeItem = true;
        item->ItemInfo.isDestroy = false;
        // The iterator already stands on hero, so this goes through the remaining heroes and
        // leaves hero the only possible taker.
        while (heroes.Next())
            heroes.Current->HeroAttr.IsCanTakeItem = false;
        hero->Transform2D.Position = item->Transform2D.Position;
        hero->HeroAttr.IsCanTakeItem = true;
        hero->HeroStats.IsDie = false;

        new BaseItemSystem().Update(f);

        Assert.True(item->ItemInfo.isTaken);
        Assert.False(waiting->ItemInfo.isTaken);
    }

    // Six heroes around one dropped item, each as "x:y:radius" in hundredths from the item; the item's own radius
    // leaves a hero of radius 0.5 a reach of exactly 1. The first hero in walking order within reach takes it, however
    // the heroes lie along x, a hero exactly at the reach included and one with a longer reach counted at its own.
    [Theory]
    [InlineData("101:0:50 0:101:50 50:0:50 -50:0:50 900:900:50 -900:900:50", 2)]
    [InlineData("900:0:50 900:0:50 900:0:50 900:0:50 100:0:50 -101:0:50", 4)]
    [InlineData("900:0:50 -900:0:50 160:0:150 0:0:50 900:900:50 -900:-900:50", 2)]
    [InlineData("-30:0:50 900:0:50 900:0:50 900:0:50 900:0:50 0:0:50", 0)]
    [InlineData("101:0:50 -101:0:50 0:101:50 0:-101:50 71:71:50 -900:0:50", -1)]
    public void ADroppedItemGoesToTheFirstHeroInReachWhereverTheOthersStand(string around, int taker)
    {
        using var match = Survival();
        var f = match.Frame;
        var box = BoxAt(f, BoxItemData.FirstBaseZone(f)->Transform2D.Position);
        var heroes = f.GetAllHeroes();
        // Pointer types cannot be type arguments in C#, so the heroes are kept as IntPtr, in
        // walking order.
        var all = new List<IntPtr>();
        while (heroes.Next())
            all.Add((IntPtr)heroes.Current);
        ThreeDrops(0).OnDestroyBoxItem(f, box, (Entity*)all[0]);
        var items = f.GetAllBaseItemDynamics();
        Assert.True(items.Next());
        var item = items.Current;
        item->ItemInfo.canTakeItem = true;
        item->ItemInfo.isDestroy = false;
        // Reach squared is this plus the hero's radius squared: 0.75 + 0.25 = 1. A radius of 1.5
        // gives 0.75 + 2.25 = 3, a reach of about 1.73, so that hero takes the item from 1.60
        // away.
        item->Fields.sqrRadius = FP._0_75;
        // The other dropped items go far off, out of every hero's reach.
        var others = f.GetAllBaseItemDynamics();
        while (others.Next())
        {
            if (others.Current != item)
                others.Current->Transform2D.Position = item->Transform2D.Position + new FPVector2(FP.FromInt(-40), FP.FromInt(40));
        }
        // Divides as fixed point rather than parsing a fraction, so 100 is exactly 1 and the case
        // right at the reach is not blurred by rounding.
        static FP Hundredths(string text) => FP.FromInt(int.Parse(text, System.Globalization.CultureInfo.InvariantCulture)) / 100;
        var spots = around.Split(' ');
        // Each hero needs a spot; one left out would stay where it spawned and could disturb the
        // result.
        Assert.Equal(spots.Length, all.Count);
        for (var i = 0; i < all.Count; i++)
        {
            var h = (Hero*)all[i];
            var spot = spots[i].Split(':');
            h->Transform2D.Position = item->Transform2D.Position + new FPVector2(Hundredths(spot[0]), Hundredths(spot[1]));
            h->Fields.heroRadius = Hundredths(spot[2]);
            h->HeroAttr.IsCanTakeItem = true;
            h->HeroStats.IsDie = false;
        }
        // The dropped items are all of the damage kind, so this counter shows which hero took one.
        var before = all.Select(h => ((Hero*)h)->SurvivalInfor.dmgItemsPicked).ToArray();

        new BaseItemSystem().Update(f);

        var took = all.Select((h, i) => ((Hero*)h)->SurvivalInfor.dmgItemsPicked - before[i]).ToArray();
        // A taker of -1 matches no index, so every hero is then expected to have gained nothing.
        Assert.Equal(all.Select((_, i) => i == taker ? 1 : 0), took);
        Assert.Equal(taker >= 0, item->ItemInfo.isTaken);
    }
}
