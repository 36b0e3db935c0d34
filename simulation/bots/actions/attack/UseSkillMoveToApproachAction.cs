/*
 * Brings the hero to the focused enemy with a movement skill, one step per update.
 * IsWaitingDoneAction in the action's data selects the phase: while it is unset, StartUsingSkill
 * walks into reach and casts, or adopts a burrow already under way; once it is set,
 * UpdateWhileUsingSkill steers the skill to its end. Both phases share the slot index stored in
 * the same data. OnDoneUsingSkill closes the approach by clearing that index and the approach flag
 * and by making sensing and planning due at once.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Closes on the focused enemy with a movement skill: a dash or leap cast once in reach, or a burrow that surfaces beside it.</summary>
public sealed unsafe class UseSkillMoveToApproachAction : AIAction
{
    /// <summary>
    /// Compared with a squared distance, so the hero surfaces within about 0.71 units of the enemy.
    /// </summary>
    private static readonly FP SurfaceRadiusSquared = FP._0_50;
    private static readonly FP StepBehind = FP._0_20;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        if (info == null)
            return;
        if (heroBrain->SDKGOAPAgent.actionsData(indexAction).IsWaitingDoneAction)
            UpdateWhileUsingSkill(f, agent, heroBrain, enemy, indexAction);
        else
            StartUsingSkill(f, agent, heroBrain, enemy, info, indexAction);
    }

    private static void StartUsingSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, EnemyInformation* info, int indexAction)
    {
        ref var slot = ref heroBrain->SDKGOAPAgent.actionsData(indexAction);
        // Already burrowed: the running skill is taken over, since pressing it again is what
        // brings the hero up.
        if (agent->HeroStats.IsUnderGroundState)
        {
            ActionDataOps.SetSkillIndex(ref slot, FirstBurrowSlot(f, agent));
            slot.IsWaitingDoneAction = true;
            return;
        }
        ref var common = ref heroBrain->BotWorldState.commonInfo;
        var k = BotExtension.GetBotSkillIndexAvaiable(common.SkillMoveState);
        if (k < 0 || SkillButtonControllerOps.SkillAt(f, agent, k) is not { } skill)
            return;
        var m = skill.BotSkillInfo.RangeMove;
        // The reach itself counts as too far: with m = 6, a squared distance of 36 still walks and
        // 35 casts.
        if (info->commonInfo.squareDistance >= m * m)
        {
            // Walk on until the dash reaches.
            if (AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic) is { } logic)
                QHeroBrainOps.SetDestination(f, agent, heroBrain, logic.AdvanceBackwardAttkPos(f, agent, enemy, heroBrain, m, FP.Zero, FP.Zero));
            return;
        }
        // The sensed distance decides, as it did for the reach above, so both tests read one measure.
        var aim = enemy->Transform2D.Position;
        // RangeMove may exceed the cast range, so the aim is pulled in along the same line: with
        // Range 5 and the enemy 8 away, it lies 5 units from the hero.
        if (info->commonInfo.squareDistance >= skill.Range * skill.Range)
            aim = agent->Transform2D.Position + AttackMoves.UnitOr(aim - agent->Transform2D.Position) * skill.Range;
        SkillButtonControllerOps.ActiveButtonSkill(f, agent, k, aim);
        ActionDataOps.SetSkillIndex(ref slot, k);
        // Set only after the press and the index, because the next update goes straight to
        // steering the slot stored here.
        slot.IsWaitingDoneAction = true;
        // The dash is not planned again until the sensor refreshes the move-skill state.
        common.SkillMoveState = BotExtension.SetBotSkillState(-1);
    }

    private static int FirstBurrowSlot(Frame f, Hero* agent)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            // An empty slot yields null, which does not equal BURROW, so it is passed over; the
            // lowest matching slot wins.
            if (SkillButtonControllerOps.SkillAt(f, agent, i)?.skillType == SkillType.BURROW)
                return i;
        }
        return -1;
    }

    private static void UpdateWhileUsingSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, int indexAction)
    {
        var index = ActionDataOps.GetSkillIndex(heroBrain->SDKGOAPAgent.actionsData(indexAction));
        if (SkillButtonControllerOps.SkillAt(f, agent, index) is not { } skill)
            return;
        var e = enemy->Transform2D.Position;
        if (skill.skillType == SkillType.BURROW)
        {
            // The enemy may keep moving, so the target is renewed on every update until the hero
            // is close enough.
            if (FPVector2.DistanceSquared(agent->Transform2D.Position, e) > SurfaceRadiusSquared)
            {
                QHeroBrainOps.SetDestination(f, agent, heroBrain, e);
                return;
            }
            // Surfacing and finishing fall in separate updates: the first presses the skill on the
            // spot, a later one ends the approach once the hero is above ground and can move.
            if (agent->HeroStats.IsUnderGroundState)
                SkillButtonControllerOps.ActiveButtonSkill(f, agent, index, agent->Transform2D.Position);
            else if (agent->HeroAttr.IsCanMove)
                OnDoneUsingSkill(agent, heroBrain, indexAction, enemy);
            return;
        }
        var isMoving = agent->HeroAttr.IsCastingFixedMove || agent->HeroAttr.IsCastingMove;
        var behind = e - AttackMoves.Facing(enemy) * StepBehind;
        // During the dash the enemy itself is the target; afterwards it is a point 0.2 units
        // behind the enemy's facing.
        QHeroBrainOps.SetDestination(f, agent, heroBrain, isMoving ? e : behind);
        if (agent->HeroStats.IsCanMove)
            OnDoneUsingSkill(agent, heroBrain, indexAction, enemy);
    }

    /// <summary>The approach is over: sense and replan at once, from the distance the skill left.</summary>
    public static void OnDoneUsingSkill(Hero* agent, QHeroBrain* heroBrain, int action, Hero* enemyFocus)
    {
        ref var goap = ref heroBrain->SDKGOAPAgent.GOAPAgent;
        goap.CurrentState = ClearFlag(goap.CurrentState, GOAPWorldState.HAS_SKILL_MOVE_APPROACH);
        // Minus one makes both timers due, so the next sensing and planning do not wait out their
        // intervals.
        heroBrain->BotSensor.TimeToUpdateShortDectectSensor = FP.MinusOne;
        heroBrain->SDKGOAPAgent.curTimeFindNewPlan = FP.MinusOne;
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemyFocus);
        // The record still holds the distance from before the skill, and the range tests read it,
        // so it is brought up to date here ahead of the sensor.
        if (info != null)
            info->commonInfo.squareDistance = FPVector2.DistanceSquared(agent->Transform2D.Position, enemyFocus->Transform2D.Position);
        ActionDataOps.SetSkillIndex(ref heroBrain->SDKGOAPAgent.actionsData(action), -1);
    }
}
