/*
 * Builds the folder layout that LocalizationBundle is opened on: languages.tsv, a Sheets folder,
 * and one folder per language for its texts and dialogs. The chained methods may come in any
 * order, because each creates the subfolder it needs. Disposing deletes the whole folder.
 */
using Client.Foundation.Localisation;

namespace Client.Tests.Foundation;

/// <summary>Writes a small localisation bundle into a temporary folder.</summary>
public sealed class TextFixture : IDisposable
{
    private readonly List<string> _languages = ["language\tfontLanguage\tuiFont"];

    public TextFixture() => Folder = Directory.CreateTempSubdirectory("kestrivane-texts-").FullName;

    public string Folder { get; }

    /// <summary>
    /// Makes a new bundle on each access, so a test that needs one and the same object has to hold
    /// on to it.
    /// </summary>
    public LocalizationBundle Bundle => new(Folder);

    public TextFixture Language(string language, string fontLanguage = "English", string uiFont = "Sans")
    {
        _languages.Add($"{language}\t{fontLanguage}\t{uiFont}");
        // Writes the whole list again, since calls add up; Sheet, Texts and Dialogs instead
        // replace an earlier file of the same name.
        File.WriteAllLines(Path.Combine(Folder, "languages.tsv"), _languages);
        return this;
    }

    /// <summary>Rows "key id"; the sheet is registered under its importer name.</summary>
    public TextFixture Sheet(string importer, params (string Key, int Id)[] rows)
    {
        Directory.CreateDirectory(Path.Combine(Folder, "Sheets"));
        var lines = new List<string> { "key\tid\tenglish" };
        lines.AddRange(rows.Select(r => $"{r.Key}\t{r.Id}\t"));
        File.WriteAllLines(Path.Combine(Folder, "Sheets", importer + LocalizationBundle.SheetSuffix + ".tsv"), lines);
        return this;
    }

    public TextFixture Texts(string language, params (int Id, string Text)[] rows)
    {
        Directory.CreateDirectory(Path.Combine(Folder, language));
        var lines = new List<string> { "id\tsheet\tkey\ttext" };
        // Sheet and key stay empty but keep their tabs, so the row has the four cells of the
        // header. The text goes in unescaped, so it must hold no tab or real line break.
        lines.AddRange(rows.Select(r => $"{r.Id}\t\t\t{r.Text}"));
        File.WriteAllLines(Path.Combine(Folder, language, language + ".tsv"), lines);
        return this;
    }

    public TextFixture Dialogs(string language, params (string Id, string Title, string Content, string Buttons)[] rows)
    {
        Directory.CreateDirectory(Path.Combine(Folder, language));
        var lines = new List<string> { "dialogId\ttitle\tcontent\tbutton" };
        lines.AddRange(rows.Select(r => $"{r.Id}\t{r.Title}\t{r.Content}\t{r.Buttons}"));
        File.WriteAllLines(Path.Combine(Folder, language, language + "_Dialog.tsv"), lines);
        return this;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
