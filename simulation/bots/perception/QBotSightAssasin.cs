/*
 * Scores an enemy as a target for the bot and then adjusts the chosen focus by reach. Scoring adds
 * bonuses and penalties of 30 to the banded distance and health points, and also refreshes that
 * enemy's fire-line record. The later step works on the focus already held in the brain, so it
 * does nothing about reach when there is none.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Hunts weak, isolated and lower-level targets, and switches to the nearest enemy when the chosen one is out of reach.</summary>
public unsafe class QBotSightAssasin : QBotSightHero
{
    public static readonly FP HiddenNoticeDistance = FP._2;

    public override FP CaculateEnemyPoint(Frame f, Hero* mine, Hero* enemy, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if (enemy->HeroStats.IsDie)
            return FP.Zero;
        var d = FPVector2.Distance(mine->Transform2D.Position, enemy->Transform2D.Position);
        var b = FP.Zero;
        if (IsHidden(enemy))
        {
            if (enemy->Fields.IsBot || d >= HiddenNoticeDistance)
                return FP.Zero;
            // Only a real player gets this far, so the bonus below cancels this penalty: -30 + 30
            // = 0.
            b = -30;
        }
        if (IsShielded(enemy, infoEnemy))
            b -= 30;
        if (IsStuckInReach(enemy, infoEnemy, d))
            b += 30;
        if (!enemy->Fields.IsBot || enemy->Fields.botLevel < mine->Fields.botLevel)
            b += 30;
        if (IsRole(enemy, HeroRole.TANKER) && !enemy->IsInDanger())
            b -= 30;
        var score = b + EnemyBands(heroBrain, d, CaculatePointWithHP(mine, enemy)) + SuperAndStars(enemy);
        // The early returns above skip this, so a dead or unnoticed enemy keeps its previously
        // recorded block and isolation.
        RefreshFireLine(f, mine, enemy, heroBrain, d, BotQueries.IsEnemyInIsolate(f, heroBrain, enemy));
        return score;
    }

    public override void PostUpdateHighestEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if (f.GetHero(heroBrain->Fields.enemyFocus) != null)
        {
            var reach = MoveReach(f, agent, heroBrain);
            var reach2 = reach * reach;
            // Both sides are squared: with a reach of 5, a record at 36 is too far.
            if (infoEnemy->commonInfo.squareDistance > reach2)
            {
                var nearest = f.GetHero(heroBrain->BotWorldState.nearestEnemy);
                var record = BotSensorOps.GetPlayerInfoEnemy(heroBrain, nearest);
                // If the nearest enemy is also beyond reach, the original focus stays.
                if (record != null && !nearest->HeroStats.IsDie && record->commonInfo.squareDistance <= reach2)
                    heroBrain->Fields.enemyFocus = nearest->Ref;
            }
        }
        if (agent->HeroScore.isHoldingSuper && agent->Fields.botLevel >= Constant.BOT_SELF_DECIDE_GOAL)
            FindObstacleToHide(f, agent, heroBrain, infoEnemy);
        base.PostUpdateHighestEnemy(f, agent, heroBrain, infoEnemy);
    }
}
