/*
 * Sends malformed, oversized and invalid requests to the account service and checks how each is
 * refused. Bodies of the wrong form go through PostRawAsync and must give an HTTP error status
 * with an error text, which ErrorText extracts. Well-formed calls with bad arguments go through
 * CallAsync and are judged by the code, field and message in the result. The remaining tests check
 * that refusals leave the service working and that a mailed code carries its headers.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace AccountService.Tests;

public sealed class BodyTests : ServiceTest
{
    /// <summary>
    /// The cases cover text that is not JSON, a missing data object, roots and data of the wrong
    /// type, an empty body and repeated keys at both levels. The unknown function has a valid body,
    /// so its NotFound can come only from the name.
    /// </summary>
    [Theory]
    [InlineData("register", "not json", HttpStatusCode.BadRequest)]
    [InlineData("register", "{\"email\":\"x@y.z\"}", HttpStatusCode.BadRequest)]
    [InlineData("register", "[{\"data\":{\"email\":\"x@y.z\"}}]", HttpStatusCode.BadRequest)]
    [InlineData("verify", "\"data\"", HttpStatusCode.BadRequest)]
    [InlineData("login", "42", HttpStatusCode.BadRequest)]
    [InlineData("login", "null", HttpStatusCode.BadRequest)]
    [InlineData("login", "", HttpStatusCode.BadRequest)]
    [InlineData("updateAccount", "{\"data\":[1,2]}", HttpStatusCode.BadRequest)]
    [InlineData("updateAccount", "{\"data\":\"x\"}", HttpStatusCode.BadRequest)]
    [InlineData("register", "{\"data\":{\"email\":\"a@b.c\",\"email\":\"d@e.f\"}}", HttpStatusCode.BadRequest)]
    [InlineData("register", "{\"data\":{},\"data\":{}}", HttpStatusCode.BadRequest)]
    [InlineData("dropTables", "{\"data\":{}}", HttpStatusCode.NotFound)]
    public async Task ABodyOfTheWrongFormOrAnUnknownFunctionIsAnHttpErrorInTheErrorForm(string function, string body, HttpStatusCode expected)
    {
        using var answer = await _service.PostRawAsync(function, body);

        Assert.Equal(expected, answer.StatusCode);
        Assert.NotEmpty(ErrorText(await answer.Content.ReadAsStringAsync()));
    }

    [Fact]
    public async Task AnOversizedBodyIsRefusedInTheErrorForm()
    {
        // Trailing spaces are legal in JSON, so the body stays well formed and its size is the one
        // reason to refuse it. The padding alone fills the limit, and the object in front pushes
        // it over.
        var padding = new string(' ', AccountServiceApp.MaxBodyBytes);

        using var answer = await _service.PostRawAsync("register", "{\"data\":{\"email\":\"a@b.c\"}}" + padding);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        Assert.Contains("at most", ErrorText(await answer.Content.ReadAsStringAsync()), StringComparison.Ordinal);
    }

    /// <summary>
    /// Sends one body of the wrong form and one a single byte over the limit, then expects an
    /// ordinary registration to succeed.
    /// </summary>
    [Fact]
    public async Task TheServiceAnswersNormallyAfterRefusedBodies()
    {
        (await _service.PostRawAsync("register", "[1]")).Dispose();
        (await _service.PostRawAsync("register", new string('x', AccountServiceApp.MaxBodyBytes + 1))).Dispose();

        var result = await _service.CallAsync("register", new JsonObject { ["email"] = "ana@example.org" });

        Assert.Equal(Reply.Ok, ServiceFixture.Code(result));
    }

    /// <summary>
    /// Each row breaks one field, by leaving it out or giving it a bad value, and names the field
    /// the reply must blame. Where the two ids are equal, the blame falls on refereeId.
    /// </summary>
    [Theory]
    [InlineData("register", """{"email":"no-at-sign"}""", "email")]
    [InlineData("verify", """{"email":"a@b.c","gameId":2}""", "code")]
    [InlineData("verify", """{"email":"a@b.c","code":"12x","gameId":2}""", "code")]
    [InlineData("verify", """{"email":"a@b.c","code":1}""", "gameId")]
    [InlineData("updateAccount", """{"email":"a@b.c","gameId":2,"userName":"a@b.c","password":"short"}""", "password")]
    [InlineData("updateAccount", """{"email":"a@b.c","gameId":2,"password":"longenough"}""", "userName")]
    [InlineData("uploadVideoLink", """{"vid":"a b"}""", "vid")]
    [InlineData("userReferFriend", """{"refererId":"P1","refereeId":"P1"}""", "refereeId")]
    [InlineData("userReferFriend", """{"refereeId":"P1"}""", "refererId")]
    public async Task ABadArgumentNamesTheFieldThatIsInvalid(string function, string data, string field)
    {
        var result = await _service.CallAsync(function, JsonNode.Parse(data)!.AsObject());

        Assert.Equal(Reply.BadArgument, ServiceFixture.Code(result));
        Assert.Equal(field, result["field"]!.GetValue<string>());
        // The message must open with the field name too, as in "email:", so it makes sense when
        // shown alone.
        Assert.StartsWith(field + ":", result["msg"]!.GetValue<string>(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AMailedCodeComesWithItsSenderAndDate()
    {
        await _service.CallAsync("register", new JsonObject { ["email"] = "ana@example.org" });

        var mail = _service.LastMail("ana@example.org");

        // The sender must be the first header, and excluding line breaks keeps the match within
        // that one line.
        Assert.Matches(@"^From: [^\r\n]+@[^\r\n]+\r\n", mail);
        Assert.Contains("\r\nDate: Sun, 27 Dec 2026 12:00:00 +0000\r\n", mail, StringComparison.Ordinal);
    }

    /// <summary>
    /// Throws when the body is not JSON or has no error string, so a reply in another form fails
    /// the test as well.
    /// </summary>
    private static string ErrorText(string body) => JsonNode.Parse(body)!["error"]!.GetValue<string>();
}
