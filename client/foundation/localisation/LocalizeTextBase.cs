using Engine;
using Engine.UI;

namespace Client.Foundation.Localisation;

/// <summary>
/// Fills a fixed caption from a localisation sheet once, when its object first starts. It does not
/// follow language changes: screens are built again after one.
/// </summary>
public abstract class LocalizeTextBase : MonoBehaviour
{
    public Text? txtTextComponent { get; set; }

    /// <summary>Whether a failed lookup is written to the engine log; the quiet bindings swallow it.</summary>
    protected virtual bool LogsFailures => true;

    protected override void OnEnable() => txtTextComponent ??= GetComponent<Text>();

    protected override void Start()
    {
        if (txtTextComponent is null || !txtTextComponent)
            return;
        try
        {
            txtTextComponent.text = Shape(Lookup());
        }
        catch (Exception e)
        {
            if (LogsFailures)
                Debug.LogError("[oop]" + e);
        }
    }

    protected abstract string Lookup();

    protected virtual string Shape(string text) => text;
}
