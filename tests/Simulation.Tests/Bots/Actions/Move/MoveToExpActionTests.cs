/*
 * Checks how the experience-item step turns a height on the map into a lane and which item it then
 * heads for. The lane and loading tests need no match. The other two build a MoveScene, strip the
 * map's base items, give two back to seat 0's team, run the step by hand and read expFocus and
 * lastDestination.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class MoveToExpActionTests
{
    [Theory]
    [InlineData("3", QHeroLane.TOP)]
    [InlineData("2.99", QHeroLane.MID)]
    [InlineData("-2.99", QHeroLane.MID)]
    [InlineData("-3", QHeroLane.BOTTOM)]
    public void ItemsFromThreeUpCountAsTopAndFromMinusThreeDownAsBottom(string y, QHeroLane lane)
        => Assert.True(MoveToExpAction.IsExpFocusBelongToMineLane(MoveScene.At("5", y), lane));

    /// <summary>
    /// One is 65536 raw, so 0.3 is 19660.8 and is cut to 19660. The default half-width is 19659 and
    /// the comparison is strict: 19659 is still middle, 19660 is already top.
    /// </summary>
    [Theory]
    [InlineData(19660, QHeroLane.TOP)]
    [InlineData(19659, QHeroLane.MID)]
    [InlineData(-19659, QHeroLane.MID)]
    [InlineData(-19660, QHeroLane.BOTTOM)]
    public void TheDefaultMiddleLaneOfTheSpawnPointIsPointThreeEitherSide(long rawY, QHeroLane lane)
        => Assert.Equal(lane, new MoveToExpAction().FindAgentCurrentLane(new FPVector2(FP.Zero, FP.FromRaw(rawY))));

    [Theory]
    [InlineData("", 19659)]
    [InlineData(", \"ThreshHoldFindLane\": \"0.5\"", 32768)]
    public void TheMiddleLaneHalfWidthIsPointThreeUnlessAuthored(string field, long expectedRaw)
    {
        // The spliced fragment brings its own leading comma, so the object is valid JSON with or
        // without the field.
        var json = $"{{\"assets\": [{{\"kind\": \"MoveToExpAction\", \"guid\": \"6b4f00ff-0000-4000-8000-000000000003\"{field}}}]}}";
        var action = (MoveToExpAction)Simulation.Combat.SimAssetJson.Load(new AssetDB(), json, "actions.json").Single();

        Assert.Equal(expectedRaw, action.ThreshHoldFindLane.RawValue);
    }

    [Fact]
    public void OfTwoEquallyNearItemsInTheLaneTheLaterOneIsTaken()
    {
        using var scene = new MoveScene();
        var items = scene.NeutralBaseItems();
        scene.Place(0, MoveScene.At("-6", "4"));
        // Both items lie 2 from the bot, on opposite sides, and at height 4, above the top-lane
        // limit of 3, so only their order can decide.
        scene.OwnExp(items[0], 0, MoveScene.At("-8", "4"));
        var later = scene.OwnExp(items[1], 0, MoveScene.At("-4", "4"));

        MoveToExpAction.UpdateFindNextExpByLane(scene.F, scene.Hero(0), scene.Brain(0), QHeroLane.TOP);

        Assert.Equal((EntityRef)items[1], scene.Brain(0)->Fields.expFocus);
        Assert.Equal(later->Transform2D.Position, scene.Destination(0));
    }

    [Theory]
    [InlineData(30, 1)] // the opening: the item of the spawn lane
    [InlineData(31, 0)] // later: the focused item, wherever it lies
    public void InTheFirstThirtySecondsTheBotKeepsToTheItemsOfItsSpawnLane(int seconds, int expected)
    {
        using var scene = new MoveScene();
        var items = scene.NeutralBaseItems();
        scene.Hero(0)->Fields.posSpawm = MoveScene.At("-10", "5");
        scene.Place(0, MoveScene.At("-6", "0"));
        var other = scene.OwnExp(items[0], 0, MoveScene.At("-6", "-4"));
        scene.OwnExp(items[1], 0, MoveScene.At("-6", "5"));
        // The focus starts on the bottom-lane item, 4 away, while the top-lane item is 5 away. A
        // switch at 30 seconds therefore comes from the spawn lane, not from distance.
        scene.Brain(0)->Fields.expFocus = other->EntityRef;
        scene.SecondsPlayed(seconds);

        new MoveToExpAction().OnUpdateInterval(scene.F, scene.Hero(0), scene.Brain(0), 0);

        Assert.Equal((EntityRef)items[expected], scene.Brain(0)->Fields.expFocus);
        Assert.Equal(scene.F.GetBaseItem(items[expected])->Transform2D.Position, scene.Destination(0));
    }
}
