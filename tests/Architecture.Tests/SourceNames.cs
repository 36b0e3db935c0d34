using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>
/// The namespaces a source file names, read from its text as the compiler would resolve them: its using directives,
/// and every dotted name in its code whose first part is a namespace seen from the file's own namespace outward
/// (<c>Shop.PSeasonInfo</c> in <c>Client.Menu.Home</c> is <c>Client.Menu.Shop</c>). Comments and strings name nothing,
/// and neither does a name the file declares (a property <c>Rewards</c> hides the namespace of that name, as it does
/// for the compiler); a member declared in another file can still look like a namespace, which the compiled check settles.
/// </summary>
public static partial class SourceNames
{
    public static IEnumerable<string> Named(string text, string fileNamespace, IReadOnlySet<string> known)
    {
        var code = NotCode().Replace(text, " ");
        foreach (Match m in UsingDirective().Matches(code))
        {
            if (Longest(m.Groups[1].Value, known) is { } ns)
                yield return ns;
        }
        var outward = Outward(fileNamespace).ToList();
        var declared = Declaration().Matches(code).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        foreach (Match m in DottedName().Matches(UsingDirective().Replace(code, " ")))
        {
            var name = m.Groups[1].Value;
            var first = name[..name.IndexOf('.')];
            if (declared.Contains(first))
                continue;
            foreach (var scope in outward)
            {
                var start = scope.Length == 0 ? first : scope + "." + first;
                if (!known.Contains(start))
                    continue;
                if (Longest(scope.Length == 0 ? name : scope + "." + name, known) is { } ns)
                    yield return ns;
                break;
            }
        }
    }

    /// <summary>Every declared namespace and each of its prefixes.</summary>
    public static HashSet<string> Known(IEnumerable<string> declared)
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var ns in declared)
        {
            var parts = ns.Split('.');
            for (var n = 1; n <= parts.Length; n++)
                known.Add(string.Join(".", parts[..n]));
        }
        return known;
    }

    /// <summary>The file's namespace, then each enclosing one, then the global one.</summary>
    private static IEnumerable<string> Outward(string ns)
    {
        for (var at = ns; at.Length > 0; at = at.Contains('.') ? at[..at.LastIndexOf('.')] : "")
            yield return at;
        yield return "";
    }

    private static string? Longest(string name, IReadOnlySet<string> known)
    {
        for (var at = name; at.Length > 0; at = at.Contains('.') ? at[..at.LastIndexOf('.')] : "")
        {
            if (known.Contains(at))
                return at;
        }
        return null;
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", RegexOptions.Singleline)]
    private static partial Regex NotCode();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    [GeneratedRegex(@"(?<![\w.])([A-Za-z_]\w*(?:\.[A-Za-z_]\w*)+)")]
    private static partial Regex DottedName();

    /// <summary>A type, then the name it declares (a property, field, parameter or local), then what may follow a declaration.</summary>
    [GeneratedRegex(@"[\w>\]?]\s+([A-Za-z_]\w*)\s*(?:\{|;|=>|=(?!=)|,|\))")]
    private static partial Regex Declaration();
}
