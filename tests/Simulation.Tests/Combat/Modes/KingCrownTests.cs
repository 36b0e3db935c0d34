/*
 * Steps king-mode matches to the PLAYING state and checks the super star there. One test compares
 * its position with the Crown marker of the map chosen in the config; the other asks a king bot's
 * brain whether it would pick the star as its goal. Both resolve the star from the controller's
 * SuperStar reference through the frame, which is only done once PLAYING is reached.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.Modes;

// The crown of each shipped king map is the match's super star: it lies on its tile from the start; bots take it in the chase, never as a goal of its own.
public unsafe class KingCrownTests
{
    [Theory]
    [InlineData("lantern_court.map")]
    [InlineData("stone_ring.map")]
    public void TheCrownLiesOnItsTileWhenPlayStarts(string file)
    {
        var config = FixtureContent.Config(FixtureContent.KingMode, FixtureContent.SixBots());
        // The GUID is derived from the text "map:" plus the file name, so a map asset stored under
        // another name would not be found.
        config.Map = new MapLink(AssetGuid.FromName("map:" + file));
        using var match = new FixtureMatch(config);
        // Single also demands that the map has exactly one Crown marker; none or two would throw.
        var crown = match.Assets.FindAsset<Lockstep.Maps.Map>(config.Map.Guid)!.Markers.Single(m => m.Type == Lockstep.Maps.MapMarkerType.Crown);
        while (match.Controller.State != GameState.PLAYING)
            match.TicksUntilStateChanges();

        var star = match.Frame.GetBaseItemDynamic(match.Controller.SuperStar);

        Assert.True(star != null, "no super star on the map");
        Assert.Equal(crown.Position, star->Transform2D.Position);
        Assert.True(match.Controller.isSuperStarDrop);
    }

    [Fact]
    public void AKingBotDoesNotMakeTheFreeCrownItsGoal()
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.KingMode, FixtureContent.SixBots()));
        while (match.Controller.State != GameState.PLAYING)
            match.TicksUntilStateChanges();
        var f = match.Frame;
        // The extra 60 ticks let the star become takeable, which the next assertion confirms, so
        // the refusal below cannot come from a star still locked.
        match.Ticks(60);
        var star = f.GetBaseItemDynamic(match.Controller.SuperStar);
        Assert.True(star != null && star->ItemInfo.canTakeItem, "the crown cannot be taken yet");
        var logic = new Simulation.Bots.QBotKingLogicBrainWithFuzzyLogic();
        var heroes = f.GetAllHeroes();
        Assert.True(heroes.Next());
        var hero = heroes.Current;
        var brain = f.GetQHeroBrain(hero->Fields.BrainInControl);

        Assert.False(logic.DoChooseGoalSuperStar(f, hero, brain));
    }
}
