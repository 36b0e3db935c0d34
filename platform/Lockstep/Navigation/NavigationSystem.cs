namespace Lockstep.Navigation;

/// <summary>The navigation step as a schedule entry: one <see cref="NavMeshUpdater.Step"/> over the frame's agents per tick. A game may derive it to give the entry its own name in the schedule.</summary>
public class NavigationSystem<TFrame> : SystemBase<TFrame>
    where TFrame : FrameBase, INavigationFrame
{
    public override void Update(TFrame f) => f.NavMeshUpdater?.Step(f, f.NavMeshAgentListener, f.NavMeshRegions, f.DeltaTime);
}
