/*
 * Turns the process's locale environment variables into a SystemLanguage by the first two
 * characters of the locale name, reading the environment again on each call.
 */
namespace Engine;

/// <summary>Reads the device facts the desktop can know.</summary>
internal static class DeviceInfo
{
    public static SystemLanguage SystemLanguage()
    {
        // LC_ALL outranks LANG, as in POSIX locales; only an unset variable falls through to the
        // next.
        var lang = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG") ?? "en";
        // "pt_BR.UTF-8" becomes "pt"; a one-letter "C" is too short to slice and counts as
        // English.
        var code = lang.Length >= 2 ? lang[..2].ToLowerInvariant() : "en";
        // "C.UTF-8" arrives as "c." and "POSIX" as "po", so both plain locales give English.
        return code switch
        {
            "en" => Engine.SystemLanguage.English,
            "es" => Engine.SystemLanguage.Spanish,
            "vi" => Engine.SystemLanguage.Vietnamese,
            "fr" => Engine.SystemLanguage.French,
            "de" => Engine.SystemLanguage.German,
            "pt" => Engine.SystemLanguage.Portuguese,
            "ru" => Engine.SystemLanguage.Russian,
            "zh" => Engine.SystemLanguage.Chinese,
            "ja" => Engine.SystemLanguage.Japanese,
            "ko" => Engine.SystemLanguage.Korean,
            "th" => Engine.SystemLanguage.Thai,
            "id" => Engine.SystemLanguage.Indonesian,
            "it" => Engine.SystemLanguage.Italian,
            "tr" => Engine.SystemLanguage.Turkish,
            "c." or "po" => Engine.SystemLanguage.English,
            _ => Engine.SystemLanguage.Unknown,
        };
    }
}
