using Client.Menu.Home.Profile;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;

namespace Client.Menu.Home;

/// <summary>The home tab's invite pop-up at the set battle counts, and the report of a friend's invite link.</summary>
public sealed partial class TabHome
{
    /// <summary>
    /// Takes the battle count out of the invite schedule when it is one of its counts; true when it was, so the invite
    /// shows once at each count.
    /// </summary>
    public static bool TakeInviteCount(List<int>? schedule, int battles) => battles >= 0 && schedule is not null && schedule.Remove(battles);

    /// <summary>The invite pop-up opened by the tab's last show because the battle count was due; false otherwise.</summary>
    public bool InviteShownByCount { get; private set; }

    private void ShowInviteIfDue()
    {
        InviteShownByCount = false;
        if (ProfileSpots.Invite is not { } invite || !UserDataFakeManager.IsAlive
            || UserDataFakeManager.Instance.DataModel is not { } legacy || !TakeInviteCount(legacy.battleShowInviteFriend, Battles))
            return;
        UserDataFakeManager.Instance.Save();
        InviteShownByCount = true;
        invite();
    }

    /// <summary>A friend's invite link opened this game: the account service hears who invited the player, once.</summary>
    private static void ReportReferral()
    {
        if (!DatabaseManager.IsAlive || DatabaseManager.Instance.ReferedFromFriend is not { Length: > 0 } referrer || !VexmoraIdManager.IsAlive)
            return;
        VexmoraIdManager.Instance.UserReferFriend(referrer);
        DatabaseManager.Instance.ReferedFromFriend = "";
    }
}
