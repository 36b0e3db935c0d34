/*
 * Picks points for an attacking bot to move to, and the team mate with the best claim to the super
 * star. Both attack points lie on the line from the enemy towards the bot, turned by a random
 * angle; AdvanceBackwardAttkPos first offers short-range heroes a close stance from
 * UpdateMoveShortRangeAction. The methods only return a point or a hero, and moving there is up to
 * the caller.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// Where to stand to attack: a point at weapon range from the enemy, a little off the straight line.
public abstract unsafe partial class QBotBrainLogic
{
    public virtual FPVector2 GetBackwardAttackPosition(Frame f, Hero* agent, Hero* enemy, QHeroBrain* heroBrain, FP rangeToMove, FP threshHold, FP bonousRangeToMove)
    {
        var bonus = bonousRangeToMove;
        // A healthier bot, or the tutorial bot, stands 1 unit closer. With a range of 6 and a
        // bonus of 1 it stops 4 units from the enemy instead of 5.
        if (agent->EntityHealthComponent.GetPercentHp() > enemy->EntityHealthComponent.GetPercentHp() || agent->Fields.botLevel == BotLevel.TUTORIAL)
            bonus += FP._1;
        // The floor of 0.50 keeps a large bonus from putting the point on the enemy or past it.
        var range = FP.Max(rangeToMove - bonus, FP._0_50);
        var dir = AttackMoves.UnitOr(agent->Transform2D.Position - enemy->Transform2D.Position);
        dir = FPVector2.Rotate(dir, BotQueries.RandomAngle(f, 5, 20, true));
        return enemy->Transform2D.Position + dir * range;
    }

    /// <summary>The fuzzy brains' attack point: close stances for short-range heroes, else a wider turn around the enemy.</summary>
    public FPVector2 AdvanceBackwardAttkPos(Frame f, Hero* agent, Hero* enemy, QHeroBrain* heroBrain, FP rangeToMove, FP threshHold, FP bonusRangeToMove)
    {
        var d = FPVector2.Distance(agent->Transform2D.Position, enemy->Transform2D.Position);
        // From half health up the bot goes 1 unit closer. If nothing positive is left the full
        // range stays: range 1 and bonus 1 give -1 for a healthy bot, so it keeps 1.
        var r = rangeToMove - (agent->EntityHealthComponent.GetPercentHp() < FP._0_50 ? bonusRangeToMove : bonusRangeToMove + FP._1);
        if (r > FP.Zero)
            rangeToMove = r;
        if (agent->Fields.HeroRange == HeroRange.SHORT_RANGE && UpdateMoveShortRangeAction(heroBrain, agent, enemy, d, threshHold, out var dest))
            return dest;
        var dir = AttackMoves.UnitOr(agent->Transform2D.Position - enemy->Transform2D.Position);
        return enemy->Transform2D.Position + FPVector2.Rotate(dir * rangeToMove, BotQueries.RandomAngle(f, 20, 20, true));
    }

    /// <summary>
    /// Returns false when no close stance fits; desToMove is then only a default value and must not
    /// be used.
    /// </summary>
    public bool UpdateMoveShortRangeAction(QHeroBrain* heroBrain, Hero* agent, Hero* enemy, FP distanceEnemy, FP threshHold, out FPVector2 desToMove)
    {
        var t = threshHold + FP._0_10;
        var e = enemy->Transform2D.Position;
        if (heroBrain->BotWorldState.commonInfo.IsMoveWeapon || distanceEnemy >= threshHold)
        {
            // From outside the threshold the bot closes in only with a trigger count above 1, or
            // on an enemy that cannot move or has a negative PercentSpeed.
            if (BotCombat.GetCurrentTrigger(agent->Weapon) <= 1 && enemy->HeroStats.IsCanMove && enemy->HeroAttr.PercentSpeed >= FP.Zero)
            {
                desToMove = default;
                return false;
            }
            var v = agent->Transform2D.Position - e;
            // On the same spot there is no line to follow, so the point goes behind the enemy's
            // facing.
            desToMove = v != FPVector2.Zero ? e + v.Normalized * t : e - AttackMoves.Facing(enemy) * t;
            return true;
        }
        // Inside the threshold the bot goes behind the enemy's movement: with a threshold of 1, an
        // enemy moving right gets it 1.1 units to its left.
        var vel = enemy->DynamicBody.Velocity;
        var dir = vel != FPVector2.Zero ? vel.Normalized : AttackMoves.Facing(enemy);
        desToMove = e - dir * t;
        return true;
    }

    /// <summary>
    /// The team mate best placed to take the super star: near it, healthy, bots only from the self-deciding level;
    /// the lowest score wins and the earlier mate keeps a tie.
    /// </summary>
    public Hero* FindHighestCollectSuperPointToProtect(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 superStar)
    {
        Hero* best = null;
        var bestScore = FP.Zero;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var hero = BotQueries.TeamHero(f, heroBrain, i);
            if (hero == null || hero->HeroStats.IsDie || (hero->Fields.IsBot && hero->Fields.botLevel < Constant.BOT_SELF_DECIDE_GOAL))
                continue;
            var health = FP.FromRaw(hero->EntityHealthComponent.CurrentHealth.RawValue / 1000);
            var score = FPVector2.DistanceSquared(hero->Transform2D.Position, superStar) * POINT_DISTANCE - POINT_HP * health - POINT_WEAPON_MOVE;
            // Scores can be negative, so the first candidate is taken through the null test and
            // not by comparing with the starting zero. Null comes back when nobody qualifies.
            if (best == null || score < bestScore)
            {
                best = hero;
                bestScore = score;
            }
        }
        return best;
    }
}
