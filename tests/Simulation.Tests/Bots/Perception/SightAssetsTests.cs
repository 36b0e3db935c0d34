/*
 * Checks that each sight or sensor guid in the fixture content loads as the expected class, since
 * links made from these guids choose a bot's behaviour.
 */
using Simulation.Bots;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Perception;

public class SightAssetsTests
{
    [Theory]
    [InlineData("6b4f000d-0000-4000-8000-000000000001", typeof(QBotSightAssasin))]
    [InlineData("6b4f000d-0000-4000-8000-000000000002", typeof(QBotSightHeroNovice))]
    [InlineData("6b4f000d-0000-4000-8000-000000000003", typeof(QBotSightMarkman))]
    [InlineData("6b4f000d-0000-4000-8000-000000000004", typeof(QBotSightTanker))]
    [InlineData("6b4f000d-0000-4000-8000-000000000005", typeof(QBotSightItemMapSurvival))]
    [InlineData("6b4f000d-0000-4000-8000-000000000006", typeof(QBotSensorWithRecoveryBase))]
    public void EveryAuthoredSightIsTheClassItsGuidPromises(string guid, Type kind)
    {
        var asset = FixtureContent.Load().FindAsset<Lockstep.AssetObject>(guid);

        // IsType wants the exact class, so neither a missing asset nor a derived class passes.
        Assert.IsType(kind, asset);
    }
}
