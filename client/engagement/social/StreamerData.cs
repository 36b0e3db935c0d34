namespace Client.Engagement.Social;

/// <summary>A streamer's gift record: gifts claimed of the most, who claimed them and when, and the reward choices.</summary>
public sealed class StreamerData
{
    public int numGiftsClaimed;
    public int maxNumGifts;
    public GiftClaimer[] listClaimers = [];
    public RewardItemList[] streamerRewards = [];

    /// <summary>A viewer's claim: the viewer's name and the server time in seconds of the claim.</summary>
    public sealed class GiftClaimer
    {
        public string claimer = "";
        public int timeClaim;
    }

    /// <summary>One reward choice.</summary>
    public sealed class RewardItemList
    {
        public RewardItem[] listReward = [];
    }

    /// <summary>One reward: its type ("coin", a boost, "heroCard", "skillCard", a cosmetic, "pinata", "battleBox"), id and amount.</summary>
    public sealed class RewardItem
    {
        public string type = "";
        public int id;
        public int amount;
    }

    /// <summary>
    /// The corner as the game ships it: no service keeps streamers' gift records, so it holds no claims and offers
    /// three starter choices, claimable once (the claim is kept in the preferences).
    /// </summary>
    public static StreamerData Authored() => new()
    {
        numGiftsClaimed = 0,
        maxNumGifts = 10,
        streamerRewards =
        [
            new() { listReward = [new() { type = "coin", amount = 300 }, new() { type = "heroCard", id = 0, amount = 10 }] },
            new() { listReward = [new() { type = "battleBox", id = 1, amount = 1 }, new() { type = "coin", amount = 100 }] },
            new() { listReward = [new() { type = "spBoost", amount = 3 }, new() { type = "expBoost", amount = 3 }, new() { type = "bkBoost", amount = 3 }] },
        ],
    };
}
