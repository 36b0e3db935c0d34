/*
 * Exercises the account service's functions over HTTP and judges each by the errorCode and payload
 * of its reply. Most of the sign-in tests follow one path: register or login mails a code, verify
 * trades the code for a link token, and updateAccount uses that token to store a game user name
 * and password. The base class starts a fresh service for each test, so no test sees another's
 * emails, codes or files. Time passes for the service only when a test advances its clock, which
 * lets the expiry tests run without waiting.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace AccountService.Tests;

public sealed class FunctionsTests : ServiceTest
{
    private const string Email = "ana@example.org";

    private Task<JsonObject> Call(string function, JsonObject data) => _service.CallAsync(function, data);

    private Task<JsonObject> VerifyWithMailedCode(string email) => _service.VerifyWithMailedCodeAsync(email);

    [Fact]
    public async Task AnEmailLinkedOnOneDeviceGivesItsPairOnTheNext()
    {
        // The first verify finds no stored pair, so its dataGame is null. Only after the link does
        // a second login and verify, standing for the next device, return one.
        await Call("register", new JsonObject { ["email"] = Email });
        var first = await VerifyWithMailedCode(Email);
        var linked = await _service.LinkAsync(Email, "PW19CHARSXXXXXXXXXX", ServiceFixture.Token(first));

        await Call("login", new JsonObject { ["email"] = Email });
        var second = await VerifyWithMailedCode(Email);

        Assert.Equal(0, ServiceFixture.Code(first));
        Assert.Null(first["dataGame"]);
        Assert.Equal(0, ServiceFixture.Code(linked));
        // dataGame is a string that itself holds JSON, so it has to be parsed a second time before
        // its fields can be read.
        var pair = JsonNode.Parse(second["dataGame"]!.GetValue<string>())!;
        Assert.Equal(Email, pair["userName"]!.GetValue<string>());
        Assert.Equal("PW19CHARSXXXXXXXXXX", pair["password"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("register", Reply.AlreadyRegistered)]
    [InlineData("login", Reply.Ok)]
    public async Task RegisterIsForNewEmailsAndLoginForKnownOnes(string function, int expected)
    {
        // This call makes the email known, so the theory's own call is the second one: register
        // must then refuse it and login must accept it.
        await Call("register", new JsonObject { ["email"] = Email });

        Assert.Equal(expected, ServiceFixture.Code(await Call(function, new JsonObject { ["email"] = Email })));
    }

    [Fact]
    public async Task LoginOfAnUnknownEmailSendsNothing()
    {
        var result = await Call("login", new JsonObject { ["email"] = "nobody@example.org" });

        Assert.Equal(Reply.UnknownEmail, ServiceFixture.Code(result));
        // The check is on the folder rather than on mails in it, so it would also fail if the
        // service created an empty mail folder at start.
        Assert.False(Directory.Exists(Path.Combine(_service.Folder, "mail")));
    }

    [Fact]
    public async Task FiveWrongCodesSpendTheCode()
    {
        await Call("register", new JsonObject { ["email"] = Email });
        var right = _service.LastCode(Email);
        // The modulo keeps the guess within six digits and still different from the right code:
        // 999999 becomes 0.
        var wrong = (right + 1) % 1_000_000;
        for (var i = 0; i < 5; i++)
            Assert.Equal(Reply.WrongCode, ServiceFixture.Code(await Call("verify", new JsonObject { ["email"] = Email, ["code"] = wrong, ["gameId"] = 2 })));

        // The sixth guess carries the right code, so its refusal shows that the five wrong ones
        // used the code up, not that the guess was wrong.
        var late = await Call("verify", new JsonObject { ["email"] = Email, ["code"] = right, ["gameId"] = 2 });

        Assert.Equal(Reply.TooManyAttempts, ServiceFixture.Code(late));
    }

    [Fact]
    public async Task AnExpiredCodeIsRefused()
    {
        await Call("register", new JsonObject { ["email"] = Email });
        // Eleven minutes must exceed a code's lifetime. The expired code is answered like a wrong
        // one, with no reply code of its own.
        _service.Clock.Advance(TimeSpan.FromMinutes(11));

        Assert.Equal(Reply.WrongCode, ServiceFixture.Code(await VerifyWithMailedCode(Email)));
    }

    /// <summary>
    /// The rows pin the link window between 14 and 16 minutes after the verify. In the first row no
    /// verify takes place, so the link is sent without a token.
    /// </summary>
    [Theory]
    [InlineData(false, 0, Reply.NotVerified)]
    [InlineData(true, 16, Reply.NotVerified)]
    [InlineData(true, 14, Reply.Ok)]
    public async Task AnEmailIsLinkedOnlySoonAfterItsVerify(bool verify, int minutesLater, int expected)
    {
        await Call("register", new JsonObject { ["email"] = Email });
        var token = verify ? ServiceFixture.Token(await VerifyWithMailedCode(Email)) : null;
        _service.Clock.Advance(TimeSpan.FromMinutes(minutesLater));

        var result = await _service.LinkAsync(Email, "longenough", token);

        Assert.Equal(expected, ServiceFixture.Code(result));
    }

    [Fact]
    public async Task AStoredGamePasswordIsNotInTheDatabaseInTheClear()
    {
        await Call("register", new JsonObject { ["email"] = Email });
        var verified = await VerifyWithMailedCode(Email);
        await _service.LinkAsync(Email, "CANARYPASSWORD4471", ServiceFixture.Token(verified));

        // Searches the raw file for the password's UTF-8 bytes; IndexOf gives -1 when the sequence
        // occurs nowhere in it.
        var bytes = await File.ReadAllBytesAsync(Path.Combine(_service.Folder, "accounts.db"));

        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes("CANARYPASSWORD4471")));
    }

    /// <summary>
    /// The second and third ids are both eleven characters long, so it is the spaces, not the
    /// length, that get the third refused.
    /// </summary>
    [Theory]
    [InlineData("https://v.test/watch?v=abc", Reply.BadArgument)]
    [InlineData("dQw4w9WgXcQ", Reply.Ok)]
    [InlineData("a b c d e f", Reply.BadArgument)]
    public async Task OnlyVideoIdsOfTheExpectedFormAreKept(string vid, int expected) =>
        Assert.Equal(expected, ServiceFixture.Code(await Call("uploadVideoLink", new JsonObject { ["vid"] = vid })));

    [Fact]
    public async Task AReferralIsRecordedOncePerReferee()
    {
        var data = new JsonObject { ["refererId"] = "7Q2K", ["refereeId"] = "P123", ["refereeName"] = "Bo", ["refereeIsSynAcc"] = false };

        var first = await Call("userReferFriend", data);
        // The clone is needed because a JsonNode can have only one parent: the first call has
        // already put data inside its request body, and adding it to another would throw.
        var again = await Call("userReferFriend", (JsonObject)data.DeepClone());

        Assert.Equal(Reply.Ok, ServiceFixture.Code(first));
        Assert.Equal(Reply.AlreadyDone, ServiceFixture.Code(again));
    }

    [Fact]
    public async Task CommunityLinksComeInTheResultList()
    {
        var result = await Call("getCommunityLink", new JsonObject { ["countryCode"] = "es" });

        Assert.NotEmpty(result["listResult"]!.AsArray());
    }
}
