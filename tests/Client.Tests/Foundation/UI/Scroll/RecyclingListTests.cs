/*
 * Exercises a scrolling list that shows many items with a few reused cells, and the scroll rect
 * that carries it. ListFixture registers a cell template and builds the list, a test assigns
 * CellData to load it, moves the content or starts a glide, and steps the host so that the list
 * can rearrange its cells. NumberCell remembers the last number it was given, which lets the tests
 * read what is shown. Further classes cover the spring back to the bounds and the four
 * combinations of direction and reversal.
 */
using Client.Foundation.UI.Scroll;
using Engine;
using Engine.UI;

namespace Client.Tests.Foundation.UI.Scroll;

public sealed class NumberCell : BaseCell<int>
{
    /// <summary>
    /// Starts at -1, which no test uses as an item, so a cell that was never filled cannot be taken
    /// for item 0.
    /// </summary>
    public int Shown { get; private set; } = -1;

    public override void UpdateContent(int item) => Shown = item;
}

public sealed class NumberList : BaseController<int>;

/// <summary>A 400 × 600 list of numbers in a canvas, without inertia.</summary>
public static class ListFixture
{
    /// <summary>
    /// The template must be registered under the name given in cellObject. Direction and reversal
    /// are set before the step, so the list's set-up has taken them into account by the time the
    /// pair is returned.
    /// </summary>
    public static (NumberList List, KestrivaneScrollRect Scroll) Build(EngineHost host, Direction direction, bool reverse, Vector2 cellSize, ScrollRect.MovementType movement)
    {
        Templates.Register("NumberCell", go =>
        {
            go.AddComponent<RectTransform>().sizeDelta = cellSize;
            go.AddComponent<NumberCell>();
        });
        var canvas = UiFactory.Canvas(referenceWidth: 1280, referenceHeight: 720);
        var view = UiFactory.Rect(canvas.transform, "List", new Vector2(400, 600));
        var content = UiFactory.Rect(view, "Content", new Vector2(400, 600));
        var scroll = view.gameObject.AddComponent<KestrivaneScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = direction == Direction.Horizontal;
        scroll.vertical = direction == Direction.Vertical;
        scroll.inertia = false;
        scroll.movementType = movement;
        var list = view.gameObject.AddComponent<NumberList>();
        list.cellObject = "NumberCell";
        list.scrollDirection = direction;
        list.scrollReverse = reverse;
        host.Step();
        return (list, scroll);
    }
}

public class RecyclingListTests : FoundationTest
{
    private NumberList Build(bool vertical = true, bool reverse = false) =>
        ListFixture.Build(Host, vertical ? Direction.Vertical : Direction.Horizontal, reverse, new Vector2(100, 200), ScrollRect.MovementType.Elastic).List;

    private static List<int> Visible(NumberList list) =>
        list.Cells.Where(c => c.gameObject.activeSelf).Select(c => ((NumberCell)c).Shown).ToList();

    /// <summary>
    /// Moving the content alone does not rearrange the cells within this call; the step afterwards
    /// gives the list its turn.
    /// </summary>
    private void ScrollTo(NumberList list, float y)
    {
        list.rectContent!.anchoredPosition = new Vector2(0, y);
        Host.Step();
    }

    [Fact]
    public void ListKeepsOnlyTheCellsThatCoverTheWindow()
    {
        var list = Build();

        list.CellData = Enumerable.Range(0, 100).ToList();

        // Cells are 200 long with a gap of 20, so items start every 220 units. Items 0, 1 and 2
        // start at 0, 220 and 440, inside the 600 window, while item 3 would start at 660.
        Assert.Equal([0, 1, 2], Visible(list));
        // There is one gap fewer than there are cells: 20,000 + 1,980 = 21,980.
        Assert.Equal(100 * 200 + 99 * 20, list.rectContent!.sizeDelta.y);
    }

    /// <summary>
    /// With no items the content falls back to the window's 600, and the list still holds cells,
    /// all of them inactive.
    /// </summary>
    [Fact]
    public void EmptyDataMakesTheContentTheListsSizeWithHiddenCells()
    {
        var list = Build();

        list.CellData = [];

        Assert.Equal(600, list.rectContent!.sizeDelta.y);
        Assert.NotEmpty(list.Cells);
        Assert.Empty(Visible(list));
    }

