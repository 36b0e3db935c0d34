namespace Client.Foundation.Localisation;

/// <summary>Where the localisation manager finds a language's text table and dialog table.</summary>
public interface ILocalizedTables
{
    /// <summary>The text table named after the language; none when there is no such table.</summary>
    LocalizeCommonEntity? LoadSystemDataLocalized(SystemLanguage language);

    /// <summary>The dialog table named after the language plus "_Dialog"; none when there is no such table.</summary>
    DialogEntity? LoadDialogDataLocalized(SystemLanguage language);
}
