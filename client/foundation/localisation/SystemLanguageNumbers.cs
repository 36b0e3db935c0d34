namespace Client.Foundation.Localisation;

/// <summary>Maps the language the device reports to its number in the stored-language list.</summary>
public static class SystemLanguageNumbers
{
    public static SystemLanguage FromDevice(Engine.SystemLanguage device) =>
        Enum.TryParse<SystemLanguage>(device.ToString(), out var language) ? language : SystemLanguage.Unknown;
}
