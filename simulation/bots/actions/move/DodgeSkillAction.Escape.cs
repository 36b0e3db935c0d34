using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// The movement-skill escape from a zone: behind a flame thrower, onto an enemy it can finish, or away.
public sealed unsafe partial class DodgeSkillAction
{
    /// <summary>Above this speed fraction the bot is fast enough already and keeps its movement skill.</summary>
    private static readonly FP SkillMoveSpeedLimit = FP.FromRaw(6553);
    private const int ScoreCanKill = 50;
    private const int ScoreNotTanker = 20;
    private const int ScoreMoveWeapon = 30;
    private const int EscapeAngleDegrees = 40;

    /// <summary>
    /// Dashes with a ready movement skill; false when the bot may not or cannot, and when the caster has left the
    /// match, so that the bot walks instead of waiting on a dash it never made.
    /// </summary>
    public static bool UseSkillMoveToDodgeSkill(Frame f, Hero* agent, Skill* skill, QHeroBrain* heroBrain, FPVector2 pos)
    {
        if (heroBrain->BotWorldState.IsInAllyBasezone || !agent->HeroStats.IsCanUseSkill || agent->Weapon.IsFiring
            || agent->HeroAttr.PercentSpeed > SkillMoveSpeedLimit)
            return false;
        var slot = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillMoveState);
        var move = slot < 0 ? null : SkillButtonControllerOps.SkillAt(f, agent, slot);
        var caster = skill == null ? null : MoveQueries.CasterOf(f, skill);
        if (move == null || caster == null)
            return false;
        if (skill->Fields.GetSkillData(f.Assets)?.skillType == SkillType.FLAME_THROWER)
            ActiveSkill(f, agent, heroBrain, slot, caster->Transform2D.Position - AttackMoves.Facing(caster) * FP._0_50, move);
        else
            ActiveSkillMoveToDodgeSkill(f, agent, caster, heroBrain, slot, move);
        return true;
    }

    /// <summary>Counter-attacks with the skill when the brain would attack and the bot is not a marksman; else moves away.</summary>
    public static void ActiveSkillMoveToDodgeSkill(Frame f, Hero* agent, Hero* caster, QHeroBrain* heroBrain, int slot, SkillData m)
    {
        var left = BotQueries.GetHPLeftWhenAddDamage(GetTotalDamageNearEnemyCanDeal(f, heroBrain, agent, caster), agent);
        var record = MoveQueries.EnemyRecord(heroBrain, caster);
        var logic = AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic);
        var mayCounter = record != null && (!record->WasBlockByObstacle || left > FP.Zero)
            && agent->Fields.HeroRole != (byte)HeroRole.MARKSMAN && logic != null && logic.ShouldAttack(heroBrain, 5);
        if (!mayCounter)
        {
            MoveFarAwaySkill(f, agent, caster, heroBrain, slot, m);
            return;
        }
        var target = FindNextEnemyCanAttack(f, heroBrain, agent, caster, m.BotSkillInfo.RangeMove);
        var isHighPriority = false;
        if (target == null)
        {
            if (BotQueries.GetHPLeftWhenAddDamage(heroBrain->BotWorldState.commonInfo.TotalDamageCanDeal, caster) <= FP.Zero)
                target = caster;
            else if (BotQueries.GetHPLeftWhenAddDamage(GetTotalAllyDamageCanDeal(f, heroBrain, agent, caster), caster) <= FP.Zero)
            {
                target = caster;
                isHighPriority = true;
            }
        }
        if (target == null)
        {
            MoveFarAwaySkill(f, agent, caster, heroBrain, slot, m);
            return;
        }
        ActiveSkillToEnemyPosition(f, agent, heroBrain, slot, target, m);
        BotQueries.DoCallAllTeamAttackTogether(f, agent, target, heroBrain, isHighPriority);
    }

    /// <summary>What the caster and every enemy that has the bot in weapon range could deal; the caster counts twice when in range too.</summary>
    public static FP GetTotalDamageNearEnemyCanDeal(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* caster)
    {
        var record = MoveQueries.EnemyRecord(heroBrain, caster);
        var total = record != null ? record->commonInfo.TotalDamageCanDeal : FP.Zero;
        var count = Math.Min((int)f.Global->botGlobalState.totalHerosInGame, BotSensorOps.MaxHeroes);
        for (var i = 0; i < count; i++)
        {
            ref var info = ref heroBrain->BotSensor.listInfoEnemies(i);
            if (info.player != default && info.AgentInRangeWPAttk)
                total += info.commonInfo.TotalDamageCanDeal;
        }
        return total;
    }

    /// <summary>What the living team mates that have the caster within their reach could deal.</summary>
    public static FP GetTotalAllyDamageCanDeal(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* caster)
    {
        var total = FP.Zero;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamMate(f, heroBrain, agent, i);
            var info = mate == null ? null : MoveQueries.AllyRecord(heroBrain, mate);
            if (info == null)
                continue;
            var reach = info->commonInfo.RangeCanAttk;
            if (FPVector2.DistanceSquared(mate->Transform2D.Position, caster->Transform2D.Position) <= reach * reach)
                total += info->commonInfo.TotalDamageCanDeal;
        }
        return total;
    }

    /// <summary>The best enemy within the skill's move range plus one: one the bot can kill first, not a tanker, without a dashing weapon.</summary>
    public static Hero* FindNextEnemyCanAttack(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* caster, FP rangeMove)
    {
        var reach = rangeMove + FP._1;
        Hero* best = null;
        var bestScore = 0;
        var count = Math.Min((int)f.Global->botGlobalState.totalHerosInGame, BotSensorOps.MaxHeroes);
        for (var i = 0; i < count; i++)
        {
            ref var info = ref heroBrain->BotSensor.listInfoEnemies(i);
            var enemy = info.player == default || !info.CanHurt ? null : MoveQueries.Alive(f.GetHero(info.player));
            if (enemy == null || info.commonInfo.squareDistance > reach * reach)
                continue;
            var score = BotQueries.GetHPLeftWhenAddDamage(heroBrain->BotWorldState.commonInfo.TotalDamageCanDeal, enemy) <= FP.Zero ? ScoreCanKill : 0;
            score += enemy->Fields.HeroRole == (byte)HeroRole.TANKER ? -ScoreNotTanker : ScoreNotTanker;
            if (info.commonInfo.IsMoveWeapon)
                score -= ScoreMoveWeapon;
            if (score >= 1 && score > bestScore)
            {
                best = enemy;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>At the enemy, or where a skill move will take it.</summary>
    public static void ActiveSkillToEnemyPosition(Frame f, Hero* agent, QHeroBrain* heroBrain, int slot, Hero* enemy, SkillData m)
    {
        var record = MoveQueries.EnemyRecord(heroBrain, enemy);
        var target = record != null && record->IsUseSkillMoving ? record->predictPos : enemy->Transform2D.Position;
        ActiveSkill(f, agent, heroBrain, slot, target, m);
    }

    /// <summary>Home by default; toward the team mate when retreating in good health; at the caster when attacking.</summary>
    public static void MoveFarAwaySkill(Frame f, Hero* agent, Hero* enemyFocus, QHeroBrain* heroBrain, int slot, SkillData m)
    {
        var destination = agent->Fields.posSpawm;
        var state = heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState;
        var mate = MoveQueries.Alive(f.GetHero(heroBrain->Fields.teamFocus));
        if (state == FuzzyBotState.RETREAT_STATE && agent->EntityHealthComponent.GetPercentHp() >= FP._0_50 && mate != null)
            destination = agent->Transform2D.Position + (mate->Transform2D.Position - agent->Transform2D.Position).Normalized * m.BotSkillInfo.RangeMove;
        if (state == FuzzyBotState.ATTACK_STATE)
            destination = enemyFocus->Transform2D.Position;
        ActiveSkill(f, agent, heroBrain, slot, destination, m);
    }

    /// <summary>
    /// A position skill in reach is pressed at the destination; then always once more at the skill's full move range,
    /// turned up to 40° either way, which is where the bot then walks.
    /// </summary>
    public static void ActiveSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, int slot, FPVector2 destination, SkillData m)
    {
        var r = m.BotSkillInfo.RangeMove;
        var toDestination = destination - agent->Transform2D.Position;
        if (m.rangeType == RangeType.POSITION && toDestination.SqrMagnitude < r * r)
        {
            SkillButtonControllerOps.BotActiveSkill(f, agent, slot, destination);
            QHeroBrainOps.SetDestination(f, agent, heroBrain, destination);
        }
        var dir = FPVector2.Rotate(toDestination.Normalized, BotQueries.RandomAngle(f, EscapeAngleDegrees, 0, true));
        var point = agent->Transform2D.Position + dir * r;
        SkillButtonControllerOps.BotActiveSkill(f, agent, slot, point);
        QHeroBrainOps.SetDestination(f, agent, heroBrain, point);
    }
}
