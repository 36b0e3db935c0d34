using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Answers a team mate's call to attack one target together: a skill when one reaches, else by role attack at once or close in first.</summary>
public sealed unsafe class AttackTogetherTeam : AIAction
{
    private static readonly FP AssassinReachMargin = FP._0_50;
    private static readonly FP SkillReachMargin = FP._2;

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => heroBrain->TeamBotCommuncation.actionType == TeamActionType.ATTACK_TOGETHER;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction) => OnUpdateAttackTogetherInterval(f, agent, heroBrain);

    /// <summary>After a move toward the called target, shoots it when near, else the first enemy in weapon range with a clear line.</summary>
    public static void OnUpdateAttackTogetherInterval(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        if (!UpdateMoveAttackTogetherTeam(f, agent, heroBrain))
            return;
        var range = heroBrain->BotWorldState.commonInfo.WPRange;
        var target = f.GetHero(heroBrain->TeamBotCommuncation.enemyFocus);
        var near = range + FP._1;
        if (target != null && FPVector2.DistanceSquared(target->Transform2D.Position, agent->Transform2D.Position) <= near * near)
        {
            heroBrain->Fields.tempFocusEnemy = target->Ref;
            return;
        }
        var projectile = heroBrain->BotWorldState.commonInfo.IsProjectileAttk;
        for (var i = 0; i < BotQueries.EnemyRecordCount(f); i++)
        {
            var enemy = MoveQueries.Alive(BotQueries.EnemyOfRecord(f, heroBrain, i));
            ref var info = ref heroBrain->BotSensor.listInfoEnemies(i);
            // asked from the enemy's side: an enemy that can see this bot is one worth shooting first; a fallen one sees
            // nothing, and its record keeps the distance to where it fell
            if (enemy == null || !BotQueries.CanDetectPlayer(agent, enemy) || info.commonInfo.squareDistance > range * range
                || (!projectile && info.WasBlockByObstacle))
                continue;
            heroBrain->Fields.tempFocusEnemy = enemy->Ref;
            return;
        }
    }

    /// <summary>True when it placed the bot to close in; false when the bot attacks at once, casts a skill, or the call is void.</summary>
    public static bool UpdateMoveAttackTogetherTeam(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var talk = ref heroBrain->TeamBotCommuncation;
        var caller = f.GetHero(talk.team_Source);
        var target = f.GetHero(talk.enemyFocus);
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, target);
        if (caller == null || info == null || target->HeroStats.IsDie || caller->HeroStats.IsDie)
            return false;
        var skill = UseLongestSkillRangeToAtkTogether(f, agent, target, heroBrain, info);
        if (skill >= 0)
        {
            heroBrain->Fields.nextSkillIndex = (short)skill;
            return false;
        }
        heroBrain->Fields.tempFocusEnemy = target->Ref;
        var p = info->commonInfo.squareDistance;
        var range = heroBrain->BotWorldState.commonInfo.WPRange;
        if (!ShouldCloseIn(agent, heroBrain, target, info) || p <= range * range)
            return false;
        if (talk.IsHighPriority)
            AttackMoves.MoveBack(f, agent, target, heroBrain, range + FP._1, FP.Zero);
        else if (BotQueries.PlayerInCloseSight(heroBrain, true) <= 0)
            AttackMoves.MoveBack(f, agent, target, heroBrain, range, FP.Zero);
        return true;
    }

    /// <summary>By role: an assassin closes in on a tanker, when already near, or without its move skill; a tanker closes in without its move skill or on a loaded moving weapon.</summary>
    private static bool ShouldCloseIn(Hero* agent, QHeroBrain* heroBrain, Hero* target, EnemyInformation* info)
    {
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        var moveReady = BotExtension.GetBotSkillIndexAvaiable(own.SkillMoveState) >= 0;
        switch ((HeroRole)agent->Fields.HeroRole)
        {
            case HeroRole.ASSASIN:
                var near = own.WPRange + AssassinReachMargin;
                if ((HeroRole)target->Fields.HeroRole == HeroRole.TANKER || info->commonInfo.squareDistance <= near * near)
                    return true;
                return !moveReady;
            case HeroRole.TANKER:
                if (!moveReady)
                    return true;
                return info->commonInfo.IsMoveWeapon && BotCombat.GetCurrentTrigger(target->Weapon) > 0;
            default:
                return true;
        }
    }

    /// <summary>
    /// A skill slot that reaches the target with two to spare: the longest damage skill while the target cannot move freely,
    /// else a crowd-control skill; −1 when the target cannot be hurt, may not be attacked, or is a non-tanker nearly dead.
    /// </summary>
    public static int UseLongestSkillRangeToAtkTogether(Frame f, Hero* agent, Hero* enemy, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if (!infoEnemy->CanHurt || !BotQueries.IsAgentCanAttackOtherPlayers(f, agent, enemy)
            || ((HeroRole)enemy->Fields.HeroRole != HeroRole.TANKER && enemy->EntityHealthComponent.GetPercentHp() < FP._0_20))
            return -1;
        var c = infoEnemy->commonInfo.squareDistance;
        ref var attr = ref enemy->HeroAttr;
        if (!attr.IsCanMove || attr.IsTakingAdverseEffect() || attr.PercentSpeed < FP.Zero)
        {
            var longest = SkillButtonControllerOps.GetLongestSkill(f, agent);
            if (Reaches(f, agent, longest, c))
                return longest;
        }
        var cc = SkillButtonControllerOps.GetAnyTypeCrowdControlSkillCanUse(f, agent);
        return Reaches(f, agent, cc, c) ? cc : -1;
    }

    /// <summary>
    /// Whether to turn to the called target: always when the current focus is unknown, already that target, dead, or when the
    /// target hides behind an obstacle; otherwise when the target is the nearer.
    /// </summary>
    public static bool CheckNeedToMoveEnemyFocus(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyActionFocus, FP squareDistaceToEnemy, EnemyInformation* infoEnemy)
    {
        var focus = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        var focusInfo = BotSensorOps.GetPlayerInfoEnemy(heroBrain, focus);
        if (focusInfo == null || focus == enemyActionFocus || focus->HeroStats.IsDie || infoEnemy->WasBlockByObstacle)
            return true;
        return squareDistaceToEnemy < focusInfo->commonInfo.squareDistance;
    }

    private static bool Reaches(Frame f, Hero* agent, int slot, FP squareDistance)
    {
        if (SkillButtonControllerOps.SkillAt(f, agent, slot) is not { } skill)
            return false;
        var reach = skill.Range + SkillReachMargin;
        return squareDistance < reach * reach;
    }
}
