/*
 * Holds DirectTableReader to the results of System.Text.Json under the two DirectReadSettings.
 * Shipped files are read by both and compared through TableValues.Same, the look files as parsed
 * elements and the server events as text. Short hand-written texts for the Look type then mark
 * where the direct reader has to give up. Giving up shows as false from TryRead and as null from
 * TryReadText, and the tests check for that before they compare values, so a silent fallback
 * cannot pass as a direct read.
 */
using System.Text.Json;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Heroes;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Util;

namespace Client.Tests.Config.Hub;

public sealed class DirectReadSettingsTests
{
    private static readonly JsonSerializerOptions CaseIgnored = new() { PropertyNameCaseInsensitive = true };
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>
    /// Pairs a setting with the serializer options it is compared against; a value other than
    /// Properties gets the options that include fields.
    /// </summary>
    private static JsonSerializerOptions OptionsOf(DirectReadSettings settings) => settings == DirectReadSettings.Properties ? CaseIgnored : WithFields;

    // The files' own types, as their readers take them whole.
    public static TheoryData<string, Type> LookFiles() => new()
    {
        { "heroes/models.json", FileType(typeof(HeroModelCatalog), "ModelFile") },
        { "heroes/skill_poses.json", FileType(typeof(HeroModelCatalog), "PoseFile") },
        { "heroes/bullet_views.json", FileType(typeof(BulletViewTable), "ViewFile") },
        { "heroes/devices.json", FileType(typeof(ListDeviceManager), "DeviceFile") },
    };

    /// <summary>
    /// The file types are non-public nested types, so they are found by name. A renamed one gives
    /// null here, which the compiler cannot notice because the name is a plain string.
    /// </summary>
    private static Type FileType(Type reader, string name) => reader.GetNestedType(name, System.Reflection.BindingFlags.NonPublic)!;

    [Theory]
    [MemberData(nameof(LookFiles))]
    public void EveryShippedLookIsReadDirectlyToTheValuesTheJsonReaderReads(string file, Type type)
    {
        // The document has to stay open until both readers are done, because its elements read
        // from its buffer.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShippedContent.Root, file)));

        Assert.True(DirectTableReader.TryRead(doc.RootElement, type, DirectReadSettings.Properties, out var direct), $"{file} left to the JSON reader");
        TableValues.Same(direct, doc.RootElement.Deserialize(type, CaseIgnored), file);
    }

    [Fact]
    public void TheShippedGameServerEventsAreReadDirectlyToTheValuesTheJsonReaderReads()
    {
        var text = File.ReadAllText(Path.Combine(ShippedContent.Tables, "backend_events.json"));

        var direct = DirectTableReader.TryReadText<BackendEventData>(text, DirectReadSettings.Fields);

        Assert.NotNull(direct);
        TableValues.Same(direct, JsonSerializer.Deserialize<BackendEventData>(text, WithFields), "backend_events.json");
    }

    /// <summary>
    /// The initial values let a text that omits a member show whether the reader kept them: for {}
    /// both readers must leave size at 1.5 and marks at [1]. count is a field, so only the Fields
    /// settings take it.
    /// </summary>
    public sealed class Look
    {
        public float size { get; init; } = 1.5f;
        public string name { get; init; } = "plain";
        public Rare rare { get; init; } = Rare.LEGENDARY;
        public int[] marks { get; init; } = [1];
        public int count;
    }

    // What the direct reader takes it reads as the JSON reader with the same settings does; the rest it leaves to it.
    [Theory]
    [InlineData(DirectReadSettings.Properties, """{"size":2,"name":"n","rare":3,"marks":[2,3]}""", true)]
    [InlineData(DirectReadSettings.Properties, """{}""", true)]
    [InlineData(DirectReadSettings.Properties, """{"Size":2}""", false)]
    [InlineData(DirectReadSettings.Properties, """{"count":4}""", false)]
    [InlineData(DirectReadSettings.Properties, """{"rare":"EPIC"}""", false)]
    [InlineData(DirectReadSettings.Properties, """{"other":1}""", false)]
    [InlineData(DirectReadSettings.Properties, """{"size":2,}""", false)]
    [InlineData(DirectReadSettings.Fields, """{"count":4,"rare":2}""", true)]
    [InlineData(DirectReadSettings.Fields, """{"rare":200}""", true)]
    [InlineData(DirectReadSettings.Fields, """{"Size":2}""", false)]
    [InlineData(DirectReadSettings.Fields, """{"rare":1.5}""", false)]
    [InlineData(DirectReadSettings.Fields, """null""", false)]
    public void ALookIsReadDirectlyOnlyWhereTheJsonReaderReadsItTheSame(DirectReadSettings settings, string text, bool direct)
    {
        var read = DirectTableReader.TryReadText<Look>(text, settings);

        // Null stands for a refusal. {"Size":2} under Properties is one: the JSON reader ignores
        // case and would set size, while the direct reader hands the text back.
        Assert.Equal(direct, read is not null);
        // Refused texts are not compared, as the JSON reader may throw on them; it does for the
        // trailing comma in {"size":2,}.
        if (read is not null)
            TableValues.Same(read, JsonSerializer.Deserialize<Look>(text, OptionsOf(settings)), text);
    }
}
