/*
 * Names four text styles; Normal is zero, hence the default.
 */
namespace Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
