/*
 * Decides between attack and retreat by comparing two stored totals, TeamPoint and AttackPoint.
 * UpdateFuzzyLogic has CaculateTeamPoint compute and store them; GetFuzzyState and the star test
 * read them later through ShouldAttack, so between updates they work with the last stored values.
 * Every state chosen is also written to FuzzyLogic.currentFuzzyLogicState, which the base goal
 * chooser reads again after a declined collect goal. Skill choice extends the base rule with a
 * damage skill and then a crowd-control skill.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Scores the bot's side and the enemy's side of the fight with fixed tables and attacks when its side scores as high.</summary>
public sealed unsafe partial class QBotBrainLogicWithMyLogicPoint : QBotBrainLogic
{
    public const int IN_CROW_CONTROL_POINT = 10;
    public const int LEVEL_DIFFER_POINT = 5;

    /// <summary>
    /// Given in two halves, one for presence and one for being in reach; an odd value would lose a
    /// point to integer division.
    /// </summary>
    public short FRIEND_ZONE_POINT = 30;
    public short ATTACK_POINT = 10;
    public short SKILLATTACK_POINT = 20;
    public short SKILLPROTECT_POINT = 10;
    public short SUPER_STAR_HOLDING_POINT = 50;

    /// <summary>Rows: the agent's health band; columns: the scored enemy's.</summary>
    public int[][] Enemy_HPPoint = [[30, 50, 60], [40, 50, 60], [40, 50, 60]];

    /// <summary>Rows: the agent's health band; columns: the scored team mate's.</summary>
    public int[][] Team_HPPoint = [[40, 50, 60], [50, 60, 70], [60, 70, 80]];

    /// <summary>
    /// Slack for the bot's side, equal to the 5 that DoChooseDefaultAction passes.
    /// </summary>
    private const int AttackBonus = 5;

    /// <summary>0 below 0.2 health, 2 above half, 1 between.</summary>
    public static int HpPercentToMatrixIndex(FP percent) => percent < FP._0_20 ? 0 : percent > FP._0_50 ? 2 : 1;

    /// <summary>
    /// The agent's health picks the row, the scored hero's the column. With the agent at 0.6 and
    /// the other at 0.1, that is row 2, column 0: 60 for a mate, 40 for an enemy. Shares of exactly
    /// 0.2 and 0.5 fall in band 1.
    /// </summary>
    public int HpPoint(Hero* player, Hero* agent, bool isEnemy)
    {
        var table = isEnemy ? Enemy_HPPoint : Team_HPPoint;
        return table[HpPercentToMatrixIndex(agent->EntityHealthComponent.GetPercentHp())][HpPercentToMatrixIndex(player->EntityHealthComponent.GetPercentHp())];
    }

    public override void UpdateFuzzyLogic(Frame f, Hero* agent, QHeroBrain* heroBrain) => CaculateTeamPoint(f, agent, heroBrain);

    /// <summary>Without an enemy focus the points stay as they were.</summary>
    public void CaculateTeamPoint(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var enemy = f.GetHero(heroBrain->Fields.enemyFocus);
        if (enemy == null)
            return;
        // Mates are gathered around the bot and enemies around the focused enemy, so the two
        // circles can lie apart.
        var team = CaculateTeamAlliesPoint(f, agent, heroBrain, agent->Transform2D.Position, enemy, false);
        var attack = CaculateTeamEnemyPoint(f, agent, heroBrain, enemy->Transform2D.Position);
        TeamPointStore.Store(ref heroBrain->BotWorldState, team, attack);
    }

    /// <summary>
    /// A tie attacks. With AttackPoint 100 and a bonus of 5, a TeamPoint of 95 is enough while 94
    /// is not.
    /// </summary>
    public override bool ShouldAttack(QHeroBrain* heroBrain, int bonousTeamPoint)
        => heroBrain->BotWorldState.AttackPoint - bonousTeamPoint <= heroBrain->BotWorldState.TeamPoint;

    public override FuzzyBotState GetFuzzyState(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        var rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, f.GetHero(heroBrain->Fields.enemyFocus));
        // Without a record of the focused enemy the bot retreats, whatever the stored points say.
        var state = rec != null && ShouldAttack(heroBrain, AttackBonus) ? FuzzyBotState.ATTACK_STATE : FuzzyBotState.RETREAT_STATE;
        heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState = state;
        return state;
    }

    public override short ShouldUseSkillToAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, FP squareDistance, EnemyInformation* infoEnemy)
    {
        // Checked before the base rule, so no skill from any of the later choices is spent on an
        // untouchable target.
        if (SkillTarget.IsUntouchable(focusEnemy))
            return -1;
        var slot = base.ShouldUseSkillToAttack(f, agent, heroBrain, focusEnemy, squareDistance, infoEnemy);
        if (slot >= 0)
            return slot;
        var d = SkillButtonControllerOps.GetDamagedSkill(f, agent);
        // Crowd control is the last resort, tried when no damage skill is available and TeamAround
        // is at least 2. A negative result means no skill.
        if (d < 0 && heroBrain->BotWorldState.commonInfo.TeamAround >= 2)
            return (short)BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillCrowdControlState);
        return (short)d;
    }

    /// <summary>A free star within 3 is taken when the bot is not outnumbered or is healthy; else attack or retreat by the points.</summary>
    public override bool DoChooseGoalCollectItem(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
    {
        var star = BrainLookup.Item(f, heroBrain->Fields.starFocus, out var pos);
        // The star must also not be the focus of a team mate. Enemies are counted in close sight
        // but mates in close and far sight, which favours taking it; health of at least half
        // waives that comparison.
        if (star != null && star->canTakeItem && BotQueries.FindTeamFocusItem(f, heroBrain, agent, pos) == null
            && FPVector2.DistanceSquared(pos, agent->Transform2D.Position) <= FP._9
            && (BotQueries.PlayerInCloseSight(heroBrain, true) <= BotQueries.PlayerInCloseAndFarSight(heroBrain, false)
                || agent->EntityHealthComponent.GetPercentHp() >= FP._0_50))
            return true;
        // A refusal must leave a usable state behind, because ChooseByFuzzyState continues with
        // whatever is stored here.
        heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState = ShouldAttack(heroBrain, AttackBonus) ? FuzzyBotState.ATTACK_STATE : FuzzyBotState.RETREAT_STATE;
        return false;
    }

    public override bool DoChooseCollectExp(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        var exp = BrainLookup.Item(f, heroBrain->Fields.expFocus, out var pos);
        if (exp == null)
            return false;
        // The limit is squared, so 4 means a distance of 2, shorter than the 3 allowed for stars.
        if (exp->canTakeItem && FPVector2.DistanceSquared(pos, agent->Transform2D.Position) <= FP._4)
            return true;
        ref var fuzzy = ref heroBrain->BotWorldState.FuzzyLogic;
        // This fallback compares the pair held in FuzzyLogic, not TeamPoint and AttackPoint, and a
        // tie retreats.
        fuzzy.currentFuzzyLogicState = fuzzy.attackPoint > fuzzy.retreatPoint ? FuzzyBotState.ATTACK_STATE : FuzzyBotState.RETREAT_STATE;
        return false;
    }

    public override void OnUpdateMediumStateLogic(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
        => EnemyMemoryRing.Advance(f, heroBrain);

    public override FPVector2 GetBackwardAttackPosition(Frame f, Hero* agent, Hero* enemy, QHeroBrain* heroBrain, FP rangeToMove, FP threshHold, FP bonousRangeToMove)
        => AdvanceBackwardAttkPos(f, agent, enemy, heroBrain, rangeToMove, threshHold, bonousRangeToMove);

    public override bool CheckReadyForCombatSate(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, ulong currentState, EnemyInformation* infoEnemy) => true;
}
