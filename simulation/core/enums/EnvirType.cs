/*
 * Sorts environment objects by kind; values 2 to 29 are unassigned.
 */
namespace Simulation.Core;

public enum EnvirType : byte
{
    Bush = 0,
    Stone = 1,
    Decorative = 30,
}
