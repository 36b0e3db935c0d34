/*
 * Checks the rules a gift code passes before it is sent, and the reading of the server's reply.
 * GiftCodeRules keeps state between calls: Sent, Succeeded and Failed record what happened, and
 * Check turns that record, a reviewer flag and the current time in seconds into a verdict. The
 * reply tests are separate and feed raw bodies to FunctionGiftReturn.Read.
 */
using Client.Menu.Home.Settings;
using Services.Http;

namespace Client.Tests.Menu.Settings;

public sealed class GiftCodeRulesTests
{
    [Theory]
    [InlineData("ABCDEFGHIJK", false)]
    [InlineData("ABCDEFGHIJKLM", false)]
    [InlineData("ABCDEFGHIJK!", false)]
    [InlineData("ABCDEFGHIJ é", false)]
    [InlineData("", false)]
    [InlineData("abcDEF123456", true)]
    public void ACodeIsTwelveLettersAndDigits(string code, bool valid)
    {
        Assert.Equal(valid, GiftCodeRules.IsValidCodeFormat(code));
        Assert.Equal(valid ? GiftCodeVerdict.Send : GiftCodeVerdict.InvalidFormat, new GiftCodeRules().Check(code, false, 0));
    }

    /// <summary>
    /// Success is recorded after sending, and the claimed verdict then takes the place of the sent
    /// one for the same code.
    /// </summary>
    [Fact]
    public void TheSameCodeAgainIsRefusedAsSentAndAfterASuccessAsClaimed()
    {
        var rules = new GiftCodeRules();
        rules.Sent("abcDEF123456");
        Assert.Equal(GiftCodeVerdict.AlreadySent, rules.Check("abcDEF123456", false, 0));
        rules.Succeeded("abcDEF123456");
        Assert.Equal(GiftCodeVerdict.AlreadyClaimed, rules.Check("abcDEF123456", false, 0));
    }

    /// <summary>
    /// A gap of more than a minute starts the count again at one: with 0, 30, 100 the last gap is
    /// 70 seconds, leaving 1; with 0, 61, 62 the count restarts at 61 and reaches 2.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 0, 30, 100 }, 1)]
    [InlineData(new double[] { 0, 30, 50 }, 3)]
    [InlineData(new double[] { 0, 61, 62 }, 2)]
    public void FailuresCountUpOnlyWhileEachComesWithinAMinuteOfTheLast(double[] times, int count)
    {
        var rules = new GiftCodeRules();
        foreach (var t in times)
            rules.Failed(t);
        Assert.Equal(count, rules.failedAttempts);
    }

    /// <summary>
    /// The last failure is at 50, so the lock runs to 50 + 300 = 350 inclusive and 351 is the first
    /// second that sends.
    /// </summary>
    [Theory]
    [InlineData(100, GiftCodeVerdict.ConsecutiveFail)]
    [InlineData(350, GiftCodeVerdict.ConsecutiveFail)]
    [InlineData(351, GiftCodeVerdict.Send)]
    public void ThreeQuickFailuresLockSendingForFiveMinutesAfterTheLast(double now, GiftCodeVerdict verdict)
    {
        var rules = new GiftCodeRules();
        foreach (var t in new double[] { 0, 30, 50 })
            rules.Failed(t);

        Assert.Equal(verdict, rules.Check("abcDEF123456", false, now));
        // The Check that lets a code through after the lock also clears the failure count, so
        // Check is not a pure query.
        if (verdict == GiftCodeVerdict.Send)
            Assert.Equal(0, rules.failedAttempts);
    }

    [Fact]
    public void ASecondReviewerCodeIsRefused()
    {
        Assert.Equal(GiftCodeVerdict.ReviewerClaimed, new GiftCodeRules().Check("rvwr12345678", true, 0));
        Assert.Equal(GiftCodeVerdict.Send, new GiftCodeRules().Check("rvwr12345678", false, 0));
    }

    /// <summary>
    /// Numbers may come as strings. Reading stops at the first value that can't be read: a gem of
    /// "x" leaves gem at 0 and also the ticket after it, though that was 3, while the coin before
    /// it is kept. Without an errorCode nothing is taken, not even a valid coin.
    /// </summary>
    [Theory]
    [InlineData("""{"result":{"errorCode":0,"msg":"ok","coin":100,"gem":5,"ticket":0}}""", 0, 100, 5, 0)]
    [InlineData("""{"result":{"errorCode":"0","coin":"100","gem":"x","ticket":3}}""", 0, 100, 0, 0)]
    [InlineData("""{"result":{"msg":"no code","coin":100}}""", FunctionGiftReturn.BadReply, 0, 0, 0)]
    [InlineData("""{"result":{"errorCode":-2}}""", -2, 0, 0, 0)]
    [InlineData("not json", FunctionGiftReturn.BadReply, 0, 0, 0)]
    public void AReplyIsReadInOrderAndOneWithoutItsCodeIsAFailure(string body, int code, int coin, int gem, int ticket)
    {
        var reply = FunctionGiftReturn.Read(new FunctionReply(false, 200, body));
        Assert.Equal((code, coin, gem, ticket), (reply.errorCode, reply.dataGift.coin, reply.dataGift.gem, reply.dataGift.ticket));
    }

    [Fact]
    public void NoAnswerIsTheNetworkError() =>
        Assert.Equal(FunctionGiftReturn.NetworkError, FunctionGiftReturn.Read(new FunctionReply(true, 0, "")).errorCode);
}
