namespace Engine.UI;

/// <summary>
/// Reads the rich-text tags the UI uses: <c>&lt;color=#RRGGBBAA&gt;</c> (also #RRGGBB and a few colour names) … <c>&lt;/color&gt;</c>, nested,
/// and <c>&lt;br&gt;</c> as a line break. Anything else, including a malformed tag, stays in the text as written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.white,
        ["black"] = Color.black,
        ["red"] = Color.red,
        ["green"] = Color.green,
        ["blue"] = Color.blue,
        ["yellow"] = Color.yellow,
        ["cyan"] = Color.cyan,
        ["magenta"] = Color.magenta,
        ["grey"] = Color.gray,
        ["gray"] = Color.gray,
        ["orange"] = new Color(1f, 0.647f, 0f),
    };

    /// <summary>
    /// Writes the visible characters of <paramref name="text"/> to <paramref name="chars"/> and the colour of each to <paramref name="colors"/>
    /// (both cleared first). Line breaks come out as '\n'. With <paramref name="richText"/> false every character is visible.
    /// </summary>
    public static void Parse(string text, Color baseColor, bool richText, List<char> chars, List<Color> colors)
    {
        chars.Clear();
        colors.Clear();
        Span<Color> stack = stackalloc Color[16];
        var depth = 0;
        var color = baseColor;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (richText && c == '<' && TryTag(text, i, out var tagLength, out var kind, out var tagColor))
            {
                switch (kind)
                {
                    case TagKind.Break:
                        chars.Add('\n');
                        colors.Add(color);
                        break;
                    case TagKind.ColorOpen:
                        if (depth < stack.Length)
                            stack[depth++] = color;
                        color = new Color(tagColor.r, tagColor.g, tagColor.b, tagColor.a * baseColor.a);
                        break;
                    case TagKind.ColorClose:
                        color = depth > 0 ? stack[--depth] : baseColor;
                        break;
                }
                i += tagLength - 1;
                continue;
            }
            if (c == '\r')
                continue;
            chars.Add(c);
            colors.Add(color);
        }
    }

    /// <summary>The text with its tags removed, as it would show.</summary>
    public static string Strip(string text)
    {
        var chars = new List<char>(text.Length);
        var colors = new List<Color>(text.Length);
        Parse(text, Color.white, true, chars, colors);
        return new string(chars.ToArray());
    }

    private enum TagKind
    {
        Break,
        ColorOpen,
        ColorClose,
    }

    private static bool TryTag(string text, int start, out int length, out TagKind kind, out Color color)
    {
        length = 0;
        kind = TagKind.Break;
        color = default;
        var end = text.IndexOf('>', start + 1);
        if (end < 0)
            return false;
        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        length = end - start + 1;
        if (body.Equals("br", StringComparison.OrdinalIgnoreCase) || body.Equals("br/", StringComparison.OrdinalIgnoreCase) || body.Equals("br /", StringComparison.OrdinalIgnoreCase))
            return true;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.ColorClose;
            return true;
        }
        if (!body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            return false;
        var value = body[6..].Trim().Trim('"').ToString();
        kind = TagKind.ColorOpen;
        return Color.TryParseHtmlString(value, out color) || Named.TryGetValue(value, out color);
    }
}
