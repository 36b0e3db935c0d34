/*
 * Turns text files into tables of texts, dialogs, keys, languages and fonts. Each reader passes
 * its path and expected columns to Rows, which gets the cut file through KeptReads, checks the
 * header and cell counts, and hands back cells with their line number. The reader then converts
 * cells by position, so the column names it passes and the indexes it uses must change together. A
 * bad row throws, and the partly filled table is never returned.
 */
using System.Globalization;

namespace Client.Foundation.Localisation;

/// <summary>
/// Reads the writers' tab-separated text files. The first line names the columns; a line starting with
/// "#" is a note; "\n" in a text is a line break. Every error names the file and the line.
/// </summary>
public static class TextTableFormat
{
    /// <summary>
    /// Fills only the row list: GetWord finds nothing until InitDic has indexed it. Repeated ids
    /// pass here, and "@" is left for InitDic to replace.
    /// </summary>
    public static LocalizeCommonEntity ReadTextTable(string name, string path)
    {
        var table = new LocalizeCommonEntity { name = name };
        foreach (var (line, cells) in Rows(path, "id", "sheet", "key", "text"))
        {
            table.listParam.Add(new LocalizeCommonEntity.Param
            {
                id = ParseId(path, line, cells[0]),
                entitesName = cells[1],
                keyOfAsset = cells[2],
                context = Unescape(cells[3]),
                isLocalize = 1,
            });
        }
        return table;
    }

    /// <summary>The catalogue texts no key sheet has: a "key" and a "text" column, each key once.</summary>
    public static CatalogueTable ReadCatalogue(string name, string path)
    {
        var table = new CatalogueTable(name);
        foreach (var (line, cells) in Rows(path, "key", "text"))
        {
            // A text of spaces alone counts as missing, but an accepted text keeps its outer
            // spaces.
            if (cells[1].Trim().Length == 0)
                throw new InvalidDataException($"{path}:{line}: key {cells[0]} has no text");
            if (!table.Texts.TryAdd(cells[0], Unescape(cells[1])))
                throw new InvalidDataException($"{path}:{line}: key {cells[0]} appears twice");
        }
        return table;
    }

    public static DialogEntity ReadDialogTable(string name, string path)
    {
        var table = new DialogEntity { name = name };
        foreach (var (_, cells) in Rows(path, "dialogId", "title", "content", "button"))
        {
            table.Params.Add(new DialogDataModel
            {
                dialogId = cells[0],
                title = Unescape(cells[1]),
                content = Unescape(cells[2]),
                button = cells[3],
                isLocalize = 1,
            });
        }
        return table;
    }

    public static LocalizeEntity ReadKeySheet(string name, string path)
    {
        var sheet = new LocalizeEntity { name = name };
        foreach (var (line, cells) in Rows(path, "key", "id", "english"))
        {
            // The count is read before the row is added, so myIndex starts at 0 and follows file
            // order.
            sheet.Params.Add(new EnlishModel
            {
                localizeId = cells[0],
                indexGet = ParseId(path, line, cells[1]),
                Content = Unescape(cells[2]),
                myIndex = sheet.Params.Count,
            });
        }
        return sheet;
    }

    public static List<LocalizedDataConfigs> ReadLanguages(string path)
    {
        var list = new List<LocalizedDataConfigs>();
        foreach (var (line, cells) in Rows(path, "language", "fontLanguage", "uiFont"))
            list.Add(new LocalizedDataConfigs(ParseLanguage(path, line, cells[0]), ParseLanguage(path, line, cells[1]), cells[2]));
        return list;
    }

    /// <summary>The font table: each font's name, whether it is a "text" or a "ui" font, and its file beside the table.</summary>
    public static List<(string Name, bool IsText, string Path)> ReadFonts(string path)
    {
        var list = new List<(string, bool, string)>();
        var folder = Path.GetDirectoryName(path) ?? ".";
        foreach (var (line, cells) in Rows(path, "name", "kind", "file"))
        {
            if (cells[1] is not ("text" or "ui"))
                throw new InvalidDataException($"{path}:{line}: kind must be text or ui, not '{cells[1]}'");
            // The file cell is taken relative to the table's own folder, not the working
            // directory.
            list.Add((cells[0], cells[1] == "text", Path.Combine(folder, cells[2])));
        }
        return list;
    }

    /// <summary>
    /// Being an iterator, this reads and checks nothing until a caller's loop starts, and a bad row
    /// throws only when the loop reaches it.
    /// </summary>
    private static IEnumerable<(int Line, string[] Cells)> Rows(string path, params string[] columns)
    {
        var table = Util.KeptReads.Of(path, SplitTable.Of);
        if (!table.Header.SequenceEqual(columns))
            throw new InvalidDataException($"{path}:1: the first line must name the columns {string.Join(", ", columns)} separated by tabs");
        foreach (var (line, cells) in table.Rows)
        {
            // An empty last cell still needs its tab: "a", tab, "b", tab makes three cells, but
            // without the final tab only two.
            if (cells.Length != columns.Length)
                throw new InvalidDataException($"{path}:{line}: expected {columns.Length} tab-separated cells, found {cells.Length}");
            yield return (line, cells);
        }
    }

    /// <summary>A file's text cut into cells, notes and empty lines left out: the same for every reader of the file.</summary>
    private sealed record SplitTable(string[] Header, (int Line, string[] Cells)[] Rows)
    {
        public static SplitTable Of(string text)
        {
            var lines = new List<string>();
            using (var reader = new StringReader(text))
            {
                while (reader.ReadLine() is { } line)
                    lines.Add(line);
            }
            var rows = new List<(int, string[])>();
            for (var i = 1; i < lines.Count; i++)
            {
                // Only a wholly empty line is skipped; one holding spaces becomes a single cell
                // and fails the count check in Rows. The loop starts after the header, so a note
                // cannot come first.
                if (lines[i].Length == 0 || lines[i].StartsWith('#'))
                    continue;
                rows.Add((i + 1, lines[i].Split('\t')));
            }
            return new SplitTable(lines.Count > 0 ? lines[0].Split('\t') : [], [.. rows]);
        }
    }

    /// <summary>
    /// Accepts a sign and outer spaces, such as " -3 ", but no group separators: "1,500" throws.
    /// </summary>
    private static int ParseId(string path, int line, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw new InvalidDataException($"{path}:{line}: text id '{text}' is not a whole number");

    /// <summary>
    /// TryParse also takes digits, so IsDefined is needed to refuse a number that no language has.
    /// </summary>
    private static SystemLanguage ParseLanguage(string path, int line, string text) =>
        Enum.TryParse<SystemLanguage>(text, ignoreCase: false, out var language) && Enum.IsDefined(language)
            ? language
            : throw new InvalidDataException($"{path}:{line}: '{text}' is not a language name such as English or Spanish");

    /// <summary>
    /// A row is one physical line, so a break has to be written as a backslash and "n".
    /// </summary>
    private static string Unescape(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
}
