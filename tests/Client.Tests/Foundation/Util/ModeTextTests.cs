/*
 * Checks the display texts that Utils and UIUtil give for modes, events, play styles, items, boxes
 * and awards. Both constructors store English as the language preference, because the expected
 * values are mostly literal English; xUnit builds a new instance for each case, so a test that
 * needs Spanish switches in its own body. Some rows use unmapped or cast enum values to pin the
 * fallback, which differs from one lookup to the next.
 */
using Client.Config.Catalogue;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Simulation.Core;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Foundation.Util;

/// <summary>Mode, event, play-style and challenge texts on the shipped English texts.</summary>
public class ModeTextTests : FoundationTest
{
    /// <summary>
    /// The base constructor runs before this line and the test body after it, so the preference is
    /// in place at the first lookup.
    /// </summary>
    public ModeTextTests() => Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.English);

    /// <summary>
    /// Modes that differ in team size fold into one: 4 vs 4 stars into the plain star mode, duo
    /// survival into solo. KING and NONE come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, InGameMode.TEAM_COLLECT_STAR)]
    [InlineData(InGameMode.DUAL_SURVIVAL, InGameMode.SOLO_SURVIVAL)]
    [InlineData(InGameMode.KING, InGameMode.KING)]
    [InlineData(InGameMode.NONE, InGameMode.NONE)]
    public void SameRuleModesFoldTogether(InGameMode mode, InGameMode folded) => Assert.Equal(folded, Utils.ClampSameGameMode(mode));

    /// <summary>
    /// Both star modes share the name Star Hunt, yet the sub-mode text follows the mode as given,
    /// so one reads 3 vs 3 and the other 4 vs 4. Practice gives a marked placeholder name, and NONE
    /// gives two empty strings.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, "Star Hunt", "3 vs 3")]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, "Star Hunt", "4 vs 4")]
    [InlineData(InGameMode.DUAL_SURVIVAL, "Survival", "Duo")]
    [InlineData(InGameMode.KING, "Crown Rush", "Solo")]
    [InlineData(InGameMode.DEATH_MATCH, "Skirmish", "4 vs 4")]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, "Not localized - Practice", "Solo")]
    [InlineData(InGameMode.NONE, "", "")]
    public void ModeNameAndSubModeFollowTheModeTable(InGameMode mode, string name, string subMode)
    {
        Assert.Equal(name, Utils.GetLocalizedInGameModeName(mode));
        Assert.Equal(subMode, Utils.GetLocalizedSubInGameModeName(mode));
    }

    [Fact]
    public void ModeRulesComeFromTheRuleTexts()
    {
        Assert.StartsWith("Take down enemy heroes", Utils.GetLocalizedInGameModeRule(InGameMode.DEATH_MATCH));
        // Duo survival must give the same rule text as solo, in line with the way the two fold
        // together.
        Assert.Equal(Utils.GetLocalizedInGameModeRule(InGameMode.SOLO_SURVIVAL), Utils.GetLocalizedInGameModeRule(InGameMode.DUAL_SURVIVAL));
        Assert.Equal("Not localized - Practice rules", Utils.GetLocalizedInGameModeRule(InGameMode.TRY_HERO_SKILL_MODE));
        // A number cast to the enum without a rule text gives an empty string, not an exception.
        Assert.Equal("", Utils.GetLocalizedInGameModeRule((InGameMode)4));
    }

    /// <summary>
    /// The event kind matters only for SPECIAL_EVENT: esport turns that into Tournament but leaves
    /// CUSTOM_MODE as Custom Battle. Kind none gives an empty name, while the cast value 7 gives
    /// the bracketed error text.
    /// </summary>
    [Theory]
    [InlineData(GameMode.RANKED, SpecialEventType.none, "Ranked")]
    [InlineData(GameMode.CUSTOM_MODE, SpecialEventType.esport, "Custom Battle")]
    [InlineData(GameMode.SPECIAL_EVENT, SpecialEventType.esport, "Tournament")]
    [InlineData(GameMode.SPECIAL_EVENT, SpecialEventType.hero_challenge, "Hero Challenge")]
    [InlineData(GameMode.SPECIAL_EVENT, SpecialEventType.none, "")]
    [InlineData(GameMode.SPECIAL_EVENT, (SpecialEventType)7, "[Error - cannot get event type]")]
    [InlineData(GameMode.TUTORIAL, SpecialEventType.esport, "")]
    [InlineData(GameMode.NONE, SpecialEventType.none, "")]
    public void PartyModeNamesEventsByTheirKind(GameMode mode, SpecialEventType eventType, string expected) =>
        Assert.Equal(expected, Utils.GetLocalizedGameModeName(mode, eventType));

    /// <summary>
    /// The rows with 8 and -1 lie on either side of the list, so the fallback to the custom key has
    /// to cover both ends.
    /// </summary>
    [Theory]
    [InlineData(PlayStyleType.safe_play, ELQe.SKR_STYLE_SAFE)]
    [InlineData(PlayStyleType.tanker, ELQe.SKR_STYLE_TANKER)]
    [InlineData(PlayStyleType.hit_and_run, ELQe.SKR_STYLE_HIT_AND_RUN)]
    [InlineData((PlayStyleType)8, ELQe.SKR_STYLE_CUSTOM)]
    [InlineData((PlayStyleType)(-1), ELQe.SKR_STYLE_CUSTOM)]
    public void PlayStylesOutsideTheListAreCustom(PlayStyleType style, ELQe key) => Assert.Equal(key, Utils.GetPlayStyleLocalizeKey(style));

    /// <summary>
    /// NONE is named like the assassin challenge, so a caller gets a name back even when no
    /// restriction is set.
    /// </summary>
    [Theory]
    [InlineData(EventHeroAndSkillRestrictionType.MASKSMAN_8, "Marksman Challenge")]
    [InlineData(EventHeroAndSkillRestrictionType.TANK_3, "Tank Challenge")]
    [InlineData(EventHeroAndSkillRestrictionType.ASSASSIN_5, "Assassin Challenge")]
    [InlineData(EventHeroAndSkillRestrictionType.NONE, "Assassin Challenge")]
    public void ChallengesAreNamedByTheirHeroFamily(EventHeroAndSkillRestrictionType challenge, string expected) =>
        Assert.Equal(expected, Utils.GetLocalizedHeroChallengeName(challenge));

    [Fact]
    public void ModeNamesFollowTheLanguage()
    {
        // Replaces the constructor's English and must come before the lookups. The second check
        // asks only that the name differs from the English one.
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.Spanish);

        Assert.Equal("Clasificatoria", Utils.GetLocalizedGameModeName(GameMode.RANKED, SpecialEventType.none));
        Assert.NotEqual("Star Hunt", Utils.GetLocalizedInGameModeName(InGameMode.TEAM_COLLECT_STAR));
    }
}

