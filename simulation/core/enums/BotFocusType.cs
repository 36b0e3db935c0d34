/*
 * Selects one focus at a time; the values are consecutive, not bits.
 */
namespace Simulation.Core;

public enum BotFocusType : byte
{
    None = 0,
    HERO = 1,
    HP = 2,
    BOXES = 3,
    ITEM = 4,
    BOMB = 5,
}
