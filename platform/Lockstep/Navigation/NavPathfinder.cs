namespace Lockstep.Navigation;

/// <summary>
/// A* over a <see cref="NavMesh"/>'s cells (eight neighbours, no cutting past a blocked corner, octile costs
/// in whole numbers), then the cell path is pulled straight: each waypoint is the farthest cell centre that a body
/// of the given radius can walk to in a straight line. Ties in the open list go to the lower heuristic, then the
/// lower cell index, so every peer gets the same path. The scratch is sized once per mesh and reused.
/// </summary>
public sealed class NavPathfinder
{
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;

    private readonly NavMesh _mesh;
    private readonly Node[] _nodes;
    // PERF: the open list's room (eight entries a cell, some hundreds of kilobytes on a large map) is one array per
    // thread, shared by every pathfinder the thread searches with: each frame of each match had its own, allocated on
    // the large-object heap as the frame first met its map.
    [ThreadStatic]
    private static HeapEntry[]? t_heap;

    private readonly int _heapRoom;
    private HeapEntry[] _heap = [];
    private readonly int[] _cells;
    private readonly NavBlockedCells _blocked;
    private int _search;
    private int _heapCount;
    private int _goalColumn;
    private int _goalRow;

    public NavPathfinder(NavMesh mesh)
    {
        _mesh = mesh;
        var n = mesh.CellCount;
        _nodes = new Node[n];
        _heapRoom = n * 8 + 8;
        _cells = new int[n];
        _blocked = new NavBlockedCells(mesh);
    }

    public NavMesh Mesh => _mesh;

    /// <summary>Forgets earlier searches, as a new pathfinder over the same mesh has.</summary>
    public void Reset()
    {
        Array.Clear(_nodes);
        Array.Clear(_cells);
        _search = 0;
        _heapCount = 0;
        _goalColumn = 0;
        _goalRow = 0;
        _blocked.Reset();
    }

    /// <summary>The mesh's <see cref="NavMesh.IsLineWalkable"/>, to the same answer, sparing the walk over open ground.</summary>
    public bool IsLineWalkable(FPVector2 from, FPVector2 to, FP radius, ulong disabledRegions) =>
        _mesh.IsLineWalkable(from, to, radius, disabledRegions, _blocked.For(disabledRegions));

    /// <summary>
    /// Finds a path from <paramref name="from"/> to <paramref name="to"/>. A target on a blocked cell is moved to the
    /// nearest walkable cell centre (within 8 cells). The waypoints exclude the start and end with the target; a path
    /// longer than <see cref="NavWaypoints.Capacity"/> keeps its first waypoints and the final one. False when no path exists.
    /// </summary>
    public bool FindPath(FPVector2 from, FPVector2 to, FP radius, ulong disabledRegions, ref NavWaypoints waypoints, out int count)
    {
        count = 0;
        var (sc, sr) = _mesh.CellOf(from);
        var (tc, tr) = _mesh.CellOf(to);
        if (!NearestWalkable(ref sc, ref sr, disabledRegions) || !NearestWalkable(ref tc, ref tr, disabledRegions))
        {
            return false;
        }

        var end = _mesh.IsWalkable(to, disabledRegions) ? to : _mesh.CellCenter(tc, tr);
        var blocked = _blocked.For(disabledRegions);
        // PERF: most searches chase a target a few cells off across open ground. With every cell of the rectangle
        // between the two cells walkable a path is there, and the pull below takes the straight line whenever it is
        // walkable, whatever the cells between: the search would change nothing.
        if (blocked.Clear(sc, sr, tc, tr) && _mesh.IsLineWalkable(from, end, radius, disabledRegions, blocked))
        {
            waypoints[0] = end;
            count = 1;
            return true;
        }

        var start = _mesh.CellIndex(sc, sr);
        var goal = _mesh.CellIndex(tc, tr);
        if (!Search(start, goal, blocked))
        {
            return false;
        }

        var cellCount = CollectCells(goal);
        count = Pull(from, end, radius, disabledRegions, cellCount, ref waypoints);
        return true;
    }

    /// <summary>The nearest walkable cell to a point (itself when walkable), searched ring by ring up to 8 cells away.</summary>
    public bool TryNearestWalkable(FPVector2 point, ulong disabledRegions, out FPVector2 walkable)
    {
        var (c, r) = _mesh.CellOf(point);
        var found = NearestWalkable(ref c, ref r, disabledRegions);
        walkable = found && _mesh.IsWalkable(point, disabledRegions) ? point : _mesh.CellCenter(c, r);
        return found;
    }

    private bool NearestWalkable(ref int column, ref int row, ulong disabledRegions)
    {
        if (_mesh.IsWalkable(column, row, disabledRegions))
        {
            return true;
        }

        for (var ring = 1; ring <= 8; ring++)
        {
            var best = -1;
            var bestDistance = int.MaxValue;
            for (var dr = -ring; dr <= ring; dr++)
            {
                for (var dc = -ring; dc <= ring; dc++)
                {
                    if (Math.Max(Math.Abs(dc), Math.Abs(dr)) != ring || !_mesh.IsWalkable(column + dc, row + dr, disabledRegions))
                    {
                        continue;
                    }

                    var distance = dc * dc + dr * dr;
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        best = _mesh.CellIndex(column + dc, row + dr);
                    }
                }
            }

            if (best >= 0)
            {
                column = best % _mesh.Columns;
                row = best / _mesh.Columns;
                return true;
            }
        }

