/*
 * Presses the skill slot held in nextSkillIndex at the focused enemy and follows the cast until
 * the hero is free again. CheckProcedurePrecondition adopts a cast that is already running;
 * otherwise OnWaitingToDoAction tests reach and obstacles, aims, presses the skill and stores its
 * slot index in the action's data. OnWaitingDoneAction and OnDoneAction read that index back, the
 * first to steer the hero during the cast, the second to choose between replanning and stepping
 * back. The index must therefore be written before either of them runs, and a negative one stands
 * for no skill.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Casts the skill the brain chose at the focused enemy, then waits for the cast to end.</summary>
public sealed unsafe class UseSkillAttackAction : AttackAction
{
    private static readonly FP TripleBombExpectRange = FP._7;

    /// <summary>
    /// Never refuses the action; the check is used for its side effect of picking up a cast that
    /// outlived the plan that started it.
    /// </summary>
    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
    {
        if (IsCastRunning(agent->HeroAttr.CastingController) && agent->HeroAttr.CastingController.IsActive)
        {
            // Taken by ref so that both writes land in the brain's own action data and not in a
            // copy.
            ref var slot = ref heroBrain->SDKGOAPAgent.actionsData(index);
            slot.IsWaitingDoneAction = true;
            ActionDataOps.SetSkillIndex(ref slot, heroBrain->BotWorldState.LastSkillUsing);
        }
        return true;
    }

    /// <summary>
    /// Returns false, with nothing pressed, until a slot is chosen, the hero may use skills, the
    /// enemy has a sensor record and the skill reaches it.
    /// </summary>
    public override bool OnWaitingToDoAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var index = heroBrain->Fields.nextSkillIndex;
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (index < 0 || !agent->HeroAttr.IsCanUseSkill || info == null || SkillButtonControllerOps.SkillAt(f, agent, index) is not { } skill)
            return false;
        var r = skill.BotGetRealRangeCanAttack();
        // Squares are compared to spare a root: with r = 5 a squared distance of 25 still passes
        // and 26 does not. An obstacle matters only to skills marked as blocked by one.
        if (info->commonInfo.squareDistance > r * r || (skill.BotSkillInfo.isBlockByObstacle && info->WasBlockByObstacle))
            return false;
        // Must come before the main press, so that the protect skill is already up when the attack
        // goes out.
        ActiveSkillBestUseWithThisSkill(f, skill.BotSkillInfo.BestSkillUseWith, agent, enemy);
        var aim = skill.skillType == SkillType.SUPER_TRIPEBOMB
            ? GetBotFireTargetForDestroid(f, agent, heroBrain, enemy, skill, TripleBombExpectRange)
            : GetBotFirePos(f, agent, heroBrain, info, enemy, skill);
        SkillButtonControllerOps.ActiveButtonSkill(f, agent, index, aim);
        ActionDataOps.SetSkillIndex(ref heroBrain->SDKGOAPAgent.actionsData(indexAction), index);
        // The wait of a later plan reads this slot back, so it must name the cast that runs.
        heroBrain->BotWorldState.LastSkillUsing = (byte)index;
        // The choice is used up: the index test above then refuses further casts until a new slot
        // is written here.
        heroBrain->Fields.nextSkillIndex = -1;
        heroBrain->BotWorldState.nextTimeUseSkill = skill.BotSkillInfo.NextTimeUseSkill;
        return true;
    }

    /// <summary>A skill best used behind a shield casts the ready protect skill first.</summary>
    private static void ActiveSkillBestUseWithThisSkill(Frame f, BotBestWithSkill bestUseWith, Hero* agent, Hero* enemy)
    {
        // The flag is tested first, so the protect slot is looked up only for skills that want it;
        // a negative slot means none is ready.
        if ((bestUseWith & BotBestWithSkill.PROTECT_SKILL) != 0 && SkillButtonControllerOps.GetSkillProtect(f, agent) is var protect and >= 0)
            SkillButtonControllerOps.ActiveButtonSkill(f, agent, protect, enemy->Transform2D.Position);
    }

    /// <summary>
    /// True once the hero can move again and can fire or use a skill. Until then each call also
    /// renews the walking target of a cast that can be steered.
    /// </summary>
    public override bool OnWaitingDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (ActionDataOps.GetSkillIndex(heroBrain->SDKGOAPAgent.actionsData(indexAction)) < 0 || enemy == null)
            return false;
        // A cast may lock normal movement and still carry the hero, so the two casting-move flags
        // count as steerable too.
        var canSteer = agent->HeroStats.IsCanMove || agent->HeroAttr.IsCastingFixedMove || agent->HeroAttr.IsCastingMove;
        if (IsCastRunning(agent->HeroAttr.CastingController) && canSteer)
            UpdateMoveForLongCastingSkill(f, agent, heroBrain, enemy, indexAction);
        return agent->HeroStats.IsCanMove && (agent->HeroStats.IsCanFire || agent->HeroStats.IsCanUseSkill);
    }

    private static bool IsCastRunning(in CastingEffectController casting)
        => casting.SkillEffectType != AttrEffectType.NONE || casting.WeaponEffectType != AttrEffectType.NONE;

    /// <summary>Keeps closing on the enemy while a long cast runs; a steerable dash heads straight at it.</summary>
    public static void UpdateMoveForLongCastingSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, int indexAction)
    {
        var slotIndex = ActionDataOps.GetSkillIndex(heroBrain->SDKGOAPAgent.actionsData(indexAction));
        var skill = SkillButtonControllerOps.SkillAt(f, agent, slotIndex);
        if (skill == null || BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy) == null)
            return;
        var pos = agent->Transform2D.Position;
        var v = enemy->Transform2D.Position - pos;
        var d = v.Magnitude;
        var u = AttackMoves.UnitOr(v);
        FPVector2 destination;
        switch (skill.skillType)
        {
            case SkillType.UPPER_CUT:
                destination = enemy->Transform2D.Position;
                break;
            case SkillType.ANGRY_SHOT:
                var running = f.GetSkill(agent->SkillButtonController.Skills(slotIndex).SkillUsing);
                // Without the running skill its current area is unknown, so the destination set
                // earlier stays in force.
                if (running == null)
                    return;
                // Beyond the skill's range the hero walks at the enemy; within it, it takes a
                // one-unit step that serves only to turn it.
                destination = v.SqrMagnitude > skill.Range * skill.Range
                    ? enemy->Transform2D.Position
                    : pos + TurnTowardEnemy(agent, skill, running, u);
                break;
            default:
                // Normal movement is locked but the cast moves the hero, so one unit along the
                // line to the enemy is enough to give the direction.
                if (!agent->HeroStats.IsCanMove)
                    destination = pos + u;
                else
                {
                    var half = skill.Range / FP._2;
                    // Stops one unit short of the enemy from afar and half a unit short from close
                    // by. With Range 8, half is 4: d = 10 gives 9 units, d = 3 gives min(4, 2.5) =
                    // 2.5.
                    destination = pos + u * (d < half ? FP.Min(half, d - FP._0_50) : d - FP._1);
                }
                break;
        }
        QHeroBrainOps.SetDestination(f, agent, heroBrain, destination);
    }

    /// <summary>
    /// One unit along the facing turned by φ = angle(u) − rotation − the running area's offset: walking there turns the hero
    /// so that the area the shot sweeps next points at the enemy.
    /// </summary>
    private static FPVector2 TurnTowardEnemy(Hero* agent, SkillData skill, Skill* running, FPVector2 u)
    {
        var offset = FP.Zero;
        // The cast to uint turns a negative index into a huge one, so a single comparison guards
        // both ends of the array. Other skill types keep an offset of zero.
        if (skill is DamageArenaSkillData arena && (uint)running->Fields.currentIndex < (uint)arena.listArenaAngle.Length)
            offset = arena.listArenaAngle[running->Fields.currentIndex] * FP.Deg2Rad;
        var rotation = agent->Transform2D.Rotation;
        // With the enemy at 90°, the hero at 30° and an area offset of 20°, phi is 40°: the hero
        // ends up facing 70°, and the area 20° further on points at 90°.
        var phi = MyMathUtility.AngleFromDir(u) - rotation - offset;
        return FPVector2.Rotate(MyMathUtility.DirFromAngle_V2(rotation), phi);
    }

    public override bool OnDoneAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var slot = ref heroBrain->SDKGOAPAgent.actionsData(indexAction);
        var skill = SkillButtonControllerOps.SkillAt(f, agent, ActionDataOps.GetSkillIndex(slot));
        if (skill == null)
            return true;
        ref var goap = ref heroBrain->SDKGOAPAgent.GOAPAgent;
        // A move or hook skill changes the distance to the enemy, so firing is allowed and a new
        // plan is forced at once; clearing the slot keeps this cast from being handled again.
        if (skill.BotSkillInfo.IsMoveSkill() || skill.BotSkillInfo.IsHookSkill())
        {
            goap.CurrentState = SetFlag(goap.CurrentState, GOAPWorldState.CAN_FIRE_STATE);
            heroBrain->SDKGOAPAgent.curTimeFindNewPlan = FP.MinusOne;
            ActionDataOps.SetSkillIndex(ref slot, -1);
            return true;
        }
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        // After other skills the hero backs off by its weapon range, but only with a weapon ready
        // while the world state does not yet permit firing.
        if (enemy != null && agent->HeroAttr.IsCanMove && BotCombat.CanFireAndPrepare(agent->Weapon) && !HasFlag(goap.CurrentState, GOAPWorldState.CAN_FIRE_STATE))
            AttackMoves.MoveBack(f, agent, enemy, heroBrain, heroBrain->BotWorldState.commonInfo.WPRange, FP.Zero);
        return true;
    }

    public bool ShouldCancleSkill() => false;
}
