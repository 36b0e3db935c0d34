namespace Client.Foundation.Util;

/// <summary>The hero challenges of the events: which heroes and skills a challenge allows.</summary>
public enum EventHeroAndSkillRestrictionType
{
    NONE = 0,
    MASKSMAN_1 = 1,
    MASKSMAN_2 = 2,
    MASKSMAN_3 = 3,
    MASKSMAN_4 = 4,
    MASKSMAN_5 = 5,
    MASKSMAN_6 = 6,
    MASKSMAN_7 = 7,
    ASSASSIN_1 = 8,
    ASSASSIN_2 = 9,
    ASSASSIN_3 = 10,
    ASSASSIN_4 = 11,
    TANK_1 = 12,
    TANK_2 = 13,
    TANK_3 = 14,
    TANK_4 = 15,
    TANK_5 = 16,
    TANK_6 = 17,
    MASKSMAN_8 = 18,
    ASSASSIN_5 = 19,
}
