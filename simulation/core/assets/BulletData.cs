using Lockstep;
using Lockstep.Physics;

namespace Simulation.Core;

/// <summary>
/// A bullet kind: how a bullet starts, moves, hits and ends; a kind that gives none of these is inert. A bullet
/// names its kind by reference, so the kind holds nothing that changes during a match.
/// </summary>
public abstract unsafe partial class BulletData : AssetObject
{
    /// <summary>Speed given at activation, in units per second.</summary>
    public FP StartSpeed;

    /// <summary>Acceleration stops once the speed reaches it.</summary>
    public FP MaxSpeed;

    /// <summary>Speed gained per second while below <see cref="MaxSpeed"/>.</summary>
    public FP Accelation;

    /// <summary>The bullet's life is a timed flight; such bullets skip the muzzle check.</summary>
    public bool isDestroyByTime;

    /// <summary>Seconds of flight of a curved bullet, or of the first hop of a bouncing one.</summary>
    public FP TimeToTarget;

    public bool isDamageWhenExplosion;
    public FP explosionRange;
    public string? PrefabName;

    /// <summary>Its circle radius is the radius of the per-tick hit query.</summary>
    public Shape2D ShapeConfig;

    /// <summary>The bullet acts on environment objects: it breaks what it touches and flies on.</summary>
    public bool isEffEnv;

    public virtual void Active(Frame f, Bullet* bullet, FP angle, FPVector2 endPos)
    {
    }

    public virtual void Update(Frame f, Bullet* bullet)
    {
    }

    public virtual void TriggerWithOthers(Frame f, Bullet* bullet, Entity* entityFireBullet, FP radius)
    {
    }

    public virtual void HandleTriggerWithEntity(Frame f, Entity* hitEntity, Bullet* bullet, Skill* skillSource, Entity* entityFired)
    {
    }

    public virtual void Move(Frame f, Bullet* bullet)
    {
    }

    public virtual void DestroyBullet(Frame f, Bullet* bullet)
    {
    }
}
