namespace Lockstep.Navigation;

/// <summary>What a frame offers the navigation step: its agents, the map mesh's updater, the listener and the region mask.</summary>
public interface INavigationFrame : INavAgentStore
{
    /// <summary>Null before the map is loaded; the step then does nothing.</summary>
    NavMeshUpdater? NavMeshUpdater { get; }

    INavMeshAgentListener? NavMeshAgentListener { get; }

    /// <summary>Regions switched off: a set bit closes that region to every path.</summary>
    ulong NavMeshRegions { get; }
}
