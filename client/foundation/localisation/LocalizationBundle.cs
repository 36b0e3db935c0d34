using Engine;

namespace Client.Foundation.Localisation;

/// <summary>
/// The localisation bundle: per language a text table named after the language and a dialog table
/// named after it plus "_Dialog", the key sheets and the list of supported languages. Assets are read
/// once and then handed out as the same objects, as a loaded bundle does.
/// </summary>
public sealed class LocalizationBundle : ILocalizedTables
{
    public const string SheetSuffix = "DataAsset";

    private readonly string _folder;
    private readonly Dictionary<string, object?> _loaded = [];

    public LocalizationBundle(string folder) => _folder = folder;

    /// <summary>The texts and fonts shipped next to the binaries.</summary>
    public static LocalizationBundle FromContent() => FromContent(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The texts and fonts of a content folder.</summary>
    public static LocalizationBundle FromContent(string content)
    {
        var bundle = new LocalizationBundle(Path.Combine(content, "texts"));
        bundle.AddFonts(Path.Combine(content, "fonts", "fonts.tsv"));
        return bundle;
    }

    /// <summary>Fills the text and UI font lists from a font table; a missing table leaves them empty.</summary>
    public void AddFonts(string fontTable)
    {
        if (!File.Exists(fontTable))
            return;
        foreach (var (name, isText, path) in TextTableFormat.ReadFonts(fontTable))
            (isText ? TextFonts : UiFonts).Add(new Font(name, path));
    }

    public string Folder => _folder;

    public LocalizeCommonEntity? LoadSystemDataLocalized(SystemLanguage language)
    {
        var name = language.ToString();
        return Load(name, Path.Combine(_folder, name, name + ".tsv"), path => TextTableFormat.ReadTextTable(name, path));
    }

    public DialogEntity? LoadDialogDataLocalized(SystemLanguage language)
    {
        var name = language + "_Dialog";
        return Load(name, Path.Combine(_folder, language.ToString(), name + ".tsv"), path => TextTableFormat.ReadDialogTable(name, path));
    }

    /// <summary>The language's catalogue texts, "&lt;Language&gt;_Catalogue.tsv"; none when the file is missing.</summary>
    public CatalogueTable? LoadCatalogue(SystemLanguage language)
    {
        var name = language + "_Catalogue";
        return Load(name, Path.Combine(_folder, language.ToString(), name + ".tsv"), path => TextTableFormat.ReadCatalogue(name, path));
    }

    public DataAssetConfigs[] LoadKeySheets()
    {
        var folder = Path.Combine(_folder, "Sheets");
        if (!Directory.Exists(folder))
            return [];
        return Directory.GetFiles(folder, "*" + SheetSuffix + ".tsv")
            .Order(StringComparer.Ordinal)
            .Select(path =>
            {
                var name = Path.GetFileNameWithoutExtension(path);
                var importer = name.Replace(SheetSuffix, "", StringComparison.Ordinal).Trim();
                return new DataAssetConfigs(importer, Load(name, path, p => TextTableFormat.ReadKeySheet(name, p)));
            })
            .ToArray();
    }

    /// <summary>Rich-text fonts loaded at start-up, each named after the language it serves.</summary>
    public List<Font> TextFonts { get; } = [];

    /// <summary>UI fonts loaded at start-up, found by their asset name.</summary>
    public List<Font> UiFonts { get; } = [];

    public Font? LoadFontText(SystemLanguage language) =>
        TextFonts.FirstOrDefault(f => f.name == language.ToString());

    public Font? LoadFont(string name) => UiFonts.FirstOrDefault(f => f.name == name);

    public LocalizedDataConfigs[] LoadLanguages()
    {
        var path = Path.Combine(_folder, "languages.tsv");
        return File.Exists(path) ? [.. TextTableFormat.ReadLanguages(path)] : [];
    }

    private T? Load<T>(string name, string path, Func<string, T> read) where T : class
    {
        if (_loaded.TryGetValue(name, out var asset))
            return asset as T;
        var loaded = File.Exists(path) ? read(path) : null;
        _loaded[name] = loaded;
        return loaded;
    }
}