    [Fact]
    public void ScrollingReusesCellsForLaterItemsAndBackAgain()
    {
        var list = Build();
        list.CellData = Enumerable.Range(0, 100).ToList();
        var count = list.Cells.Count;
        Host.Step();

        // 2200 is ten steps of 220, which puts item 10 exactly at the start of the window. The
        // filter on the next line tolerates an extra active cell beyond either edge.
        ScrollTo(list, 2200);
        Assert.Equal([10, 11, 12], Visible(list).Where(i => i >= 10 && i <= 12).ToList());
        // Scrolling may add at most two cells to those of the first load; the others have to be
        // reused.
        Assert.InRange(list.Cells.Count, count, count + 2);

        ScrollTo(list, 0);
        Assert.Contains(0, Visible(list));
        Assert.DoesNotContain(10, Visible(list));
    }

    [Fact]
    public void ScrollingBackPastTheFirstItemHidesTheCellBeforeIt()
    {
        var list = Build();
        list.CellData = Enumerable.Range(0, 100).ToList();
        ScrollTo(list, 10);

        // The content is pulled 400 units beyond its start. A cell moved in front of item 0 gets
        // index -1, for which there is no data, so it must be inactive.
        ScrollTo(list, -400);

        Assert.Contains(list.Cells, c => c.dataIndex == -1 && !c.gameObject.activeSelf);
    }

    [Fact]
    public void ReloadWithoutResetKeepsTheHeadCellsIndex()
    {
        var list = Build();
        list.CellData = Enumerable.Range(0, 100).ToList();
        ScrollTo(list, 2200);
        var head = list.Cells.First().dataIndex;

        // Reversing in place bypasses the CellData setter, so the reload has to be asked for. With
        // false the cells keep their places and only their contents change: index i now holds 99 -
        // i.
        list.CellData.Reverse();
        list.ReloadDataUI(false);

        Assert.Equal(head, list.Cells.First().dataIndex);
        Assert.Equal(99 - head, ((NumberCell)list.Cells.First()).Shown);
    }

    [Fact]
    public void GlideToAnIndexBeyondTheRangeStopsAtTheLastIndexOfTheRange()
    {
        var list = Build();
        list.CellData = Enumerable.Range(0, 100).ToList();
        // Limits the glide to indices 0 to 5, so the request for 50 ends at 5.
        list.InitMove(0, 5);

        list.MoveToPoint(50);
        Host.RunFor(1.0);

        Assert.False(list.IsLerping);
        // Item 5 lies 1,100 units along. The other 300 is half the window's height, as
        // localPosition is measured from the window's centre while the content hangs from its top
        // edge, giving 1,400 in all.
        Assert.Equal(300 + 5 * 200 + 5 * 20, list.rectContent!.localPosition.y, 2);
    }

    [Fact]
    public void CellKeepsItsFirstController()
    {
        var list = Build();
        var other = Build();
        list.CellData = [1, 2];
        var cell = list.Cells.First();

        // The cell already belongs to the first list, so a later controller must be ignored.
        cell.SetController(other);

        Assert.Same(list, cell.controller);
    }
}

public class ElasticReturnTests : FoundationTest
{
    private KestrivaneScrollRect Build(Vector2 clamped, bool elastic = true)
    {
        var canvas = UiFactory.Canvas(referenceWidth: 1280, referenceHeight: 720);
        var view = UiFactory.Rect(canvas.transform, "List", new Vector2(400, 600));
        var scroll = view.gameObject.AddComponent<KestrivaneScrollRect>();
        scroll.content = UiFactory.Rect(view, "Content", new Vector2(400, 1200));
        scroll.viewport = view;
        scroll.horizontal = false;
        // Only the list's own return moves the content, so the engine's bounds stay out of the picture.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        scroll.needElasticReturn = elastic;
        scroll.clampedPosition = clamped;
        return scroll;
    }

