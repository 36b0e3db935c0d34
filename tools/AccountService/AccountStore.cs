using Microsoft.Data.Sqlite;

namespace AccountService;

/// <summary>The service's SQLite database: e-mails, pending codes, counted attempts, lock-outs, game accounts, videos and referrals.</summary>
public sealed class AccountStore : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();

    /// <summary>Opens (creating when missing) the database file.</summary>
    public AccountStore(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        _connection.Open();
        Execute("""
            CREATE TABLE IF NOT EXISTS email (address TEXT PRIMARY KEY, registered INTEGER NOT NULL, verified INTEGER, link_hash BLOB);
            CREATE TABLE IF NOT EXISTS code (address TEXT PRIMARY KEY, salt BLOB NOT NULL, hash BLOB NOT NULL,
                expires INTEGER NOT NULL, attempts INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS game_account (address TEXT NOT NULL, game_id INTEGER NOT NULL, user_name TEXT NOT NULL,
                password TEXT NOT NULL, updated INTEGER NOT NULL, PRIMARY KEY (address, game_id));
            CREATE TABLE IF NOT EXISTS video (vid TEXT PRIMARY KEY, submitted INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS recommend (lang TEXT NOT NULL, phase INTEGER NOT NULL, vid TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS referral (referee_id TEXT PRIMARY KEY, referer_id TEXT NOT NULL, referee_name TEXT NOT NULL,
                is_synced INTEGER NOT NULL, created INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS attempt (key TEXT NOT NULL, at INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS attempt_key ON attempt(key, at);
            CREATE INDEX IF NOT EXISTS attempt_at ON attempt(at);
            CREATE TABLE IF NOT EXISTS lockout (address TEXT PRIMARY KEY, until INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS gift_code (code TEXT PRIMARY KEY, coin INTEGER NOT NULL, gem INTEGER NOT NULL, ticket INTEGER NOT NULL,
                created INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS gift_claim (code TEXT NOT NULL, player_id TEXT NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (code, player_id));
            """);
        // A database made before link tokens gains their column; its pending verifies then link no more, which is safe.
        if (Scalar("SELECT 1 FROM pragma_table_info('email') WHERE name = 'link_hash'") is null)
            Execute("ALTER TABLE email ADD COLUMN link_hash BLOB");
    }

    /// <summary>Runs a statement; returns the rows changed.</summary>
    public int Execute(string sql, params (string Name, object? Value)[] args)
    {
        lock (_gate)
        {
            using var command = Command(sql, args);
            return command.ExecuteNonQuery();
        }
    }

    /// <summary>The first column of the first row, or null.</summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] args)
    {
        lock (_gate)
        {
            using var command = Command(sql, args);
            var value = command.ExecuteScalar();
            return value is DBNull ? null : value;
        }
    }

    /// <summary>Every row, each as its columns.</summary>
    public List<object?[]> Rows(string sql, params (string Name, object? Value)[] args)
    {
        lock (_gate)
        {
            using var command = Command(sql, args);
            using var reader = command.ExecuteReader();
            var rows = new List<object?[]>();
            while (reader.Read())
            {
                var row = new object?[reader.FieldCount];
                reader.GetValues(row!);
                for (var i = 0; i < row.Length; i++)
                    row[i] = row[i] is DBNull ? null : row[i];
                rows.Add(row);
            }
            return rows;
        }
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] args)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in args)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <inheritdoc />
    public void Dispose() => _connection.Dispose();
}
