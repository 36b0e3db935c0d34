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
}
