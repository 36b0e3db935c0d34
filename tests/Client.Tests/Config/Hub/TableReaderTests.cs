using Client.Config.Checks;
using Client.Config.Hub;

namespace Client.Tests.Config.Hub;

/// <summary>Every table file reaches code of the game that reads it, beyond the loader and the hub's pass-through getters.</summary>
public sealed class TableReaderTests
{
    private static readonly ConfigTables Shipped = ConfigTables.Load(ShippedContent.Tables);

    [Fact]
    public void EveryShippedTableFileSaysWhereItsRowsLand()
    {
        var shipped = Directory.GetFiles(ShippedContent.Tables, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal);

        Assert.Equal(shipped, TableReaders.Landing.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(Shipped.LoadedFiles.Order(StringComparer.Ordinal), TableReaders.Landing.Keys.Order(StringComparer.Ordinal));
    }

    public static TheoryData<string> Read() => [.. TableReaders.Landing.Keys.Where(f => !TableReaders.AwaitingTheirReaders.ContainsKey(f))];

    [Theory]
    [MemberData(nameof(Read))]
    public void ATableFileIsReadByTheGame(string file)
    {
        var (owner, member) = TableReaders.Landing[file];

        Assert.True(TableReaders.Of(owner, member).Count > 0, $"nothing in the game reads {file} ({owner.Name}.{member})");
    }

    public static TheoryData<string> Awaiting() => [.. TableReaders.AwaitingTheirReaders.Keys];

    [Theory]
    [MemberData(nameof(Awaiting))]
    public void ATableAwaitingItsReaderIsAProblemOnceNoLongerListed(string file)
    {
        Assert.DoesNotContain(TableReaders.Problems(ShippedContent.Tables, Shipped), p => p.File == "tables/" + file);

        var problems = TableReaders.Problems(ShippedContent.Tables, Shipped, TableReaders.AwaitingTheirReaders.Keys.Where(f => f != file));

        Assert.Contains(problems, p => p.File == "tables/" + file && p.Message.StartsWith("no code of the game reads this table", StringComparison.Ordinal));
    }

    [Fact]
    public void AReadTableListedAsAwaitingItsReaderIsAProblem()
    {
        var problems = TableReaders.Problems(ShippedContent.Tables, Shipped, [.. TableReaders.AwaitingTheirReaders.Keys, "bots.json"]);

        Assert.Contains(problems, p => p.File == "tables/bots.json" && p.Message.StartsWith("listed as awaiting its reader, but ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(typeof(ConfigTables), nameof(ConfigTables.botNamesConfig), "ConfigPlayerTables")]
    [InlineData(typeof(ConfigTables), nameof(ConfigTables.questConfig), "ConfigPlayerTables")]
    [InlineData(typeof(ConfigTables), nameof(ConfigTables.popupPrefabConfig), "AssetBundleManager")]
    public void AReadThroughTheHubsGetterCountsForTheCallerOfTheGetter(Type owner, string member, string reader) =>
        Assert.Contains(TableReaders.Of(owner, member), m => m.DeclaringType!.Name.StartsWith(reader, StringComparison.Ordinal));

    [Fact]
    public void TheContentChecksAndRulesAreNoReadersOfTheGame() =>
        Assert.DoesNotContain(TableReaders.Of(typeof(ConfigTables), nameof(ConfigTables.specialEventConfigs)),
            m => m.DeclaringType!.Namespace == typeof(TableReaders).Namespace || m.DeclaringType!.Name.Contains("Rules", StringComparison.Ordinal));
}
