using Client.Foundation.UI.Scroll;
using Engine;
using Engine.UI;

namespace Client.Tests.Foundation.UI.Scroll;

public sealed class NumberCell : BaseCell<int>
{
    public int Shown { get; private set; } = -1;

    public override void UpdateContent(int item) => Shown = item;
}

public sealed class NumberList : BaseController<int>;

public class RecyclingListTests : FoundationTest
{
    private NumberList Build(bool vertical = true, bool reverse = false)
    {
        Templates.Register("NumberCell", go =>
        {
            go.AddComponent<RectTransform>().sizeDelta = new Vector2(100, 200);
            go.AddComponent<NumberCell>();
        });
        var canvas = UiFactory.Canvas(referenceWidth: 1280, referenceHeight: 720);
        var view = UiFactory.Rect(canvas.transform, "List", new Vector2(400, 600));
        var content = UiFactory.Rect(view, "Content", new Vector2(400, 600));
        var scroll = view.gameObject.AddComponent<KestrivaneScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = !vertical;
        scroll.vertical = vertical;
        scroll.inertia = false;
        var list = view.gameObject.AddComponent<NumberList>();
        list.cellObject = "NumberCell";
        list.scrollDirection = vertical ? Direction.Vertical : Direction.Horizontal;
        list.scrollReverse = reverse;
        Host.Step();
        return list;
    }

    private static List<int> Visible(NumberList list) =>
        list.Cells.Where(c => c.gameObject.activeSelf).Select(c => ((NumberCell)c).Shown).ToList();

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

        Assert.Equal([0, 1, 2], Visible(list));
        Assert.Equal(100 * 200 + 99 * 20, list.rectContent!.sizeDelta.y);
    }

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

        ScrollTo(list, 2200);
        Assert.Equal([10, 11, 12], Visible(list).Where(i => i >= 10 && i <= 12).ToList());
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
        list.InitMove(0, 5);

        list.MoveToPoint(50);
        Host.RunFor(1.0);

        Assert.False(list.IsLerping);
        Assert.Equal(300 + 5 * 200 + 5 * 20, list.rectContent!.localPosition.y, 2);
    }

    [Fact]
    public void CellKeepsItsFirstController()
    {
        var list = Build();
        var other = Build();
        list.CellData = [1, 2];
        var cell = list.Cells.First();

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
        Assert.InRange(y, -499f, -301f);
    }
}
