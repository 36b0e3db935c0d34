using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The king flees: 28 units from the running midpoint of the living enemies, held to the walkable map.</summary>
public sealed unsafe class MovingWhenIsKingAction : AIAction
{
    private static readonly FP FleeDistance = FP.FromInt(28);

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => MoveQueries.Mode(f) == InGameMode.KING && agent->HeroScore.isHoldingSuper;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
        => QHeroBrainOps.SetDestination(f, agent, heroBrain, getPosMoveOutRange(f, agent, heroBrain));

    /// <summary>Each living enemy in slot order pulls the midpoint halfway to itself, so later slots weigh more.</summary>
    public static FPVector2 getPosMoveOutRange(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var m = FPVector2.Zero;
        var total = Math.Min((int)f.Global->botGlobalState.totalHerosInGame, BotSensorOps.MaxHeroes);
        for (var i = 0; i < total; i++)
        {
            var enemy = MoveQueries.Alive(f.GetHero(heroBrain->BotSensor.listInfoEnemies(i).player));
            if (enemy != null)
                m = MoveQueries.Halfway(m, enemy->Transform2D.Position);
        }
        return MoveQueries.OnWalkableMap(f, m + (agent->Transform2D.Position - m).Normalized * FleeDistance);
    }
}
