using Client.Foundation.Core;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Presentation;
using Engine;

namespace Client.Foundation.Localisation;

/// <summary>
/// Chooses the player's language and loads its text table, dialog table and fonts; the sheet
/// managers resolve keys to text ids through it.
/// </summary>
public sealed class LocalizationMgr : MonoSingleton<LocalizationMgr>
{
    public const string LanguagePreferenceKey = "language";
    public const string DefaultUiFontName = "Arial.ttf";

    public LocalizedDataConfigs curLocalizeUsing { get; private set; }

    public LocalizeCommonEntity? currentDataAsset { get; private set; }

    public Font? defaultFontAsset { get; set; }

    public Font? currentFontText { get; private set; }

    public Font? currentFontUI { get; private set; }

    public Font? defaultFontUI { get; private set; }

    public DataAssetConfigs[] dataAssetConfigs { get; set; } = [];

    public LocalizedDataConfigs[] localizedDataConfigs { get; set; } = [];

    public event Action? OnChangeLanguageSuccess;

    public Dictionary<string, LocalizeEntity> dicDataAsset { get; } = [];

    public DialogEntity? dataDialog { get; private set; }

    /// <summary>The current language's catalogue texts, for keys no sheet has.</summary>
    public CatalogueTable? currentCatalogue { get; private set; }

    /// <summary>The key sheets, languages, catalogues and fonts the composition root hands the run.</summary>
    private static LocalizationBundle Bundle => ClientRoot.Find().Texts;

    /// <summary>The language tables, from the localisation bundle.</summary>
    private static ILocalizedTables Tables => ClientRoot.Find().LocalizedTables();

    /// <summary>The stored language; the settings write it before asking for a change.</summary>
    private static int StoredLanguage(int fallback) => PlayerPrefs.GetInt(LanguagePreferenceKey, fallback);

    protected override void Awake()
    {
        base.Awake();
        if (this != Instance)
            return;
        // Made on demand by an early lookup, on an object of its own, it would sit in that scene and go with it: the
        // next scene (a replay of a returning player) would have no texts.
        if (transform.parent is null && GetComponents<MonoBehaviour>().Length == 1)
            DontDestroyOnLoad(gameObject);
        defaultFontUI = new Font(DefaultUiFontName);
        if (dataAssetConfigs.Length == 0)
            dataAssetConfigs = Bundle.LoadKeySheets();
        if (localizedDataConfigs.Length == 0)
            localizedDataConfigs = Bundle.LoadLanguages();
        try
        {
            LoadData();
        }
        catch (Exception e)
        {
            UIUtil.LogException(e.ToString());
        }
    }

    public void LoadData()
    {
        var stored = StoredLanguage((int)SystemLanguageNumbers.FromDevice(Application.systemLanguage));
        var language = SyncChineseLanguage((SystemLanguage)stored);
        if (!HasThisLanguageConfig(language))
            language = SystemLanguage.English;
        curLocalizeUsing = GetLocalizeLaguageConfig(language);
        LoadFontAsset();
        dataDialog = Tables.LoadDialogDataLocalized(language);
        if (dataDialog is not null)
            DialogSystem.SetDataAsset(dataDialog);
        currentCatalogue = Bundle.LoadCatalogue(language);
        currentDataAsset = Tables.LoadSystemDataLocalized(language);
        currentDataAsset?.InitDic();
        foreach (var entry in dataAssetConfigs)
        {
            if (entry.dataAsset is not null)
                dicDataAsset.TryAdd(entry.importer, entry.dataAsset);
        }
    }

    public void ChangeLanguage(SystemLanguage language)
    {
        try
        {
            LoadData();
            OnChangeLanguageSuccess?.Invoke();
        }
        catch (Exception e)
        {
            UIUtil.LogException(e.ToString());
        }
    }

    /// <summary>The catalogue text of a key in the current language; empty when the language has none.</summary>
    public string GetCatalogueWord(string key) => currentCatalogue?.Texts.GetValueOrDefault(key) ?? "";

    public string GetWord(int id) => currentDataAsset is null ? "" : currentDataAsset.GetWord(id);

    public string GetEnglishWord(int id)
    {
        var english = Tables.LoadSystemDataLocalized(SystemLanguage.English);
        if (english is null)
            return "null";
        if (english.dic.Count == 0)
            english.InitDic();
        return english.GetWord(id);
    }

    public LocalizeEntity? GetAsset(string importer)
    {
        if (dicDataAsset.TryGetValue(importer, out var sheet))
            return sheet;
        UIUtil.LogError("Cant not get data asset with name " + importer);
        return null;
    }

    public bool HasThisLanguageConfig(SystemLanguage language) =>
        Array.Exists(localizedDataConfigs, c => c.language == language);

    /// <summary>The entry of the language, or the first entry; an empty list fails.</summary>
    public LocalizedDataConfigs GetLocalizeLaguageConfig(SystemLanguage language)
    {
        foreach (var config in localizedDataConfigs)
        {
            if (config.language == language)
                return config;
        }
        return localizedDataConfigs.Length > 0
            ? localizedDataConfigs[0]
            : throw new InvalidOperationException("no supported language is configured: add English to content/texts/languages.tsv");
    }

    public static SystemLanguage SyncChineseLanguage(SystemLanguage language) =>
        language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional ? SystemLanguage.Chinese : language;

    public void LoadFontAsset()
    {
        try
        {
            if (curLocalizeUsing.language != SystemLanguage.English)
            {
                currentFontText = Bundle.LoadFontText(curLocalizeUsing.fontTextUsingLanguage);
                FontWaitList.ApplyFont(currentFontText);
            }
            currentFontUI = Bundle.LoadFont(curLocalizeUsing.fontNomad);
        }
        catch (Exception e)
        {
            UIUtil.LogException(e.ToString());
        }
    }

    public Font? GetFontAsset() => currentFontText ?? defaultFontAsset;

    public Font? GetUIFontAsset() => currentFontUI ?? defaultFontUI;
}
