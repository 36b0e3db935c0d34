using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>
/// The building order read from the source text of the simulation and the client, beside the compiled check: a name
/// written in source counts even where the compiler left no trace of it. A class of its own, so these rows run while
/// the compiled check is still loading its assemblies.
/// </summary>
public partial class SourceLadderTests
{
    private static readonly Lazy<List<(string Namespace, string Text, string File)>> Sources = new(ReadSources);

    // PERF: each rung's row reads the same graph; reading every source file's names once per ladder, not once per
    // row, took the source rows from a fifth of a second each to nothing.
    private static readonly Dictionary<string, Lazy<RungGraph>> SourceGraphs =
        Ladders.All.ToDictionary(l => l.Root, l => new Lazy<RungGraph>(() => ReadSourceGraph(l)));

    [Theory]
    [MemberData(nameof(DependencyLadderTests.Rungs), MemberType = typeof(DependencyLadderTests))]
    public void ASubsystemsSourceNamesNoLaterSubsystem(string name)
    {
        var rung = Ladders.Find(name);
        var later = SourceGraph(Ladders.LadderOf(rung)).LaterUses(rung);
        Assert.True(later.Count == 0, $"{name} names later subsystems:\n" + string.Join("\n", later));
    }

    [Theory]
    [MemberData(nameof(DependencyLadderTests.LadderRoots), MemberType = typeof(DependencyLadderTests))]
    public void NoTwoSubsystemsNameEachOtherInTheirSource(string root)
    {
        var cycles = SourceGraph(Ladders.All.Single(l => l.Root == root)).Cycles();
        Assert.True(cycles.Count == 0, "subsystems whose sources name each other:\n" + string.Join("\n", cycles));
    }

    [Theory]
    [InlineData("using Client.Menu.Shop;", "Client.Menu.Shop")]
    [InlineData("using static Client.Menu.Shop.ShopLook;", "Client.Menu.Shop")]
    [InlineData("var x = Client.Menu.Shop.Events.SpecialEventScreen.Build(slot);", "Client.Menu.Shop.Events")]
    [InlineData("Shop.PSeasonInfo.Show();", "Client.Menu.Shop")]
    [InlineData("Kit.StatText.Skill(row);", "Client.Menu.Home.Kit")]
    [InlineData("user.Shop.Show(); HomeLook.Label(root);", "")]
    [InlineData("public ShopPieces Shop { get; } = new();\nvoid F() => Shop.Show();", "")]
    [InlineData("// opens Shop.PSeasonInfo\nvar s = \"Client.Menu.Shop.ShopManager\";", "")]
    public void TheSourceReadingFindsEveryWayOfNamingANamespace(string code, string expected)
    {
        var known = SourceNames.Known(["Client.Menu.Home", "Client.Menu.Home.Kit", "Client.Menu.Shop", "Client.Menu.Shop.Events"]);
        var named = SourceNames.Named("namespace Client.Menu.Home;\n" + code, "Client.Menu.Home", known).Where(n => n != "Client.Menu.Home");

        Assert.Equal(expected.Length == 0 ? [] : [expected], named.Distinct());
    }

    private static RungGraph SourceGraph(Ladder ladder) => SourceGraphs[ladder.Root].Value;

    private static RungGraph ReadSourceGraph(Ladder ladder)
    {
        var known = SourceNames.Known(Sources.Value.Select(s => s.Namespace));
        var graph = new RungGraph(ladder);
        foreach (var (ns, text, file) in Sources.Value)
        {
            foreach (var named in SourceNames.Named(text, ns, known))
                graph.Add(ns, named, $"{file} names {named}");
        }
        return graph;
    }

    /// <summary>The source files of the simulation and the client, each with its declared namespace.</summary>
    private static List<(string Namespace, string Text, string File)> ReadSources()
    {
        var root = NamespaceRuleTests.Root();
        var files = new List<(string, string, string)>();
        foreach (var folder in new[] { "simulation", "client" })
        {
            foreach (var path in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
                if (relative.Split('/')[1] is "obj" or "bin")
                    continue;
                var text = File.ReadAllText(path);
                if (NamespaceLine().Match(text) is { Success: true } declared)
                    files.Add((declared.Groups[1].Value, text, relative));
            }
        }
        return files;
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
