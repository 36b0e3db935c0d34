/*
 * Checks the helpers that turn pack ids, item kinds, rarities, arena numbers and leaderboard
 * values into display names. The expected strings are real texts, so rewording one of them means
 * changing the test too. English is stored before the first lookup, and a test that needs Spanish
 * overwrites it. The second class covers the older lookups, which answer with a placeholder and
 * use a manager of their own.
 */
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Foundation.Localisation;

/// <summary>Shop and leaderboard names on the shipped texts.</summary>
public class NameLookupTests : FoundationTest
{
    /// <summary>
    /// Runs after the base constructor has reset the engine, so the preference lands in the fresh
    /// run.
    /// </summary>
    public NameLookupTests() => Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.English);

    /// <summary>
    /// Both ids end in 2, so the different names show that the ten counts.
    /// </summary>
    [Theory]
    [InlineData(12, "Champion Pack")]
    [InlineData(2, "Starter Chest")]
    public void PinataPacksFromTenOnAreLevelPacks(int packId, string expected) =>
        Assert.Equal(expected, LocalizationUtils.GetSHPigGPackName(packId));

    [Theory]
    [InlineData(TypeItemInGame.COIN, "Coins")]
    [InlineData(TypeItemInGame.SKILL_CARD, "Skill Card")]
    public void AnItemKindIsNamedByItsNumber(TypeItemInGame kind, string expected) =>
        Assert.Equal(expected, LocalizationUtils.GetSHItem(kind));

    /// <summary>
    /// 31 ends in 1, which selects the pack name.
    /// </summary>
    [Fact]
    public void ArenaPackUsesTheLastDigitOfItsId() => Assert.Equal("Arena Bundle", LocalizationUtils.GetSHArenaPackName(31));

    [Fact]
    public void ArenaNameIsTheWordAndTheNumber() => Assert.Equal("Arena 5", LocalizationUtils.GetSHArena(5));

    [Fact]
    public void RarityWithoutAKeyGivesTheEmptyTextAndTheKeyMissingLine()
    {
        // MYSTERY_AD has the number 4, which is appended to the key prefix and gives SH_RARE_4, a
        // key without a row.
        Assert.Equal("", LocalizationUtils.GetSHRare(Rare.MYSTERY_AD));

        Assert.True(Logged("LocalizeDrelMgr can't get work with type = SH_RARE_4"));
    }

    [Fact]
    public void CardNameCountsNoRarityAsCommon() =>
        Assert.Equal("Common Skill Card", LocalizationUtils.GetNameCardByRare(Rare.NONE, isHeroCard: false));

    [Fact]
    public void MvpCaptionIsTheSameInEveryLanguage()
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.Spanish);

        Assert.Equal("MVP", LocalizeUtils.GetLeaderboardFilter(LBValueType.MVP));
        // Shows that Spanish is really in force, so the unchanged MVP caption is not just a
        // leftover of English.
        Assert.Equal("Trofeos", LocalizeUtils.GetLeaderboardFilter(LBValueType.TROPHY));
    }

    /// <summary>
    /// Division 2 is written as the numeral II in arena 3, while arena 9 drops the division and
    /// leaves the bare league name.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "Gold II")]
    [InlineData(9, 2, "Gold")]
    public void DivisionFollowsTheLeagueBelowTheTop(int arena, int division, string expected) =>
        Assert.Equal(expected, LocalizeUtils.FormatDivision("Gold", arena, division));
}

public class OlderLocalisationTests : FoundationTest
{
    [Fact]
    public void OlderLookupsAnswerThePlaceholderAndCreateTheOlderManager()
    {
        Assert.Equal("Old Localize System", LocalizeUtils.GetArenaName(3));
        // Nothing here asked for the manager, so the lookup above created it.
        Assert.True(LocalizationManager.IsAlive);
        Assert.Equal("0a", LocalizeUtils.GetHeroFilterName(1));
    }

    [Fact]
    public void OlderManagerStoresEnglishWhateverIsAsked()
    {
        var manager = LocalizationManager.Instance;

        manager.ChangeLanguage(SystemLanguage.Spanish);

        Assert.Equal(SystemLanguage.English, manager.curLanguage);
        Assert.Equal((int)SystemLanguage.English, Engine.PlayerPrefs.GetInt(LocalizationManager.playerPrefsKeyGet));
    }
}
