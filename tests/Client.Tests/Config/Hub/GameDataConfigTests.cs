using Client.Config.Hub;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Config.Hub;

public sealed class GameDataConfigTests : FoundationTest
{
    private GameDataConfig Hub()
    {
        var hub = GameDataConfig.Instance;
        hub.Assign(ConfigTables.Load(ShippedContent.Tables), ShippedContent.Root);
        return hub;
    }

    [Fact]
    public void StartingTheHubBuildsTheAssetDatabaseAndThenIndexesTheTables()
    {
        var hub = Hub();

        Host.Step();

        Assert.NotNull(hub.Database);
        Assert.NotNull(hub.heroDataConfig!.GetHeroConfig(HeroType.PHOENIX_3b));
        Assert.NotNull(hub.skillConfig!.GetConfigByType(SkillType.BLACK_HOLE));
        Assert.NotNull(hub.profileConfig!.GetProfileConfig(1));
        Assert.NotNull(hub.PlayStyleRecommendConfigs!.GetHeroPlayStyleConfig(HeroType.PHOENIX_3b));
        Assert.Equal(20, hub.dbSim!.assets.Count(a => a is HeroConfig));
    }

    [Fact]
    public void WithoutASkillTableTheOtherTablesAreStillIndexed()
    {
        var hub = Hub();
        hub.Tables!.skillConfig = null!; // a store without its skill table

        hub.LoadConfig();

        Assert.NotNull(hub.heroDataConfig!.GetHeroConfig(HeroType.SERPENT_0b));
        Assert.NotEmpty(hub.skinConfig!.DicSkinConfig);
    }

    [Fact]
    public void TheNewPlayerVariantIsUsedOnlyWhileRemoteConfigurationIsAlive()
    {
        var hub = Hub();
        hub.RemoteConfig = () => null;
        Assert.False(hub.UsesNewPlayerLocalConfig());

        hub.RemoteConfig = () => RemoteConfigManager.Instance;
        Assert.True(hub.UsesNewPlayerLocalConfig());
    }
}
