/*
 * Lists the invite rewards beside the number of invited friends; each reward carries its own
 * friends figure and claimed mark, kept as an int.
 */
namespace Client.PlayerData.Records;

/// <summary>The invite rewards and the friends invited.</summary>
public sealed class DTInviteRewardsModel
{
    public RewardItemModel[] listRewards = [];
    public int invitedFriends;
    public int isShowPopup;

    public sealed class RewardItemModel
    {
        public string type = "";
        public int id;
        public int rare;
        public int quantity;
        public int friends;
        public int isClaimed;
    }
}
