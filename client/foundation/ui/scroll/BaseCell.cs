/*
 * Gives a list cell its data index and lets its controller place it by edges instead of by pivot.
 * The controller sets the anchors and size first, then an edge, because each edge is computed from
 * the current rect. Subclasses draw an item in UpdateContent.
 */
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Scroll;

/// <summary>A cell view of a recycling list: it knows its data index and its edges in the content.</summary>
public abstract class BaseCell<T> : MonoBehaviour
{
    public BaseController<T>? controller { get; private set; }

    /// <summary>
    /// Stays -1 until bound; the controller may also bind an index outside the data, and then hides
    /// the cell.
    /// </summary>
    public int dataIndex { get; set; } = -1;

    public RectTransform rectTransform => (RectTransform)transform;

    public float Width
    {
        // The size delta equals the real width only while both horizontal anchors coincide.
        get => rectTransform.sizeDelta.x;
        set => rectTransform.sizeDelta = new Vector2(value, rectTransform.sizeDelta.y);
    }

    public float Height
    {
        get => rectTransform.sizeDelta.y;
        set => rectTransform.sizeDelta = new Vector2(rectTransform.sizeDelta.x, value);
    }

    public float Left
    {
        get => rectTransform.anchoredPosition.x + rectTransform.rect.xMin;
        // Subtracting the rect's own edge cancels the pivot: width 200 with a centred pivot has
        // xMin -100, so Left = 20 puts the anchored position at 120. The other axis is reset to 0.
        set => rectTransform.anchoredPosition = new Vector2(value - rectTransform.rect.xMin, 0f);
    }

    public float Right
    {
        get => rectTransform.anchoredPosition.x + rectTransform.rect.xMax;
        set => rectTransform.anchoredPosition = new Vector2(value - rectTransform.rect.xMax, 0f);
    }

    public float Top
    {
        get => rectTransform.anchoredPosition.y + rectTransform.rect.yMax;
        set => rectTransform.anchoredPosition = new Vector2(0f, value - rectTransform.rect.yMax);
    }

    public float Bottom
    {
        get => rectTransform.anchoredPosition.y + rectTransform.rect.yMin;
        set => rectTransform.anchoredPosition = new Vector2(0f, value - rectTransform.rect.yMin);
    }

    /// <summary>Only the first controller counts.</summary>
    public void SetController(BaseController<T> list) => controller ??= list;

    /// <summary>
    /// Asks for a reload without a reset, so the list keeps its existing cells and binds them
    /// again.
    /// </summary>
    public virtual void UpdateUI() => controller?.ReloadDataUI(false);

    public abstract void UpdateContent(T item);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        rectTransform.anchorMin = min;
        rectTransform.anchorMax = max;
    }

    public void SetOffsetVertical(float top, float bottom)
    {
        rectTransform.offsetMin = new Vector2(rectTransform.offsetMin.x, bottom);
        // The top inset is negated because offsetMax grows outward from the anchor, so a positive
        // value shrinks the cell.
        rectTransform.offsetMax = new Vector2(rectTransform.offsetMax.x, -top);
    }

    public void SetOffsetHorizontal(float left, float right)
    {
        rectTransform.offsetMin = new Vector2(left, rectTransform.offsetMin.y);
        rectTransform.offsetMax = new Vector2(-right, rectTransform.offsetMax.y);
    }
}
