using System.Text.Json.Nodes;

namespace Services.Cloud;

/// <summary>What a read found at one path: the value with its children, as JSON.</summary>
public sealed class DataSnapshot
{
    private readonly JsonNode? _value;

    internal DataSnapshot(string path, JsonNode? value)
    {
        Path = path;
        _value = value;
    }

    /// <summary>The path read.</summary>
    public string Path { get; }

    /// <summary>The last key of the path.</summary>
    public string Key => CloudPath.Key(Path);

    /// <summary>True when something is stored at the path.</summary>
    public bool Exists => _value is not null;

    /// <summary>A copy of the value (the snapshot itself never changes).</summary>
    public JsonNode? Value => _value?.DeepClone();

    /// <summary>The value as JSON text, or null when nothing is stored.</summary>
    public string? GetRawJsonValue() => _value?.ToJsonString();

    /// <summary>The value as text: a JSON string's content, or the JSON of any other value; null when nothing is stored.</summary>
    public string? GetText() => _value is JsonValue v && v.TryGetValue<string>(out var s) ? s : _value?.ToJsonString();

    /// <summary>The children, in key order (for an array, by index).</summary>
    public IEnumerable<DataSnapshot> Children => _value switch
    {
        JsonObject o => o.Select(p => new DataSnapshot(CloudPath.Combine(Path, p.Key), p.Value)).ToList(),
        JsonArray a => a.Select((v, i) => new DataSnapshot(CloudPath.Combine(Path, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), v)).ToList(),
        _ => [],
    };

    /// <summary>How many children the value has.</summary>
    public int ChildrenCount => _value switch
    {
        JsonObject o => o.Count,
        JsonArray a => a.Count,
        _ => 0,
    };

    /// <summary>The snapshot of a child path (which may not exist).</summary>
    public DataSnapshot Child(string path)
    {
        var node = _value;
        foreach (var key in CloudPath.Normalise(path).Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node switch
            {
                JsonObject o => o[key],
                JsonArray a when int.TryParse(key, out var i) && i >= 0 && i < a.Count => a[i],
                _ => null,
            };
        }
        return new DataSnapshot(CloudPath.Combine(Path, path), node);
    }
}
