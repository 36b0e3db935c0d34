/*
 * Codes one button action per byte value; 7 to 9 are unassigned, so the values are not contiguous.
 */
namespace Simulation.Core;

public enum ButtonType : byte
{
    NONE = 0,
    WeaponFire = 1,
    WeaponCancelFire = 2,
    UseSkillFury = 3,
    UseSkill1_Up = 4,
    UseSkill2_Bellow = 5,
    CancleSkill = 6,
    UpgradeSkill_Furry = 10,
    UpgradeSkill1 = 11,
    UpgradeSkill2 = 12,
    COMMUNICATE = 13,
}
