using Client.Menu.Home.Settings;
using Client.Tests.Foundation;
using Engine;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Menu.Settings;

public sealed class SettingModelTests : FoundationTest
{
    [Fact]
    public void A_new_store_gives_the_defaults()
    {
        var model = new SettingModel();
        Assert.Equal((0, 0.5f, 0.5f, 0, 0), (model.graphics, model.music, model.audio, model.autoTargetFirst, model.language));
    }

    [Fact]
    public void The_model_reads_the_store_so_setting_a_value_back_to_its_default_is_written()
    {
        PlayerPrefs.SetInt(SettingParam.AUTO_TARGET_FIRST, 1);
        var model = new SettingModel();
        Assert.Equal(1, model.autoTargetFirst);

        model.autoTargetFirst = 0;

        Assert.Equal(0, PlayerPrefs.GetInt(SettingParam.AUTO_TARGET_FIRST, 7));
    }

    [Theory]
    [InlineData(SystemLanguage.Vietnamese, SystemLanguage.English)]
    [InlineData(SystemLanguage.Spanish, SystemLanguage.Spanish)]
    public void Without_a_stored_choice_a_device_language_without_texts_becomes_english_and_is_stored(SystemLanguage device, SystemLanguage chosen)
    {
        var shipped = new[] { SystemLanguage.English, SystemLanguage.Spanish };

        Assert.Equal(chosen, LanguageChoice.CurrentSystemLang(shipped.Contains, device));
        Assert.Equal((int)chosen, PlayerPrefs.GetInt(SettingParam.LANGUAGE, -1));
    }

    [Fact]
    public void A_stored_choice_wins_over_the_device_language()
    {
        PlayerPrefs.SetInt(SettingParam.LANGUAGE, (int)SystemLanguage.Spanish);
        Assert.Equal(SystemLanguage.Spanish, LanguageChoice.CurrentSystemLang(_ => true, SystemLanguage.English));
    }
}
