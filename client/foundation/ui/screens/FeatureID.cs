/*
 * Names the features that can be locked, as keys of the screen manager's unlock levels; 10 is
 * unassigned.
 */
namespace Client.Foundation.UI.Screens;

public enum FeatureID
{
    NONE = -1,
    GIFT = 0,
    ACHIVEMENT = 1,
    LEADERBOARD = 2,
    CHAT = 3,
    SOCIAL = 4,
    SHOP = 5,
    GAME_MODE = 6,
    DAILY_QUEST = 7,
    SPECIAL_EVENT = 8,
    JOIN_CLAN = 9,
    CLUB_ROYALE = 11,
    LUCKY_SPIN = 12,
    CREATE_GUILD = 13,
    KING_MODE = 14,
    SURVIVAL_MODE = 15,
}
