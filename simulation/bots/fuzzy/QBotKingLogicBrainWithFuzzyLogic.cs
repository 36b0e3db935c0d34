using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>The king fuzzy brain: everything turns on the super-star carrier.</summary>
public sealed unsafe class QBotKingLogicBrainWithFuzzyLogic : QBotBasicBrainWithFuzzyLogic
{
    /// <summary>Draws 0 to 40 of 0 to 99 turn on a human attacker in weapon range.</summary>
    public const int RetargetHumanDraw = 40;

    public override void OnUpdateShortStateLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        if (f.GetHero(f.Global->gameController.HeroHolding) != null)
        {
            if (TurnOnHumanAttacker(f, heroBrain))
                return;
            var carrier = ForceUpdateEnemyFocus(f, agent, heroBrain);
            if (carrier != null)
                heroBrain->Fields.enemyFocus = heroBrain->Fields.tempFocusEnemy = carrier->Ref;
        }
        base.OnUpdateShortStateLogic(f, agent, heroBrain);
    }

    /// <summary>A real player who just hit the bot and stands in its weapon range is answered 41 times in 100.</summary>
    private static bool TurnOnHumanAttacker(Frame f, QHeroBrain* heroBrain)
    {
        var last = f.GetHero(heroBrain->BotWorldState.lastEnemyHitMe);
        var rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, last);
        var wp = heroBrain->BotWorldState.commonInfo.WPRange;
        if (rec == null || last->Fields.IsBot || rec->commonInfo.squareDistance > wp * wp)
            return false;
        if (f.RNG.Next(0, 100) > RetargetHumanDraw)
            return false;
        heroBrain->Fields.enemyFocus = last->Ref;
        return true;
    }

    /// <summary>
    /// The living super-star carrier when it is of another team than the agent. A carrier of the agent's own team is
    /// no target: the bot would chase and shoot at its own king.
    /// </summary>
    public static Hero* ForceUpdateEnemyFocus(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var carrier = f.GetHero(f.Global->gameController.HeroHolding);
        if (carrier == null || carrier == agent || carrier->HeroStats.IsDie
            || carrier->EntityHealthComponent.TeamId == agent->EntityHealthComponent.TeamId)
            return null;
        return carrier;
    }

    /// <summary>With fewer than 3 stars the bot goes after the enemy holding the most, when that is more than its own.</summary>
    public override bool CheckIsPrepareCombatState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, EnemyInformation* infoEnemy, ulong currentState)
    {
        ref var world = ref heroBrain->BotWorldState;
        world.PrepareCombatType = PrepareCombatType.MIDDLE_COMBAT;
        if (agent->HeroScore.currentStars >= 3)
            return false;
        var richest = RichestEnemy(f, agent);
        if (richest == null || richest->HeroScore.currentStars <= agent->HeroScore.currentStars)
            return false;
        heroBrain->Fields.enemyFocus = richest->Ref;
        world.PrepareCombatType = PrepareCombatType.TAKE_SPECIAL_ITEM_COMBAT;
        return true;
    }

    /// <summary>The hero of another team with the most stars; on equal counts the later one in frame order.</summary>
    private static Hero* RichestEnemy(Frame f, Hero* agent)
    {
        Hero* best = null;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->EntityHealthComponent.TeamId == agent->EntityHealthComponent.TeamId)
                continue;
            if (best == null || hero->HeroScore.currentStars >= best->HeroScore.currentStars)
                best = hero;
        }
        return best;
    }

    /// <summary>Instead of retreating or collecting, the bot chases an enemy carrier that is out of its weapon's reach.</summary>
    public override ulong GetCurrentGoal(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var goal = base.GetCurrentGoal(f, agent, heroBrain);
        if (goal != (ulong)GOAPWorldState.RETREATE_STATE && goal != (ulong)GOAPWorldState.COLLECT_EXP && goal != (ulong)GOAPWorldState.COLLECT_STAR)
            return goal;
        var target = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var carrier = ForceUpdateEnemyFocus(f, agent, heroBrain);
        if (carrier != null)
        {
            heroBrain->Fields.tempFocusEnemy = heroBrain->Fields.enemyFocus = carrier->Ref;
            target = carrier;
        }
        var rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, target);
        var reach = heroBrain->BotWorldState.commonInfo.WPRange - FP._1;
        if (rec != null && target->HeroScore.isHoldingSuper && rec->commonInfo.squareDistance > reach * reach)
            return (ulong)GOAPWorldState.ATTACK_STATE;
        return goal;
    }

    public override ulong ShouldUseSkillMove(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, FP squareDistanceToEnemy, EnemyInformation* enemyInfo, ulong currentState)
    {
        if (enemyFocus != null && enemyFocus->HeroScore.isHoldingSuper && MoveSkillReaches(f, agent, heroBrain, squareDistanceToEnemy))
            return SetFlag(currentState, GOAPWorldState.HAS_SKILL_MOVE_APPROACH);
        return base.ShouldUseSkillMove(f, agent, heroBrain, enemyFocus, squareDistanceToEnemy, enemyInfo, currentState);
    }

    /// <summary>The fuzzy choice first; failing that, any damage skill, led by crowd control.</summary>
    public override short ShouldUseSkillToAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, FP squareDistance, EnemyInformation* infoEnemy)
    {
        if (SkillTarget.IsUntouchable(focusEnemy))
            return -1;
        var slot = base.ShouldUseSkillToAttack(f, agent, heroBrain, focusEnemy, squareDistance, infoEnemy);
        if (slot >= 0)
            return slot;
        if (SkillButtonControllerOps.GetDamagedSkill(f, agent) is var d && d < 0)
            return -1;
        var cc = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillCrowdControlState);
        return (short)(cc >= 0 ? cc : d);
    }

    public override bool CheckIsNeedToGoToNearTeamState(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, ulong curState, EnemyInformation* infoEnemy) => false;

    public override bool DoChooseGoalSuperStar(Frame f, Hero* agent, QHeroBrain* heroBrain) => false;
}