/// <summary>Item, pinata and award names on the shipped texts.</summary>
public class ItemNameTests : FoundationTest
{
    public ItemNameTests() => Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.English);

    [Theory]
    [InlineData(TypeItemInGame.Battle_Key, "Battle Key")]
    [InlineData(TypeItemInGame.Pig_Key, "Pig Key")]
    [InlineData(TypeItemInGame.Quest_Boost, "Quest Booster")]
    [InlineData(TypeItemInGame.Glory_Boost, "Glory Booster")]
    [InlineData(TypeItemInGame.MYSTERRY_AD_ITEM, "Mystery Item")]
    [InlineData(TypeItemInGame.GEM, "Gems")]
    [InlineData(TypeItemInGame.SKIN_CARD, "Skin Card")]
    public void ItemKindsAreNamedFromTheirTexts(TypeItemInGame kind, string expected) =>
        Assert.Equal(expected, Client.Foundation.UI.Presentation.UIUtil.GetName(kind));

    /// <summary>
    /// A missing text raises no exception: the result is empty and the log names the key that was
    /// not found.
    /// </summary>
    [Fact]
    public void AnItemKindWithoutATextGivesTheEmptyTextAndTheKeyMissingLine()
    {
        Assert.Equal("", Client.Foundation.UI.Presentation.UIUtil.GetName(TypeItemInGame.Hero));

        Assert.True(Logged("SH_ITEM_TYPE_17"));
    }

    /// <summary>
    /// The switch changes only the wording of video boxes, from Video Box to New Item Box, and
    /// keeps the level. BRONZE_BOX is run with the switch on to show that an ordinary box keeps its
    /// name.
    /// </summary>
    [Theory]
    [InlineData(BoxType.BOX_ADS_LV3, true, "New Item Box Lv 3")]
    [InlineData(BoxType.BOX_ADS_LV1, false, "Video Box Lv 1")]
    [InlineData(BoxType.BOX_ADS_LV5, false, "Video Box Lv 5")]
    [InlineData(BoxType.BRONZE_BOX, true, "Bronze Box")]
    public void VideoBoxLevelsAreNamedByTheRemoteRateSwitch(BoxType box, bool newRates, string expected)
    {
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { IsNewRateInAdBox = () => newRates });

        Assert.Equal(expected, Client.Foundation.UI.Presentation.UIUtil.GetName(box));
    }

    [Fact]
    public void PinatasAreNamedByTheirKind() => Assert.Equal("Golden Piñata", Client.Foundation.UI.Presentation.UIUtil.GetName(PyggeType.PYGG_KING));

    [Theory]
    [InlineData(Client.Foundation.UI.Presentation.ECollection.MVP, SystemLanguage.Spanish, "MVP")]
    [InlineData(Client.Foundation.UI.Presentation.ECollection.SERIALKILLER, SystemLanguage.English, "Takedown Streak")]
    [InlineData(Client.Foundation.UI.Presentation.ECollection.NANNY, SystemLanguage.Spanish, "Guardián")]
    [InlineData((Client.Foundation.UI.Presentation.ECollection)5, SystemLanguage.English, "kept")]
    public void AwardCaptionsComeFromTheirTextsAndAnUnknownAwardWritesNothing(Client.Foundation.UI.Presentation.ECollection award, SystemLanguage language, string expected)
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
        var text = new Engine.GameObject("Award").AddComponent<Engine.UI.Text>();
        // The seeded text separates a label left alone from one set to empty: the cast award 5
        // must leave it as it is.
        text.text = "kept";

        Client.Foundation.UI.Presentation.UIUtil.FormatCollectionText(text, award);

        Assert.Equal(expected, text.text);
    }
}
