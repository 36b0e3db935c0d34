namespace Engine;

/// <summary>One thing the headless screen was asked to draw, with the state it was drawn under.</summary>
public readonly record struct DrawnShape(string Kind, Rect Rect, Color Color, float Greyscale, float Degrees, Vector2 Pivot, MaskShape? Mask);
