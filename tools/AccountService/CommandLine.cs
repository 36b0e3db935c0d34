using System.CommandLine;
using System.Security.Cryptography;

namespace AccountService;

/// <summary>The service's command line: its options, and the run they start.</summary>
public static class CommandLine
{
    /// <summary>The environment variable naming the key certificate when the command line does not.</summary>
    public const string KeyCertificateVariable = "KESTRIVANE_ACCOUNTS_KEY_CERTIFICATE";

    /// <summary>The environment variable holding the key certificate's password (never taken on the command line).</summary>
    public const string KeyPasswordVariable = "KESTRIVANE_ACCOUNTS_KEY_PASSWORD";

    private const string Name = "kestrivane-accounts";

    /// <summary>Parses <paramref name="args"/> and runs the service until it is stopped; the exit code: 0 done, 1 failed to start, 2 a bad command line.</summary>
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter error)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "the addresses to listen on, separated by ';'",
            HelpName = "URL",
            DefaultValueFactory = _ => AccountServiceOptions.DefaultUrls,
        };
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "the folder of the database, the key ring and the mail drop",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataDir(),
        };
        var keyCertificate = new Option<string?>("--key-certificate")
        {
            Description = $"a certificate (PKCS#12, or PEM with its private key) whose RSA key encrypts the key ring; default ${KeyCertificateVariable}, password in ${KeyPasswordVariable}",
            HelpName = "FILE",
            DefaultValueFactory = _ => Environment.GetEnvironmentVariable(KeyCertificateVariable) is { Length: > 0 } file ? file : null,
        };
        var root = new RootCommand("The Kestrivane account service: e-mail accounts, referrals and video links over HTTP.") { urls, dataDir, keyCertificate };
        var exit = 0;
        dataDir.Recursive = true;
        root.Subcommands.Add(AddGiftCodeCommand(dataDir, output, error, code => exit = code));
        root.Subcommands.Add(AddDeveloperCommand(dataDir, output, error, code => exit = code));
        root.SetAction(async (parsed, cancel) =>
        {
            var options = new AccountServiceOptions
            {
                Urls = parsed.GetValue(urls)!,
                DataDir = Path.GetFullPath(parsed.GetValue(dataDir)!),
                KeyCertificateFile = parsed.GetValue(keyCertificate) is { } file ? Path.GetFullPath(file) : null,
                KeyCertificatePassword = Environment.GetEnvironmentVariable(KeyPasswordVariable),
            };
            exit = await ServeAsync(options, output, error, cancel);
        });
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var problem in result.Errors)
                await error.WriteLineAsync($"{Name}: {problem.Message}");
            await error.WriteLineAsync($"usage: {Name} [--urls URL] [--data-dir DIR] [--key-certificate FILE] (--help for more)");
            return 2;
        }
        var invoked = await result.InvokeAsync(new InvocationConfiguration { Output = output, Error = error });
        return invoked != 0 ? invoked : exit;
    }

    /// <summary>"add-gift-code CODE [--coin N] [--gem N] [--ticket N]": authors a code in the database of --data-dir.</summary>
    private static Command AddGiftCodeCommand(Option<string> dataDir, TextWriter output, TextWriter error, Action<int> exit)
    {
        var code = new Argument<string>("CODE") { Description = $"the code, {GiftCodes.Length} letters and digits" };
        Option<int> Amount(string name, string what) => new(name) { Description = what + " the code grants", HelpName = "N", DefaultValueFactory = _ => 0 };
        var coin = Amount("--coin", "coins");
        var gem = Amount("--gem", "gems");
        var ticket = Amount("--ticket", "tickets");
        var command = new Command("add-gift-code", "author a gift code (or change its grant); each account can claim it once") { code, coin, gem, ticket };
        command.SetAction(parsed =>
        {
            var folder = Path.GetFullPath(parsed.GetValue(dataDir)!);
            var text = parsed.GetValue(code)!;
            string? problem;
            var failed = 2;
            try
            {
                using var store = new AccountStore(Path.Combine(folder, "accounts.db"));
                problem = GiftCodes.Author(store, text, parsed.GetValue(coin), parsed.GetValue(gem), parsed.GetValue(ticket), TimeProvider.System);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
            {
                (problem, failed) = (e.Message, 1);
            }
            if (problem is not null)
            {
                error.WriteLine($"{Name}: add-gift-code: {problem}");
                exit(failed);
                return;
            }
            output.WriteLine($"gift code {text} grants {parsed.GetValue(coin)} coins, {parsed.GetValue(gem)} gems, {parsed.GetValue(ticket)} tickets");
        });
        return command;
    }

    /// <summary>The environment variable holding a new developer account's password (never taken on the command line).</summary>
    public const string DeveloperPasswordVariable = "KESTRIVANE_DEVELOPER_PASSWORD";

    /// <summary>"add-developer EMAIL": a developer account of the property store, its password from the environment.</summary>
    private static Command AddDeveloperCommand(Option<string> dataDir, TextWriter output, TextWriter error, Action<int> exit)
    {
        var email = new Argument<string>("EMAIL") { Description = "the developer's e-mail address" };
        var command = new Command("add-developer", $"add a developer account of the property store; its password is read from ${DeveloperPasswordVariable}") { email };
        command.SetAction(parsed =>
        {
            var password = Environment.GetEnvironmentVariable(DeveloperPasswordVariable);
            if (string.IsNullOrEmpty(password))
            {
                error.WriteLine($"{Name}: add-developer: set ${DeveloperPasswordVariable} to the account's password");
                exit(2);
                return;
            }
            try
            {
                using var store = new AccountStore(Path.Combine(Path.GetFullPath(parsed.GetValue(dataDir)!), "accounts.db"));
                Properties.AddDeveloper(store, parsed.GetValue(email)!, password);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
            {
                error.WriteLine($"{Name}: add-developer: {e.Message}");
                exit(1);
                return;
            }
            output.WriteLine($"developer {parsed.GetValue(email)} added");
        });
        return command;
    }

    private static async Task<int> ServeAsync(AccountServiceOptions options, TextWriter output, TextWriter error, CancellationToken cancel)
    {
        WebApplication app;
        try
        {
            app = AccountServiceApp.Create(options);
            await app.StartAsync(cancel);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or CryptographicException)
        {
            // One line, and only this one: nothing is said to be listening when the start failed (a taken port, an unreadable folder).
            await error.WriteLineAsync($"{Name}: {e.Message}");
            return 1;
        }
        await output.WriteLineAsync($"account service on {string.Join(", ", app.Urls)}, data in {options.DataDir}");
        await app.WaitForShutdownAsync(cancel);
        await app.DisposeAsync();
        return 0;
    }

    private static string DefaultDataDir()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(home, Name);
    }
}
