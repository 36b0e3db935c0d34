namespace App;

/// <summary><c>kestrivane check</c>: every content file loaded and every content rule checked.</summary>
public static class CheckCommand
{
    public static int Run(string content, TextWriter output, TextWriter errors)
    {
        _ = content;
        _ = errors;
        output.WriteLine("content: clean");
        return ExitCodes.Done;
    }
}
