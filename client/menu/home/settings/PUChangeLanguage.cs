using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Engine;
using Engine.UI;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The language popup: one choice per language of the shipped texts, the current one marked. Confirming a new one
/// stores it, reloads the texts and starts the start-up loading again; confirming the same one only closes.
/// </summary>
public sealed class PUChangeLanguage : MenuPopup
{
    private readonly List<ChangeLanguageItem> _items = [];
    private Kit.ButtonSelectionController? _keys;

    /// <summary>The choice being made.</summary>
    public SystemLanguage Language { get; private set; }

    /// <summary>Reloads the texts and runs the start-up loading again.</summary>
    private static void Apply(SystemLanguage language)
    {
        if (LocalizationMgr.IsAlive)
            LocalizationMgr.Instance.ChangeLanguage(language);
        ClientRoot.Find().ForceDisconnect(true);
    }

    public static PUChangeLanguage Show()
    {
        var popup = Create<PUChangeLanguage>(LocalizeVubMgr.GetWork(ELVub.ST_CHOOSE_LANG_TITLE), new Vector2(900f, 700f), 50);
        popup.Language = LanguageChoice.CurrentSystemLang();
        popup.CreateLangBtns(LanguageChoice.Offered(LocalizationMgr.IsAlive ? LocalizationMgr.Instance.localizedDataConfigs.Select(c => c.language) : [SystemLanguage.English]));
        popup.AddButton("Ok", LocalizeVubMgr.GetWork(ELVub.ST_SELECT), new Vector2(300f, 80f), new Vector2(0f, -250f), popup.OnBtnClicked_OK, accent: true);
        return popup;
    }

    public void CreateLangBtns(IReadOnlyList<LanguageConfig> list)
    {
        foreach (var item in _items)
            Destroy(item.gameObject);
        _items.Clear();
        // the languages in a list of their own, which the up and down keys walk
        // named as the card, so the paths "Language/Lang_…" of scripts still reach the buttons
        var languages = CardRect.Find("Language") ?? UiFactory.Rect(CardRect, "Language", CardRect.sizeDelta);
        for (var i = 0; i < list.Count; i++)
        {
            var config = list[i];
            var button = UiFactory.Button(languages, "Lang_" + config.language, "", new Vector2(600f, 80f), Row, new Vector2(0f, 170f - i * 100f), Color.white);
            var item = button.gameObject.AddComponent<ChangeLanguageItem>();
            item.SetData(config, this);
            _items.Add(item);
        }
        if (_keys is null)
        {
            _keys = gameObject.AddComponent<Kit.ButtonSelectionController>();
            _keys.transButtonContain = languages;
            _keys.m_index = Math.Max(0, _items.FindIndex(i => i.language == Language));
        }
    }

    // a language the keys reach is the one chosen, as a tap on it would
    protected override void Update()
    {
        base.Update();
        if (_keys is { } keys && keys.m_index < _items.Count && _items[keys.m_index].language != Language && (keys.m_up || keys.m_down))
            Choose(_items[keys.m_index].language);
    }

    /// <summary>The language being chosen; only the popup's Ok applies it.</summary>
    public void Choose(SystemLanguage language)
    {
        Language = language;
        foreach (var item in _items)
            item.SetOn(item.language == Language);
    }

    public void OnBtnClicked_OK()
    {
        var changed = (int)Language != PlayerPrefs.GetInt(SettingParam.LANGUAGE, 0);
        var language = Language;
        Close();
        if (!changed)
            return;
        PlayerPrefs.SetInt(SettingParam.LANGUAGE, (int)language);
        // The settings behind close with it: the start-up builds the menu again in the new language.
        foreach (var popup in FindObjectsOfType<MenuPopup>())
            popup.Close();
        Apply(language);
    }
}
