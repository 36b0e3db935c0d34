/*
 * Checks the round trip of a deep link through a short link, and the refusal of deep links that
 * are not web addresses. Both tests use the store of one fixture, which Dispose removes after each
 * test.
 */
using Services.Cloud;

namespace Services.Tests.Cloud;

public sealed class DynamicLinkServiceTests : IDisposable
{
    private readonly CloudFixture _cloud = new();

    public void Dispose() => _cloud.Dispose();

    [Fact]
    public async Task AShortLinkIsReceivedAsItsDeepLink()
    {
        var links = new DynamicLinkService(_cloud.Store, "https://links.test");
        var deep = "https://kestrivane.test/open?type=referFriend?refererId=7Q2K";
        var received = new List<string>();
        // The handler is attached before Receive, since the event is the only way the deep link
        // comes back.
        links.LinkReceived += received.Add;

        var shortLink = await links.CreateShortLinkAsync(new LinkComponents(deep, ""));
        links.Receive(shortLink);

        Assert.StartsWith("https://links.test/", shortLink, StringComparison.Ordinal);
        // What follows the base address must be exactly 17 characters.
        Assert.Equal(17, shortLink.Length - "https://links.test/".Length);
        Assert.Equal([deep], received);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not a link")]
    public async Task ADeepLinkThatIsNotAWebAddressIsRefused(string deep)
    {
        var links = new DynamicLinkService(_cloud.Store, "https://links.test");

        await Assert.ThrowsAsync<CloudException>(() => links.CreateShortLinkAsync(new LinkComponents(deep, "")));
    }
}
