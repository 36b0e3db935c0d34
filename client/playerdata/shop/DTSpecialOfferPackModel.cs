namespace Client.PlayerData.Shop;

/// <summary>The special offer of the day.</summary>
public sealed class DTSpecialOfferPackModel
{
    public PackModel[] arrayItem = [];
    public int timeExpired;
    public int isActive;

    public sealed class PackModel
    {
        public int packId;
        public int isSoldOut;
    }
}
