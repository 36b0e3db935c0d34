namespace Client.PlayerData.Shop;

/// <summary>The lucky wheel pack: its cards, spins of the day and the next spin's price (0 free, negative none left).</summary>
public sealed class DTLuckyPackModel
{
    public int timeExpired;
    public int isActive;
    public int dailyNumSpins;
    public CardItem[]? arrayItem;
    public int currPrice;
    public int numReset;
    public List<CardItem>? unSoldoutItems;

    /// <summary>One card on the wheel; <see cref="type"/> is "hero", "skill", "coin", "ticket" or "skinCard".</summary>
    public sealed class CardItem
    {
        public int itemID;
        public int cardID;
        public string rare = "";
        public int count;
        public string type = "";
        public int isSoldOut;
    }
}
