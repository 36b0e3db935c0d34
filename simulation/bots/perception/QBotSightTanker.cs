/*
 * Scores enemies and mates for one bot role and adjusts its focus once the best enemy is known.
 * Both scoring methods sort the other hero into a distance band and add to the sight counters in
 * the bot's brain as they go, so a second call for the same pair can count it twice.
 * PostUpdateHighestEnemy may then write a nearer target into that brain before handing over to the
 * base class.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Shields its team: goes for the heroes that threaten it, keeps mates far from it in view, and marks a target within reach.</summary>
public unsafe class QBotSightTanker : QBotSightHero
{
    public static readonly FP HiddenNoticeDistance = FP._2;
    public static readonly FP WeakHealthFraction = FP._0_20;

    public override FP CaculateEnemyPoint(Frame f, Hero* mine, Hero* enemy, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if (infoEnemy == null || enemy->HeroStats.IsDie || infoEnemy->locationState == LocationState.IN_BASE_ZONE)
            return FP.Zero;
        var d = FPVector2.Distance(mine->Transform2D.Position, enemy->Transform2D.Position);
        var b = FP.Zero;
        if (IsHidden(enemy))
        {
            if (enemy->Fields.IsBot || d > HiddenNoticeDistance)
                return FP.Zero;
            // Past the check above only a human player is left, so this −30 is cancelled by the
            // +30 below: being hidden costs such a player its bonus.
            b = -30;
        }
        if (!enemy->Fields.IsBot || enemy->Fields.botLevel <= mine->Fields.botLevel)
            b += 30;
        if (IsShielded(enemy, infoEnemy))
            b -= 30;
        // Within this range the bonuses add up: a visible human marksman who cannot move and has
        // no shield reaches 30 + 30 + 30 = 90 before the bands.
        if (d <= infoEnemy->commonInfo.WPRange)
        {
            if (!enemy->HeroStats.IsCanMove)
                b += 30;
            if (IsRole(enemy, HeroRole.ASSASIN) || IsRole(enemy, HeroRole.MARKSMAN))
                b += 30;
        }
        var score = b + Bands(heroBrain, enemy, d, CaculatePointWithHP(mine, enemy)) + SuperAndStars(enemy);
        if (d <= heroBrain->Fields.FarSightRadius)
            RefreshFireLine(f, mine, enemy, heroBrain, d, false);
        return score;
    }

    /// <summary>The base bands, except that only an enemy above a fifth of its health counts as close.</summary>
    private FP Bands(QHeroBrain* brain, Hero* enemy, FP d, int hp)
    {
        ref var fields = ref brain->Fields;
        var band = BandOf(d, fields.CloseSightRadius, fields.FarSightRadius);
        // A close enemy at or below 0.20 health enters neither counter, yet its band still shapes
        // the score below.
        if (band == SightBand.Far)
            fields.enemiesInFarSight++;
        else if (band == SightBand.Close && enemy->EntityHealthComponent.GetPercentHp() > WeakHealthFraction)
            fields.enemiesInCloseSight++;
        return BandTerms(band, d, hp, out var health) + health;
    }

    public override FP CaculateAlliesPoint(Frame f, Hero* mine, Hero* alies, QHeroBrain* heroBrain)
    {
        // Returning here also leaves the mate out of the sight counters.
        if (ScoresNothing(mine, alies, heroBrain))
            return FP.Zero;
        ref var fields = ref heroBrain->Fields;
        var b = MatePenalty(alies);
        var d = FPVector2.Distance(mine->Transform2D.Position, alies->Transform2D.Position);
        var band = BandOf(d, fields.CloseSightRadius, fields.FarSightRadius);
        CountBand(band, ref fields.teamInCloseSight, ref fields.teamInFarSight);
        // Called for the health term alone; the distance term is 4 * d instead, so a mate at
        // distance 5 gets 20 and one at 2 gets 8.
        BandTerms(band, d, CaculatePointWithHP(mine, alies), out var health);
        // A tank keeps its spread-out mates in view, so the farther one scores more.
        return b + 4 * d + health + SuperAndStars(alies);
    }

    public override void PostUpdateHighestEnemy(Frame f, Hero* agent, QHeroBrain* heroBrain, EnemyInformation* infoEnemy)
    {
        if (infoEnemy != null)
        {
            var reach = MoveReach(f, agent, heroBrain);
            var reach2 = reach * reach;
            // Both sides are squared: with a reach of 6, an enemy at squared distance 49 is out of
            // reach, and a nearest player at 25 takes the focus instead.
            if (reach2 < infoEnemy->commonInfo.squareDistance)
            {
                var nearest = BotQueries.FindNearestPlayer(f, agent, heroBrain, true);
                var record = BotSensorOps.GetPlayerInfoEnemy(heroBrain, nearest);
                if (record != null && record->commonInfo.squareDistance <= reach2)
                    heroBrain->Fields.tempFocusEnemy = nearest->Ref;
            }
            if (agent->HeroScore.isHoldingSuper && agent->Fields.botLevel >= Constant.BOT_SELF_DECIDE_GOAL)
                FindObstacleToHide(f, agent, heroBrain, infoEnemy);
        }
        base.PostUpdateHighestEnemy(f, agent, heroBrain, infoEnemy);
    }
}
