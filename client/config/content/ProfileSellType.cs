namespace Client.Config.Content;

/// <summary>How a cosmetic is obtained.</summary>
public enum ProfileSellType
{
    NONE = -1,
    FREE = 0,
    PREMIUM = 1,
    BATTLE_PASS = 2,
    CLAN = 3,
    STREAMER = 4,
}
