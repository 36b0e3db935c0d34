/*
 * Checks how settings are read from and written to PlayerPrefs, and how the starting language is
 * chosen. The tests put values in the store first, then build a SettingModel or ask
 * LanguageChoice, since a stored value has to win over a default or the device language.
 */
using Client.Menu.Home.Settings;
using Client.Tests.Foundation;
using Engine;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Menu.Settings;

public sealed class SettingModelTests : FoundationTest
{
    [Fact]
    public void ANewStoreGivesTheDefaults()
    {
        var model = new SettingModel();
        Assert.Equal((0, 0.5f, 0.5f, 0, 0), (model.graphics, model.music, model.audio, model.autoTargetFirst, model.language));
    }

    [Fact]
    public void TheModelReadsTheStoreSoSettingAValueBackToItsDefaultIsWritten()
    {
        PlayerPrefs.SetInt(SettingParam.AUTO_TARGET_FIRST, 1);
        var model = new SettingModel();
        Assert.Equal(1, model.autoTargetFirst);

        model.autoTargetFirst = 0;

        // The fallback of 7 tells a written 0 from a missing key, which would read as 7.
        Assert.Equal(0, PlayerPrefs.GetInt(SettingParam.AUTO_TARGET_FIRST, 7));
    }

    [Theory]
    [InlineData(SystemLanguage.Vietnamese, SystemLanguage.English)]
    [InlineData(SystemLanguage.Spanish, SystemLanguage.Spanish)]
    public void WithoutAStoredChoiceADeviceLanguageWithoutTextsBecomesEnglishAndIsStored(SystemLanguage device, SystemLanguage chosen)
    {
        var shipped = new[] { SystemLanguage.English, SystemLanguage.Spanish };

        // The predicate says which languages have texts; Vietnamese is not among the shipped two,
        // so English is chosen.
        Assert.Equal(chosen, LanguageChoice.CurrentSystemLang(shipped.Contains, device));
        Assert.Equal((int)chosen, PlayerPrefs.GetInt(SettingParam.LANGUAGE, -1));
    }

    [Fact]
    public void AStoredChoiceWinsOverTheDeviceLanguage()
    {
        PlayerPrefs.SetInt(SettingParam.LANGUAGE, (int)SystemLanguage.Spanish);
        // The predicate accepts any language, so English would be usable and only the stored
        // choice can lead to Spanish.
        Assert.Equal(SystemLanguage.Spanish, LanguageChoice.CurrentSystemLang(_ => true, SystemLanguage.English));
    }
}
