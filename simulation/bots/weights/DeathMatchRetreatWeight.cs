/*
 * Adds up the reasons to fall back in death match and records the leading one in the brain.
 * GetFuzzyPoint takes the fight terms for a living focus within reach, the level term for a living
 * focus at any distance, and the late-game term even with no focus. The partial points go into its
 * own copy of the record, which FindHighestRetreatPoint then reads, so they must be filled before
 * that call.
 */
using Lockstep;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Death match: how strongly to fall back, and which reason weighs most.</summary>
public sealed unsafe class DeathMatchRetreatWeight : BaseRetreatWeight
{
    public FP RangeAttackWeight;
    public FP BeingFocusButNotInRangeWeight;
    public FP EnemyHasJustRespawnedWeight;
    public FP secondsLateGame = FP.FromInt(30);

    public override int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent)
    {
        var total = 0;
        var enemy = Focus(f, heroBrain, agent, out var rec);
        if (rec != null && !enemy->HeroStats.IsDie)
        {
            // Compared with a squared distance, so reach ends at about 10.5 units.
            if (rec->commonInfo.squareDistance < FP.FromInt(111))
            {
                fuzzyAttkPoint.HPPoint = CalculateHPPoint(f, heroBrain, agent, enemy);
                fuzzyAttkPoint.TeamFriendZonePoint = CalculateTeamFriendZone(f, heroBrain, agent, enemy);
                total = Floor(W(HPPoint_Weight, fuzzyAttkPoint.HPPoint)
                    + W(ClearShot_Weight, CalculateClearShotPoint(f, heroBrain, agent, enemy, rec))
                    + W(TeamPoint_Weight, fuzzyAttkPoint.TeamFriendZonePoint)
                    + W(RangeAttackWeight, WeightTerms.GetRangeWPAttackPoint(heroBrain, rec))
                    + W(SkillCDWeight, GetWaitingSkillCDPoint(heroBrain, agent, rec))
                    + W(EnemyHasJustRespawnedWeight, GetEnemyHasJustRespawnedPoint(heroBrain, enemy)));
            }
            total += Floor(W(CollectExpLvWeight, GetLevelPoint(f, heroBrain, agent, enemy, rec)));
        }
        var w = GetTeamWinningLateGame(f, heroBrain, agent);
        fuzzyAttkPoint.TeamWinningLateGamePoint = w;
        total += Floor(W(TeamWinningLateGameWeight, w));
        // Left in the brain as a side effect of scoring; it needs the complete total, so it comes
        // after the last term.
        heroBrain->BotWorldState.FuzzyLogic.highestRetreatPoint = FindHighestRetreatPoint(fuzzyAttkPoint, total);
        return total;
    }

    /// <summary>An enemy about to respawn, or a tough healthy one met deep on its own side.</summary>
    public static int GetEnemyHasJustRespawnedPoint(QHeroBrain* heroBrain, Hero* enemyFocus)
    {
        if (enemyFocus->HeroStats.IsDie && enemyFocus->HeroStats.TimeRespawm <= FP._1)
            return 10;
        // This is the bot's own location, not the enemy's.
        var where = heroBrain->BotWorldState.locationState;
        if (where != LocationState.NEAR_CENTER_ENEMY_SIDE && where != LocationState.NEAR_ENEMY_SIDE)
            return 0;
        return enemyFocus->HeroStats.Armor > FP.FromInt(100) && HealthFraction(enemyFocus) >= FP._0_75 ? 10 : 0;
    }

    public override int GetLevelPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy, EnemyInformation* infoEnemy)
    {
        var level = agent->HeroUpgrade.Level;
        return level < 3 ? 10 : level == 3 ? 5 : 0;
    }

    public override FuzzyPointType FindHighestRetreatPoint(FuzzyAttackPoint fuzzyRetreat, int total)
    {
        // Stands in for a zero total so that the shares below can be divided.
        var n = total == 0 ? 1 : total;
        var h = fuzzyRetreat.HPPoint >= 1 ? HPPoint_Weight * fuzzyRetreat.HPPoint / n : FP.Zero;
        var m = TeamPoint_Weight * fuzzyRetreat.TeamFriendZonePoint / n;
        // A tie or a health lead gives NONE, as does a team weight of zero. With both weights 1,
        // health 4, team 8 and a total of 12, the shares are about 0.33 and 0.67, so TEAM_POINT is
        // returned.
        return m > h && TeamPoint_Weight > FP.Zero ? FuzzyPointType.TEAM_POINT : FuzzyPointType.NONE;
    }

    /// <summary>Late in play and ahead: 2 to 5 by the lead, 10 when far ahead or in the last 5 seconds.</summary>
    public override int GetTeamWinningLateGame(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        if (!SecondsLeft(f, out var left) || left > secondsLateGame)
            return 0;
        var ds = ScoreDifference(f, agent);
        if (ds < 0)
            return 0;
        if (ds >= 4 || (left <= FP._5 && ds > 0))
            return 10;
        // Leads of 4 or more have already left, so a level score or a lead of 1 gives 2, a lead of
        // 2 gives 3 and a lead of 3 gives 4.
        return LerpInt(2, 5, FP.FromInt(ds) / 4);
    }
}
