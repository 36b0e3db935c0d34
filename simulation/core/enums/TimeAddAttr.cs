/*
 * Chooses when an attribute is added, stored in a short; zero is none.
 */
namespace Simulation.Core;

public enum TimeAddAttr : short
{
    NONE = 0,
    WHILE_USING_SKILL = 1,
    END_SKILL = 2,
}
