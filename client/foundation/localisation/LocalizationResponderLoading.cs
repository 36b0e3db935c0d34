/*
 * Sets the font once in Awake through Initiate, then subscribes a handler that sets it again on
 * the same captured text.
 */
using Engine;
using Engine.UI;

namespace Client.Foundation.Localisation;

/// <summary>Gives a text the current language's font now and again after every language change.</summary>
public sealed class LocalizationResponderLoading : MonoBehaviour
{
    public Text? tmpText { get; private set; }

    protected override void Awake()
    {
        Initiate();
        var text = tmpText;
        LocalizationMgr.Instance.OnChangeLanguageSuccess += () =>
        {
            // The handler stays subscribed, so the text is tested again at each change; line
            // spacing stays as Initiate set it.
            if (text is not null && text)
                text.font = LocalizationMgr.Instance.GetFontAsset();
        };
    }

    public void Initiate()
    {
        tmpText = GetComponent<Text>();
        if (tmpText is null)
            return;
        tmpText.font = LocalizationMgr.Instance.GetFontAsset();
        tmpText.lineSpacing = 0f;
    }
}
