/*
 * Covers the start of DatabaseManager and what it writes: index entries, backups, random passwords
 * and the video table. Writes are sent without waiting, so tests poll the tree with Until before
 * checking it. The index and backup tests also show which writes need a signed-in user or a user
 * id.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;

namespace Client.Tests.PlayerData.Cloud;

// Waits a bounded real time on the cloud's answers, which come on the process's thread pool that tests side by side keep busy.
[Collection(ProcessWide.Name)]
public sealed class DatabaseManagerTests : CloudTestBase
{
    /// <summary>
    /// Carries a recognizable password, so a test can search the cloud tree for it after a write.
    /// </summary>
    private static AccountCloud Entry(string userId, double lastTime = 1, AccountType type = AccountType.DEVICE, LoginStatus status = LoginStatus.LOGIN) =>
        new() { userId = userId, lastTime = lastTime, type = type, status = status, deviceId = "abc", pwd = "must-not-travel" };

    [Fact]
    public void TheDeviceIdNamesBothIndexNodes()
    {
        var manager = Started("abc");

        Assert.Equal("NewUsersLive/abc", manager.reference!.Path);
        Assert.Equal("NewUserOffline/abc", manager.referenceNewUserOffline!.Path);
        Assert.True(Recorded.Loaded);
    }

    /// <summary>
    /// The recording host throws from InitRemoteConfig, and the start must still reach
    /// DatabaseLoaded.
    /// </summary>
    [Fact]
    public void ARemoteConfigurationFailureIsLoggedAndTheStartGoesOn()
    {
        Started();

        Assert.True(Logged("Remote config error"));
        Assert.True(Recorded.Loaded);
    }

    [Fact]
    public void ACloudThatCannotOpenLeavesOnlyTheDefaults()
    {
        var file = Path.Combine(Path.GetTempPath(), "kestrivane-not-a-folder-" + Guid.NewGuid().ToString("N"));
        // A plain file stands where the database's folder would be, so cloud.db cannot be created
        // beneath it.
        File.WriteAllText(file, "");
        try
        {
            // Disposed at the end of the try block, before finally deletes the file.
            using var broken = new Services.Cloud.CloudServices(Path.Combine(file, "cloud.db"));
            var manager = DatabaseManager.Instance;
            manager.Configure(broken, Recorded, "abc");
            Until(() => Recorded.DefaultsOnly);

            Assert.False(manager.isCloudInit);
            Assert.False(Recorded.Loaded);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AnEntryNotInTheListIsWrittenWholeWithoutAPasswordAndTheListStaysAsItWas()
    {
        var manager = Started();
        Run(manager, manager.AuthAnony(0));

        manager.SaveAccountOffline(Entry("u1"));
        Until(() => Raw("NewUserOffline/abc/u1") is not null);

        // Saving writes to the cloud but does not add to the list; only loading fills it, and
        // nothing was loaded here.
        Assert.Empty(manager.listAccount);
        // The key is still written, with an empty value, so the password is blanked and not left
        // out.
        Assert.Contains("\"pwd\":\"\"", Raw("NewUserOffline/abc/u1"), StringComparison.Ordinal);
        Assert.DoesNotContain("must-not-travel", Raw("NewUserOffline")!, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLaterOfTwoListEntriesWithOneIdIsReplacedAndMerged()
    {
        var manager = Started();
        Run(manager, manager.AuthAnony(0));
        Put("NewUsersLive/abc/u1", """{"userId":"u1","email":"kept@example.org","status":0,"type":0,"lastTime":1}""");
        Run(manager, manager.LoadData());
        // The list now has "u1" twice: index 0 from the cloud and index 1 added here. The save
        // must replace index 1.
        manager.accountClouds.Add(Entry("u1", 2));
        var newer = Entry("u1", 9);

        manager.SaveAccount(newer);
        Until(() => Raw("NewUsersLive/abc/u1")!.Contains("\"lastTime\":9", StringComparison.Ordinal));

        Assert.Same(newer, manager.accountClouds[1]);
        // The new entry sets no email, so the old one survives only if the write merges into the
        // node instead of replacing it.
        Assert.Contains("kept@example.org", Raw("NewUsersLive/abc/u1"), StringComparison.Ordinal);
    }

    [Fact]
    public void ABackupNeedsAUserIdAndReplacesOnlyItsDataChild()
    {
        var manager = Started();
        Run(manager, manager.AuthWithAnony());
        var uid = manager.UserId;
        // The sign-in already sends a first backup; waiting for it keeps that write from being
        // mistaken for the second one.
        Until(() => Raw($"AccountOffline/{uid}/data") is not null);
        // Placed beside the data child, so a write to the whole user node would erase it and fail
        // the test.
        Put($"AccountOffline/{uid}/email", "\"ana@example.org\"");
        Recorded.Backup = """{"id":"P1","coin":99,"lastTime":600}""";

        manager.ApplyUserOfflineToServer();
        Until(() => Raw($"AccountOffline/{uid}/data")!.Contains("99", StringComparison.Ordinal));

        Assert.Equal("\"ana@example.org\"", Raw($"AccountOffline/{uid}/email"));
        Assert.Equal((uid, AccountType.DEVICE), Recorded.Identity);
    }

    [Fact]
    public void WithoutAUserIdNoBackupIsWritten()
    {
        var manager = Started();

        manager.ApplyUserOfflineToServer();
        // One frame gives a wrongly started write the chance to go out before the tree is read.
        Host.Step(0.1);

        Assert.Null(Raw("AccountOffline"));
    }

    /// <summary>
    /// Unlike a missing user id, which stops the backup early, this write is sent and the cloud
    /// refuses it; the failure is seen only in the log.
    /// </summary>
    [Fact]
    public void AnIndexWriteWithoutASignedInUserIsRefusedAndLogged()
    {
        var manager = Started();

        manager.SaveAccountOffline(Entry("u1"));
        Until(() => Logged("cloud write"));

        Assert.Null(Raw("NewUserOffline"));
    }

    /// <summary>
    /// Length 0 gives an empty text, and 19 is the length used when an email is linked.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(19)]
    public void ARandomPasswordHasItsLengthFromTheAlphabet(int length)
    {
        var password = DatabaseManager.RandomPassword(length);

        Assert.Equal(length, password.Length);
        Assert.All(password, c => Assert.Contains(c, DatabaseManager.characters));
    }

    /// <summary>
    /// A stored text such as "x" is not a number and reads as 0, but the load still counts as a
    /// success and reports the version to the host.
    /// </summary>
    [Theory]
    [InlineData("\"x\"", 0)]
    [InlineData("7", 7)]
    public void TheVideoTableVersionReadsAsAWholeNumberOrZero(string stored, int expected)
    {
        var manager = Started();
        Put("VideoLive/version", stored);

        manager.LoadVersionVideo();
        Until(() => manager.isGetVideoSuccess);

        Assert.Equal([expected], Recorded.VideoVersions);
    }

    [Fact]
    public void ThePlayersHandleCannotWriteTheVideoTable()
    {
        var manager = Started();

        // The write goes through the manager's own handle, and the developer handle then shows
        // that the node was never created.
        manager.ApplyDataVideoToServer(3, "{}");

        Assert.Null(Raw("VideoLive"));
    }
}
