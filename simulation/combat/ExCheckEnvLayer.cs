
/*
 * Sorts a layer into two groups: environment (grass, obstacles) and static (walls, water). The
 * tests compare for equality, so they need a single layer number; a mask combining several layers
 * would not match.
 */
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Tests of a physics layer number against the named map layers.</summary>
public static class ExCheckEnvLayer
{
    public static bool IsEnvironmentLayer(int layerToCheck) => IsBushLayer(layerToCheck) || IsObstacleLayer(layerToCheck);

    public static bool IsBushLayer(int layerToCheck) => layerToCheck == CombatLayers.Grass;

    public static bool IsObstacleLayer(int layerToCheck) => layerToCheck == CombatLayers.Obstacles;

    public static bool IsStaticLayer(int layerToCheck) => IsWallLayer(layerToCheck) || layerToCheck == CombatLayers.Water;

    public static bool IsWallLayer(int layerToCheck) => Constant.IsWallLayer(layerToCheck);
}
