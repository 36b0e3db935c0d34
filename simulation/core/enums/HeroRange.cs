/*
 * Grades hero range in ascending order; zero is SHORT_RANGE, not "unset".
 */
namespace Simulation.Core;

public enum HeroRange : byte
{
    SHORT_RANGE = 0,
    MEDIUM_RANGE = 1,
    LONG_RANGE = 2,
}
