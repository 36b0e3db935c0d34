namespace Lockstep.Navigation;

/// <summary>The navigation step as a schedule entry: one <see cref="NavMeshUpdater.Step"/> over the frame's agents per tick.</summary>
public sealed class NavigationSystem<TFrame> : SystemBase<TFrame>
    where TFrame : FrameBase, INavigationFrame
{
    public override void Update(TFrame f) => f.NavMeshUpdater?.Step(f, f.NavMeshAgentListener, f.NavMeshRegions, f.DeltaTime);
}
