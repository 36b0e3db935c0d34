/*
 * Fires waves from slots on two arms fixed to the cast's own position and rotation. ActiveSkill
 * loads the delay and may break obstacles along the arms; UpdateSkill counts the delay down, then
 * lets the inherited OnFiring time the waves. FireOneBullet reads the angle list as slot numbers,
 * finds the slot's arm and distance, and passes the bullet to OnFireOneBullet. UpdateSkill
 * replaces the inherited version and does not check whether the caster is dead, which is what
 * keeps the waves going.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Turret arms on both sides of the cast that fire waves after a delay; a dead caster does not stop them.</summary>
public sealed unsafe class NewGrapeShotSkillData : GunWaveSkillData
{
    public bool IsDestroyObstacle;

    /// <summary>Distances of the turret slots on each side, from the cast.</summary>
    public FP[] DistanceStartPosWithTurret = [];

    /// <summary>Degrees of each arm from the facing.</summary>
    public FP DeviceAngle = FP.FromInt(90);

    /// <summary>Seconds before the first wave's interval starts.</summary>
    public FP DelayTime = FP._0_50;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        WaveActivation(f, hero, skill);
        skill->Fields.ActivationTime = DelayTime;
        if (IsDestroyObstacle)
            ClearObstacles(f, skill);
    }

    private void ClearObstacles(Frame f, Skill* skill)
    {
        var world = f.PhysicsWorld;
        if (world == null || DistanceStartPosWithTurret.Length == 0)
            return;
        var facing = FPVector2.Rotate(FPVector2.Up, skill->Transform2D.Rotation);
        // The last distance sets the ray's length, so it must be the largest for the ray to reach
        // every slot: distances 1, 2, 3 give a ray of 3.2.
        var length = DistanceStartPosWithTurret[^1] + FP._0_20;
        for (var side = 0; side < 2; side++)
        {
            var turn = (side == 0 ? DeviceAngle : -DeviceAngle) * FP.Deg2Rad;
            var hits = world.Raycast(f.Slots, skill->Transform2D.Position, FPVector2.Rotate(facing, turn), length,
                f.Global->gameController.layerObstacle, QueryOptions.SkipNormal | QueryOptions.SkipDynamic, f.RayHits);
            for (var i = 0; i < hits.Count; i++)
            {
                // The collider id leads to an entity only through the static data, so other hits
                // are passed over before it is read.
                if (!hits[i].IsStatic)
                    continue;
                var entity = f.GetEntityFromStaticData(hits[i].StaticData!.ColliderId);
                if (entity != null && entity->Type == EntityTypes.EnvirObject)
                    MoveHits.BreakEnvir(f, (EnvirObject*)entity);
            }
        }
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (fields.stepSkill == StepSkill.NONE)
        {
            // The delay runs only while the step is NONE; leaving that step makes it happen once.
            // With a delay of 0.5 s and an interval of 0.2 s the first bullet leaves after about
            // 0.7 s.
            fields.ActivationTime -= f.DeltaTime;
            if (fields.ActivationTime > FP.Zero)
                return;
            fields.stepSkill = StepSkill.ACTIVE_SKILL;
        }
        // Once the last wave is out this flag stops OnFiring, while the cast itself stays until
        // the bullets in flight are counted as destroyed.
        if (fields.totalFiredBullet >= fields.totalBullet)
            fields.IsDoneSkill = true;
        if (fields.totalFiredBullet >= fields.totalBullet && fields.totalDestroyedBullet >= fields.totalFiredBullet)
            DeactiveSkill(f, skill, hero);
        else if (!fields.IsDoneSkill)
            OnFiring(f, skill, hero);
    }

    public override void FireOneBullet(Frame f, Skill* skill, Hero* hero, FP angle, FPVector2 endPos)
    {
        ref var fields = ref skill->Fields;
        if (fields.totalFiredBullet >= WaveCount)
            return;
        // Slots 0 to n-1 lie on the +DeviceAngle arm and n to 2n-1 on the other. With 3 distances,
        // slot 4 is the second distance on the −DeviceAngle arm.
        var k = waveInfo.AngleStats![fields.totalFiredBullet].AsInt;
        var n = DistanceStartPosWithTurret.Length;
        var facing = FPVector2.Rotate(FPVector2.Up, skill->Transform2D.Rotation);
        var s = DeviceAngle;
        if (k >= n)
        {
            s = -DeviceAngle;
            k -= n;
        }
        if (k < 0 || k >= n)
        {
            f.Log.Error($"skill '{Name}': turret slot {k} outside the {n} distances");
            fields.totalFiredBullet++;
            return;
        }
        // At a DeviceAngle of 90 the perpendicular taken below equals the facing on both arms; at
        // 60 it is turned 30 degrees from the facing, toward the opposite arm.
        var arm = FPVector2.Rotate(facing, s * FP.Deg2Rad);
        var p = skill->Transform2D.Position + arm * DistanceStartPosWithTurret[k];
        // The bullet leaves perpendicular to its arm, on the side of the facing.
        var across = FPVector2.Rotate(arm, FPVector2.SignedAngle(arm, facing) < FP.Zero ? -FP.PiOver2 : FP.PiOver2);
        OnFireOneBullet(f, skill, hero, p, angle + FPVector2.SignedAngle(FPVector2.Up, across), endPos);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_ONE_BULLET, hero->EntityRef);
    }

    public override void OnFireOneBullet(Frame f, Skill* skill, Hero* hero, FPVector2 position, FP angle, FPVector2 endPos)
    {
        ref var fields = ref skill->Fields;
        if (fields.totalFiredBullet >= fields.totalBullet)
            return;
        // The reach is the full Range counted from the slot, whereas the inherited version takes
        // off the distance between bullet and caster.
        RaiseBullet(f, skill, position, endPos, angle, bulletData, Range, FP.Zero, fields.totalFiredBullet);
        fields.totalFiredBullet++;
    }
}
