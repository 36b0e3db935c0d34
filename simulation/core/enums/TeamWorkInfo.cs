/*
 * Combines team requests as bits; 1 | 16 = 17 asks for two.
 */
namespace Simulation.Core;

[Flags]
public enum TeamWorkInfo : byte
{
    None = 0,
    USE_SKILL_CC = 1,
    PROTECT_ME = 2,
    HELP_ME_TO_ATTACK_TARGET = 4,
    USE_DMG_SKILL = 8,
    USE_SKILL_HEAL = 16,
}
