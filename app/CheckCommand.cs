/*
 * Turns the result of the content checks into console lines and an exit code: a missing folder or
 * a single problem gives ContentError, and only an empty problem list gives Done.
 */
using Client.Config.Checks;

namespace App;

/// <summary><c>kestrivane check</c>: every content file loaded and every rule of the content checked.</summary>
public static class CheckCommand
{
    public static int Run(string content, TextWriter output, TextWriter errors)
    {
        if (!Directory.Exists(content))
        {
            errors.WriteLine($"kestrivane: content error: no content folder at {content}");
            return ExitCodes.ContentError;
        }
        var problems = ContentChecks.Run(new ContentUnderCheck(content));
        foreach (var problem in problems)
            errors.WriteLine($"kestrivane: content error: {problem}");
        // Details have gone to errors one per line; the count goes to output, as "1 problem" or "2
        // problems".
        if (problems.Count > 0)
        {
            output.WriteLine($"content: {problems.Count} problem{(problems.Count == 1 ? "" : "s")} in {content}");
            return ExitCodes.ContentError;
        }
        output.WriteLine($"content: clean ({ContentChecks.All.Count} checks of {content})");
        return ExitCodes.Done;
    }
}