    /// <summary>
    /// The content is 1,200 high in a window of 600, which leaves 300 of travel on either side of
    /// clampedPosition. A start at 700 therefore rests at 300 around 0 and at 500 around 200, while
    /// 100 is already inside and does not move.
    /// </summary>
    [Theory]
    [InlineData(-500f, 0f, -300f)]
    [InlineData(700f, 0f, 300f)]
    [InlineData(700f, 200f, 500f)]
    [InlineData(100f, 0f, 100f)]
    public void ReleasedContentSpringsBackInsideItsBounds(float startY, float clampedY, float restY)
    {
        var scroll = Build(new Vector2(0f, clampedY));
        scroll.content!.anchoredPosition = new Vector2(0f, startY);

        Host.RunFor(1.5);

        Assert.Equal(restY, scroll.content.anchoredPosition.y, 0);
        Assert.Equal(Vector2.zero, scroll.ElasticOffset());
    }

    [Fact]
    public void WithoutTheReturnTheContentStaysWhereItWasLeft()
    {
        var scroll = Build(Vector2.zero, elastic: false);
        scroll.content!.anchoredPosition = new Vector2(0f, -500f);

        Host.RunFor(1.5);

        Assert.Equal(-500f, scroll.content.anchoredPosition.y);
    }

    [Fact]
    public void TheReturnEasesInRatherThanJumping()
    {
        var scroll = Build(Vector2.zero);
        scroll.content!.anchoredPosition = new Vector2(0f, -500f);

        Host.Step();
        var y = scroll.content.anchoredPosition.y;
        // After one step the content must have left -500 but still be short of its resting place
        // at -300.
        Assert.InRange(y, -499f, -301f);
    }
}

public class RecyclingListDirectionTests : FoundationTest
{
    /// <summary>
    /// Length along the scroll direction and spacing that the list is expected to use. The template
    /// built for these tests is only 100 × 100, so the 200 comes from the list and not from the
    /// template.
    /// </summary>
    private const float Cell = 200f, Gap = 20f;

    private (NumberList List, KestrivaneScrollRect Scroll) Build(Direction direction, bool reverse) =>
        ListFixture.Build(Host, direction, reverse, new Vector2(100, 100), ScrollRect.MovementType.Clamped);

    // How far the window has moved from the list's start edge, in canvas units.
    private static void ScrollBy(KestrivaneScrollRect scroll, NumberList list, float along)
    {
        var content = scroll.content!;
        // The part of the content that does not fit in the window, 600 high or 400 wide. It must
        // not be zero, as the next line divides by it.
        var hidden = (list.scrollDirection == Direction.Vertical ? content.rect.height - 600 : content.rect.width - 400);
        var progress = along / hidden;
        var start = list.rectContent!.anchorMin;
        var axis = list.scrollDirection == Direction.Vertical ? 1 : 0;
        var position = scroll.normalizedPosition;
        // Normalized positions run from 0 at the left or bottom to 1 at the right or top. A list
        // anchored at 0 starts at that end, otherwise the progress is counted down from 1. For 50
        // items in a vertical list, 1000 of 10,380 is about 0.096, set as 0.904 when the list
        // starts at the top.
        position[axis] = start[axis] == 0f ? progress : 1f - progress;
        scroll.normalizedPosition = position;
    }

    // The items whose cells overlap the window, read from where the cells really are on screen.
    private static List<int> OnScreen(NumberList list, KestrivaneScrollRect scroll)
    {
        var view = scroll.viewport!.GetWorldRect();
        // Sorted because Expected counts upwards, whatever order the reused cells are kept in.
        return list.Cells.Where(c => c.gameObject.activeInHierarchy && c.rectTransform.GetWorldRect().Overlaps(view))
            .Select(c => ((NumberCell)c).Shown).Order().ToList();
    }

