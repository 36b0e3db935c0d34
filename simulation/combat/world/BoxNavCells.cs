using Lockstep;
using Lockstep.Navigation;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// A box's cell on the navigation mesh: its own region, closed while a box stands there and open once the box breaks,
/// so heroes can walk to what a broken box drops. Cells without a region of their own (more boxes than free region
/// bits) stay blocked.
/// </summary>
public static unsafe class BoxNavCells
{
    /// <summary>Every box cell closed, as the match starts: a point without a box yet is as blocked as its collider.</summary>
    public static void CloseAll(Frame f)
    {
        if (Mesh(f) is { } mesh)
            f.Global->NavMeshRegions |= mesh.ClosedAtStart;
    }

    public static void Close(Frame f, FPVector2 position) => f.Global->NavMeshRegions |= BitsAt(f, position);

    public static void Open(Frame f, FPVector2 position) => f.Global->NavMeshRegions &= ~BitsAt(f, position);

    private static ulong BitsAt(Frame f, FPVector2 position)
    {
        if (Mesh(f) is not { } mesh)
            return 0;
        var (column, row) = mesh.CellOf(position);
        return mesh.RegionsOf(column, row) & mesh.ClosedAtStart;
    }

    private static NavMesh? Mesh(Frame f) => f.Map?.GetNavMesh(NavMesh.DefaultName);
}
