namespace Simulation.Core;

// The multi-type walks; each returns a fresh iterator positioned before the first entity.
public sealed partial class FrameFilters
{
    public DynamicBody2DFilter DynamicBody2D(bool excludeCulled = false) => new(_frame.Entities, excludeCulled);

    public NavMeshAgentFilter NavMeshAgent(bool excludeCulled = false) => new(_frame.Entities, excludeCulled);

    public PrefabFilter Prefab(bool excludeCulled = false) => new(_frame.Entities, excludeCulled);

    public EntityHasHealthCmpFilterIterator EntityHasHealthCmpFilter(bool excludeCulled = false) => new(_frame.Entities, excludeCulled);

    public NonPlayerHasHealthCmpFilterIterator NonPlayerHasHealthCmpFilter(bool excludeCulled = false) => new(_frame.Entities, excludeCulled);

    public BaseItemFilterIterator BaseItemFilter(bool excludeCulled = false) => new(_frame.Entities, excludeCulled);

    /// <summary>No entity type carries 3D bodies: the walk is born finished.</summary>
    public DynamicBody3DFilter DynamicBody3D(bool excludeCulled = false) => default;
}
