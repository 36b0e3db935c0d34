namespace Client.Config.Content;

/// <summary>What an event reward gives.</summary>
public enum EventRewardType
{
    COIN = 0,
    GEM = 1,
    BATTLE_BOX = 2,
    PYGG = 3,
    COMMON_CARD = 4,
    BATTLE_KEY = 5,
    SKIN_CARD = 6,
}
