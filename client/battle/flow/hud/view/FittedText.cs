using Engine.UI;

namespace Client.Battle.Flow.Hud.View;

/// <summary>
/// A HUD text kept inside a width by <see cref="HudUi.Fit"/>, which the HUD asks for every frame. PERF: a value too
/// wide for its room is measured again for every smaller size and every cut; asked for the value it last fitted while
/// the text still shows what that fit left, it leaves the text alone, since a second fit would end the same.
/// </summary>
public sealed class FittedText(Text text)
{
    private string? _value;
    private int _size;
    private float _maxWidth;
    private string? _shown;
    private int _shownSize;

    public void Fit(string value, int size, float maxWidth)
    {
        if (value == _value && size == _size && maxWidth.Equals(_maxWidth) && text.text == _shown && text.fontSize == _shownSize)
            return;
        HudUi.Fit(text, value, size, maxWidth);
        (_value, _size, _maxWidth, _shown, _shownSize) = (value, size, maxWidth, text.text, text.fontSize);
    }
}
