using Engine;
using Engine.UI;

namespace Client.Foundation.Localisation;

/// <summary>The older text binding: once, at start, it writes the older system's placeholder.</summary>
public sealed class LocalizeComponent : MonoBehaviour
{
    public Text? txtText { get; set; }

    public SystemLocalizeID localizeId { get; set; }

    protected override void Start()
    {
        if (!txtText)
            txtText = GetComponent<Text>();
        GetAndSetWork();
    }

    public void GetAndSetWork()
    {
        if (localizeId == SystemLocalizeID.None)
            return;
        _ = LocalizationManager.Instance;
        if (txtText)
            txtText!.text = LocalizationManager.OldText;
    }
}
