namespace Client.Config.Quests;

/// <summary>One daily gift slot: what it gives and its share of the draw.</summary>
public sealed class DailyGiftEntity
{
    public int id;
    public GiftType type;
    public int amount;
    public float rate;
}
