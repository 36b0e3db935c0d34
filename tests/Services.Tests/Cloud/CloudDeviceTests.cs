using Services.Cloud;

namespace Services.Tests.Cloud;

public sealed class CloudDeviceTests
{
    [Fact]
    public async Task TheSignInOfADeviceIsKeptWhenTheStoreIsOpenedAgain()
    {
        using var cloud = new CloudFixture();
        cloud.Auth.UseDevice("dev");
        var user = await cloud.Auth.SignInAnonymouslyAsync();

        cloud.Reopen();
        cloud.Auth.UseDevice("dev");

        Assert.Equal(user.UserId, cloud.Auth.CurrentUser?.UserId);
    }

    [Fact]
    public async Task AnotherDeviceDoesNotTakeOverTheSignIn()
    {
        using var cloud = new CloudFixture();
        cloud.Auth.UseDevice("dev");
        await cloud.Auth.SignInAnonymouslyAsync();

        cloud.Reopen();
        cloud.Auth.UseDevice("other");

        Assert.Null(cloud.Auth.CurrentUser);
    }

    [Fact]
    public async Task SigningOutEndsTheKeptSignIn()
    {
        using var cloud = new CloudFixture();
        cloud.Auth.UseDevice("dev");
        await cloud.Auth.SignInAnonymouslyAsync();
        cloud.Auth.SignOut();

        cloud.Reopen();
        cloud.Auth.UseDevice("dev");

        Assert.Null(cloud.Auth.CurrentUser);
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
        var read = await Assert.ThrowsAsync<CloudException>(() => db.GetReference("NewUserOffline/dev").GetValueAsync());
        var write = await Assert.ThrowsAsync<CloudException>(() => db.GetReference("NewUsersLive/dev/y").SetRawJsonValueAsync("{}"));

        Assert.Equal((CloudError.PermissionDenied, CloudError.PermissionDenied), (read.Error, write.Error));
        Assert.True(cloud.Auth.HasSignedInOn("dev", owner.UserId));
    }
}
