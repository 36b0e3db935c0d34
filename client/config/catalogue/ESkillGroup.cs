/*
 * Groups skills three ways; zero is DEFENCE, so an unset field reads as that.
 */
namespace Client.Config.Catalogue;

public enum ESkillGroup
{
    DEFENCE = 0,
    ATTACK = 1,
    MIX = 2,
}
