using System.Globalization;
using System.Text.Json;

namespace Services.Cloud;

/// <summary>
/// One remote-configuration value as the service holds it: text, read as a boolean, a 64-bit integer or text.
/// A read that cannot convert throws <see cref="FormatException"/>.
/// </summary>
public readonly struct RemoteConfigValue
{
    private readonly string? _text;

    public RemoteConfigValue(string? text) => _text = text;

    /// <summary>Whether the key has a default or a fetched value.</summary>
    public bool HasValue => _text is not null;

    public string StringValue => _text ?? "";

    public bool BooleanValue => _text switch
    {
        "true" or "True" or "1" => true,
        "false" or "False" or "0" or "" or null => false,
        _ => throw new FormatException($"remote value \"{_text}\" is not a boolean"),
    };

    public long LongValue => string.IsNullOrEmpty(_text)
        ? 0
        : long.TryParse(_text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"remote value \"{_text}\" is not a whole number");

    /// <summary>The service's text form of a default: booleans as "true"/"false", numbers invariant, records as JSON.</summary>
    public static string TextOf(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f when value is int or long or short or byte => f.ToString(null, CultureInfo.InvariantCulture),
        _ => JsonSerializer.Serialize(value, value.GetType(), RemoteJson.Options),
    };
}
