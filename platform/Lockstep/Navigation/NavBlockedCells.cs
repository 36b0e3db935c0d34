using System.Runtime.CompilerServices;

namespace Lockstep.Navigation;

/// <summary>
/// Counts of a mesh's blocked cells (not walkable, or in a switched-off region) over any rectangle of cells, for one
/// region mask: a summed-area table. A line check whose cells all lie in a rectangle with no blocked cell needs no walk.
/// Scratch of one thread's searches: the table follows the last mask asked for and is rebuilt when it changes.
/// </summary>
internal sealed class NavBlockedCells
{
    private readonly NavMesh _mesh;
    private readonly int _stride;
    private readonly int[] _sums;
    private ulong _mask;
    private bool _built;

    public NavBlockedCells(NavMesh mesh)
    {
        _mesh = mesh;
        _stride = mesh.Columns + 1;
        _sums = new int[_stride * (mesh.Rows + 1)];
    }

    /// <summary>The table for <paramref name="disabledRegions"/>, rebuilt only when the mask differs from the last one.</summary>
    public NavBlockedCells For(ulong disabledRegions)
    {
        if (!_built || disabledRegions != _mask)
        {
            Build(disabledRegions);
        }

        return this;
    }

    /// <summary>
    /// True when every cell from column <paramref name="c0"/>, row <paramref name="r0"/> to column <paramref name="c1"/>,
    /// row <paramref name="r1"/> (either way round) lies on the mesh and is walkable.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Clear(int c0, int r0, int c1, int r1)
    {
        var left = Math.Min(c0, c1);
        var right = Math.Max(c0, c1);
        var bottom = Math.Min(r0, r1);
        var top = Math.Max(r0, r1);
        if (left < 0 || bottom < 0 || right >= _mesh.Columns || top >= _mesh.Rows)
        {
            return false;
        }

        var sums = _sums;
        var low = bottom * _stride;
        var high = (top + 1) * _stride;
        return sums[high + right + 1] - sums[high + left] - sums[low + right + 1] + sums[low + left] == 0;
    }

    // PERF: the mask changes whenever a box breaks, so the table is refilled in one pass over the cells.
    private void Build(ulong disabledRegions)
    {
        _mask = disabledRegions;
        _built = true;
        var columns = _mesh.Columns;
        var sums = _sums;
        for (var row = 0; row < _mesh.Rows; row++)
        {
            var rowSum = 0;
            var above = row * _stride + 1;
            var here = above + _stride;
            var cell = row * columns;
            for (var column = 0; column < columns; column++, cell++)
            {
                rowSum += _mesh.IsWalkableCell(cell, disabledRegions) ? 0 : 1;
                sums[here + column] = sums[above + column] + rowSum;
            }
        }
    }
}
