/*
 * Checks that the token handed out by verify is what entitles a caller to link an email to a game
 * account. RegisterAndVerify brings an email to the verified state and returns its token, and each
 * test then calls updateAccount with a missing, foreign, used, outdated or contested token. A
 * refusal must be the NotVerified reply, never a failed request.
 */
using System.Text.Json.Nodes;

namespace AccountService.Tests;

public sealed class LinkTests : ServiceTest
{
    private const string Email = "ana@example.org";

    private async Task<string> RegisterAndVerify()
    {
        await _service.CallAsync("register", new JsonObject { ["email"] = Email });
        var verified = await _service.VerifyWithMailedCodeAsync(Email);
        return ServiceFixture.Token(verified)!;
    }

    /// <summary>
    /// The rows cover no token property at all, an empty one, one made of base64 characters and one
    /// with characters outside that alphabet.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("not base64 at all!")]
    public async Task WhoeverLacksTheVerifysTokenCannotLinkTheEmailAndTheOwnerStillCan(string? othersToken)
    {
        var ownersToken = await RegisterAndVerify();

        var other = await _service.LinkAsync(Email, "ATTACKERPASSWORD", othersToken);
        // The owner links after the refused attempt, so the test also shows that a bad token does
        // not spend the good one.
        var owner = await _service.LinkAsync(Email, "OWNERSPASSWORD", ownersToken);

        Assert.Equal(Reply.NotVerified, ServiceFixture.Code(other));
        Assert.Equal(Reply.Ok, ServiceFixture.Code(owner));
        // Signs in again to read the stored pair, which proves whose password was kept rather than
        // relying on reply codes.
        await _service.CallAsync("login", new JsonObject { ["email"] = Email });
        var pair = JsonNode.Parse((await _service.VerifyWithMailedCodeAsync(Email))["dataGame"]!.GetValue<string>())!;
        Assert.Equal("OWNERSPASSWORD", pair["password"]!.GetValue<string>());
    }

    [Fact]
    public async Task ALinkTokenIsSpentByItsLink()
    {
        var token = await RegisterAndVerify();
        await _service.LinkAsync(Email, "FIRSTPASSWORD", token);

        var again = await _service.LinkAsync(Email, "SECONDPASSWORD", token);

        Assert.Equal(Reply.NotVerified, ServiceFixture.Code(again));
    }

    [Fact]
    public async Task AnOlderVerifysTokenLinksNoMoreOnceTheEmailIsVerifiedAgain()
    {
        var older = await RegisterAndVerify();
        await _service.CallAsync("login", new JsonObject { ["email"] = Email });
        var newer = ServiceFixture.Token(await _service.VerifyWithMailedCodeAsync(Email));

        // The outdated token is tried first, so the newer one must also survive that refusal.
        var withOlder = await _service.LinkAsync(Email, "OLDERPASSWORD", older);
        var withNewer = await _service.LinkAsync(Email, "NEWERPASSWORD", newer);

        Assert.Equal(Reply.NotVerified, ServiceFixture.Code(withOlder));
        Assert.Equal(Reply.Ok, ServiceFixture.Code(withNewer));
    }

    [Fact]
    public async Task LinksRacingWithOneTokenLinkOnceAndNeverFail()
    {
        var token = await RegisterAndVerify();

        // Eight requests are started before any is awaited, so they can overlap on the server.
        // Exactly one may win; a server error would throw in CallAsync and fail the test.
        var results = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => _service.LinkAsync(Email, $"PASSWORD{i}XX", token)));

        Assert.Single(results, r => ServiceFixture.Code(r) == Reply.Ok);
        Assert.All(results, r => Assert.Contains(ServiceFixture.Code(r), new[] { Reply.Ok, Reply.NotVerified }));
    }
}
