using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>
/// The king flees: 28 units from the running midpoint of the living enemies, held to the walkable map. Held to the
/// map, that point is often the corner the king already stands in; then the flight turns about the midpoint until it
/// leads somewhere, so the king runs along the rim instead of waiting in the corner for the enemies.
/// </summary>
public sealed unsafe class MovingWhenIsKingAction : AIAction
{
    private static readonly FP FleeDistance = FP.FromInt(28);

    /// <summary>A target nearer than this to the king leads nowhere.</summary>
    private static readonly FP LeadsSomewhere = FP.FromInt(3);

    /// <summary>The turns tried, a twelfth of a circle each, up to half a circle either way.</summary>
    private static readonly FP[] TurnSin = Turns(FPMath.Sin), TurnCos = Turns(FPMath.Cos);

    private static FP[] Turns(Func<FP, FP> of)
    {
        var turns = new FP[6];
        for (var k = 0; k < turns.Length; k++)
            turns[k] = of(FP.Pi * (k + 1) / 6);
        return turns;
    }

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
        var king = agent->Transform2D.Position;
        var away = (king - m).Normalized * FleeDistance;
        var target = MoveQueries.OnWalkableMap(f, m + away);
        // each turn both ways round; of the two that lead somewhere, the one farther from the enemies
        for (var k = 0; k < TurnSin.Length && FPVector2.DistanceSquared(target, king) < LeadsSomewhere * LeadsSomewhere; k++)
        {
            var (sin, cos) = (TurnSin[k], TurnCos[k]);
            var left = MoveQueries.OnWalkableMap(f, m + new FPVector2(away.X * cos - away.Y * sin, away.X * sin + away.Y * cos));
            var right = MoveQueries.OnWalkableMap(f, m + new FPVector2(away.X * cos + away.Y * sin, -away.X * sin + away.Y * cos));
            var leftLeads = FPVector2.DistanceSquared(left, king) >= LeadsSomewhere * LeadsSomewhere;
            var rightLeads = FPVector2.DistanceSquared(right, king) >= LeadsSomewhere * LeadsSomewhere;
            if (leftLeads && (!rightLeads || FPVector2.DistanceSquared(left, m) >= FPVector2.DistanceSquared(right, m)))
                target = left;
            else if (rightLeads)
                target = right;
        }
        return target;
    }
}
