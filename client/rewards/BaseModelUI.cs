using Engine;

namespace Client.Rewards;

/// <summary>The base of the models the reveal stages show over the interface.</summary>
public abstract class BaseModelUI : MonoBehaviour
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public ModelType modelType;
#pragma warning restore IDE1006, CA1051

    public virtual void SetActive(bool isActive) => gameObject.SetActive(isActive);

    /// <summary>In front of the interface (z −10) or behind it (z 10), keeping x and y.</summary>
    public void SetOverlayUI(bool isOverlay)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.x, p.y, isOverlay ? -10f : 10f);
    }
}
