/*
 * Checks that a sign-in belongs to the device it was made on. One test reopens the store and looks
 * for the user again, and the other goes to a device's index paths as a user who signed in
 * elsewhere. Both pick a device with UseDevice before signing in, and each run builds its own
 * CloudFixture, so no user carries over.
 */
using Services.Cloud;

namespace Services.Tests.Cloud;

public sealed class CloudDeviceTests
{
    [Theory]
    [InlineData("dev", false, true)]
    [InlineData("other", false, false)]
    [InlineData("dev", true, false)]
    public async Task TheSignInOfADeviceIsKeptWhenTheStoreIsOpenedAgainOnThatDeviceUntilItSignsOut(string reopenedOn, bool signOut, bool kept)
    {
        using var cloud = new CloudFixture();
        cloud.Auth.UseDevice("dev");
        var user = await cloud.Auth.SignInAnonymouslyAsync();
        if (signOut)
            cloud.Auth.SignOut();

        // Reopen replaces the Auth object, so the device must be chosen again before CurrentUser
        // is read.
        cloud.Reopen();
        cloud.Auth.UseDevice(reopenedOn);

        Assert.Equal(kept ? user.UserId : null, cloud.Auth.CurrentUser?.UserId);
    }

    [Fact]
    public async Task ADevicesIndexIsReadAndWrittenOnlyByTheUsersSignedInOnIt()
    {
        using var cloud = new CloudFixture();
        cloud.Auth.UseDevice("dev");
        var owner = await cloud.Auth.SignInAnonymouslyAsync();
        var db = cloud.Database();
        await db.GetReference($"NewUserOffline/dev/{owner.UserId}").SetRawJsonValueAsync("""{"userId":"x"}""");

        cloud.Auth.UseDevice("elsewhere");
        await cloud.Auth.SignInAnonymouslyAsync();
        // The database holds the same Auth object, so it now judges the second user.
        var read = await Assert.ThrowsAsync<CloudException>(() => db.GetReference("NewUserOffline/dev").GetValueAsync());
        var write = await Assert.ThrowsAsync<CloudException>(() => db.GetReference("NewUsersLive/dev/y").SetRawJsonValueAsync("{}"));

        Assert.Equal((CloudError.PermissionDenied, CloudError.PermissionDenied), (read.Error, write.Error));
        Assert.True(cloud.Auth.HasSignedInOn("dev", owner.UserId));
    }
}
