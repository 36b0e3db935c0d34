/*
 * Pins down who may read or write which path under the game rules. The table asks the rule set
 * directly, with a lambda standing for the sign-in records, while the last test goes through a
 * real database to see a refusal arrive as an exception.
 */
using Services.Cloud;

namespace Services.Tests.Cloud;

public sealed class CloudRulesTests
{
    /// <summary>
    /// The lambda knows one sign-in, u1 on dev. So u1 may write NewUsersLive/dev/u1, u9 may not,
    /// and NewUsersLive/other/u1 is refused even to u1. AccountOffline without a user segment is
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData("AccountOffline/u1/data", "u1", true, true)]
    [InlineData("AccountOffline/u1", "u1", false, true)]
    [InlineData("AccountOffline/u1/data", "u2", false, false)]
    [InlineData("AccountOffline/u1/data", "u2", true, false)]
    [InlineData("AccountOffline/u1/data", null, false, false)]
    [InlineData("AccountOffline", "u1", false, false)]
    [InlineData("NewUsersLive/dev/u1", "u1", true, true)]
    [InlineData("NewUsersLive/dev/u1", "u9", true, false)]
    [InlineData("NewUsersLive/other/u1", "u1", false, false)]
    [InlineData("NewUsersLive/dev", null, false, false)]
    [InlineData("NewUserOffline/dev", "u1", false, true)]
    [InlineData("NewUserOffline/dev", "u9", false, false)]
    [InlineData("VideoLive/data", null, false, true)]
    [InlineData("VideoLive/data", "u1", true, false)]
    [InlineData("", "u1", false, false)]
    [InlineData("Elsewhere/x", "u1", true, false)]
    public void TheGameRulesLetEachUserOnlyWhereTheFeatureNeeds(string path, string? uid, bool write, bool allowed) =>
        Assert.Equal(allowed, CloudRules.Game.Allows(path, uid, write, (device, user) => device == "dev" && user == "u1"));

    [Fact]
    public async Task AnotherUserCannotReadABackup()
    {
        using var cloud = new CloudFixture();
        var db = cloud.Database();
        var owner = await cloud.Auth.SignInAnonymouslyAsync();
        await db.GetReference($"AccountOffline/{owner.UserId}/data").SetRawJsonValueAsync("""{"coin":1}""");

        // This second sign-in makes another user current, so the owner's path is now foreign.
        await cloud.Auth.SignInAnonymouslyAsync();
        var e = await Assert.ThrowsAsync<CloudException>(() => db.GetReference($"AccountOffline/{owner.UserId}").GetValueAsync());

        Assert.Equal(CloudError.PermissionDenied, e.Error);
    }
}
