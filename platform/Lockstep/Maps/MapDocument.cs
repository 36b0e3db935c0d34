namespace Lockstep.Maps;

/// <summary>
/// A map file as read, before conversion: the header, the legend and the tile grid.
/// Row 0 is the top line of the grid (the red side of a team map).
/// </summary>
public sealed class MapDocument
{
    private readonly MapLegendEntry[][] _tiles;

    internal MapDocument(
        string source,
        string name,
        string family,
        int columns,
        int rows,
        string tileSizeText,
        IReadOnlyDictionary<char, MapLegendEntry> legend,
        MapLegendEntry[][] tiles,
        int gridFirstLine)
    {
        Source = source;
        Name = name;
        Family = family;
        Columns = columns;
        Rows = rows;
        TileSizeText = tileSizeText;
        Legend = legend;
        _tiles = tiles;
        GridFirstLine = gridFirstLine;
    }

    public string Source { get; }

    public string Name { get; }

    /// <summary>The mode family the map is drawn for: "star", "brawl", "survival" or "practice".</summary>
    public string Family { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>World units per tile, as the decimal text of the header.</summary>
    public string TileSizeText { get; }

    public IReadOnlyDictionary<char, MapLegendEntry> Legend { get; }

    /// <summary>File line of grid row 0, for messages that name a tile.</summary>
    public int GridFirstLine { get; }

    public MapLegendEntry Tile(int column, int row) => _tiles[row][column];

    public MapFormatException ErrorAt(int column, int row, string problem) =>
        new(Source, GridFirstLine + row, column + 1, problem);
}
