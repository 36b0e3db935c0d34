/*
 * Runs a recycling list: setting CellData calls ReloadData, which sizes the content for all items
 * and then rebuilds or re-binds the cells. Scroll events reach OnScrolled, where ReuseCells moves
 * cells from one end to the other and FillCells then adds cells at the tail. These steps share the
 * linked list of cells, whose data indices rise by one from head to tail. Setup must find the
 * scroll view before a reload can work, so both Awake and ReloadData call it.
 */
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Scroll;

/// <summary>
/// A scroll list that keeps only the cells covering the visible window (plus a margin) and re-binds
/// them to other items as it scrolls, so a list of any length costs a screenful of views.
/// </summary>
public abstract partial class BaseController<T> : UIBehaviour
{
    private readonly LinkedList<BaseCell<T>> cells = new();
    private List<T> cellData = [];
    /// <summary>
    /// Last position reported by the scroll view; OnScrolled subtracts it to learn which way the
    /// list moved.
    /// </summary>
    private Vector2 scrollPosition;

    private Direction direction;
    private bool reverse;

    /// <summary>Changing the direction anchors the content to the new start edge.</summary>
    public Direction scrollDirection
    {
        get => direction;
        set
        {
            direction = value;
            AnchorContent();
        }
    }

    /// <summary>Items run from the bottom or right edge instead of the top or left.</summary>
    public bool scrollReverse
    {
        get => reverse;
        set
        {
            reverse = value;
            AnchorContent();
        }
    }

    /// <summary>The registered template of one cell; its root carries the cell component.</summary>
    public string cellObject { get; set; } = "";

    public float defaultCellSize { get; set; } = 200f;

    public float spacing { get; set; } = 20f;

    public RectOffset contentPadding { get; set; } = new();

    public float activePadding { get; set; }

    public KestrivaneScrollRect? scrollRect { get; private set; }

    public RectTransform? rectContent => scrollRect?.content;

    public IReadOnlyCollection<BaseCell<T>> Cells => cells;

    public List<T> CellData
    {
        get => cellData;
        set
        {
            // Keeps the caller's list itself, so items changed in place show only once their cells
            // are bound again.
            cellData = value;
            ReloadData(true);
        }
    }

    private bool IsVertical => scrollDirection == Direction.Vertical;

    private RectTransform Content => scrollRect?.content
        ?? throw new InvalidOperationException($"{GetType().Name} needs a KestrivaneScrollRect with a content on its object");

    /// <summary>
    /// ReuseCells also asks for the size of cells bound outside the data, such as index -1 or the
    /// item count, so an override must not index the list unchecked.
    /// </summary>
    public virtual float GetCellSize(int index) => defaultCellSize;

    public void ReloadDataUI(bool isReset) => ReloadData(isReset);

    protected override void Awake()
    {
        base.Awake();
        Setup();
    }

    /// <summary>Takes the scroll view of its object, anchors the content to the start edge and follows the view.</summary>
    public void Setup()
    {
        // Keeps a repeated call from adding the listeners twice; a failed search leaves the field
        // null, so a later call tries again.
        if (scrollRect is not null)
            return;
        scrollRect = GetComponent<KestrivaneScrollRect>();
        if (scrollRect is null)
            return;
        AnchorContent();
        scrollRect.onValueChanged.AddListener(OnScrolled);
        scrollRect.OnBeginHandle += StopGlide;
    }

    // The edge formulas measure from a top-left pivot whichever edge the content hangs from.
    private void AnchorContent()
    {
        if (scrollRect?.content is not { } content)
            return;
        (content.anchorMin, content.anchorMax) = (IsVertical, scrollReverse) switch
        {
            (true, false) => (new Vector2(0, 1), new Vector2(1, 1)),
            (true, true) => (new Vector2(0, 0), new Vector2(1, 0)),
            (false, false) => (new Vector2(0, 0), new Vector2(0, 1)),
            (false, true) => (new Vector2(1, 0), new Vector2(1, 1)),
        };
        content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.zero;
        content.sizeDelta = Vector2.zero;
    }

