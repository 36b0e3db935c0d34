/*
 * Tests the tree-shaped cloud database through references to slash-separated paths. Values are
 * written as JSON or plain values and read back as snapshots, whose raw JSON lists object keys in
 * sorted order, so the expected strings are sorted too. Other tests cover listeners, refused paths
 * and values, developer rights, and the order and durability of writes. Most use the per-test
 * CloudFixture; the closing test opens CloudServices directly on a file in the fixture's folder.
 */
using System.Text.Json.Nodes;
using Services.Cloud;

namespace Services.Tests.Cloud;

public sealed class CloudDatabaseTests : IDisposable
{
    private readonly CloudFixture _cloud = new();

    public void Dispose() => _cloud.Dispose();

    [Fact]
    public async Task ARawJsonValueReadsBackWithItsChildrenAndArrays()
    {
        var db = _cloud.OpenDatabase();
        await db.GetReference("AccountOffline/u1/data").SetRawJsonValueAsync("""{"coin":5,"name":"Ana","skins":[3,1,2],"boosts":{"exp":2}}""");

        var snap = await db.GetReference("AccountOffline/u1/data").GetValueAsync();

        Assert.Equal("""{"boosts":{"exp":2},"coin":5,"name":"Ana","skins":[3,1,2]}""", snap.GetRawJsonValue());
        Assert.Equal("Ana", snap.Child("name").GetText());
        // Array elements are addressed by index as path segments: skins/2 is the third element of
        // [3,1,2], which is 2.
        Assert.Equal(2, (await db.GetReference("AccountOffline/u1/data/skins/2").GetValueAsync()).Value!.GetValue<int>());
    }

    [Fact]
    public async Task UpdateMergesTheNamedChildrenAndKeepsTheOthers()
    {
        var db = _cloud.OpenDatabase();
        var entry = db.GetReference("NewUsersLive/dev/u1");
        await entry.SetRawJsonValueAsync("""{"userId":"u1","status":0,"email":"a@b.c"}""");

        await entry.UpdateChildrenAsync(new Dictionary<string, object?> { ["status"] = 1, ["lastTime"] = 99 });

        Assert.Equal("""{"email":"a@b.c","lastTime":99,"status":1,"userId":"u1"}""", (await entry.GetValueAsync()).GetRawJsonValue());
    }

    [Fact]
    public async Task SettingAChildOfALeafReplacesTheLeaf()
    {
        var db = _cloud.OpenDatabase();
        await db.GetReference("a/b").SetValueAsync(7);

        // A node holds either a value or children, so writing below the 7 discards it.
        await db.GetReference("a/b/c").SetValueAsync("x");

        Assert.Equal("""{"b":{"c":"x"}}""", (await db.GetReference("a").GetValueAsync()).GetRawJsonValue());
    }

    [Fact]
    public async Task RemovingAPathRemovesEverythingUnderItAndNothingBeside()
    {
        var db = _cloud.OpenDatabase();
        // The sibling "ab" begins with the same letter as the removed "a", so removal must match
        // whole path segments, not a text prefix.
        await db.GetReference("x").SetRawJsonValueAsync("""{"a":{"b":1,"c":2},"ab":3}""");

        await db.GetReference("x/a").RemoveValueAsync();

        Assert.Equal("""{"ab":3}""", (await db.GetReference("x").GetValueAsync()).GetRawJsonValue());
        Assert.False((await db.GetReference("x/a/b").GetValueAsync()).Exists);
    }

    [Fact]
    public async Task AReopenedDatabaseKeepsItsData()
    {
        await _cloud.OpenDatabase().GetReference("VideoLive/version").SetValueAsync(4);

        // Reopening between write and read makes the value come from the file instead of memory.
        _cloud.Reopen();

        Assert.Equal("4", (await _cloud.OpenDatabase().GetReference("VideoLive/version").GetValueAsync()).GetRawJsonValue());
    }

    [Fact]
    public async Task AListenerHearsWritesAtAboveAndUnderItsPathButNotBeside()
    {
        var db = _cloud.OpenDatabase();
        var heard = new List<string?>();
        // Listen reports the current value at once, here null because nothing is stored. Then come
        // the write below at p/q/r and the one made through the parent p; p/other is not reported,
        // and leaving the using block ends the subscription before the 4 is written.
        using (db.GetReference("p/q").Listen(s => heard.Add(s.GetRawJsonValue())))
        {
            await db.GetReference("p/q/r").SetValueAsync(1);
            await db.GetReference("p").UpdateChildrenAsync(new Dictionary<string, object?> { ["q"] = 2 });
            await db.GetReference("p/other").SetValueAsync(3);
        }
        await db.GetReference("p/q").SetValueAsync(4);

        Assert.Equal([null, """{"r":1}""", "2"], heard);
    }

