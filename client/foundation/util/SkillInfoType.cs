/*
 * Names the figure a line shows by a fixed number, so members can be reordered freely; a new one
 * needs an unused number, as C# accepts duplicates silently.
 */
namespace Client.Foundation.Util;

/// <summary>What one line of a skill's information shows.</summary>
public enum SkillInfoType
{
    NONE = 0,
    COOL_DOWN = 1,
    DURATION = 2,
    ARMOR = 3,
    DMG_PER_BULLET = 4,
    CRITICAL_CHANCE = 5,
    CRITICAL_DMG = 6,
    ARMOR_PEN = 7,
    RANGE = 8,
    RADIUS = 9,
    DAMAGE_UP = 10,
    DMG_PER_0_2S = 11,
    DMG_PER_1S = 12,
    SPEED_SLOW = 13,
    FREEZE_DURATION = 14,
    ARMOR_DOWN = 15,
    STUN_DURATION = 16,
    FURY_RANGE = 17,
    FURY_REGEN = 18,
    DAMAGE = 19,
    ATTACK_SPEED = 20,
    SPEED_UP = 21,
    HEAL_UP = 22,
}
