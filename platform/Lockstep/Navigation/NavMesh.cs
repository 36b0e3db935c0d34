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
        Origin = origin;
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
    public (int Column, int Row) CellOf(FPVector2 point) =>
        (GridCell.Of(point.X - Origin.X, CellSize, Columns), GridCell.Of(point.Y - Origin.Y, CellSize, Rows));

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

    public bool IsInside(FPVector2 point) =>
        point.X >= Origin.X && point.Y >= Origin.Y && point.X < Origin.X + CellSize * Columns && point.Y < Origin.Y + CellSize * Rows;

    /// <summary>
    /// True when a body of <paramref name="radius"/> can walk the straight line between the points: the centre line
    /// and the two lines at ±radius beside it cross only walkable cells.
    /// </summary>
    public bool IsLineWalkable(FPVector2 from, FPVector2 to, FP radius, ulong disabledRegions = 0)
    {
        if (!CellsWalkable(from, to, disabledRegions))
        {
            return false;
        }

        var d = to - from;
        if (radius <= FP.Zero || d == FPVector2.Zero)
        {
            return true;
        }

        var side = FPVector2.Normalize(new FPVector2(-d.Y, d.X)) * radius;
        return CellsWalkable(from + side, to + side, disabledRegions) && CellsWalkable(from - side, to - side, disabledRegions);
    }

    private bool CellsWalkable(FPVector2 from, FPVector2 to, ulong disabledRegions)
    {
        if (!IsInside(from) || !IsInside(to))
        {
            return false;
        }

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

    private bool IsWalkableCell(int cell, ulong disabledRegions) => _walkable[cell] && (_regions[cell] & disabledRegions) == 0;
}
