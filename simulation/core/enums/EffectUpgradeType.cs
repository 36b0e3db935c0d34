/*
 * Chooses which part of an effect an upgrade concerns, time or amount.
 */
namespace Simulation.Core;

public enum EffectUpgradeType : int
{
    NONE = 0,
    EXPIRE_TIME = 1,
    AMOUNT = 2,
}
