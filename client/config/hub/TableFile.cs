using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Client.Config.Hub;

/// <summary>
/// Reads one authored table of <c>content/tables/</c>: a JSON object whose "rows" array holds one object per row,
/// fields by the record's field names, enumerations by member name. An unknown field, a wrong value or a row
/// that fails its own check stops the load with the file, the row and the field named.
/// </summary>
public static class TableFile
{
    /// <summary>The readers of <see cref="TableJsonContext"/> (but for types with init-only members), then reflection for any other type.</summary>
    public static IJsonTypeInfoResolver GeneratedFirst { get; } = JsonTypeInfoResolver.Combine(Engine.GeneratedJson.ExceptInitOnly(TableJsonContext.Default), new DefaultJsonTypeInfoResolver());

    /// <summary>The tables' own types are read by the readers made at build time; any other type by reflection.</summary>
    public static readonly JsonSerializerOptions Options = OptionsWith(GeneratedFirst);

    /// <summary>The tables' settings with the types' readers taken from <paramref name="resolver"/>.</summary>
    public static JsonSerializerOptions OptionsWith(IJsonTypeInfoResolver resolver) => new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new LinkJsonConverter() },
        TypeInfoResolver = resolver,
    };

    /// <summary>The rows of <paramref name="file"/> in the folder, in file order.</summary>
    /// <exception cref="TableLoadException">The file is missing or malformed, or a row is wrong.</exception>
    public static List<T> ReadRows<T>(string folder, string file) => ReadRows<T>(folder, file, Options);

    /// <summary>As <see cref="ReadRows{T}(string, string)"/>, with other settings.</summary>
    public static List<T> ReadRows<T>(string folder, string file, JsonSerializerOptions options)
    {
        var root = Open(folder, file);
        if (!root.TryGetProperty("rows", out var rows) || rows.ValueKind != JsonValueKind.Array)
            throw new TableLoadException(file, -1, "", "expected an object with a \"rows\" array");
        var list = new List<T>(rows.GetArrayLength());
        var index = 0;
        foreach (var row in rows.EnumerateArray())
            list.Add(ReadRow<T>(row, file, index++, options));
        return list;
    }

    /// <summary>A table that is one record: the file's "record" object.</summary>
    public static T ReadRecord<T>(string folder, string file) => ReadRecord<T>(folder, file, Options);

    /// <summary>As <see cref="ReadRecord{T}(string, string)"/>, with other settings.</summary>
    public static T ReadRecord<T>(string folder, string file, JsonSerializerOptions options)
    {
        var root = Open(folder, file);
        if (!root.TryGetProperty("record", out var record) || record.ValueKind != JsonValueKind.Object)
            throw new TableLoadException(file, -1, "", "expected an object with a \"record\" object");
        return ReadRow<T>(record, file, 0, options);
    }

    /// <summary>The whole text of <paramref name="file"/> in the folder.</summary>
    /// <exception cref="TableLoadException">The file is missing or cannot be read.</exception>
    public static string ReadText(string folder, string file) => Reading(file, () => File.ReadAllText(Path.Combine(folder, file)));

    // The parsed file is kept while its text stays the same (a clone, so nothing disposes it); rows are read from it afresh.
    private static JsonElement Open(string folder, string file) =>
        Reading(file, () => Client.Foundation.Util.KeptReads.Of(Path.Combine(folder, file), text => Parse(text, file)));

    private static T Reading<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TableLoadException(file, -1, "", $"cannot be read ({e.Message})", e);
        }
    }

    private static JsonElement Parse(string text, string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new TableLoadException(file, -1, "", $"not valid JSON ({e.Message})", e);
        }
    }

    private static T ReadRow<T>(JsonElement row, string file, int index, JsonSerializerOptions options)
    {
        if (row.ValueKind != JsonValueKind.Object)
            throw new TableLoadException(file, index, "", "expected an object");
        T? value;
        try
        {
            // The shipped tables' rows are all read by the direct reader: the JSON reader's generic code over the rows'
            // types was most of a start's processor time. Other settings, and what it leaves, the JSON reader reads.
            value = ReferenceEquals(options, Options) && DirectTableReader.TryRead(row, typeof(T), out var direct) ? (T?)direct : row.Deserialize<T>(options);
        }
        catch (JsonException e)
        {
            throw new TableLoadException(file, index, FieldOf(e), TableFieldKinds.Problem(e, typeof(T)), e);
        }
        catch (InvalidOperationException e)
        {
            throw new TableLoadException(file, index, "", e.Message, e);
        }
        if (value is null)
            throw new TableLoadException(file, index, "", "expected an object");
        if (value is ITableRow checkedRow && checkedRow.Check() is { } problem)
            throw new TableLoadException(file, index, problem.Field, problem.Problem);
        return value;
    }

    private static string FieldOf(JsonException e) => e.Path is { Length: > 2 } path ? path[2..] : "";
}
