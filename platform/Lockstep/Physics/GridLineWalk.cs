namespace Lockstep.Physics;

/// <summary>
/// Walks the cells of a square grid that a segment crosses, in order from its start (a DDA walk).
/// Where the segment passes a cell corner, the two cells beside the corner are offered as well, so no touched cell is missed.
/// The grid's cell (0, 0) has its lower-left corner at the grid origin.
/// </summary>
internal struct GridLineWalk
{
    // DETERMINISM: crossings closer than this raw margin count as one corner crossing.
    private static readonly FP CornerMargin = FP.FromRaw(4);

    private readonly int _stepC;
    private readonly int _stepR;
    private readonly FP _deltaX;
    private readonly FP _deltaY;
    private readonly int _columns;
    private readonly int _rows;
    private FP _maxX;
    private FP _maxY;
    private int _guard;

    public GridLineWalk(FPVector2 gridOrigin, FP cellSize, int columns, int rows, FPVector2 from, FPVector2 to)
    {
        _columns = columns;
        _rows = rows;
        Column = GridCell.Of(from.X - gridOrigin.X, cellSize, columns);
        Row = GridCell.Of(from.Y - gridOrigin.Y, cellSize, rows);
        var d = to - from;
        _stepC = FP.Sign(d.X);
        _stepR = FP.Sign(d.Y);
        _maxX = FirstCrossing(d.X, from.X, gridOrigin.X, Column, cellSize);
        _maxY = FirstCrossing(d.Y, from.Y, gridOrigin.Y, Row, cellSize);
        _deltaX = d.X == FP.Zero ? FP.MaxValue : cellSize / FP.Abs(d.X);
        _deltaY = d.Y == FP.Zero ? FP.MaxValue : cellSize / FP.Abs(d.Y);
        _guard = columns + rows + 4;
        HasCorner = false;
        SideA = SideB = (0, 0);
    }

    public int Column { get; private set; }

    public int Row { get; private set; }

    /// <summary>Set when the last move crossed a corner; <see cref="SideA"/> and <see cref="SideB"/> are the cells beside it (they may lie outside the grid).</summary>
    public bool HasCorner { get; private set; }

    public (int Column, int Row) SideA { get; private set; }

    public (int Column, int Row) SideB { get; private set; }

    /// <summary>Moves to the next cell; false once the segment has ended or left the grid.</summary>
    public bool MoveNext()
    {
        HasCorner = false;
        if (--_guard <= 0 || FP.Min(_maxX, _maxY) > FP.One)
        {
            return false;
        }

        if (FP.Abs(_maxX - _maxY) <= CornerMargin)
        {
            HasCorner = true;
            SideA = (Column + _stepC, Row);
            SideB = (Column, Row + _stepR);
            Column += _stepC;
            Row += _stepR;
            _maxX = Advance(_maxX, _deltaX);
            _maxY = Advance(_maxY, _deltaY);
        }
        else if (_maxX < _maxY)
        {
            Column += _stepC;
            _maxX = Advance(_maxX, _deltaX);
        }
        else
        {
            Row += _stepR;
            _maxY = Advance(_maxY, _deltaY);
        }

        return Column >= 0 && Row >= 0 && Column < _columns && Row < _rows;
    }

    private static FP Advance(FP t, FP delta) => delta == FP.MaxValue ? FP.MaxValue : t + delta;

    // Fraction of the segment at which it first leaves its starting cell along one axis.
    private static FP FirstCrossing(FP d, FP start, FP gridOrigin, int cell, FP cellSize)
    {
        if (d == FP.Zero)
        {
            return FP.MaxValue;
        }

        var boundary = gridOrigin + cellSize * (d > FP.Zero ? cell + 1 : cell);
        return FP.Max(FP.Zero, (boundary - start) / d);
    }
}
