using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Client.PlayerData.Cloud;
using Services.Http;

namespace Client.Menu.Home.Settings;

/// <summary>The grant of a redeemed code.</summary>
public readonly record struct DataGift(int coin, int gem, int ticket);

/// <summary>The reply of "claimGiftCode": 0 or more redeemed, -1 no such code, -2 already claimed, -99 no answer.</summary>
public sealed record FunctionGiftReturn(int errorCode, string msg, DataGift dataGift)
{
    public const int NetworkError = -99;

    /// <summary>A reply without its code, or one that cannot be read, is a failure (never a redemption).</summary>
    public const int BadReply = -98;

    public bool IsRedeemed => errorCode >= 0;

    /// <summary>
    /// Reads the service's answer. The gifts are read in order and reading stops at the first that is missing or not
    /// a whole number, keeping zero for it and the rest.
    /// </summary>
    public static FunctionGiftReturn Read(FunctionReply reply)
    {
        if (reply.IsNetworkError)
            return new FunctionGiftReturn(NetworkError, "", default);
        JsonObject? result;
        try
        {
            result = reply.IsSuccessStatus && JsonNode.Parse(reply.Body) is JsonObject root ? root["result"] as JsonObject : null;
        }
        catch (JsonException)
        {
            result = null;
        }
        if (result is null || Int(result["errorCode"]) is not { } code)
            return new FunctionGiftReturn(BadReply, "", default);
        var msg = result["msg"] is JsonValue m && m.TryGetValue<string>(out var text) ? text : "";
        var gifts = new int[3];
        string[] keys = ["coin", "gem", "ticket"];
        for (var i = 0; i < keys.Length; i++)
        {
            if (Int(result[keys[i]]) is not { } amount)
                break;
            gifts[i] = amount;
        }
        return new FunctionGiftReturn(code, msg, new DataGift(gifts[0], gifts[1], gifts[2]));
    }

    private static int? Int(JsonNode? node)
    {
        if (node is not JsonValue value)
            return null;
        if (value.TryGetValue<int>(out var i))
            return i;
        return value.TryGetValue<string>(out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : null;
    }
}

/// <summary>The one client of the account service's "claimGiftCode".</summary>
public static class GiftCodeRequest
{
    public const string CLAMP_GIFT_CODE = "claimGiftCode";

    /// <summary>Claims <paramref name="code"/> for the player; the answer comes on the main thread, -99 without the service.</summary>
    public static void ClaimGiftCode(string code, string playerId, Action<FunctionGiftReturn> callback) =>
        VexmoraIdManager.Instance.CallRaw(CLAMP_GIFT_CODE, new JsonObject { ["code"] = code, ["playerId"] = playerId },
            reply => callback(FunctionGiftReturn.Read(reply)));
}
