using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Services.Cloud;

/// <summary>
/// The cloud stand-in's storage: one SQLite file holding the JSON tree (one row per leaf, keyed by its path), the users and
/// the short links. Calls may come from any thread; one lock serialises them, as SQLite would anyway.
/// </summary>
public sealed class CloudStore : IDisposable
{
    private const int SchemaVersion = 2;
    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();

    private CloudStore(SqliteConnection connection) => _connection = connection;

    /// <summary>The database file, or ":memory:".</summary>
    public string Location { get; private init; } = "";

    /// <summary>Opens (creating when missing) the store at <paramref name="file"/>; its folder is created too.</summary>
    public static CloudStore Open(string file)
    {
        ArgumentException.ThrowIfNullOrEmpty(file);
        if (file != ":memory:")
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        var builder = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        var store = new CloudStore(connection) { Location = file };
        store.Migrate();
        return store;
    }

    /// <summary>
    /// Null when the store takes writes, else why not (SQLite's words). A read-only file or folder still opens and
    /// reads, so the first write would be the first to fail; a schema change rolled back finds it at once.
    /// </summary>
    public string? WriteProblem()
    {
        lock (_gate)
        {
            try
            {
                using var transaction = _connection.BeginTransaction();
                using var probe = Command(_connection, transaction, "CREATE TABLE write_check (x)");
                probe.ExecuteNonQuery();
                transaction.Rollback();
                return null;
            }
            catch (SqliteException e)
            {
                return e.Message;
            }
        }
    }

    /// <summary>Runs <paramref name="work"/> inside one transaction under the store's lock.</summary>
    internal T Run<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(_connection, transaction);
            transaction.Commit();
            return result;
        }
    }

    /// <summary>The value at <paramref name="path"/> and under it, or null when nothing is stored there.</summary>
    internal JsonNode? Read(string path) => Run((c, t) => ReadTree(c, t, path));

    /// <summary>Replaces the value at <paramref name="path"/>; null removes it.</summary>
    internal void Write(string path, JsonNode? value) => Run((c, t) =>
    {
        Replace(c, t, path, value);
        return 0;
    });

    /// <summary>Replaces each child of <paramref name="path"/> named in <paramref name="children"/>, keeping the others.</summary>
    internal void Merge(string path, IReadOnlyList<KeyValuePair<string, JsonNode?>> children) => Run((c, t) =>
    {
        foreach (var (key, value) in children)
            Replace(c, t, CloudPath.Combine(path, key), value);
        return 0;
    });

    internal static SqliteCommand Command(SqliteConnection c, SqliteTransaction t, string sql, params (string Name, object? Value)[] args)
    {
        var command = c.CreateCommand();
        command.Transaction = t;
        command.CommandText = sql;
        foreach (var (name, value) in args)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private static void Replace(SqliteConnection c, SqliteTransaction t, string path, JsonNode? value)
    {
        DeleteSubtree(c, t, path);
        // A value set under a leaf turns that leaf into an object: the old leaf goes.
        for (var parent = path; parent.Length > 0;)
        {
            parent = CloudPath.Parent(parent);
            using var up = Command(c, t, "DELETE FROM node WHERE path = $p", ("$p", parent));
            up.ExecuteNonQuery();
        }
        if (value is not null)
            InsertLeaves(c, t, path, value);
    }

    private static void DeleteSubtree(SqliteConnection c, SqliteTransaction t, string path)
    {
        using var command = AtOrUnder(c, t, "DELETE FROM node", path);
        command.ExecuteNonQuery();
    }

    // The rows of the path and of every path under it ('0' is the character after '/'); the root's are all rows.
    private static SqliteCommand AtOrUnder(SqliteConnection c, SqliteTransaction t, string sql, string path) => path.Length == 0
        ? Command(c, t, sql)
        : Command(c, t, sql + " WHERE path = $p OR (path >= $lo AND path < $hi)", ("$p", path), ("$lo", path + "/"), ("$hi", path + "0"));

    private static void InsertLeaves(SqliteConnection c, SqliteTransaction t, string path, JsonNode node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, child) in obj)
                {
                    if (child is not null)
                        InsertLeaves(c, t, CloudPath.Combine(path, key), child);
                }
                break;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    if (array[i] is { } item)
                        InsertLeaves(c, t, CloudPath.Combine(path, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), item);
                }
                break;
            default:
                if (path.Length == 0)
                    throw new CloudException(CloudError.InvalidValue, "the root can hold only an object");
                using (var insert = Command(c, t, "INSERT INTO node(path, value) VALUES($p, $v)", ("$p", path), ("$v", node.ToJsonString())))
                    insert.ExecuteNonQuery();
                break;
        }
    }

    private static JsonNode? ReadTree(SqliteConnection c, SqliteTransaction t, string path)
    {
        using var command = AtOrUnder(c, t, "SELECT path, value FROM node", path);
        using var reader = command.ExecuteReader();
        JsonObject? root = null;
        while (reader.Read())
        {
            var rowPath = reader.GetString(0);
            var leaf = JsonNode.Parse(reader.GetString(1));
            if (rowPath == path)
                return leaf;
            root ??= [];
            Place(root, path.Length == 0 ? rowPath : rowPath[(path.Length + 1)..], leaf);
        }
        return root is null ? null : TreeShape.Arrange(root);
    }

    private static void Place(JsonObject root, string relative, JsonNode? leaf)
    {
        var keys = relative.Split('/');
        var node = root;
        for (var i = 0; i < keys.Length - 1; i++)
        {
            if (node[keys[i]] is not JsonObject next)
            {
                next = [];
                node[keys[i]] = next;
            }
            node = next;
        }
        node[keys[^1]] = leaf;
    }

    private void Migrate()
    {
        Run((c, t) =>
        {
            using (var mode = Command(c, t, "PRAGMA user_version"))
            {
                var version = Convert.ToInt32(mode.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
                if (version > SchemaVersion)
                    throw new InvalidOperationException($"cloud store {Location} was written by a newer version (schema {version}); use a newer build or another --data-dir");
                if (version == SchemaVersion)
                    return 0;
            }
            const string schema = """
                CREATE TABLE IF NOT EXISTS node (path TEXT PRIMARY KEY, value TEXT NOT NULL);
                CREATE TABLE IF NOT EXISTS user (
                    uid TEXT PRIMARY KEY, email TEXT UNIQUE, salt BLOB, hash BLOB, iterations INTEGER NOT NULL DEFAULT 0,
                    created INTEGER NOT NULL);
                CREATE TABLE IF NOT EXISTS link (code TEXT PRIMARY KEY, deep_link TEXT NOT NULL, created INTEGER NOT NULL);
                CREATE TABLE IF NOT EXISTS session (device TEXT PRIMARY KEY, uid TEXT NOT NULL);
                CREATE TABLE IF NOT EXISTS device_user (device TEXT NOT NULL, uid TEXT NOT NULL, PRIMARY KEY (device, uid));
                """;
            using (var create = Command(c, t, schema))
                create.ExecuteNonQuery();
            using (var set = Command(c, t, $"PRAGMA user_version = {SchemaVersion}"))
                set.ExecuteNonQuery();
            return 0;
        });
    }

    /// <summary>Parses JSON text into a node for the tree; throws <see cref="CloudException"/> on bad text.</summary>
    internal static JsonNode? ParseJson(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException e)
        {
            throw new CloudException(CloudError.InvalidValue, "not JSON: " + e.Message);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }
}
