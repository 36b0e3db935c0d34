namespace AccountService;

/// <summary>Settings of the account service; every one can be given on the command line.</summary>
public sealed record AccountServiceOptions
{
    /// <summary>Where the database, the key ring and the mail drop live.</summary>
    public required string DataDir { get; init; }

    /// <summary>The addresses to listen on; loopback by default, since the service has no TLS of its own.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:5080";

    /// <summary>How long an e-mailed code stays good.</summary>
    public TimeSpan CodeLifetime { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>Wrong codes accepted before the code is spent.</summary>
    public int MaxCodeAttempts { get; init; } = 5;

    /// <summary>How long after a verify the e-mail may be linked to a game account.</summary>
    public TimeSpan LinkWindow { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>The community links answered to "getCommunityLink", per country code ("" for every other country).</summary>
    public IReadOnlyDictionary<string, string[]> CommunityLinks { get; init; } = new Dictionary<string, string[]>
    {
        [""] = ["https://community.kestrivane.test/"],
    };

    /// <summary>The database file.</summary>
    public string DatabaseFile => Path.Combine(DataDir, "accounts.db");

    /// <summary>The folder e-mails are dropped into, one file each, for a mail relay (or a developer) to pick up.</summary>
    public string MailDrop => Path.Combine(DataDir, "mail");

    /// <summary>The key ring that protects stored game passwords.</summary>
    public string KeyRing => Path.Combine(DataDir, "keys");
}
