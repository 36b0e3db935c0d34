/*
 * Holds the compiled simulation and client assemblies to the building order in Ladders. One rule
 * per rung refuses uses of namespaces that the rung may not reach, and a graph of the uses between
 * rungs is searched for cycles, which catches two rungs of one rank using each other. Both checks
 * also run on fixture namespaces with planted faults, to show that they can fail. Two more tests
 * compare the ladders with the compiled namespaces in both directions.
 */
using CompiledCode = ArchUnitNET.Domain.Architecture;
using ArchUnitNET.Domain;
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

    /// <summary>Stand-ins for the client's folders, under this prefix in this test assembly, with faults the checks must find.</summary>
    private const string FixturePrefix = "Architecture.Tests.Fixtures";

    /// <summary>
    /// Ranks are kept and only namespaces move, so home becomes
    /// Architecture.Tests.Fixtures.Client.Menu.Home, still at rank 13.
    /// </summary>
    private static readonly Ladder FixtureLadder = Ladders.Client.RootedAt(FixturePrefix);

    private static readonly Lazy<CompiledCode> FixtureCode = new(() => new ArchLoader().LoadAssemblies(typeof(DependencyLadderTests).Assembly).Build());

    public static TheoryData<string> Rungs() => new(Ladders.All.SelectMany(l => l.Rungs).Select(r => r.Name));

    public static TheoryData<string> LadderRoots() => new(Ladders.All.Select(l => l.Root));

    [Theory]
    [MemberData(nameof(Rungs))]
    public void ASubsystemUsesNoLaterSubsystem(string name)
    {
        // The lookup takes exactly one match, so a rung's name must be unique across both ladders.
        var rung = Ladders.Find(name);
        NoLaterRung(Ladders.LadderOf(rung), rung).Check(Code);
    }

    [Theory]
    [MemberData(nameof(LadderRoots))]
    public void NoTwoSubsystemsUseEachOther(string root)
    {
        var ladder = Ladders.All.Single(l => l.Root == root);
        var cycles = CompiledGraph(Code, ladder).Cycles();
        Assert.True(cycles.Count == 0, "subsystems that use each other:\n" + string.Join("\n", cycles));
    }

    [Fact]
    public void TheLadderRefusesAHomeThatReachesTheShop()
    {
        Assert.False(NoLaterRung(FixtureLadder, Rung(FixtureLadder, "home")).HasNoViolations(FixtureCode.Value));
        // The shop, at rank 15, may use the home at 13, so the same pair of fixtures breaks the
        // rule from one side only.
        Assert.True(NoLaterRung(FixtureLadder, Rung(FixtureLadder, "shop")).HasNoViolations(FixtureCode.Value));
    }

    [Fact]
    public void TheCycleCheckFindsTwoSubsystemsOfOneRankThatUseEachOther()
    {
        var cycles = CompiledGraph(FixtureCode.Value, FixtureLadder).Cycles();

        // Both stand at rank 8, so the rule on later rungs accepts each use and only the cycle
        // check reports them.
        Assert.Contains(cycles, c => c.StartsWith("startup <-> bundles:", StringComparison.Ordinal));
        Assert.Contains(cycles, c => c.StartsWith("home <-> shop:", StringComparison.Ordinal));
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
            // Namespaces without types are skipped: a mere parent such as Client.Menu belongs to
            // no rung and would be reported.
            var built = Code.Namespaces.Where(n => n.Types.Any()).Select(n => n.FullName)
                .Where(n => n.StartsWith(ladder.Root + ".", StringComparison.Ordinal));
            var unplaced = built.Where(n => ladder.RungOf(n) is null).Order(StringComparer.Ordinal).ToList();
            Assert.True(unplaced.Count == 0, "subsystems with no place on the ladder: " + string.Join(", ", unplaced));
        }
    }

    private static IArchRule NoLaterRung(Ladder ladder, Rung rung)
    {
        var usable = string.Join("|", ladder.Usable(rung).Select(r => Escape(r.Namespace)));
        // Matches what lies under the root except the usable rungs. For skills these are core,
        // combat and skills, so Simulation.Bots matches, as does an unlisted Simulation.Other. The
        // closing dot or end of name keeps Simulation.CoreExtra from passing as Simulation.Core.
        var later = Types().That().ResideInNamespaceMatching($@"^(?!({usable})(\.|$)){Escape(ladder.Root)}\.");
        var subsystem = Types().That().ResideInNamespaceMatching($@"^{Escape(rung.Namespace)}(\.|$)");
        return subsystem.Should().NotDependOnAny(later);
    }

    private static Rung Rung(Ladder ladder, string name) => ladder.Rungs.Single(r => r.Name == name);

    private static RungGraph CompiledGraph(CompiledCode code, Ladder ladder)
    {
        var graph = new RungGraph(ladder);
        foreach (var type in code.Types)
        {
            // a generic parameter is named for where it is declared, not for a type it uses
            foreach (var use in type.Dependencies.Where(u => u.Target is not GenericParameter && u.Target.Namespace is not null))
                graph.Add(type.Namespace.FullName, use.Target.Namespace.FullName, $"{type.Name} uses {use.Target.Name}");
        }
        return graph;
    }

    private static string Escape(string ns) => ns.Replace(".", @"\.", StringComparison.Ordinal);
}
