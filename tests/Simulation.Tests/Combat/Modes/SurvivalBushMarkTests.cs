/*
 * Places one bush at a chosen distance from the centre of a zone of radius 10, runs
 * UpdateBushCanLoop once and checks the CantLoop mark.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.Modes;

// As the zone closes, bushes beyond its edge (less a margin) are marked not worth a bot's visit; a mark stays.
public unsafe class SurvivalBushMarkTests
{
    /// <summary>
    /// With radius 10 the cut-off lies between 7 and 8 units from the centre. The last row puts an
    /// already marked bush at the centre, where the update must not clear it.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(7, false, false)]
    [InlineData(8, false, true)]
    [InlineData(9, false, true)]
    [InlineData(30, false, true)]
    [InlineData(0, true, true)]
    public void ABushOutsideTheZoneLessTheMarginIsMarked(int distance, bool markedBefore, bool markedAfter)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.SoloSurvivalMode, FixtureContent.SixBots()));
        var f = match.Frame;
        var zone = BoxItemData.FirstBaseZone(f);
        Assert.True(zone != null);
        zone->Fields.radius = FP.FromInt(10);
        ref var bots = ref f.Global->botGlobalState;
        // A length of one limits the list to the bush filled in here.
        bots.curBushInMapsLength = 1;
        ref var bush = ref bots.bushInMaps(0);
        bush.pos = zone->Transform2D.Position + new FPVector2(FP.FromInt(distance), FP.Zero);
        bush.CantLoop = markedBefore;

        BasicSurvivalGameData.UpdateBushCanLoop(f, zone);

        Assert.Equal(markedAfter, f.Global->botGlobalState.bushInMaps(0).CantLoop);
    }
}
