/*
 * Checks the developer tool that reads and patches backend properties: the JSON body it builds,
 * the token's remaining time, the validation of its settings and its HTTP requests. Most request
 * tests start a running account service, write a developer into its database and sign in with
 * Authenticate, whose token the patch and read calls then carry. A refused or unreachable request
 * is expected to come back as a false result, not as an exception.
 */
using System.Text.Json.Nodes;
using AccountService;
using Client.DevTools.Backend;
using Kestrivane.Testing;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class BackendToolTests
{
    private const string ApiKey = "abcDEF123456";

    /// <summary>
    /// One service plays both the configuration host and the sign-in host, so the same address is
    /// passed twice. Credentials have the form email:password, and unusable settings would give
    /// null here.
    /// </summary>
    private static BackendSettings Settings(Uri address, string credentials = "dev@x.com:pw-1") =>
        BackendSettings.From(address.ToString(), address.ToString(), ApiKey, credentials, out _)!;

    private static async Task<RunningAccountService> ServiceWithDeveloper()
    {
        var service = await RunningAccountService.StartAsync();
        // The developer is written straight into the database file of the running service. The
        // store is disposed when this method returns, so before a test sends its first request.
        using var store = new AccountStore(Path.Combine(service.Folder, "accounts.db"));
        Properties.AddDeveloper(store, "dev@x.com", "pw-1");
        return service;
    }

    /// <summary>
    /// Empty members are left out of the body. The value is embedded as parsed JSON, which is why
    /// the space after the colon and the comma disappears and no quotes surround it.
    /// </summary>
    [Fact]
    public void AShortCodeWithAnObjectValueGivesTwoMembersTheValueUnquoted() =>
        Assert.Equal("""{"shortCode":"rates","value":{"a":[1,2]}}""", new PropertyInfos("", "", "", "rates", """{"a": [1, 2]}""").CreateRequestBodyJson());

    [Fact]
    public void APropertyWithEveryMemberEmptyGivesAnEmptyObject() => Assert.Equal("{}", new PropertyInfos("", "", "", "", "").CreateRequestBodyJson());

    /// <summary>
    /// The second value would close the object early if it were pasted in as text, so a value has
    /// to parse as one complete JSON document.
    /// </summary>
    [Theory]
    [InlineData("""{"a": 1""")]
    [InlineData("""1}, "id": "x""")]
    [InlineData("not json")]
    public void AValueThatIsNotJsonGivesNoBody(string value) => Assert.Null(new PropertyInfos("i", "", "", "c", value).CreateRequestBodyJson());

    [Fact]
    public void TextsWithQuotesAreWrittenAsJsonStrings()
    {
        // The body is parsed back instead of compared as text, since a quote can be escaped in
        // more than one valid way.
        var body = JsonNode.Parse(new PropertyInfos("", "say \"hi\"", "", "c", "1").CreateRequestBodyJson()!)!;
        Assert.Equal("say \"hi\"", (string)body["description"]!);
    }

    [Theory]
    [InlineData(90, 90)]
    [InlineData(-5, -5)]
    public void TheTokensTimeLeftIsItsExpiryLessNow(int seconds, int left)
    {
        var now = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);
        // expiresAt is in milliseconds while the result is in seconds: (1800000000 + 90) * 1000
        // gives 90. An expired token gives a negative number, not zero.
        Assert.Equal(left, new BackendUserInfo { expiresAt = (now.ToUnixTimeSeconds() + seconds) * 1000 }.TimeLeft(now));
    }

    [Fact]
    public async Task ASignedInDeveloperPatchesAPropertyAndReadsItBack()
    {
        await using var service = await ServiceWithDeveloper();
        using var http = new HttpClient();
        var tools = new BackendTools(Settings(service.Address), http);
        var (signed, info) = await tools.Authenticate();
        Assert.True(signed && info!.TimeLeft(DateTimeOffset.UtcNow) > 3000);
        // The value travels as a JSON object and not as a string, so the answer read below can be
        // indexed down to gold.
        Assert.True(await tools.SendPatchPropertyRequest("rates", new PropertyInfos("p1", "", "Rates", "rates", """{"gold": 3}"""), info.XBackendAccessToken));
        var (read, text) = await tools.SendGetPropertyRequest("rates", info.XBackendAccessToken);
        Assert.True(read);
        Assert.Equal(3, (int)JsonNode.Parse(text!)!["value"]!["gold"]!);
    }

    [Fact]
    public async Task AWrongPasswordSignsNobodyIn()
    {
        await using var service = await ServiceWithDeveloper();
        using var http = new HttpClient();
        Assert.False((await new BackendTools(Settings(service.Address, "dev@x.com:wrong"), http).Authenticate()).Success);
    }

    [Fact]
    public async Task APatchWithoutAValidTokenReportsFailure()
    {
        await using var service = await ServiceWithDeveloper();
        using var http = new HttpClient();
        // Authenticate is skipped on purpose, so the token passed below is one the service never
        // issued.
        var tools = new BackendTools(Settings(service.Address), http);
        Assert.False(await tools.SendPatchPropertyRequest("rates", new PropertyInfos("", "", "", "rates", "1"), "made-up"));
        Assert.False((await tools.SendGetPropertyRequest("rates", "made-up")).Success);
    }

    [Fact]
    public async Task NoServiceIsAFailureNotAnError()
    {
        using var http = new HttpClient();
        // The test relies on nothing listening on this loopback port, so the connection itself
        // fails.
        Assert.False((await new BackendTools(Settings(new Uri("http://127.0.0.1:9/")), http).Authenticate()).Success);
    }

    /// <summary>
    /// Each row spoils one setting: missing credentials, a key that is too short, or an address
    /// that is not HTTP. From returns null, and its out text must name the setting at fault.
    /// </summary>
    [Theory]
    [InlineData("http://h/", "http://h/", "abcDEF123456", null, "credentials")]
    [InlineData("http://h/", "http://h/", "short", "a:b", "API key")]
    [InlineData("file:///x", "http://h/", "abcDEF123456", "a:b", "configuration host")]
    public void MissingOrBadSettingsAreNamed(string config, string auth, string key, string? credentials, string named)
    {
        Assert.Null(BackendSettings.From(config, auth, key, credentials, out var problem));
        Assert.Contains(named, problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// ToString is the text that string formatting and logging would use, so the password must not
    /// appear in it.
    /// </summary>
    [Fact]
    public void TheSettingsNeverShowTheCredentials() =>
        Assert.DoesNotContain("secret-pw", BackendSettings.From("http://h/", "http://h/", ApiKey, "dev@x.com:secret-pw", out _)!.ToString(), StringComparison.Ordinal);
}
