using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Engine;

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

    /// <summary>The game-service kind an account linked through a game service is marked with.</summary>
    public ExternalId LinkedServiceKind { get; private set; }

    /// <summary>The account is linked to the social network.</summary>
    public bool IsLinkedSocial { get; private set; }

    /// <summary>Hands the reply to the player state: the main player, the server time; a failure is logged, not thrown.</summary>
    public void TransitionData()
    {
        try
        {
            var user = ApplicationUser.Instance;
            if (userData is not null)
            {
                user.MainPlayer = userData.Copy();
                user.MainPlayer.LoadCurrentArena();
                var links = userData.linkedAccounts;
                IsLinkedSocial = links.Contains(ExternalIdString.SOCIAL);
                LinkedServiceKind = links.Contains(ExternalIdString.PLAY_CENTER) || links.Contains(ExternalIdString.PLAY_GAMES) ? ExternalId.PLAY_GAMES : ExternalId.NONE;
            }
            user.ServerTime = serverTime;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.Log("TransitionData DTAuthenticationREsponseDataModel Authen " + e);
        }
    }
}
