/*
 * Supplies the terms that attack weights add up into a score for pressing the focused enemy.
 * CalculateFuzzyPoint starts a record that holds just the one-shot point, and a derived
 * GetFuzzyPoint passes that point to InReachTerms once the enemy is near enough. InReachTerms
 * multiplies points by their weights and returns an unrounded fixed-point sum, so the caller has
 * to floor it. The terms read the brain's own damage and range figures, its enemy and ally
 * records, and hero positions.
 */
using Lockstep;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>An attack weight: the one-shot record it starts the calculation with, and the attack-only terms.</summary>
public abstract unsafe class BaseAttackWeight : BaseWeightPoint
{
    /// <summary>
    /// Weights declared without an initial value start at zero, so their terms add nothing until a
    /// value is set.
    /// </summary>
    public FP CombatWeight;
    public FP WeaponDamgeWeight;
    public FP RangeWPAttackWeight;
    public FP TeamLosingLateWeight;
    public FP HasTeamNearEnemyWeight;
    public FP DistanceAttackWeight;
    public FP SneakyAttackWeight;
    /// <summary>
    /// Seconds left at which play counts as late; the death match weight leaves early just for
    /// larger values, so exactly 30 is already late.
    /// </summary>
    public FP lateGameTime = FP.FromInt(30);
    /// <summary>
    /// Not part of InReachTerms: the death match weight adds this term before its distance check,
    /// so it counts for a far enemy too.
    /// </summary>
    public FP TeamInAttacStatekWeight;

    public abstract int GetTeamLosingLateGame(Frame f, QHeroBrain* heroBrain, Hero* agent);

    public override FuzzyAttackPoint CalculateFuzzyPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, FuzzyAttackPoint attackPoint)
        => new() { OneShotKillPoint = CalculateOneShotPoint(f, heroBrain, agent, enemyFocus) };

    /// <summary>
    /// Replaces the base rule with one that looks at neither distance nor team mates: either own
    /// damage total must by itself bring the enemy to 0 health.
    /// </summary>
    public override int CalculateOneShotPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
    {
        if (BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemyFocus) == null)
            return 0;
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        return Kills(own.TotalDamageCanDealInCC, enemyFocus) || Kills(own.TotalDamagedCanDealInDistance, enemyFocus) ? 10 : 0;
    }

    /// <summary>The terms a team-mode attack weight adds once its focus is within reach.</summary>
    protected FP InReachTerms(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemy, EnemyInformation* rec, int oneShot)
        => W(ClearShot_Weight, CalculateClearShotPoint(f, heroBrain, agent, enemy, rec))
            + W(OneShotPoint_Weight, WeightTerms.OneShotPointInRange(f, heroBrain, agent, enemy, rec, oneShot))
            + W(HasTeamNearEnemyWeight, GetTeamForwardPoint(f, heroBrain, agent, enemy))
            + W(RangeWPAttackWeight, WeightTerms.GetRangeWPPoint(heroBrain, rec))
            + W(DistanceAttackWeight, GetDistanceAttackPoint(agent, rec))
            + W(SneakyAttackWeight, WeightTerms.SneakyAttackPoint(agent, heroBrain, enemy, rec, oneShot))
            + W(WeaponDamgeWeight, GetWeaponDamagePoint(heroBrain, enemy, rec))
            + W(CombatWeight, CaculateCombatPoint(f, agent, heroBrain));

    /// <summary>
    /// The limit is a squared distance, so 2 means about 1.41 units; a special move earns the 10 at
    /// any distance.
    /// </summary>
    public static int GetDistanceAttackPoint(Hero* agent, EnemyInformation* infoEnemy)
        => agent->HeroStats.IsSpecialMove || infoEnemy->commonInfo.squareDistance <= FP._2 ? 10 : 0;

    public static int GetWeaponDamagePoint(QHeroBrain* heroBrain, Hero* focusEnemy, EnemyInformation* infoEnemy)
    {
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        if (infoEnemy->commonInfo.squareDistance > Square(own.WPRange))
            return 0;
        return Kills(own.TotalWeaponDamageCanDeal, focusEnemy) ? 10 : 0;
    }

    /// <summary>10 as soon as a living team mate stands within about 45 degrees of the line to the enemy.</summary>
    public int GetTeamForwardPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy)
    {
        // With a zero weight the term would vanish anyway, so the scan of the team is skipped.
        if (HasTeamNearEnemyWeight == FP.Zero)
            return 0;
        var from = agent->Transform2D.Position;
        var u = (focusEnemy->Transform2D.Position - from).Normalized;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamHero(f, heroBrain, i);
            // The bot itself is left out, since its offset from its own position has no direction.
            if (mate == null || mate->Fields.index == agent->Fields.index || mate->HeroStats.IsDie)
                continue;
            // The dot product of two unit vectors is the cosine of the angle between them. With
            // the enemy along (1, 0), a mate offset by (3, 2) gives about 0.83 and passes, while
            // one at (2, 3) gives about 0.55 and fails.
            if (FPVector2.Dot((mate->Transform2D.Position - from).Normalized, u) >= Constant.Cos45DegreeValue)
                return 10;
        }
        return 0;
    }

    /// <summary>Both sides busy fighting → 10, neither → 0, one side → 5.</summary>
    public static int CaculateCombatPoint(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var a = 0;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var ally = BotSensorOps.GetPlayerInfoAlly(heroBrain, BotQueries.TeamHero(f, heroBrain, i));
            if (ally != null && (ally->IsUnderAttk || ally->IsUsingSkill || ally->IsCastingSkill))
                a++;
        }
        var e = 0;
        var total = BotQueries.EnemyRecordCount(f);
        for (var i = 0; i < total; i++)
        {
            ref var rec = ref heroBrain->BotSensor.listInfoEnemies(i);
            if (rec.IsUnderAttk || rec.IsUnderCrowndControl)
                e++;
        }
        // Only whether each count is above zero matters: three busy allies and no pressed enemy
        // give 5, just as one busy ally would.
        return a > 0 && e > 0 ? 10 : a == 0 && e == 0 ? 0 : 5;
    }

    /// <summary>The share of the team's bots already pressing their own enemies.</summary>
    public static int GetTeamAttackStatePoint(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        if (!Has(heroBrain, GOAPWorldState.READY_FOR_COMBAT_STATE))
            return 0;
        int n = 0, k = 0, members = 0;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var member = BotQueries.TeamHero(f, heroBrain, i);
            if (member == null)
                continue;
            members++;
            if (BotSensorOps.GetPlayerInfoAlly(heroBrain, member) == null)
                continue;
            if (!member->Fields.IsBot || member->HeroStats.IsDie)
                n++;
            else if (WeightTerms.IsMateAttacking(f, member))
                k++;
        }
        if (members == 0 || n == 0 || k == n)
            return 10;
        return LerpInt(3, 7, FP.FromInt(k) / n);
    }
}
