using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Client.Config.Hub;

namespace Client.Tests.Config.Hub;

/// <summary>Two reads of one table compared value by value.</summary>
internal static class TableValues
{
    /// <summary>The tables' settings and readers, but the JSON reader's own path: the direct reader takes only <see cref="TableFile.Options"/> itself.</summary>
    public static readonly JsonSerializerOptions ByJson = new(TableFile.Options);

    public static readonly JsonSerializerOptions ByReflection = TableFile.OptionsWith(new DefaultJsonTypeInfoResolver());

    /// <summary>Fails where the two reads differ anywhere, or compare nothing.</summary>
    public static void Same(object? built, object? reflected, string where)
    {
        var leaves = 0;
        Same(built, reflected, where, ref leaves);
        Assert.True(leaves > 0, $"{where} compared nothing");
    }

    // Every member the reflection reader would set, by its own view of the type, down to the values its converters read whole.
    private static void Same(object? built, object? reflected, string where, ref int leaves)
    {
        if (built is null || reflected is null)
        {
            Assert.True(built is null && reflected is null, $"{where}: {built ?? "null"} against {reflected ?? "null"}");
            return;
        }
        Assert.Equal(reflected.GetType(), built.GetType());
        var info = ByReflection.GetTypeInfo(built.GetType());
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                foreach (var member in info.Properties.Where(p => p.Set is not null && p.Get is not null))
                    Same(member.Get!(built), member.Get!(reflected), $"{where}.{member.Name}", ref leaves);
                return;
            case JsonTypeInfoKind.Dictionary:
                var left = (System.Collections.IDictionary)built;
                var right = (System.Collections.IDictionary)reflected;
                Assert.True(left.Count == right.Count, $"{where}: {left.Count} entries against {right.Count}");
                foreach (var key in left.Keys)
                    Same(left[key], right[key], $"{where}[{key}]", ref leaves);
                return;
            case JsonTypeInfoKind.Enumerable:
                var first = ((System.Collections.IEnumerable)built).Cast<object?>().ToList();
                var second = ((System.Collections.IEnumerable)reflected).Cast<object?>().ToList();
                Assert.True(first.Count == second.Count, $"{where}: {first.Count} items against {second.Count}");
                for (var i = 0; i < first.Count; i++)
                    Same(first[i], second[i], $"{where}[{i}]", ref leaves);
                return;
            default:
                Assert.True(Equals(built, reflected), $"{where}: {built} against {reflected}");
                leaves++;
                return;
        }
    }
}
