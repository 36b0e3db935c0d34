/*
 * Carries the hero through a timed leap and then holds the skill for a short delay before removing
 * it. SetUpMovePath fixes the landing point, UpdateMove runs the leap on MovePath.CurrentTimeMove,
 * and at the end Slam strikes once and OnFishishSplash gives the hero its body back. IsDoneSkill
 * separates the two phases: until it is set UpdateSkill advances the leap, afterwards it counts
 * TimeRemain down to DeactiveSkill. Switching the body off in ActiveSkill and on in
 * OnFishishSplash must stay paired.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A leap to the aimed point: the hero rises, hangs and comes down on it, then slams, lifting the enemies around
/// it (a burrowed one is brought up first).
/// </summary>
public sealed unsafe class MeteorSlamSkillData : MoveSkillData
{
    /// <summary>How long the slam lifts an enemy (raw 32768).</summary>
    public static readonly FP LiftTime = FP._0_50;

    /// <summary>Heights of the leap, for the views.</summary>
    public FP h;

    public FP hInStage2;
    public FP timeUp;
    public FP timeToWait;
    public FP timeDown;

    /// <summary>Seconds between the landing and the end of the cast.</summary>
    public FP timeDelayDestroySkill = FP._2;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        hero->Fields.isBodyEnable = false;
        hero->DynamicBody.Enabled = false;
        hero->SetSpecicalMove(skill->Ref, true);
        skill->Fields.stepSkill = StepSkill.BOOT_TIME;
        hero->SetInvisibleWhenHit();
        // The underground layer is added so that the slam's query can find burrowed heroes.
        skill->Fields.LayerTrigger = hero->Fields.layerBulletEnvTrigger | CombatLayers.Mask(TagManager.UNDER_GROUND_LAYER);
    }

    public override void SetUpMovePath(Frame f, Hero* hero, Skill* skill, bool isSkipObstacle)
    {
        var position = hero->Transform2D.Position;
        var facing = MoveHits.Facing(hero);
        // posFire comes in as the aimed point and gives only the distance; the direction is the
        // hero's facing. It is then overwritten with the clipped landing point, which
        // GetDangerousZoneInfo reads, so the danger zone check has to come after.
        var length = FPVector2.Distance(position, skill->Fields.posFire);
        var mask = CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.WALL) | CarrierBaseZoneBit(hero);
        var landing = MovePathClip.GetEndPos(f, position, facing, length, mask, hero, true);
        skill->Fields.posFire = landing;
        skill->Fields.MovePath.SetMovePath(facing, position, moveInfo, FPVector2.Distance(position, landing));
        skill->Fields.MovePath.CurrentTimeMove = FP.Zero;
        DangerZones.CheckDangerousZone(f, this, hero, landing, skill);
        BotHooks.SetMoving(f, hero, true, false, landing);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (!fields.IsDoneSkill)
        {
            UpdateMove(f, skill, hero);
            return;
        }
        fields.TimeRemain -= f.DeltaTime;
        if (fields.TimeRemain <= FP.Zero)
            DeactiveSkill(f, skill, hero);
    }

    /// <summary>
    /// Rise and hang move nothing; the descent moves the hero along the path, never past the landing point, and
    /// the slam follows when the leap's time is up.
    /// </summary>
    public override void UpdateMove(Frame f, Skill* skill, Hero* hero)
    {
        ref var path = ref skill->Fields.MovePath;
        var dt = f.DeltaTime;
        path.CurrentTimeMove += dt;
        // With timeUp 0.5, timeToWait 0.3 and timeDown 0.2, nothing moves until 0.8, the descent
        // runs from there, and the slam comes on the first tick at or past 1.0. A hero who dies in
        // the air slams at once, wherever it is.
        if (path.CurrentTimeMove >= timeUp + timeToWait + timeDown || hero->HeroStats.IsDie)
        {
            Slam(f, skill, hero);
            OnFishishSplash(f, hero, skill);
            return;
        }
        if (path.CurrentTimeMove <= timeUp + timeToWait)
            return;
        path.CurrentSpeed = FP.Min(path.CurrentSpeed + dt * moveInfo.Accelation, moveInfo.MaxSpeed);
        hero->Fields.CurVelocityMagnitue = path.CurrentSpeed;
        // The step is cut to the distance left: with 5 to cover, 4.9 covered and a full step of
        // 0.5, only 0.1 is taken. The outer Max keeps the hero from being drawn backwards.
        var step = FP.Max(FP.Zero, FP.Min(path.CurrentSpeed * dt, path.DistanceToMove - path.distanceMoved));
        path.distanceMoved += step;
        skill->Transform2D.Position += path.dirToMove * step;
        hero->Transform2D.Position = skill->Transform2D.Position;
    }

    public override void OnFishishSplash(Frame f, Hero* hero, Skill* skill)
    {
        RemoveDangerousZone(f, hero, skill);
        hero->Fields.isBodyEnable = true;
        hero->DynamicBody.Enabled = true;
        hero->SetSpecicalMove(skill->Ref, false);
        ref var fields = ref skill->Fields;
        fields.MovePath.CurrentTimeMove = FP.Zero;
        fields.MovePath.CurrentSpeed = FP.Zero;
        // This flag hands UpdateSkill over from the leap to the closing delay and lets
        // DeactiveSkill reach the base version.
        fields.IsDoneSkill = true;
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        // A first call during the leap only ends the leap and restores the body; a later one, with
        // IsDoneSkill set, does the real removal. Without a hero there is nothing to restore, so
        // the base runs directly.
        if (skill->Fields.IsDoneSkill || hero == null)
            base.DeactiveSkill(f, skill, hero);
        else
            OnFishishSplash(f, hero, skill);
    }

    public override void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero)
    {
        // An interrupted leap gets its body and control back without slamming, before the skill is
        // deactivated.
        OnFishishSplash(f, hero, skill);
        DeactiveOnce(f, skill, hero);
    }

    public override FP GetImpactRadius() => colliderWeapon.CircleRadius;

    /// <summary>
    /// Speed carries a clock value here, not a velocity: at a game time of 100 with leap phases
    /// adding up to 1, it is 99. The size comes from Radius, whereas the slam itself uses
    /// colliderWeapon.CircleRadius, so changing one does not change the other.
    /// </summary>
    public override Dangerous_Zone GetDangerousZoneInfo(Frame f, Skill* skill) => new()
    {
        skillRef = skill->EntityRef,
        skillPos = skill->Fields.posFire,
        ShapeSize = new FPVector2(Radius, Radius),
        ShapeType = DangerousZoneType.STATIC_CIRCLE,
        Speed = f.Global->gameController.currentTimeStartGame - timeDown - timeUp - timeToWait,
    };

    private void Slam(Frame f, Skill* skill, Hero* hero)
    {
        // Set before the physics check, so the closing delay applies even when there is no world
        // to query.
        skill->Fields.TimeRemain = timeDelayDestroySkill;
        hero->HeroAttr.IsCanMove = true;
        BotHooks.SetMoving(f, hero, false, true, Constant.OutsideMapPosition);
        if (f.PhysicsWorld is not { } world)
            return;
        var hits = world.OverlapCircle(f.Slots, hero->Transform2D.Position, colliderWeapon.CircleRadius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.Collect(f, hits, true, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            if (target != null && MoveHits.IsEnemy(f, hero, targets[i]))
                SlamTarget(f, skill, hero, target);
        }
    }

    private void SlamTarget(Frame f, Skill* skill, Hero* hero, Entity* target)
    {
        if (target->Type == EntityTypes.SkillPiece)
        {
            var data = f.FindAsset<SkillPieceData>(((SkillPiece*)target)->Fields._SkillPieceData.Id);
            // A piece standing in for a hero takes the effects but is not lifted, and other pieces
            // are left alone.
            if (data is { likeHero: true })
                ApplyEffectForOther(f, target->EntityRef, skill, hero);
            return;
        }
        var move = Entity.GetForceMove(target);
        // Without a force move there is nothing to lift, and such a target is passed over
        // entirely, effects included.
        if (move == null)
            return;
        var enemy = Entity.CastToHero(target);
        // The burrowed state is ended before the lift is set up, so the lift starts from a hero
        // already above ground.
        if (enemy != null && enemy->HeroStats.IsUnderGroundState)
            BurrowSkillData.MakeUnderGroundHeroUptoGround(f, enemy);
        ForceMoveOps.SetUpMove3D(ref *move, target->EntityRef, LiftTime);
        f.Events.OnForceMoveUp(target->EntityRef, (short)target->Type, (byte)ForceType.THREEDIMEMSION, FP.Zero, true);
        ApplyEffectForOther(f, target->EntityRef, skill, hero);
    }
}
