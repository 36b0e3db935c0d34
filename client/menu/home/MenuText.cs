namespace Client.Menu.Home;

/// <summary>Breaking texts into lines for the menu's labels, so a longer translation wraps instead of running out of its box.</summary>
public static class MenuText
{
    /// <summary>
    /// A text broken at spaces into lines no wider than <paramref name="maxWidth"/> (a single word longer than that
    /// stands on its own line).
    /// </summary>
    public static List<string> NameLines(string name, float maxWidth, Func<string, float> width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in name.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && width(longer) > maxWidth)
            {
                lines.Add(line);
                longer = word;
            }
            line = longer;
        }
        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }
}
