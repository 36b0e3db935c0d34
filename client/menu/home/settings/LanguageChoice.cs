using Client.Foundation.Localisation;
using Engine;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Menu.Home.Settings;

/// <summary>One language the settings offer: its own name and its number.</summary>
public sealed record LanguageConfig(string name, SystemLanguage language);

/// <summary>The language in use, and the languages the shipped texts offer.</summary>
public static class LanguageChoice
{
    /// <summary>
    /// The stored language, else the device's; English when the texts have none for it. The result is stored, so the
    /// choice holds on the next start.
    /// </summary>
    public static SystemLanguage CurrentSystemLang(Func<SystemLanguage, bool> hasTexts, SystemLanguage device)
    {
        var language = (SystemLanguage)PlayerPrefs.GetInt(SettingParam.LANGUAGE, (int)device);
        if (!hasTexts(language))
            language = SystemLanguage.English;
        PlayerPrefs.SetInt(SettingParam.LANGUAGE, (int)language);
        return language;
    }

    /// <summary><see cref="CurrentSystemLang(Func{SystemLanguage, bool}, SystemLanguage)"/> for the running game.</summary>
    public static SystemLanguage CurrentSystemLang() =>
        CurrentSystemLang(l => LocalizationMgr.IsAlive && LocalizationMgr.Instance.HasThisLanguageConfig(l), SystemLanguageNumbers.FromDevice(Application.systemLanguage));

    /// <summary>The languages of the shipped texts, each by its own name, in their listed order.</summary>
    public static IReadOnlyList<LanguageConfig> Offered(IEnumerable<SystemLanguage> languages) =>
        [.. languages.Select(l => new LanguageConfig(OwnName(l), l))];

    /// <summary>A language's name in that language.</summary>
    public static string OwnName(SystemLanguage language) => language switch
    {
        SystemLanguage.Spanish => "Español",
        SystemLanguage.English => "English",
        _ => language.ToString(),
    };
}
