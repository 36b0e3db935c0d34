/*
 * Numbers the event kinds explicitly from 0, and EventItemConfig stores one as its type; a type
 * left unset therefore reads as OpenBoxOfBattleKey, not as no event.
 */
namespace Client.Config.Content;

/// <summary>The game-server event kinds of the older event table.</summary>
public enum GEventType
{
    OpenBoxOfBattleKey = 0,
    OpenPigGOfPigGKey = 1,
    GetBoxFromBattleKey = 2,
    BuyItem = 3,
    GemToCoin = 4,
    BuyDailyDeal = 5,
    BuyBattlePass = 6,
    BuyPigGBox = 7,
    OpenPigGBox = 8,
    BuyBoosterPack = 9,
    BuySkin = 10,
    GetTierReward = 11,
    UnlockNewTier = 12,
    GetArenaPack = 13,
    GetTierConfigs = 14,
    CollectTier = 15,
    CollectAllTier = 16,
    BuyTierMore = 17,
    BuyMonthlyPack = 18,
    GetLevelPack = 19,
}
