using Client.Config.Content;
using Client.Foundation.Util;
using Client.Config.Rewards;

namespace Client.PlayerData.Shop;

/// <summary>The deal of one special event: its restriction, sale window, gem price and card keys.</summary>
public sealed class DTSpecialEventPackItem
{
    public EventHeroAndSkillRestrictionType restrictionId;
    public int timeStart;
    public int timeExpired;
    public int price;
    public DTDealItemModel[]? arrayItem;
}
