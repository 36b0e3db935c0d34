using Lockstep.Physics;
using Lockstep;

namespace Simulation.Core;

/// <summary>What a frame built for a match needs beyond the set-up and the systems.</summary>
public sealed class FrameOptions
{
    /// <summary>The asset id of the map the set-up names (the asset database resolves it).</summary>
    public int MapAssetId { get; init; }

    /// <summary>The simulation configuration's physics settings, copied into the globals.</summary>
    public DynamicSceneSettings PhysicsSettings { get; init; }

    /// <summary>Answers whether an asset with this GUID exists; when given, the set-up is checked against it.</summary>
    public Func<string, bool>? IsKnownGuid { get; init; }

    /// <summary>Where the frame's blocks come from and go back to when it is freed; none allocates them afresh.</summary>
    public FrameRecycler? Recycler { get; init; }
}
