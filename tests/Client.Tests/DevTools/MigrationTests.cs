/*
 * Tests the tools that copy user records from one path of the cloud database to another, and the
 * one that creates campaign links. Each test gets its own in-memory database, which
 * InitializeAsync opens before the test body runs. A migration test seeds children under an old
 * path, runs a migrator with the shared log callback, then checks the new path, the log lines or
 * both. A record that cannot be read or written is logged and skipped, and the rest still go
 * through.
 */
using System.Text.Json.Nodes;
using Client.DevTools.Migration;
using Services.Cloud;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class MigrationTests : IAsyncLifetime
{
    private readonly CloudServices _cloud = new(":memory:");
    private readonly List<string> _log = [];
    private CloudDatabase _db = null!;

    public async Task InitializeAsync()
    {
        // The database is fetched only after this check has completed, and the tests then use it
        // without a null check.
        await _cloud.CheckDependenciesAsync();
        _db = _cloud.DeveloperDatabase!;
    }

    public Task DisposeAsync()
    {
        _cloud.Dispose();
        return Task.CompletedTask;
    }

    private void Log(string line)
    {
        // The migrators run asynchronously and may call back from a pool thread, while a List does
        // not support concurrent writes.
        lock (_log)
            _log.Add(line);
    }

    private async Task Seed(string path, params string[] records)
    {
        // The children are named r0, r1 and so on, in argument order. One test below looks for r0
        // in the log.
        for (var i = 0; i < records.Length; i++)
            await _db.GetReference(path).Child("r" + i).SetRawJsonValueAsync(records[i]);
    }

    /// <summary>
    /// The same password goes into both nested accounts, so one argument controls both.
    /// </summary>
    private static string User(string email, string password = "secret") =>
        new JsonObject { ["code"] = 7, ["email"] = email, ["isRegisSuccess"] = true, ["kestrivane"] = new JsonObject { ["password"] = password, ["userName"] = "kv" }, ["ferrowane"] = new JsonObject { ["password"] = password, ["userName"] = "qn" } }.ToJsonString();

    private static string Account(string device, string user, string pwd = "pw") =>
        new JsonObject { ["userId"] = user, ["deviceId"] = device, ["userName"] = "n", ["pwd"] = pwd, ["email"] = "", ["type"] = 1, ["status"] = 0, ["lastTime"] = 5, ["displayName"] = "d" }.ToJsonString();

    private async Task<JsonNode?> Read(string path) => (await _db.GetReference(path).GetValueAsync()).Value;

    [Fact]
    public async Task ThreeRecordsLogEachThirdAndThenSuccess()
    {
        await Seed("old", User("a@x.com"), User("b@x.com"), User("c@x.com"));
        await new CloudVXIDUsersDBMigrator(_db, Log).Migrate("old", "new");
        // A percentage is logged ahead of each record and cut to a whole number: 0/3, 1/3 and 2/3
        // give 0, 33 and 66. The final 100 and the success line follow the last record.
        Assert.Equal(["0%", "33%", "66%", "100%", "Migrate success"], _log);
    }

    [Fact]
    public async Task AThousandRecordsLogEachWholePercentageOnce()
    {
        await Seed("old", [.. Enumerable.Range(0, 1000).Select(i => Account("dev" + i, "u" + i))]);
        await new CloudUsersDBMigrator(_db, Log).Migrate("old", "new");
        // Each whole percentage covers ten records but is logged once. 0 to 100 makes 101 lines,
        // and the success line makes 102.
        Assert.Equal(102, _log.Count);
        Assert.Equal(101, _log.Where(l => l.EndsWith('%')).Distinct().Count());
    }

    [Fact]
    public async Task AnEmptyOldPathLogsOnlyTheOpeningZero()
    {
        await new CloudUsersDBMigrator(_db, Log).Migrate("nothing", "new");
        // With no records there is neither a closing 100% nor a success line.
        Assert.Equal(["0%"], _log);
    }

    [Fact]
    public async Task AnEmailWithTwoDotsIsWrittenUnderAKeyWithTwoDotMarksAndNoDot()
    {
        await Seed("old", User("first.last@x.com"));
        await new CloudVXIDUsersDBMigrator(_db, Log).Migrate("old", "new");
        // Each dot in the address is replaced by its own mark, in the local part as well as in the
        // domain, while the @ stays as it is.
        var key = Assert.Single(((JsonObject)(await Read("new"))!).Select(p => p.Key));
        Assert.Equal("first_replacedot_last@x_replacedot_com", key);
    }

    [Fact]
    public async Task PasswordsAreCopiedOnlyAsTheirHashes()
    {
        await Seed("old", User("a@x.com", "hunter2"));
        await new CloudVXIDUsersDBMigrator(_db, Log).Migrate("old", "new");
        var stored = (string)(await Read("new/a@x_replacedot_com/kestrivane/password"))!;
        // The stored text is checked through CredentialHash.Matches rather than against a fixed
        // hash, so the test does not depend on the hash format.
        Assert.True(stored != "hunter2" && CredentialHash.Matches(stored, "hunter2"));
    }

    /// <summary>
    /// Besides plain nonsense, an address needs a dot in its domain, and one with a display name is
    /// refused although common mail parsers accept it.
    /// </summary>
    [Theory]
    [InlineData("not an address")]
    [InlineData("")]
    [InlineData("a@b")]
    [InlineData("Someone <a@x.com>")]
    public async Task ABadEmailIsRefusedAndLoggedAndTheOthersGoOn(string email)
    {
        // The bad record comes first, so the single entry under the new path proves that the loop
        // went on after the failure.
        await Seed("old", User(email), User("ok@x.com"));
        await new CloudVXIDUsersDBMigrator(_db, Log).Migrate("old", "new");
        Assert.Contains($"Write entry data failed id={email}", _log);
        Assert.Single(((JsonObject)(await Read("new"))!));
    }

    /// <summary>
    /// Each path character becomes its hexadecimal character code between _x and _, so a slash
    /// gives _x2F_. Dots keep their own mark.
    /// </summary>
    [Theory]
    [InlineData("a/b@x.com", "a_x2F_b@x_replacedot_com")]
    [InlineData("a#b$c[d]@x.com", "a_x23_b_x24_c_x5B_d_x5D_@x_replacedot_com")]
    public void EveryCharacterThatWouldChangeThePathIsEscaped(string email, string key) => Assert.Equal(key, CloudKeys.Escape(email));

    [Fact]
    public async Task AChildThatIsNoRecordIsLoggedAndSkipped()
    {
        // The first child is an array and not an object. It has no id to report, so the log names
        // it by its database key.
        await Seed("old", "[1,2]", User("a@x.com"));
        await new CloudVXIDUsersDBMigrator(_db, Log).Migrate("old", "new");
        Assert.Contains("Read entry data failed key=r0", _log);
        Assert.NotNull(await Read("new/a@x_replacedot_com"));
    }

    [Fact]
    public async Task AnAccountIndexRecordGoesUnderItsDeviceAndUserWithoutItsPassword()
    {
        await Seed("old", Account("dev.1", "user1", pwd: "clear"));
        await new CloudUsersDBMigrator(_db, Log).Migrate("old", "new");
        var written = await Read("new/dev_replacedot_1/user1");
        // The device id is escaped when it becomes part of the path, while pwd is written as an
        // empty text in place of the seeded one.
        Assert.Equal(("user1", ""), ((string)written!["userId"]!, (string)written["pwd"]!));
    }

    [Fact]
    public async Task AnAccountIndexRecordWithoutADeviceIsReportedFailed()
    {
        await Seed("old", Account("", "user1"));
        await new CloudUsersDBMigrator(_db, Log).Migrate("old", "new");
        // The line ends after the equals sign because the id it reports is the empty device id.
        Assert.Contains("Write entry data failed id=", _log);
    }

    [Fact]
    public async Task ACampaignLinkIsMadeForEveryChannelWithTheCampaignParameter()
    {
        var tool = new ToolDatabase(_cloud, "https://kestrivane.test/", Log);
        await tool.CreateLink(["tv", "web"]);
        Assert.Equal(2, tool.listLink.Count);
        // The stored link is resolved back to its full target before the check. The first link
        // belongs to the first channel, so the order is kept.
        Assert.Contains("?type=ads?campaign=tv", _cloud.Links!.Resolve(tool.listLink[0]), StringComparison.Ordinal);
    }
}
