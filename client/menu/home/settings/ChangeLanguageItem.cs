using Client.Menu.Home.Profile;
using Engine;
using Engine.UI;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Menu.Home.Settings;

/// <summary>One language of the language popup: its own name; a tap makes it the choice being made.</summary>
public sealed class ChangeLanguageItem : MonoBehaviour
{
    public Text? txtLang { get; private set; }

    public Button? toggle { get; private set; }

    public SystemLanguage language { get; private set; }

    public PUChangeLanguage? controller { get; private set; }

    public void SetData(LanguageConfig config, PUChangeLanguage popup)
    {
        language = config.language;
        controller = popup;
        toggle = GetComponent<Button>();
        txtLang = GetComponentInChildren<Text>();
        if (txtLang)
            txtLang!.text = config.name;
        toggle?.onClick.AddListener(() => controller.Choose(language));
        SetOn(language == popup.Language);
    }

    public void SetOn(bool isOn)
    {
        if (toggle)
            toggle!.GetComponent<Image>()!.color = isOn ? MenuPopup.Chosen : MenuPopup.Row;
    }
}
