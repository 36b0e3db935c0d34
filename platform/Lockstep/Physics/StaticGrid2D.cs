using System.Runtime.CompilerServices;

namespace Lockstep.Physics;

/// <summary>
/// Uniform grid over the static colliders of a map. Each cell lists, in ascending order, the colliders whose bounds touch it.
/// Built once per map; the query scratch (visit stamps, recent answers) belongs to the owning world, so one grid serves one thread.
/// </summary>
internal sealed class StaticGrid2D
{
    private readonly int[] _cellStart;
    private readonly int[] _items;
    private readonly uint[] _itemLayerBits;
    private readonly uint[] _cellLayerBits;
    private readonly int[] _stamps;
    private readonly uint _layersPresent;
    private readonly int _cellShift;
    private readonly Recent[] _recent;
    private readonly int[] _recentItems;
    private int _stamp;

    public StaticGrid2D(IReadOnlyList<StaticCollider2D> colliders, Bounds2D area, FP cellSize)
    {
        CellSize = cellSize;
        _cellShift = GridCell.ShiftOf(cellSize);
        var all = area;
        for (var i = 0; i < colliders.Count; i++)
        {
            all = all.Union(colliders[i].Bounds);
        }

        Origin = all.Min;
        Columns = Math.Max(1, FP.CeilToInt((all.Max.X - all.Min.X) / cellSize) + 1);
        Rows = Math.Max(1, FP.CeilToInt((all.Max.Y - all.Min.Y) / cellSize) + 1);
        Area = new Bounds2D(Origin, Origin + new FPVector2(cellSize * Columns, cellSize * Rows));
        (_cellStart, _items) = Fill(colliders);
        _itemLayerBits = new uint[_items.Length];
        for (var i = 0; i < _items.Length; i++)
        {
            _itemLayerBits[i] = LayerBits(colliders[_items[i]].Layer);
            _layersPresent |= _itemLayerBits[i];
        }

        _cellLayerBits = new uint[Columns * Rows];
        for (var cell = 0; cell < _cellLayerBits.Length; cell++)
        {
            for (var i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
            {
                _cellLayerBits[cell] |= _itemLayerBits[i];
            }
        }

        _stamps = new int[colliders.Count];
        _recent = new Recent[1 << RecentBits];
        _recentItems = new int[(1 << RecentBits) * RecentWidth];
        Array.Fill(_recent, new Recent { Count = -1 });
    }

    /// <summary>Forgets the queries it answered, as a new grid over the same colliders has.</summary>
    public void Reset()
    {
        Array.Clear(_stamps);
        _stamp = 0;
        Array.Fill(_recent, new Recent { Count = -1 });
        Array.Clear(_recentItems);
    }

    public FPVector2 Origin { get; }

    public FP CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>The whole area the cells cover.</summary>
    public Bounds2D Area { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int CellColumn(FP x) => GridCell.Of(x - Origin.X, CellSize, _cellShift, Columns);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int CellRow(FP y) => GridCell.Of(y - Origin.Y, CellSize, _cellShift, Rows);

    /// <summary>
    /// The raw room from a box to the nearest side of the block of cells it touches, taken on each axis; a side on the
    /// grid's edge does not count. A collider none of those cells lists lies farther from the box than that.
    /// </summary>
    public long RoomInCells(in Bounds2D bounds)
    {
        var size = CellSize.RawValue;
        var room = long.MaxValue;
        var c0 = CellColumn(bounds.Min.X);
        var c1 = CellColumn(bounds.Max.X);
        var r0 = CellRow(bounds.Min.Y);
        var r1 = CellRow(bounds.Max.Y);
        if (c0 > 0)
            room = Math.Min(room, bounds.Min.X.RawValue - (Origin.X.RawValue + c0 * size));
        if (c1 < Columns - 1)
            room = Math.Min(room, Origin.X.RawValue + (c1 + 1) * size - bounds.Max.X.RawValue);
        if (r0 > 0)
            room = Math.Min(room, bounds.Min.Y.RawValue - (Origin.Y.RawValue + r0 * size));
        if (r1 < Rows - 1)
            room = Math.Min(room, Origin.Y.RawValue + (r1 + 1) * size - bounds.Max.Y.RawValue);
        return room;
    }

    /// <summary>Starts a gather: colliders already taken since the last call are forgotten.</summary>
    public void BeginGather()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }
    }

    /// <summary>
    /// The bit a collider's layer takes in a layer mask; a layer outside the 32 a mask can name matches every mask, so
    /// the caller's own test still decides for it.
    /// </summary>
    public static uint LayerBits(int layer) => (uint)layer < PhysicsLayers.MaxLayers ? 1u << layer : uint.MaxValue;

