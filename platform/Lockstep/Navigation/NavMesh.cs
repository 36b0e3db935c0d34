using System.Runtime.CompilerServices;
using Lockstep.Physics;

namespace Lockstep.Navigation;

/// <summary>
/// A navigation mesh on a square grid: each cell is walkable or not, and may belong to regions (bits 0..63)
/// that the match can switch off. Cell (0, 0) is the bottom-left one, at <see cref="Origin"/>.
/// Immutable after construction; path searches run in a <see cref="NavPathfinder"/>.
/// </summary>
public sealed class NavMesh
{
    /// <summary>The name the map's mesh carries and the bots ask for.</summary>
    public const string DefaultName = "Navmesh";

    /// <summary>The eight moves from a cell, in the order every search tries them.</summary>
    internal static readonly (int Column, int Row)[] Moves =
    [
        (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1),
    ];

    private readonly bool[] _walkable;
    private readonly ulong[] _regions;
    private readonly byte[] _moves;
    private readonly bool _hasRegions;
    private readonly int _cellShift;
    // The far corner of the last cell, for the inside test every line check makes at both ends.
    private readonly FP _right;
    private readonly FP _top;
    // A power-of-two cell size on a mesh small enough that a point inside it finds its cell by one shift of its offset.
    private readonly bool _shiftsInside;

