using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json;
using Client.PlayerData.Accounts;
using Services.Http;

namespace Client.PlayerData.Cloud;

/// <summary>Turns what came back from the account service into the caller's <see cref="FunctionDataReturn"/>.</summary>
public static class AccountServiceReply
{
    /// <summary>
    /// No answer → -99. An HTTP error, a body that is not JSON, or one without a "result" object → -98. Otherwise the result's
    /// "errorCode" (1 when missing, -98 when it is not a whole number), "msg", "dataGame" (JSON text of a sign-in pair),
    /// "linkToken" and "listResult".
    /// </summary>
    public static FunctionDataReturn Read(FunctionReply reply)
    {
        var data = new FunctionDataReturn();
        if (reply.IsNetworkError)
        {
            data.errorCode = FunctionDataReturn.NetworkError;
            return data;
        }
        if (!reply.IsSuccessStatus || Result(reply.Body) is not { } result)
        {
            data.errorCode = FunctionDataReturn.BadReply;
            return data;
        }
        data.errorCode = Code(result["errorCode"]);
        data.msg = Text(result["msg"]) ?? "";
        data.dataGame = SignInPair(result["dataGame"]);
        data.linkToken = result["linkToken"] is JsonValue token && token.TryGetValue<string>(out var text) ? text : "";
        if (result["listResult"] is JsonArray list)
            data.listRecommendVideos = [.. list.Select(v => v?.DeepClone())];
        return data;
    }

    private static JsonObject? Result(string body)
    {
        try
        {
            return JsonNode.Parse(body) is JsonObject root ? root["result"] as JsonObject : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static int Code(JsonNode? node)
    {
        if (node is null)
            return 1;
        var text = Text(node) ?? node.ToJsonString();
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? code : FunctionDataReturn.BadReply;
    }

    private static UserInfoAuthen SignInPair(JsonNode? node)
    {
        if (node is null)
            return new UserInfoAuthen();
        JsonObject? pair;
        try
        {
            pair = (Text(node) is { } json ? JsonNode.Parse(json) : node) as JsonObject;
        }
        catch (JsonException)
        {
            pair = null;
        }
        return new UserInfoAuthen(Text(pair?["userName"]) ?? "", Text(pair?["password"]) ?? "", AuthenType.ACCOUNT_VEXMORA);
    }

    private static string? Text(JsonNode? node) => node switch
    {
        JsonValue v when v.TryGetValue<string>(out var s) => s,
        JsonValue v => v.ToJsonString(),
        _ => null,
    };
}
