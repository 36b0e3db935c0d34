namespace AccountService;

/// <summary>The service's command line.</summary>
public static class CommandLine
{
    /// <summary>What the service takes.</summary>
    public const string Usage = "usage: kestrivane-accounts [--urls URL] [--data-dir DIR]";

    /// <summary>The options, or null for a bad command line.</summary>
    public static AccountServiceOptions? Parse(string[] args)
    {
        var urls = "http://127.0.0.1:5080";
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        var dataDir = Path.Combine(home, "kestrivane-accounts");
        for (var i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return null;
            switch (args[i])
            {
                case "--urls": urls = args[++i]; break;
                case "--data-dir": dataDir = Path.GetFullPath(args[++i]); break;
                default: return null;
            }
        }
        return new AccountServiceOptions { Urls = urls, DataDir = dataDir };
    }
}
