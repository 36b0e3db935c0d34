using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Perception;

public unsafe class LocationSensorTests
{
    /// <summary>A map 30 wide (half 15) with the blue base at x = −14 and the red one at x = 14; bot 0 is blue and spawned at x = −14.</summary>
    private static SightScene Lanes()
    {
        var scene = SightScene.Star();
        ref var c = ref scene.Frame.Global->gameController;
        c.baseBluePosition = new FPVector2(FP.FromInt(-14), FP.Zero);
        c.baseRedPosition = new FPVector2(FP.FromInt(14), FP.Zero);
        scene.Frame.Global->botGlobalState.curMapHalfSize = new FPVector2(FP.FromInt(15), FP.FromInt(10));
        scene.Hero(0)->Fields.posSpawm = c.baseBluePosition;
        return scene;
    }

    [Theory]
    [InlineData("-13", LocationState.IN_AGENT_BASE_ZONE)]
    [InlineData("-8", LocationState.NEAR_BASE_ZONE)]
    [InlineData("-4", LocationState.NEAR_CENTER_TEAM_SIDE)]
    [InlineData("0.5", LocationState.NEAR_CENTER_TEAM_SIDE)] // still within half the map of its own base
    [InlineData("2", LocationState.NEAR_CENTER_ENEMY_SIDE)]
    [InlineData("8", LocationState.NEAR_ENEMY_SIDE)]
    public void TheBotKnowsWhichBandOfTheMapItStandsIn(string x, LocationState expected)
    {
        using var scene = Lanes();
        scene.Place(0, x, "0");

        new QBotSensorWithRecoveryBase().UpdateAgentLocation(scene.Frame, scene.Brain(0), scene.Hero(0));

        Assert.Equal(expected, scene.Brain(0)->BotWorldState.locationState);
    }

    [Theory]
    [InlineData("13", LocationState.IN_BASE_ZONE)] // in its own base, across from the bot's spawn
    [InlineData("8", LocationState.NEAR_BASE_ZONE)]
    [InlineData("3", LocationState.NEAR_CENTER_ENEMY_SIDE)]
    [InlineData("-8", LocationState.NEAR_ENEMY_SIDE)]
    public void TheBotKnowsWhereAnEnemyStandsMeasuredFromTheEnemysBase(string x, LocationState expected)
    {
        using var scene = Lanes();
        scene.Place(1, x, "0");

        new QBotSensorWithRecoveryBase().UpdateStateEnemyLocation(scene.Frame, scene.Hero(0), scene.Hero(1), scene.Record(0, 1));

        Assert.Equal(expected, scene.Record(0, 1)->locationState);
    }
}
