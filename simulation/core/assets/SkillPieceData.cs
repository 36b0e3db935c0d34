using Lockstep;

namespace Simulation.Core;

/// <summary>
/// A skill piece's asset (a wall, an effect area, a bubble, a shield): its authored numbers and, in its virtual
/// operations, how a piece lives, acts on its period, takes hits and pushes, ends and bounces off the map.
/// </summary>
public abstract unsafe partial class SkillPieceData : AssetObject
{
    /// <summary>Seconds between the piece's repeated actions.</summary>
    public FP timeUpdate;

    /// <summary>The piece's body is solid; otherwise it is a trigger.</summary>
    public bool isBlock;

    public string ViewName = "";

    /// <summary>Bullets and skills treat the piece like a hero: it can be targeted and takes status effects.</summary>
    public bool likeHero;

    /// <summary>Bullets that hit the piece push it.</summary>
    public bool isPhysic;

    /// <summary>Seconds a finished piece lingers before it is destroyed.</summary>
    public FP delayDestroyTime = FP._0_50;

    public virtual void ActiveSkillPiece(Frame f, SkillPiece* skillP, Skill* skill)
    {
        skillP->Fields.isDone = false;
        if (skill != null && skill->Fields.GetSkillData(f.Assets) is { } data)
            skillP->Fields.skillType = (byte)data.skillType;
        skillP->Prefab = Prefab.FromName(ViewName);
        skillP->Fields.currentTime = timeUpdate;
        if (!isBlock)
            skillP->DynamicBody.IsTrigger = true;
    }

    /// <summary>
    /// Lowers the piece's life; while it lasts, the period countdown runs <see cref="ActionOnTime"/> each time it
    /// reaches 0. The tick in which the life runs out ends the piece instead of acting.
    /// </summary>
    public virtual void OnUpdate(Frame f, SkillPiece* skillP)
    {
        ref var fields = ref skillP->Fields;
        fields.timeActive -= f.DeltaTime;
        if (fields.timeActive <= FP.Zero)
        {
            OnDeActive(f, skillP);
            return;
        }
        fields.currentTime -= f.DeltaTime;
        if (fields.currentTime > FP.Zero)
            return;
        fields.currentTime = timeUpdate;
        ActionOnTime(f, skillP);
    }

    public virtual void ActionOnTime(Frame f, SkillPiece* skillP)
    {
    }

    /// <summary>A hit on the piece, with its owner as the taker; the piece's own health is left alone.</summary>
    public virtual void OnDamage(Frame f, byte skillType, in DamageDetail damageDetail, EntityRef taker, SkillPiece* skillP)
    {
    }

    public virtual void AddForce(Frame f, SkillPiece* skillP, FPVector2 dir, FP power)
    {
    }

    public virtual void OnDeActive(Frame f, SkillPiece* skillP)
    {
        skillP->Fields.isDone = true;
        skillP->Fields.currentTime = delayDestroyTime;
    }

    /// <summary>
    /// Bounces off a static collider: the velocity mirrored off the surface. A contact with a map object or a box
    /// that is already destroyed is ignored.
    /// </summary>
    public virtual void OnCollisionStatic(Frame f, SkillPiece* skillPiece, StaticCollisionInfo info)
    {
        if (info.StaticData is { } collider && IsObstacleLayer(f, collider.Layer) && IsDestroyedMapObject(f, collider.ColliderId))
        {
            info.IgnoreCollision = true;
            return;
        }
        skillPiece->DynamicBody.Velocity = Mirror(skillPiece->DynamicBody.Velocity, info.ContactNormal);
    }

    /// <summary>The velocity that leaves a surface of that normal: reversed, then turned by twice its angle to the normal.</summary>
    public static FPVector2 Mirror(FPVector2 velocity, FPVector2 normal)
    {
        var reversed = -velocity;
        var degrees = FPVector2.Angle(normal, reversed);
        var turn = 2 * degrees * FP.Deg2Rad;
        return FPVector2.Rotate(reversed, FPVector2.Cross(normal, reversed) < FP.Zero ? turn : -turn);
    }

    private static bool IsObstacleLayer(Frame f, int layer)
        => f.PhysicsWorld is { } world && layer == world.Layers.GetLayerIndex(TagManager.OBTACLES);

    private static bool IsDestroyedMapObject(Frame f, int colliderId)
    {
        if ((uint)colliderId >= StaticArrayManager.staticStatusSize)
            return false;
        var entity = f.GetEntity(f.Global->EnvirArrayManager.staticStatus(colliderId));
        if (entity == null)
            return false;
        // A survival box stands on the obstacle layer until it breaks, as a map object does.
        if (entity->Type == EntityTypes.BoxItem)
            return ((BoxItem*)entity)->Fields.isDestroy;
        if (entity->Type != EntityTypes.EnvirObject)
        {
            f.Log.Error($"skill piece touched an obstacle owned by a {entity->Type}, not a map object");
            return false;
        }
        return ((EnvirObject*)entity)->Fields.isDestroy;
    }
}
