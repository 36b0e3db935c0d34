using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// The frames of a running simulation as the views read them. A local run predicts nothing: its current frame is the
/// verified one and there is no earlier prediction to correct, so only the frame before is kept apart.
/// </summary>
public sealed unsafe class RunnerViewFrames(SimRunner runner) : IViewFrames
{
    public SimRunner Runner { get; } = runner;

    public bool HasCurrent => Runner.IsRunning || Runner.Verified.Number > 0;

    public bool IsMultiplayer => false;

    public float InterpolationFactor => Runner.InterpolationFactor.AsFloat;

    private Frame? FrameOf(ViewFrameKind kind) => kind switch
    {
        ViewFrameKind.Current or ViewFrameKind.Verified => Runner.Verified as Frame,
        ViewFrameKind.PredictedPrevious => Runner.Previous as Frame,
        _ => null,
    };

    public void CollectViewEntities(ViewFrameKind frame, List<ViewEntity> into)
    {
        if (FrameOf(frame) is not { } f)
            return;
        var walk = f.Filters.Prefab();
        while (walk.Next())
            into.Add(Read(walk.Current, walk.Prefab->Id));
    }

    public bool TryGet(ViewFrameKind frame, EntityRef entity, out ViewEntity found)
    {
        found = default;
        if (FrameOf(frame) is not { } f)
            return false;
        var e = f.GetEntity(entity);
        if (e == null)
            return false;
        found = Read(e, 0);
        return true;
    }

    private static ViewEntity Read(Entity* e, int prefab)
    {
        var t = Entity.GetTransform2D(e);
        return t == null
            ? new ViewEntity(e->EntityRef, prefab, false, default, default)
            : new ViewEntity(e->EntityRef, prefab, true, t->Position, t->Rotation);
    }
}
