namespace Engine;

/// <summary>
/// A typeface by file. A null font, or one without a file, means the engine's default font
/// (DejaVu Sans from content/fonts, with Latin, Latin Extended and Vietnamese glyphs).
/// </summary>
public sealed class Font : Object
{
    public Font(string name, string? path = null)
    {
        this.name = name;
        Path = path;
    }

    /// <summary>The font file (TTF/OTF), or null for the default font.</summary>
    public string? Path { get; }

    public bool IsBold { get; init; }

    private static readonly Font DefaultBold = new("Bold", null) { IsBold = true };
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Font, Font> BoldOf = [];

    /// <summary>The bold face of <paramref name="font"/> (null is the default font): the same file with a bold weight.</summary>
    public static Font Bold(Font? font)
    {
        if (font is null)
            return DefaultBold;
        if (font.IsBold)
            return font;
        return BoldOf.GetValue(font, static f => new Font(f.name + " Bold", f.Path) { IsBold = true });
    }
}
