/*
 * Turns map text into a MapDocument in one forward pass over a shared line reader. Header, legend
 * and grid are read in that order, and each stage consumes the line that opens the next, so the
 * calls can't be reordered. The header's size fixes how many rows and columns the grid must have,
 * and the legend resolves each grid character to its entry. The checks here stop at the first
 * fault, throwing a MapFormatException built by the reader with 1-based line and column.
 */
using System.Globalization;

namespace Lockstep.Maps;

/// <summary>
/// Reads the text map format: a header of <c>key: value</c> lines (name, family, size, tile),
/// a <c>legend:</c> block of <c>symbol kind [details]</c> lines, and a <c>grid:</c> block of tile rows.
/// Lines starting with <c>;</c> are comments (a grid row may start with any legend symbol, so
/// the comment mark is not one). Every fault is reported with its line and column.
/// </summary>
public static class MapTextParser
{
    public const int MinSide = 4;
    public const int MaxSide = 200;

    /// <summary>
    /// Matched exactly, case included. The error text in ReadHeader repeats this list, so change
    /// both together.
    /// </summary>
    private static readonly string[] s_families = ["star", "brawl", "survival", "practice"];

    public static MapDocument Parse(string text, string source)
    {
        var reader = new Reader(text, source);
        var header = ReadHeader(reader);
        var legend = ReadLegend(reader);
        var (tiles, firstLine) = ReadGrid(reader, header, legend);
        return new MapDocument(source, header.Name, header.Family, header.Columns, header.Rows, header.Tile, legend, tiles, firstLine);
    }

    /// <summary>
    /// Only the file name, without its directory, becomes the source named in errors.
    /// </summary>
    public static MapDocument ParseFile(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    /// <summary>
    /// Tile stays as the text from the file: it is checked to be a positive decimal but not
    /// converted here.
    /// </summary>
    private sealed record Header(string Name, string Family, int Columns, int Rows, string Tile);

    /// <summary>
    /// Collects the keys in whatever order they come, each with its position, and checks the values
    /// only after the loop, so a bad value can still be reported where it stands.
    /// </summary>
    private static Header ReadHeader(Reader reader)
    {
        var values = new Dictionary<string, (string Value, int Line, int Column)>(StringComparer.Ordinal);
        while (reader.NextContentLine(out var line, out var number))
        {
            var trimmed = line.Trim();
            // Tested before the colon split, which would otherwise reject "legend" as an unknown
            // key.
            if (trimmed == "legend:")
            {
                break;
            }

            // The first colon splits the line, so a value may contain more: "name: a:b" gives
            // "a:b".
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                throw reader.Error(number, FirstNonSpace(line) + 1, $"expected 'key: value' or 'legend:', found '{trimmed}'");
            }

            var key = line[..colon].Trim();
            if (key is not ("name" or "family" or "size" or "tile"))
            {
                throw reader.Error(number, FirstNonSpace(line) + 1, $"unknown header key '{key}' (use name, family, size, tile)");
            }

            if (values.ContainsKey(key))
            {
                throw reader.Error(number, FirstNonSpace(line) + 1, $"header key '{key}' given twice");
            }

            // 1-based column of the value's first character: the colon's index, plus 2, plus the
            // blanks skipped. For "size: 20 x 30" that is 4 + 2 + 1 = 7.
            var valueColumn = colon + 2 + (line.Length - colon - 1 - line[(colon + 1)..].TrimStart().Length);
            values[key] = (line[(colon + 1)..].Trim(), number, valueColumn);
        }

        // Also reached when the text ends without "legend:". If all four keys are present,
        // ReadLegend then reports the early end.
        foreach (var key in new[] { "name", "family", "size", "tile" })
        {
            if (!values.ContainsKey(key))
            {
                throw reader.Error(reader.LineNumber, 1, $"the header has no '{key}:' line (needed before 'legend:')");
            }
        }

        var family = values["family"];
        if (Array.IndexOf(s_families, family.Value) < 0)
        {
            throw reader.Error(family.Line, family.Column, $"unknown family '{family.Value}' (use star, brawl, survival or practice)");
        }

        var (columns, rows) = ParseSize(reader, values["size"]);
        var tile = values["tile"];
        if (!IsPositiveDecimal(tile.Value))
        {
            throw reader.Error(tile.Line, tile.Column, $"tile size '{tile.Value}' is not a positive decimal number");
        }

        var name = values["name"];
        if (name.Value.Length == 0)
        {
            throw reader.Error(name.Line, name.Column, "the map name is empty");
        }

        return new Header(name.Value, family.Value, columns, rows, tile.Value);
    }

