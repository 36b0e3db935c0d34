using Engine;
using Engine.UI;

namespace Services.Pooling;

/// <summary>
/// A long list in a scroll view that keeps views only for the rows in (and just around) the viewport. It sits on the scroll
/// view's object; the content is anchored to the start edge and sized to hold every row. Subclasses make a holder per view
/// (<see cref="CreateViewsHolder"/>) and fill it for a data index (<see cref="UpdateViewsHolder"/>); holders leaving the view are
/// hidden and reused. Rows may differ in size (<see cref="GetItemSize"/>).
/// </summary>
public abstract class ListView<THolder> : MonoBehaviour where THolder : ItemViewsHolder
{
    private readonly List<THolder> _visible = [];
    private readonly Stack<THolder> _free = new();
    private readonly List<float> _starts = [];
    private int _count;
    private ScrollRect? _scroll;
    private bool _isSetUp;

    public ListViewParams Parameters { get; set; } = new();

    /// <summary>The scroll view on this object.</summary>
    public ScrollRect ScrollRect => _scroll ??= GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"{name} needs a ScrollRect on the same object for its list view");

    public int VisibleItemsCount => _visible.Count;

    /// <summary>The highest data index with a visible view, or -1.</summary>
    public int LastVisibleItemIndex
    {
        get
        {
            var last = -1;
            foreach (var holder in _visible)
                last = Math.Max(last, holder.ItemIndex);
            return last;
        }
    }

    public int GetItemsCount() => _count;

    /// <summary>The visible holder at a position of the visible list (0 = first on screen order of creation).</summary>
    public THolder GetItemViewsHolder(int visibleIndex) => _visible[visibleIndex];

    public THolder? GetItemViewsHolderIfVisible(int itemIndex)
    {
        foreach (var holder in _visible)
        {
            if (holder.ItemIndex == itemIndex)
                return holder;
        }
        return null;
    }

    /// <summary>Shows <paramref name="count"/> rows from the start; with <paramref name="keepVelocity"/> a running glide goes on.</summary>
    public void ResetItems(int count, bool keepVelocity = false)
    {
        EnsureSetUp();
        var velocity = ScrollRect.velocity;
        _count = Math.Max(0, count);
        RecycleAll();
        Measure();
        var content = Content();
        content.anchoredPosition = Vector2.zero;
        ScrollRect.velocity = keepVelocity ? velocity : Vector2.zero;
        Refresh();
    }

    /// <summary>Adds <paramref name="count"/> rows before <paramref name="index"/> without moving what shows; by default a running glide goes on.</summary>
    public void InsertItems(int index, int count, bool keepVelocity = true)
    {
        if (count <= 0)
            return;
        EnsureSetUp();
        index = Math.Clamp(index, 0, _count);
        var velocity = ScrollRect.velocity;
        _count += count;
        foreach (var holder in _visible)
        {
            if (holder.ItemIndex >= index)
                holder.ItemIndex += count;
        }
        Measure();
        ScrollRect.velocity = keepVelocity ? velocity : Vector2.zero;
        Refresh();
    }

    /// <summary>Removes <paramref name="count"/> rows from <paramref name="index"/>.</summary>
    public void RemoveItems(int index, int count)
    {
        if (count <= 0 || index >= _count)
            return;
        count = Math.Min(count, _count - index);
        _count -= count;
        RecycleAll();
        Measure();
        Refresh();
    }

    /// <summary>Fills every visible view again (after the data changed in place) and brings the visible set up to date.</summary>
    public void Refresh()
    {
        foreach (var holder in _visible)
        {
            Place(holder);
            UpdateViewsHolder(holder);
        }
        UpdateVisible();
    }

    /// <summary>Scrolls so that row <paramref name="index"/> starts at the viewport's start edge (as far as the content allows).</summary>
    public void ScrollTo(int index)
    {
        if (_count == 0)
            return;
        index = Math.Clamp(index, 0, _count - 1);
        var viewSize = ViewportSize();
        var max = MathF.Max(0f, ContentLength() - viewSize);
        var offset = Math.Clamp(_starts[index], 0f, max);
        ScrollRect.StopMovement();
        Content().anchoredPosition = Parameters.isVertical ? new Vector2(0f, offset) : new Vector2(-offset, 0f);
        UpdateVisible();
    }

    /// <summary>Makes a new holder for a row view: typically <c>new Holder().Init(template, content, index)</c>.</summary>
    protected abstract THolder CreateViewsHolder(int itemIndex);

    /// <summary>Shows data row <see cref="ItemViewsHolder.ItemIndex"/> in the holder's views.</summary>
    protected abstract void UpdateViewsHolder(THolder holder);

    /// <summary>The size of one row along the scroll direction; all rows are <see cref="ListViewParams.defaultItemSize"/> unless overridden.</summary>
    protected virtual float GetItemSize(int itemIndex) => Parameters.defaultItemSize;

    protected override void Start() => EnsureSetUp();

    // Anchors the content to the start edge and lets the scroll view move along one axis only; runs once, before the first use.
    private void EnsureSetUp()
    {
        if (_isSetUp)
            return;
        _isSetUp = true;
        var content = Content();
        var vertical = Parameters.isVertical;
        content.anchorMin = vertical ? new Vector2(0f, 1f) : Vector2.zero;
        content.anchorMax = vertical ? Vector2.one : new Vector2(0f, 1f);
        content.pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        ScrollRect.horizontal = !vertical;
        ScrollRect.vertical = vertical;
        Measure();
    }

    protected override void LateUpdate() => UpdateVisible();

    private RectTransform Content() => ScrollRect.content ?? throw new InvalidOperationException($"{name}'s scroll view has no content");

    private float ViewportSize()
    {
        var view = ScrollRect.viewport ? ScrollRect.viewport! : (RectTransform)transform;
        return Parameters.isVertical ? view.rect.height : view.rect.width;
    }

    private float ContentLength() => _count == 0 ? Parameters.paddingStart + Parameters.paddingEnd : _starts[_count - 1] + GetItemSize(_count - 1) + Parameters.paddingEnd;

    // Start offsets of every row from the content's start edge, and the content's length to hold them all.
    private void Measure()
    {
        _starts.Clear();
        var position = Parameters.paddingStart;
        for (var i = 0; i < _count; i++)
        {
            _starts.Add(position);
            position += GetItemSize(i) + Parameters.spacing;
        }
        var content = Content();
        var size = content.sizeDelta;
        var length = MathF.Max(ContentLength(), 0f);
        if (Parameters.isVertical)
            size.y = length;
        else
            size.x = length;
        content.sizeDelta = size;
    }

    private void UpdateVisible()
    {
        if (!_isSetUp)
            return;
        var content = Content();
        var scrolled = Parameters.isVertical ? content.anchoredPosition.y : -content.anchoredPosition.x;
        var from = scrolled - Parameters.preloadDistance;
        var to = scrolled + ViewportSize() + Parameters.preloadDistance;
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            var holder = _visible[i];
            if (holder.ItemIndex >= _count || !Overlaps(holder.ItemIndex, from, to))
            {
                _visible.RemoveAt(i);
                Recycle(holder);
            }
        }
        var first = FirstIndexAt(from);
        for (var index = first; index < _count && _starts[index] < to; index++)
        {
            if (GetItemViewsHolderIfVisible(index) is null)
                Show(index);
        }
    }

    // Rows that only touch the window's edge are outside it.
    private bool Overlaps(int index, float from, float to) => _starts[index] + GetItemSize(index) > from && _starts[index] < to;

    private int FirstIndexAt(float offset)
    {
        // Binary search over the sorted starts.
        int lo = 0, hi = _count - 1, found = _count;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (_starts[mid] + GetItemSize(mid) > offset)
            {
                found = mid;
                hi = mid - 1;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return found;
    }

    private void Show(int index)
    {
        THolder holder;
        if (_free.Count > 0)
        {
            holder = _free.Pop();
            holder.ItemIndex = index;
            holder.root.gameObject.SetActive(true);
        }
        else
        {
            holder = CreateViewsHolder(index);
            holder.ItemIndex = index;
        }
        _visible.Add(holder);
        Place(holder);
        UpdateViewsHolder(holder);
    }

    private void Place(THolder holder)
    {
        var rect = holder.root;
        var size = GetItemSize(holder.ItemIndex);
        var start = holder.ItemIndex < _starts.Count ? _starts[holder.ItemIndex] : 0f;
        if (Parameters.isVertical)
        {
            rect.anchorMin = new Vector2(0f, 1f);
            rect.anchorMax = Vector2.one;
            rect.pivot = new Vector2(0.5f, 1f);
            rect.sizeDelta = new Vector2(0f, size);
            rect.anchoredPosition = new Vector2(0f, -start);
        }
        else
        {
            rect.anchorMin = Vector2.zero;
            rect.anchorMax = new Vector2(0f, 1f);
            rect.pivot = new Vector2(0f, 0.5f);
            rect.sizeDelta = new Vector2(size, 0f);
            rect.anchoredPosition = new Vector2(start, 0f);
        }
    }

    private void RecycleAll()
    {
        foreach (var holder in _visible)
            Recycle(holder);
        _visible.Clear();
    }

    private void Recycle(THolder holder)
    {
        holder.ItemIndex = -1;
        if (holder.root)
        {
            holder.root.gameObject.SetActive(false);
            _free.Push(holder);
        }
    }
}
