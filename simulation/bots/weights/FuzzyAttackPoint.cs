/*
 * Carries partial points between the scoring steps as a plain value. Weights receive it by value,
 * so what a GetFuzzyPoint writes stays in its own copy and the caller's record is unchanged. The
 * two collect methods turn the stored points into a single weighted score, rounded down once at
 * the end.
 */
using Lockstep;

namespace Simulation.Bots;

/// <summary>The partial points of one attack calculation, copied into every weight that reads them.</summary>
public struct FuzzyAttackPoint
{
    public int HPPoint;
    public int TeamFriendZonePoint;
    /// <summary>
    /// CollectPoints.DistancePoint replaces this through a reference with 10 minus its value, so a
    /// second call on the same copy would turn it back.
    /// </summary>
    public int DistanceAttackPoint;
    public int OneShotKillPoint;
    public int DistanceNearEnemyBasePoint;
    /// <summary>
    /// Not limited to 10: the star retreat weight can store up to 20.
    /// </summary>
    public int LevelPoint;
    public int CombatPoint;
    public int SkillAvaiablePoint;
    public int ClearShotPoint;
    public int HoldingSuperPoint;
    /// <summary>
    /// The attack weights store their losing-late point here, the retreat weights their
    /// winning-late point.
    /// </summary>
    public int TeamWinningLateGamePoint;
    public int ReadyForAttackPoint;
    public int ItemCollectedPoint;

    /// <summary>Health, team zone, distance and the dash-weapon point, weighted and summed before one rounding down.</summary>
    public readonly int GetCollectStarPoint(WeightCollectStarPoint weight, int weaponMovePoint)
        => FP.FloorToInt(weight.HPPoint_Weight * HPPoint + weight.TeamPoint_Weight * TeamFriendZonePoint
            + weight.DistanceToAttackPoint_Weight * DistanceAttackPoint + weight.WeaponMove_Weight * weaponMovePoint);

    /// <summary>
    /// The distance point counts double: a point of 5 with a weight of 1 contributes 10.
    /// </summary>
    public readonly int GetCollectExpPoint(WeightCollectExpPoint weight, int weaponMovePoint, int levelThreshHold)
        => FP.FloorToInt(weight.DistanceToAttackPoint_Weight * (2 * DistanceAttackPoint) + weight.LevelThreshHoldPoint * levelThreshHold);

    public override readonly string ToString() => string.Format(
        System.Globalization.CultureInfo.InvariantCulture,
        "HPPoint {1} TeamFriendZonePoint {2} DistanceAttackPoint{3} TotalSkillPoint {4} OneShotKillPoint{5} {0}DistanceNearEnemyBasePoint {6} HoldingSuperPoint {7} TeamWinningLateGamePoint {8} LevelPoint{9}Combat Point {10} Clear Shot {11} Ready for Attack {12} ",
        "\n", HPPoint, TeamFriendZonePoint, DistanceAttackPoint, SkillAvaiablePoint, OneShotKillPoint, DistanceNearEnemyBasePoint,
        HoldingSuperPoint, TeamWinningLateGamePoint, LevelPoint, CombatPoint, ClearShotPoint, ReadyForAttackPoint);

    public override readonly int GetHashCode()
    {
        // Overflow wraps instead of throwing. Multiplying by 31 at each step makes the order
        // count: health 1 and team 0 start as 31, the reverse as 1.
        unchecked
        {
            var h = HPPoint;
            h = h * 31 + TeamFriendZonePoint;
            h = h * 31 + DistanceAttackPoint;
            h = h * 31 + OneShotKillPoint;
            h = h * 31 + DistanceNearEnemyBasePoint;
            h = h * 31 + LevelPoint;
            h = h * 31 + CombatPoint;
            h = h * 31 + SkillAvaiablePoint;
            h = h * 31 + ClearShotPoint;
            h = h * 31 + HoldingSuperPoint;
            h = h * 31 + TeamWinningLateGamePoint;
            h = h * 31 + ReadyForAttackPoint;
            return h * 31 + ItemCollectedPoint;
        }
    }
}
