namespace Engine.UI;

/// <summary>One laid-out line: which characters it shows and how wide they are, in UI units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