    public NavMesh(string name, int columns, int rows, FP cellSize, FPVector2 origin, bool[] walkable, ulong[]? regions = null, ulong closedAtStart = 0)
    {
        if (columns <= 0 || rows <= 0 || walkable.Length != columns * rows)
        {
            throw new ArgumentException($"a {columns} x {rows} mesh needs {columns * rows} cells, got {walkable.Length}", nameof(walkable));
        }

        if (cellSize <= FP.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), "cell size must be positive");
        }

        if (regions is not null && regions.Length != walkable.Length)
        {
            throw new ArgumentException("one region mask per cell", nameof(regions));
        }

        Name = name;
        ClosedAtStart = closedAtStart;
        Columns = columns;
        Rows = rows;
        CellSize = cellSize;
        _cellShift = GridCell.ShiftOf(cellSize);
        Origin = origin;
        _right = origin.X + cellSize * columns;
        _top = origin.Y + cellSize * rows;
        _shiftsInside = _cellShift >= 0 && (_right - origin.X).RawValue < GridCell.ShiftLimit && (_top - origin.Y).RawValue < GridCell.ShiftLimit;
        _walkable = (bool[])walkable.Clone();
        _regions = regions is null ? new ulong[walkable.Length] : (ulong[])regions.Clone();
        _hasRegions = Array.Exists(_regions, r => r != 0);
        _moves = new byte[walkable.Length];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                _moves[CellIndex(column, row)] = AllowedMoves(column, row, 0);
            }
        }
    }

    public string Name { get; }

    /// <summary>
    /// Regions a match starts with switched off: cells under things that block walking until they break (a box), each
    /// opened by the match when its blocker goes.
    /// </summary>
    public ulong ClosedAtStart { get; }

    public int Columns { get; }

    public int Rows { get; }

    public FP CellSize { get; }

    public FPVector2 Origin { get; }

    public int CellCount => _walkable.Length;

    public int CellIndex(int column, int row) => row * Columns + column;

    public bool Contains(int column, int row) => column >= 0 && row >= 0 && column < Columns && row < Rows;

    /// <summary>The cell under a point, clamped to the mesh.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (int Column, int Row) CellOf(FPVector2 point) =>
        (GridCell.Of(point.X - Origin.X, CellSize, _cellShift, Columns), GridCell.Of(point.Y - Origin.Y, CellSize, _cellShift, Rows));

    public FPVector2 CellCenter(int column, int row) =>
        new(Origin.X + CellSize * column + CellSize / 2, Origin.Y + CellSize * row + CellSize / 2);

    public ulong RegionsOf(int column, int row) => _regions[CellIndex(column, row)];

    /// <summary>
    /// Bit k set: move k of <see cref="Moves"/> leads from the cell to a walkable one, never cutting past a blocked
    /// corner. PERF: precomputed for the mesh with every region on; only a region mask makes the search recompute it.
    /// </summary>
    internal byte MovesFrom(int column, int row, ulong disabledRegions) =>
        disabledRegions != 0 && _hasRegions ? AllowedMoves(column, row, disabledRegions) : _moves[CellIndex(column, row)];

    private byte AllowedMoves(int column, int row, ulong disabledRegions)
    {
        var mask = 0;
        for (var k = 0; k < Moves.Length; k++)
        {
            var (dc, dr) = Moves[k];
            var ok = IsWalkable(column + dc, row + dr, disabledRegions)
                && (dc == 0 || dr == 0 || (IsWalkable(column + dc, row, disabledRegions) && IsWalkable(column, row + dr, disabledRegions)));
            if (ok)
            {
                mask |= 1 << k;
            }
        }

        return (byte)mask;
    }

    /// <summary>
    /// Walkable, and in no region switched off by <paramref name="disabledRegions"/>
    /// (a set bit switches that region off, as the frame's region mask does).
    /// </summary>
    public bool IsWalkable(int column, int row, ulong disabledRegions = 0)
    {
        if (!Contains(column, row))
        {
            return false;
        }

        return IsWalkableCell(CellIndex(column, row), disabledRegions);
    }

    public bool IsWalkable(FPVector2 point, ulong disabledRegions = 0)
    {
        var (c, r) = CellOf(point);
        return IsInside(point) && IsWalkable(c, r, disabledRegions);
    }

    /// <summary>
    /// <see cref="IsWalkable(FPVector2, ulong)"/> with every region on, and in the cell of <paramref name="other"/>: an
    /// agent's new target that only moves its path's end. PERF: the bots set their targets every tick, and the point's
    /// cell is found once.
    /// </summary>
    internal bool IsWalkableInCellOf(FPVector2 point, FPVector2 other)
    {
        if (!IsInside(point))
        {
            return false;
        }

        var cell = CellOf(point);
        return IsWalkable(cell.Column, cell.Row) && cell == CellOf(other);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsInside(FPVector2 point) =>
        point.X >= Origin.X && point.Y >= Origin.Y && point.X < _right && point.Y < _top;

    /// <summary>
    /// True when a body of <paramref name="radius"/> can walk the straight line between the points: the centre line
    /// and the two lines at ±radius beside it cross only walkable cells.
    /// </summary>
    public bool IsLineWalkable(FPVector2 from, FPVector2 to, FP radius, ulong disabledRegions = 0) =>
        IsLineWalkable(from, to, radius, disabledRegions, null);

    /// <summary>
    /// The same, passing over the walk of a line whose cells (and their neighbours) <paramref name="blocked"/>, the
    /// table for <paramref name="disabledRegions"/>, finds all walkable.
    /// </summary>
    internal bool IsLineWalkable(FPVector2 from, FPVector2 to, FP radius, ulong disabledRegions, NavBlockedCells? blocked)
    {
        if (!CellsWalkable(from, to, disabledRegions, blocked))
        {
            return false;
        }

        var d = to - from;
        if (radius <= FP.Zero || d == FPVector2.Zero)
        {
            return true;
        }

        var side = FPVector2.Normalize(new FPVector2(-d.Y, d.X)) * radius;
        return CellsWalkable(from + side, to + side, disabledRegions, blocked) && CellsWalkable(from - side, to - side, disabledRegions, blocked);
    }

    private bool CellsWalkable(FPVector2 from, FPVector2 to, ulong disabledRegions, NavBlockedCells? blocked)
    {
        if (!IsInside(from) || !IsInside(to))
        {
            return false;
        }

        // PERF: the walk visits only cells between the ends' cells, and one past the far end's when that end lies within
        // the walk's rounding of a cell side, so when all of those are walkable its answer is known.
        if (blocked is not null)
        {
            int c0, r0, c1, r1;
            if (_shiftsInside)
            {
                // PERF: both ends are inside, so their offsets are below the mesh's size and the shift needs no clamp.
                var ox = Origin.X.RawValue;
                var oy = Origin.Y.RawValue;
                c0 = (int)((from.X.RawValue - ox) >> _cellShift);
                r0 = (int)((from.Y.RawValue - oy) >> _cellShift);
                c1 = (int)((to.X.RawValue - ox) >> _cellShift);
                r1 = (int)((to.Y.RawValue - oy) >> _cellShift);
            }
            else
            {
                (c0, r0) = CellOf(from);
                (c1, r1) = CellOf(to);
            }

            var d = to - from;
            var c2 = c1 + PastEnd(d.X, to.X, Origin.X, c1, Math.Abs(c1 - c0));
            var r2 = r1 + PastEnd(d.Y, to.Y, Origin.Y, r1, Math.Abs(r1 - r0));
            if (blocked.Clear(c0, r0, c2, r2))
            {
                return true;
            }
        }

        return WalkCells(from, to, disabledRegions);
    }

    // The walk reaches a cell side at the fraction of the line it computes by adding the per-cell fraction, both
    // truncated: each crossing comes early, by under one raw unit per side crossed, and a corner's margin adds four.
    // So it steps past the far end's cell only when that end lies closer to the next side than those units of the line.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int PastEnd(FP d, FP end, FP origin, int cell, int crossings)
    {
        if (d == FP.Zero)
        {
            return 0;
        }

        var side = d > FP.Zero ? origin + CellSize * (cell + 1) : origin + CellSize * cell;
        var gap = Math.Abs(side.RawValue - end.RawValue);
        var reach = (crossings + 6) * Math.Abs(d.RawValue);
        return gap >= (1L << 40) || (gap << FP.FractionBits) > reach ? 0 : FP.Sign(d);
    }

    private bool WalkCells(FPVector2 from, FPVector2 to, ulong disabledRegions)
    {
        var walk = new GridLineWalk(Origin, CellSize, Columns, Rows, from, to);
        if (!IsWalkable(walk.Column, walk.Row, disabledRegions))
        {
            return false;
        }

        while (walk.MoveNext())
        {
            if (walk.HasCorner
                && (!IsWalkable(walk.SideA.Column, walk.SideA.Row, disabledRegions) || !IsWalkable(walk.SideB.Column, walk.SideB.Row, disabledRegions)))
            {
                return false;
            }

            // The walk only stops on cells inside the mesh.
            if (!IsWalkableCell(CellIndex(walk.Column, walk.Row), disabledRegions))
            {
                return false;
            }
        }

        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool IsWalkableCell(int cell, ulong disabledRegions) => _walkable[cell] && (_regions[cell] & disabledRegions) == 0;
}
