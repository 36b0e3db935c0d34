namespace Client.Config.Hub;

/// <summary>One broken content rule: the file, the row (−1 for the file as a whole), the field and what is wrong.</summary>
public sealed record ContentProblem(string File, int Row, string Field, string Problem)
{
    public override string ToString() => (Row < 0 ? File : $"{File} row {Row}") + (Field.Length > 0 ? $" field {Field}" : "") + ": " + Problem;
}
