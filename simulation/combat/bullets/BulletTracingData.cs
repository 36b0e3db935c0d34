using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Homes in on a target the skill marked (fired at angle 0), or flies straight to a point. An aim point of
/// exactly (0, 0) is the homing mark.
/// </summary>
public sealed unsafe class BulletTracingData : BulletBaseData
{
    public override void Active(Frame f, Bullet* bullet, FP angle, FPVector2 endPos)
    {
        base.Active(f, bullet, angle, endPos);
        ref var fields = ref bullet->Fields;
        if (angle != FP.Zero)
        {
            fields.Direction = MyMathUtility.DirFromAngle_V2(angle);
            bullet->Transform2D.Rotation = angle;
            fields.destroyByTime.endPos = endPos;
            return;
        }
        var skill = SkillOf(f, bullet);
        if (skill == null)
            return;
        fields.destroyByTime.endPos = FPVector2.Zero;
        fields.Target = skill->Fields.listEntityStickyExplosion(fields.Index % SkillFields.listEntityStickyExplosionSize);
        var target = Entity.GetTransform2D(f.GetEntity(fields.Target));
        if (target != null)
            bullet->Transform2D.Rotation = MyMathUtility.AngleFromDir(target->Position - bullet->Transform2D.Position);
    }

    public override void Move(Frame f, Bullet* bullet)
    {
        if (bullet->Fields.wasDestroyed)
            return;
        var step = Accelerate(f, bullet);
        ref var fields = ref bullet->Fields;
        if (fields.destroyByTime.endPos == FPVector2.Zero)
        {
            if (HomeIn(f, bullet, step))
                return;
        }
        else if (fields.Distance < step)
        {
            bullet->Transform2D.Position = fields.destroyByTime.endPos;
            DestroyBullet(f, bullet);
            return;
        }
        else
        {
            fields.Distance -= step;
            bullet->Transform2D.Position += fields.Direction * step;
        }
        TestHitsIfShooterLives(f, bullet);
    }

    /// <summary>The skill's effects on the target it reached, unless that is a hero whose body is off.</summary>
    public void OnReachTarget(Frame f, Bullet* bullet, Entity* target)
    {
        var skill = SkillOf(f, bullet);
        if (skill != null)
        {
            var hero = Entity.CastToHero(target);
            if (hero == null || hero->Fields.isBodyEnable)
                DamageToEntity(f, bullet, f.GetEntity(skill->Fields.HeroRef), skill, target);
        }
        DestroyBullet(f, bullet);
    }

    // True when the bullet reached its target this tick; a vanished target ends it, and the hit test still runs.
    private bool HomeIn(Frame f, Bullet* bullet, FP step)
    {
        var target = f.GetEntity(bullet->Fields.Target);
        if (target == null)
        {
            DestroyBullet(f, bullet);
            return false;
        }
        var transform = Entity.GetTransform2D(target);
        if (transform == null)
            return false;
        var v = transform->Position - bullet->Transform2D.Position;
        if (v.SqrMagnitude < step * step)
        {
            bullet->Transform2D.Position = transform->Position;
            OnReachTarget(f, bullet, target);
            return true;
        }
        bullet->Transform2D.Position += v.Normalized * step;
        bullet->Transform2D.Rotation = MyMathUtility.AngleFromDir(v);
        bullet->Fields.Direction = v;
        return false;
    }
}
