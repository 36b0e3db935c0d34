using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>A sensor that also tells where the bot and each enemy stand: in a base, near one, around the centre or deep on a side.</summary>
public sealed unsafe class QBotSensorWithRecoveryBase : QBotSensorData
{
    public static readonly FP CentreHalfWidth = FP._4;
    public static readonly FP BaseHalfWidth = FP._3;

    public override void UpdateAgentLocation(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        var x = agent->Transform2D.Position.X;
        var fromBase = FP.Abs(GameControllerOps.GetMyTeamBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId).X - x);
        heroBrain->BotWorldState.locationState = Locate(f, x, fromBase, fromBase > f.Global->botGlobalState.curMapHalfSize.X, agent->Fields.posSpawm.X);
    }

    public override void UpdateStateEnemyLocation(Frame f, Hero* agent, Hero* curEnemy, EnemyInformation* enemyInfo)
    {
        var x = curEnemy->Transform2D.Position.X;
        var fromBase = FP.Abs(GameControllerOps.GetEnemyBasePosition(f.Global->gameController, agent->EntityHealthComponent.TeamId).X - x);
        // Measured from the enemies' own base, so around the centre an enemy within half the map of it is still on its own side.
        enemyInfo->locationState = Locate(f, x, fromBase, fromBase <= f.Global->botGlobalState.curMapHalfSize.X, agent->Fields.posSpawm.X);
    }

    /// <summary>The bands from the centre outward; a hero in a base zone is in the agent's own when it stands on the agent's spawn side.</summary>
    private static LocationState Locate(Frame f, FP x, FP fromBase, bool centreOnEnemySide, FP spawnX)
    {
        if (FP.Abs(Constant.CENTER_POSITION.X - x) <= CentreHalfWidth)
            return centreOnEnemySide ? LocationState.NEAR_CENTER_ENEMY_SIDE : LocationState.NEAR_CENTER_TEAM_SIDE;
        var halfX = f.Global->botGlobalState.curMapHalfSize.X;
        if (fromBase > halfX)
            return LocationState.NEAR_ENEMY_SIDE;
        if (fromBase > BaseHalfWidth)
            return LocationState.NEAR_BASE_ZONE;
        return (long)x.RawValue * spawnX.RawValue >= 0 ? LocationState.IN_AGENT_BASE_ZONE : LocationState.IN_BASE_ZONE;
    }
}