        return false;
    }

    private bool Search(int start, int goal, NavBlockedCells blocked)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_nodes);
            _search = 1;
        }

        _heapCount = 0;
        var heap = t_heap;
        if (heap is null || heap.Length < _heapRoom)
        {
            t_heap = heap = new HeapEntry[_heapRoom];
        }

        _heap = heap;
        _goalColumn = goal % _mesh.Columns;
        _goalRow = goal / _mesh.Columns;
        Open(start % _mesh.Columns, start / _mesh.Columns, 0, -1);
        while (_heapCount > 0)
        {
            var cell = Pop();
            ref var node = ref _nodes[cell];
            if (node.Closed)
            {
                continue;
            }

            node.Closed = true;
            if (cell == goal)
            {
                return true;
            }

            ExpandNeighbours(cell, blocked);
        }

        return false;
    }

    private void ExpandNeighbours(int cell, NavBlockedCells blocked)
    {
        var r = cell / _mesh.Columns;
        var c = cell - r * _mesh.Columns;
        var moves = blocked.MovesFrom(c, r);
        var cost = _nodes[cell].Cost;
        for (var k = 0; moves != 0; k++, moves >>= 1)
        {
            if ((moves & 1) == 0)
            {
                continue;
            }

            var (dc, dr) = NavMesh.Moves[k];
            Open(c + dc, r + dr, cost + (dc != 0 && dr != 0 ? DiagonalCost : StraightCost), cell);
        }
    }

    private void Open(int column, int row, int cost, int parent)
    {
        var cell = _mesh.CellIndex(column, row);
        ref var node = ref _nodes[cell];
        if (node.Stamp == _search)
        {
            if (node.Closed || cost >= node.Cost)
            {
                return;
            }
        }
        else
        {
            node.Stamp = _search;
            node.Closed = false;
        }

        node.Cost = cost;
        node.Parent = parent;
        var h = Heuristic(column, row);
        // Equal totals prefer the cell nearer the goal, which keeps open ground from being flooded.
        Push(cell, ((long)(cost + h) << 24) | (uint)h);
    }

    private int Heuristic(int column, int row)
    {
        var dx = Math.Abs(column - _goalColumn);
        var dy = Math.Abs(row - _goalRow);
        return StraightCost * Math.Max(dx, dy) + (DiagonalCost - StraightCost) * Math.Min(dx, dy);
    }

    // Binary heap of (key, cell); stale entries are skipped when popped. PERF: an entry moves along its path as a
    // hole is filled, instead of being swapped level by level, and key and cell are read from one place.
    private void Push(int cell, long key)
    {
        var heap = _heap;
        var entry = new HeapEntry(key, cell);
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!entry.Before(heap[parent]))
            {
                break;
            }

            heap[i] = heap[parent];
            i = parent;
        }

        heap[i] = entry;
    }

    private int Pop()
    {
        var heap = _heap;
        var top = heap[0].Cell;
        var count = --_heapCount;
        var entry = heap[count];
        var i = 0;
        while (true)
        {
            var left = 2 * i + 1;
            var smallest = i;
            var best = entry;
            if (left < count && heap[left].Before(best))
            {
                smallest = left;
                best = heap[left];
            }

            if (left + 1 < count && heap[left + 1].Before(best))
            {
                smallest = left + 1;
                best = heap[left + 1];
            }

            if (smallest == i)
            {
                heap[i] = entry;
                return top;
            }

            heap[i] = best;
            i = smallest;
        }
    }

    // A cell's search state, valid only while its stamp is the current search's. PERF: one record, so a cell opened
    // or closed touches one cache line instead of four arrays.
    private struct Node
    {
        public int Stamp;
        public int Cost;
        public int Parent;
        public bool Closed;
    }

    private readonly record struct HeapEntry(long Key, int Cell)
    {
        // DETERMINISM: equal keys (total, then heuristic) fall back to the cell index, so the search never depends on heap history.
        public bool Before(HeapEntry other) => Key != other.Key ? Key < other.Key : Cell < other.Cell;
    }

    private int CollectCells(int goal)
    {
        var count = 0;
        for (var cell = goal; cell >= 0; cell = _nodes[cell].Parent)
        {
            _cells[count++] = cell;
        }

        Array.Reverse(_cells, 0, count);
        return count;
    }

    private int Pull(FPVector2 from, FPVector2 end, FP radius, ulong disabledRegions, int cellCount, ref NavWaypoints waypoints)
    {
        var count = 0;
        var here = from;
        var next = 1;
        var blocked = _blocked.For(disabledRegions);
        while (true)
        {
            if (_mesh.IsLineWalkable(here, end, radius, disabledRegions, blocked) || next >= cellCount)
            {
                waypoints[Math.Min(count, NavWaypoints.Capacity - 1)] = end;
                return Math.Min(count + 1, NavWaypoints.Capacity);
            }

            var farthest = next;
            for (var i = next + 1; i < cellCount; i++)
            {
                if (!_mesh.IsLineWalkable(here, CellCenterOf(i), radius, disabledRegions, blocked))
                {
                    break;
                }

                farthest = i;
            }

            here = CellCenterOf(farthest);
            if (count < NavWaypoints.Capacity - 1)
            {
                waypoints[count++] = here;
            }

            next = farthest + 1;
        }
    }

    private FPVector2 CellCenterOf(int pathIndex)
    {
        var cell = _cells[pathIndex];
        return _mesh.CellCenter(cell % _mesh.Columns, cell / _mesh.Columns);
    }
}
