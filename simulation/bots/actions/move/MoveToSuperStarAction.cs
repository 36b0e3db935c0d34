/*
 * Picks one of two destinations on each update: the own base while the agent holds the super star,
 * otherwise the star itself, provided it exists and can be taken. If neither applies, the
 * destination stays as it was.
 */
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Walks to the fallen super star, and home once the bot carries it.</summary>
public sealed unsafe class MoveToSuperStarAction : AIAction
{
    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var c = ref f.Global->gameController;
        if (agent->HeroScore.isHoldingSuper)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, GameControllerOps.GetMyTeamBasePosition(c, agent->EntityHealthComponent.TeamId));
            return;
        }
        var star = f.GetBaseItemDynamic(c.SuperStar);
        if (star != null && star->ItemInfo.canTakeItem)
            QHeroBrainOps.SetDestination(f, agent, heroBrain, star->Transform2D.Position);
    }
}
