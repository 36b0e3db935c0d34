namespace Client.Menu.Shop.Events;

/// <summary>Where a challenge checkpoint stands: not reached, reached and waiting, or paid.</summary>
public enum EventRewardProgressClaimingStatus
{
    UNCLAIMABLE = -1,
    CLAIMABLE = 0,
    CLAIMED = 1,
}
