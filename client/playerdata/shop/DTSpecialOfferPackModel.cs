namespace Client.PlayerData.Shop;

/// <summary>The special offer of the day: two 2-item packs and a 3-item pack, made on the device ("dataLocal.dat").</summary>
public sealed class DTSpecialOfferPackModel
{
    public PackModel[] arrayItem = [];
    public int timeExpired;
    public int isActive;

    /// <summary>Offered, with a pack that can still be bought.</summary>
    public bool IsActive => isActive != 0 && arrayItem.Any(p => p is { numBuyLeft: > 0 });

    public sealed class PackModel
    {
        /// <summary>The main item first, then the extra items.</summary>
        public PackItemModel[] listItems = [];
        public int numBuyLeft;
        public int iapId;
        public float xn;
        public int isPercentOff;
        public int percent;
    }

    public sealed class PackItemModel
    {
        /// <summary>The item kind's member name ("COIN", "HERO_CARD", "Hero", "Card", "SKIN" …).</summary>
        public string type = "";
        public string id = "";
        public int amount;
        public bool active;
    }
}
