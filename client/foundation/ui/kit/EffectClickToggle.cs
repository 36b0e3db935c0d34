using Engine.UI;

namespace Client.Foundation.UI.Kit;

/// <summary>The press effect for the engine's toggle: it acts only while the toggle is enabled and interactable.</summary>
public class EffectClickToggle : EffectClickButton
{
    protected override bool IsPressable() =>
        GetComponent<Toggle>() is { } toggle && toggle.isActiveAndEnabled && toggle.interactable;
}
