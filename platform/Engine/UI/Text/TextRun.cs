/*
 * Cuts the lines of a finished layout into one-colour runs, filling the caller's list in line
 * order and left to right, with x measured from each line's own start.
 */
namespace Engine.UI;

/// <summary>A piece of one line in one colour, ready to draw: its text, its line and its x offset in canvas units.</summary>
internal readonly record struct TextRun(string Text, int Line, float X, Color Color)
{
    public static void Split(List<char> chars, List<Color> colors, TextLayout layout, IFontMetrics metrics, int fontSize, List<TextRun> runs)
    {
        runs.Clear();
        for (var l = 0; l < layout.LineCount; l++)
        {
            var line = layout.Lines[l];
            var x = 0f;
            var start = line.Start;
            var end = line.Start + line.Length;
            while (start < end)
            {
                var runEnd = start + 1;
                // A colour change or the line's end closes a run: red "ab" then blue "c" gives two
                // runs, the second starting at the width of "ab".
                while (runEnd < end && colors[runEnd] == colors[start])
                    runEnd++;
                var width = 0f;
                for (var i = start; i < runEnd; i++)
                    width += metrics.GetAdvance(chars[i], fontSize);
                var text = new string(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chars)[start..runEnd]);
                // A blank run is not stored, but x still moves past it.
                if (!string.IsNullOrWhiteSpace(text))
                    runs.Add(new TextRun(text, l, x, colors[start]));
                x += width;
                start = runEnd;
            }
        }
    }
}
