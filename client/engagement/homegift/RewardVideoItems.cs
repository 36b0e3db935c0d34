/*
 * Turns a home gift's separate counters and card lists into one flat item list, and writes such a
 * list as a log line. The two methods are independent, share no state and keep the order they are
 * given.
 */
using Client.Config.Rewards;
using Client.Foundation.Util;
using ItemCollectModel = Client.Rewards.ItemCollectModel;

namespace Client.Engagement.HomeGift;

/// <summary>The items of a home gift, in the order the reveal shows them.</summary>
public static class RewardVideoItems
{
    /// <summary>The items as a line of the log: "COIN x35, GEM x2".</summary>
    public static string Describe(IEnumerable<ItemCollectModel> items) =>
        string.Join(", ", items.Select(i => i.type + " x" + i.quantity.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public static List<ItemCollectModel> GetListItem(DTRewardsVideoModel gift)
    {
        var list = new List<ItemCollectModel>();
        // Drops zero and negative quantities, so a gift with coin 35 and gem 0 yields a COIN entry
        // and no GEM entry.
        void Add(TypeItemInGame type, int id, int quantity)
        {
            if (quantity > 0)
                list.Add(ItemCollectModel.Init(type, id, quantity));
        }
        // The order of these calls is the order of the result, so moving one changes the reveal.
        Add(TypeItemInGame.Battle_Key_Boost, 0, gift.btleKeyBoost);
        Add(TypeItemInGame.Season_Point_Boost, 0, gift.ssKeyBoost);
        Add(TypeItemInGame.Battle_EXP_Boost, 0, gift.btlExpBoost);
        Add(TypeItemInGame.Quest_Boost, 0, gift.questBoost);
        Add(TypeItemInGame.Glory_Boost, 0, gift.gloryBoost);
        Add(TypeItemInGame.GEM, 0, gift.gem);
        Add(TypeItemInGame.COIN, 0, gift.coin);
        Add(TypeItemInGame.TICKET, 0, gift.ticket);
        Add(TypeItemInGame.Battle_Key, 0, gift.battleKey);
        Add(TypeItemInGame.Pig_Key, 0, gift.pigKey);
        // Cards follow the counters, heroes before skills; a repeated id stays as separate
        // entries, and neither card list may be null.
        foreach (var card in gift.heroCards)
            Add(TypeItemInGame.HERO_CARD, card.id, card.amount);
        foreach (var card in gift.skillCards)
            Add(TypeItemInGame.SKILL_CARD, card.id, card.amount);
        return list;
    }
}
