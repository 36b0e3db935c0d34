namespace Lockstep.Maps;

/// <summary>
/// A map file that cannot be read or converted. <see cref="Line"/> and <see cref="Column"/> are 1-based
/// and point at the offending character; 0 means the fault belongs to the whole file.
/// </summary>
public sealed class MapFormatException : Exception
{
    public MapFormatException(string source, int line, int column, string problem)
        : base(Format(source, line, column, problem))
    {
        Source = source;
        Line = line;
        Column = column;
        Problem = problem;
    }

    /// <summary>The file name or label the text came from.</summary>
    public new string Source { get; }

    public int Line { get; }

    public int Column { get; }

    /// <summary>The fault alone, without the location.</summary>
    public string Problem { get; }

    private static string Format(string source, int line, int column, string problem) =>
        line <= 0 ? $"{source}: {problem}" : $"{source}:{line}:{column}: {problem}";
}
