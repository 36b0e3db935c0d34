/*
 * Encodes one team action per value, not bits; zero is none.
 */
namespace Simulation.Core;

public enum TeamActionType : byte
{
    NONE = 0,
    COVER_ME = 1,
    ATTACK_TOGETHER = 2,
    FOLLOW_ME = 3,
    USE_CC_SKILL = 4,
}
