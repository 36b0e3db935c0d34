using System.Text.RegularExpressions;

namespace App.Tests.Repository;

/// <summary>
/// Finds product words in names: file names, identifiers, string literals and text keys. Prose is left
/// out (Markdown, comments, the text columns of the text tables), since a name is what a reader and a
/// loader act on.
/// </summary>
public static partial class NameScanner
{
    public sealed record Word(string[] Parts, string Neutral, bool KeptWhenLeading);

    private static readonly HashSet<string> ProseColumns = ["text", "english", "title", "content", "button"];

    [GeneratedRegex(@"[A-Za-z_][A-Za-z0-9_]*")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"[A-Z]+(?![a-z])|[A-Z]?[a-z]+|\d+")]
    private static partial Regex Part();

    public static string[] Parts(string name) => [.. Part().Matches(name).Select(m => m.Value)];

    /// <summary>The word table the text key generator renames with: the body rows of the file's Markdown table.</summary>
    public static IReadOnlyList<Word> LoadTable(string path) =>
        [.. File.ReadAllLines(path).Where(l => l.StartsWith('|'))
            .Select(l => l.Trim().Trim('|').Split('|').Select(c => c.Trim()).ToArray())
            .Where(c => c[0] is not ("word" or "") && c[0].Trim('-', ':').Length > 0)
            .Select(c => new Word([.. Parts(c[0].Replace(" ", "")).Select(p => p.ToLowerInvariant())], c[1], c.Length > 2 && c[2] == "keep"))];

    /// <summary>The first product word in a name, or null.</summary>
    public static string? ProductWord(string name, IReadOnlyList<Word> table)
    {
        var parts = Parts(name);
        // PERF: each part lowered once, not once for every word of the table it is held against.
        var lowered = Array.ConvertAll(parts, p => p.ToLowerInvariant());
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i] is "spec" or "specs")
                return parts[i];
            foreach (var word in table)
            {
                if (word.KeptWhenLeading && i == 0 || i + word.Parts.Length > parts.Length)
                    continue;
                if (word.Parts.AsSpan().SequenceEqual(lowered.AsSpan(i, word.Parts.Length)))
                    return string.Concat(parts.Skip(i).Take(word.Parts.Length));
            }
        }
        return null;
    }

    /// <summary>The names a file's text holds, with their line numbers.</summary>
    public static IEnumerable<(int Line, string Name)> Names(string path, string text)
    {
        var ext = Path.GetExtension(path);
        if (ext == ".md")
            yield break;
        var lines = text.Split('\n');
        var prose = ext == ".tsv" ? ProseIndexes(lines[0]) : [];
        for (var n = 0; n < lines.Length; n++)
        {
            var line = WithoutComment(lines[n], ext);
            if (ext == ".tsv")
                line = string.Join('\t', line.Split('\t').Where((_, c) => !prose.Contains(c)));
            foreach (Match m in Identifier().Matches(line))
                yield return (n + 1, m.Value);
        }
    }

    private static HashSet<int> ProseIndexes(string header) =>
        [.. header.TrimEnd('\r').Split('\t').Select((c, i) => (c, i)).Where(x => ProseColumns.Contains(x.c)).Select(x => x.i)];

    private static string WithoutComment(string line, string ext)
    {
        var marker = ext is ".cs" or ".props" or ".csproj" ? "//" : "#";
        if (ext is ".tsv" or ".py" or ".sh" or ".schema" or "" or ".cs" or ".gitignore" or ".editorconfig")
        {
            var at = CommentStart(line, marker);
            return at < 0 ? line : line[..at];
        }
        return line;
    }

    /// <summary>Where a comment starts outside string literals, or −1.</summary>
    private static int CommentStart(string line, string marker)
    {
        var quote = '\0';
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quote != '\0')
            {
                if (c == '\\')
                    i++;
                else if (c == quote)
                    quote = '\0';
            }
            else if (c is '"' or '\'')
                quote = c;
            else if (string.CompareOrdinal(line, i, marker, 0, marker.Length) == 0)
                return i;
        }
        return -1;
    }
}
