/*
 * Compares DirectTableReader with the JSON reader row by row, first over the shipped tables and
 * then over small rows written for the Row type. The hand-written rows also go through
 * TableFile.ReadRows twice, once as the game calls it and once with TableValues.ByJson, so that a
 * row the direct reader refuses is shown to end in the same values or the same error message.
 * xUnit makes a new instance for each case, so each has its own temporary folder, which Dispose
 * deletes.
 */
using System.Text.Json;
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Foundation.Util;

namespace Client.Tests.Config.Hub;

public sealed class DirectTableReaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tables").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// backend_events.json is left out because DirectReadSettingsTests reads it, with the Fields
    /// settings.
    /// </summary>
    public static TheoryData<string> TableFiles() => [.. ConfigTableFiles.All.Where(f => f.File != "backend_events.json").Select(f => f.File)];

    [Theory]
    [MemberData(nameof(TableFiles))]
    public void EveryShippedRowIsReadDirectlyToTheValuesTheJsonReaderReads(string file)
    {
        // JsonDocument refuses comments and trailing commas by default, so both have to be allowed
        // here for tables that contain them.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShippedContent.Tables, file)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var value = ConfigTableFiles.All.Single(f => f.File == file).Value(ShippedContent.Tables, TableValues.ByJson);
        // The row type comes from the value the table loads to: the element type for a list, the
        // value's own type for a single record.
        var type = value is System.Collections.IList list ? list.GetType().GetGenericArguments()[0] : value.GetType();
        // A table holds either a "rows" array or one "record"; the record is wrapped in an array
        // so that the loop below serves both.
        var rows = doc.RootElement.TryGetProperty("rows", out var r) ? [.. r.EnumerateArray()] : new[] { doc.RootElement.GetProperty("record") };

        var direct = new List<object?>();
        foreach (var row in rows)
        {
            // direct.Count is the number of rows already read, so the message gives the zero-based
            // index of the refused row.
            Assert.True(DirectTableReader.TryRead(row, type, out var read), $"{file} row {direct.Count} left to the JSON reader");
            direct.Add(read);
        }

        var json = value is System.Collections.IList l ? l.Cast<object?>().ToList() : [value];
        // Both sides need the same game mode before the comparison, because reading a hero's skill
        // pair back asks for it.
        foreach (var hero in direct.Concat(json).OfType<HeroItemConfig>())
            hero.CurrentGameMode = () => GameMode.NONE;
        TableValues.Same(direct, json, file);
    }

    /// <summary>
    /// Carries one member for each kind of value under test. Several start from a value other than
    /// null or empty, so a member that is missing from the text can be told from one that is set to
    /// null.
    /// </summary>
    public sealed class Row
    {
        public int count;
        public float share;
        public Rare rare;
        public List<int> levels = [];
        public int[] marks = [1];
        public string? label = "x";
        public Dictionary<string, int> byName = [];
        public Inner inner = new();
        public int? maybe = 3;
        public Pair? pair;
        public DateTime when;
        public Heard? heard;

        public int Doubled { get; set; }

        /// <summary>
        /// Has no setter, so a text that names it is left to the JSON reader.
        /// </summary>
        public int ReadOnly => count;

        public sealed class Inner
        {
            public string label = "";
        }
    }

    /// <summary>
    /// The serializer calls OnDeserialized once the object is filled, which turns told true. A row
    /// that names such an object is refused by the direct reader.
    /// </summary>
    public sealed class Heard : System.Text.Json.Serialization.IJsonOnDeserialized
    {
        public int n;
        public bool told;

        public void OnDeserialized() => told = true;
    }

    /// <summary>
    /// Filled partly through its constructor and partly through the init property. {"size":2} gives
    /// no constructor arguments at all and is still read directly, so the missing ones must come
    /// out as the JSON reader leaves them.
    /// </summary>
    public sealed record Pair(string name, Rare rare)
    {
        public int size { get; init; } = 1;
    }

    // What the direct reader gives up on, the JSON reader reads as before: the same values, or the same complaint.
    [Theory]
    [InlineData("""{"count":2,"share":0.25,"rare":"EPIC","levels":[1,2],"marks":[],"label":null,"byName":{"a":1},"inner":{"label":"in"},"maybe":null,"Doubled":4}""", true)]
    [InlineData("""{"rare":"epic"}""", false)]
    [InlineData("""{"count":1,"count":2}""", false)]
    [InlineData("""{"ReadOnly":3}""", false)]
    [InlineData("""{"byName":{"a":1,"a":2}}""", false)]
    [InlineData("""{"levels":null,"inner":null}""", true)]
    [InlineData("""{"pair":{"size":2,"name":"p","rare":"EPIC"}}""", true)]
    [InlineData("""{"pair":{"size":2}}""", true)]
    [InlineData("""{"heard":{"n":1}}""", false)]
    public void ARowTheDirectReaderLeavesIsReadByTheJsonReaderToTheSameValues(string row, bool direct)
    {
        // With two dollar signs only doubled braces are a hole, so the single ones stay as JSON:
        // {"count":1} becomes {"rows":[{"count":1}]}.
        File.WriteAllText(Path.Combine(_folder, "rows.json"), $$"""{"rows":[{{row}}]}""");
        using var doc = JsonDocument.Parse(row);

        Assert.Equal(direct, DirectTableReader.TryRead(doc.RootElement, typeof(Row), out _));
        // This read may use either reader for the row, while the next one is held to the JSON
        // reader; neither may throw for the cases above.
        var read = TableFile.ReadRows<Row>(_folder, "rows.json");
        var json = TableFile.ReadRows<Row>(_folder, "rows.json", TableValues.ByJson);
        TableValues.Same(read, json, "rows.json");
    }

    /// <summary>
    /// These rows are wrong for both readers. 2147483648 is one more than an int holds, and 1e0 is
    /// refused for an int although its value is whole.
    /// </summary>
    [Theory]
    [InlineData("""{"count":1e0}""")]
    [InlineData("""{"when":{}}""")]
    [InlineData("""{"colour":3}""")]
    [InlineData("""{"rare":"SHINY"}""")]
    [InlineData("""{"maybe":"3"}""")]
    [InlineData("""{"count":null}""")]
    [InlineData("""{"count":2147483648}""")]
    public void ARowTheJsonReaderRefusesIsRefusedWithItsOwnWords(string row)
    {
        File.WriteAllText(Path.Combine(_folder, "rows.json"), $$"""{"rows":[{{row}}]}""");
        using var doc = JsonDocument.Parse(row);

        Assert.False(DirectTableReader.TryRead(doc.RootElement, typeof(Row), out _));
        var json = Assert.Throws<TableLoadException>(() => TableFile.ReadRows<Row>(_folder, "rows.json", TableValues.ByJson));
        var read = Assert.Throws<TableLoadException>(() => TableFile.ReadRows<Row>(_folder, "rows.json"));
        // Both messages concern the same file and row, so they can differ only if the usual path
        // words the problem in its own way.
        Assert.Equal(json.Message, read.Message);
    }
}
