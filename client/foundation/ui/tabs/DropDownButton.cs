using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Tabs;

/// <summary>A drop-down that drives a tab bar: the bar's choices go to the drop-down's own event.</summary>
public sealed class DropDownButton : MonoBehaviour
{
    public readonly record struct DropDownConfig(int index, string strName);

    public Text? txtName { get; set; }

    public BaseTabManager? tabManager { get; set; }

    public List<DropDownConfig> allDropDownItem { get; } = [];

    public Action<int>? OnChoiseEvent { get; set; }

    protected override void Start() => tabManager?.ReplaceChoiceListeners(i => OnChoiseEvent?.Invoke(i));
}
