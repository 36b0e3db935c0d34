/*
 * Alternates between looking for a hero and firing at it, with the state, target and countdown
 * kept in the dummy's fields. OnUpdate lets the base class act first, then counts down; once the
 * wait is below zero, FindTarget picks a hero and the dummy aims. Shoot runs on a later update,
 * raises the cast signal and loads the next wait. Walking home or being unable to attack pauses
 * both the countdown and the shot.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// A dummy that shoots its gun at the first hero in sight within range, of any team, then waits before looking
/// again. A target that is gone before the shot sends it back to rest, so it looks again.
/// </summary>
public sealed unsafe class PracticeShootableDummyAsset : BasePracticeDummyAsset
{
    public FP rangeDetect = FP._5;
    public FP ThresholdTimeBetweenShoot = FP.One;
    public SkillDataLink SkillWeapon;

    public PracticeShootableDummyAsset() => DummyType = EDummyType.ENEMY_SHOOTING_TYPE;

    public override void OnInit(Frame f, PracticeDummy* dummy, in Spawner spawner)
    {
        base.OnInit(f, dummy, spawner);
        MakeKinematicBody(f, dummy);
    }

    public override void OnUpdate(Frame f, PracticeDummy* dummy)
    {
        // Runs first because the state is read afterwards, so a walk home that begins in this call
        // already stops the shooting below.
        base.OnUpdate(f, dummy);
        ref var fields = ref dummy->Fields;
        if (fields.DummyState == PracticeDummyOps.WalkingHomeState || dummy->EntityAttr.CantAttack)
            return;
        fields.timeUpdateState -= f.DeltaTime;
        if (fields.DummyState == PracticeDummyOps.AimingState)
        {
            Shoot(f, dummy);
            return;
        }
        if (fields.DummyState != PracticeDummyOps.RestingState || fields.timeUpdateState >= FP.Zero)
            return;
        var target = FindTarget(f, dummy);
        if (target != null)
        {
            // Only the reference is stored; Shoot looks the hero up again, since it may be gone by
            // then.
            fields.EnityAiming = target->EntityRef;
            fields.DummyState = PracticeDummyOps.AimingState;
        }
        else
        {
            // A failed search waits 1 before the next, whatever ThresholdTimeBetweenShoot is,
            // which spares a search with raycasts on every tick.
            fields.timeUpdateState = FP.One;
        }
    }

    private void Shoot(Frame f, PracticeDummy* dummy)
    {
        ref var fields = ref dummy->Fields;
        var target = f.GetHero((EntityRefHero)fields.EnityAiming);
        // Target and state are cleared before the null check, so both ways out leave the dummy
        // resting. With no target the countdown stays below zero, and the next update that gets
        // past the checks searches at once.
        fields.EnityAiming = EntityRef.None;
        fields.DummyState = PracticeDummyOps.RestingState;
        if (target == null)
            return;
        // Aims at where the hero stands now; range and sight are not tested again after the
        // search.
        var position = target->Transform2D.Position;
        var angle = FPVector2.SignedAngle(FPVector2.Up, position - dummy->Transform2D.Position);
        if (f.FindAsset<SkillData>(SkillWeapon.Guid) is { } gun)
            f.Signals.OnCastSkillFromMinion(dummy->EntityRef, position, angle, gun);
        fields.timeUpdateState = ThresholdTimeBetweenShoot;
    }

    /// <summary>The first hero in pool order, alive, seen and above ground, within range with no obstacle between.</summary>
    private Hero* FindTarget(Frame f, PracticeDummy* dummy)
    {
        var from = dummy->Transform2D.Position;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            ref var s = ref hero->HeroStats;
            if (s.IsDie || s.IsInvisible || s.IsUnderGroundState)
                continue;
            var to = hero->Transform2D.Position;
            // Squares avoid a root: at range 5 the limit is 25, so a hero offset by (3, 4) is
            // still in range.
            if (FPVector2.DistanceSquared(from, to) > rangeDetect * rangeDetect)
                continue;
            if (!Blocked(f, from, to))
                return hero;
        }
        return null;
    }

    private static bool Blocked(Frame f, FPVector2 from, FPVector2 to)
    {
        var world = f.PhysicsWorld;
        var mask = f.Global->gameController.layerObstacle;
        // Without a physics world nothing blocks, and equal positions skip the ray, which would
        // have no direction.
        return world != null && from != to
            && world.Raycast(f.Slots, from, to - from, FPVector2.Distance(from, to), mask, QueryOptions.SkipNormal, f.RayHits).Count > 0;
    }
}
