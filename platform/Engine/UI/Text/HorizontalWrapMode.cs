namespace Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (or inside a word longer than the width) to fit the rectangle's width.</summary>
    Wrap,
    /// <summary>Lines run past the rectangle; only line breaks start a new line.</summary>
    Overflow,
}
