namespace Engine.UI;

/// <summary>Glyph sizes of a font, in UI units at a given size, so that text can be laid out without a window.</summary>
public interface IFontMetrics
{
    float GetAdvance(char c, int fontSize);
    float GetLineHeight(int fontSize);
}
