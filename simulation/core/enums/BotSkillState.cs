/*
 * Packs three slot bits (1, 2, 4) and three further state bits together.
 */
namespace Simulation.Core;

[Flags]
public enum BotSkillState : byte
{
    None = 0,
    HasSkill_Slot0 = 1,
    HasSkill_Slot1 = 2,
    HasSkill_Slot2 = 4,
    DONT_HAVE = 8,
    IS_WATIING_COUNTODOWN = 16,
    IS_USING = 32,
}
