/*
 * Sorts heroes for catalogue filtering; RosterAssets also derives the simulation's HeroRole from
 * it.
 */
namespace Client.Config.Catalogue;

public enum EHeroFilter
{
    NONE = 0,
    MASKSMAN = 1,
    ASSASSIN = 2,
    TANK = 3,
}
