/*
 * Changes every image below its object, inactive ones included. GreyOutUI swaps the material and
 * FadeOutUI changes only the alpha, so the two can be combined in that order only: greying resets
 * alpha to 1.
 */
using Client.Foundation.Core;
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Screens;

/// <summary>The look of a feature the player has not unlocked: greyed or faded images.</summary>
public sealed class LockFeature : MonoBehaviour
{
    public bool isUseInOfflineMode { get; set; }

    public bool isGameMode { get; set; }

    protected override void Start()
    {
        // Without the offline flag the object switches itself off at start.
        if (!isUseInOfflineMode)
            gameObject.SetActive(false);
    }

    public void GreyOutUI(bool isGrey)
    {
        var disabled = ClientRoot.Find().SpriteLooks()?.disableMat;
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.GetComponent<UIEffect>() is { } effect)
                effect.effectFactor = isGrey ? 1f : 0f;
            // A null material drops the grey one when the feature is shown normally.
            image.material = isGrey ? disabled : null;
            var c = image.color;
            image.color = new Color(c.r, c.g, c.b, 1f);
        }
    }

    public void FadeOutUI(float alpha)
    {
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true))
        {
            var c = image.color;
            image.color = new Color(c.r, c.g, c.b, alpha);
        }
    }
}