    private static (int Columns, int Rows) ParseSize(Reader reader, (string Value, int Line, int Column) size)
    {
        // Splitting on both 'x' and space with empty parts dropped accepts "20x30" and "20 x 30"
        // alike. NumberStyles.None then refuses signs, so "-20" fails as malformed, not as out of
        // range.
        var parts = size.Value.Split(['x', ' '], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var columns)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rows))
        {
            throw reader.Error(size.Line, size.Column, $"size '{size.Value}' must be 'columns x rows'");
        }

        if (columns is < MinSide or > MaxSide || rows is < MinSide or > MaxSide)
        {
            throw reader.Error(size.Line, size.Column, $"size {columns} x {rows} is outside {MinSide}..{MaxSide} tiles a side");
        }

        return (columns, rows);
    }

    /// <summary>
    /// Accepts digits with at most one dot, at any place: "0.5", ".5" and "5." pass, while "0.00",
    /// "." and the empty string fail. Signs and exponents are refused.
    /// </summary>
    private static bool IsPositiveDecimal(string text)
    {
        var dot = false;
        var digits = 0;
        var nonZero = false;
        foreach (var c in text)
        {
            // A second dot falls through to the digit test below and is refused there.
            if (c == '.' && !dot)
            {
                dot = true;
                continue;
            }

            if (c is < '0' or > '9')
            {
                return false;
            }

            digits++;
            nonZero |= c != '0';
        }

        // The 12-character limit counts the dot as well as the digits.
        return digits > 0 && nonZero && text.Length <= 12;
    }

    /// <summary>
    /// Returns only on reaching "grid:" with at least one symbol defined; leaving the loop means
    /// the text ran out.
    /// </summary>
    private static Dictionary<char, MapLegendEntry> ReadLegend(Reader reader)
    {
        var legend = new Dictionary<char, MapLegendEntry>();
        while (reader.NextContentLine(out var line, out var number))
        {
            if (line.Trim() == "grid:")
            {
                if (legend.Count == 0)
                {
                    throw reader.Error(number, 1, "the legend is empty");
                }

                return legend;
            }

            var entry = MapLegendLine.Parse(line, number, reader.Source);
            if (legend.ContainsKey(entry.Symbol))
            {
                throw reader.Error(number, FirstNonSpace(line) + 1, $"symbol '{entry.Symbol}' is defined twice in the legend (first on line {legend[entry.Symbol].Line})");
            }

            legend[entry.Symbol] = entry;
        }

        throw reader.Error(reader.LineNumber, 1, "the file ends before 'grid:'");
    }

    /// <summary>
    /// Rows come through NextContentLine, so blank and comment lines between them are skipped and
    /// trailing blanks don't count as tiles. Leading blanks do count, and each needs a legend
    /// entry.
    /// </summary>
    private static (MapLegendEntry[][] Tiles, int FirstLine) ReadGrid(Reader reader, Header header, Dictionary<char, MapLegendEntry> legend)
    {
        var tiles = new MapLegendEntry[header.Rows][];
        var firstLine = 0;
        for (var row = 0; row < header.Rows; row++)
        {
            if (!reader.NextContentLine(out var line, out var number))
            {
                throw reader.Error(reader.LineNumber, 1, $"the grid has {row} rows, the header says {header.Rows}");
            }

            if (row == 0)
            {
                firstLine = number;
            }

            if (line.Length != header.Columns)
            {
                // Points at the first missing or first surplus tile: with 20 columns, a row of 18
                // reports column 19 and a row of 22 reports column 21.
                var column = Math.Min(line.Length, header.Columns) + 1;
                throw reader.Error(number, column, $"grid row {row + 1} has {line.Length} tiles, the header says {header.Columns}");
            }

            tiles[row] = new MapLegendEntry[header.Columns];
            for (var column = 0; column < line.Length; column++)
            {
                if (!legend.TryGetValue(line[column], out var entry))
                {
                    throw reader.Error(number, column + 1, $"symbol '{line[column]}' is not in the legend");
                }

                tiles[row][column] = entry;
            }
        }

        // Blank lines and comments may follow the last row; any other line is an error.
        if (reader.NextContentLine(out _, out var extra))
        {
            throw reader.Error(extra, 1, $"the grid has more than the {header.Rows} rows the header says");
        }

        return (tiles, firstLine);
    }

    /// <summary>
    /// Zero-based index, so callers add 1 for a column; a line of only whitespace gives its length.
    /// </summary>
    internal static int FirstNonSpace(string line)
    {
        var i = 0;
        while (i < line.Length && char.IsWhiteSpace(line[i]))
        {
            i++;
        }

        return i;
    }

    /// <summary>
    /// Forward-only cursor over the lines; a line once returned can't be read again, which is why
    /// the section markers are consumed by the stage that meets them.
    /// </summary>
    private sealed class Reader
    {
        private readonly string[] _lines;
        /// <summary>
        /// Zero-based index of the next unread line, which equals the 1-based number of the line
        /// read last.
        /// </summary>
        private int _next;

        public Reader(string text, string source)
        {
            _lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
            Source = source;
        }

        public string Source { get; }

        /// <summary>1-based number of the line read last.</summary>
        public int LineNumber => Math.Max(1, _next);

        public bool NextContentLine(out string line, out int number)
        {
            while (_next < _lines.Length)
            {
                // Only the end is trimmed: leading blanks must stay so that columns in errors
                // match the source and grid rows keep their tiles in place.
                line = _lines[_next].TrimEnd();
                number = ++_next;
                var trimmed = line.TrimStart();
                if (trimmed.Length != 0 && trimmed[0] != ';')
                {
                    return true;
                }
            }

            // At the end the number is the total line count, including the empty last line that a
            // closing newline produces.
            line = string.Empty;
            number = _lines.Length;
            return false;
        }

        public MapFormatException Error(int line, int column, string problem) => new(Source, line, column, problem);
    }
}
