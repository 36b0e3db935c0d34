/*
 * Separates two- from three-dimensional forces; zeroed memory means TWODIMENSION.
 */
namespace Simulation.Core;

public enum ForceType : int
{
    TWODIMENSION = 0,
    THREEDIMEMSION = 1,
}
