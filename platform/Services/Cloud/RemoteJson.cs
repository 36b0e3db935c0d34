using System.Text.Json;

namespace Services.Cloud;

/// <summary>The JSON settings of remote values: public fields by name, enumerations as numbers.</summary>
public static class RemoteJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true, TypeInfoResolver = Engine.GeneratedJson.Resolver };

    /// <summary>The record a JSON text holds, or null for empty or malformed text; never a type the text names.</summary>
    public static T? Parse<T>(string? json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
