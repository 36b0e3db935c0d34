/*
 * Drives a homing bomb through a state byte and a countdown kept in its Fields. Init fills both
 * from the asset and has to run first; OnUpdate counts down and lets ChangeNextState choose what
 * follows, while Steer sets the velocity and looks for contact. Contact and expiry both end in
 * DestroyBoomEntity, which only starts a short wait; the entity is removed two transitions later,
 * after Blast unless the bomb fizzled. Without its BoomData asset the bomb is neither set up,
 * steered nor moved to another state.
 */
using Lockstep;
using Lockstep.Navigation;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// A homing bomb's life: asleep, then chasing the nearest hero; on contact it waits a moment and goes off. Killed by
/// damage or expired, it fizzles without a blast.
/// </summary>
public static unsafe class BoomEntityOps
{
    /// <summary>
    /// States are compared by numeric order, so DELAY and UPDATE_TARGET must not exceed MOVING, and
    /// this value and DESTROY must stay above it.
    /// </summary>
    public const byte WAITING_TO_DESTROY = (byte)BoomState.WAITING_TO_DESTROY;

    /// <summary>Seconds between the trigger and the blast.</summary>
    public static readonly FP WaitBeforeBlast = FP._0_10;

    /// <summary>Seconds the blast lasts before the bomb is removed.</summary>
    public static readonly FP BlastTime = FP._0_20;

    /// <summary>Seconds between two target searches while chasing, and while nobody is near.</summary>
    public static readonly FP ChaseRetarget = FP._0_50;
    public static readonly FP IdleRetarget = FP._0_20;

    /// <summary>Margin beyond the body's radius at which a hero sets the bomb off.</summary>
    public static readonly FP TriggerMargin = FP._0_20;

    public static BoomData? AssetOf(Frame f, BoomEntity* bomb) => f.FindAsset<BoomData>(bomb->Fields._boomData.Id);

    public static void Init(Frame f, BoomEntity* bomb, FPVector2 position)
    {
        var data = AssetOf(f, bomb);
        if (data is null)
            return;
        ref var fields = ref bomb->Fields;
        fields.currentState = (byte)BoomState.DELAY;
        fields.currentTimeState = data.delayTime;
        // The lifetime runs from here, sleep included: with the default 10 s and a 2 s delay,
        // about 8 s remain for the chase.
        fields.currentTimeDestroy = data.destroyTime;
        fields.speed = data.MinSpeed;
        bomb->Prefab = Prefab.FromName(data.PrefabName);
        ref var health = ref bomb->EntityHealthComponent;
        health.TeamId = TeamId.MINION_TEAM;
        health.CurrentHealth = health.MaxHealth = data.MaxHealth;
        // The position has to be set before the search below, which measures distances from the
        // bomb's transform.
        bomb->Transform2D.Position = position;
        var closest = FindClosestHero(f, bomb, data);
        if (closest != null)
            bomb->Transform2D.Rotation = MyMathUtility.AngleFromDir(closest->Transform2D.Position - position);
        bomb->NavMeshAgent.ConfigId = f.AssetIdOfName(data.agentConfig);
        bomb->NavMeshAgent.IsActive = true;
    }

