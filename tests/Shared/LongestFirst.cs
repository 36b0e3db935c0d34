using Xunit.Abstractions;

namespace Kestrivane.Testing;

/// <summary>
/// Starts the slowest test classes first, so the run does not end on one long class still going after the rest have
/// finished; the others follow in the order found. A class missing from the list only loses its head start.
/// </summary>
public abstract class LongestFirst(IReadOnlyList<string> slowestFirst) : ITestCollectionOrderer
{
    private const string DefaultPrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var rank = slowestFirst.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i, StringComparer.Ordinal);
        return testCollections
            .Select((collection, found) => (collection, found, rank: rank.GetValueOrDefault(ClassOf(collection), int.MaxValue)))
            .OrderBy(c => c.rank)
            .ThenBy(c => c.found)
            .Select(c => c.collection);
    }

    // A class without a named collection has one of its own, named after the class's full name.
    private static string ClassOf(ITestCollection collection)
    {
        var name = collection.DisplayName;
        name = name.StartsWith(DefaultPrefix, StringComparison.Ordinal) ? name[DefaultPrefix.Length..] : name;
        return name[(name.LastIndexOf('.') + 1)..];
    }
}
