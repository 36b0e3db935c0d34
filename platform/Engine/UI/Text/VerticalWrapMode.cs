namespace Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the rectangle's height are not shown.</summary>
    Truncate,
    /// <summary>All lines show, past the rectangle if need be.</summary>
    Overflow,
}