    public void ReloadData(bool isReset)
    {
        Setup();
        var total = 0f;
        for (var i = 0; i < cellData.Count; i++)
            total += GetCellSize(i);
        // Gaps lie only between items: 3 cells of 200 with spacing 20 make 640 before padding.
        if (cellData.Count > 0)
            total += spacing * (cellData.Count - 1);
        var content = Content;
        var own = rectTransform.rect.size;
        // The content is at least as long as the list's own rect, even when the data is short or
        // empty.
        content.sizeDelta = IsVertical
            ? new Vector2(content.sizeDelta.x, Math.Max(total + contentPadding.top + contentPadding.bottom, own.y))
            : new Vector2(Math.Max(total + contentPadding.left + contentPadding.right, own.x), content.sizeDelta.y);
        // Keeps the existing views: they are bound anew from the head's current index, then
        // missing ones are added.
        if (!isReset)
        {
            UpdateCells();
            FillCells();
            return;
        }
        foreach (var cell in cells)
            Destroy(cell.gameObject);
        cells.Clear();
        // The anchor doubles as the start position: (0, 1) is the top of a vertical list, (1, 0)
        // the right end of a reversed horizontal one.
        scrollRect!.normalizedPosition = content.anchorMin;
        // With the cells cleared, this runs OnScrolled, whose FillCells starts over at index 0.
        scrollRect.onValueChanged.Invoke(scrollRect.normalizedPosition);
    }

    private void OnScrolled(Vector2 position)
    {
        ReuseCells(position - scrollPosition);
        FillCells();
        scrollPosition = position;
    }

    private void FillCells()
    {
        // Happens for empty data too; UpdateCell then leaves this first cell inactive, and the
        // loop below still has a tail to measure from.
        if (cells.Count == 0)
            CreateCell(0);
        // Ends the loop after 1000 cells even if their sizes never carry the tail edge forward.
        var guard = 0;
        while (ActiveTailEdge >= CellsTailEdge + spacing && guard++ < 1000)
            CreateCell(cells.Last!.Value.dataIndex + 1);
    }

    private void ReuseCells(Vector2 delta)
    {
        if (cells.Count == 0)
            return;
        // Makes movement toward higher indices positive: scrolling down from y 1 to 0.9 gives
        // delta -0.1 and along 0.1, so head cells go to the tail. Only the sign is used.
        var along = IsVertical ? -delta.y : delta.x;
        if (scrollReverse)
            along = -along;
        var guard = 0;
        if (along > 0)
        {
            while (ActiveHeadEdge >= CellsHeadEdge + GetCellSize(cells.First!.Value.dataIndex) && guard++ < 1000)
                MoveCellFirstToLast();
        }
        else if (along < 0)
        {
            while (ActiveTailEdge <= CellsTailEdge - GetCellSize(cells.Last!.Value.dataIndex) && guard++ < 1000)
                MoveCellLastToFirst();
        }
    }

    private void CreateCell(int index)
    {
        var go = Instantiate(cellObject, Content);
        var cell = go.GetComponent<BaseCell<T>>()
            ?? throw new InvalidOperationException($"cell template '{cellObject}' has no {typeof(BaseCell<T>).Name} on its root");
        cell.SetController(this);
        // Sharing the content's anchors stretches the cell across the list and leaves its size
        // along the scroll axis to UpdateCell.
        cell.SetAnchors(Content.anchorMin, Content.anchorMax);
        UpdateCell(cell, index);
        if (cells.Count == 0)
            PlaceFirst(cell);
        else
            PlaceAfter(cell, cells.Last!.Value);
        cells.AddLast(cell);
    }

    private void UpdateCell(BaseCell<T> cell, int index)
    {
        cell.dataIndex = index;
        var inData = index >= 0 && index < cellData.Count;
        if (inData)
        {
            if (IsVertical)
                cell.Height = GetCellSize(index);
            else
                cell.Width = GetCellSize(index);
            cell.UpdateContent(cellData[index]);
        }
        // A cell outside the data is hidden but stays in the chain, which keeps the indices
        // consecutive.
        cell.gameObject.SetActive(inData);
    }

    private void UpdateCells()
    {
        BaseCell<T>? previous = null;
        foreach (var cell in cells)
        {
            // The head keeps its index and the rest count up from it: with the head at 4, three
            // cells and 6 items, they take 4, 5 and 6, and the last is hidden.
            UpdateCell(cell, previous is null ? cell.dataIndex : previous.dataIndex + 1);
            if (previous is not null)
                PlaceAfter(cell, previous);
            previous = cell;
        }
    }

    private void MoveCellFirstToLast()
    {
        var head = cells.First!.Value;
        var tail = cells.Last!.Value;
        cells.RemoveFirst();
        // Binding comes before placing, because the new item may change the cell's size and so its
        // edges.
        UpdateCell(head, tail.dataIndex + 1);
        PlaceAfter(head, tail);
        cells.AddLast(head);
    }

    private void MoveCellLastToFirst()
    {
        var tail = cells.Last!.Value;
        var head = cells.First!.Value;
        cells.RemoveLast();
        UpdateCell(tail, head.dataIndex - 1);
        PlaceBefore(tail, head);
        cells.AddFirst(tail);
    }
}
