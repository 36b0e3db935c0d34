/*
 * Holds the table in NamespaceFolders against the repository. Theory rows carry only a project's
 * folder, which Rule turns back into its entry; SourceFiles and Folders then walk the disk below
 * the solution root, and what they find is compared with NamespaceRule.Expected. The namespaces
 * are checked twice, once in the source text and once by reflection over the built assembly, and
 * further tests cover folder letter case, fixed examples of Expected and the projects in the
 * solution file. The scanning tests gather offenders in a list and assert once at the end, so one
 * run names them all.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Architecture.Tests;

public partial class NamespaceRuleTests
{
    public static TheoryData<string> Projects() => new(NamespaceFolders.Rules.Select(r => r.Folder));

    /// <summary>
    /// A rule without an assembly, such as tests/Shared, has nothing to load, so only the source
    /// text check covers its namespaces.
    /// </summary>
    public static TheoryData<string> CompiledProjects() => new(NamespaceFolders.Rules.Where(r => r.Assembly is not null).Select(r => r.Folder));

    [Theory]
    [MemberData(nameof(Projects))]
    public void EverySourceFileDeclaresTheNamespaceOfItsFolder(string folder)
    {
        var rule = Rule(folder);
        var offenders = new List<string>();
        foreach (var file in SourceFiles(rule))
        {
            var text = File.ReadAllText(file.Path);
            var declared = NamespaceLine().Match(text);
            if (!declared.Success)
            {
                // A file without a namespace line passes as long as it declares no type at the
                // start of a line, as with one that holds only global usings or assembly
                // attributes.
                if (TypeDeclaration().IsMatch(text))
                    offenders.Add($"{file.Relative}: declares a type outside any namespace");
                continue;
            }
            var expected = rule.Expected(file.Folder);
            // Expected joins folder names as they are spelled on disk, so client/foundation/ui
            // gives Client.foundation.ui; ignoring case lets that equal Client.Foundation.UI.
            if (!string.Equals(declared.Groups[1].Value, expected, StringComparison.OrdinalIgnoreCase))
                offenders.Add($"{file.Relative}: {declared.Groups[1].Value}, its folder gives {expected}");
        }

        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }

    [Theory]
    [MemberData(nameof(CompiledProjects))]
    public void EveryCompiledTypeSitsInTheNamespaceOfTheFolderOfItsFile(string folder)
    {
        var rule = Rule(folder);
        var files = SourceFiles(rule).ToList();
        var allowed = files.Select(f => rule.Expected(f.Folder)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        // The key is the file name up to its first dot, so Foo.cs and Foo.Bar.cs are both homes of
        // type Foo, even from different folders.
        var byName = files.ToLookup(f => Path.GetFileNameWithoutExtension(f.Path).Split('.')[0], StringComparer.Ordinal);
        var offenders = new List<string>();
        foreach (var type in Assembly.Load(rule.Assembly!).GetTypes())
        {
            // A nested type has its outer type's namespace, and types made by the compiler or
            // placed under System or Microsoft answer to no folder of the project.
            if (type.IsNested || type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<') || IsToolNamespace(type.Namespace))
                continue;
            if (type.Namespace is null)
            {
                // Top-level statements compile to a Program class in the global namespace, so that
                // one name is let through.
                if (type.Name != "Program")
                    offenders.Add($"{type.Name}: outside any namespace");
                continue;
            }
            if (!allowed.Contains(type.Namespace))
            {
                offenders.Add($"{type.FullName}: no folder of {rule.Folder} gives {type.Namespace}");
                continue;
            }
            // Reflection appends a backtick and the number of type parameters to a generic type's
            // name; the file name has neither, so they are cut off before the lookup.
            var name = type.Name.Split('`')[0];
            var homes = byName[name].Select(f => rule.Expected(f.Folder)).ToList();
            // A type without a file of its own name has passed on the folder list alone; with
            // several such files, matching one of them is enough.
            if (homes.Count > 0 && !homes.Contains(type.Namespace, StringComparer.OrdinalIgnoreCase))
                offenders.Add($"{type.FullName}: its file {name}.cs gives {string.Join(" or ", homes)}");
        }

        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void EveryFolderOfAProjectHasItsProjectsLetterCase(string folder)
    {
        var lower = NamespaceFolders.LowerCaseProjects.Contains(folder);
        // Lower-case projects may have no capital anywhere in a folder name, while the others need
        // only a capital first letter, so UI passes there and effects does not.
        var offenders = Folders(Rule(folder))
            .Where(f => lower ? f.Name.Any(char.IsUpper) : !char.IsUpper(f.Name[0]))
            .Select(f => f.Relative)
            .ToList();

        Assert.True(offenders.Count == 0, $"{(lower ? "lower-case" : "PascalCase")} folders only:\n" + string.Join("\n", offenders));
    }

    [Theory]
    [InlineData("", "Lockstep")]
    [InlineData("Physics", "Lockstep.Physics")]
    [InlineData("Runner", "Lockstep")]
    public void OnlyTheListedFoldersOfAProjectAddASegment(string relativeFolder, string expected) =>
        Assert.Equal(expected, Rule("platform/Lockstep").Expected(relativeFolder));

    /// <summary>
    /// An unlisted folder falls back to its longest listed prefix: combat/systems is not in the
    /// list but combat is, so the result is Simulation.combat, compared without regard to case.
    /// </summary>
    [Theory]
    [InlineData("combat/effects", "Simulation.Combat.Effects")]
    [InlineData("combat/systems", "Simulation.Combat")]
    [InlineData("core/frame", "Simulation.Core")]
    [InlineData("bots/planner", "Simulation.Bots")]
    public void TheSimulationsSubsystemFoldersGiveItsNamespaces(string relativeFolder, string expected) =>
        Assert.Equal(expected, Rule("simulation").Expected(relativeFolder), ignoreCase: true);

    [Fact]
    public void EveryProjectOfTheSolutionHasARule()
    {
        var solution = File.ReadAllText(Path.Combine(Root(), "Kestrivane.slnx"));
        var projects = SolutionProject().Matches(solution).Select(m => Path.GetDirectoryName(m.Groups[1].Value)!.Replace('\\', '/'));

        Assert.All(projects, p => Assert.Contains(NamespaceFolders.Rules, r => r.Folder == p));
    }

    private static bool IsToolNamespace(string? ns) =>
        ns is not null && (ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal));

    /// <summary>
    /// Single throws on a missing or doubled folder, so each folder may stand in the table only
    /// once.
    /// </summary>
    private static NamespaceRule Rule(string folder) => NamespaceFolders.Rules.Single(r => r.Folder == folder);

    private static IEnumerable<(string Path, string Relative, string Folder)> SourceFiles(NamespaceRule rule)
    {
        var root = Path.Combine(Root(), rule.Folder);
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
                continue;
            // A file directly in the project folder gives an empty string here, which Expected
            // turns into the root namespace.
            var folder = Path.GetDirectoryName(relative)!.Replace('\\', '/');
            yield return (path, $"{rule.Folder}/{relative}", folder);
        }
    }

    private static IEnumerable<(string Name, string Relative)> Folders(NamespaceRule rule)
    {
        var root = Path.Combine(Root(), rule.Folder);
        foreach (var path in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            // A folder with no C# file at any depth is left out, so folders of other content may
            // use any letter case.
            if (relative.Split('/')[0] is "obj" or "bin" || !Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories).Any())
                continue;
            yield return (Path.GetFileName(path), $"{rule.Folder}/{relative}");
        }
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent holding the solution file, so the
    /// tests do not depend on the working directory.
    /// </summary>
    internal static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Kestrivane.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("Kestrivane.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^(?:public |internal |file )?(?:(?:static|sealed|abstract|partial|readonly|unsafe|ref) )*(?:class|struct|enum|interface|record|delegate) ", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex("<Project Path=\"([^\"]+)\"")]
    private static partial Regex SolutionProject();
}
