namespace Client.PlayerData.Records;

/// <summary>The stored form of one daily gift, copied from its gift table row.</summary>
public sealed class DTDailyGiftOffline
{
    public int id;
    public int type;
    public int amount;
    public float rate;
}
