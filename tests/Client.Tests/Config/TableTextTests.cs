using Client.Config.Catalogue;
using Client.Config.Checks;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Tests.Foundation;

namespace Client.Tests.Config;

public sealed class TableTextTests : FoundationTest
{
    private static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.Spanish];

    [Fact]
    public void EveryTextTheShippedTablesCanShowExistsInEnglishAndSpanish()
    {
        var problems = TableTextChecks.Check(ConfigTables.Load(ShippedContent.Tables), Languages);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Lirien", "Brannoc Dusk", "Top Prize Box", "Arena Grand Chest", "Special")]
    [InlineData(SystemLanguage.Spanish, "Lirien", "Brannoc Crepúsculo", "Caja de grandes premios", "Gran cofre de arena", "Especial")]
    public void NamesTheSheetHasNoKeyOfComeFromTheCatalogue(SystemLanguage language, string hero, string skin, string box, string pack, string rarity)
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);

        Assert.Equal(hero, LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(Simulation.Core.HeroType.MIRAKO_3c)));
        Assert.Equal(skin, LocalizationUtils.GetSHSkinName(1));
        Assert.Equal(box, LocalizationUtils.GetSHBattleBoxName((int)Client.Foundation.Util.BoxType.BOX_EVENT_TOP_PRIZES));
        Assert.Equal(pack, LocalizationUtils.GetSHArenaPackName(38));
        Assert.Equal(rarity, LocalizationUtils.GetSHSkinRare(Client.Foundation.Util.SkinRare.SPECIAL));
    }

    [Fact]
    public void ATableRowWithoutItsTextIsReportedWithItsFileRowAndField()
    {
        var tables = ConfigTables.Load(ShippedContent.Tables);
        tables.shopConfig.arenaPackConfig[8] = tables.shopConfig.arenaPackConfig[8] with { packId = 39 };
        tables.dailyQuestDatabase.social[1].id = 32;

        var problems = TableTextChecks.Check(tables, [SystemLanguage.Spanish]).Select(p => p.ToString()).ToList();

        Assert.Equal(
        [
            "tables/daily_quests.json row 1 field social.id: no Spanish text for the name of quest 32",
            "tables/daily_quests.json row 1 field social.id: no Spanish text for the description of quest 32",
            "tables/shop.json row 8 field arenaPackConfig.packId: no Spanish text for the arena pack 39",
        ], problems);
    }
}
