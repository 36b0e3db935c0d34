/*
 * Pairs a shake source with a strength: bullets take 1-3, explosives 4-6.
 */
namespace Simulation.Core;

public enum NewShakeType : int
{
    NONE = 0,
    SHAKE_BULLET_LOW = 1,
    SHAKE_BULLET_MEDIUM = 2,
    SHAKE_BULLET_HIGH = 3,
    SHAKE_EXPLOSIVE_LOW = 4,
    SHAKE_EXPLOSIVE_MEDIUM = 5,
    SHAKE_EXPLOSIVE_HIGH = 6,
}
