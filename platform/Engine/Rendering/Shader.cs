using System.Collections.Concurrent;

namespace Engine;

/// <summary>Property names to stable ids, so hot code can set material properties by number.</summary>
public static class Shader
{
    // An interning table: ids depend only on the order names are first seen, never on engine state.
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<int, string> Names = new();

    public static int PropertyToID(string name) => Ids.GetOrAdd(name, n =>
    {
        var id = n.GetHashCode(StringComparison.Ordinal) & 0x7FFFFFFF;
        while (!Names.TryAdd(id, n) && Names[id] != n)
            id++;
        return id;
    });

    internal static string NameOf(int id) =>
        Names.TryGetValue(id, out var name) ? name : throw new ArgumentException($"property id {id} was not made by Shader.PropertyToID");
}
