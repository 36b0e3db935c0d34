namespace Client.Config.Quests;

/// <summary>The daily gift table; an entry's index is its gift slot.</summary>
public sealed class DailyGiftDataDriven
{
    public List<DailyGiftEntity> listGift = [];
}
