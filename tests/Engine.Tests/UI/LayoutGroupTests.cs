/*
 * Checks where layout groups, grids and size fitters put children and how large they make them,
 * plus which of two stacked canvases gets a click. Most tests build a parent, add the layout
 * component, fill it through Box and call ForceRebuildLayoutImmediate, which makes the results
 * readable without drawing a frame. TopLeft then turns a child's pivot-based position into a
 * distance from the parent's top-left corner, so expected values read like padding and spacing
 * sums.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    private static RectTransform Box(Transform parent, string name, float width, float height) =>
        UiFactory.Panel(parent, name, new Vector2(width, height), Color.white).rectTransform;

    // Position of a child's top-left corner relative to its parent's top-left corner (y down).
    private static Vector2 TopLeft(RectTransform child)
    {
        var parent = (RectTransform)child.parent!;
        var r = child.rect;
        var local = child.localPosition;
        var p = parent.rect;
        return new Vector2(local.x + r.xMin - p.xMin, p.yMax - (local.y + r.yMax));
    }

    [Fact]
    public void VerticalGroupStacksChildrenWithPaddingAndSpacing()
    {
        using var screen = new UiTestScreen();
        var column = UiFactory.Rect(screen.Root, "Column", new Vector2(300f, 600f));
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom, so the column has 10 at each side, 20 above and
        // nothing below.
        group.padding = new RectOffset(10, 10, 20, 0);
        group.spacing = 5f;
        // Height control is off, so the boxes keep their 50 and 70, while their width is still set
        // by the group.
        group.childControlHeight = false;
        group.childForceExpandHeight = false;
        var a = Box(column, "A", 100f, 50f);
        var b = Box(column, "B", 100f, 70f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(column);
        Assert.Equal(new Vector2(10f, 20f), TopLeft(a));
        // B starts below the top padding, A and one gap: 20 + 50 + 5 = 75.
        Assert.Equal(new Vector2(10f, 75f), TopLeft(b));
        // The width becomes 300 - 10 - 10 = 280 in place of the 100 it was made with.
        Assert.Equal(280f, b.rect.width, 3);
        // The sum of 20 + 50 + 5 + 70, with one gap for two children and no bottom padding.
        Assert.Equal(145f, group.preferredHeight, 3);
    }

    [Fact]
    public void HorizontalGroupSharesSpareWidthByFlexibleSize()
    {
        using var screen = new UiTestScreen();
        var row = UiFactory.Rect(screen.Root, "Row", new Vector2(600f, 100f));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childForceExpandWidth = false;
        // Made with no size, so the widths checked below can come only from the layout elements
        // and the group.
        var a = Box(row, "A", 0f, 0f);
        var b = Box(row, "B", 0f, 0f);
        a.gameObject.AddComponent<LayoutElement>().preferredWidth = 100f;
        var eb = b.gameObject.AddComponent<LayoutElement>();
        eb.preferredWidth = 100f;
        eb.flexibleWidth = 1f;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        Assert.Equal(100f, a.rect.width, 3);
        // Both get their preferred 100, which leaves 600 - 200 = 400. A has no flexible width, so
        // B takes all of it and ends at 500.
        Assert.Equal(500f, b.rect.width, 3);
        Assert.Equal(100f, TopLeft(b).x, 3);
    }

    [Fact]
    public void IgnoredAndInactiveChildrenTakeNoPlace()
    {
        using var screen = new UiTestScreen();
        var row = UiFactory.Rect(screen.Root, "Row", new Vector2(600f, 100f));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        // The boxes keep their width of 100, so a first child wrongly given a place would push the
        // last one to 100 or beyond.
        group.childControlWidth = false;
        group.childForceExpandWidth = false;
        Box(row, "Hidden", 100f, 50f).gameObject.SetActive(false);
        Box(row, "Free", 100f, 50f).gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        var placed = Box(row, "Placed", 100f, 50f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        Assert.Equal(0f, TopLeft(placed).x, 3);
    }

    /// <summary>
    /// With no fixed count the columns follow from the width: four need 4 * 100 + 3 * 10 = 430 and
    /// fit in 450, while five would need 540.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, 3)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, 4)]
    public void GridFillsRowsOfEqualCells(GridLayoutGroup.Constraint constraint, int count, int expectedColumns)
    {
        using var screen = new UiTestScreen();
        var area = UiFactory.Rect(screen.Root, "Grid", new Vector2(450f, 600f));
        var grid = area.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100f, 80f);
        grid.spacing = new Vector2(10f, 10f);
        grid.constraint = constraint;
        if (count > 0)
            grid.constraintCount = count;
        // Seven cells leave the last row part filled in both cases. They start at 10 by 10, so
        // their final size must come from the grid.
        var cells = Enumerable.Range(0, 7).Select(i => Box(area, $"Cell {i}", 10f, 10f)).ToArray();
        LayoutRebuilder.ForceRebuildLayoutImmediate(area);
        Assert.Equal(new Vector2(110f, 0f), TopLeft(cells[1]));
        // The cell whose index equals the column count is the first of the second row, one cell
        // height and one gap down: 80 + 10 = 90.
        Assert.Equal(new Vector2(0f, 90f), TopLeft(cells[expectedColumns]));
        Assert.Equal(new Vector2(100f, 80f), cells[6].rect.size);
    }

    [Fact]
    public void ContentSizeFitterGrowsTheContentWithItsRows()
    {
        using var screen = new UiTestScreen();
        var content = UiFactory.Rect(screen.Root, "Content", new Vector2(300f, 10f));
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlHeight = false;
        group.spacing = 10f;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 4; i++)
            Box(content, $"Row {i}", 300f, 50f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        // Four rows of 50 and three gaps of 10 make 230, up from a starting height of 10.
        Assert.Equal(230f, content.rect.height, 3);
    }

    [Fact]
    public void FitterSizesATextToItsPreferredHeight()
    {
        using var screen = new UiTestScreen();
        // The width of 100 stays fixed, which forces the words to wrap, and the fitter changes
        // only the height.
        var label = UiFactory.Label(screen.Root, "Label", "one two three four five six", 20, new Vector2(100f, 10f));
        label.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuildLayoutImmediate(label.rectTransform);
        Assert.Equal(label.lineCount * label.lineHeight, label.rectTransform.rect.height, 3);
        // Guards the check above, which would also hold for a text that never wrapped.
        Assert.True(label.lineCount >= 3);
    }

    [Fact]
    public void LayoutRunsByItselfBeforeEachFrameIsDrawn()
    {
        using var screen = new UiTestScreen();
        var column = UiFactory.Rect(screen.Root, "Column", new Vector2(300f, 600f));
        column.gameObject.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        var a = Box(column, "A", 100f, 50f);
        // No rebuild is asked for here; stepping the host has to run the layout and widen the box
        // from 100 to 300.
        screen.Host.Step(0.016);
        Assert.Equal(300f, a.rect.width, 3);
    }

    [Fact]
    public void HigherSortingCanvasTakesTheClickFirst()
    {
        using var screen = new UiTestScreen();
        var log = new List<string>();
        var top = UiFactory.Canvas("Popups", sortingOrder: 10);
        UiFactory.Button(top.transform, "Front", "Front", new Vector2(300f, 100f), Color.blue).onClick.AddListener(() => log.Add("front"));
        UiFactory.Button(screen.Root, "Back", "Back", new Vector2(300f, 100f), Color.blue).onClick.AddListener(() => log.Add("back"));
        // Both buttons have the same size and default place, so a click aimed at the back one
        // lands on the front one. The log must hold a single entry, which also shows that the
        // click does not go on to the button behind.
        screen.Driver.Click("Back");
        Assert.Equal(["front"], log);
    }
}
