/*
 * Verifies that names and texts used by the shipped tables exist in English and Spanish.
 * TableTextChecks scans whole tables and returns one problem per missing text, while other tests
 * look names up through the localisation helpers as the client does. Those lookups follow the
 * language stored in PlayerPrefs, so it must be set before the first name is read. The last test
 * damages a private copy of the tables to prove that gaps are reported.
 */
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

        // Joins the problems into the failure message, so one run shows all the gaps at once.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Lirien reads the same in both languages, so the other columns are what show that the
    /// language switch took effect.
    /// </summary>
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

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Spanish)]
    public void EveryBoxKindHasANameInTheLanguage(SystemLanguage language)
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);

        // A missing name does not throw; it comes back as an empty string, an unfilled placeholder
        // with a brace, or one of two marker texts. The "is var name" pattern matches any value
        // and just gives the result a name to test.
        var unnamed = Enum.GetValues<Client.Foundation.Util.BoxType>()
            .Where(kind => Client.Foundation.UI.Presentation.UIUtil.GetName(kind) is var name
                && (name.Length == 0 || name.Contains('{') || name == LocalizationUtils.ERROR_LOCALIZE || name == "Not Localize"))
            .ToList();

        Assert.True(unnamed.Count == 0, "box kinds without a name: " + string.Join(", ", unnamed));
    }

    /// <summary>A hero's own look carries a name of its own in Spanish, not the hero's name alone.</summary>
    [Fact]
    public void EveryHerosFirstSkinHasASpanishNameOfItsOwn()
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.Spanish);
        var heroes = ConfigTables.Load(ShippedContent.Tables).heroDataConfig.listHeroItemConfigs;

        // A hero's first skin has the id heroType times 100, so hero value 3 has skin 300 and hero
        // 0 has skin 0. Its name must begin with the hero's name and add something to it.
        var bare = heroes
            .Select(h => (Hero: LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(h.heroType)), Skin: LocalizationUtils.GetSHSkinName((int)h.heroType * 100)))
            .Where(n => n.Skin == n.Hero || !n.Skin.StartsWith(n.Hero, StringComparison.Ordinal))
            .ToList();

        // An empty hero list would leave nothing in bare and let the next check pass without
        // testing a single name.
        Assert.True(heroes.Count > 0);
        Assert.True(bare.Count == 0, "first skins named only after their hero, or after another: " + string.Join(", ", bare));
        Assert.Equal("Brannoc Original", LocalizationUtils.GetSHSkinName(0));
    }

    [Fact]
    public void ATableRowWithoutItsTextIsReportedWithItsFileRowAndField()
    {
        var tables = ConfigTables.Load(ShippedContent.Tables);
        // Pack 39 has no text. The entry is replaced by a changed copy, while the quest and arena
        // rows below are edited in place.
        tables.shopConfig.arenaPackConfig[8] = tables.shopConfig.arenaPackConfig[8] with { packId = 39 };
        tables.dailyQuestDatabase.social[1].id = 32;
        tables.leagueSystemConfig.leagueItemConfig[2].localizedArenaNameId = ELConfig.TIME_DAY_HOUR;
        tables.loadingTipConfig.listEnumRewardTips.Add(ELDrel.SH_TITLE_STARTER_PACK);

        var problems = TableTextChecks.Check(tables, [SystemLanguage.Spanish]).Select(p => p.ToString()).ToList();

        // Four edits give five problems, because a quest needs both a name and a description. The
        // whole list is compared, so order counts and untouched rows must report nothing; quests
        // come before the shop although the shop was edited first. A tip is reported without a row
        // number.
        Assert.Equal(
        [
            "tables/daily_quests.json row 1 field social.id: no Spanish text for the name of quest 32",
            "tables/daily_quests.json row 1 field social.id: no Spanish text for the description of quest 32",
            "tables/shop.json row 8 field arenaPackConfig.packId: no Spanish text for the arena pack 39",
            "tables/arenas.json row 2 field localizedArenaNameId: no Spanish text for the arena TIME_DAY_HOUR",
            "tables/loading_tips.json field listEnumRewardTips: no Spanish text for the tip SH_TITLE_STARTER_PACK",
        ], problems);
    }
}
