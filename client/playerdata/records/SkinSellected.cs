namespace Client.PlayerData.Records;

/// <summary>The skin chosen for a hero and its bonuses.</summary>
public sealed class SkinSellected
{
    public int skinId;
    public float coinBenefit;
    public float expBenefit;
}
