using CompiledCode = ArchUnitNET.Domain.Architecture;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Architecture.Tests;

public class DependencyLadderTests
{
    private static readonly CompiledCode Code = new ArchLoader()
        .LoadAssemblies(typeof(Simulation.Core.Frame).Assembly, typeof(Client.Foundation.Core.ClientRoot).Assembly)
        .Build();

    public static TheoryData<string> Rungs() => new(Ladders.All.SelectMany(l => l.Rungs).Select(r => r.Name));

    [Theory]
    [MemberData(nameof(Rungs))]
    public void ASubsystemUsesNoLaterSubsystem(string name)
    {
        var rung = Ladders.Find(name);
        var ladder = Ladders.LadderOf(rung);
        var usable = string.Join("|", ladder.Usable(rung).Select(r => Escape(r.Namespace)));
        var later = Types().That().ResideInNamespaceMatching($@"^(?!({usable})(\.|$)){Escape(ladder.Root)}\.");
        var subsystem = Types().That().ResideInNamespaceMatching($@"^{Escape(rung.Namespace)}(\.|$)");
        subsystem.Should().NotDependOnAny(later).Check(Code);
    }

    [Fact]
    public void EveryRungNamesCompiledCode()
    {
        var namespaces = Code.Namespaces.Select(n => n.FullName).ToList();
        foreach (var rung in Ladders.All.SelectMany(l => l.Rungs))
            Assert.Contains(namespaces, n => n == rung.Namespace || n.StartsWith(rung.Namespace + ".", StringComparison.Ordinal));
    }

    [Fact]
    public void EverySubsystemOfTheCompiledCodeHasItsRung()
    {
        foreach (var ladder in Ladders.All)
        {
            var built = Code.Namespaces.Where(n => n.Types.Any()).Select(n => n.FullName)
                .Where(n => n.StartsWith(ladder.Root + ".", StringComparison.Ordinal));
            var unplaced = built.Where(n => !ladder.Rungs.Any(r => n == r.Namespace || n.StartsWith(r.Namespace + ".", StringComparison.Ordinal)))
                .Order(StringComparer.Ordinal).ToList();
            Assert.True(unplaced.Count == 0, "subsystems with no place on the ladder: " + string.Join(", ", unplaced));
        }
    }

    private static string Escape(string ns) => ns.Replace(".", @"\.", StringComparison.Ordinal);
}
