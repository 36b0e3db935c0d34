using System.Text.Json;
using System.Text.Json.Serialization;

namespace Client.Config.Hub;

/// <summary>
/// Reads a simulation asset link (a record struct named …Link over a GUID): GUID text is taken as it stands, any
/// other text is an asset's name key ("map:meadow_crossing.map", "hero-config:REDEMPTION_0a") whose GUID is derived
/// from it, as generated assets and maps derive theirs.
/// </summary>
public sealed class LinkJsonConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => IsLink(typeToConvert);

    /// <summary>Whether values of <paramref name="type"/> are read as links.</summary>
    public static bool IsLink(Type type) =>
        type.IsValueType && type.Name.EndsWith("Link", StringComparison.Ordinal) && type.GetConstructor([typeof(string)]) is not null;

    /// <summary>The link of <paramref name="type"/> that <paramref name="text"/> (a GUID, an asset's name key, or null for none) names.</summary>
    public static object Link(Type type, string? text)
    {
        var guid = text is not null && !Lockstep.AssetGuid.IsValid(text) ? Lockstep.AssetGuid.FromName(text) : text;
        return Activator.CreateInstance(type, guid)!;
    }

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : JsonConverter<T> where T : struct
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var guid = reader.TokenType switch
            {
                JsonTokenType.Null => null,
                JsonTokenType.String => reader.GetString(),
                _ => throw new JsonException("expected the asset's GUID text"),
            };
            if (guid is { Length: 0 })
                throw new JsonException("expected a GUID or an asset's name key, not empty text");
            return (T)Link(typeof(T), guid);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue((string?)typeof(T).GetProperty("Guid")!.GetValue(value));
    }
}
