/*
 * Moves a practice dummy through rest, patrol and walk-home states kept in the dummy's own fields,
 * while the asset holds only settings. OnUpdate runs one state per tick: a rest that runs out
 * starts a leg, Patrol ends the leg on arrival or timeout, and a timeout hands over to WalkHome.
 * OnFinishMovingBack then puts the dummy back on its spawn point and starts a new rest. One
 * countdown, timeUpdateState, serves both the rest and the leg limit, so each change between them
 * must reload it.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// A dummy that walks out to a point beside home and back, resting between legs; a leg that takes too long sends
/// it home.
/// </summary>
public sealed unsafe class PracticePatrolDummyAsset : BasePracticeDummyAsset
{
    /// <summary>
    /// Compared with a squared distance, so 0.1 counts as arrived within about 0.32 units of the
    /// goal.
    /// </summary>
    private static readonly FP ArrivedSqr = FP._0_10;

    public FP Speed = FP._2;
    public FPVector2 DestinationToMove = new(FP.FromInt(-6), FP.Zero);
    public FP delayToPatrol = FP.One;
    public FP thresholdPatroling = FP._5;

    public PracticePatrolDummyAsset() => DummyType = EDummyType.ENEMY_ROAMMING_TYPE;

    public override void OnInit(Frame f, PracticeDummy* dummy, in Spawner spawner)
    {
        base.OnInit(f, dummy, spawner);
        dummy->DynamicBody = DynamicBody.CreateDynamic(BodyShape, FP.One, 0, CombatLayers.Index(TagManager.PLAYER));
        StartResting(dummy);
        dummy->EntityAttr.PercentSpeed = FP.One;
    }

    public override void OnRelive(Frame f, PracticeDummy* dummy)
    {
        base.OnRelive(f, dummy);
        StartResting(dummy);
    }

    public override void OnUpdate(Frame f, PracticeDummy* dummy)
    {
        ref var fields = ref dummy->Fields;
        // The walk home returns before the countdown, so timeUpdateState stands still until a new
        // rest loads it.
        if (fields.DummyState == PracticeDummyOps.WalkingHomeState)
        {
            WalkHome(f, dummy);
            return;
        }
        fields.timeUpdateState -= f.DeltaTime;
        if (fields.DummyState == PracticeDummyOps.PatrollingState)
        {
            Patrol(f, dummy);
            return;
        }
        // The test is strict: a countdown that lands exactly on zero rests one more tick.
        if (fields.DummyState == PracticeDummyOps.RestingState && fields.timeUpdateState < FP.Zero)
        {
            fields.DummyState = PracticeDummyOps.PatrollingState;
            fields.timeUpdateState = thresholdPatroling;
        }
    }

    private void Patrol(Frame f, PracticeDummy* dummy)
    {
        ref var fields = ref dummy->Fields;
        if (fields.timeUpdateState < FP.Zero)
        {
            OnChangeToMovingBackToHome(f, dummy);
            return;
        }
        // With home at (10, 3) and the default offset, the outward leg aims at (4, 3) and the next
        // one at (10, 3).
        var goal = fields.IsMoveForwardToDestination ? fields.PosSpawn + DestinationToMove : fields.PosSpawn;
        if (FPVector2.DistanceSquared(dummy->Transform2D.Position, goal) <= ArrivedSqr)
        {
            fields.DummyState = PracticeDummyOps.RestingState;
            // Flipped here rather than through StartResting, which would point every leg outward
            // again.
            fields.IsMoveForwardToDestination = !fields.IsMoveForwardToDestination;
            fields.timeUpdateState = delayToPatrol;
            dummy->DynamicBody.Velocity = FPVector2.Zero;
            return;
        }
        var direction = TurnToward(dummy, goal);
        dummy->DynamicBody.Velocity = direction * (Speed * dummy->EntityAttr.PercentSpeed * f.DeltaTime);
    }

    /// <summary>The body stays dynamic on the way home.</summary>
    public override void OnChangeToMovingBackToHome(Frame f, PracticeDummy* dummy)
    {
        // The layer differs only for the walk home; OnFinishMovingBack must set PLAYER again.
        dummy->DynamicBody.Layer = CombatLayers.Index(TagManager.INTERACTIVE);
        dummy->Fields.DummyState = PracticeDummyOps.WalkingHomeState;
        dummy->DynamicBody.Velocity = FPVector2.Zero;
    }

    public override void OnFinishMovingBack(Frame f, PracticeDummy* dummy)
    {
        dummy->DynamicBody.Layer = CombatLayers.Index(TagManager.PLAYER);
        dummy->Fields.timeCheckStayAwayPosSpawn = FP.Zero;
        dummy->DynamicBody.Velocity = FPVector2.Zero;
        dummy->Transform2D.Position = dummy->Fields.PosSpawn;
        dummy->Fields.DummyState = PracticeDummyOps.RestingState;
        StartResting(dummy);
    }

    /// <summary>
    /// Leaves DummyState alone, so OnFinishMovingBack sets the resting state itself.
    /// </summary>
    private void StartResting(PracticeDummy* dummy)
    {
        dummy->DynamicBody.Velocity = FPVector2.Zero;
        dummy->Fields.IsMoveForwardToDestination = true;
        dummy->Fields.timeUpdateState = delayToPatrol;
    }
}
