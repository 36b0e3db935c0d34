using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A steerable dash that lasts at most its move time and ends early on the first enemy, wall or blocking piece it
/// meets, with a blow around the hero; the hero is released after the blow's time.
/// </summary>
public sealed unsafe class UpercutSkillData : MoveSkillData
{
    private const StepSkill Dashing = StepSkill.BOOT_TIME;
    private const StepSkill AfterBlow = StepSkill.ACTIVE_SKILL;
    private const StepSkill Released = StepSkill.END_SKILL;

    /// <summary>The shape of the end blow.</summary>
    public ColliderConfig colliDamageEndSkil;

    /// <summary>Kept for the authored data; the end blow is centred on the hero whatever its value.</summary>
    public FP centerDamageEditValue;

    public FP bootTime;

    /// <summary>Seconds between the end blow and the release.</summary>
    public FP effectEndTime;

    /// <summary>Seconds between the release and the destruction of the cast.</summary>
    public FP timeDelayEndSkill;

    public FP knockBackSpeed = FP._2;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.TimeRemain = FP.Zero;
        skill->Fields.LayerTrigger = hero->Fields.layerBulletTrigger | CarrierBaseZoneBit(hero);
        BotHooks.SetMoving(f, hero, true, true, FPVector2.Zero);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        fields.TimeRemain -= f.DeltaTime;
        if (fields.TimeRemain <= FP.Zero)
        {
            NextStep(f, skill, hero);
            if (!IsLive(f, skill))
                return;
        }
        if (fields.stepSkill == Dashing && !fields.IsDoneSkill)
            UpdateMove(f, skill, hero);
    }

    public override void UpdateMove(Frame f, Skill* skill, Hero* hero)
    {
        if (hero->HeroStats.IsDie)
        {
            OnFishishSplash(f, hero, skill);
            return;
        }
        ref var path = ref skill->Fields.MovePath;
        path.dirToMove = FPVector2.Rotate(FPVector2.Up, hero->Transform2D.Rotation);
        path.CurrentSpeed = FP.Min(path.CurrentSpeed + f.DeltaTime * moveInfo.Accelation, moveInfo.MaxSpeed);
        hero->Fields.CurVelocityMagnitue = path.CurrentSpeed;
        var step = WallFreeStep(f, hero, skill->Transform2D.Position, path.dirToMove, path.CurrentSpeed * f.DeltaTime);
        UpdatePlayerAndSkillPosition(hero, skill, skill->Transform2D.Position + path.dirToMove * step);
        if (MeetsStop(f, skill, hero))
            NextStep(f, skill, hero);
    }

    public override void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero) => OnFishishSplash(f, hero, skill);

    private void NextStep(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        switch (fields.stepSkill)
        {
            case StepSkill.NONE:
                fields.stepSkill = Dashing;
                fields.TimeRemain = moveInfo.TimeMove;
                return;
            case Dashing:
                fields.stepSkill = AfterBlow;
                fields.TimeRemain = effectEndTime;
                fields.MovePath.CurrentSpeed = FP.Zero;
                skill->Transform2D.Rotation = hero->Transform2D.Rotation;
                BotHooks.SetMoving(f, hero, false, true, FPVector2.Zero);
                EndBlow(f, skill, hero);
                CastingEffectControllerOps.OnDeActvieSkillEffect(f, hero);
                return;
            case AfterBlow:
                fields.stepSkill = Released;
                fields.TimeRemain = timeDelayEndSkill;
                if (IsImmunity)
                    hero->HeroAttr.IsImmunity = false;
                hero->SetSpecicalMove(skill->Ref, false);
                return;
            default:
                f.DestroySkill(skill);
                return;
        }
    }

    /// <summary>
    /// The dash's stop: a wall or water, an enemy that can be hurt, the hero's own base zone or a blocking piece.
    /// Environment objects on the way break and do not stop it.
    /// </summary>
    private bool MeetsStop(Frame f, Skill* skill, Hero* hero)
    {
        if (f.PhysicsWorld is not { } world)
            return false;
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, colliderWeapon.CircleRadius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            ref readonly var hit = ref hits[i];
            if (hit.IsStatic)
            {
                var behind = f.GetEntityFromStaticData(hit.StaticData!.ColliderId);
                if (behind == null && ExCheckEnvLayer.IsStaticLayer(hit.Layer))
                    return true;
                if (behind != null && behind->Type == EntityTypes.EnvirObject)
                    MoveHits.BreakEnvir(f, (EnvirObject*)behind);
                continue;
            }
            var entity = f.GetEntityOfBody(hit.Body);
            if (entity != null && IsStopper(f, hero, entity))
                return true;
        }
        return false;
    }

    private static bool IsStopper(Frame f, Hero* hero, Entity* entity)
    {
        switch (entity->Type)
        {
            case EntityTypes.BaseZone:
                return ((BaseZone*)entity)->Fields.teamID == hero->EntityHealthComponent.TeamId;
            case EntityTypes.SkillPiece:
                var data = f.FindAsset<SkillPieceData>(((SkillPiece*)entity)->Fields._SkillPieceData.Id);
                if (data is { isBlock: true })
                    return true;
                break;
        }
        return Entity.GetEntityHealthComponent(entity) != null && MoveHits.IsEnemy(f, hero, entity->EntityRef);
    }

    private void EndBlow(Frame f, Skill* skill, Hero* hero)
    {
        skill->Transform2D.Position = hero->Transform2D.Position;
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_DEAL_DMG, hero->EntityRef);
        if (f.PhysicsWorld is not { } world)
            return;
        var hits = world.OverlapShape(f.Slots, hero->Transform2D.Position, hero->Transform2D.Rotation, colliDamageEndSkil.ToShape(),
            skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.Collect(f, hits, true, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            if (target == null || !MoveHits.IsEnemy(f, hero, targets[i]) || !MoveHits.PassPiece(f, skill, target, skill->Transform2D.Position))
                continue;
            ApplyEffectForOther(f, targets[i], skill, hero);
        }
    }

    /// <summary>How far a step of a timed dash may go: never into a wall, stopping the body's radius short of it.</summary>
    internal static FP WallFreeStep(Frame f, Hero* hero, FPVector2 from, FPVector2 dir, FP step)
    {
        var end = MovePathClip.GetEndPos(f, from, dir, step + hero->Fields.heroRadius, CombatLayers.Mask(TagManager.WALL), hero, true);
        return FP.Min(step, FPVector2.Distance(from, end));
    }
}
