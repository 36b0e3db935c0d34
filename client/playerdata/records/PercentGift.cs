namespace Client.PlayerData.Records;

/// <summary>A daily gift slot and its chance.</summary>
public sealed class PercentGift
{
    public float percent;
    public int slot;
}
