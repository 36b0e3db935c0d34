using Client.Foundation.UI.Dialogs;
using Engine;
using Engine.UI;

namespace Client.Foundation.Localisation;

/// <summary>
/// Gives a text the current language's font. A text that appears before the localisation manager
/// exists waits in the dialog system's list and gets the font whenever a language other than English loads.
/// </summary>
public class LocalizationResponder : MonoBehaviour
{
    public Text? tmpText { get; set; }

    /// <summary>The font last applied; none until one is applied.</summary>
    public Font? AppliedFont { get; private set; }

    protected override void Awake()
    {
        tmpText ??= GetComponent<Text>();
        if (LocalizationMgr.IsAlive)
            SetFont(null);
        else
            DialogSystem.listLocalizeResponderNeedFont.Add(this);
    }

    public virtual void SetFont(Font? font)
    {
        if (tmpText is null || !tmpText)
            return;
        AppliedFont = font ?? LocalizationMgr.Instance.GetFontAsset();
        tmpText.font = AppliedFont;
        tmpText.lineSpacing = 0f;
    }
}
