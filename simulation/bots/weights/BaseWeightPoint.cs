/*
 * Holds the point rules that attack and retreat weights have in common; retreat weights override
 * most of them to turn their meaning round. Each rule reads the brain's own figures, its record of
 * the enemy and its world-state flags, and returns an unweighted whole number for the caller to
 * weight and sum. A missing enemy record yields 0 in the team, one-shot and clear-shot rules.
 */
using Lockstep;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>The terms every attack and retreat weight shares: health, team zone, one shot and clear shot.</summary>
public abstract unsafe class BaseWeightPoint : WeightPoint
{
    public FP HPPoint_Weight = FP._1;
    public FP TeamPoint_Weight = FP._1;
    public FP OneShotPoint_Weight = FP._1;
    public FP ClearShot_Weight = FP._1;

    public abstract FuzzyAttackPoint CalculateFuzzyPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, FuzzyAttackPoint attackPoint);

    /// <summary>
    /// A null from TeamZoneCommon means m is at least e and e is not 0, so the division is defined;
    /// 3 against 2 gives a ratio of 1.5, clamped to 1, hence 8.
    /// </summary>
    public virtual int CalculateTeamFriendZone(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
        => TeamZoneCommon(heroBrain, enemyFocus, out var m, out var e) ?? LerpInt(1, 8, FP.FromInt(m) / e);

    /// <summary>Both team-zone rules start alike: 0 with no one around the enemy, 10 when outnumbered or called to the team; otherwise null.</summary>
    protected static int? TeamZoneCommon(QHeroBrain* heroBrain, Hero* enemyFocus, out int m, out int e)
    {
        var rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemyFocus);
        e = rec == null ? 0 : rec->commonInfo.TeamAround;
        m = heroBrain->BotWorldState.commonInfo.TeamAround;
        if (e == 0)
            return 0;
        return Has(heroBrain, GOAPWorldState.NEED_TEAM_AROUND_STATE) || m < e ? 10 : null;
    }

    public virtual int CalculateHPPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
    {
        var p = HealthFraction(agent);
        if (p >= FP._0_10 * 8)
            return 10;
        // The sight count is tested before the health comparison and wins over it. At half health
        // the three ranges give 6 here, 3 against a healthier enemy and 5 otherwise.
        if (BotQueries.PlayerInCloseAndFarSight(heroBrain, false) >= 2)
            return LerpInt(4, 8, p);
        return enemyFocus != null && HealthFraction(enemyFocus) > p ? LerpInt(1, 5, p) : LerpInt(3, 8, p);
    }

    public virtual int CalculateOneShotPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
    {
        var rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemyFocus);
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        // One unit is added to the range before squaring, so a range of 5 allows a squared
        // distance of up to 36.
        if (rec == null || enemyFocus->HeroStats.IsDie || rec->commonInfo.squareDistance > Square(own.RangeCanAttk + FP._1))
            return 0;
        if (Kills(own.TotalDamageCanDealInCC, enemyFocus))
            return 10;
        // The change in health the damage would cause, as a negative number: 1000 health with 700
        // left gives -300.
        var figure = BotQueries.GetHPLeftWhenAddDamage(own.TotalDamageCanDealInCC, enemyFocus) - enemyFocus->EntityHealthComponent.CurrentHealth;
        return BotQueries.PlayerInCloseSight(heroBrain, false) >= 2 && WeightTerms.TeamCanKillEnemy(f, heroBrain, agent, enemyFocus, figure) ? 10 : 0;
    }

    public virtual int CalculateClearShotPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, EnemyInformation* infoEnemy)
    {
        if (infoEnemy == null || infoEnemy->WasBlockByObstacle || !Has(heroBrain, GOAPWorldState.ENEMY_IN_RANGE_WP))
            return 0;
        if (!heroBrain->BotWorldState.commonInfo.IsProjectileAttk)
            return 5;
        if (Has(heroBrain, GOAPWorldState.AGENT_IN_ENEMY_RANGE))
            return infoEnemy->commonInfo.IsProjectileAttk ? 5 : 10;
        return 10;
    }
}
