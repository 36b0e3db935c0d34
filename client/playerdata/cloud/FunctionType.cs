/*
 * Holds the function names that VexmoraIdManager hands to CallFunction; each value reaches the
 * service exactly as spelled here, so a constant may be renamed but its string must stay.
 */
using Client.PlayerData.Accounts;
namespace Client.PlayerData.Cloud;

/// <summary>The account service's function names.</summary>
public static class FunctionType
{
    public const string REGISTER = "register";
    public const string LOGIN = "login";
    public const string VERIFY = "verify";
    public const string UPDATE_ACCOUNT = "updateAccount";
    public const string UPLOAD_VIDEO_LINK = "uploadVideoLink";
    public const string GET_RECOMMEND_VIDEOS = "getReccomendVideos";
    public const string GET_COMMUNITY_LINKS = "getCommunityLink";
    public const string USER_REFER_FRIEND = "userReferFriend";
}
