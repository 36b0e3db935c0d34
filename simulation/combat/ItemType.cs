/*
 * Numbers the kinds of map item in one byte; ItemSpec.OnInit counts NORMAL_STAR and CROW as
 * available stars.
 */
namespace Simulation.Combat;

/// <summary>What a map item is.</summary>
public enum ItemType : byte
{
    NONE = 0,
    EXP = 1,
    NORMAL_STAR = 2,
    SUPER_STAR = 3,
    NORMAL_HP = 4,
    CROW = 5,
    EXP_MIDLE = 6,
    INCREASE_MAX_HP_ITEM = 10,
    INCREASE_DMG_ITEM = 11,
    INCREASE_ATK_SPEED_ITEM = 12,
    BONUS_SKILL_UPGRADE = 13,
}
