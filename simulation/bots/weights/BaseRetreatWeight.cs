/*
 * Turns the shared terms into reasons to fall back and declares the parts that differ by game
 * mode. A derived GetFuzzyPoint fills the partial points itself, because CalculateFuzzyPoint hands
 * out an empty record, and then passes them with the finished total to FindHighestRetreatPoint to
 * name the leading reason.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>A retreat weight: the mirrored health, team and clear-shot terms, and the skill-wait term.</summary>
public abstract unsafe class BaseRetreatWeight : BaseWeightPoint
{
    public FP CollectExpLvWeight;
    public FP SkillCDWeight;
    public FP TeamWinningLateGameWeight;

    public abstract int GetLevelPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy, EnemyInformation* infoEnemy);

    public abstract FuzzyPointType FindHighestRetreatPoint(FuzzyAttackPoint fuzzyRetreat, int total);

    public abstract int GetTeamWinningLateGame(Frame f, QHeroBrain* heroBrain, Hero* agent);

    public override FuzzyAttackPoint CalculateFuzzyPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, FuzzyAttackPoint attackPoint) => default;

    /// <summary>
    /// The base point runs from 1 to 10, so this runs from 9 down to 0. At half health, against a
    /// healthier enemy and with no support in sight, the base gives 3 and this gives 7.
    /// </summary>
    public override int CalculateHPPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
        => 10 - base.CalculateHPPoint(f, heroBrain, agent, enemyFocus);

    /// <summary>As many mates as the enemy has is no reason to retreat; more is 8, fewer 10.</summary>
    public override int CalculateTeamFriendZone(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
        => TeamZoneCommon(heroBrain, enemyFocus, out var m, out var e) ?? (m == e ? 0 : 8);

    public override int CalculateClearShotPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, EnemyInformation* infoEnemy)
        => WeightTerms.RetreatClearShotPoint(heroBrain, infoEnemy);

    public int GetWaitingSkillCDPoint(QHeroBrain* heroBrain, Hero* agent, EnemyInformation* infoEnemy)
        => SkillCDWeight == FP.Zero ? 0 : WeightTerms.WaitingSkillCDPoint(heroBrain, agent, infoEnemy);
}
