namespace Engine.UI;

/// <summary>Base of the UI components: gives quick access to the rectangle and the canvas the component lives on.</summary>
#pragma warning disable IDE1006 // engine API names
public abstract class UIBehaviour : MonoBehaviour
{
    /// <summary>The object's rectangle; a UI component added to a plain object turns its transform into one.</summary>
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas at or above this object, or null outside any canvas.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>(includeInactive: true);

    public bool IsActive() => isActiveAndEnabled;

    protected override void Awake()
    {
        if (transform is not RectTransform)
            gameObject.AddComponent<RectTransform>();
    }
}
#pragma warning restore IDE1006
