/*
 * Checks how the cloud manager turns a received link into a stored kind and value, and how it
 * makes short links. The link tests start a manager with Started(), hand it a URL and read what
 * reached Recorded. One test skips Started() on purpose, to meet the state before the cloud is
 * ready.
 */
using Client.PlayerData.Cloud;

namespace Client.Tests.PlayerData.Cloud;

public sealed class DynamicLinkTests : CloudTestBase
{
    /// <summary>
    /// The value pair follows a second question mark, not an ampersand. The second row carries its
    /// equals signs as %3D and must yield the same referFriend and 7Q2K.
    /// </summary>
    [Theory]
    [InlineData("https://kestrivane.test/open?type=referFriend?refererId=7Q2K")]
    [InlineData("https://kestrivane.test/open?type%3DreferFriend?refererId%3D7Q2K")]
    public void AReferralIsKeptInTheStatusAndAsTheReferenceCode(string url)
    {
        var manager = Started();

        manager.ProcessDynamicLink(url);

        Assert.Equal("7Q2K", manager.ReferedFromFriend);
        Assert.Equal([("referFriend", "7Q2K")], Recorded.Links);
        Assert.Equal(["7Q2K"], Recorded.ReferenceCodes);
    }

    /// <summary>
    /// The rows fail in turn on an empty value, an ampersand as separator, a missing type, path
    /// characters, angle brackets and an overlong value. One bad half rejects the whole link.
    /// </summary>
    [Theory]
    [InlineData("https://kestrivane.test/open?type=streamerGift?streamerId=")]
    [InlineData("https://kestrivane.test/open?type=referFriend&refererId=7Q2K")]
    [InlineData("https://kestrivane.test/open?refererId=7Q2K")]
    [InlineData("https://kestrivane.test/open?type=referFriend?refererId=../../etc")]
    [InlineData("https://kestrivane.test/open?type=ads?campaign=<script>")]
    [InlineData("https://kestrivane.test/open?type=streamerGift?streamerId=AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    public void ALinkWithoutAnAcceptableKindAndValueChangesNothing(string url)
    {
        var manager = Started();

        manager.ProcessDynamicLink(url);

        Assert.Empty(Recorded.Links);
        Assert.Empty(Recorded.ReferenceCodes);
    }

    [Fact]
    public void ACampaignLinkIsKept()
    {
        var manager = Started();

        manager.ProcessDynamicLink("https://kestrivane.test/open?type=ads?campaign=spring_2027");

        Assert.Equal([("ads", "spring_2027")], Recorded.Links);
    }

    [Fact]
    public void AShortLinkBeforeTheCloudIsReadyAnswersMinusTwoAtOnce()
    {
        var answer = (Link: "?", Code: 0);

        // The callback must run inside this call: no frame is stepped before the assertion.
        DatabaseManager.Instance.CreateShortLink("?type=referFriend?refererId=P1", (l, c) => answer = (l, c));

        Assert.Equal(("", -2), answer);
    }

    [Fact]
    public void AShortLinkOpensItsDeepLinkWhenReceived()
    {
        var manager = Started();
        // Code starts at 1 so that the wait ends on the success code 0, not on the initial value.
        var answer = (Link: "", Code: 1);
        manager.CreateShortLink("?type=referFriend?refererId=P1", (l, c) => answer = (l, c));
        Until(() => answer.Code == 0);

        Cloud.Links!.Receive(answer.Link);
        Until(() => Recorded.Links.Count == 1);

        Assert.Equal([("referFriend", "P1")], Recorded.Links);
    }
}
