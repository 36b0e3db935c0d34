/*
 * Drives the GameDataConfig hub through its start: it is given the loaded tables and a content
 * root, and a step of the test host or a direct LoadConfig call then makes the lookups answer. The
 * tests check that the asset database is built, that the tables are indexed even when the skill
 * table or a map is bad, and that the choice of the new player variant follows the RemoteConfig
 * delegate. Host comes from the FoundationTest base class.
 */
using Client.Config.Hub;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Config.Hub;

public sealed class GameDataConfigTests : FoundationTest
{
    /// <summary>
    /// Gives the shared hub instance an empty set of saved tiers and the shipped content. Nothing
    /// is stepped here, so a test decides itself how loading is started.
    /// </summary>
    private GameDataConfig Hub()
    {
        var hub = GameDataConfig.Instance;
        hub.SavedTiers = () => [];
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

        // Called directly instead of through a host step, after the table has been removed; the
        // hero and skin lookups must still be filled.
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

        // The same hub changes its answer, so the delegate has to be asked at the call and its
        // result not kept.
        hub.RemoteConfig = () => RemoteConfigManager.Instance;
        Assert.True(hub.UsesNewPlayerLocalConfig());
    }

    /// <summary>
    /// The first map has readable header lines before the bad one and is left out while the
    /// database is still built. The second has nothing but the bad line, and no database results.
    /// The table lookups must work in both cases.
    /// </summary>
    [Theory]
    [InlineData("name: Broken\nfamily: survival\nsize: 4 x 4\nzzz\n", true, "left out a broken map")]
    [InlineData("zzz\n", false, "no match can be set up")]
    public void ABrokenMapIsOneErrorLineAndTheTablesAreStillIndexed(string map, bool database, string says)
    {
        var root = Directory.CreateTempSubdirectory("kestrivane-maps").FullName;
        try
        {
            // The folders are copied so that the bad map never touches the shipped content; the
            // tables are still loaded from there.
            foreach (var folder in new[] { "sim", "maps" })
                CopyFolder(Path.Combine(ShippedContent.Root, folder), Path.Combine(root, folder));
            File.WriteAllText(Path.Combine(root, "maps", "zz_bad.map"), map);
            var hub = GameDataConfig.Instance;
            hub.Assign(ConfigTables.Load(ShippedContent.Tables), root);

            Host.Step();

            Assert.Equal(database, hub.Database is not null);
            Assert.NotNull(hub.heroDataConfig!.GetHeroConfig(HeroType.PHOENIX_3b));
            Assert.NotNull(hub.skillConfig!.GetConfigByType(SkillType.BLACK_HOLE));
            // Entries of other log types are allowed, but a second error line fails the test.
            var error = Assert.Single(Host.Log.Entries, e => e.Type == LogType.Error);
            Assert.Contains(says, error.Message);
            Assert.Contains("zz_bad.map:", error.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Creates the parent folder before each copy, since File.Copy does not. Empty folders are not
    /// carried over, and a file already present at the target makes the copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
