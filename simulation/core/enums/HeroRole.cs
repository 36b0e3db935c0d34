/*
 * Assigns a hero one role; zeroed memory means no role.
 */
namespace Simulation.Core;

public enum HeroRole : int
{
    None = 0,
    TANKER = 1,
    ASSASIN = 2,
    MARKSMAN = 3,
}
