using System.Text;
using System.Text.Json;

namespace Client.DevTools.Backend;

/// <summary>One property of the store: its id, description, name, short code, and its value, which is JSON.</summary>
#pragma warning disable IDE1006 // the store's member names
public sealed class PropertyInfos(string id, string description, string name, string shortCode, string value)
{
    public string id { get; } = id;

    public string description { get; } = description;

    public string name { get; } = name;

    public string shortCode { get; } = shortCode;

    public string value { get; } = value;

    /// <summary>
    /// The body of a patch, written with a JSON writer: the non-empty texts as strings and the value as the JSON it
    /// holds, unquoted; null when the value is not JSON, so nothing unchecked is ever embedded.
    /// </summary>
    public string? CreateRequestBodyJson()
    {
        JsonDocument? parsed = null;
        if (value.Length > 0)
        {
            try
            {
                parsed = JsonDocument.Parse(value);
            }
            catch (JsonException)
            {
                return null;
            }
        }
        using (parsed)
        {
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                foreach (var (member, text) in new[] { ("id", id), ("description", description), ("name", name), ("shortCode", shortCode) })
                {
                    if (text.Length > 0)
                        writer.WriteString(member, text);
                }
                if (parsed is not null)
                {
                    writer.WritePropertyName("value");
                    parsed.RootElement.WriteTo(writer);
                }
                writer.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.ToArray());
        }
    }
}
