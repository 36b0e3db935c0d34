namespace Client.PlayerData.Records;

/// <summary>The stored form of the daily gift.</summary>
public sealed class DTDailyGiftOffline
{
    public int id;
    public int type;
    public int amount;
    public float rate;
}
