using System.Runtime.CompilerServices;

namespace Lockstep.Navigation;

/// <summary>
/// Counts of a mesh's blocked cells (not walkable, or in a switched-off region) over any rectangle of cells, for one
/// region mask: a summed-area table. A line check whose cells all lie in a rectangle with no blocked cell needs no walk.
/// Also the search's moves from each cell under that mask, worked out once a cell per mask.
/// Scratch of one thread's searches: the table follows the last mask asked for and is rebuilt when it changes.
/// </summary>
internal sealed class NavBlockedCells
{
    private readonly NavMesh _mesh;
    private readonly int _stride;
    private readonly int[] _sums;
    // The lowest row and the leftmost column holding a cell of each region: the sums below or left of every region a
    // mask change flips count the same cells as before.
    private readonly int[] _lowestRowOf = new int[64];
    private readonly int[] _leftColumnOf = new int[64];
    // A cell's moves under the current mask, valid while its stamp is the mask's.
    private readonly byte[] _moves;
    private readonly int[] _moveStamps;
    private int _moveStamp;
    private ulong _mask;
    private bool _built;

    public NavBlockedCells(NavMesh mesh)
    {
        _mesh = mesh;
        _stride = mesh.Columns + 1;
        _sums = new int[_stride * (mesh.Rows + 1)];
        _moves = new byte[mesh.CellCount];
        _moveStamps = new int[mesh.CellCount];
        Array.Fill(_lowestRowOf, int.MaxValue);
        Array.Fill(_leftColumnOf, int.MaxValue);
        for (var row = 0; row < mesh.Rows; row++)
        {
            for (var column = 0; column < mesh.Columns; column++)
            {
                for (var regions = mesh.RegionsOf(column, row); regions != 0; regions &= regions - 1)
                {
                    var region = System.Numerics.BitOperations.TrailingZeroCount(regions);
                    _lowestRowOf[region] = Math.Min(_lowestRowOf[region], row);
                    _leftColumnOf[region] = Math.Min(_leftColumnOf[region], column);
                }
            }
        }
    }

    /// <summary>Forgets the mask and the moves worked out, as a new table over the same mesh has.</summary>
    public void Reset()
    {
        Array.Clear(_sums);
        Array.Clear(_moves);
        Array.Clear(_moveStamps);
        _moveStamp = 0;
        _mask = 0;
        _built = false;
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

    /// <summary>
    /// <see cref="NavMesh.MovesFrom"/> under this table's mask. PERF: a search expands the cells of the searches before
    /// it under the same mask, and each cell's moves test up to 24 cells.
    /// </summary>
    public byte MovesFrom(int column, int row)
    {
        var cell = _mesh.CellIndex(column, row);
        if (_moveStamps[cell] == _moveStamp)
        {
            return _moves[cell];
        }

        var moves = _mesh.MovesFrom(column, row, _mask);
        _moves[cell] = moves;
        _moveStamps[cell] = _moveStamp;
        return moves;
    }

    // PERF: the mask changes whenever a box breaks, so the table is refilled in one pass over the cells above and right
    // of the regions the change flips (all of them the first time).
    private void Build(ulong disabledRegions)
    {
        var firstRow = 0;
        var firstColumn = 0;
        if (_built)
        {
            firstRow = _mesh.Rows;
            firstColumn = _mesh.Columns;
            for (var flipped = disabledRegions ^ _mask; flipped != 0; flipped &= flipped - 1)
            {
                var region = System.Numerics.BitOperations.TrailingZeroCount(flipped);
                firstRow = Math.Min(firstRow, _lowestRowOf[region]);
                firstColumn = Math.Min(firstColumn, _leftColumnOf[region]);
            }
        }

        if (++_moveStamp == int.MaxValue)
        {
            Array.Clear(_moveStamps);
            _moveStamp = 1;
        }

        _mask = disabledRegions;
        _built = true;
        var columns = _mesh.Columns;
        var sums = _sums;
        for (var row = firstRow; row < _mesh.Rows; row++)
        {
            var above = row * _stride + 1;
            var here = above + _stride;
            // The row's blocked cells left of the first column, from the sums there, which stay as they were.
            var rowSum = sums[here + firstColumn - 1] - sums[above + firstColumn - 1];
            var cell = row * columns + firstColumn;
            for (var column = firstColumn; column < columns; column++, cell++)
            {
                rowSum += _mesh.IsWalkableCell(cell, disabledRegions) ? 0 : 1;
                sums[here + column] = sums[above + column] + rowSum;
            }
        }
    }
}
