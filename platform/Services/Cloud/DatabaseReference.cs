using System.Text.Json;
using System.Text.Json.Nodes;

namespace Services.Cloud;

/// <summary>A path in a <see cref="CloudDatabase"/>; every call goes through the database's access rules.</summary>
public sealed class DatabaseReference
{
    private readonly CloudDatabase _database;

    internal DatabaseReference(CloudDatabase database, string path)
    {
        _database = database;
        Path = path;
    }

    /// <summary>The path, keys joined by "/" (empty at the root).</summary>
    public string Path { get; }

    /// <summary>The last key; empty at the root.</summary>
    public string Key => CloudPath.Key(Path);

    /// <summary>The parent path's reference.</summary>
    public DatabaseReference Parent => new(_database, CloudPath.Parent(Path));

    /// <summary>A reference to a path under this one.</summary>
    public DatabaseReference Child(string path) => new(_database, CloudPath.Combine(Path, path));

    /// <summary>Reads the value and its children.</summary>
    public Task<DataSnapshot> GetValueAsync() => _database.GetAsync(Path);

    /// <summary>Replaces the value: a string, number, bool, list, dictionary or record (null removes it).</summary>
    public Task SetValueAsync(object? value) => _database.SetAsync(Path, value is null ? null : JsonSerializer.SerializeToNode(value));

    /// <summary>Replaces the value with parsed JSON text.</summary>
    public Task SetRawJsonValueAsync(string json) => _database.SetRawAsync(Path, json);

    /// <summary>Replaces the named children (a name may be a path of several keys) and keeps the others.</summary>
    public Task UpdateChildrenAsync(IReadOnlyDictionary<string, object?> children) =>
        _database.UpdateAsync(Path, children.Select(p => new KeyValuePair<string, JsonNode?>(p.Key, p.Value is null ? null : JsonSerializer.SerializeToNode(p.Value))).ToList());

    /// <summary>Removes the value and everything under it.</summary>
    public Task RemoveValueAsync() => _database.SetAsync(Path, null);

    /// <summary>
    /// Calls <paramref name="listener"/> with the current value now and again after each write at, above or under this path,
    /// on the writer's thread. Dispose the result to stop.
    /// </summary>
    public IDisposable Listen(Action<DataSnapshot> listener) => _database.Listen(Path, listener);
}
