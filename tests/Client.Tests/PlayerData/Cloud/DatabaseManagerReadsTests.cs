/*
 * Covers what DatabaseManager reads from the cloud: the live and offline account indexes, the
 * choice between a backup and a local copy, and linking an email. Most tests sign in first, seed
 * the tree with Put, run one routine and check the manager's lists or the host's records. Access
 * depends on the signed-in user, so the seeding goes through the developer handle.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;

namespace Client.Tests.PlayerData.Cloud;

// Waits a bounded real time on the cloud's answers, which come on the process's thread pool that tests side by side keep busy.
[Collection(ProcessWide.Name)]
public sealed class DatabaseManagerReadsTests : CloudTestBase
{
    /// <summary>
    /// Signs in anonymously after the start, which gives auth a CurrentUser that the reads and
    /// writes below depend on.
    /// </summary>
    private DatabaseManager SignedIn()
    {
        var manager = Started();
        Run(manager, manager.AuthAnony(0));
        return manager;
    }

    [Fact]
    public void TheLiveIndexGivesTheLoggedInEntryOfAKind()
    {
        var manager = SignedIn();
        Put("NewUsersLive/abc", """{"a":{"userId":"a","type":0,"status":1},"b":{"userId":"b","type":0,"status":0}}""");
        // The entries are already in the cloud, but the lookup searches the loaded list, which is
        // empty until LoadData.
        Assert.Null(manager.GetAccountByType(AccountType.DEVICE));

        Run(manager, manager.LoadData());

        // Both entries have type 0; "b" is chosen because its status 0 means logged in, while "a"
        // has status 1.
        Assert.Equal("b", manager.GetAccountByType(AccountType.DEVICE)!.userId);
    }

    [Fact]
    public void TheNewestOfflineEntryComesFirstAndTheListStaysSorted()
    {
        var manager = SignedIn();
        // Stored in the order 100, 300, 200, so a correct answer needs real sorting by lastTime,
        // newest first.
        Put("NewUserOffline/abc", """{"x":{"userId":"x","lastTime":100},"y":{"userId":"y","lastTime":300},"z":{"userId":"z","lastTime":200}}""");
        Run(manager, manager.LoadListAccountOffline());

        var newest = manager.GetLastAccountOffline();

        Assert.Equal("y", newest!.userId);
        Assert.Equal([300.0, 200.0, 100.0], manager.listAccount.Select(a => a.lastTime));
    }

    [Fact]
    public void AnEntryThatDoesNotReadEndsTheReadAtOnceAsFailed()
    {
        var manager = SignedIn();
        // The status is text where a number is expected, so the entry cannot be converted.
        Put("NewUserOffline/abc", """{"x":{"userId":"x","status":"logged in"}}""");

        Run(manager, manager.LoadListAccountOffline());

        // Done is set even on failure, since callers waiting for it would otherwise hang; the
        // other two flags tell how the read ended.
        Assert.True(manager.isGetAccountDone);
        Assert.True(manager.isGetAccountError);
        Assert.False(manager.isGetAccountSuccess);
    }

    /// <summary>
    /// The backup has lastTime 500. A local copy with 500 ties and the backup is restored; one with
    /// 501 is newer and is made current instead.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(501, false)]
    public void TheLocalCopyWinsOnlyWhenStrictlyNewer(double localLastTime, bool backupWins)
    {
        var manager = SignedIn();
        var uid = manager.auth!.CurrentUser!.UserId;
        Put($"AccountOffline/{uid}", """{"data":{"id":"P1","coin":7,"lastTime":500},"email":"ana@example.org"}""");
        // A much newer time under another user id must be ignored. It also puts the matching entry
        // at index 1, the value expected in Current.
        Recorded.Locals.Add(new AccountUser { userId = "other", type = AccountType.DEVICE, lastTime = 9999 });
        Recorded.Locals.Add(new AccountUser { userId = uid, type = AccountType.DEVICE, lastTime = localLastTime });
        // Starts as null, so a callback that never ran differs from one that answered false.
        bool? restored = null;

        Run(manager, manager.LoadDataOfflineAccount(uid, AccountType.DEVICE, r => restored = r));

        Assert.True(restored);
        Assert.Equal(backupWins ? null : 1, Recorded.Current);
        Assert.Equal(backupWins ? 1 : 0, Recorded.Restored.Count);
        if (backupWins)
            Assert.Equal(("ana@example.org", ""), (Recorded.Restored[0].Identity.email, Recorded.Restored[0].Identity.pwd));
    }

    [Fact]
    public void AUserWithoutABackupRestoresNothing()
    {
        var manager = SignedIn();
        bool? restored = null;

        Run(manager, manager.LoadDataOfflineAccount(manager.auth!.CurrentUser!.UserId, AccountType.DEVICE, r => restored = r));

        Assert.False(restored);
        Assert.Empty(Recorded.Restored);
        Assert.Null(Recorded.Current);
    }

    /// <summary>
    /// The node exists, so false here comes from the refused read and not from missing data.
    /// </summary>
    [Fact]
    public void AnotherUsersBackupIsNotReadable()
    {
        var manager = SignedIn();
        Put("AccountOffline/someone-else", """{"data":{"coin":1,"lastTime":1}}""");
        bool? restored = null;

        Run(manager, manager.LoadDataOfflineAccount("someone-else", AccountType.DEVICE, r => restored = r));

        Assert.False(restored);
    }

    [Fact]
    public void AnEmailLinkKeepsThePasswordOutOfTheCloudTree()
    {
        var manager = SignedIn();
        manager.UserId = manager.auth!.CurrentUser!.UserId;

        Run(manager, manager.LinkAccountEmailAndAnony("ana@example.org"));
        // The routine does not wait for its two writes, so the test waits until both nodes appear.
        Until(() => Raw("NewUserOffline/abc") is not null && Raw($"AccountOffline/{manager.UserId}/email") is not null);

        var (email, password, type) = Recorded.Linked.Single();
        Assert.Equal(("ana@example.org", AccountType.ACCOUNT_VEXMORA), (email, type));
        Assert.Equal(19, password.Length);
        // Raw with an empty path returns the whole tree, so the search covers every node and not
        // just the ones written here.
        Assert.DoesNotContain(password, Raw("")!, StringComparison.Ordinal);
        Assert.Empty(Recorded.Dialogs);
    }

    [Fact]
    public void ALinkThatFailsShowsItsDialogAndWritesNothing()
    {
        var manager = SignedIn();
        Run(manager, manager.LinkAccountEmailAndAnony("ana@example.org"));
        // The first link works and leaves one record; without a signed-in user the second fails,
        // so Linked must still hold one entry.
        manager.auth!.SignOut();

        Run(manager, manager.LinkAccountEmailAndAnony("bo@example.org"));

        Assert.Equal(["DIALOG_819"], Recorded.Dialogs);
        Assert.Single(Recorded.Linked);
    }

    [Fact]
    public void ThreeFailedAnonymousSignInsLogAndWriteNothing()
    {
        var manager = Started();
        // Closed only after a successful start, so that the sign-in attempts themselves fail.
        Cloud.Dispose();

        Run(manager, manager.AuthWithAnony());

        Assert.True(Logged("Login Anonymous Fail"));
        Assert.Equal("", manager.UserId);
    }
}
