/*
 * Checks that opening AccountStore on a database with an older email table adds the missing column
 * and keeps the rows.
 */
using Microsoft.Data.Sqlite;

namespace AccountService.Tests;

public sealed class AccountStoreTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "kestrivane-accounts-store-" + Guid.NewGuid().ToString("N") + ".db");

    [Fact]
    public void ADatabaseFromBeforeLinkTokensKeepsItsEmailsAndGainsTheirColumn()
    {
        // Without pooling, disposing the connection really closes the file before the store opens
        // it.
        using (var old = new SqliteConnection($"Data Source={_file};Pooling=False"))
        {
            old.Open();
            using var create = old.CreateCommand();
            create.CommandText = """
                CREATE TABLE email (address TEXT PRIMARY KEY, registered INTEGER NOT NULL, verified INTEGER);
                INSERT INTO email VALUES ('ana@example.org', 1, 2);
                """;
            create.ExecuteNonQuery();
        }

        using var store = new AccountStore(_file);

        Assert.Equal(2L, store.Scalar("SELECT verified FROM email WHERE address = 'ana@example.org'"));
        // The old row has no value for the added column, so it must read as null.
        Assert.Null(store.Scalar("SELECT link_hash FROM email WHERE address = 'ana@example.org'"));
    }

    /// <summary>
    /// Runs after the test's store is disposed, so the file is no longer held open.
    /// </summary>
    public void Dispose() => File.Delete(_file);
}
