/*
 * Turns the fuzzy state held in the brain's world state into a position to move to.
 * GetBackwardAttackPosition switches on that state: the attack and retreat helpers either return
 * true with a position in des or decline with false, and the collect states look up the focused
 * item. When no case yields a position, control falls through to AdvanceBackwardAttkPos. The state
 * and its two point markers must therefore be computed before this is called.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// Where the bot stands while it attacks, retreats or collects: the calculation's weakest attack point and strongest
// reason to retreat decide.
public abstract unsafe partial class QBotBasicBrainWithFuzzyLogic
{
    /// <summary>
    /// Compared with squared distances, so the 4 stands for a reach of 2: an item 1.5 away gives
    /// 2.25 and counts, one 3 away gives 9 and does not.
    /// </summary>
    private static readonly FP PickUpRangeSquared = FP._4;
    private static readonly FP ForwardDistance = FP._1 + FP._0_10;

    public override FPVector2 GetBackwardAttackPosition(Frame f, Hero* agent, Hero* enemy, QHeroBrain* heroBrain, FP rangeToMove, FP threshHold, FP bonousRangeToMove)
    {
        ref var fuzzy = ref heroBrain->BotWorldState.FuzzyLogic;
        var bonus = bonousRangeToMove;
        FPVector2 des;
        switch (fuzzy.currentFuzzyLogicState)
        {
            case FuzzyBotState.ATTACK_STATE:
                if (UpdateAttackMoveWithFuzzyLogic(f, heroBrain, agent, enemy, rangeToMove, out des))
                    return des;
                // Reached only when the attack helper declined. The bonus grows by 1 if distance
                // is the weakest attack point or the hero is not long range; a long-range hero
                // with another weak point keeps the caller's bonus.
                if (fuzzy.lowestAttackPoint == FuzzyPointType.DISTANCE_WITH_ENEMY_POINT || agent->Fields.HeroRange != HeroRange.LONG_RANGE)
                    bonus = bonousRangeToMove + FP._1;
                break;
            case FuzzyBotState.RETREAT_STATE:
                if (UpdateRetreatMoveWithFuzzyLogic(f, heroBrain, agent, enemy, rangeToMove, out des))
                    return des;
                break;
            case FuzzyBotState.COLLECT_STAR_STATE:
                var star = BrainLookup.Item(f, heroBrain->Fields.starFocus, out var starPos);
                // Below half health the bot skips the star and takes the ordinary attack position,
                // though its state stays COLLECT_STAR_STATE. The experience case has no such
                // health condition.
                if (agent->EntityHealthComponent.GetPercentHp() >= FP._0_50 && star != null && !star->isDestroy)
                    return starPos;
                break;
            case FuzzyBotState.COLLECT_EXP_STATE:
                var exp = BrainLookup.Item(f, heroBrain->Fields.expFocus, out var expPos);
                if (exp != null && exp->canTakeItem)
                    return expPos;
                break;
        }
        return AdvanceBackwardAttkPos(f, agent, enemy, heroBrain, rangeToMove, threshHold, bonus);
    }

    public bool UpdateAttackMoveWithFuzzyLogic(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemy, FP rangeToMove, out FPVector2 des)
    {
        des = default;
        switch (heroBrain->BotWorldState.FuzzyLogic.lowestAttackPoint)
        {
            case FuzzyPointType.HP_POINT:
                // The distance test can fail after des has been filled, so callers must go by the
                // returned bool and not by des.
                return FuzzyMath.PositionOf(f, heroBrain->Fields.miniHPFocus, out des)
                    && FPVector2.DistanceSquared(des, agent->Transform2D.Position) <= PickUpRangeSquared;
            case FuzzyPointType.TEAM_POINT:
                var team = f.GetHero(heroBrain->Fields.teamFocus);
                if (team == null)
                    return false;
                if ((HeroRole)agent->Fields.HeroRole == HeroRole.MARKSMAN)
                    return FlankBesideMate(f, team, enemy, rangeToMove, out des);
                if (BotQueries.PlayerInCloseAndFarSight(heroBrain, true) <= BotQueries.PlayerInCloseAndFarSight(heroBrain, false))
                    return false;
                des = StandByMate(f, agent, team, enemy, (HeroRole)agent->Fields.HeroRole == HeroRole.TANKER);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A marksman shoots from beside its mate: at its range from the enemy, 10 to 19 degrees off the mate's line.</summary>
    private static bool FlankBesideMate(Frame f, Hero* team, Hero* enemy, FP rangeToMove, out FPVector2 des)
    {
        des = default;
        if (team->HeroStats.IsDie)
            return false;
        // The direction runs from the enemy through the mate, so scaling it by rangeToMove sets
        // the distance to the enemy, however far away the mate is. With the enemy at (0,0), the
        // mate at (0,3) and a range of 6, the point is (0,6) before the turn.
        var w = AttackMoves.UnitOr(team->Transform2D.Position - enemy->Transform2D.Position);
        w = FPVector2.Rotate(w, BotQueries.RandomAngle(f, 10, 10, true));
        des = enemy->Transform2D.Position + w * rangeToMove;
        return true;
    }

    /// <summary>
    /// Ahead uses a distance of 1.1 and behind uses 2. In attack only a tanker goes ahead; in
    /// retreat the health comparison can also send other roles there.
    /// </summary>
    private static FPVector2 StandByMate(Frame f, Hero* agent, Hero* team, Hero* enemy, bool ahead) => ahead
        ? BotQueries.GetPosForwardMyTeam(f, agent, team, enemy, ForwardDistance, 30)
        : BotQueries.GetPosBehindMyTeam(f, agent, team, enemy, FP._2, 30);

    public bool UpdateRetreatMoveWithFuzzyLogic(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemy, FP rangeToMove, out FPVector2 des)
    {
        des = default;
        switch (heroBrain->BotWorldState.FuzzyLogic.highestRetreatPoint)
        {
            case FuzzyPointType.NEAR_ENEMY_BASE_POINT:
                if (enemy->HeroScore.isHoldingSuper)
                    return false;
                var home = GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId);
                // Puts the bot on the line from the enemy toward its own base: enemy at (0,10),
                // base at (0,0) and a range of 4 give (0,6). A range longer than that line would
                // land beyond the base.
                des = enemy->Transform2D.Position + AttackMoves.UnitOr(home - enemy->Transform2D.Position) * rangeToMove;
                return true;
            case FuzzyPointType.LEVEL_POINT:
                // Only a hero of level 1 or 2 goes for experience while retreating, and only when
                // the item is already within the pick-up reach.
                return agent->HeroUpgrade.Level <= 2 && FuzzyMath.PositionOf(f, heroBrain->Fields.expFocus, out des)
                    && FPVector2.DistanceSquared(des, agent->Transform2D.Position) <= PickUpRangeSquared;
            case FuzzyPointType.TEAM_POINT:
                var team = f.GetHero(heroBrain->Fields.teamFocus);
                if (team == null)
                    return false;
                // Compares current health, not percentages: a mate at 300 is covered by a bot at
                // 500 even if the mate is at full health.
                var ahead = (HeroRole)agent->Fields.HeroRole == HeroRole.TANKER
                    || team->EntityHealthComponent.CurrentHealth < agent->EntityHealthComponent.CurrentHealth;
                des = StandByMate(f, agent, team, enemy, ahead);
                return true;
            default:
                return false;
        }
    }
}
