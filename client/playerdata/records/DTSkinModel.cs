namespace Client.PlayerData.Records;

/// <summary>One skin of a skin pack.</summary>
public sealed class DTSkinModel
{
    public int skinId;
    public int gemPrice;
    public int rarity;
}
