namespace Client.Config.Quests;

/// <summary>What a daily gift gives.</summary>
public enum GiftType
{
    NONE = 0,
    COIN = 1,
    GEM = 2,
    PAPER_BOX = 3,
    TICKET = 4,
}
