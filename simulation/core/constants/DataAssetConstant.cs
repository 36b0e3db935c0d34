/*
 * Names the default sleep material through one shared compile-time constant.
 */
namespace Simulation.Core;

public static class DataAssetConstant
{
    public const string DEFAULT_SLEEP_MATERIAL = "default_sleep_material";
}
