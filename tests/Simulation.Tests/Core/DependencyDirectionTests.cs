/*
 * Guards the layering between core, rules, skills and bots in two ways. Two tests search the
 * source text under the folder that CoreFolder locates, and one uses reflection on the loaded
 * assembly to look at type signatures. Each gathers its offenders into a list and asserts that it
 * is empty, so a failure names them.
 */
using System.Reflection;
using Simulation.Core;

namespace Simulation.Tests.Core;

// The rules use the core; the core reaches the rules only through the schedule and the interfaces it owns.
public class DependencyDirectionTests
{
    /// <summary>
    /// Climbs from the test's output folder until a directory holds both the solution file and
    /// simulation/core, so the tests need the source tree above the binaries.
    /// </summary>
    private static string CoreFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var core = Path.Combine(dir.FullName, "simulation", "core");
                if (File.Exists(Path.Combine(dir.FullName, "Kestrivane.slnx")) && Directory.Exists(core))
                    return core;
            }
            throw new DirectoryNotFoundException("simulation/core not found above " + AppContext.BaseDirectory);
        }
    }

    [Fact]
    public void NoCoreSourceFileNamesTheRulesNamespace()
    {
        // A plain text search, so a mention in a comment counts as well.
        var offenders = Directory.GetFiles(CoreFolder, "*.cs", SearchOption.AllDirectories)
            .Where(file => File.ReadAllText(file).Contains("Simulation.Combat", StringComparison.Ordinal))
            .Select(file => Path.GetRelativePath(CoreFolder, file))
            .ToList();

        Assert.Empty(offenders);
    }

    [Theory]
    [InlineData("core")]
    [InlineData("combat")]
    public void NeitherTheCoreNorTheRulesNameTheSkillsOrTheBots(string folder)
    {
        var root = Path.Combine(Path.GetDirectoryName(CoreFolder)!, folder);
        // Matches Skills.Dash or Bots.Brain but not skills.Count or MySkills.Dash, and any using
        // of the two namespaces.
        var named = new System.Text.RegularExpressions.Regex(@"\b(Simulation\.)?(Bots|Skills)\.[A-Z]|using Simulation\.(Bots|Skills)");
        var offenders = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(file => named.IsMatch(File.ReadAllText(file)))
            .Select(file => Path.GetRelativePath(root, file))
            .ToList();

        Assert.Empty(offenders);
    }

    [Fact]
    public void NoCoreTypeShowsARulesTypeInItsShape()
    {
        // DeclaredOnly checks each member on the type that declares it, so members inherited from
        // library types are not examined.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var core = typeof(Frame).Assembly.GetTypes().Where(t => t.Namespace == "Simulation.Core");
        var offenders = new List<string>();
        foreach (var type in core)
        {
            var shown = new List<Type?> { type.BaseType };
            shown.AddRange(type.GetInterfaces());
            shown.AddRange(type.GetFields(all).Select(f => f.FieldType));
            shown.AddRange(type.GetProperties(all).Select(p => p.PropertyType));
            foreach (var method in type.GetMethods(all))
            {
                shown.Add(method.ReturnType);
                shown.AddRange(method.GetParameters().Select(p => p.ParameterType));
            }
            foreach (var t in shown)
            {
                if (IsRules(t))
                    offenders.Add($"{type.Name} shows {t!.Name}");
            }
        }

        Assert.Empty(offenders);
    }

    /// <summary>
    /// Strips arrays, pointers and refs down to the element type, then looks into generic arguments
    /// by the same steps, so a rules type inside List&lt;T[]&gt; is still found. Null, as for the
    /// base of an interface, is no rules type. The prefix test also takes in nested namespaces.
    /// </summary>
    private static bool IsRules(Type? type)
    {
        while (type is not null && (type.IsArray || type.IsPointer || type.IsByRef))
            type = type.GetElementType();
        if (type is null)
            return false;
        if (type.IsGenericType && type.GetGenericArguments().Any(IsRules))
            return true;
        return type.Namespace?.StartsWith("Simulation.Combat", StringComparison.Ordinal) == true;
    }
}
