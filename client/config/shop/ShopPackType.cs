/*
 * Gives each shop section or pack kind an explicit number, so reordering members changes no value;
 * numbers run 0 to 11, then 100 to 103.
 */
namespace Client.Config.Shop;

/// <summary>The shop's sections and pack kinds.</summary>
public enum ShopPackType
{
    SPECIAL_SKIN_PACK = 0,
    PIGG_PACK = 1,
    ARENA_PACK = 2,
    BATTLE_PASS_PACK = 3,
    BOOSTER_PACK = 4,
    MONTH_PACK = 5,
    LUCKY_PACK = 6,
    SPECIAL_EVENT_PACK = 7,
    SKIN_PACK = 8,
    SPECIAL_OFFER_PACK = 9,
    FLASH_SALE_PACK = 10,
    NEW_ARRIVAL_PACK = 11,
    DAILY_DEAL_PACK = 100,
    BUY_PINATA_PACK = 101,
    BUY_GEM_PACK = 102,
    BUY_OTHER_ITEMS_PACK = 103,
}
