using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// JSON of plain records: public fields only, in declaration order; properties are ignored. A top-level array or
/// list is written and read inside an object as {"array": [...]}, the form our stored files use.
/// </summary>
public static class JsonUtility
{
    private static readonly JsonSerializerOptions Compact = Options(false);
    private static readonly JsonSerializerOptions Pretty = Options(true);

    public static string ToJson(object? obj, bool prettyPrint = false)
    {
        if (obj is null)
            return "";
        var options = prettyPrint ? Pretty : Compact;
        if (obj is System.Collections.IEnumerable and not string)
            return JsonSerializer.Serialize(new Dictionary<string, object> { ["array"] = obj }, options);
        return JsonSerializer.Serialize(obj, obj.GetType(), options);
    }

    /// <summary>Reads a record; fields missing from the text keep their defaults. Throws <see cref="ArgumentException"/> on malformed text.</summary>
    public static T FromJson<T>(string json)
    {
        try
        {
            if (typeof(T).IsArray || (typeof(T).IsGenericType && typeof(T).GetGenericTypeDefinition() == typeof(List<>)))
            {
                using var doc = JsonDocument.Parse(json);
                return doc.RootElement.TryGetProperty("array", out var array) ? array.Deserialize<T>(Compact)! : throw new ArgumentException("expected an object with an \"array\" member");
            }
            return JsonSerializer.Deserialize<T>(json, Compact) ?? throw new ArgumentException("JSON text is null");
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"cannot read {typeof(T).Name} from JSON: {e.Message}", nameof(json), e);
        }
    }

    public static object? FromJson(string json, Type type) =>
        typeof(JsonUtility).GetMethod(nameof(FromJson), 1, [typeof(string)])!.MakeGenericMethod(type).Invoke(null, [json]);

    /// <summary>Sets the fields named in the text on an existing object, leaving the others.</summary>
    public static void FromJsonOverwrite(string json, object objectToOverwrite)
    {
        using var doc = JsonDocument.Parse(json);
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            var field = objectToOverwrite.GetType().GetField(member.Name);
            if (field is null || field.IsInitOnly)
                continue;
            field.SetValue(objectToOverwrite, member.Value.Deserialize(field.FieldType, Compact));
        }
    }

    private static JsonSerializerOptions Options(bool indented) => new()
    {
        WriteIndented = indented,
        IncludeFields = true,
        TypeInfoResolver = GeneratedJson.Resolver.WithAddedModifier(FieldsOnly),
    };

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is System.Reflection.PropertyInfo)
                info.Properties.RemoveAt(i);
        }
    }
}
