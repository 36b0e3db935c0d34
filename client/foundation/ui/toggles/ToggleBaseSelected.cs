using Engine;

namespace Client.Foundation.UI.Toggles;

/// <summary>A toggle that shows a marker object while it is selected.</summary>
public class ToggleBaseSelected : ToggleBase
{
    public GameObject? objSelected { get; set; }

    public override void OnSelected() => objSelected?.SetActive(true);

    public override void OnDeselected() => objSelected?.SetActive(false);
}