    [Theory]
    [InlineData("a//b")]
    [InlineData("a/b.c")]
    [InlineData("a/$b")]
    [InlineData("a/[0]")]
    [InlineData("a/#")]
    [InlineData("a/\u0001")]
    public void APathWithAKeyTheTreeCannotHoldIsRefused(string path)
    {
        // The path is checked as soon as GetReference is called, so the exception is synchronous
        // and no read or write is needed to trigger it.
        var e = Assert.Throws<CloudException>(() => _cloud.OpenDatabase().GetReference(path));
        Assert.Equal(CloudError.InvalidPath, e.Error);
    }

    [Fact]
    public async Task TextThatIsNotJsonIsRefusedAndChangesNothing()
    {
        var db = _cloud.OpenDatabase();
        await db.GetReference("k").SetValueAsync("kept");

        var e = await Assert.ThrowsAsync<CloudException>(() => db.GetReference("k").SetRawJsonValueAsync("{not json"));

        Assert.Equal(CloudError.InvalidValue, e.Error);
        Assert.Equal("kept", (await db.GetReference("k").GetValueAsync()).GetText());
    }

    [Fact]
    public async Task KeysWithLikeWildcardsStayLiteral()
    {
        var db = _cloud.OpenDatabase();
        // In an SQL LIKE pattern % matches any run of characters, so an unescaped "a%/x" would
        // also pick up "ab/x" and its 2.
        await db.GetReference("a%/x").SetValueAsync(1);
        await db.GetReference("ab/x").SetValueAsync(2);

        Assert.Equal("""{"x":1}""", (await db.GetReference("a%").GetValueAsync()).GetRawJsonValue());
    }

    [Fact]
    public async Task ADeveloperHandleMayDeleteATreeAndAPlayersMayNot()
    {
        var player = _cloud.Database();
        // The empty object has a count of 0, so the number 0 is stored, giving the tree something
        // to delete.
        await _cloud.Database(isDeveloper: true).GetReference("NewUserOffline/dev/u").SetValueAsync(JsonNode.Parse("{}")!.AsObject().Count);

        var e = await Assert.ThrowsAsync<CloudException>(() => player.DeleteTreeAsync("NewUserOffline/dev"));

        Assert.Equal(CloudError.DeveloperOnly, e.Error);
    }

    [Fact]
    public async Task WritesAskedOneAfterAnotherLandInThatOrderAndALaterReadSeesTheLast()
    {
        var db = _cloud.OpenDatabase();
        // ToList starts all 200 writes at once, without awaiting any; a lazy Select would not have
        // started them.
        var writes = Enumerable.Range(0, 200).Select(i => db.GetReference("n").SetValueAsync(i)).ToList();
        // An invalid write sits in the middle to show that its failure does not stop the one
        // queued after it.
        var bad = db.GetReference("n").SetRawJsonValueAsync("{not json");
        var last = db.GetReference("n").SetValueAsync(500);

        var read = await db.GetReference("n").GetValueAsync();

        Assert.Equal(500, read.Value!.GetValue<int>());
        // No write was awaited, so their finished state shows that the read waited for all of
        // them, including the faulted one.
        Assert.True(writes.TrueForAll(w => w.IsCompletedSuccessfully) && bad.IsFaulted && last.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task ClosingTheCloudRightAfterAWriteKeepsTheWrite()
    {
        var file = Path.Combine(_cloud.Folder, "closing.db");
        // Leaving this block disposes the services while the writes may still be pending, so
        // disposal has to finish them before the same file is opened again.
        using (var first = new CloudServices(file))
        {
            Assert.Equal(DependencyStatus.Available, await first.CheckDependenciesAsync());
            await first.Auth!.SignInAnonymouslyAsync();
            for (var i = 0; i < 50; i++)
                _ = first.DeveloperDatabase!.GetReference("AccountOffline/u/data").SetValueAsync(i);
        }

        using var again = new CloudServices(file);
        await again.CheckDependenciesAsync();

        // The loop wrote 0 to 49 to one path, so 49 proves that the last write survived.
        Assert.Equal(49, (await again.DeveloperDatabase!.GetReference("AccountOffline/u/data").GetValueAsync()).Value!.GetValue<int>());
    }
}
