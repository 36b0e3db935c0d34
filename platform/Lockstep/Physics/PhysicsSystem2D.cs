namespace Lockstep.Physics;

/// <summary>The physics pre-step as a schedule entry: one <see cref="PhysicsWorld2D.Step"/> over the frame's bodies per tick. A game may derive it to give the entry its own name in the schedule.</summary>
public class PhysicsSystem2D<TFrame> : SystemBase<TFrame>
    where TFrame : FrameBase, IPhysicsFrame2D
{
    public override void Update(TFrame f) => f.PhysicsWorld?.Step(f, f.PhysicsContactListener, f.PhysicsSettings);
}
