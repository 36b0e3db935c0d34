namespace Client.Config.Checks;

/// <summary>
/// One thing wrong with the content: the file, the row (-1 for the file as a whole) and the field (empty when the
/// problem is not one field's), and what is wrong.
/// </summary>
public sealed record ContentProblem(string File, int Row, string Field, string Message)
{
    public static ContentProblem OfFile(string file, string message) => new(file, -1, "", message);

    public override string ToString()
    {
        var row = Row >= 0 ? $" row {Row}" : "";
        var field = Field.Length > 0 ? $" field {Field}" : "";
        return $"{File}{row}{field}: {Message}";
    }
}
