/*
 * The two Calculate methods report the size the grid asks for, and SetLayoutVertical then places
 * the children on both axes. The width must be settled before the vertical calculation, because a
 * Flexible grid derives its row count from it. CellCounts finds how many cells fit or are fixed
 * per axis; the placement then trims that to the cells really used, so that alignment works on the
 * occupied block.
 */
namespace Engine.UI;

/// <summary>Lays its children out in a grid of equal cells, filling rows (or columns) from a start corner; the constraint fixes the column or row count.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The order matters: SetLayoutVertical reads the value modulo 2 as right and divided by 2 as
    /// lower.
    /// </summary>
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    private int _constraintCount = 2;

    public Corner startCorner { get; set; }
    public Axis startAxis { get; set; }
    public Vector2 cellSize { get; set; } = new(100f, 100f);
    public Vector2 spacing { get; set; }
    public Constraint constraint { get; set; }

    public int constraintCount
    {
        get => _constraintCount;
        // At least 1, since the row and column counts are found by dividing by it.
        set => _constraintCount = Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                // Rounds up, so 7 children in 3 rows need 3 columns. The small subtraction stops a
                // rounding error from adding a column to an exact division.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a nearly square grid: 10 children ask for 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // There is one gap fewer than columns, so one spacing is taken off: padding 20, cells of
        // 100, spacing 10 and 3 columns give 20 + 330 - 10 = 340.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.x + spacing.x) * minColumns - spacing.x,
            padding.horizontal + (cellSize.x + spacing.x) * preferredColumns - spacing.x,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = rectChildren.Count;
        int rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                rows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                break;
            default:
                var width = rectTransform.rect.width;
                // One spacing is added because the last column has no gap after it: width 340 with
                // padding 20, cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps an
                // exact fit from being rounded down.
                var columns = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                rows = (int)MathF.Ceiling(count / (float)columns);
                break;
        }
        var height = padding.vertical + (cellSize.y + spacing.y) * rows - spacing.y;
        SetLayoutInputForAxis(height, height, -1f, 1);
    }

    public override void SetLayoutHorizontal() { }

    // Both axes are placed in the vertical step, once the grid's own width is known.
    public override void SetLayoutVertical()
    {
        var children = rectChildren;
        var count = children.Count;
        if (count == 0)
            return;
        var (cellsX, cellsY) = CellCounts(count);
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perMainAxis = cellsX;
            // Two children in a grid five cells wide use only two columns, so the block is aligned
            // by those two and not by the empty cells.
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        var requiredX = actualX * cellSize.x + (actualX - 1) * spacing.x;
        var requiredY = actualY * cellSize.y + (actualY - 1) * spacing.y;
        var startX = GetStartOffset(0, requiredX);
        var startY = GetStartOffset(1, requiredY);
        for (var i = 0; i < count; i++)
        {
            int x, y;
            // With 3 cells per line, child 5 goes to column 2 of row 1 when filling rows, and to
            // column 1 of row 2 when filling columns.
            if (startAxis == Axis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }
            // Mirrors the index for a right-hand start: with 3 columns in use, the first child
            // goes to column 2.
            if (cornerX == 1)
                x = actualX - 1 - x;
            if (cornerY == 1)
                y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (cellSize.x + spacing.x) * x, cellSize.x);
            SetChildAlongAxis(children[i], 1, startY + (cellSize.y + spacing.y) * y, cellSize.y);
        }
    }

    private (int X, int Y) CellCounts(int count)
    {
        var size = rectTransform.rect.size;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                // Children that fit in one row need no division; 7 children in 3 columns give 3
                // rows.
                return (_constraintCount, count > _constraintCount ? (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f) : 1);
            case Constraint.FixedRowCount:
                return (count > _constraintCount ? (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f) : 1, _constraintCount);
            default:
                // A cell and gap that add up to nothing would make the division meaningless, so
                // the count is unlimited here and SetLayoutVertical clamps it to the children
                // present.
                var x = cellSize.x + spacing.x <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.x - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                var y = cellSize.y + spacing.y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.y - padding.vertical + spacing.y + 0.001f) / (cellSize.y + spacing.y)));
                return (x, y);
        }
    }
}
#pragma warning restore IDE1006
