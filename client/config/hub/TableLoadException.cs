namespace Client.Config.Hub;

/// <summary>An authored table that cannot be loaded; the message names the file, the row and the field.</summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException(string file, int row, string field, string problem, Exception? inner = null)
        : base(Describe(file, row, field, problem), inner)
    {
        File = file;
        Row = row;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>The row counted from 0; −1 when the file as a whole is wrong.</summary>
    public int Row { get; }

    public string Field { get; }

    /// <summary>What is wrong, without where.</summary>
    public string Problem { get; }

    private static string Describe(string file, int row, string field, string problem) => new Checks.ContentProblem(file, row, field, problem).ToString();
}
