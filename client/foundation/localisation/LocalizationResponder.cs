using Client.Foundation.UI;
using Engine;

namespace Client.Foundation.Localisation;

/// <summary>
/// Gives a text the current language's font. A text that appears before the localisation manager
/// has loaded a language font waits in the dialog system's list and gets the font when it loads.
/// </summary>
public class LocalizationResponder : MonoBehaviour
{
    /// <summary>The font the text was given; none until one is applied.</summary>
    public Font? AppliedFont { get; private set; }

    public virtual void SetFont(Font? font) => AppliedFont = font;

    protected override void Start()
    {
        if (LocalizationMgr.IsAlive && LocalizationMgr.Instance.currentFontTextMeshPro is { } font)
            SetFont(font);
        else
            DialogSystem.listLocalizeResponderNeedFont.Add(this);
    }
}
