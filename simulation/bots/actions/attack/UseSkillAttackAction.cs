using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Casts the skill the brain chose at the focused enemy, then waits for the cast to end.</summary>
public sealed unsafe class UseSkillAttackAction : AttackAction
{
    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
    {
        ref var casting = ref agent->HeroAttr.CastingController;
        if (casting.IsActive && (casting.SkillEffectType != AttrEffectType.NONE || casting.WeaponEffectType != AttrEffectType.NONE))
        {
            ref var slot = ref heroBrain->SDKGOAPAgent.actionsData(index);
            slot.IsWaitingDoneAction = true;
            ActionDataOps.SetSkillIndex(ref slot, heroBrain->BotWorldState.LastSkillUsing);
        }
        return true;
    }

    public override bool OnWaitingToDoAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var index = heroBrain->Fields.nextSkillIndex;
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (index < 0 || !agent->HeroAttr.IsCanUseSkill || info == null || SkillButtonControllerOps.SkillAt(f, agent, index) is not { } skill)
            return false;
        var r = skill.BotGetRealRangeCanAttack();
        if (info->commonInfo.squareDistance > r * r || (skill.BotSkillInfo.isBlockByObstacle && info->WasBlockByObstacle))
            return false;
        if ((skill.BotSkillInfo.BestSkillUseWith & BotBestWithSkill.PROTECT_SKILL) != 0 && SkillButtonControllerOps.GetSkillProtect(f, agent) is var protect and >= 0)
            SkillButtonControllerOps.ActiveButtonSkill(f, agent, protect, enemy->Transform2D.Position);
        var aim = GetBotFirePos(f, agent, heroBrain, info, enemy, skill);
        SkillButtonControllerOps.ActiveButtonSkill(f, agent, index, aim);
        ActionDataOps.SetSkillIndex(ref heroBrain->SDKGOAPAgent.actionsData(indexAction), index);
        heroBrain->BotWorldState.LastSkillUsing = (byte)index;
        heroBrain->Fields.nextSkillIndex = -1;
        heroBrain->BotWorldState.nextTimeUseSkill = skill.BotSkillInfo.NextTimeUseSkill;
        return true;
    }

    public override bool OnWaitingDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (ActionDataOps.GetSkillIndex(heroBrain->SDKGOAPAgent.actionsData(indexAction)) < 0 || enemy == null)
            return false;
        ref var casting = ref agent->HeroAttr.CastingController;
        if ((casting.SkillEffectType != AttrEffectType.NONE || casting.WeaponEffectType != AttrEffectType.NONE) && agent->HeroStats.IsCanMove)
            UpdateMoveForLongCastingSkill(f, agent, heroBrain, enemy, indexAction);
        return agent->HeroStats.IsCanMove && (agent->HeroStats.IsCanFire || agent->HeroStats.IsCanUseSkill);
    }

    /// <summary>Keeps closing on the enemy while a long cast runs.</summary>
    private static void UpdateMoveForLongCastingSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, int indexAction)
    {
        var skill = SkillButtonControllerOps.SkillAt(f, agent, ActionDataOps.GetSkillIndex(heroBrain->SDKGOAPAgent.actionsData(indexAction)));
        if (skill == null || BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy) == null)
            return;
        var v = enemy->Transform2D.Position - agent->Transform2D.Position;
        var d = v.Magnitude;
        var u = d == FP.Zero ? FPVector2.Up : v / d;
        var half = skill.Range / FP._2;
        var step = d < half ? FP.Min(half, d - FP._0_50) : d - FP._1;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, agent->Transform2D.Position + u * step);
    }

    public override bool OnDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var slot = ref heroBrain->SDKGOAPAgent.actionsData(indexAction);
        var skill = SkillButtonControllerOps.SkillAt(f, agent, ActionDataOps.GetSkillIndex(slot));
        if (skill == null)
            return true;
        ref var goap = ref heroBrain->SDKGOAPAgent.GOAPAgent;
        if (skill.BotSkillInfo.IsMoveSkill() || skill.BotSkillInfo.IsHookSkill())
        {
            goap.CurrentState = SetFlag(goap.CurrentState, GOAPWorldState.CAN_FIRE_STATE);
            heroBrain->SDKGOAPAgent.curTimeFindNewPlan = FP.MinusOne;
            ActionDataOps.SetSkillIndex(ref slot, -1);
            return true;
        }
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (enemy != null && agent->HeroAttr.IsCanMove && BotCombat.CanFireAndPrepare(agent->Weapon) && !HasFlag(goap.CurrentState, GOAPWorldState.CAN_FIRE_STATE)
            && AssetLookup.Brain(f, heroBrain->Fields._botBrainLogic) is { } logic)
            QHeroBrainOps.SetDestination(f, agent, heroBrain,
                logic.GetBackwardAttackPosition(f, agent, enemy, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero, FP.Zero));
        return true;
    }
}
