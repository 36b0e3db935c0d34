namespace AccountService;

/// <summary>Settings of the account service; the command line gives the addresses, the data folder and the key certificate.</summary>
public sealed record AccountServiceOptions
{
    /// <summary>The addresses listened on when none is given; loopback, since the service has no TLS of its own.</summary>
    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>Where the database, the key ring and the mail drop live.</summary>
    public required string DataDir { get; init; }

    /// <summary>The addresses to listen on.</summary>
    public string Urls { get; init; } = DefaultUrls;

    /// <summary>
    /// A certificate file (PKCS#12, or PEM holding the certificate and its private key) whose RSA key encrypts the key ring;
    /// none leaves the key ring protected by the data folder's permissions only.
    /// </summary>
    public string? KeyCertificateFile { get; init; }

    /// <summary>The password of a PKCS#12 <see cref="KeyCertificateFile"/>, if it has one.</summary>
    public string? KeyCertificatePassword { get; init; }

    /// <summary>The sender of the e-mails.</summary>
    public string MailFrom { get; init; } = "Kestrivane <no-reply@kestrivane.test>";

    /// <summary>How long an e-mailed code stays good.</summary>
    public TimeSpan CodeLifetime { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>Wrong codes accepted before the code is spent.</summary>
    public int MaxCodeAttempts { get; init; } = 5;

    /// <summary>Wrong codes for one e-mail, over all its codes, within <see cref="FailureWindow"/> that lock the e-mail out.</summary>
    public int MaxFailuresPerEmail { get; init; } = 10;

    /// <summary>The time over which wrong codes are counted.</summary>
    public TimeSpan FailureWindow { get; init; } = TimeSpan.FromHours(1);

    /// <summary>How long a locked-out e-mail gets neither codes nor verifies.</summary>
    public TimeSpan LockOut { get; init; } = TimeSpan.FromHours(1);

    /// <summary>Codes that may be sent to one e-mail within <see cref="RequestWindow"/>.</summary>
    public int MaxCodeRequestsPerEmail { get; init; } = 5;

    /// <summary>Code requests ("register" and "login") one client address may make within <see cref="RequestWindow"/>.</summary>
    public int MaxCodeRequestsPerClient { get; init; } = 20;

    /// <summary>The time over which code requests are counted.</summary>
    public TimeSpan RequestWindow { get; init; } = TimeSpan.FromHours(1);

    /// <summary>How long after a verify the e-mail may be linked to a game account, with that verify's link token.</summary>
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
