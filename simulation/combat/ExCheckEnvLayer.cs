
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Tests of a physics layer number against the named map layers; each call looks the names up again.</summary>
public static class ExCheckEnvLayer
{
    public static bool IsEnvironmentLayer(int layerToCheck) => IsBushLayer(layerToCheck) || IsObstacleLayer(layerToCheck);

    public static bool IsBushLayer(int layerToCheck) => layerToCheck == CombatLayers.Index(TagManager.GRASS);

    public static bool IsObstacleLayer(int layerToCheck) => layerToCheck == CombatLayers.Index(TagManager.OBTACLES);

    public static bool IsStaticLayer(int layerToCheck) => IsWallLayer(layerToCheck) || layerToCheck == CombatLayers.Index(TagManager.WATER);

    public static bool IsWallLayer(int layerToCheck) => Constant.IsWallLayer(layerToCheck);
}
