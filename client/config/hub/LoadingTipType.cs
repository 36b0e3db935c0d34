/*
 * Numbers double as row indexes in `LoadingTipConfig`'s grids, so renumbering changes which tips
 * appear.
 */
namespace Client.Config.Hub;

public enum LoadingTipType
{
    SKILL_AND_HERO = 0,
    REWARD = 1,
    BASIC_BATTLE_TIP = 2,
    BATTLE_TIPS = 3,
    GUILD_MEMBER = 4,
    GUILD_LEADER_CO_LEADER = 5,
}
