/*
 * Runs a two-leg dash as a small state machine in stepSkill: Out, then Waiting, then Back on a
 * recast. ActiveSkill starts the first leg and its strike, OnFishishSplash moves Out to Waiting,
 * and ActiveSkillInUsingState turns the hero and starts the second leg. Between the legs posFire
 * keeps the starting point. The cast ends either when TimeRemain runs out without a recast or when
 * the return leg finishes.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A dash through bodies that strikes in front of the hero as it leaves; a recast within the window dashes back
/// to the start with a second strike.
/// </summary>
public sealed unsafe class GhostFadeSkillData : MoveSkillData
{
    private const StepSkill Out = StepSkill.BOOT_TIME;
    private const StepSkill Waiting = StepSkill.ACTIVE_SKILL;
    private const StepSkill Back = StepSkill.END_SKILL;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        hero->DynamicBody.IsTrigger = true;
        skill->Fields.TimeRemain = ActivationTime;
        skill->Fields.stepSkill = Out;
        base.ActiveSkill(f, hero, skill);
        skill->Fields.LayerTrigger = hero->Fields.layerEnemy | CombatLayers.Mask(TagManager.SKILL_PIECE);
        StrikeAhead(f, skill, hero);
    }

    public override void SetUpMovePath(Frame f, Hero* hero, Skill* skill, bool isSkipObstacle)
    {
        if (IsImmunity)
            hero->HeroAttr.IsImmunity = true;
        var position = hero->Transform2D.Position;
        skill->Fields.posFire = position;
        var end = MovePathClip.GetEndPos(f, position, MoveHits.Facing(hero), moveInfo.RangeMove, GetLayerMove(hero), hero, true);
        end = GetPosOutOfObtacle(f, position, end, hero->Fields.heroRadius);
        skill->Fields.MovePath.Setup(position, end, moveInfo.MinSpeed);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        if (fields.stepSkill is Out or Back)
            UpdateMove(f, skill, hero);
        if (!IsLive(f, skill) || fields.IsDoneSkill)
            return;
        fields.TimeRemain -= f.DeltaTime;
        // TimeRemain counts from activation, so the way out uses up part of the window: with 3
        // seconds and a dash of 0.4, 2.6 seconds are left to recast. InUsingState keeps an expired
        // timer from cutting the return short.
        if (fields.TimeRemain > FP.Zero || fields.InUsingState)
            return;
        fields.IsDoneSkill = true;
        DeactiveSkill(f, skill, hero);
    }

    public override void ActiveSkillInUsingState(Frame f, Hero* hero, Skill* skill)
    {
        if (skill->Fields.stepSkill != Waiting)
            return;
        skill->Fields.stepSkill = Back;
        // SetUpReturn must run before StrikeAhead, since it turns the hero and the strike is aimed
        // by that new facing.
        DashStrike.SetUpReturn(f, hero, skill, moveInfo.MinSpeed);
        StrikeAhead(f, skill, hero);
        skill->Fields.InUsingState = true;
    }

    public override void OnFishishSplash(Frame f, Hero* hero, Skill* skill)
    {
        if (IsImmunity)
            hero->HeroAttr.IsImmunity = false;
        hero->DynamicBody.IsTrigger = false;
        hero->SetSpecicalMove(skill->Ref, false);
        if (skill->Fields.stepSkill == Out)
        {
            skill->Fields.stepSkill = Waiting;
            return;
        }
        if (!skill->Fields.InUsingState)
            return;
        skill->Fields.IsDoneSkill = true;
        DeactiveSkill(f, skill, hero);
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (hero != null && skill->Fields.stepSkill is Out or Back)
            hero->DynamicBody.IsTrigger = false;
        base.DeactiveSkill(f, skill, hero);
    }

    public override int GetLayerMove(Hero* hero) => CombatLayers.Mask(TagManager.WALL) | CarrierBaseZoneBit(hero);

    private void StrikeAhead(Frame f, Skill* skill, Hero* hero)
    {
        // The centre lies one half length ahead, so the box begins at the hero's middle: with a
        // BoxExtents.Y of 2 it covers 0 to 4 units ahead.
        var center = hero->Transform2D.Position + MoveHits.Facing(hero) * colliderWeapon.BoxExtents.Y;
        DashStrike.Strike(f, this, skill, hero, center, hero->Transform2D.Rotation, colliderWeapon);
    }
}
