/*
 * Checks a list that makes views only for the rows in its viewport and reuses them while
 * scrolling. The constructor builds a headless engine, a scroll view, a row template and a
 * NumberList; each test then changes the items, steps frames with Frames, and looks at which
 * indices have views. Two small list classes supply the views, one with equal rows and one with
 * growing widths.
 */
using Engine;
using Engine.UI;
using Services.Pooling;

namespace Services.Tests.Pooling;

public sealed class ListViewTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset(new EngineOptions { Backends = EngineBackends.Headless(1920, 1080) });
    private readonly NumberList _list;

    public ListViewTests()
    {
        var canvas = UiFactory.Canvas();
        var scroll = UiFactory.ScrollView(canvas.transform, "List", new Vector2(400f, 516f), Color.white, spacing: 0f);
        // The list places its own rows.
        Engine.Object.DestroyImmediate(scroll.content!.GetComponent<ContentSizeFitter>());
        Engine.Object.DestroyImmediate(scroll.content.GetComponent<VerticalLayoutGroup>());
        var template = UiFactory.Label(canvas.transform, "Row", "", 24, new Vector2(100f, 100f)).gameObject;
        // The template is only a pattern for the rows, so it is kept from showing as a row itself.
        template.SetActive(false);
        _list = scroll.gameObject.AddComponent<NumberList>();
        // With no preload distance, views are expected only for rows inside the viewport, which
        // keeps the expected indices exact.
        _list.Parameters = new ListViewParams { itemPrefab = template, defaultItemSize = 100f, preloadDistance = 0f };
        _host.Step(0.016);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A change to the items is followed by a frame before the views are checked.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _host.Step(1.0 / 60.0);
    }

    /// <summary>
    /// Holders are sorted by item index, because their order in the list's own storage is not part
    /// of what is tested.
    /// </summary>
    private List<int> ShownIndices() =>
        Enumerable.Range(0, _list.VisibleItemsCount).Select(i => _list.GetItemViewsHolder(i).ItemIndex).Order().ToList();

    [Fact]
    public void OnlyRowsInTheViewportGetViews()
    {
        _list.ResetItems(1000);
        Frames(1);
        // Rows are 100 high, so these five cover 0 to 500. The content is still sized for all the
        // rows: 1000 × 100 = 100,000.
        Assert.Equal([0, 1, 2, 3, 4], ShownIndices());
        Assert.Equal(100_000f, _list.ScrollRect.content!.rect.height, 1);
        Assert.Equal("Row 3", _list.GetItemViewsHolderIfVisible(3)!.Label.text);
    }

    [Fact]
    public void ScrollingReusesTheViewsForLaterRows()
    {
        _list.ResetItems(1000);
        Frames(1);
        var made = _list.Created;
        _list.ScrollTo(500);
        Frames(1);
        Assert.Equal([500, 501, 502, 503, 504], ShownIndices());
        // An unchanged count proves that rows 500 to 504 took over the views of the first rows.
        Assert.Equal(made, _list.Created);
        Assert.Equal(504, _list.LastVisibleItemIndex);
    }

    [Fact]
    public void FewerRowsThanFitLeavesTheRestEmpty()
    {
        _list.ResetItems(2);
        Frames(1);
        Assert.Equal([0, 1], ShownIndices());
        _list.ResetItems(0);
        Frames(1);
        Assert.Empty(ShownIndices());
        // With no rows shown, the last visible index is -1.
        Assert.Equal(-1, _list.LastVisibleItemIndex);
    }

    [Fact]
    public void InsertingAfterTheShownRowsKeepsTheScrollAndTheGlide()
    {
        _list.ResetItems(20);
        Frames(1);
        _list.ScrollRect.velocity = new Vector2(0f, 600f);
        // One frame with this velocity moves the content, so the position noted next comes from a
        // list in motion.
        Frames(1);
        var position = _list.ScrollRect.content!.anchoredPosition.y;
        var velocity = _list.ScrollRect.velocity.y;
        // Adds 30 rows at the end of 20. No frame is run before the checks, so any jump or stop
        // would come from InsertItems itself. The height is already 50 × 100 = 5000.
        _list.InsertItems(20, 30);
        Assert.Equal(50, _list.GetItemsCount());
        Assert.Equal(position, _list.ScrollRect.content.anchoredPosition.y, 3);
        Assert.Equal(velocity, _list.ScrollRect.velocity.y, 3);
        Assert.Equal(5000f, _list.ScrollRect.content.rect.height, 1);
    }

    [Fact]
    public void InsertingBeforeAShownRowShiftsItsIndex()
    {
        _list.ResetItems(10);
        Frames(1);
        _list.InsertItems(0, 2);
        Frames(1);
        // Labels are written from the item index, so after two rows are put in front, the views
        // must be bound again for each text to match its place.
        Assert.Equal("Row 0", _list.GetItemViewsHolderIfVisible(0)!.Label.text);
        Assert.Equal("Row 4", _list.GetItemViewsHolderIfVisible(4)!.Label.text);
    }

    [Fact]
    public void HorizontalListWithVaryingWidthsPlacesEachColumnAfterTheLast()
    {
        // Reuses the canvas that the constructor made and, below, the row template of the first
        // list.
        var canvas = UiSystem.Current.Canvases[0];
        var scroll = UiFactory.ScrollView(canvas.transform, "Strip", new Vector2(616f, 200f), Color.white);
        Engine.Object.DestroyImmediate(scroll.content!.GetComponent<ContentSizeFitter>());
        Engine.Object.DestroyImmediate(scroll.content.GetComponent<VerticalLayoutGroup>());
        var strip = scroll.gameObject.AddComponent<WideList>();
        strip.Parameters = new ListViewParams { itemPrefab = _list.Parameters.itemPrefab, isVertical = false, spacing = 10f, preloadDistance = 0f };
        strip.ResetItems(10);
        Frames(1);
        // Widths 100, 150, 200 … so columns start at 0, 110, 270, 480, 740.
        Assert.Equal([0, 1, 2, 3], Enumerable.Range(0, strip.VisibleItemsCount).Select(i => strip.GetItemViewsHolder(i).ItemIndex).Order());
        var third = strip.GetItemViewsHolderIfVisible(2)!.root;
        Assert.Equal(270f, third.anchoredPosition.x, 2);
        Assert.Equal(200f, third.rect.width, 2);
        // The ten widths add up to 3250, and the nine gaps of 10 between them add 90, giving 3340.
        Assert.Equal(100f + 150f + 200f + 250f + 300f + 350f + 400f + 450f + 500f + 550f + 90f, scroll.content.rect.width, 2);
    }

    private sealed class WideList : ListView<RowHolder>
    {
        protected override RowHolder CreateViewsHolder(int itemIndex)
        {
            var holder = new RowHolder();
            holder.Init(Parameters.itemPrefab!, ScrollRect.content!, itemIndex);
            return holder;
        }

        protected override void UpdateViewsHolder(RowHolder holder) => holder.Label.text = $"Column {holder.ItemIndex}";

        /// <summary>
        /// Gives item i a width of 100 + 50i, so item 2 is 200 wide. NumberList has no such
        /// override and uses the default size of 100.
        /// </summary>
        protected override float GetItemSize(int itemIndex) => 100f + 50f * itemIndex;
    }

    private sealed class RowHolder : ItemViewsHolder
    {
        public Text Label { get; private set; } = null!;

        /// <summary>
        /// Reads root, so root must be set first; Label is null until this has run.
        /// </summary>
        public override void CollectViews() => Label = root.GetComponent<Text>()!;
    }

    private sealed class NumberList : ListView<RowHolder>
    {
        public int Created { get; private set; }

        protected override RowHolder CreateViewsHolder(int itemIndex)
        {
            // Counts views made, not rows shown, which is how a test can tell reuse from creation.
            Created++;
            var holder = new RowHolder();
            holder.Init(Parameters.itemPrefab!, ScrollRect.content!, itemIndex);
            return holder;
        }

        protected override void UpdateViewsHolder(RowHolder holder) => holder.Label.text = $"Row {holder.ItemIndex}";
    }
}
