/*
 * Reparents the highlight under the current target in one step, both for a default selection and
 * after a state change.
 */
namespace Client.Foundation.UI.Toggles;

/// <summary>A toggle group whose highlight jumps onto the selected toggle instead of sliding.</summary>
public sealed class ToggleSwapStatic : ToggleSwap
{
    /// <summary>
    /// Replaces the base's per-frame step with nothing; no base Update code runs.
    /// </summary>
    protected override void Update()
    {
    }

    /// <summary>
    /// The index is not read: the highlight goes to whatever transTarget already holds.
    /// </summary>
    public override void SetDefaultSelected(int indexDefault) => PlaceHighlight();

    public override void UpdateStateSeleted()
    {
        base.UpdateStateSeleted();
        if (CurrentToggleSelected is not null)
            PlaceHighlight();
    }

    private void PlaceHighlight()
    {
        if (transDirect is null || transTarget is null)
            return;
        transDirect.SetParent(transTarget, false);
        transDirect.SetAsFirstSibling();
        transDirect.localPosition = Engine.Vector3.zero;
    }
}
