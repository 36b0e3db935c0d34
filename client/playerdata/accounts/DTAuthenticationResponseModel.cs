using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.Foundation.Core;

namespace Client.PlayerData.Accounts;

/// <summary>The former server's authentication reply.</summary>
[Serializable]
public sealed class DTAuthenticationResponseModel
{
    public int dayRDR;
    public int serverTime;
    public bool isReDailyRd;
    public string userId = "";
    public int[] gameVersions = [];
    public GameVersion gameVersion;
    public MainPlayer? userData;
    public UserInfoAuthen? account;
    public string survivalModeConfigVer = "";
    public string kingModeConfigVer = "";
    public bool isSyncData = true;

    /// <summary>
    /// Hands the reply to the player state: the main player with its derived data, the server time, the daily-reward
    /// flag and day, the link marks and the mode configuration versions; a failure is reported, not thrown.
    /// </summary>
    public void TransitionData()
    {
        try
        {
            var user = ApplicationUser.Instance;
            if (userData is not null)
            {
                user.MainPlayer = userData.Copy();
                user.MainPlayer.LoadMoreData();
            }
            user.ServerTime = serverTime;
            user.isReDailyRd = isReDailyRd;
            user.dayRDR = dayRDR;
            if (userData is not null)
                MarkLinks(user.MainPlayer, userData.linkedAccounts);
            user.survivalModeConfigVer = survivalModeConfigVer;
            user.kingModeConfigVer = kingModeConfigVer;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ApplicationUser.Instance.Context.Reports.LogDebugAnalytic(LogDebugType.EXCEPTION, "TransitionData", "DTAuthenticationREsponseDataModel", "Authen", e.StackTrace ?? "", false);
        }
    }

    private static void MarkLinks(MainPlayer player, List<string> links)
    {
        if (links.Contains(ExternalIdString.SOCIAL))
            player.isLinkedSocial = true;
        if (links.Contains(ExternalIdString.PLAY_CENTER) || links.Contains(ExternalIdString.PLAY_GAMES))
            player.linkedServiceKind = ExternalId.PLAY_GAMES;
    }
}