    private static List<int> Expected(float along, float window, int count)
    {
        var items = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var from = i * (Cell + Gap);
            // Both comparisons are strict, so a cell that only touches an edge does not count. At
            // 4410 with a window of 600, item 19 ends at 4380 and is out, item 20 spans 4400 to
            // 4600 and is in, and item 23 starts at 5060, past the end at 5010.
            if (from < along + window && from + Cell > along)
                items.Add(i);
        }
        return items;
    }

    [Theory]
    [InlineData(Direction.Vertical, false)]
    [InlineData(Direction.Vertical, true)]
    [InlineData(Direction.Horizontal, false)]
    [InlineData(Direction.Horizontal, true)]
    public void ListShowsTheRightItemsAtEveryScrollPositionInEveryDirection(Direction direction, bool reverse)
    {
        var (list, scroll) = Build(direction, reverse);
        var window = direction == Direction.Vertical ? 600f : 400f;

        list.CellData = Enumerable.Range(0, 50).ToList();
        Host.Step();

        Assert.Equal(Expected(0, window, 50), OnScreen(list, scroll));
        // Gives 2 + 3 = 5 cells for the vertical window and 1 + 3 = 4 for the horizontal one, far
        // below the 50 items, so a list that stopped reusing cells would fail.
        var bound = (int)(window / (Cell + Gap)) + 3;
        // The positions go forwards and then back, so cells are reused at both ends, and the jumps
        // are longer than a window.
        foreach (var along in new[] { 1000f, 4410f, 9000f, 2500f, 10f, 0f })
        {
            ScrollBy(scroll, list, along);
            Host.Step();
            Assert.Equal(Expected(along, window, 50), OnScreen(list, scroll));
            Assert.InRange(list.Cells.Count, 1, bound);
        }
    }

    [Theory]
    [InlineData(Direction.Vertical, false, 0f, 1f)]
    [InlineData(Direction.Vertical, true, 0f, 0f)]
    [InlineData(Direction.Horizontal, false, 0f, 0f)]
    [InlineData(Direction.Horizontal, true, 1f, 0f)]
    public void ResetMovesTheViewToTheStartEdgeAndRaisesValueChanged(Direction direction, bool reverse, float x, float y)
    {
        var (list, scroll) = Build(direction, reverse);
        list.CellData = Enumerable.Range(0, 50).ToList();
        ScrollBy(scroll, list, 3000f);
        Host.Step();
        var raised = new List<Vector2>();
        // Added after the scroll to 3000, so only events caused by the reload are recorded.
        scroll.onValueChanged.AddListener(raised.Add);

        list.CellData = Enumerable.Range(0, 40).ToList();

        var axis = direction == Direction.Vertical ? 1 : 0;
        Assert.Equal(axis == 0 ? x : y, scroll.normalizedPosition[axis], 3);
        Assert.NotEmpty(raised);
        Assert.Equal(Expected(0, direction == Direction.Vertical ? 600f : 400f, 40), OnScreen(list, scroll));
    }

    /// <summary>
    /// No data is assigned. The anchors already stretch along the bottom edge, which is where a
    /// reversed vertical list starts.
    /// </summary>
    [Fact]
    public void ListIsSetUpWhenItIsCreatedNotAtTheFirstDataLoad()
    {
        var (list, scroll) = Build(Direction.Vertical, true);

        Assert.Same(scroll, list.scrollRect);
        Assert.Equal(new Vector2(0, 0), list.rectContent!.anchorMin);
        Assert.Equal(new Vector2(1, 0), list.rectContent.anchorMax);
    }

    [Fact]
    public void GlideFailureIsLoggedNotThrown()
    {
        var (list, scroll) = Build(Direction.Vertical, false);
        list.CellData = Enumerable.Range(0, 10).ToList();
        // Taking the content away makes the glide fail. The exception has to end up in the log,
        // and the list must not be left in its gliding state.
        scroll.content = null;

        list.MoveToPoint(3);

        Assert.False(list.IsLerping);
        Assert.True(Logged("NullReferenceException"));
    }

    [Fact]
    public void BeginningADragRecordsThePressAndEndsTheGlide()
    {
        var (list, scroll) = Build(Direction.Vertical, false);
        list.CellData = Enumerable.Range(0, 50).ToList();
        list.InitMove(0, 40);
        list.MoveToPoint(20);
        var begun = 0;
        scroll.OnBeginHandle += () => begun++;

        var press = new Vector2(600, 300);
        scroll.OnBeginDrag(new PointerEventData(EventSystem.current!) { position = press });
        // The expected point is worked out in the viewport's own space with a null camera, the
        // same space in which the scroll rect keeps the start of the drag.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(scroll.viewport!, press, null, out var local);

        Assert.False(list.IsLerping);
        Assert.True(scroll.mDragging);
        Assert.Equal(1, begun);
        Assert.Equal(local, scroll.mPointerStartLocalCursor);
    }
}
