namespace Client.Foundation.Localisation;

/// <summary>One supported language: the language whose rich-text font it borrows and its UI font's name.</summary>
public readonly record struct LocalizedDataConfigs(
    SystemLanguage language, SystemLanguage fontTextUsingLanguage, string fontNomad);
