/*
 * Runs a cast in waves around the caster, with a revival as a second pass through the same steps.
 * Boot leads to the active step, where UpdateActiveTime fires a wave whenever CurrentInterval runs
 * out, and then to the end step. DeactiveSkill arriving during the waves turns into Revive, which
 * sets IsDoneSkill and returns to the boot step as a waiting period. From then on IsDoneSkill
 * makes the active step regenerate health instead of striking. ActivationTime therefore counts
 * frames in the boot and end steps, but whole seconds of healing during a revival.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// Waves around the caster that heal friends and affect enemies by a share of health, each costing the caster that
/// share of its own maximum. A caster that dies during the waves is kept at 1 health, regenerates and comes back.
/// </summary>
public sealed unsafe class PhoenixPinion : ShapeDamageSkillData
{
    /// <summary>Per wave, the share of health moved; its length is the number of waves.</summary>
    public FP[] percentHeathEffectTimes = [];

    /// <summary>Seconds after each wave; the last is also the wait before a revival.</summary>
    public FP[] interval = [];

    /// <summary>Share of health regained each second of a revival.</summary>
    public FP percentHPRegentWaitForRespawn;

    /// <summary>
    /// The base call places the cast at the fire offset, so the caster's own position must be
    /// written after it. The zero CurrentInterval makes the first wave fire on the first tick of
    /// the active step.
    /// </summary>
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        ref var fields = ref skill->Fields;
        fields.CurrentInterval = FP.Zero;
        fields.CurrentWave = FP.Zero;
        skill->Transform2D.Position = hero->Transform2D.Position;
        fields.LayerTrigger = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        DangerZones.CheckDangerousZone(f, this, hero, skill->Transform2D.Position, skill);
    }

    /// <summary>
    /// Runs at the start of a normal cast. A revival enters the boot step by setting stepSkill
    /// directly, so these effects are not applied a second time.
    /// </summary>
    public override void BootTime(Frame f, Skill* skill, Hero* hero)
    {
        base.BootTime(f, skill, hero);
        ApplyEffectForPlayer(f, hero->EntityRef, skill);
        hero->SetSpecicalMove(skill->Ref, true);
        hero->HeroAttr.IsImmunity = true;
    }

    // The waves keep their own clock; the other steps count down as usual.
    public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        if (skill->Fields.stepSkill == StepSkill.ACTIVE_SKILL)
        {
            UpdateActiveTime(f, skill, hero);
            return;
        }
        skill->Fields.ActivationTime -= f.DeltaTime;
        if (skill->Fields.ActivationTime <= FP.Zero)
            NextStep(f, skill, hero);
    }

    /// <summary>
    /// Leaves out the base call, which would strike the box once and start a frame countdown. A
    /// normal cast just changes step here; a revival also loads its healing time and waits one
    /// second before the first heal.
    /// </summary>
    public override void ActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        fields.stepSkill = StepSkill.ACTIVE_SKILL;
        if (!fields.IsDoneSkill)
            return;
        hero->HeroStats.IsCanUseSkill = true;
        fields.ActivationTime = ActivationTime;
        fields.CurrentInterval = FP.One;
    }

    public override void UpdateActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        fields.CurrentInterval -= f.DeltaTime;
        if (fields.CurrentInterval > FP.Zero)
            return;
        // Tested before the wave index, because a revival after the last wave would otherwise be
        // ended at once by the length check below.
        if (fields.IsDoneSkill)
        {
            Regenerate(f, skill, hero);
            return;
        }
        // An empty wave array ends the cast here, before any element is read.
        var w = (int)fields.CurrentWave;
        if (w >= percentHeathEffectTimes.Length)
        {
            EndTime(f, skill, hero);
            return;
        }
        // A wave without a matching interval gets zero, so the next one fires on the following
        // tick.
        fields.CurrentInterval = w < interval.Length ? interval[w] : FP.Zero;
        var share = percentHeathEffectTimes[w];
        // The last wave passes END_SKILL as its moment. With three shares, waves 0 and 1 pass
        // WHILE_USING_SKILL and wave 2 passes END_SKILL.
        StrikeWave(f, skill, hero, share, w == percentHeathEffectTimes.Length - 1 ? TimeAddAttr.END_SKILL : TimeAddAttr.WHILE_USING_SKILL);
        EntityHealthOps.DealDamageByMaxHealthPercent(f, share, hero->EntityRef, hero->EntityRef, (byte)skillType);
        // The caster's own damage can end the cast, so the skill is looked up again before its
        // fields are touched.
        if (f.GetSkill(skill->Ref) == null)
            return;
        fields.CurrentWave += FP.One;
        // If that damage led to Revive, IsDoneSkill is now set and the step must stay at the boot
        // wait. Otherwise the last wave moves to the end step in the same tick.
        if (fields.CurrentWave >= percentHeathEffectTimes.Length && !fields.IsDoneSkill)
            EndTime(f, skill, hero);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_DEAL_DMG, hero->EntityRef);
    }

    /// <summary>
    /// Heals once a second and takes one from ActivationTime each time. An ActivationTime of 3
    /// gives three heals; 2.5 also gives three, as it goes 1.5, 0.5, -0.5.
    /// </summary>
    private void Regenerate(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        hero->HeroStats.CurrentAutoRegen = Constant.TIME_AUTO_REGEN;
        EntityHealthOps.AddHPByPercent(f, percentHPRegentWaitForRespawn, hero->EntityRef, SkillTypeCodes.NONE, EntityRef.None);
        fields.CurrentInterval = FP.One;
        fields.ActivationTime -= FP.One;
        if (fields.ActivationTime <= FP.Zero)
            EndTime(f, skill, hero);
    }

    // Friends regain the share; enemies (and pieces standing in for them) take the wave's effects.
    private void StrikeWave(Frame f, Skill* skill, Hero* hero, FP share, TimeAddAttr moment)
    {
        var hits = OverlapBox(f, skill, skill->Fields.LayerTrigger);
        if (hits == null)
            return;
        var forward = TimedRules.Direction(skill->Transform2D.Rotation);
        var team = hero->EntityHealthComponent.TeamId;
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.BoxItem);
            // The caster is skipped because UpdateActiveTime charges it separately, even when the
            // box finds nothing.
            if (entity == null || entity->EntityRef == hero->EntityRef)
                continue;
            var health = Entity.GetEntityHealthComponent(entity);
            if (health == null)
                continue;
            if (health->TeamId == team)
            {
                EntityHealthOps.AddHPByPercent(f, share, entity->EntityRef, (byte)skillType, hero->EntityRef);
                continue;
            }
            // Checked before PieceRule, which works out the push on a physical piece from the
            // damage its owner would take.
            if (entity->Type == EntityTypes.SkillPiece && !HasLiveOwner(f, (SkillPiece*)entity))
                continue;
            if (!TimedRules.PieceRule(f, skill, entity, forward))
                continue;
            ApplyEffectForOther(f, entity->EntityRef, skill, moment);
        }
    }

    private static bool HasLiveOwner(Frame f, SkillPiece* piece) => f.GetEntity(piece->Fields.OwnerRef) != null;

    /// <summary>
    /// Reached after the last wave, after a revival's healing and through ActiveSkillInUsingState,
    /// so the bots' warning is withdrawn on all of these paths.
    /// </summary>
    public override void EndTime(Frame f, Skill* skill, Hero* hero)
    {
        base.EndTime(f, skill, hero);
        skill->Fields.InUsingState = true;
        RemoveDangerousZone(f, hero, skill);
    }

    public override void ActiveSkillInUsingState(Frame f, Hero* hero, Skill* skill)
    {
        switch (skill->Fields.stepSkill)
        {
            case StepSkill.BOOT_TIME:
                // Pretending to be in the active step makes NextStep call EndTime, so the waves
                // are skipped rather than started.
                skill->Fields.stepSkill = StepSkill.ACTIVE_SKILL;
                NextStep(f, skill, hero);
                break;
            case StepSkill.ACTIVE_SKILL:
                NextStep(f, skill, hero);
                break;
        }
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (skill == null || hero == null)
        {
            base.DeactiveSkill(f, skill, hero);
            return;
        }
        ref var fields = ref skill->Fields;
        // The normal route here comes from the end step, so a call during the waves is taken as
        // the caster's fall. Returning without the base call keeps the cast alive for the revival.
        if (fields.stepSkill == StepSkill.ACTIVE_SKILL && !fields.IsDoneSkill)
        {
            Revive(f, skill, hero);
            return;
        }
        // A completed revival gives back the body that Revive switched off, along with movement.
        if (fields.stepSkill == StepSkill.END_SKILL && fields.IsDoneSkill)
        {
            hero->ResetAttr(f);
            hero->Fields.isBodyEnable = true;
            hero->DynamicBody.Enabled = true;
            hero->HeroStats.IsCanMove = true;
        }
        hero->HeroAttr.IsImmotal = false;
        // The boot step made the caster immune; the cast's end takes that back.
        hero->HeroAttr.IsImmunity = false;
        hero->SetSpecicalMove(skill->Ref, false);
        RemoveEffectForPlayer(f, hero, skillType);
        base.DeactiveSkill(f, skill, hero);
    }

    // The caster fell during the waves: kept at 1 health, immortal and bodiless, it waits out the last interval.
    private void Revive(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        // The boot step is reused as a plain countdown; when it runs out, NextStep calls
        // ActiveTime, which sees IsDoneSkill and starts the healing.
        fields.stepSkill = StepSkill.BOOT_TIME;
        fields.ActivationTime = interval.Length == 0 ? FP.Zero : interval[^1];
        hero->EntityHealthComponent.CurrentHealth = FP.One;
        fields.IsDoneSkill = true;
        hero->HeroAttr.IsImmotal = true;
        hero->DynamicBody.Enabled = false;
        hero->Fields.isBodyEnable = false;
    }

    /// <summary>
    /// Adds up casting, boot, end and all intervals: 0.5 + 1 + 0.5 with intervals 1, 1, 2 gives 6.
    /// The healing time of a revival is not counted.
    /// </summary>
    public override FP GetTimeToActive(FP level, FP percentReduce)
    {
        var total = CastingTime + effectEndTime + bootTime;
        foreach (var wait in interval)
            total += wait;
        return total;
    }

    /// <summary>
    /// The factor is the wave count whatever the distance, so four waves give 4.
    /// </summary>
    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
        => FP.FromInt(percentHeathEffectTimes.Length);
}
