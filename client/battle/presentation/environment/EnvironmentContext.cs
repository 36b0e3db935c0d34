using Lockstep.Maps;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// What the environment views read of one battle: the frame, the map, the camera's ground point, the pools and their
/// registry. The battle scene fills it and hands it to the views as they are made; it goes with the battle.
/// </summary>
public sealed class EnvironmentContext
{
    /// <summary>What a view made outside a battle asks: the smallest answers.</summary>
    public static EnvironmentContext None => new();

    /// <summary>A view is near the camera within this squared ground distance (inclusive).</summary>
    public const float CAMERA_IN_SCREEN_SQUARE = 144f;

    public Func<Frame?> CurrentFrame { get; internal set; } = () => null;
    public Func<Map?> Map { get; internal set; } = () => null;
    public Func<Engine.Vector3> CameraPosition { get; internal set; } = () => Engine.Vector3.zero;
    public Func<bool> IsSurvival { get; internal set; } = () => false;
    public PoolSurvivalEnvironmentManager? SurvivalPools { get; internal set; }
    public PoolPracticeEnvironmentManager? PracticePools { get; internal set; }

    /// <summary>What the battle's item views ask of it, beside the camera point and the cull list above.</summary>
    public Items.ItemsContext Items { get; } = new();

    /// <summary>A dummy's shot hands its visual to the practice panel, which runs it each frame and drops it once it is done.</summary>
    public Action<Bullets.BulletWP> AddBulletToList { get; internal set; } = _ => { };

    /// <summary>The minimap's mark of the safe zones, in a survival battle whose HUD has a minimap.</summary>
    public ISafezoneMarker? SafezoneMarker { get; internal set; }

    /// <summary>Environment views enter the listener's registry and its update and cull lists through these.</summary>
    public Action<EntityRef, StaticEnvirEntity> Register { get; internal set; } = (_, _) => { };
    public Action<IEntityUpdate> AddUpdate { get; internal set; } = _ => { };
    public Action<IEntityCullUpdate> AddCull { get; internal set; } = _ => { };
    public Action<IEntityUpdate> RemoveUpdate { get; internal set; } = _ => { };

    /// <summary>
    /// A health bar of the kind for an object: the battle's HUD gives its own widget; a view made outside a battle
    /// draws a bar in the world over the object.
    /// </summary>
    public Func<InteractiveGUIType, Engine.Transform, HpPoolItemSetting, float, float, IInteractiveHpBar?> SpawnHpGUI { get; internal set; } =
        (_, target, setting, health, max) => WorldHpBar.Spawn(target, setting, health, max);

    /// <summary>Near the camera: a squared ground distance of at most 144.</summary>
    public static bool IsNear(float squaredDistance) => squaredDistance <= CAMERA_IN_SCREEN_SQUARE;
}
