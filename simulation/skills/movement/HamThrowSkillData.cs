/*
 * Flies a ham as the skill's own entity through Out, Waiting and Back while the hero stands still.
 * OnFishishSplash handles the end of each flight: the first turns the path round and starts the
 * wait, the second frees the hero and starts the delay before destruction. UpdateSkill moves the
 * ham or counts down the wait, then scans around it until the cast is done. Two lists on the skill
 * remember targets: the sticky list limits effects to once per cast, and the taken-damage list
 * limits pushes of pieces on the way back.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A ham thrown out along the facing: it waits at its farthest point, then flies back dragging every enemy it
/// meets. The hero is held until it is back.
/// </summary>
public sealed unsafe class HamThrowSkillData : MoveSkillData
{
    private const StepSkill Out = StepSkill.BOOT_TIME;
    private const StepSkill Waiting = StepSkill.ACTIVE_SKILL;
    private const StepSkill Back = StepSkill.END_SKILL;

    /// <summary>Past the hero, the check ray of the practice pull reaches this far (raw 21845).</summary>
    public static readonly FP PracticeRayMargin = FP.FromRaw(21845);

    /// <summary>Seconds the returned ham stays before it is destroyed.</summary>
    public FP timeDelayToDestroy;

    /// <summary>Seconds the ham waits at its farthest point.</summary>
    public FP TimeStayMaxRange;

    /// <summary>Its box's X half extent is the ham's impact radius for the bots.</summary>
    public ColliderConfig botDetectColliderData;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        ref var fields = ref skill->Fields;
        fields.stepSkill = Out;
        // Zeroing the count empties the sticky list, which HitTarget checks for repeats and
        // PullDummiesBehindWalls walks later.
        fields.currentIndex = 0;
        // The ham is placed first because the danger zone check below reads its position.
        ThrowPath.PlaceAtLaunchPoint(f, hero, skill, skillType);
        fields.ActivationTime = TimeStayMaxRange;
        SetUpMovePath(f, hero, skill, false);
        fields.LayerTrigger = hero->Fields.layerEnemy | CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        hero->SetSpecicalMove(skill->Ref, true);
        DangerZones.CheckDangerousZone(f, this, hero, skill->Transform2D.Position, skill);
    }

    public override void SetUpMovePath(Frame f, Hero* hero, Skill* skill, bool isSkipObstacle)
        => ThrowPath.SetUpOutward(f, hero, skill, moveInfo);

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (fields.stepSkill == Waiting)
        {
            fields.ActivationTime -= f.DeltaTime;
            // The path was already turned round when the wait began, so changing the step is
            // enough; movement resumes on the next tick.
            if (fields.ActivationTime <= FP.Zero)
                fields.stepSkill = Back;
        }
        else
        {
            UpdateMove(f, skill, hero);
        }
        if (!IsLive(f, skill))
            return;
        if (!fields.IsDoneSkill)
        {
            // The scan also runs during the wait, so an enemy who walks into the resting ham is
            // hit too.
            Scan(f, skill, hero);
            return;
        }
        fields.TimeRemain -= f.DeltaTime;
        if (fields.TimeRemain <= FP.Zero)
            DeactiveSkill(f, skill, hero);
    }

    /// <summary>
    /// Only the ham takes the path's position; the hero stays where the throw was made.
    /// </summary>
    public override void UpdatePlayerAndSkillPosition(Hero* hero, Skill* skill, FPVector2 position) => skill->Transform2D.Position = position;

    public override void OnFishishSplash(Frame f, Hero* hero, Skill* skill)
    {
        ref var fields = ref skill->Fields;
        if (fields.stepSkill == Out)
        {
            ThrowPath.TurnBack(skill, moveInfo.MinSpeed);
            fields.stepSkill = Waiting;
            return;
        }
        // A finish reported during the wait is ignored, so only the flight back can complete the
        // cast.
        if (fields.stepSkill != Back)
            return;
        hero->SetSpecicalMove(skill->Ref, false);
        fields.IsDoneSkill = true;
        fields.TimeRemain = timeDelayToDestroy;
        if ((InGameMode)f.Global->gameController.gameMode == InGameMode.TRY_HERO_SKILL_MODE)
            PullDummiesBehindWalls(f, skill, hero);
    }

    public override FP GetImpactRadius() => botDetectColliderData.BoxExtents.X;

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (hero != null)
            RemoveDangerousZone(f, hero, skill);
        base.DeactiveSkill(f, skill, hero);
    }

    private void Scan(Frame f, Skill* skill, Hero* hero)
    {
        if (f.PhysicsWorld is not { } world)
            return;
        var ham = skill->Transform2D.Position;
        var hits = world.OverlapShape(f.Slots, ham, skill->Transform2D.Rotation, colliderWeapon.ToShape(), skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.Collect(f, hits, true, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            if (target != null && MoveHits.IsEnemy(f, hero, targets[i]))
                HitTarget(f, skill, hero, target, ham);
        }
    }

    private void HitTarget(Frame f, Skill* skill, Hero* hero, Entity* target, FPVector2 ham)
    {
        var back = skill->Fields.stepSkill == Back;
        var reference = target->EntityRef;
        if (target->Type == EntityTypes.SkillPiece)
        {
            // Each direction has its own list, so a physical piece can be pushed once going out
            // and once coming back. Its effects still land once, because the IsNew check further
            // down uses the sticky list for both directions.
            if (back ? skill->CheckHeroInListPlayerTakenDamage(reference) : skill->CheckEntityInlistEntityStickyExplosion(reference))
                return;
            if (back)
                skill->AddHeroInListPlayerTakenDamage(reference);
            if (!MoveHits.PassPiece(f, skill, target, ham))
                return;
        }
        var caught = Entity.CastToHero(target);
        // Dragging comes before the IsNew check on purpose of order: a target struck on the way
        // out must still be carried on each tick of the return, though it takes no second effect.
        if (back && caught == null && target->Type != EntityTypes.SkillPiece && Entity.GetDynamicBody(target) != null)
            ThrowPath.PutAt(target, ham);
        // Dead heroes, immune heroes and carriers inside a base zone are not carried, but they
        // still go on to the effect step below.
        if (back && caught != null && !caught->HeroStats.IsDie && !caught->HeroAttr.IsImmunity && !IsCarrierAtBase(f, caught))
            caught->Transform2D.Position = ham;
        if (!MoveHits.IsNew(skill, reference))
            return;
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_DEAL_DMG, hero->EntityRef);
        // The holder is set before the effects are applied, so anything they start already finds
        // the ham as the holder.
        if (caught != null)
            caught->ForceMove.holderRef = skill->EntityRef;
        ApplyEffectForOther(f, reference, skill, hero);
        AddEntityStickSkill(skill, reference);
    }

    /// <summary>A super-star carrier standing in any base zone stays where it is.</summary>
    private static bool IsCarrierAtBase(Frame f, Hero* hero)
    {
        if (!hero->HeroScore.isHoldingSuper)
            return false;
        var zones = f.GetAllBaseZones();
        while (zones.Next())
        {
            var zone = zones.Current;
            // Touching counts as standing inside, and squares are compared to spare a square root:
            // a zone radius of 3 and a hero radius of 0.5 give a reach of 3.5, so a squared
            // distance up to 12.25 passes.
            var reach = zone->Fields.radius + hero->Fields.heroRadius;
            if (FPVector2.DistanceSquared(zone->Transform2D.Position, hero->Transform2D.Position) <= reach * reach)
                return true;
        }
        return false;
    }

    /// <summary>In practice, dummies the ham brought back behind a wall are set beside the hero.</summary>
    private static void PullDummiesBehindWalls(Frame f, Skill* skill, Hero* hero)
    {
        if (f.PhysicsWorld is not { } world)
            return;
        var position = hero->Transform2D.Position;
        var ham = skill->Transform2D.Position;
        var hits = world.Raycast(f.Slots, position, ham - position, FPVector2.Distance(position, ham) + PracticeRayMargin,
            f.Global->gameController.layerWall, QueryOptions.SkipNormal, f.RayHits);
        // One ray from hero to ham decides for the whole group: no wall on that line means no
        // dummy is moved, and a wall means all the listed dummies are.
        if (hits.Count == 0)
            return;
        // Both bounds matter: currentIndex is how many entries are in use, and the list size is
        // how many the storage can hold.
        for (var i = 0; i < skill->Fields.currentIndex && i < SkillFields.listEntityStickyExplosionSize; i++)
        {
            var entity = f.GetEntity(skill->Fields.listEntityStickyExplosion(i));
            if (entity != null && entity->Type == EntityTypes.PracticeDummy)
                ThrowPath.PutAt(entity, position);
        }
    }
}
