using Lockstep;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Terms shared by weights of different branches (attack, retreat, survival).</summary>
public static unsafe class WeightTerms
{
    /// <summary>
    /// The team mates in reach of the enemy finish what the bot's own damage leaves. The figure is the health the bot's
    /// damage takes off, already through the enemy's armour (its sign differs between callers, so its size is taken);
    /// only the mates' damage still goes through the armour.
    /// </summary>
    public static bool TeamCanKillEnemy(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, FP healthLeft)
    {
        if (enemyFocus == null)
            return false;
        var taken = FP.Abs(healthLeft);
        var mates = FP.Zero;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var member = BotQueries.TeamHero(f, heroBrain, i);
            if (member == null || member->Fields.index == agent->Fields.index || member->HeroStats.IsDie)
                continue;
            var ally = BotSensorOps.GetPlayerInfoAlly(heroBrain, member);
            var reach = member->Weapon.WPRange + FP._0_50;
            if (ally == null || FPVector2.DistanceSquared(member->Transform2D.Position, enemyFocus->Transform2D.Position) > Square(reach))
                continue;
            mates += ally->commonInfo.TotalDamageCanDeal;
            if (BotQueries.GetHPLeftWhenAddDamage(mates, enemyFocus) - taken <= FP.Zero)
                return true;
        }
        return false;
    }

    public static int OneShotPointInRange(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, EnemyInformation* infoEnemy, int oneShotPoint)
    {
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        if (infoEnemy == null || infoEnemy->commonInfo.squareDistance > Square(own.RangeCanAttk))
            return 0;
        if (oneShotPoint == 10)
            return 10;
        if (BotQueries.PlayerInCloseSight(heroBrain, false) < 2)
            return 0;
        var h = BotQueries.GetHPLeftWhenAddDamage(own.TotalDamageCanDealInCC, enemyFocus);
        return TeamCanKillEnemy(f, heroBrain, agent, enemyFocus, enemyFocus->EntityHealthComponent.CurrentHealth - h) ? 8 : 0;
    }

    public static int GetRangeWPPoint(QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        var wp = heroBrain->BotWorldState.commonInfo.WPRange;
        return infoEnemy != null && infoEnemy->commonInfo.squareDistance <= Square(wp + FP._1) && wp > infoEnemy->commonInfo.WPRange ? 10 : 0;
    }

    public static int SneakyAttackPoint(Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, EnemyInformation* infoEnemy, int oneShotPoint)
    {
        var reach = heroBrain->BotWorldState.commonInfo.RangeCanAttk + FP._1;
        return infoEnemy != null && !focusEnemy->Fields.IsBot && agent->HeroStats.IsInvisible && !heroBrain->BotWorldState.HasSeenByRealPlayer
            && infoEnemy->commonInfo.squareDistance <= Square(reach) ? oneShotPoint : 0;
    }

    /// <summary>The retreat side of the clear shot: high when the enemy can shoot and the bot cannot answer well.</summary>
    public static int RetreatClearShotPoint(QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if (infoEnemy == null || infoEnemy->commonInfo.squareDistance > Square(infoEnemy->commonInfo.WPRange))
            return 0;
        if (infoEnemy->WasBlockByObstacle && !heroBrain->BotWorldState.commonInfo.IsProjectileAttk)
            return 10;
        return Has(heroBrain, GOAPWorldState.ENEMY_IN_RANGE_WP) ? 5 : 10;
    }

    /// <summary>The enemy's reach against the bot's: 10 when the bot out-ranges it or cannot reach beyond it.</summary>
    public static int GetRangeWPAttackPoint(QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if (infoEnemy == null || infoEnemy->commonInfo.squareDistance > Square(infoEnemy->commonInfo.WPRange + FP._2))
            return 0;
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        return own.WPRange >= infoEnemy->commonInfo.WPRange || own.RangeCanAttk <= infoEnemy->commonInfo.WPRange ? 10 : 5;
    }

    /// <summary>Waiting for skills: an enemy reach under 8 counts as 8.</summary>
    public static int WaitingSkillCDPoint(QHeroBrain* heroBrain, Hero* agent, EnemyInformation* infoEnemy)
    {
        if (agent->Fields.HeroRange == HeroRange.LONG_RANGE || infoEnemy == null)
            return 0;
        var r2 = FP.Max(Square(infoEnemy->commonInfo.RangeCanAttk), FP.FromInt(64));
        if (infoEnemy->commonInfo.squareDistance > r2)
            return 5;
        if (heroBrain->BotWorldState.IsWaitingCDSkillOpenCombat)
            return 10;
        return IsDontHaveAnySkills(heroBrain) ? 10 : 5;
    }

    public static bool IsDontHaveAnySkills(QHeroBrain* heroBrain)
    {
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        return BotExtension.GetBotSkillIndexAvaiable(own.SkillMoveState) < 0 && BotExtension.GetBotSkillIndexAvaiable(own.SkillCrowdControlState) < 0;
    }

    public static bool HasReadySlot(BotSkillState a, BotSkillState b)
        => BotExtension.GetBotSkillIndexAvaiable(a) >= 0 || BotExtension.GetBotSkillIndexAvaiable(b) >= 0;

    /// <summary>Another bot in attack with its focused enemy within its reach + 2.</summary>
    public static bool IsMateAttacking(Frame f, Hero* mate)
    {
        if (!FocusOf(f, mate, out var brain, out var rec))
            return false;
        var reach = brain->BotWorldState.commonInfo.RangeCanAttk + FP._2;
        return brain->BotWorldState.FuzzyLogic.currentFuzzyLogicState == FuzzyBotState.ATTACK_STATE && rec->commonInfo.squareDistance <= Square(reach);
    }
}
