/*
 * Turns one legend line into a MapLegendEntry or throws a MapFormatException that points at the
 * offending word. Parse splits the line into words with their columns, looks up the kind, lets
 * ReadDetails collect the optional words in any order, and then has CheckDetails compare them with
 * what the kind takes. Reading and checking are separate because a word such as a side is valid in
 * itself and only wrong for certain kinds.
 */
using System.Globalization;

namespace Lockstep.Maps;

/// <summary>
/// One legend line: <c>symbol kind [blue|red] [index] [group N] [variant N] [region N]</c>,
/// for example <c>1 player blue 0</c>, <c>* star 3</c>, <c>o stone variant 2</c>.
/// </summary>
internal static class MapLegendLine
{
    /// <summary>
    /// Lookup is case-sensitive, so 'Wall' is unknown. The keys are also listed in the unknown-kind
    /// message, so a new entry shows up there by itself.
    /// </summary>
    private static readonly Dictionary<string, MapTileKind> s_kinds = new(StringComparer.Ordinal)
    {
        ["ground"] = MapTileKind.Ground,
        ["wall"] = MapTileKind.Wall,
        ["water"] = MapTileKind.Water,
        ["grass"] = MapTileKind.Grass,
        ["stone"] = MapTileKind.Stone,
        ["box"] = MapTileKind.Box,
        ["bigbox"] = MapTileKind.BigBox,
        ["health"] = MapTileKind.Health,
        ["exp"] = MapTileKind.Exp,
        ["star"] = MapTileKind.Star,
        ["superstar"] = MapTileKind.SuperStar,
        ["player"] = MapTileKind.Player,
        ["basezone"] = MapTileKind.BaseZone,
        ["crown"] = MapTileKind.Crown,
        ["dummy"] = MapTileKind.Dummy,
    };

    /// <summary>
    /// The line must hold at least one word, because the first is read without a check; the caller
    /// has to leave blank lines out.
    /// </summary>
    public static MapLegendEntry Parse(string line, int number, string source)
    {
        var words = Split(line);
        var (symbol, symbolColumn) = words[0];
        // Length counts UTF-16 units, so a symbol outside the basic plane, such as an emoji, is
        // rejected; the grid is keyed by a single char.
        if (symbol.Length != 1 || symbol[0] == ';')
        {
            throw new MapFormatException(source, number, symbolColumn, $"a legend symbol is one character other than ';', found '{symbol}'");
        }

        if (words.Count < 2)
        {
            // Points to where the kind would stand after one space: a symbol in column 1 reports
            // column 3.
            throw new MapFormatException(source, number, symbolColumn + 2, $"symbol '{symbol}' has no kind (for example 'wall', 'grass', 'player blue 0')");
        }

        var (kindWord, kindColumn) = words[1];
        if (!s_kinds.TryGetValue(kindWord, out var kind))
        {
            throw new MapFormatException(source, number, kindColumn, $"unknown tile kind '{kindWord}' (use {string.Join(", ", s_kinds.Keys)})");
        }

        var details = ReadDetails(words, number, source);
        CheckDetails(kind, kindWord, details, number, kindColumn, source);
        // These are the kinds MapConverter.BlocksWalking names, and the two lists must agree. Box
        // cells in particular are given a region bit of their own by the converter, which would
        // replace an authored one.
        if (details.Region != 0 && kind is MapTileKind.Wall or MapTileKind.Water or MapTileKind.Stone or MapTileKind.Box or MapTileKind.BigBox)
        {
            throw new MapFormatException(source, number, kindColumn, $"'{kindWord}' blocks walking, so it cannot belong to a navigation region");
        }

        return new MapLegendEntry(symbol[0], kind, details.Side, details.Index, details.Group, details.Variant, details.Region, number);
    }

    /// <summary>
    /// Mutable holder for the optional words while they are read; Group, Variant and Region stay 0
    /// when not given.
    /// </summary>
    private struct Details
    {
        public MapTeamSide Side;
        public int Index;
        public int Group;
        public int Variant;
        public int Region;
    }

