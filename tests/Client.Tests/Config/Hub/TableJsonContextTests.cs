using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Foundation.Util;

namespace Client.Tests.Config.Hub;

public sealed class TableJsonContextTests
{
    private static readonly JsonSerializerOptions ByReflection = TableFile.OptionsWith(new DefaultJsonTypeInfoResolver());

    public static TheoryData<string> TableFiles() => [.. ConfigTableFiles.All.Select(f => f.File)];

    [Theory]
    [MemberData(nameof(TableFiles))]
    public void AShippedTableReadsToTheSameValuesAsTheReflectionReaderReadsIt(string file)
    {
        var entry = ConfigTableFiles.All.Single(f => f.File == file);

        var built = entry.Value(ShippedContent.Tables, TableFile.Options);
        var reflected = entry.Value(ShippedContent.Tables, ByReflection);

        // A hero's skill pair, read back, asks the party's mode: outside a party it is the pair as read.
        foreach (var hero in new[] { built, reflected }.OfType<List<HeroItemConfig>>().SelectMany(h => h))
            hero.CurrentGameMode = () => GameMode.NONE;
        var leaves = 0;
        Same(built, reflected, file, ref leaves);
        Assert.True(leaves > 0, $"{file} compared nothing");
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

    [Theory]
    [MemberData(nameof(TableFiles))]
    public void EveryTableTypeIsReadByAReaderMadeAtBuildTime(string file)
    {
        var value = ConfigTableFiles.All.Single(f => f.File == file).Value(ShippedContent.Tables, TableFile.Options);
        if (value is string)
            return;
        var type = value.GetType() is { IsGenericType: true } list && list.GetGenericTypeDefinition() == typeof(List<>) ? list.GetGenericArguments()[0] : value.GetType();

        var resolver = TableFile.Options.GetTypeInfo(type).OriginatingResolver;
        if (Engine.GeneratedJson.HasInitOnlyProperty(type))
            Assert.IsNotType<TableJsonContext>(resolver);
        else
            Assert.IsType<TableJsonContext>(resolver);
    }

    [Fact]
    public void AnInitOnlyMemberTheTextLeavesOutKeepsItsInitialValue()
    {
        var folder = Directory.CreateTempSubdirectory("tables").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "sprites.json"), """{"record": {"BlueText": {"r": 0, "g": 0, "b": 1, "a": 1}}}""");

            var sprites = TableFile.ReadRecord<SpriteConfigs>(folder, "sprites.json");

            Assert.Equal(new Engine.Color(1f, 0f, 0f, 1f), sprites.RedColor);
            Assert.Equal(new Engine.Color(0f, 0f, 1f, 1f), sprites.BlueText);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
