namespace Simulation.Bots;

/// <summary>The partial points of one attack calculation, copied into every weight that reads them.</summary>
public struct FuzzyAttackPoint
{
    public int HPPoint;
    public int TeamFriendZonePoint;
    public int DistanceAttackPoint;
    public int OneShotKillPoint;
    public int DistanceNearEnemyBasePoint;
    public int LevelPoint;
    public int CombatPoint;
    public int SkillAvaiablePoint;
    public int ClearShotPoint;
    public int HoldingSuperPoint;
    public int TeamWinningLateGamePoint;
    public int ReadyForAttackPoint;
    public int ItemCollectedPoint;
}
