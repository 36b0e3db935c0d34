/*
 * Compares the readers of TableJsonContext, made at build time, with reflection over the shipped
 * tables. One test loads each table both ways and compares the values; another asks
 * TableFile.Options which resolver serves the table's row type. Types with init-only properties
 * are the exception and must be served by another resolver, and the last test shows the behaviour
 * this has to keep.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Foundation.Util;

namespace Client.Tests.Config.Hub;

public sealed class TableJsonContextTests
{
    private static readonly JsonSerializerOptions ByReflection = TableValues.ByReflection;

    public static TheoryData<string> TableFiles() => [.. ConfigTableFiles.All.Select(f => f.File)];

    [Theory]
    [MemberData(nameof(TableFiles))]
    public void AShippedTableReadsToTheSameValuesAsTheReflectionReaderReadsIt(string file)
    {
        var entry = ConfigTableFiles.All.Single(f => f.File == file);

        // The two loads must give separate objects, since values are set on both before they are
        // compared.
        var built = entry.Value(ShippedContent.Tables, TableValues.ByJson);
        var reflected = entry.Value(ShippedContent.Tables, ByReflection);

        // A hero's skill pair, read back, asks the party's mode: outside a party it is the pair as read.
        foreach (var hero in new[] { built, reflected }.OfType<List<HeroItemConfig>>().SelectMany(h => h))
            hero.CurrentGameMode = () => GameMode.NONE;
        TableValues.Same(built, reflected, file);
    }

    [Theory]
    [MemberData(nameof(TableFiles))]
    public void EveryTableTypeIsReadByAReaderMadeAtBuildTime(string file)
    {
        var value = ConfigTableFiles.All.Single(f => f.File == file).Value(ShippedContent.Tables, TableFile.Options);
        // A table kept as plain text has no row type to look up.
        if (value is string)
            return;
        // For a List the reader that matters is the one for its element type; a single record is
        // looked up by its own type.
        var type = value.GetType() is { IsGenericType: true } list && list.GetGenericTypeDefinition() == typeof(List<>) ? list.GetGenericArguments()[0] : value.GetType();

        // OriginatingResolver names the resolver that supplied the type's metadata, which shows
        // whether the build-time context or a fallback was used.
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

            // RedColor is not in the text and must keep its initial value instead of becoming the
            // default colour; BlueText shows that the record was read.
            Assert.Equal(new Engine.Color(1f, 0f, 0f, 1f), sprites.RedColor);
            Assert.Equal(new Engine.Color(0f, 0f, 1f, 1f), sprites.BlueText);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
