using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Throws a ball at the aimed point as a bullet; the boot step covers its flight and the wait after it lands.</summary>
public abstract unsafe class BallSkillData : ExtraTimeSkillData
{
    /// <summary>The ball's bullet; its <c>TimeToTarget</c> is the flight time.</summary>
    public BulletDataLink ballData;

    // Replaces the three-step start: the throw goes straight into the boot step.
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        ref var fields = ref skill->Fields;
        fields.posFire = LandingPoint(f, hero->Transform2D.Position, fields.posFire);
        fields.stepSkill = StepSkill.BOOT_TIME;
        skill->Transform2D.Position = fields.posFire;
        var ball = ballData.Resolve(f.Assets);
        fields.ActivationTime = (ball?.TimeToTarget ?? FP.Zero) + bootTime;
        fields.LayerTrigger = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        if (ball is null)
        {
            f.Log.Error($"skill '{Name}' has no ball to throw");
            return;
        }
        f.Signals.OnCreateBullet(skill->EntityRef, hero->Transform2D.Position, fields.posFire, hero->Weapon.AngleFire, ball, Range, FP.One, 0);
    }

    /// <summary>The aimed point, or the first wall on the line to it.</summary>
    public static FPVector2 LandingPoint(Frame f, FPVector2 from, FPVector2 aim)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return aim;
        var hits = world.Raycast(f.Slots, from, aim - from, FPVector2.Distance(from, aim), CombatLayers.Mask(TagManager.WALL),
            QueryOptions.SkipNormal | QueryOptions.SkipDynamic, f.RayHits);
        return hits.Count > 0 ? hits[0].Point : aim;
    }

    public override void PreloadAsset(AssetDB db) => ballData.Resolve(db);

    public override FP GetImpactRadius() => Radius;

    public override byte GetTotalBullet() => 1;

    public override Dangerous_Zone GetDangerousZoneInfo(Frame f, Skill* skill)
    {
        var flight = ballData.Resolve(f.Assets)?.TimeToTarget ?? FP.Zero;
        return new Dangerous_Zone
        {
            skillRef = skill->Ref,
            skillPos = skill->Transform2D.Position,
            ShapeSize = new FPVector2(Radius, Radius),
            Speed = TimedRules.StrikeClock(f, flight + bootTime),
            ShapeType = DangerousZoneType.STATIC_CIRCLE,
        };
    }
}