    /// <summary>The nearest hero within the detect radius that is alive, not in a forced move and not under ground; ties keep pool order.</summary>
    public static Hero* FindClosestHero(Frame f, BoomEntity* bomb, BoomData data)
    {
        Hero* best = null;
        var bestDistance = data.detectRadius * data.detectRadius;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie || hero->HeroStats.IsSpecialMove || hero->HeroStats.IsUnderGroundState)
                continue;
            var d = (hero->Transform2D.Position - bomb->Transform2D.Position).SqrMagnitude;
            // The first hero may stand exactly on the radius, while later ones must be strictly
            // nearer. With radius 5 the limit is 25: a hero at 25 is taken, a second at 25 is
            // skipped, and one at 16 replaces the first.
            if (d > bestDistance || best != null && d >= bestDistance)
                continue;
            best = hero;
            bestDistance = d;
        }
        return best;
    }

    public static void OnUpdate(Frame f, BoomEntity* bomb)
    {
        ref var fields = ref bomb->Fields;
        // A held bomb pauses both its state timer and its lifetime, but once it is waiting to go
        // off nothing here delays it.
        if (bomb->EntityAttr.CantMove && fields.currentState < (byte)BoomState.WAITING_TO_DESTROY)
            return;
        fields.currentTimeState -= f.DeltaTime;
        if (fields.currentTimeState <= FP.Zero)
            ChangeNextState(f, bomb);
        // The state change may just have removed the bomb, so it is looked up again before its
        // fields are touched.
        if (f.GetBoomEntity(bomb->Ref) == null)
            return;
        fields.currentTimeDestroy -= f.DeltaTime;
        // Expiry applies only up to MOVING. A bomb set off just before its lifetime ends would
        // otherwise restart its wait here and be marked as a fizzle, losing its blast.
        if (fields.currentTimeDestroy <= FP.Zero && fields.currentState <= (byte)BoomState.MOVING)
            DestroyBoomEntity(f, true, bomb);
    }

    public static void ChangeNextState(Frame f, BoomEntity* bomb)
    {
        var data = AssetOf(f, bomb);
        if (data is null)
            return;
        ref var fields = ref bomb->Fields;
        switch ((BoomState)fields.currentState)
        {
            case BoomState.DELAY:
                // Without a navigation mesh this leaves state and timer as they are, so the same
                // transition is tried again on the next update.
                FindTargetToMoving(f, bomb, data);
                // The body and the ability to take damage come only on waking.
                bomb->DynamicBody = DynamicBody.CreateKinematic(Shape2D.CreateCircle(data.boomShapeRadius), CombatLayers.Index(TagManager.INTERACTIVE));
                bomb->EntityHealthComponent.CanTakeDamage = true;
                return;
            case BoomState.UPDATE_TARGET:
            case BoomState.MOVING:
                FindTargetToMoving(f, bomb, data);
                return;
            case BoomState.WAITING_TO_DESTROY:
                fields.currentState = (byte)BoomState.DESTROY;
                fields.currentTimeState = BlastTime;
                return;
            case BoomState.DESTROY:
                // Damage lands when the blast time runs out, about 0.10 + 0.20 = 0.30 s after
                // contact, so a hero can still leave the circle. A fizzled bomb passes through the
                // same waits and skips only this step.
                if (!fields.WasKilledByDamaged)
                    Blast(f, bomb, data);
                f.DestroyBoomEntity(bomb);
                return;
        }
    }

    private static void Blast(Frame f, BoomEntity* bomb, BoomData data)
    {
        var reach = data.RadiusExplosion * data.RadiusExplosion;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie || hero->HeroStats.IsUnderGroundState || !hero->Fields.isBodyEnable)
                continue;
            // Reach is measured from the point stored at contact to the hero's centre; the hero's
            // own radius adds nothing. Unlike the target search, this loop does not spare heroes
            // in a forced move.
            if ((hero->Transform2D.Position - bomb->Fields.posDestroy).SqrMagnitude > reach)
                continue;
            var detail = default(DamageDetail);
            detail.SetData(hero->EntityRef, data.DamageExplosion, FP.Zero);
            EntityHealthOps.TakeDamageDetail(f, detail, hero->EntityRef, (byte)SkillType.WEAPON_SKILL, false);
        }
    }

    public static void FindTargetToMoving(Frame f, BoomEntity* bomb, BoomData data)
    {
        var mesh = f.Map?.GetNavMesh(NavMesh.DefaultName);
        if (mesh == null)
        {
            f.Log.Error("Navmesh is null");
            return;
        }
        ref var fields = ref bomb->Fields;
        var closest = FindClosestHero(f, bomb, data);
        if (closest != null)
        {
            bomb->NavMeshAgent.SetTarget(closest->Transform2D.Position, mesh, false);
            fields.currentTimeState = ChaseRetarget;
            fields.currentState = (byte)BoomState.MOVING;
            return;
        }
        // Targeting its own position replaces the last chase target, so the bomb does not keep
        // heading for a hero it has lost.
        bomb->NavMeshAgent.SetTarget(bomb->Transform2D.Position, mesh, false);
        fields.currentTimeState = IdleRetarget;
        fields.currentState = (byte)BoomState.UPDATE_TARGET;
    }

    /// <summary>The closest hero within the body radius plus the margin sets the bomb off at its own position.</summary>
    public static void TriggerWithOther(Frame f, BoomEntity* bomb)
    {
        var data = AssetOf(f, bomb);
        if (data is null)
            return;
        var closest = FindClosestHero(f, bomb, data);
        if (closest == null)
            return;
        // With the default radius, reach is 0.50 + 0.20 = 0.70; a hero 0.6 away gives 0.36 <= 0.49
        // and sets the bomb off.
        var reach = data.boomShapeRadius + TriggerMargin;
        if ((closest->Transform2D.Position - bomb->Transform2D.Position).SqrMagnitude > reach * reach)
            return;
        bomb->Fields.targetHero = closest->Ref;
        // The blast centre is fixed now, because Blast runs later and must not follow the hero.
        bomb->Fields.posDestroy = closest->Transform2D.Position;
        DestroyBoomEntity(f, false, bomb);
    }

    /// <summary>One steering step of an awake bomb: it speeds up, turns toward the next waypoint and checks its contacts.</summary>
    public static void Steer(Frame f, BoomEntity* bomb, NavMeshAgent* agent, FPVector2 waypoint)
    {
        if (bomb->EntityAttr.CantMove || bomb->Fields.currentState > (byte)BoomState.MOVING)
            return;
        var data = AssetOf(f, bomb);
        if (data is null)
            return;
        ref var fields = ref bomb->Fields;
        // With the default values the gap from 0.03 to 0.1 closes in 0.07 / 15, roughly 0.005 s,
        // so any longer tick reaches the cap in one step.
        fields.speed = FPMath.Min(fields.speed + f.DeltaTime * data.Accelerate, data.MaxSpeed);
        var toTarget = (waypoint - bomb->Transform2D.Position).Normalized;
        var facing = FPVector2.Rotate(FPVector2.Up, bomb->Transform2D.Rotation).Normalized;
        var a = FPVector2.SignedAngle(facing, toTarget);
        var m = FPMath.Abs(a);
        if (m > FP.Pi)
            m = FP.PiTimes2 - m;
        // Dividing 0.5 by the angle limits a large turn to about half a radian per step: an angle
        // of 2 gives a fraction of 0.25. Zero is skipped because it would be the divisor.
        if (m != FP.Zero)
            bomb->Transform2D.Rotation = FPMath.LerpRadians(bomb->Transform2D.Rotation, bomb->Transform2D.Rotation + a, FP._0_50 / m);
        // Movement goes straight to the waypoint whatever the facing, so the limited turn does not
        // bend the path.
        agent->CurrentVelocity = toTarget * fields.speed;
        TriggerWithOther(f, bomb);
    }

    /// <summary>
    /// Nothing is removed here; ChangeNextState does that after the waits. A second call would
    /// restart the wait and overwrite the cause, so callers check the state first, as OnUpdate and
    /// Steer do.
    /// </summary>
    public static void DestroyBoomEntity(Frame f, bool isDestroyByDamage, BoomEntity* bomb)
    {
        HealthTargetHooks.ResetEffects(f, bomb->EntityRef);
        bomb->EntityHealthComponent.CanTakeDamage = false;
        bomb->Fields.currentState = (byte)BoomState.WAITING_TO_DESTROY;
        bomb->Fields.currentTimeState = WaitBeforeBlast;
        bomb->Fields.WasKilledByDamaged = isDestroyByDamage;
        bomb->DynamicBody.Enabled = false;
    }
}