    private static Details ReadDetails(List<(string Word, int Column)> words, int number, string source)
    {
        // Index starts at -1 because 0 is a valid index, and CheckDetails takes a negative value
        // as not given.
        var details = new Details { Index = -1 };
        var hasIndex = false;
        for (var i = 2; i < words.Count; i++)
        {
            var (word, column) = words[i];
            switch (word)
            {
                case "blue":
                    details.Side = MapTeamSide.Blue;
                    break;
                case "red":
                    details.Side = MapTeamSide.Red;
                    break;
                case "group":
                case "variant":
                case "region":
                    if (i + 1 >= words.Count)
                    {
                        throw new MapFormatException(source, number, column + word.Length + 1, $"'{word}' needs a number after it");
                    }

                    // Advancing i consumes the number, so the loop does not take it for the index:
                    // in '1 player blue 0 group 2', 0 becomes the index and 2 the group.
                    var value = ReadNumber(words[++i], number, source);
                    // The converter stores region N as bit N - 1 of a 64-bit mask, so 63 lands on
                    // bit 62 and bit 63 stays free for box cells.
                    if (word == "region" && value is < 1 or > 63)
                    {
                        throw new MapFormatException(source, number, words[i].Column, "a navigation region is a number from 1 to 63");
                    }

                    if (word == "group")
                    {
                        details.Group = value;
                    }
                    else if (word == "variant")
                    {
                        details.Variant = value;
                    }
                    else
                    {
                        details.Region = value;
                    }

                    break;
                // Any other word is tried as the index, so a misspelt one fails in ReadNumber as
                // not a whole number, unless an index was already read.
                default:
                    if (hasIndex)
                    {
                        throw new MapFormatException(source, number, column, $"unexpected '{word}' (one index at most, then 'group N' or 'variant N')");
                    }

                    details.Index = ReadNumber(words[i], number, source);
                    hasIndex = true;
                    break;
            }
        }

        return details;
    }

    /// <summary>
    /// Player needs a side and an index, exp only a side, star and dummy only an index, and
    /// basezone an index with an optional side; the remaining kinds take neither. The upper range
    /// of an index is not checked here.
    /// </summary>
    private static void CheckDetails(MapTileKind kind, string kindWord, Details details, int number, int column, string source)
    {
        var needsSide = kind is MapTileKind.Player or MapTileKind.Exp;
        var needsIndex = kind is MapTileKind.Player or MapTileKind.Star or MapTileKind.BaseZone or MapTileKind.Dummy;
        var takesSide = needsSide || kind is MapTileKind.BaseZone;
        if (needsSide && details.Side == MapTeamSide.None)
        {
            throw new MapFormatException(source, number, column, $"'{kindWord}' needs a side: blue or red");
        }

        if (!takesSide && details.Side != MapTeamSide.None)
        {
            throw new MapFormatException(source, number, column, $"'{kindWord}' takes no side");
        }

        if (needsIndex && details.Index < 0)
        {
            throw new MapFormatException(source, number, column, $"'{kindWord}' needs an index (for example '{kindWord} 0')");
        }

        if (!needsIndex && details.Index >= 0)
        {
            throw new MapFormatException(source, number, column, $"'{kindWord}' takes no index");
        }
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so signs, spaces and separators fail, as does a number
    /// too big for int. The result is never negative, which keeps -1 free to mean no index.
    /// </summary>
    private static int ReadNumber((string Word, int Column) word, int number, string source)
    {
        if (!int.TryParse(word.Word, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value > 9999)
        {
            throw new MapFormatException(source, number, word.Column, $"'{word.Word}' is not a whole number from 0 to 9999");
        }

        return value;
    }

    /// <summary>
    /// Runs of whitespace count as one separator, and columns are 1-based for error messages: 'o
    /// stone' gives 'o' at 1 and 'stone' at 4.
    /// </summary>
    private static List<(string Word, int Column)> Split(string line)
    {
        var words = new List<(string, int)>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }

            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]))
            {
                i++;
            }

            words.Add((line[start..i], start + 1));
        }

        return words;
    }
}
