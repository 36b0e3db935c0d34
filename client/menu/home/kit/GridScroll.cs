namespace Client.Menu.Home.Kit;

/// <summary>Where a scrolled grid goes to bring one cell's row into view.</summary>
public static class GridScroll
{
    /// <summary>The vertical scroll position that shows the cell at <paramref name="index"/>: its row's share of the grid, 1 at the top.</summary>
    public static float RowTarget(int cells, int index, int columns, float cellHeight, float spacing, float topPadding)
    {
        var rows = (int)Math.Ceiling(cells / (double)columns);
        var row = (int)Math.Ceiling((index + 1) / (double)columns);
        return rows <= 0 || cellHeight <= 0f ? 1f : Math.Clamp(1f - (row - 1) * (1.5f * (cellHeight + spacing) + topPadding) / (rows * cellHeight), 0f, 1f);
    }
}
