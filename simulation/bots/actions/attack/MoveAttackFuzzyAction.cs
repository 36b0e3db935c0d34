using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Places a fighting bot by the fuzzy point that weighs least against attacking: its distance to the enemy or its team.</summary>
public abstract unsafe class MoveAttackFuzzyAction : AIAction
{
    private static readonly FP SkillMoveMargin = FP._0_50;
    private static readonly FP AdvanceMargin = FP._2;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (enemy != null)
            DoChooseActionForAttack(f, agent, heroBrain, enemy);
    }

    /// <summary>Whether a destination was set.</summary>
    public bool DoChooseActionForAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus) => heroBrain->BotWorldState.FuzzyLogic.lowestAttackPoint switch
    {
        FuzzyPointType.DISTANCE_WITH_ENEMY_POINT => DistanceWithEnemyAttackAction(f, agent, heroBrain, enemyFocus),
        FuzzyPointType.TEAM_POINT => TeamAttackAction(f, agent, heroBrain, enemyFocus),
        FuzzyPointType.HP_POINT => HPAttackAction(f, agent, heroBrain, enemyFocus),
        _ => false,
    };

    /// <summary>Health sets no placement of its own.</summary>
    public bool HPAttackAction(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus) => false;

    /// <summary>Weapon range, stretched by a ready dash when a skill is next: advance when that close, else stand off.</summary>
    public bool DistanceWithEnemyAttackAction(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemyFocus);
        if (info == null || AssetLookup.Brain(f, heroBrain->Fields.botBrainLogic) is not { } logic)
            return false;
        ref var common = ref heroBrain->BotWorldState.commonInfo;
        var r = common.WPRange;
        if (heroBrain->Fields.nextSkillIndex >= 0
            && BotExtension.GetBotSkillIndexAvaiable(common.SkillMoveState) is var slot and >= 0
            && SkillButtonControllerOps.SkillAt(f, agent, slot) is { } move)
            r += SkillMoveMargin + move.BotSkillInfo.RangeMove;
        var near = r + AdvanceMargin;
        var destination = info->commonInfo.squareDistance <= near * near
            ? logic.AdvanceBackwardAttkPos(f, agent, enemyFocus, heroBrain, r, FP.Zero, FP.Zero)
            : logic.GetBackwardAttackPosition(f, agent, enemyFocus, heroBrain, r, FP.Zero, FP.Zero);
        QHeroBrainOps.SetDestination(f, agent, heroBrain, destination);
        return true;
    }

    /// <summary>Unthreatened, join a team mate under attack at weapon range; otherwise keep with the focused team mate.</summary>
    public bool TeamAttackAction(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
    {
        var team = f.GetHero(heroBrain->Fields.teamFocus);
        if (team == null || team->HeroStats.IsDie)
            return false;
        if (BotQueries.PlayerInCloseSight(heroBrain, true) <= 0 && BotQueries.FindTeamInAttack(f, agent, heroBrain) is var attacked && attacked != null)
        {
            var m = (attacked->Transform2D.Position + agent->Transform2D.Position) / 2;
            var e = enemyFocus->Transform2D.Position;
            QHeroBrainOps.SetDestination(f, agent, heroBrain, e + (m - e).Normalized * heroBrain->BotWorldState.commonInfo.WPRange);
            return true;
        }
        QHeroBrainOps.SetDestination(f, agent, heroBrain, PlaceBesideTeam(f, agent, team, enemyFocus));
        return true;
    }

    /// <summary>A tanker goes ahead of its team mate; others keep behind, closer behind a tanker.</summary>
    public static FPVector2 PlaceBesideTeam(Frame f, Hero* agent, Hero* team, Hero* enemy)
    {
        if (agent->Fields.HeroRole == (byte)HeroRole.TANKER)
            return BotQueries.GetPosForwardMyTeam(f, agent, team, enemy, FP._2, 30);
        return team->Fields.HeroRole == (byte)HeroRole.TANKER
            ? BotQueries.GetPosBehindMyTeam(f, agent, team, enemy, FP._2, 30)
            : BotQueries.GetPosBehindMyTeam(f, agent, team, enemy, FP._1, 60);
    }
}