    /// <summary>
    /// Adds the colliders of one cell not yet taken in this gather whose layer is in <paramref name="layerMask"/>;
    /// returns the new count.
    /// </summary>
    public int GatherCell(int column, int row, Span<int> into, int count, uint layerMask = uint.MaxValue)
    {
        var cell = row * Columns + column;
        // PERF: a cell with no collider of the asked layers (walls and grass, to a query for the map's items) is passed over whole.
        if ((_cellLayerBits[cell] & layerMask) == 0)
        {
            return count;
        }

        for (var i = _cellStart[cell]; i < _cellStart[cell + 1] && count < into.Length; i++)
        {
            // PERF: colliders of other layers are passed over before they are stamped, sorted and tested.
            if ((_itemLayerBits[i] & layerMask) == 0)
            {
                continue;
            }

            var item = _items[i];
            if (_stamps[item] != _stamp)
            {
                _stamps[item] = _stamp;
                into[count++] = item;
            }
        }

        return count;
    }

    /// <summary>Gathers every collider whose cells meet the bounds and whose layer is in the mask, in ascending index order.</summary>
    public int Gather(in Bounds2D bounds, Span<int> into, uint layerMask = uint.MaxValue)
    {
        // PERF: a query for layers no collider of the map is on (the map's fixed items, on a map without them) walks no cell.
        if ((_layersPresent & layerMask) == 0)
        {
            return 0;
        }

        var c0 = CellColumn(bounds.Min.X);
        var c1 = CellColumn(bounds.Max.X);
        var r0 = CellRow(bounds.Min.Y);
        var r1 = CellRow(bounds.Max.Y);
        // PERF: a gather is a function of its cells and mask alone, and a body or a hero's query stays on the same cells
        // for many ticks, so the answer of a recent gather over the same cells is copied instead of walked again.
        var key = ((uint)c0 | (uint)r0 << 10 | (uint)(c1 - c0) << 20 | (uint)(r1 - r0) << 26) ^ layerMask * 0x85EBCA6Bu;
        var slot = (int)((key * 0x9E3779B1u) >> (32 - RecentBits));
        ref var recent = ref _recent[slot];
        if ((uint)recent.Count <= (uint)into.Length && recent.C0 == c0 && recent.R0 == r0 && recent.C1 == c1 && recent.R1 == r1 && recent.Mask == layerMask)
        {
            // A few items at most: copied one by one, which costs less than the general copy's call.
            var items = _recentItems;
            var from = slot * RecentWidth;
            for (var i = 0; i < recent.Count; i++)
            {
                into[i] = items[from + i];
            }

            return recent.Count;
        }

        BeginGather();
        var count = 0;
        for (var r = r0; r <= r1; r++)
        {
            for (var c = c0; c <= c1; c++)
            {
                count = GatherCell(c, r, into, count, layerMask);
            }
        }

        // PERF: one cell's list is already in ascending order, and the few colliders of a body's cells sort faster
        // by insertion than through the general sort; the indices are distinct, so every sort gives the same order.
        if (c0 != c1 || r0 != r1)
        {
            SortAscending(into[..count]);
        }

        // Only a whole answer is kept: one cut short by the room of the span would differ for a larger one.
        if (count <= RecentWidth && count < into.Length)
        {
            recent = new Recent { C0 = c0, R0 = r0, C1 = c1, R1 = r1, Mask = layerMask, Count = count };
            into[..count].CopyTo(_recentItems.AsSpan(slot * RecentWidth, RecentWidth));
        }

        return count;
    }

    private const int RecentBits = 7;
    private const int RecentWidth = 8;

    // A recent gather: its cells, its mask and its colliders (Count -1: none kept in this place).
    private struct Recent
    {
        public int C0;
        public int R0;
        public int C1;
        public int R1;
        public uint Mask;
        public int Count;
    }

    private const int InsertionSortLimit = 24;

    private static void SortAscending(Span<int> items)
    {
        if (items.Length > InsertionSortLimit)
        {
            items.Sort();
            return;
        }

        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j] > item)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private (int[] Start, int[] Items) Fill(IReadOnlyList<StaticCollider2D> colliders)
    {
        var counts = new int[Columns * Rows + 1];
        ForEachCell(colliders, (cell, _) => counts[cell + 1]++);
        for (var i = 1; i < counts.Length; i++)
        {
            counts[i] += counts[i - 1];
        }

        var items = new int[counts[^1]];
        var next = (int[])counts.Clone();
        // Colliders are visited in index order, so every cell's list comes out ascending.
        ForEachCell(colliders, (cell, index) => items[next[cell]++] = index);
        return (counts, items);
    }

    private void ForEachCell(IReadOnlyList<StaticCollider2D> colliders, Action<int, int> visit)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var b = colliders[i].Bounds;
            for (var r = CellRow(b.Min.Y); r <= CellRow(b.Max.Y); r++)
            {
                for (var c = CellColumn(b.Min.X); c <= CellColumn(b.Max.X); c++)
                {
                    visit(r * Columns + c, i);
                }
            }
        }
    }
}
