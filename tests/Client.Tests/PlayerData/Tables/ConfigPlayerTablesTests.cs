/*
 * Runs ConfigPlayerTables over the shipped content, where other player data tests use fake tables.
 * Shipped assigns the content to the hub and wraps it, and the same hub is then read through
 * GameDataConfig.Instance, so most expected values come from the content instead of fixed numbers.
 * The remaining tests hand the tables to a MainPlayer, or to ApplicationUser through Context, and
 * check what is built from them.
 */
using Client.Config.Hub;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.PlayerData.Tables;
using Client.Tests.Config;
using Simulation.Core;

namespace Client.Tests.PlayerData.Tables;

public class ConfigPlayerTablesTests : PlayerDataTest
{
    private static ConfigPlayerTables Shipped()
    {
        var hub = ShippedContent.AssignToHub();
        return new ConfigPlayerTables(hub);
    }

    [Fact]
    public void TheShippedTablesGiveLevelsCardsArenasAndSkinsToThePlayerData()
    {
        var tables = Shipped();
        var hub = GameDataConfig.Instance;

        Assert.Equal(hub.profileConfig!.CountLevel(), tables.CountLevel());
        Assert.Equal(hub.profileConfig.GetProfileConfig(1)!.expRequire, tables.ExpRequire(1));
        // One level past the last is answered with null and not with an exception.
        Assert.Null(tables.ExpRequire(tables.CountLevel() + 1));
        Assert.Equal(hub.heroDataConfig!.listHeroItemConfigs.Count, tables.HeroTypes.Count);
        // Fury skills have a row in skillConfig but cannot be owned, so they must not appear here.
        Assert.DoesNotContain(tables.OwnableSkills, s => hub.skillConfig!.GetConfigByType(s)!.isFury);
        Assert.All(Enumerable.Range(1, 9), a => Assert.NotNull(tables.GetArena(a)));
        Assert.True(tables.GetUpgradeConfig(true, tables.HeroRare(tables.HeroTypes[0]), 2).cardNeed > 0);
        Assert.NotEmpty(tables.Skins);
    }

    [Theory]
    [InlineData(2, 0, 500)]
    [InlineData(1, 30, -50)]
    public void ATrophyChangeAnswersAndKeepsTheMedalWhereThePlayerNowStands(int arena, int trophies, int change)
    {
        // The rows cover a large gain from arena 2 and a loss greater than the 30 trophies held in
        // arena 1.
        var main = new Client.PlayerData.Profiles.MainPlayer { Tables = Shipped(), arena = arena, trophieInCurrentArena = trophies };

        var medal = main.UpOrDownArena(change, new Client.PlayerData.SilentReports());

        Assert.Same(medal, main.arenaDataModel);
        // Compares the medal with where the player ended up, not with a fixed arena, so the test
        // holds when the shipped trophy limits change.
        Assert.Equal((main.arena, main.trophieInCurrentArena), (medal!.arena, medal.trophieOnArena));
    }

    [Fact]
    public void TheDerivedDataOfAMainPlayerIncludeItsMedal()
    {
        var main = new Client.PlayerData.Profiles.MainPlayer { Tables = Shipped(), arena = 4, trophieInCurrentArena = 40 };

        main.LoadMoreData();

        Assert.Equal(4, main.arenaDataModel!.arena);
    }

    /// <summary>
    /// A count of 0 reads as null, meaning no bonus keys. DUAL_SURVIVAL gives null even when the
    /// record brings 6.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.KING, 6, 6)]
    [InlineData(InGameMode.KING, 0, null)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 6, null)]
    public void AKeyRecordsKeysAPeriodCountForTheModesTheModeTableHas(InGameMode mode, int perPeriod, int? expected)
    {
        var tables = Shipped();
        // The manager is created after the tables, so the tables have to look it up when asked and
        // not when constructed.
        new Engine.GameObject("Modes").AddComponent<Client.Config.Modes.GameModeManager>().ApplySomeBattleKeyConfigs(40, 5, perPeriod);

        Assert.Equal(expected, tables.BonusKeysPerPeriod(mode));
    }

    [Fact]
    public void ThePlayerStateBuildsOneCardPerCatalogueHeroAndSkillFromTheShippedTables()
    {
        // The tables must be in Context before the cards load, because the catalogue decides which
        // cards exist: one hero record and an empty skill list still give a card for each entry.
        Context.Tables = Shipped();
        var user = ApplicationUser.Instance;
        user.Context = Context;

        user.AddHeroesData([new DTPlayerHeroModel { typeID = (int)Context.Tables.HeroTypes[0], level = 1, state = 1 }]);
        user.AddSkillsData([]);

        Assert.Equal(Context.Tables.HeroTypes.Count, user.DicHeroDataModel.Count);
        Assert.Equal(Context.Tables.OwnableSkills.Count, user.DicSkillDataModel.Count);
        Assert.True(user.CheckHeroCanUsing(Context.Tables.HeroTypes[0]));
        // Swapping NONE for NONE serves here to read the battle skills of the hero.
        Assert.NotEmpty(user.ChangeHeroSkill(Context.Tables.HeroTypes[0], SkillType.NONE, SkillType.NONE)!);
    }
}
