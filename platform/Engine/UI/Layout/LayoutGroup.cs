namespace Engine.UI;

/// <summary>
/// Base of the layout groups: places the active children of its object (those not ignoring layout) inside its padding.
/// The layout pass first asks every group for its sizes (children before parents), then lets each set its children
/// (parents before children), width first, then height, since text heights depend on widths.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public abstract class LayoutGroup : UIBehaviour, ILayoutElement
{
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];
    private readonly List<RectTransform> _rectChildren = [];

    public RectOffset padding { get; set; } = new();
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    protected List<RectTransform> rectChildren => _rectChildren;

    public float minWidth => _totalMin[0];
    public float preferredWidth => _totalPreferred[0];
    public float flexibleWidth => _totalFlexible[0];
    public float minHeight => _totalMin[1];
    public float preferredHeight => _totalPreferred[1];
    public float flexibleHeight => _totalFlexible[1];
    public int layoutPriority => 0;

    /// <summary>Collects the children to lay out and works out the widths this group asks for.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is RectTransform child && child.gameObject.activeInHierarchy && !LayoutUtility.IsIgnored(child))
                _rectChildren.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => _totalMin[axis];
    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>How far along the axis the child alignment sits: 0 start, 0.5 middle, 1 end.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size (padding excluded) starts along the axis, from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var requiredSpace = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        var available = rectTransform.rect.size[axis];
        var surplus = available - requiredSpace;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="position"/> from the left (x) or top (y) edge and sizes it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        SetTopLeftAnchor(child, axis);
        var delta = child.sizeDelta;
        delta[axis] = size;
        child.sizeDelta = delta;
        PlaceAlongAxis(child, axis, position, size);
    }

    /// <summary>Places a child without changing its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position)
    {
        SetTopLeftAnchor(child, axis);
        PlaceAlongAxis(child, axis, position, child.sizeDelta[axis]);
    }

    private static void SetTopLeftAnchor(RectTransform child, int axis)
    {
        var anchor = axis == 0 ? 0f : 1f;
        var min = child.anchorMin;
        var max = child.anchorMax;
        if (min[axis].Equals(anchor) && max[axis].Equals(anchor))
            return;
        min[axis] = anchor;
        max[axis] = anchor;
        child.anchorMin = min;
        child.anchorMax = max;
    }

    private static void PlaceAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var anchored = child.anchoredPosition;
        anchored[axis] = axis == 0 ? position + size * child.pivot.x : -position - size * (1f - child.pivot.y);
        child.anchoredPosition = anchored;
    }
}
#pragma warning restore IDE1006
