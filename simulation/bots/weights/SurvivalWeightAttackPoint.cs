/*
 * Scores how strongly a survival bot should attack its focused enemy. CalculateFuzzyPoint puts a
 * one-shot-kill score into a FuzzyAttackPoint, and GetFuzzyPoint reads it back from its argument
 * instead of computing it again, so that score has to be filled in beforehand. GetFuzzyPoint then
 * drops an enemy that is unknown, dead, spared or too far off, and floors the sum of the weighted
 * terms to one integer. Scoring is not a pure read: GetTeamAttackStatePoint also writes to the
 * brain.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Survival: how hard to press the focused enemy, sparing other bots while real players are about.</summary>
public sealed unsafe class SurvivalWeightAttackPoint : BaseWeightPoint
{
    public FP DistanceAttackWeight;
    public FP SkillComboWeight;
    public FP RangeWPAttackWeight;
    public FP ProgressiveAttackWeight;
    public FP SneakyAttackWeight;
    public FP TeamInAttacStatekWeight;
    public FP LateGameWinningWeight;

    public override FuzzyAttackPoint CalculateFuzzyPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, FuzzyAttackPoint attackPoint)
        => new() { OneShotKillPoint = CalculateOneShotPoint(f, heroBrain, agent, enemyFocus) };

    public override int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent)
    {
        var enemy = Focus(f, heroBrain, agent, out var rec);
        // The record is tested first, so the enemy pointer is only read once a record exists. The
        // limit is on squared distance: 121 means 11 units.
        if (rec == null || enemy->HeroStats.IsDie || IsSparedBot(f, heroBrain, enemy) || rec->commonInfo.squareDistance > FP.FromInt(121))
            return 0;
        var oneShot = fuzzyAttkPoint.OneShotKillPoint;
        return Floor(W(OneShotPoint_Weight, WeightTerms.OneShotPointInRange(f, heroBrain, agent, enemy, rec, oneShot))
            + W(ClearShot_Weight, CalculateClearShotPoint(f, heroBrain, agent, enemy, rec))
            + W(DistanceAttackWeight, CalculateDistanceAttackPoint(agent, rec))
            + W(RangeWPAttackWeight, WeightTerms.GetRangeWPPoint(heroBrain, rec))
            + W(ProgressiveAttackWeight, CalculateProgressiveAttack(heroBrain, agent, enemy, rec, fuzzyAttkPoint))
            + W(TeamInAttacStatekWeight, GetTeamAttackStatePoint(f, agent, heroBrain))
            + W(SneakyAttackWeight, WeightTerms.SneakyAttackPoint(agent, heroBrain, enemy, rec, oneShot)));
    }

    /// <summary>Close enough to touch, or in a special move: 10; else 0.</summary>
    public static int CalculateDistanceAttackPoint(Hero* agent, EnemyInformation* rec)
        => agent->HeroStats.IsSpecialMove || rec->commonInfo.squareDistance <= FP._1 ? 10 : 0;

    /// <summary>While real players are in the match, bots that skip other bots leave them alone (an enemy bot without a brain counts as unteamed).</summary>
    private static bool IsSparedBot(Frame f, QHeroBrain* heroBrain, Hero* enemy)
    {
        // A missing brain asset fails this pattern just as a cleared flag does, so without one no
        // enemy is spared.
        var logic = AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic);
        if (logic is not { IsSkipOtherBots: true } || f.Global->botGlobalState.realPlayerCount == 0 || !enemy->Fields.IsBot)
            return false;
        ref var survival = ref f.Global->SurvivalGameController;
        // Up to the sixth shrink, an enemy bot is spared unless its brain says it is teamed with a
        // real player.
        if (survival.shrunkTimes <= 6)
        {
            var brain = f.GetQHeroBrain(enemy->Fields.BrainInControl);
            return brain == null || !brain->Fields.IsTeamWithRealPlayer;
        }
        // From the seventh shrink on, the enemy's team no longer matters. With three teams left
        // and this bot unseen by real players the enemy is spared; with two teams left, or once
        // the bot has been seen, it is a target.
        return survival.TeamLeftInMaps >= 3 && !heroBrain->BotWorldState.HasSeenByRealPlayer;
    }

    /// <summary>
    /// Grades the kill as 10, 7 or 0. The crowd-control damage total is tried before the marksman
    /// check, so a marksman with no skill ready can still score 10 but never 7.
    /// </summary>
    public override int CalculateOneShotPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
    {
        if (BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemyFocus) == null)
            return 0;
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        if (Kills(own.TotalDamageCanDealInCC, enemyFocus))
            return 10;
        // A marksman needs a hook or move skill ready before its plain damage total counts; other
        // roles go straight to the last test.
        if ((HeroRole)agent->Fields.HeroRole == HeroRole.MARKSMAN && !WeightTerms.HasReadySlot(own.SkillHookState, own.SkillMoveState))
            return 0;
        return Kills(own.TotalDamageCanDeal, enemyFocus) ? 7 : 0;
    }

    /// <summary>
    /// Decides by weapon range first, then by the bot's own attack type, then by obstacles. In
    /// range, a projectile attacker gets 10 even when the enemy is blocked, because that test comes
    /// before the obstacle test. Out of range, only a projectile attacker facing a blocked enemy
    /// gets anything, namely 5.
    /// </summary>
    public override int CalculateClearShotPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus, EnemyInformation* infoEnemy)
    {
        var projectile = heroBrain->BotWorldState.commonInfo.IsProjectileAttk;
        if (!Has(heroBrain, GOAPWorldState.ENEMY_IN_RANGE_WP))
            return infoEnemy->WasBlockByObstacle && projectile ? 5 : 0;
        if (projectile)
            return 10;
        if (infoEnemy->WasBlockByObstacle)
            return 0;
        return Has(heroBrain, GOAPWorldState.AGENT_IN_ENEMY_RANGE) && infoEnemy->commonInfo.IsProjectileAttk ? 5 : 0;
    }

    /// <summary>
    /// A real player walking straight at the bot (two remembered moves within 10 degrees) is a fight coming. The
    /// remembered moves are velocities of a distance per tick, so only their direction is compared.
    /// </summary>
    public static int CalculateProgressiveAttack(QHeroBrain* heroBrain, Hero* agent, Hero* enemy, EnemyInformation* rec, FuzzyAttackPoint attackPoint)
    {
        // Enemy bots score nothing here, however they move, and neither does a real player beyond
        // the bot's own attack range.
        if (enemy->Fields.IsBot || rec->commonInfo.squareDistance > Square(heroBrain->BotWorldState.commonInfo.RangeCanAttk))
            return 0;
        if (rec->IsFocusingAgent)
            return attackPoint.OneShotKillPoint;
        // Unit vector from the enemy towards the bot. The dot product with a normalized move is
        // the cosine of the angle between them, so a larger value means a straighter approach.
        var u = (agent->Transform2D.Position - enemy->Transform2D.Position).Normalized;
        ref var memory = ref rec->memory;
        // The modulo keeps the slot inside the array. This slot must be in line, or the older ones
        // are not looked at.
        var newest = memory.CurIndexLastPos % EnemyMemory.arrayLastPosSize;
        if (FPVector2.Dot(memory.arrayLastPos(newest).DirEnemy.Normalized, u) < Constant.Cos10DegreeValue)
            return 0;
        for (var i = 0; i < EnemyMemory.arrayLastPosSize; i++)
        {
            // The newest slot is skipped so that it cannot confirm itself. One older move in line
            // is enough to return the one-shot score passed in; if none is, the lone newest move
            // gives 5.
            if (i != newest && FPVector2.Dot(memory.arrayLastPos(i).DirEnemy.Normalized, u) >= Constant.Cos10DegreeValue)
                return attackPoint.OneShotKillPoint;
        }
        return 5;
    }

    /// <summary>Team fights in dual survival: a real mate under fire, or two bots of the team pressing.</summary>
    public static int GetTeamAttackStatePoint(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        // Missing game data is treated as solo survival, so the team term is 0 then as well.
        if ((f.GameData()?.gameMode ?? InGameMode.SOLO_SURVIVAL) == InGameMode.SOLO_SURVIVAL)
            return 0;
        if (heroBrain->Fields.IsTeamWithRealPlayer)
            return RealMateUnderFire(f, heroBrain) ? 10 : 0;
        if (!Has(heroBrain, GOAPWorldState.READY_FOR_COMBAT_STATE))
            return 0;
        // The bot counts itself when it is already attacking, so one attacking mate then makes the
        // two needed. A bot in another state needs two attacking mates.
        var c = heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState == FuzzyBotState.ATTACK_STATE ? 1 : 0;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamHero(f, heroBrain, i);
            // The index test stops the bot from being counted twice, since it may already be in c.
            if (mate != null && mate->Fields.index != agent->Fields.index && mate->Fields.IsBot && !mate->HeroStats.IsDie && WeightTerms.IsMateAttacking(f, mate))
                c++;
        }
        // Stored in the brain as well as returned, so calling this method changes state. The
        // earlier returns leave the stored value as it was.
        heroBrain->BotWorldState.FuzzyLogic.lowestAttackPoint = c >= 2 ? FuzzyPointType.TEAM_IN_ATTACK_STATE : FuzzyPointType.NONE;
        return c >= 2 ? 10 : 0;
    }

    /// <summary>
    /// Looks only at living real players on the team for whom the bot holds an ally record. Casting
    /// a skill counts the same as being under attack.
    /// </summary>
    private static bool RealMateUnderFire(Frame f, QHeroBrain* heroBrain)
    {
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamHero(f, heroBrain, i);
            var ally = mate == null || mate->Fields.IsBot || mate->HeroStats.IsDie ? null : BotSensorOps.GetPlayerInfoAlly(heroBrain, mate);
            if (ally != null && (ally->IsUnderAttk || ally->IsCastingSkill))
                return true;
        }
        return false;
    }
}
