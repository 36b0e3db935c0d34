namespace Client.PlayerData.Records;

/// <summary>One battle gift-box slot: its state, the battles it needs and its timers.</summary>
public sealed class GiftBoxBattleInfo
{
    public int slotStatus;
    public int slotBattleNeed;
    public int slotTimeActive;
    public int slotId;
    public int slotTimeCooldown;
}
