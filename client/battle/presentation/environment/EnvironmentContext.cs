using Client.Foundation.Core;
using Lockstep.Maps;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>What the environment views read of the battle: the frame, the map, the camera's ground point, the pools and their registry.</summary>
public static class EnvironmentContext
{
    static EnvironmentContext() => SingletonRegistry.Register(Reset);

    /// <summary>A view is near the camera within this squared ground distance (inclusive).</summary>
    public const float CAMERA_IN_SCREEN_SQUARE = 144f;

    public static Func<Frame?> CurrentFrame { get; internal set; } = () => null;
    public static Func<Map?> Map { get; internal set; } = () => null;
    public static Func<Engine.Vector3> CameraPosition { get; internal set; } = () => Engine.Vector3.zero;
    public static Func<bool> IsSurvival { get; internal set; } = () => false;
    public static PoolSurvivalEnvironmentManager? SurvivalPools { get; internal set; }

    /// <summary>Environment views enter the listener's registry and its update and cull lists through these.</summary>
    public static Action<EntityRef, StaticEnvirEntity> Register { get; internal set; } = (_, _) => { };
    public static Action<IEntityUpdate> AddUpdate { get; internal set; } = _ => { };
    public static Action<IEntityCullUpdate> AddCull { get; internal set; } = _ => { };
    public static Action<IEntityUpdate> RemoveUpdate { get; internal set; } = _ => { };

    /// <summary>Near the camera: a squared ground distance of at most 144.</summary>
    public static bool IsNear(float squaredDistance) => squaredDistance <= CAMERA_IN_SCREEN_SQUARE;

    public static void Reset()
    {
        CurrentFrame = () => null;
        Map = () => null;
        CameraPosition = () => Engine.Vector3.zero;
        IsSurvival = () => false;
        SurvivalPools = null;
        Register = (_, _) => { };
        AddUpdate = _ => { };
        AddCull = _ => { };
        RemoveUpdate = _ => { };
    }
}
