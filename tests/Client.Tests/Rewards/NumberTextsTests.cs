/*
 * Checks that the counts on PULuckySpin group their digits as the player's language does, so 1500
 * reads X1,500 in English and X1.500 in Spanish. The language is set before the popup is created,
 * because its texts are read right after.
 */
using Client.Foundation.Localisation;
using Client.Rewards;
using Client.Tests.PlayerData;
using Engine;
using Engine.UI.Testing;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Rewards;

/// <summary>Counts on the battle end's screens read as numbers read in the player's language.</summary>
public sealed class NumberTextsTests : PlayerDataTest
{
    [Theory]
    [InlineData(SystemLanguage.English, "X1,500", "X2,000,000")]
    [InlineData(SystemLanguage.Spanish, "X1.500", "X2.000.000")]
    public void TheWheelsCountsGroupTheirDigitsAsThePlayersLanguageDoes(SystemLanguage language, string coins, string many)
    {
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
        // A manager that is already alive has to be told of the change, while a new one starts
        // after the preference is stored.
        if (LocalizationMgr.IsAlive)
            LocalizationMgr.Instance.ChangeLanguage(language);
        else
            new GameObject("LocalizationMgr").AddComponent<LocalizationMgr>();

        PULuckySpin.Create([new("coin", 0, 1500), new("coin", 0, 2_000_000)], 30);

        var ui = new UiDriver(Host);
        Assert.Equal(coins, ui.Find<Engine.UI.Text>("Count0").text);
        Assert.Equal(many, ui.Find<Engine.UI.Text>("Count1").text);
    }
}
