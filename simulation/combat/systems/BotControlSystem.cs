using Lockstep;
using Lockstep.Navigation;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Runs the bot brains from the wait before play on, in brain pool order (so the timer draws match on every
/// peer), and turns the navigation mesh's steering of bot heroes and homing bombs into their movement.
/// </summary>
public sealed unsafe class BotControlSystem : SystemBase<Frame>, ISignalOnNavMeshUpdateSteering, ISignalOnNavMeshTargetReached, ISignalOnPlayerDataSet
{
    // Each match builds its own systems, so the table serves one match's thread.
    private readonly SteeringHeadings _headings = new();

    public override void Update(Frame f)
    {
        if (f.Global->gameController.State < GameState.WAIT_TO_PLAYING)
            return;
        f.GameData()?.BotRules?.UpdateBots(f);
    }

    public void OnNavMeshUpdateSteering(Frame f, NavMeshAgent* agent, Entity* entity, NavMeshAgentSteeringData* data)
    {
        if (entity->_ref._type == EntityTypes.BoomEntity)
        {
            var bomb = (BoomEntity*)entity;
            if (!bomb->EntityAttr.CantMove && bomb->Fields.currentState <= (byte)BoomState.MOVING)
            {
                data->IgnoreInternalSteering = true;
                BoomEntityOps.Steer(f, bomb, agent, data->Waypoint2D);
            }
            return;
        }
        var hero = Entity.CastToHero(entity);
        if (hero == null)
            return;
        data->IgnoreInternalSteering = true;
        if (!hero->Fields.IsBot)
            return;
        hero->Fields.canMove = false;
        agent->CurrentVelocity = FPVector2.Zero;
        if (hero->ForceMove.IsSpecialMove)
            return;
        var target = hero->HeroStats.IsSpecialMove || hero->HeroAttr.IsCastingFixedMove ? agent->Target : data->Waypoint2D;
        var dir = (target - hero->Transform2D.Position).Normalized;
        if (hero->HeroStats.IsCanMove)
            hero->BotUpdateTransform(f, dir, agent, _headings);
        else if (hero->HeroAttr.IsCanRotate())
            hero->UpdateRotationOnlyByDirection(dir, Constant.ROTATE_SPEED_BLOCK_MOVE * f.DeltaTime);
        if (hero->HeroAttr.IsEfHold && dir != FPVector2.Zero)
            hero->Fields.canMove = true;
    }

    public void OnNavMeshTargetReached(Frame f, NavMeshAgent* agent, Entity* entity)
    {
        var hero = Entity.CastToHero(entity);
        if (hero == null || !hero->Fields.IsBot)
            return;
        hero->Fields.canMove = false;
        hero->DynamicBody.Velocity = FPVector2.Zero;
        hero->HeroStats.CurentMoveSpeed = FP.Zero;
    }

    public void OnPlayerDataSet(Frame f, PlayerRef player) => BotHooks.InitPlanner(f);
}
