using System.Globalization;
using System.Text.RegularExpressions;
using AccountService;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;

namespace Kestrivane.Testing;

/// <summary>The real account service on a loopback port, in its own temporary folder; shared by the test projects that talk to it.</summary>
internal sealed partial class RunningAccountService : IAsyncDisposable
{
    private WebApplication _app = null!;

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "kestrivane-accounts-" + Guid.NewGuid().ToString("N"));
    public Uri Address { get; private set; } = null!;

    public static async Task<RunningAccountService> StartAsync(TimeProvider? clock = null)
    {
        var service = new RunningAccountService();
        (service._app, service.Address) = await AccountServiceApp.StartOnLoopbackAsync(service.Folder, clock);
        return service;
    }

    /// <summary>The newest e-mail sent to <paramref name="email"/>, whole.</summary>
    public string LastMail(string email) =>
        Directory.GetFiles(Path.Combine(Folder, "mail"), "*.eml").Order(StringComparer.Ordinal)
            .Select(File.ReadAllText).Last(t => t.Contains("To: " + email + "\r\n", StringComparison.Ordinal));

    /// <summary>The code of the newest e-mail sent to <paramref name="email"/>.</summary>
    public int LastCode(string email)
    {
        return int.Parse(CodeText().Match(LastMail(email)).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>True once the service keeps a game account for <paramref name="email"/>.</summary>
    public bool IsLinked(string email)
    {
        // Read-write though it only reads: a read-only connection that finds a journal of the service's to roll back
        // fails instead ("attempt to write a readonly database", seen once in a loaded run while the service wrote).
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, "accounts.db"), Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        using var connection = new SqliteConnection(file.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM game_account WHERE address = $a";
        command.Parameters.AddWithValue("$a", email);
        return command.ExecuteScalar() is not null;
    }

    /// <summary>Authors a gift code in the service's database, as the admin command does.</summary>
    public void AddGiftCode(string code, int coin, int gem, int ticket)
    {
        using var store = new AccountStore(Path.Combine(Folder, "accounts.db"));
        if (GiftCodes.Author(store, code, coin, gem, ticket, TimeProvider.System) is { } problem)
            throw new InvalidOperationException(problem);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    [GeneratedRegex(@"code is (\d{6})")]
    private static partial Regex CodeText();
}
