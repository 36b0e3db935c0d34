/*
 * Compares the folders under client with the README's layout table and reports those it does not
 * name. LayoutRows cuts out the table's rows, Folders walks the disk and Named decides for each
 * folder. The theory gives Named its own rows and no client path, so it tests the matching of text
 * without touching the disk.
 */
namespace Architecture.Tests;

/// <summary>The README's layout table names every folder of the client, so a reader finds each one's role there.</summary>
public sealed class LayoutTableTests
{
    [Fact]
    public void EveryClientFolderIsNamedInTheReadmesLayoutTable()
    {
        var rows = LayoutRows(File.ReadAllText(Path.Combine(NamespaceRuleTests.Root(), "README.md")));
        var client = Path.Combine(NamespaceRuleTests.Root(), "client");

        var missing = Folders(client).Where(f => !Named(f, rows, client)).ToList();

        Assert.True(missing.Count == 0, "client folders the README's layout table does not name:\n" + string.Join("\n", missing));
    }

    [Theory]
    [InlineData("menu/home/kit", true)]
    [InlineData("battle/flow/hud/view", true)]
    [InlineData("foundation/ui/popups", true)]
    [InlineData("battle/flow/hud/nowhere", false)]
    [InlineData("nowhere", false)]
    public void AFolderIsNamedByItsOwnRowOrByItsNameInTheRowOfAFolderAboveIt(string folder, bool named)
    {
        string[] rows =
        [
            "| `client/` | everything; `client/foundation/` holds `core/`, `ui/` (`screens/`, `popups/`) |",
            "| `client/battle/flow/` | the flow: `hud/` (`view/` the HUD, `board/`) |",
            "| `client/menu/home/kit/` | the kit |",
        ];

        Assert.Equal(named, Named(folder, rows, client: null));
    }

    private static string[] LayoutRows(string readme)
    {
        var start = readme.IndexOf("\n## Layout", StringComparison.Ordinal);
        // Searching from one past the start keeps the Layout heading from matching itself. Another
        // second-level heading must follow, since the slice ends there.
        var end = readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        return [.. readme[start..end].Split('\n').Where(l => l.StartsWith("| `", StringComparison.Ordinal))];
    }

    /// <summary>
    /// Paths are relative with forward slashes, as the table writes them; obj and bin are dropped
    /// only directly under client, with their contents.
    /// </summary>
    private static IEnumerable<string> Folders(string client) =>
        Directory.EnumerateDirectories(client, "*", SearchOption.AllDirectories)
            .Select(d => Path.GetRelativePath(client, d).Replace('\\', '/'))
            .Where(r => r.Split('/')[0] is not ("obj" or "bin"))
            .Order(StringComparer.Ordinal);

    // Named by a row of its own ("`client/a/b/`"); or each of its names below a folder whose row names it appears in
    // that row ("`c/`"); or, holding no code itself, by its folders being named.
    private static bool Named(string folder, string[] rows, string? client)
    {
        if (rows.Any(r => r.Contains($"`client/{folder}/`", StringComparison.Ordinal)))
            return true;
        var parts = folder.Split('/');
        // Walks up to the nearest folder with a row. For battle/flow/hud/view,
        // client/battle/flow/hud/ has none, so the row of client/battle/flow/ must hold both hud/
        // and view/.
        for (var cut = parts.Length - 1; cut >= 0; cut--)
        {
            var above = cut == 0 ? "client/" : $"client/{string.Join('/', parts[..cut])}/";
            var row = rows.FirstOrDefault(r => r.Contains($"`{above}`", StringComparison.Ordinal));
            if (row is null)
                continue;
            if (parts[cut..].All(p => row.Contains($"`{p}/`", StringComparison.Ordinal)))
                return true;
            // Only the nearest row counts: battle/flow/hud/nowhere is not looked up again in the
            // row of client/.
            break;
        }
        if (client is null)
            return false;
        var path = Path.Combine(client, folder);
        // A folder without subfolders must fail here, because All is true for an empty sequence
        // and would count it as named.
        return !Directory.EnumerateFiles(path, "*.cs").Any()
            && Directory.EnumerateDirectories(path).Any()
            && Directory.EnumerateDirectories(path).All(d => Named(folder + "/" + Path.GetFileName(d), rows, client));
    }
}
