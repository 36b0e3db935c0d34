/*
 * Numbers item kinds explicitly, with a gap between 19 and 500, so the values cannot serve as
 * indexes into a compact array.
 */
namespace Client.Foundation.Util;

/// <summary>The item kinds of rewards, deals and prices.</summary>
public enum TypeItemInGame
{
    /// <summary>
    /// Must be assigned explicitly, as an unset value reads as COIN.
    /// </summary>
    NONE = -1,
    COIN = 0,
    GEM = 1,
    TICKET = 2,
    HERO_CARD = 3,
    SKILL_CARD = 4,
    BATTLE_BOX = 5,
    PIGG_BOX = 6,
    SKIN = 7,
    AVATAR = 8,
    Battle_Key_Boost = 9,
    Season_Point_Boost = 10,
    Battle_EXP_Boost = 11,
    SPACE_SHIP = 12,
    AVATAR_FRAME = 13,
    EMOTE = 14,
    Battle_Key = 15,
    Pig_Key = 16,
    Hero = 17,
    Card = 18,
    SKIN_CARD = 19,
    Quest_Boost = 500,
    Glory_Boost = 501,
    MYSTERRY_AD_ITEM = 502,
}
