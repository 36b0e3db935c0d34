using System.Text.Json.Nodes;
using Client.PlayerData.Accounts;

namespace Client.PlayerData.Cloud;

/// <summary>
/// What a caller of the account service receives: a code (below 0 is failure; -99 no answer, -98 an answer that is not a
/// reply), the service's message, the game sign-in pair when the e-mail has one, a verify's link token, and the recommended videos.
/// </summary>
#pragma warning disable IDE1006 // the record's member names are the wire's
public sealed class FunctionDataReturn
{
    /// <summary>No answer came: no connection, refused, timed out, or no service address configured.</summary>
    public const int NetworkError = -99;

    /// <summary>An answer came that is not a reply of the service (an HTTP error, not JSON, no "result").</summary>
    public const int BadReply = -98;

    /// <summary>The service refused a link: this device's verify of the e-mail is missing, spent or too old.</summary>
    public const int LinkNotVerified = -6;

    public int errorCode { get; set; }

    public string msg { get; set; } = "";

    public UserInfoAuthen? dataGame { get; set; }

    /// <summary>What a verify hands out for the one link that may follow it; empty when none came.</summary>
    public string linkToken { get; set; } = "";

    public List<JsonNode?>? listRecommendVideos { get; set; }

    /// <summary>True for a code of 0 or more.</summary>
    public bool IsSuccess => errorCode >= 0;
}
