/*
 * Gives each currency and boost its own explicit number, so reordering the names changes no value;
 * an unset field reads as COIN.
 */
namespace Client.Config.Hub;

/// <summary>The top bar's currencies and boosts.</summary>
public enum CurrencyType
{
    COIN = 0,
    GEM = 1,
    TICKET = 2,
    EXP = 3,
    SEASON_POINT = 4,
    BATTLE_KEY = 5,
    QUEST_POINT = 6,
    GLORY_POINT = 7,
    COIN_GUILD = 8,
    GEM_GUILD = 9,
    PIG_KEY = 10,
    BOOST_EXP = 11,
    BOOST_BATTLE_KEY = 12,
    BOOST_SEASON_POINT = 13,
    BOOST_GLORY = 14,
    BOOST_QUEST = 15,
    CARD = 16,
    PINATA = 17,
}
