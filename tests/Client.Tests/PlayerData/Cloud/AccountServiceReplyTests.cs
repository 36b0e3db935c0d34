/*
 * Checks how raw answers of the account service become an error code, a message and a sign-in
 * pair, and how request bodies and video ids are formed. Everything runs on plain strings through
 * AccountServiceReply.Read and static methods of VexmoraIdManager, so no engine or network is
 * involved.
 */
using System.Text.Json.Nodes;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Services.Http;

namespace Client.Tests.PlayerData.Cloud;

public sealed class AccountServiceReplyTests
{
    /// <summary>
    /// A network error gives -99. A status of 500, a body that is not JSON, a missing result or an
    /// unreadable code gives -98, even if a 500 body says 0. A result without errorCode counts as
    /// 1, and a code may arrive as a number or as text, so "-4" reads as -4.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "", -99, "")]
    [InlineData(false, 500, """{"result":{"errorCode":0}}""", -98, "")]
    [InlineData(false, 200, "<html>busy</html>", -98, "")]
    [InlineData(false, 200, """{"other":{}}""", -98, "")]
    [InlineData(false, 200, """{"result":{}}""", 1, "")]
    [InlineData(false, 200, """{"result":{"errorCode":"-4","msg":"wrong code"}}""", -4, "wrong code")]
    [InlineData(false, 200, """{"result":{"errorCode":3}}""", 3, "")]
    [InlineData(false, 200, """{"result":{"errorCode":"abc"}}""", -98, "")]
    public void EachKindOfAnswerGivesItsCode(bool isNetworkError, int status, string body, int code, string msg)
    {
        var reply = AccountServiceReply.Read(new FunctionReply(isNetworkError, status, body));

        Assert.Equal(code, reply.errorCode);
        Assert.Equal(msg, reply.msg);
    }

    /// <summary>
    /// The dataGame value is JSON packed inside a JSON string and is parsed a second time. Its mere
    /// presence sets authenType to 5, even when the text cannot be read; without it the pair stays
    /// empty with type 0.
    /// </summary>
    [Theory]
    [InlineData("""{"result":{"dataGame":"{\"userName\":\"a@b.c\",\"password\":\"pw\"}"}}""", "a@b.c", "pw", 5)]
    [InlineData("""{"result":{"dataGame":"{\"userName\":\"a@b.c\"}"}}""", "a@b.c", "", 5)]
    [InlineData("""{"result":{"dataGame":"not json"}}""", "", "", 5)]
    [InlineData("""{"result":{}}""", "", "", 0)]
    public void TheSignInPairComesFromTheDataGameText(string body, string userName, string password, int authenType)
    {
        var pair = AccountServiceReply.Read(new FunctionReply(false, 200, body)).dataGame!;

        Assert.Equal(userName, pair.userName);
        Assert.Equal(password, pair.password);
        Assert.Equal(authenType, pair.authenType);
    }

    /// <summary>
    /// Compares the exact text, so both the data wrapper and the key order are fixed.
    /// </summary>
    [Fact]
    public void ARequestBodyEndsWithIsDevFalseAfterTheCallersKeys() =>
        Assert.Equal("""{"data":{"email":"a@b.c","isDev":false}}""", VexmoraIdManager.Body(new JsonObject { ["email"] = "a@b.c" }));

    /// <summary>
    /// The piece ends at the next "&amp;", and a link without the separator gives an empty id.
    /// </summary>
    [Theory]
    [InlineData("https://www.video.test/watch?v=abc&t=10", "v=", "abc")]
    [InlineData("https://video.test.be/xyz", "be/", "xyz")]
    [InlineData("https://www.video.test/watch", "v=", "")]
    public void AVideoIdIsThePieceAfterItsSeparator(string link, string separator, string expected) =>
        Assert.Equal(expected, VexmoraIdManager.ExtractVID(link, separator));
}
