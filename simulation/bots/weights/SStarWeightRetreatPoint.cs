/*
 * Adds up the reasons to fall back in the star and king modes and records the leading one in the
 * brain. GetFuzzyPoint takes the fight terms for a living focus within reach, the level term for a
 * living focus at any distance, and the score and super-star terms even with no focus. Partial
 * points are written into its own copy of the record as it goes, because GetHoldingSuperStarPoint
 * and FindHighestRetreatPoint read them from there.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Star and king modes: how strongly to fall back, and which reason weighs most.</summary>
public sealed unsafe class SStarWeightRetreatPoint : BaseRetreatWeight
{
    /// <summary>
    /// Both weights start at 1, so these terms count unless they are changed; a zero here also
    /// switches off the enemy-base calculation.
    /// </summary>
    public FP DistanceNearEnemyBase_Weight = FP._1;
    public FP HoldingSuperPoint_Weight = FP._1;

    public override int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent)
    {
        var total = 0;
        var enemy = Focus(f, heroBrain, agent, out var rec);
        if (rec != null && !enemy->HeroStats.IsDie)
        {
            if (rec->commonInfo.squareDistance < FP.FromInt(111))
            {
                fuzzyAttkPoint.HPPoint = CalculateHPPoint(f, heroBrain, agent, enemy);
                fuzzyAttkPoint.TeamFriendZonePoint = CalculateTeamFriendZone(f, heroBrain, agent, enemy);
                fuzzyAttkPoint.DistanceNearEnemyBasePoint = GetDistanceNearEnemyBasePoint(f, heroBrain, agent, enemy, rec);
                total = Floor(W(HPPoint_Weight, fuzzyAttkPoint.HPPoint)
                    + W(ClearShot_Weight, CalculateClearShotPoint(f, heroBrain, agent, enemy, rec))
                    + W(TeamPoint_Weight, fuzzyAttkPoint.TeamFriendZonePoint)
                    + W(SkillCDWeight, GetWaitingSkillCDPoint(heroBrain, agent, rec))
                    + W(DistanceNearEnemyBase_Weight, fuzzyAttkPoint.DistanceNearEnemyBasePoint));
            }
            // Kept outside the distance check, so a focus beyond reach can still make levelling
            // the leading reason. The point is stored as well as added, since
            // FindHighestRetreatPoint compares it.
            fuzzyAttkPoint.LevelPoint = GetLevelPoint(f, heroBrain, agent, enemy, rec);
            total += Floor(W(CollectExpLvWeight, fuzzyAttkPoint.LevelPoint));
        }
        var w = GetTeamWinningLateGame(f, heroBrain, agent);
        fuzzyAttkPoint.TeamWinningLateGamePoint = w;
        // Has to follow the line that stores w, because the star mode may return that stored point
        // as its own result.
        var h = GetHoldingSuperStarPoint(f, heroBrain, agent, fuzzyAttkPoint);
        total += Floor(W(TeamWinningLateGameWeight, w) + W(HoldingSuperPoint_Weight, h));
        heroBrain->BotWorldState.FuzzyLogic.highestRetreatPoint = FindHighestRetreatPoint(fuzzyAttkPoint, total);
        return total;
    }

    /// <summary>An enemy at its own base: always a reason to back off, unless the bot can finish it there.</summary>
    public int GetDistanceNearEnemyBasePoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemy, EnemyInformation* rec)
    {
        ref var c = ref f.Global->gameController;
        var holder = f.GetHero(c.HeroHolding);
        // While the other team holds the spawned super star, the enemy base is no reason to stay
        // away, so the term is 0.
        if (DistanceNearEnemyBase_Weight == FP.Zero || enemy->HeroStats.IsDie
            || (c.wasSpawnedSuper && holder != null && holder->EntityHealthComponent.TeamId != agent->EntityHealthComponent.TeamId))
            return 0;
        switch (rec->locationState)
        {
            case LocationState.IN_BASE_ZONE:
                return 10;
            case LocationState.NEAR_BASE_ZONE:
                // A shielded enemy with at least half its health scores the full 10 before any
                // kill test is made.
                if (rec->IsUsingShield && HealthFraction(enemy) >= FP._0_50)
                    return 10;
                return Kills(heroBrain->BotWorldState.commonInfo.TotalDamageCanDeal, enemy) ? 5 : 0;
            default:
                return 0;
        }
    }

    public static int GetHoldingSuperStarPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, FuzzyAttackPoint attkPoint)
    {
        ref var c = ref f.Global->gameController;
        // Missing game data is treated as the star mode.
        switch ((f.GameData()?.gameMode ?? InGameMode.TEAM_COLLECT_STAR).ClampSameGameMode())
        {
            case InGameMode.KING:
                return f.GetHero(c.HeroHolding) != null && agent->HeroScore.isHoldingSuper ? 10 : 0;
            case InGameMode.TEAM_COLLECT_STAR:
                // The team that owns the super star gets its score-lead point, 0 or 10. Otherwise
                // the team-zone point is used, which this weight refreshes just for a living focus
                // within reach.
                return c.gameScore.teamHasSuperStar == agent->EntityHealthComponent.TeamId ? attkPoint.TeamWinningLateGamePoint : attkPoint.TeamFriendZonePoint;
            default:
                return 0;
        }
    }

    /// <summary>A low-level hero far below the map's best wants experience more than the fight.</summary>
    public override int GetLevelPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy, EnemyInformation* infoEnemy)
    {
        // An enemy closer than the bot's attack range plus one unit cancels the wish for
        // experience. The record is read without a null check, so the caller must have one.
        if (infoEnemy->commonInfo.squareDistance < Square(heroBrain->BotWorldState.commonInfo.RangeCanAttk + FP._1))
            return 0;
        int level = agent->HeroUpgrade.Level, best = f.Global->gameController.MaxHeroLevelInMap;
        if (level <= 2)
        {
            if (best >= level)
                return 10;
            var foes = BotQueries.PlayerInCloseSight(heroBrain, true);
            if (foes == 0)
                return 10;
            return LerpInt(5, 15, FP.FromInt(BotQueries.PlayerInCloseSight(heroBrain, false) / foes));
        }
        var k = best - level;
        // From a gap of 2 the point rises by 5 per level: 2 gives 5, 3 gives 10, 4 gives 15, and 5
        // or more stays at 20.
        return k < 2 ? 20 : System.Math.Min(5 * k - 5, 20);
    }

    public override FuzzyPointType FindHighestRetreatPoint(FuzzyAttackPoint fuzzyRetreat, int total)
    {
        // Stands in for a zero total so that the shares can be divided; all four share the same
        // divisor, so it does not change which is largest when the total is positive.
        var n = total == 0 ? 1 : total;
        var h = HPPoint_Weight * fuzzyRetreat.HPPoint / n;
        var m = TeamPoint_Weight * fuzzyRetreat.TeamFriendZonePoint / n;
        // Health wins a tie with the team share, and it is also the answer when all shares are 0,
        // so this version does not return NONE.
        var (best, type) = m > h && TeamPoint_Weight > FP.Zero ? (m, FuzzyPointType.TEAM_POINT) : (h, FuzzyPointType.HP_POINT);
        var l = CollectExpLvWeight * fuzzyRetreat.LevelPoint / n;
        var b = DistanceNearEnemyBase_Weight * fuzzyRetreat.DistanceNearEnemyBasePoint / n;
        // The enemy base must beat every other share outright. With all weights at 1, health 4,
        // team 8, level 5 and base 10 give NEAR_ENEMY_BASE_POINT; with base 8 the result stays
        // TEAM_POINT.
        if (FP.Max(best, l) < b && DistanceNearEnemyBase_Weight > FP.Zero)
            return FuzzyPointType.NEAR_ENEMY_BASE_POINT;
        return best < l ? FuzzyPointType.LEVEL_POINT : type;
    }

    /// <summary>Far ahead on score: 10.</summary>
    public override int GetTeamWinningLateGame(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        var team = agent->EntityHealthComponent.TeamId;
        // The clock plays no part: a lead of 11 gives 10 at any time, a lead of 10 gives 0.
        return GameControllerOps.GetCurrentScore(f, team) - GameControllerOps.GetCurrentScoreEnemyScore(f, team) >= 11 ? 10 : 0;
    }
}
