using System.Globalization;
using Client.Foundation.Util;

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

        /// <summary>The card's rarity by its exact lower-case name; any other text is none.</summary>
        public Rare CardRare => rare switch
        {
            "common" => Rare.COMMON,
            "epic" => Rare.EPIC,
            "legendary" => Rare.LEGENDARY,
            _ => Rare.NONE,
        };

        public override string ToString() => type switch
        {
            "hero" => Count() + " " + (Enum.IsDefined((Simulation.Core.HeroType)cardID) ? ((Simulation.Core.HeroType)cardID).ToString() : cardID.ToString(CultureInfo.InvariantCulture)) + " cards",
            "skill" => Count() + " " + (Enum.IsDefined((Simulation.Core.SkillType)cardID) ? ((Simulation.Core.SkillType)cardID).ToString() : cardID.ToString(CultureInfo.InvariantCulture)) + " cards",
            "coin" => Count() + " coins",
            "ticket" => Count() + " tickets",
            "skinCard" => Count() + " skin cards",
            _ => "unknown",
        };

        private string Count() => count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The cards still to win, in wheel order; taken from the pack on the first read and kept after.</summary>
    public List<CardItem> UnSoldoutItems => unSoldoutItems ??= [.. (arrayItem ?? []).Where(c => c.isSoldOut == 0)];

    /// <summary>
    /// Marks the won card sold out; the cards still to win go on round the wheel from the card before it. An id not
    /// among them changes nothing.
    /// </summary>
    public void SoldoutItem(int itemId)
    {
        var cards = UnSoldoutItems;
        var k = cards.FindIndex(c => c.itemID == itemId);
        if (k < 0)
            return;
        cards[k].isSoldOut = 1;
        var n = cards.Count;
        unSoldoutItems = [.. Enumerable.Range(0, n - 1).Select(i => cards[((k - 1 + n) % n + (i == 0 ? 0 : i + 1)) % n])];
    }
}
