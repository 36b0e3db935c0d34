/*
 * Checks which items a bot notes as targets for experience, health and stars. Items finds the
 * map's items of one kind and Move places them and makes them available, after which one
 * OnUpdateSight call fills the brain fields and sensor slots that are compared. Several results
 * depend on filter order, so the expected items are named by their index in the list from Items.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Bots.Perception;

public unsafe class ItemSightTests
{
    /// <summary>The items of one kind in filter order.</summary>
    private static List<EntityRef> Items(SightScene scene, ItemType kind)
    {
        var found = new List<EntityRef>();
        var items = scene.Frame.Filters.BaseItemFilter();
        while (items.Next())
        {
            // An item whose spec is not found yields null here, which equals no kind, so it is
            // left out instead of failing.
            if (scene.Frame.FindAsset<ItemSpec>(items.ItemInfo->_itemSpec.Id)?.ItemType == kind)
                found.Add(items.Current->EntityRef);
        }
        return found;
    }

    /// <summary>Moves the item and lets it be taken, as it can be once play has begun.</summary>
    private static void Move(SightScene scene, EntityRef item, string x, string y)
    {
        var entity = scene.Frame.GetEntity(item);
        // The pointer is treated as a base item in the lines below without a check, so callers
        // must pass references that come from Items or from an item of that type.
        Entity.GetTransform2D(entity)->Position = new FPVector2(SightScene.Fp(x), SightScene.Fp(y));
        ((BaseItem*)entity)->ItemInfo.canTakeItem = true;
        ((BaseItem*)entity)->ItemInfo.isDestroy = false;
    }

    [Fact]
    public void OfTwoExperienceItemsAtOneDistanceTheLaterInFilterOrderIsTheTarget()
    {
        using var scene = SightScene.Star();
        scene.Place(0, "0", "0");
        var exp = Items(scene, ItemType.EXP);
        // Every experience item is first parked at x = 40, ten apart, so that the two brought back
        // to 3 and -3 are the only close ones and tie exactly.
        for (var i = 0; i < exp.Count; i++)
            Move(scene, exp[i], "40", (10 * i).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Move(scene, exp[0], "3", "0");
        Move(scene, exp[1], "-3", "0");

        new QBotSightItemMapStar().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        Assert.Equal(exp[1], scene.Brain(0)->Fields.expFocus);
    }

    [Theory]
    [InlineData("5", "2", true)]
    [InlineData("-5", "-2", true)]
    [InlineData("5", "-2", false)]
    [InlineData("5", "0", false)] // a health item on the centre line belongs to no side
    [InlineData("0", "2", false)] // nor does anything to a bot spawned on it
    public void OnlyAHealthItemOnTheBotsOwnSideOfTheMapIsNearItsBase(string spawnX, string itemX, bool nearBase)
    {
        using var scene = SightScene.Star();
        scene.Place(0, "0", "0");
        // Sides are told by the sign of x: a spawn at -5 and an item at -2 share a side, 5 and -2
        // do not, and a zero on either part matches nothing.
        scene.Hero(0)->Fields.posSpawm = new FPVector2(SightScene.Fp(spawnX), FP.Zero);
        var health = Items(scene, ItemType.NORMAL_HP);
        Move(scene, health[0], itemX, "0");
        // The second health item waits on the centre line, where it counts for no base, and 40
        // away, where it cannot be the nearest.
        Move(scene, health[1], "0", "40");

        new QBotSightItemMapStar().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        var brain = scene.Brain(0);
        Assert.Equal(nearBase ? health[0] : default, brain->BotSensor.hpsNearMyBase(0));
        Assert.Equal(default, brain->BotSensor.hpsNearMyBase(1));
        // The health focus ignores sides: the closer item is chosen in every row, even when it is
        // not near the base.
        Assert.Equal(health[0], brain->Fields.miniHPFocus);
    }

    [Fact]
    public void OfThreeHealthItemsOnTheBotsSideTheLastTwoStayTheThirdInTheFirstSlot()
    {
        using var scene = SightScene.Star();
        scene.Place(0, "0", "0");
        scene.Hero(0)->Fields.posSpawm = new FPVector2(FP._5, FP.Zero);
        var third = scene.Frame.CreateBaseItem();
        // Copying the item information gives the new item the same spec, and so the same kind. The
        // list must be read again afterwards to include it.
        third->ItemInfo = ((BaseItem*)scene.Frame.GetEntity(Items(scene, ItemType.NORMAL_HP)[0]))->ItemInfo;
        var health = Items(scene, ItemType.NORMAL_HP);
        // The first three items go to x = 2 on the bot's side, at y = 0, 2 and 4; any others go to
        // x = -2 and stay out of the count.
        for (var i = 0; i < health.Count; i++)
            Move(scene, health[i], i < 3 ? "2" : "-2", (2 * i).ToString(System.Globalization.CultureInfo.InvariantCulture));

        new QBotSightItemMapStar().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        var brain = scene.Brain(0);
        // Three items compete for two slots, and the result is that of filling them in turn: the
        // first item in slot 0, the second in slot 1, then the third over the first.
        Assert.Equal((health[2], health[1]), (brain->BotSensor.hpsNearMyBase(0), brain->BotSensor.hpsNearMyBase(1)));
    }

    [Theory]
    [InlineData(InGameMode.KING, false, 5, true)]
    [InlineData(InGameMode.KING, false, 4, false)]
    [InlineData(InGameMode.KING, true, 5, false)] // a pile that can already be taken is just another star
    [InlineData(InGameMode.TEAM_COLLECT_STAR, false, 5, false)]
    public void InKingTheSettledPileOfFiveStarsOrMoreIsTheStarToGoFor(InGameMode mode, bool canTake, int near, bool focused)
    {
        using var scene = SightScene.Star();
        scene.Place(0, "0", "0");
        var pile = scene.Frame.CreateBaseItemDynamic();
        pile->ItemInfo.canTakeItem = canTake;
        pile->ItemInfo.NearItemCount = (byte)near;
        // The pile is made known to the bot through this shared state; the rows then vary the
        // mode, whether it can be taken and its count around the limit of 5.
        scene.Frame.Global->botGlobalState.highest_Star = pile->EntityRef;
        scene.Frame.Global->gameController.gameMode = (byte)mode;

        new QBotSightItemMapStar().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        Assert.Equal(focused, scene.Brain(0)->Fields.starFocus == pile->EntityRef);
    }
}
